/*
 * Passes one profile through three starts, each relying on what the one before it saved. The first
 * plants an older version in the save, the second sees and dismisses the greeting, and the third
 * finds it gone.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>A player whose save was last played in another version is greeted with this one in the first house, and only once.</summary>
public sealed class ChangeLogJourney : Journey
{
    public override Action[] Sittings => [PlayAnOlderVersion, Greeted, NotAgain];

    /// <summary>
    /// False also while there is no window manager yet, so it can be polled from the first frame.
    /// </summary>
    static bool IsGreeting => WindowManager.instance?.changeLogWindow is { isVisible: true };

    static void PlayAnOlderVersion()
    {
        StartAndSettle();
        Expect(!GameManager.showChangeLogOnLevelLoad && !IsGreeting, "a beginner not to be greeted with news");
        ExpectEqual(Application.Version, GameManager.playerData.profile.latestChangeLogShown);

        GameManager.playerData.profile.latestChangeLogShown = "0.9";
        var save = GameManager.playerData.SaveToFile(updateLastSaveTime: false);
        // The next sitting reads this save, so it must be finished before this one ends.
        WaitUntil(() => save.IsDone);
    }

    static void Greeted()
    {
        StartGame();
        WaitUntil(() => IsGreeting && IsInHouse);
        ExpectText($"Welcome to version {Application.Version}.");
        Linger(1);
        Shot("change-log");
        Click("OK");
        WaitUntil(() => !IsGreeting);
    }

    static void NotAgain()
    {
        StartAndSettle();
        // Gives a wrongly repeated greeting time to appear.
        Linger(2);
        Expect(!IsGreeting, "the news to be told once");
    }
}
