using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>A player whose save was last played in another version is greeted with this one in the first house, and only once.</summary>
public sealed class ChangeLogJourney : Journey
{
    public override Action[] Sittings => [PlayAnOlderVersion, Greeted, NotAgain];

    static MobileWindow ChangeLog => WindowManager.instance!.changeLogWindow;

    static void PlayAnOlderVersion()
    {
        StartAndSettle();
        Expect(!GameManager.showChangeLogOnLevelLoad, "a beginner not to be greeted with news");
        ExpectEqual(Application.Version, GameManager.playerData.profile.latestChangeLogShown);

        GameManager.playerData.profile.latestChangeLogShown = "0.9";
        var save = GameManager.playerData.SaveToFile(updateLastSaveTime: false);
        WaitUntil(() => save.IsDone);
    }

    // A beginner plays on in the first order's house, and is greeted there.
    static void Greeted()
    {
        StartAndSettle();
        WaitUntil(() => ChangeLog.isVisible);
        ExpectText($"Welcome to version {Application.Version}.");
        Linger(1);
        Shot("change-log");
        Click("OK");
        WaitUntil(() => !ChangeLog.isVisible);
    }

    static void NotAgain()
    {
        StartAndSettle();
        Linger(2);
        Expect(!ChangeLog.isVisible, "the news to be told once");
    }
}
