using Newtonsoft.Json.Linq;

namespace FreshCoat.Game;

/// <summary>
/// Brings the local profiles and their cloud copies, with their house and order files, into line. The user's record is read
/// once, each profile is uploaded, downloaded, asked about, deleted or given a key, and what is sent goes into the record in
/// one transaction, which keeps whatever another copy of the game wrote there meanwhile.
/// </summary>
public sealed partial class SynchronizeDataOperation : AsynchronousOperation
{
    const int INITIAL_CAPACITY = 20;

    /// <summary>The profile index that takes in every profile.</summary>
    public const int ALL_PROFILES = -1;

    readonly int selectedProfileIndex;
    readonly bool isSilent;

    /// <summary>By their index when the run began; a deletion in the run moves the ones behind it, so each is found again by reference.</summary>
    readonly SortedDictionary<int, PlayerProfile> playerProfilesToSynchronize = [];

    /// <summary>The user's record as it was read, keyed by profile; what this run uploads replaces its entry.</summary>
    readonly OrderedDictionary<string, PlayerProfile> cloudPlayerProfiles = new(INITIAL_CAPACITY);

    /// <summary>The record's JSON as it was read, against which the write tells what another copy has written since.</summary>
    JObject recordAsRead = [];

    PlayerData playerData = null!;
    IDatabaseReference databaseRootReference = null!;
    long uploadTime;
    string userId = "";
    bool addedNewProfiles;

    // A transfer or the record's write failed: the run goes on, so that what did arrive is saved, and then says it failed.
    bool hasFailed;

    /// <summary>A silent run checks its connection without a waiting screen and is held back by the configured interval.</summary>
    public SynchronizeDataOperation(bool silent, bool shouldBlockUI, int profileIndex = ALL_PROFILES)
    {
        selectedProfileIndex = profileIndex;
        isSilent = silent;
        this.shouldBlockUI = shouldBlockUI;
        requiresInternetConnection = !silent;
    }

    /// <summary>Unix seconds at the end of the last successful run since the game started.</summary>
    public static long lastSynchronizationTime { get; private set; }

    /// <summary>Set by a caller that has just saved.</summary>
    public bool skipSavingData { get; set; }

    /// <summary>The selected profile was replaced by its cloud copy, so the game reloads it.</summary>
    public bool downloadedSelectedProfile { get; private set; }

    /// <summary>For a caller that has just saved: a silent run, unless one is waiting already.</summary>
    public static void QueueSilent(bool shouldBlockUI) => GameManager.asynchronousOperationQueue.Add(
        new SynchronizeDataOperation(silent: true, shouldBlockUI) { skipSavingData = true }, skipIfAlreadyInQueue: true);

    IDatabaseReference userRecord => CloudPaths.UserRecord(databaseRootReference, userId);

    protected override IEnumerator<Wait> Coroutine()
    {
        if (GameManager.cloudHandler is not { } cloud || !cloud.IsSynchronizationEnabled() || GameManager.playerData is not { } data)
        {
            Finish(false);
            yield break;
        }

        (playerData, userId, uploadTime) = (data, cloud.GetAuthUserId() ?? "", UnixTime.now);
        Logger.LogFormat("Cloud sync start {0}", Logger.MessageType.Information, false, Time.Real);
        if (ReasonNotToStart(cloud) is { } reason)
        {
            EndEarly(reason, successful: false);
            yield break;
        }
        if (isSilent && IsTooSoon(cloud))
        {
            EndEarly("Already uploaded", successful: true);
            yield break;
        }
        if (!ChooseProfiles())
        {
            Finish(false);
            yield break;
        }

        if (isSilent)
        {
            yield return Wait.For(CheckInternetConnection(cancelAfterFirstTimeout: true, showWaitingScreen: false));
            if (!lastCheckInternetConnectionStatus)
            {
                EndEarly("No Internet connection", successful: false);
                yield break;
            }
            requiresInternetConnection = true;
        }

        if (GameManager.cloud?.defaultDatabase is not { } database)
        {
            EndEarly("No cloud database", successful: false);
            yield break;
        }
        databaseRootReference = database.rootReference;
        Analytics.LogEvent(Analytics.EventSynchronizeUserData);

        if (!skipSavingData)
            yield return new SaveGameOperation(forceSave: true).RunAndWait();
        if (shouldBlockUI)
            LoadingScreen.Show(LoadingScreen.Type.InGame);

        var isRecordRead = false;
        yield return Wait.For(DownloadUserProfiles(read => isRecordRead = read));
        if (isRecordRead)
            yield return Wait.For(BringIntoLine());

        LogEnd();
        if (isRecordRead && !hasFailed)
            lastSynchronizationTime = UnixTime.now;
        Finish(isRecordRead && !hasFailed);
    }

    protected override void AfterRun()
    {
        if (shouldBlockUI)
            LoadingScreen.Hide(LoadingScreen.Type.InGame);
        base.AfterRun();

        var chooser = WindowManager.instance?.selectProfileWindow;
        chooser?.Rearrange();
        if (!isSuccessful)
            return;

        var queue = GameManager.asynchronousOperationQueue;
        if (downloadedSelectedProfile)
        {
            // The title shows whichever profile is selected, and a load already waiting will take the new one.
            if (Stage.ActiveScene.Name != SceneNames.TITLE_SCREEN || queue.Contains<LoadGameOperation>())
                queue.Add(new LoadGameOperation(firstLoad: false), skipIfAlreadyInQueue: true);
        }
        else if (addedNewProfiles && chooser is not null)
        {
            (chooser.allowDeleteRedundantProfiles, chooser.loadGameAfterSelectProfile) = (true, true);
            chooser.Show();
        }
    }

    // The id names the user's place in the cloud, so it must be a plain name too.
    string? ReasonNotToStart(CloudHandler cloud) =>
        !cloud.IsUserAuthenticated() ? "Not logged in"
        : !cloud.IsUserValid() || !FileUtils.IsPlainName(userId) ? "Invalid user id"
        : null;

    bool IsTooSoon(CloudHandler cloud)
    {
        var interval = cloud.GetConfigValueLong(CloudHandler.SYNCHRONIZATION_INTERVAL);
        return uploadTime - playerData.profile.lastUploadTime < interval || uploadTime - lastSynchronizationTime < interval;
    }

    bool ChooseProfiles()
    {
        if (selectedProfileIndex == ALL_PROFILES)
        {
            for (var i = 0; i < playerData.profiles.Count; i++)
                playerProfilesToSynchronize[i] = playerData.profiles[i];
            return true;
        }

        if (playerData.profiles.ElementAtOrDefault(selectedProfileIndex) is not { } chosen || selectedProfileIndex < 0)
            return false;
        playerProfilesToSynchronize[selectedProfileIndex] = chosen;
        return true;
    }

    IEnumerator<Wait> BringIntoLine()
    {
        SettleUnconfirmedUploads();
        yield return Wait.For(AddCloudProfilesToLocalList());
        foreach (var (index, profile) in playerProfilesToSynchronize)
            yield return Wait.For(SynchronizeProfileData(index, profile));
        yield return Wait.For(UploadUserProfiles());
        yield return Wait.For(playerData.SaveToFile(updateLastSaveTime: false));
    }

    void EndEarly(string reason, bool successful)
    {
        Logger.Log(reason);
        LogEnd();
        Finish(successful);
    }

    static void LogEnd() => Logger.LogFormat("Cloud sync end {0}", Logger.MessageType.Information, false, Time.Real);
}
