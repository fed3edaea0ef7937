using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>A player whose save was last played in another version is greeted with this one in the first house, and only once.</summary>
public sealed class ChangeLogJourney : Journey
{
    public override Action[] Sittings => [PlayAnOlderVersion, Greeted, NotAgain];

    static MobileWindow? ChangeLog => WindowManager.instance?.changeLogWindow;

    static void PlayAnOlderVersion()
    {
        StartAndSettle();
        Expect(!GameManager.showChangeLogOnLevelLoad, "a beginner not to be greeted with news");
        ExpectEqual(Application.Version, GameManager.playerData.profile.latestChangeLogShown);

        GameManager.playerData.profile.latestChangeLogShown = "0.9";
        var save = GameManager.playerData.SaveToFile(updateLastSaveTime: false);
        WaitUntil(() => save.IsDone);
    }

    // A beginner's first house is the tutorial's, which the game goes straight into.
    static void Greeted()
    {
        StartGame();
        WaitUntil(() => ChangeLog is { isVisible: true });
        Expect(House.instance is not null, "the news to be told in a house");
        ExpectText($"Welcome to version {Application.Version}.");
        Linger(1);
        Shot("change-log");
        Click("OK");
        WaitUntil(() => ChangeLog is { isVisible: false });
    }

    static void NotAgain()
    {
        StartAndSettle();
        Expect(IsInHouse, "the tutorial house to be open");
        Linger(2);
        Expect(ChangeLog is { isVisible: false }, "the news to be told once");
    }
}
