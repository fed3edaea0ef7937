using System.Globalization;

namespace FreshCoat.Game;

/// <summary>
/// The game's one contact with the cloud: it brings the services up, follows the signed-in user and the providers linked to them,
/// answers the remote configuration, and offers the sign-ins.
/// </summary>
public sealed class CloudHandler
{
    public const string NOTIFICATIONS = "notifications";
    public const string SYNCHRONIZATION = "synchronization";
    public const string SYNCHRONIZATION_INTERVAL = "synchronizationInterval";
    public const string INTERNET_CONNECTION_TEST_VIA_DATABASE = "internetConnectionTestViaDatabase";
    public const string REQUIRED_MIN_VERSION = "requiredMinVersion";

    /// <summary>Where the database reports whether it is connected.</summary>
    public const string CONNECTED_PATH = ".info/connected";

    static readonly TimeSpan configCacheExpiration = TimeSpan.FromHours(12);

    /// <summary>Every stored file's address is this, a slash and its path.</summary>
    public static string storageBaseUrl => GameManager.configuration.cloudStorageAddress;

    /// <summary>Available until the check has reported otherwise.</summary>
    public CloudDependencyStatus dependencyStatus { get; internal set; } = CloudDependencyStatus.Available;

    /// <summary>The dependency check has reported, whatever it found.</summary>
    public bool initializationFinished { get; internal set; }

    /// <summary>The services run.</summary>
    public bool initializationSuccessful { get; internal set; }

    public bool hasConnection { get; private set; }

    public ICloudApp? app { get; internal set; }

    public ICloudAuth? auth { get; internal set; }

    public ICloudDatabase? database { get; internal set; }

    /// <summary>The user as last seen by <see cref="OnAuthStateChanged"/>.</summary>
    public ICloudUser? user { get; private set; }

    /// <summary>Raised after every change of the signed-in user.</summary>
    public event EventHandler? AuthStateChanged;

    /// <summary>The providers linked to the current user; empty when nobody is signed in.</summary>
    public List<string> userAuthProviderIds { get; } = [];

    /// <summary>What the remote configuration answers before the cloud has been reached.</summary>
    public OrderedDictionary<string, object> defaultConfig { get; } = new(5)
    {
        [NOTIFICATIONS] = 1,
        [SYNCHRONIZATION] = 1,
        [SYNCHRONIZATION_INTERVAL] = 60,
        [INTERNET_CONNECTION_TEST_VIA_DATABASE] = 0,
        [REQUIRED_MIN_VERSION] = 1.0,
    };

    /// <summary>Queues the start of the services; once they run, registers for cloud messages.</summary>
    public void Init()
    {
        var operation = new InitCloudOperation();
        operation.onAfterRun += _ =>
        {
            if (initializationFinished && dependencyStatus == CloudDependencyStatus.Available && GameManager.cloud is { } backend)
            {
                backend.messaging.tokenReceived += OnTokenReceived;
                backend.messaging.messageReceived += OnMessageReceived;
            }
        };
        GameManager.asynchronousOperationQueue.Add(operation);
    }

    public void SetDefaultConfig() => GameManager.cloud?.remoteConfig.SetDefaults(defaultConfig);

    /// <summary>Fetches, activates and announces the remote configuration, whatever becomes of the first two.</summary>
    public void FetchConfig() => Routine.Start(FetchAndActivateConfig());

