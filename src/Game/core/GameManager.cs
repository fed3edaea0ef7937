namespace FreshCoat.Game;

/// <summary>Starts the game. Its static members are the registry through which everything finds the long-lived services.</summary>
public sealed partial class GameManager : Component
{
    const float PAUSE_SECONDS_TO_OPEN_MENU = 60;

    float pauseTime;

    public static GameManager? instance { get => field.IfExists(); private set; }

    // Handed in by the program before the first scene loads.

    public static GameConfiguration configuration { get; set; } = new();

    public static IDeviceService? device { get; set; }

    public static IAssetPackService? assetPacks { get; set; }

    /// <summary>Accounts, records and files that several devices share.</summary>
    public static ICloudBackend? cloud { get; set; }

    /// <summary>Present on a platform that has game services; their sign-in is offered only there.</summary>
    public static IGameServices? gameServices { get; set; }

    public static ISocialLogin? socialLogin { get; set; }

    // There from the first moment.

    public static AsynchronousOperationQueue asynchronousOperationQueue { get; } = new();

    public static AssetBundleHandler assetBundleHandler { get; } = new();

    // Made once by the start-up, before any screen or house. Only code that runs during the start-up can find them missing.

    public static GameSettings settings { get; internal set; } = null!;

    public static AchievementHandler achievementHandler { get; internal set; } = null!;

    public static ToolHandler toolHandler { get; internal set; } = null!;

    public static OrderHandler orderHandler { get; internal set; } = null!;

    public static EventsHandler eventsHandler { get; internal set; } = null!;

    public static PlayerData playerData { get; internal set; } = null!;

    public static CloudHandler cloudHandler { get; internal set; } = null!;

    public static HouseSceneLoader sceneLoader { get; internal set; } = null!;

    /// <summary>The device's country, for new profiles. Empty until it has been found.</summary>
    public static string countryCode { get; set; } = "";

    /// <summary>There was no readable settings file at start.</summary>
    public static bool isFirstGameRun { get; set; }

    public static bool showChangeLogOnLevelLoad { get; set; }

    /// <summary>Set by whoever sends the player out of the game on purpose. Every return clears it.</summary>
    public static bool preventShowingInGameMenuOnPauseOnce { get; set; }

    public static bool isQuitting { get; private set; }

    /// <summary>The file name of the house whose load was last asked for.</summary>
    public static string houseToLoad { get; set; } = "";

    public static void Quit() => Application.Quit();

    /// <summary>Leaves only the first audio listener enabled.</summary>
    public static void FixAudioListenersWarning()
    {
        if (Stage.Find<AudioListener>() is { } first)
            SwitchToAudioListener(first);
    }

    public static void SwitchToAudioListener(AudioListener listener)
    {
        foreach (var other in Stage.FindAll<AudioListener>())
            other.Enabled = other == listener;
        listener.Enabled = true;
    }

    protected override void OnCreate() => instance ??= this;

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            pauseTime = Time.Real;
            return;
        }

        if (Time.Real - pauseTime > PAUSE_SECONDS_TO_OPEN_MENU && !preventShowingInGameMenuOnPauseOnce)
            EventManager.Publish(new OpenInGameMenuEvent());
        preventShowingInGameMenuOnPauseOnce = false;
    }

    protected override void OnQuit()
    {
        FurnitureDataProvider.Destroy();
        isQuitting = true;
    }
}
