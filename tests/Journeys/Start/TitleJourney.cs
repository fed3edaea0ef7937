/*
 * Fills the list of profiles from the chooser, then starts again and switches between them. Adding
 * or choosing a profile leads straight into its house, so the first sitting has to leave the house
 * before each return to the chooser. FourAtMost relies on the four profiles saved by ChooseAndAdd.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>The title screen and its profiles: the first profile's card, three more added from the chooser, and no fifth.</summary>
public sealed class TitleJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [ChooseAndAdd, FourAtMost];

    static PlayerData Data => GameManager.playerData;

    static void ChooseAndAdd()
    {
        StartOnTitle();
        ExpectNothingCutOff();
        // Holds the shot until the grass has finished its opening move; a missing bender keeps the
        // wait going too.
        WaitUntil(() => Stage.Find<MenuGrassBender>() is { start: false, height: >= 2 });
        Shot("title");

        Click("Profiles");
        ExpectText("New profile");
        foreach (var words in (string[])["Player 1", "5,000", "50", "0:00:00"])
            ExpectText(words);
        ExpectNothingCutOff();
        Linger(1);
        Shot("chooser");

        foreach (var count in (int[])[2, 3, 4])
        {
            Click("New profile");
            WaitUntil(() => Data.profiles.Count == count && IsSettled() && IsInHouse);
            // The new profile becomes the current one: with 2 profiles the index is 1.
            ExpectEqual(count - 1, Data.profileIndex);
            LeaveHouse();
            // After the fourth profile this leaves the chooser open for the checks below.
            Click("Profiles");
        }
        ExpectNoText("New profile");
        ExpectText("Player 4");
        Linger(1);
        Shot("four-profiles");
    }

    static void FourAtMost()
    {
        StartOnTitle();
        ExpectEqual(4, Data.profiles.Count);
        ExpectEqual(3, Data.profileIndex);

        Click("Profiles");
        ExpectText("Player 2");
        // Cards count from zero, so card 1 belongs to Player 2.
        Click(WindowManager.instance!.selectProfileWindow.profileCards[1].Owner);
        WaitUntil(() => Data.profileIndex == 1 && IsSettled() && IsInHouse);
        ExpectEqual(1, Reload().profileIndex);
    }

    /// <summary>
    /// Reads the file into a fresh object, so the check sees what was stored and not what the
    /// running game holds in memory.
    /// </summary>
    static PlayerData Reload()
    {
        var stored = new PlayerData();
        stored.LoadFromFile();
        return stored;
    }
}
