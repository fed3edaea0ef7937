/*
 * Earns money in one sitting, then ruins the save before the next start and checks that money and
 * achievement return and one corrupted file is set aside.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>Closing the window saves, and that save comes back from its backup after the file has been ruined.</summary>
public sealed class RecoveryJourney : Journey
{
    public override Action[] Sittings => [EarnAndClose, StartWithJunk];

    static PlayerProfile Profile => GameManager.playerData.profile;

    static void EarnAndClose()
    {
        StartAndLoad();
        ExpectEqual("Player 1", Profile.name);
        Profile.AddMoney(250, addToAchievements: true);
    }

    static void StartWithJunk()
    {
        File.WriteAllText(SavePaths.saveFile, "junk");
        StartAndLoad();

        LoggedErrors.Expect("Save file corrupted, trying to restore from backup");
        // The 250 earned earlier on top of a starting 5000; the achievement counts the earnings
        // alone.
        ExpectEqual(5250, Profile.money);
        ExpectEqual(250, Profile.achievements["earn_money"].levelProgress);
        ExpectEqual(1, Directory.GetFiles(SavePaths.corruptedFolder).Length);
    }

    /// <summary>
    /// The queue can be empty before loading begins, so the loading screen is awaited first.
    /// </summary>
    static void StartAndLoad()
    {
        StartGame();
        WaitUntil(() => LoadingScreen.selectedType != LoadingScreen.Type.None);
        WaitUntil(() => GameManager.asynchronousOperationQueue.isEmpty);
    }
}