    /// <summary>0 for a key that the configuration lacks or a value that is no whole number.</summary>
    public long GetConfigValueLong(string key) =>
        long.TryParse(ConfigText(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>0 for a key that the configuration lacks or a value that is no number.</summary>
    public double GetConfigValueDouble(string key) =>
        double.TryParse(ConfigText(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public bool IsSynchronizationEnabled() => GetConfigValueLong(SYNCHRONIZATION) > 0;

    public void DatabaseConnectionStatusChange(object? sender, ValueChangedEventArgs arguments) =>
        hasConnection = bool.TryParse(arguments.snapshot.rawJsonValue, out var connected) && connected;

    public void OnAuthStateChanged(object? sender, EventArgs? arguments)
    {
        var current = auth?.currentUser;
        if (current != user)
        {
            if (current is null && user is not null)
            {
                Logger.Log("Signed out: " + user.userId);
                RefreshUserAuthProviderIdsList();
            }

            user = current;
            if (current is not null)
            {
                Logger.Log("Signed in: " + current.userId);
                Analytics.SetUserId(current.userId);
                RefreshUserAuthProviderIdsList();
            }
        }
        AuthStateChanged?.Invoke(sender, arguments ?? EventArgs.Empty);
    }

    public void RefreshUserAuthProviderIdsList()
    {
        userAuthProviderIds.Clear();
        if (auth?.currentUser is { } current)
            userAuthProviderIds.AddRange(current.providerIds);
    }

    public string? GetAuthUserId() =>
        dependencyStatus == CloudDependencyStatus.Available && auth?.currentUser is { } current ? current.userId : null;

    public bool IsUserValid() =>
        dependencyStatus == CloudDependencyStatus.Available && auth?.currentUser is { userId.Length: > 0 };

    /// <summary>Whether signing in with the game services would add something: the title and the profile tab offer it alike.</summary>
    public bool OffersGameServicesSignIn() =>
        IsSynchronizationEnabled() && GameManager.gameServices is { } gameServices && !(gameServices.isAuthenticated && IsUserValid());

    /// <summary>Whether the social login is still to be linked.</summary>
    public bool OffersSocialConnect() => IsSynchronizationEnabled() && !userAuthProviderIds.Contains(AuthProviders.FACEBOOK);

    /// <summary>Signed in through one of the game's own providers; a user linked to none of them does not count.</summary>
    public bool IsUserAuthenticated() =>
        IsUserValid() && (userAuthProviderIds.Contains(AuthProviders.GOOGLE_PLAY_GAMES) || userAuthProviderIds.Contains(AuthProviders.GAME_CENTER)
            || userAuthProviderIds.Contains(AuthProviders.FACEBOOK) || userAuthProviderIds.Contains(AuthProviders.APPLE));

    // Each queues its sign-in and logs it once it has succeeded. Without the services there is nothing to sign in to.

    public GooglePlayGamesSignInOperation? SignInWithGooglePlayGames(bool blocking) => SignIn(new GooglePlayGamesSignInOperation(blocking), "google_play_games");

    public GameCenterSignInOperation? SignInWithGameCenter(bool blocking) => SignIn(new GameCenterSignInOperation(blocking), "game_center");

    public AppleSignInOperation? SignInWithApple(bool blocking) => SignIn(new AppleSignInOperation(blocking), "apple");

    public FacebookLoginOperation? SignInWithFacebook(bool blocking) => SignIn(new FacebookLoginOperation(blocking), "facebook");

    /// <summary>The cloud's own error among a finished call's errors, or their inner errors.</summary>
    public static CloudException? GetException(Task task)
    {
        foreach (var inner in task.Exception?.InnerExceptions ?? [])
        {
            if (inner is CloudException cloud)
                return cloud;
            if (inner.InnerException is CloudException nested)
                return nested;
        }
        return null;
    }

    // The game registers for messages and has no use for what arrives.
    void OnTokenReceived(object? sender, string token) { }

    void OnMessageReceived(object? sender, CloudMessage message) { }

    T? SignIn<T>(T operation, string method) where T : AsynchronousOperation
    {
        if (dependencyStatus != CloudDependencyStatus.Available)
            return null;

        operation.onAfterRun += successful =>
        {
            if (successful)
                Analytics.LogEvent(Analytics.EventLogin, new Analytics.EventParameter(Analytics.ParameterMethod, method));
        };
        GameManager.asynchronousOperationQueue.Add(operation);
        return operation;
    }

    IEnumerator<Wait> FetchAndActivateConfig()
    {
        if (GameManager.cloud?.remoteConfig is { } remoteConfig)
        {
            var fetch = remoteConfig.Fetch(configCacheExpiration);
            yield return Wait.Until(() => fetch.IsCompleted);
            var activation = remoteConfig.Activate();
            yield return Wait.Until(() => activation.IsCompleted);
        }
        EventManager.Publish(new FetchRemoteConfigEvent());
    }

    // Until the services run, the built-in defaults answer, whatever was activated in an earlier run.
    string? ConfigText(string key) => GameManager.cloudHandler is { initializationSuccessful: true } && GameManager.cloud is { } backend
        ? backend.remoteConfig.GetValue(key)
        : Convert.ToString(defaultConfig.GetValueOrDefault(key), CultureInfo.InvariantCulture);
}
