using System.Runtime.CompilerServices;

namespace FreshCoat.Journeys;

/// <summary>What a player can do. Each verb runs the frames that it takes. They work in any <see cref="Fresh"/> process.</summary>
public static partial class Verbs
{
    const float PatienceSeconds = 60;

    /// <summary>
    /// Starts the real game on <see cref="Application.DataFolder"/>, which may be prepared first. Unless it is given one, its
    /// cloud is a folder of the journey's, shared by its sittings, or else beside the data folder; never the player's own.
    /// </summary>
    public static void StartGame(GameConfiguration? configuration = null)
    {
        configuration ??= ConfigurationFile.Read();
        if (configuration.cloudFolder.Length == 0)
            configuration = configuration with { cloudFolder = OwnCloudFolder() };
        Play.Progress = LoadingProgress;
        Launcher.Start(configuration);
        Play.Frames();
    }

    // What a player sees move while the game works on other threads: the start bar, then the loading screens and their bars.
    static object LoadingProgress() =>
        (GameManager.instance?.startLoadingSlider.IfExists()?.Value, LoadingScreen.selectedType, LoadingScreen.instance?.loadingBar?.Value);

    static string OwnCloudFolder()
    {
        if (Sitting.Current is { } sitting)
            return Path.Combine(sitting.Folder, "cloud");

        var folder = Path.TrimEndingDirectorySeparator(Application.DataFolder) + "-cloud";
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        };
        return folder;
    }

    public static void WaitUntil(
        Func<bool> condition, float seconds = PatienceSeconds, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Play.Until(condition, seconds, what);

    public static void Linger(float seconds) => Play.Seconds(seconds);

    /// <summary>Waits a while for a state that may not come, and tells whether it came.</summary>
    public static bool WaitAWhile(Func<bool> condition, float seconds)
    {
        for (var deadline = Time.Real + seconds; !condition(); Play.Frames())
        {
            if (Time.Real > deadline)
                return false;
        }
        return true;
    }

    public static void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition)
            throw new InvalidOperationException($"Expected {what}.");
    }

    public static void ExpectEqual<T>(T expected, T actual, [CallerArgumentExpression(nameof(actual))] string what = "") =>
        Expect(EqualityComparer<T>.Default.Equals(expected, actual), $"{what} to be {expected}, but it is {actual}");

    public static void ExpectNear(float expected, float actual, float within, [CallerArgumentExpression(nameof(actual))] string what = "") =>
        Expect(Math.Abs(actual - expected) <= within, $"{what} to be within {within} of {expected}, but it is {actual}");

    /// <summary>Moves the clock and the date on without running frames: while minimised, or before the game is started.</summary>
    public static void AdvanceClock(TimeSpan span) => ((VirtualClock)Time.Clock).Advance(span.TotalSeconds);

    /// <summary>Minimises the window and restores it after a while.</summary>
    public static void MinimiseFor(TimeSpan span)
    {
        Application.HasFocus = false;
        Application.IsPaused = true;
        AdvanceClock(span);
        Application.IsPaused = false;
        Application.HasFocus = true;
        Play.Frames();
    }

    public static void ResizeWindow(int width, int height)
    {
        Host.Current.Resize(width, height);
        Play.Frames(2);
    }

    /// <summary>Marks a moment worth seeing. It takes one frame, and in a window it saves that frame's picture.</summary>
    public static void Shot(string name)
    {
        if (Sitting.Current is { Staging.ShotsFolder: { } folder } sitting)
            Snapshot.Save(Path.Combine(folder, $"{sitting.JourneyName}-{name}.png"));
        else
            Play.Frames();
    }
}
