namespace FreshCoat.Game;

// What the main scene gives the manager to hold.
public sealed partial class GameManager
{
    public AchievementsStorage achievementsStorage { get; init; } = new();

    public WallCoveringsStorage wallCoveringsStorage { get; init; } = new();

    public HousesStorage housesStorage { get; init; } = new();

    /// <summary>
    /// Starts work that the orders need first, off the main thread so that the start screen goes on meanwhile. The work tells how
    /// much of it is done, from 0 to 1.
    /// </summary>
    public Func<Action<float>, Task> prepareOrders { get; init; } = _ => Task.CompletedTask;

    public Func<OrdersStorage> ordersRecipe { get; init; } = () => new();

    /// <summary>Made when first asked for, on the main thread.</summary>
    public OrdersStorage ordersStorage => field ??= ordersRecipe();

    public CharacterDataList characterDataList { get; init; } = new();

    public required Sprite gameLogo { get; init; }

    public required AudioMixer audioMixer { get; init; }

    public required MusicPlayer musicPlayer { get; init; }

    public required SfxPlayer sfxPlayer { get; init; }

    public required PushNotificationManager pushNotificationManager { get; init; }

    /// <summary>Takes the pictures of houses. It draws only when asked to.</summary>
    public required Camera screenshotCamera { get; init; }

    /// <summary>Draws models over the interface, while a screen that shows one has it enabled.</summary>
    public required Camera uiModelsCamera { get; init; }

    /// <summary>The start screen. The first loading screen destroys it, and its bar with it.</summary>
    public required SceneObject startCanvas { get; init; }

    public required ProgressBar startLoadingSlider { get; init; }

    /// <summary>Shows what goes wrong before the shared dialogs exist.</summary>
    public required MessageWindow startupMessageWindow { get; init; }
}
