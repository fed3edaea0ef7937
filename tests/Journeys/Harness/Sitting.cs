using System.Globalization;

namespace FreshCoat.Journeys;

/// <summary>How journeys are to be played: headless or in a window of some size, and where their pictures go.</summary>
/// <param name="Display">The X display for the window, in place of this process's.</param>
public sealed record Staging(bool InWindow = false, string? ShotsFolder = null, int Width = 1280, int Height = 720, string? Display = null);

/// <summary>One process of a journey.</summary>
/// <param name="Folder">A temporary folder that lasts for the whole journey and holds its data folder.</param>
public sealed record Sitting(string JourneyName, int Number, string Folder, Staging Staging)
{
    /// <summary>The sitting that this process is playing, if it is playing one.</summary>
    public static Sitting? Current { get; private set; }

    // A window draws every frame on the processor, which costs a journey far more than its play does. Steps as long as a frame at
    // the lowest rate that the game offers a player draw half as many frames, and a journey waits for states, not frame counts,
    // unless it measures the pace of play.
    const float WindowFrameSeconds = 1 / 30f;

    // A window on a screen of its own is seen only in its pictures, so it draws one frame in a few, and every one that is saved.
    const int UnseenFramesPerPicture = 8;

    string ClockFile => Path.Combine(Folder, "clock");

    /// <summary>Plays each of a journey's sittings in turn and throws if one fails. Returns what they printed.</summary>
    public static string PlayAll(Journey journey, Staging staging)
    {
        var folder = Directory.CreateTempSubdirectory($"journey-{journey.Name}-");
        try
        {
            var numbers = Enumerable.Range(0, journey.Sittings.Length);
            return string.Concat(numbers.Select(number => InNewProcess(new(journey.Name, number, folder.FullName, staging))));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static string InNewProcess(Sitting sitting) => Fresh.Run(() => sitting.Play(), patienceMinutes: 30, display: sitting.Staging.Display);

    void Play()
    {
        Current = this;
        if (File.Exists(ClockFile))
            Time.Clock = new VirtualClock(DateTimeOffset.Parse(File.ReadAllText(ClockFile), CultureInfo.InvariantCulture));

        Application.DataFolder = Directory.CreateDirectory(Path.Combine(Folder, "data")).FullName;
        Launcher.Identify();
        Screen.SetSize(Staging.Width, Staging.Height);
        var journey = Journey.All.Single(one => one.Name == JourneyName);
        if (Staging.InWindow && !journey.MeasuresPace)
            Host.VirtualFrameSeconds = WindowFrameSeconds;
        if (Staging.Display is not null)
            Graphics.FramesPerPicture = UnseenFramesPerPicture;
        using Host host = Staging.InWindow ? new DesktopHost(Staging.Width, Staging.Height, scripted: true) : new HeadlessHost();
        try
        {
            journey.Sittings[Number]();
        }
        catch
        {
            Console.WriteLine($"On the screen: {string.Join(" | ", ShownTexts())}");
            Shot("failed");
            throw;
        }

        host.Close();
        File.WriteAllText(ClockFile, $"{Time.Clock.GetUtcNow():O}");
    }
}
