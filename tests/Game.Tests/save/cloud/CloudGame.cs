using FreshCoat.Engine;
using FreshCoat.Services;

namespace FreshCoat.Game.Tests;

/// <summary>The handlers and the save of a game, with the desktop's services on a cloud folder of the test's. For <see cref="Fresh.Run"/>.</summary>
static class CloudGame
{
    /// <summary>What was logged, errors included; errors must still be claimed.</summary>
    public static List<string> Logged { get; } = [];

    public static CloudHandler Handler => GameManager.cloudHandler;

    /// <summary>Starts the game's services, and the cloud's, on a fresh profile in the data folder.</summary>
    public static CloudHandler Start(string cloudFolder, string gameAccount = "alice", string socialAccount = "alice", Action<CloudHandler>? beforeInit = null)
    {
        Log.Written += (_, message) =>
        {
            lock (Logged)
                Logged.Add(message);
        };
        Saves.Begin();
        DesktopServices.Install(GameManager.configuration with
        {
            cloudFolder = cloudFolder,
            cloudStorageAddress = Installation.BUCKET,
            gameServicesAccount = gameAccount,
            socialAccount = socialAccount,
        });
        GameManager.cloudHandler = new CloudHandler();
        var announced = false;
        EventManager.Subscribe<FetchRemoteConfigEvent>(_ => announced = true);
        beforeInit?.Invoke(Handler);
        Handler.Init();
        Clouds.PlayUntil(() => Handler.initializationFinished && GameManager.asynchronousOperationQueue.isEmpty);

        // The remote values are kept in the data folder, which must be left alone when the test ends.
        if (Handler.initializationSuccessful)
            Clouds.PlayUntil(() => announced);
        Play.Frames(3);
        return Handler;
    }

    /// <summary>Runs a queued operation to its end and says whether it succeeded.</summary>
    public static bool Finish(AsynchronousOperation? operation)
    {
        Assert.NotNull(operation);
        Clouds.PlayUntil(() => operation.isDone && GameManager.asynchronousOperationQueue.isEmpty);
        Play.Frames(2);
        return operation.isSuccessful;
    }

    public static int CountLogged(string fragment)
    {
        lock (Logged)
            return Logged.Count(line => line.Contains(fragment));
    }

    public static string AnalyticsText() => File.Exists(AnalyticsFile.filePath) ? File.ReadAllText(AnalyticsFile.filePath) : "";
}
