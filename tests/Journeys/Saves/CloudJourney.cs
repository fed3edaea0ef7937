/*
 * Plays two computers in turn by changing the game's data folder while the cloud folder stays put.
 * The sittings must run in order, as each builds on the profile and cloud copy left by those
 * before. The first uploads a named profile, the next two take it and play it on the second
 * computer, and the rest return to the first, whose copy has fallen behind. That gap is what
 * raises the question about progress on another device.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// Two computers on one account and one cloud folder: the first sends its profile, the second takes it in place of its empty one,
/// both play it, a lost cloud is waited for until the player gives up, and a profile deleted in the chooser leaves the cloud.
/// </summary>
public sealed class CloudJourney : Journey
{
    const string PlayerName = "Ada";

    public override Action[] Sittings =>
        [SignInAndSynchronize, TakeTheProfileOnAnotherComputer, PlayOnTheOther, ComeBackToTheFirst, LoseTheCloud, DeleteFromTheChooser];

    static PlayerData Data => GameManager.playerData;

    /// <summary>
    /// Lies under the sitting's folder, not the data folder, so OnSecondComputer does not move it
    /// and both computers reach the same cloud.
    /// </summary>
    static string CloudFolder => Path.Combine(Sitting.Current!.Folder, "cloud");

    static void SignInAndSynchronize()
    {
        EnterOffice();
        Data.profile.SetName(PlayerName);
        Data.profile.completedOrders.Add(PlayerProfile.FIRST_TUTORIAL);
        Data.profile.completedOrdersCount = 1;
        OpenProfile();
        Click("GameServiceSignIn");
        // The pattern turns down a null or empty identifier, so the wait lasts until the profile
        // has one.
        WaitUntil(() => GameManager.cloudHandler.IsUserAuthenticated() && Data.profile.uniqueId is { Length: > 0 } && IsSettled());
        ExpectText(ProfileTab.SIGNED_IN);
        Click("OK");
        Click("ClosePlayerScreen");
        WaitUntil(() => !PlayerScreen.instance!.isOpen);
        OpenProfile();

        Click("SynchronizeData");
        ExpectText("Synchronization completed!");
        Linger(0.5f);
        ExpectNothingCutOff();
        Shot("synchronised");
        Click("OK");
    }

    // The second computer starts as a first start does, with an empty profile of its own.
    static void TakeTheProfileOnAnotherComputer()
    {
        OnSecondComputer();
        EnterOffice();
        OpenProfile();
        Click("GameServiceSignIn");
        var chooser = WindowManager.instance!.selectProfileWindow;
        WaitUntil(() => chooser.isVisible && Data.profiles.Count == 2);
        ExpectText(ProfileTab.SIGNED_IN);
        Click("OK");
        ExpectText(PlayerName);
        Linger(0.5f);
        ExpectNothingCutOff();
        Shot("chooser-with-cloud-profile");

        // Card 0 is this computer's own empty profile and card 1 the one from the cloud. Choosing
        // it must leave a single profile and remove the folder of the empty one.
        Click(chooser.profileCards[1].Owner);
        WaitUntil(() => Data.profiles.Count == 1 && Data.profile.name == PlayerName && IsSettled() && IsInHouse);
        Expect(!Directory.Exists(SavePaths.ProfileFolder("1")));
    }

    static void PlayOnTheOther()
    {
        OnSecondComputer();
        EnterOffice();
        ExpectEqual(PlayerName, Data.profile.name);
        Data.profile.AddMoney(250, addToAchievements: true);
        RunQueued(new SaveGameOperation(forceSave: true));
        OpenProfile();
        Click("SynchronizeData");
        ExpectText("Synchronization completed!");
        Click("OK");
    }

    // Played here too since its last upload, the profile is the player's to choose: they take the other computer's.
    static void ComeBackToTheFirst()
    {
        EnterOffice();
        // Noted before the 10 is added, as the other computer's copy never had it. From 5000, this
        // computer holds 5010 and the cloud 5250; taking the cloud's must give 5250, not 5260.
        var money = Data.profile.money;
        Data.profile.AddMoney(10, addToAchievements: true);
        RunQueued(new SaveGameOperation(forceSave: true));
        OpenProfile();
        Click("SynchronizeData");
        ExpectText("It looks like you made some game progress on another device.");
        Linger(0.4f);
        ExpectNothingCutOff();
        Shot("progress-elsewhere");

        Click("OK");
        WaitUntil(() => Data.profile.money == money + 250 && IsSettled() && IsInHouse);
    }

    static void LoseTheCloud()
    {
        EnterOffice();
        OpenProfile();
        Directory.Move(CloudFolder, CloudFolder + "-away");
        // An empty file takes the folder's name, so the cloud can neither be read there nor be
        // created anew while the folder is away.
        File.WriteAllText(CloudFolder, "");
        try
        {
            Click("SynchronizeData");
            ExpectText("Waiting for Internet connection...");
            var cog = LoadingScreen.instance!.waitingForInternetConnectionScreen.Find("LoadingText/CogImage")!;
            var turn = cog.LocalRotation;
            Linger(0.5f);
            Expect(cog.LocalRotation != turn);
            ExpectNothingCutOff();
            Shot("waiting-for-the-cloud");

            Click("Cancel");
            ExpectText("Synchronization failed. Please check your Internet connection and try again.");
            Click("OK");
            Click("ClosePlayerScreen");
            WaitUntil(() => !PlayerScreen.instance!.isOpen);
            var start = PlayerHead.instance!.Owner.Position;
            // Walking shows that the controls came back after the wait was cancelled.
            Hold(Key.W, 1);
            Expect(Vector3.Distance(start, PlayerHead.instance!.Owner.Position) > 0.5f);
        }
        finally
        {
            // The file goes first, because a folder cannot be moved to a name already in use.
            // Being in the finally block, this gives the next sitting its cloud back even when a
            // check fails.
            File.Delete(CloudFolder);
            Directory.Move(CloudFolder + "-away", CloudFolder);
        }
    }

    // Deleting asks first, and takes the profile's folder here and its copy in the cloud.
    static void DeleteFromTheChooser()
    {
        StartOnTitle();
        // Read before a new profile is made, as Data.profile may then be another one.
        var (doomed, key) = (Data.profile.directory, Data.profile.uniqueId!);
        Click("Profiles");
        Click("New profile");
        WaitUntil(() => Data.profiles.Count == 2 && IsSettled() && IsInHouse);
        LeaveHouse();
        Click("Profiles");
        var chooser = WindowManager.instance!.selectProfileWindow;
        Click(chooser.profileCards[0].deleteProfileButton.Owner);
        ExpectText("Are you sure you want to delete this profile?");
        Linger(0.5f);
        Shot("delete-question");
        Click("OK");
        WaitUntil(() => Data.profiles.Count == 1 && GameManager.asynchronousOperationQueue.isEmpty);
        Expect(!Directory.Exists(SavePaths.ProfileFolder(doomed)));

        var record = GameManager.cloud!.defaultDatabase!.rootReference.Child(CloudPaths.PROFILES).Child(GameManager.cloudHandler.GetAuthUserId()!);
        var reading = record.GetValue();
        WaitUntil(() => reading.IsCompleted);
        // The account's record may still hold other profiles, so the deleted one's identifier is
        // looked for instead of expecting an empty record.
        Expect(!reading.Result.rawJsonValue.Contains(key));
    }

    static void OpenProfile()
    {
        Click("AvatarButton");
        WaitUntil(() => PlayerScreen.instance is { isOpen: true });
    }

    /// <summary>
    /// Has to be called before the game starts, so that it loads from this folder. Creating a
    /// folder that exists leaves its contents alone, so PlayOnTheOther finds the profile taken in
    /// the sitting before.
    /// </summary>
    static void OnSecondComputer() =>
        Application.DataFolder = Directory.CreateDirectory(Path.Combine(Sitting.Current!.Folder, "second-computer")).FullName;
}
