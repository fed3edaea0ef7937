using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>Closing the window saves, and that save comes back from its backup after the file has been ruined.</summary>
public sealed class RecoveryJourney : Journey
{
    public override Action[] Sittings => [EarnAndClose, StartWithJunk, SaveElevenTimes];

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
        ExpectEqual(5250, Profile.money);
        ExpectEqual(250, Profile.achievements["earn_money"].levelProgress);
        ExpectEqual(1, Directory.GetFiles(SavePaths.corruptedFolder).Length);
    }

    // Each switch of profile on the title screen is a save, and each save leaves a backup and prunes the oldest beyond ten.
    static void SaveElevenTimes()
    {
        StartOnTitle();
        Click("Profiles");
        Click("New profile");
        WaitUntil(() => GameManager.playerData.profiles.Count == 2 && IsSettled() && IsInHouse);
        LeaveHouse();

        var dropdown = Stage.Find<TitleScreen>()!.playerProfileDropdown;
        for (var save = 0; save < 11; save++)
        {
            var before = GameManager.playerData.profileIndex;
            Click(dropdown.nextButton.Owner);
            WaitUntil(() => GameManager.playerData.profileIndex != before && IsSettled());
        }
        ExpectEqual(10, Directory.GetFiles(SavePaths.backupFolder, "*_save_backup.zip").Length);
    }

    static void StartAndLoad()
    {
        StartGame();
        WaitUntil(() => LoadingScreen.selectedType != LoadingScreen.Type.None);
        WaitUntil(() => GameManager.asynchronousOperationQueue.isEmpty);
    }
}
