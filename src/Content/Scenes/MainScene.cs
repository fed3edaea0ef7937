/*
 * Registers a recipe for the main scene with Stage, then, when that recipe runs, fills the scene
 * with long-lived objects and hands them to one GameManager. The mixer groups and the start screen
 * are built first because the manager's initializer refers to them. Data registries are loaded by
 * class name, and a registry that loads as null is replaced by a new, empty-constructed one.
 */
namespace FreshCoat.Content;

/// <summary>The scene that the program starts with and never unloads: the bus, the game's manager and all that it holds.</summary>
sealed class MainScene : IContentSource
{
    public void Publish() => Stage.Define(SceneNames.MAIN, Build);

    static void Build(Scene scene)
    {
        var events = scene.Add("Events");
        events.Add<EventManager>();
        events.Add<DragThresholdModifier>();

        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music", GameSettings.MUSIC_VOLUME);
        var effects = mixer.AddGroup("Sfx", GameSettings.SFX_VOLUME);
        scene.Add("Listener").Add<AudioListener>();

        var startCanvas = scene.Add(StartScreen.Build(out var startBar, out var startMessage));
        // The initializer is evaluated before the manager is attached, so the audio players,
        // notifications and both cameras are already in the scene by then. The ordersRecipe field
        // gets the method itself, not its result, so nothing is loaded for it here.
        scene.Add("GameManager").Add(new GameManager
        {
            gameLogo = Art.Get("logo"),
            achievementsStorage = Registry<AchievementsStorage>(),
            wallCoveringsStorage = CoveringRange.Registry,
            housesStorage = Registry<HousesStorage>(),
            prepareOrders = OrderCatalogue.BuildHouses,
            ordersRecipe = Registry<OrdersStorage>,
            characterDataList = Registry<CharacterDataList>(),
            audioMixer = mixer,
            musicPlayer = AudioPlayers.Music(scene, music),
            sfxPlayer = AudioPlayers.Effects(scene, effects),
            pushNotificationManager = scene.Add("Notifications").Add<PushNotificationManager>(),
            screenshotCamera = scene.Add("ScreenshotCamera").Add(new Camera { Enabled = false, CullingMask = PhysicsMasks.ScreenshotCameraMask }),
            uiModelsCamera = scene.Add("UIModelsCamera").Add(ModelsCamera()),
            startCanvas = startCanvas,
            startLoadingSlider = startBar,
            startupMessageWindow = startMessage,
        });
    }

    /// <summary>A registry is published under the name of its class.</summary>
    static T Registry<T>() where T : class, new() => Bundles.Data.Load<T>(typeof(T).Name) ?? new T();

    /// <summary>
    /// Clears depth only, so the models draw over the finished interface without wiping it. Its
    /// order adds 410, just above the dialogs at 400.
    /// </summary>
    static Camera ModelsCamera() => new()
    {
        Enabled = false,
        CullingMask = PhysicsMasks.UIModelsMask,
        Clear = CameraClear.Depth,
        DrawOrder = Graphics.InterfaceOrder + Sorting.Models,
    };
}
