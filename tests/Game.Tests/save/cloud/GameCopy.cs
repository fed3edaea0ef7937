using FreshCoat.Services;

namespace FreshCoat.Game.Tests;

/// <summary>
/// A copy of the game on a shared cloud folder, with a data folder, services, a cloud handler and a save of its own. Copies take
/// turns in one process: <see cref="Use"/> puts one in the registry. For use inside <see cref="Fresh.Run"/>.
/// </summary>
sealed class GameCopy
{
    static bool isGameStarted;

    readonly string dataFolder = Directory.CreateTempSubdirectory("device-").FullName;
    readonly IGameServices gameServices;
    readonly ISocialLogin socialLogin;
    readonly IDeviceService device;
    readonly List<CloudCall> calls = [];
    Func<CloudCall, CloudFault> faults = _ => CloudFault.None;

    /// <summary>Starts with one new profile, as a first start does, and with the cloud up but nobody signed in.</summary>
    public GameCopy(string cloudFolder, string account = "alice")
    {
        this.CloudFolder = cloudFolder;
        Application.DataFolder = dataFolder;
        PlayerData.useMultithreading = false;
        if (!isGameStarted)
        {
            Saves.Begin();
            isGameStarted = true;
        }
        else
        {
            GameManager.playerData = new PlayerData();
            Saves.Finish(new CreateProfileOperation());
        }
        Data = GameManager.playerData;

        DesktopServices.Install(GameManager.configuration with
        {
            cloudFolder = cloudFolder,
            cloudStorageAddress = Installation.BUCKET,
            gameServicesAccount = account,
            socialAccount = account,
        });
        (Cloud, gameServices, socialLogin, device) = ((LocalCloud)GameManager.cloud!, GameManager.gameServices!, GameManager.socialLogin!, GameManager.device!);
        Cloud.faults = call =>
        {
            lock (calls)
                calls.Add(call);
            return faults(call);
        };
        Handler = GameManager.cloudHandler = new CloudHandler();
        Handler.Init();
        Clouds.PlayUntil(() => Handler.initializationFinished && GameManager.asynchronousOperationQueue.isEmpty);
    }

    public string CloudFolder { get; }

    public LocalCloud Cloud { get; }

    public CloudHandler Handler { get; }

    public PlayerData Data { get; }

    public PlayerProfile Profile => Data.profile;

    public string UserId => Handler.GetAuthUserId()!;

    public IDatabaseReference Record => Cloud.defaultDatabase!.rootReference.Child(CloudPaths.PROFILES).Child(UserId);

    public GameCopy Use()
    {
        Application.DataFolder = dataFolder;
        (GameManager.cloud, GameManager.gameServices, GameManager.socialLogin, GameManager.device) = (Cloud, gameServices, socialLogin, device);
        (GameManager.cloudHandler, GameManager.playerData) = (Handler, Data);
        return this;
    }

    /// <summary>Signs in as a player does, through the game services, which queues the sign-in.</summary>
    public bool SignIn()
    {
        var signIn = Use().Handler.SignInWithGooglePlayGames(blocking: false)!;
        Clouds.PlayUntil(() => signIn.isDone && GameManager.asynchronousOperationQueue.isEmpty);
        return signIn.isSuccessful;
    }

    /// <param name="saveFirst">False for a run that takes the save as it is, as the profile tab's button does.</param>
    public bool Synchronize(bool silent = false, bool saveFirst = true) =>
        Run(() => new SynchronizeDataOperation(silent, shouldBlockUI: false) { skipSavingData = !saveFirst });

    /// <summary>Makes an operation on this copy and runs it through the queue, as the game does. Says whether it succeeded.</summary>
    public bool Run(Func<AsynchronousOperation> make)
    {
        Use();
        Assert.True(GameManager.asynchronousOperationQueue.isEmpty);
        var operation = make();
        GameManager.asynchronousOperationQueue.Add(operation);
        Clouds.PlayUntil(() => operation.isDone && GameManager.asynchronousOperationQueue.isEmpty);
        Play.Frames(2);
        return operation.isSuccessful;
    }

    /// <summary>Saves the selected profile, stamping it, a second on from the last save so that the stamp tells them apart.</summary>
    public void Save()
    {
        ((VirtualClock)Time.Clock).Advance(1);
        Assert.True(Run(() => new SaveGameOperation(forceSave: true)));
    }

    /// <summary>The calls that this copy makes meanwhile, each answered by the rule.</summary>
    public List<CloudCall> Calls(Func<CloudCall, CloudFault>? rule, Action meanwhile)
    {
        lock (calls)
            calls.Clear();
        faults = rule ?? (_ => CloudFault.None);
        try
        {
            meanwhile();
        }
        finally
        {
            faults = _ => CloudFault.None;
        }
        lock (calls)
            return [.. calls];
    }

    /// <summary>The record as JSON, members in their stored order; empty when there is none.</summary>
    public string RecordJson() => Clouds.Await(Record.GetValue()).rawJsonValue;

    /// <summary>The bytes of a file in the cloud, or null when there is none.</summary>
    public byte[]? CloudFile(string path)
    {
        try
        {
            return Clouds.Await(Cloud.defaultStorage!.GetReferenceFromUrl($"{Installation.BUCKET}/{path}").GetBytes(long.MaxValue));
        }
        catch (StorageException)
        {
            return null;
        }
    }
}
