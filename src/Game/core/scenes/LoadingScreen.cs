/*
 * Opens one of four screens at a time and tracks it in the static selectedType. Show closes the
 * current screen and hands over to Open, which fills in the children that the screen has and picks
 * up its bar and cog; OnUpdate moves those two until Hide drops them. Cancel buttons, wired once
 * in OnCreate, hide their screen and set waitingCancelled for the code that waits. Without an
 * instance, Show and Hide do nothing.
 */
namespace FreshCoat.Game;

/// <summary>Covers the game while it loads or waits. Each screen shows whichever of picture, text, bar, tip and button it has.</summary>
public sealed class LoadingScreen : Component
{
    public const int PRO_TIPS_COUNT = 22;

    const float COG_DEGREES_PER_SECOND = 100;
    const string TIP_COLOR = "ffeb40";

    /// <summary>
    /// The order matters: in the first game run, the first round follows it, so loading_screen_02
    /// comes first and loading_screen_01 last.
    /// </summary>
    static readonly string[] houseLoadingScreens = ["loading_screen_02", "loading_screen_03", "loading_screen_04", "loading_screen_01"];

    readonly ShuffleBag housePictures = new(houseLoadingScreens.Length);
    readonly ShuffleBag tips = new(PRO_TIPS_COUNT);
    SceneObject? cog;

    public enum Type { None = -1, Menu, House, InGame, WaitingForInternetConnection }

    public static LoadingScreen? instance { get => field.IfExists(); private set; }

    public static Type selectedType { get; private set; } = Type.None;

    /// <summary>The player gave up waiting. Whoever starts to wait clears it.</summary>
    public static bool waitingCancelled { get; set; }

    public required SceneObject menuLoadingScreen { get; init; }

    public required SceneObject houseLoadingScreen { get; init; }

    public required SceneObject inGameLoadingScreen { get; init; }

    public required SceneObject waitingForInternetConnectionScreen { get; init; }

    /// <summary>The bar of the screen that is showing, if it has one.</summary>
    public ProgressBar? loadingBar { get; private set; }

    /// <summary>Nothing replaces the screen of a scene load, and nothing interrupts the start animation.</summary>
    public static void Show(Type type, string? loadingText = null, bool cancellable = false)
    {
        // Menu and House end only through Hide, which sets selectedType back to None; until then
        // even Show(None) is refused. Asking for the type already showing leaves its text and bar
        // as they are.
        if (instance is null || selectedType is Type.Menu or Type.House || selectedType == type)
            return;

        var baseLoadProgress = 0f;
        // Only an explicit false stops here. Without a GameManager the call is skipped and yields
        // null, so the screen opens with the 0 set above. Asking before Hide means that a refusal
        // leaves the current screen up.
        if (GameManager.instance?.TryRetireStartScreen(out baseLoadProgress) == false)
            return;

        Hide(selectedType);
        selectedType = type;
        if (type != Type.None)
            instance.Open(type, loadingText, cancellable, baseLoadProgress);
    }

    /// <summary>Does nothing unless that type is the one showing.</summary>
    public static void Hide(Type type)
    {
        if (instance is null || selectedType == Type.None || selectedType != type)
            return;

        instance.ScreenOf(type).Active = false;
        (instance.loadingBar, instance.cog) = (null, null);
        selectedType = Type.None;
    }

    public void Cancel(Type type)
    {
        Hide(type);
        waitingCancelled = true;
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Owner.Destroy();
            return;
        }

        instance = this;
        // ScreenOf would map None to the waiting screen, whose button would then get a second
        // handler.
        foreach (var type in Enum.GetValues<Type>().Where(type => type != Type.None))
            ScreenOf(type).Find("CancelButton")?.Get<MobileButton>()?.onClick += () => Cancel(type);
    }

    protected override void OnUpdate()
    {
        // The loader restarts at 0, so the larger value wins: a bar opened at 0.3 stays there
        // until loadProgress passes 0.3.
        loadingBar?.Value = Math.Max(loadingBar.Value, GameManager.sceneLoader?.loadProgress ?? 0);
        cog?.Rotate(0, 0, -COG_DEGREES_PER_SECOND * Time.Delta);
    }

    /// <summary>
    /// The index counts from 0 and the keys from 1: 0 gives ProTip1, 21 gives ProTip22.
    /// </summary>
    static string TipText(int index)
    {
        var heading = StringUtils.FormatUsingColor(LocalizationUtils.GetTranslation("Tip") + ": ", TIP_COLOR);
        return StringUtils.FormatUsingOpenSansFont(heading) + LocalizationUtils.GetTranslation($"ProTip{index + 1}");
    }

    SceneObject ScreenOf(Type type) => type switch
    {
        Type.Menu => menuLoadingScreen,
        Type.House => houseLoadingScreen,
        Type.InGame => inGameLoadingScreen,
        _ => waitingForInternetConnectionScreen,
    };

    void Open(Type type, string? loadingText, bool cancellable, float baseLoadProgress)
    {
        var screen = ScreenOf(type);
        if (type == Type.House)
            ShowNextPicture(screen);

        screen.Active = true;
        ShowText(screen, type, loadingText);

        loadingBar = screen.Find("LoadingOverlay/Slider")?.Get<ProgressBar>();
        loadingBar?.Owner.Active = true;
        loadingBar?.Value = baseLoadProgress;

        if (screen.Find("LoadingOverlay/ProTipText")?.Get<TextLabel>() is { } tip)
            LocalizationUtils.SetText(tip, TipText(tips.Draw()));

        // The operation that waits has usually locked the interface, this button included.
        if (screen.Find("CancelButton")?.Get<MobileButton>() is { } cancel)
            (cancel.Owner.Active, cancel.interactable) = (cancellable, true);
    }

    void ShowNextPicture(SceneObject screen)
    {
        var name = houseLoadingScreens[housePictures.Draw(firstRoundInOrder: GameManager.isFirstGameRun)];
        screen.Find("Image")?.Get<RawImage>()?.Texture = GameManager.assetBundleHandler.LoadAsset<Texture>(BundleNames.UNCOMPRESSED, name);
    }

    void ShowText(SceneObject screen, Type type, string? loadingText)
    {
        if (screen.Find("LoadingText")?.Get<TextLabel>() is not { } label)
            return;

        var waitingText = type switch
        {
            Type.InGame => "Loading...",
            Type.WaitingForInternetConnection => "Waiting for Internet connection...",
            _ => null,
        };
        // The caller's text wins, and an empty one counts as none. Menu and House have no text of
        // their own, so without the caller's their label stays unchanged; they also return below,
        // before the resizing and the cog.
        if ((string.IsNullOrEmpty(loadingText) ? waitingText : loadingText) is { } key)
            LocalizationUtils.SetText(label, LocalizationUtils.GetTranslation(key));
        if (waitingText is null)
            return;

        // The cog hangs on the text's edge, so the box must fit the words.
        label.Owner.Require<UiRect>().Width = label.PreferredWidth;
        cog = label.Owner.Find("CogImage");
    }
}
