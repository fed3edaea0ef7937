namespace FreshCoat.Game;

/// <summary>Brings the cloud's services up once their dependencies are found. The handler's flags, not this result, say whether they run.</summary>
public sealed class InitCloudOperation : AsynchronousOperation
{
    protected override IEnumerator<Wait> Coroutine()
    {
        var handler = GameManager.cloudHandler;
        if (handler.initializationFinished && handler.dependencyStatus == CloudDependencyStatus.Available)
        {
            Finish(false);
            yield break;
        }

        var status = CloudDependencyStatus.UnavailableOther;
        if (GameManager.cloud is { } backend)
        {
            var check = backend.CheckDependencies();
            yield return Wait.Until(() => check.IsCompleted);
            if (check.IsCompletedSuccessfully)
                status = check.Result;
        }

        handler.dependencyStatus = status;
        if (status == CloudDependencyStatus.Available)
            InitServices();
        else
            Logger.Log($"Could not resolve all cloud dependencies: {status}");

        handler.initializationFinished = true;
        Finish(true);
    }

    /// <summary>Takes the services, starts the configuration's fetch and follows the signed-in user, who may be back from an earlier run.</summary>
    public void InitServices()
    {
        var handler = GameManager.cloudHandler;
        var backend = GameManager.cloud!;
        handler.app = backend.defaultApp;
        handler.auth = backend.defaultAuth;
        handler.database = backend.defaultDatabase;

        handler.SetDefaultConfig();
        handler.FetchConfig();
        Analytics.SetAnalyticsCollectionEnabled(true);

        handler.auth?.stateChanged += handler.OnAuthStateChanged;
        handler.OnAuthStateChanged(this, null);

        // Read before the services count as running, so only the built-in default decides.
        if (handler.GetConfigValueLong(CloudHandler.INTERNET_CONNECTION_TEST_VIA_DATABASE) == 1)
            handler.database?.rootReference.Child(CloudHandler.CONNECTED_PATH).valueChanged += handler.DatabaseConnectionStatusChange;

        handler.initializationSuccessful = true;
    }
}
