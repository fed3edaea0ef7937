namespace FreshCoat.Game;

// While the house is played in: the playing time, rewards that have fallen due, and the back key.
public sealed partial class House
{
    PlayerProfile? playerProfile;

    /// <summary>Cleared by whatever covers the house.</summary>
    public bool shouldUpdatePlayingTime { get; set; }

    /// <summary>The player has moved or looked around.</summary>
    public bool isPlayingTimeUpdateStarted { get; private set; }

    public bool isFullyLoaded { get; private set; }

    protected override void OnStart()
    {
        EventManager.Subscribe<LevelLoadedEvent>(OnLevelLoaded);
        EventManager.Subscribe<LookpadPointerDownEvent>(OnLookpadPointerDown);
        EventManager.Subscribe<MovepadPointerDownEvent>(OnMovepadPointerDown);
        if (GameManager.playerData is not { } playerData)
            return;

        playerProfile = playerData.profile;
        roomsBuilder ??= new RoomsBuilder();
    }

    protected override void OnUpdate()
    {
        if (playerProfile is null)
            return;

        playerProfile.CheckForOrderRewards();
        if (isPlayingTimeUpdateStarted && shouldUpdatePlayingTime)
            playerProfile.OnHouseUpdate(houseName);
        if (Input.WentDown(Key.Escape))
            AskBeforeLeaving();
    }

    protected override void OnDestroy()
    {
        EventManager.Unsubscribe<LevelLoadedEvent>(OnLevelLoaded);
        StopListeningToPads();

        // What a crash report would say about the house, which the loader logged.
        if (instance == this)
            Logger.Log("house_name: , has_outdoor: ");
    }

    // The one confirmation window would otherwise get this answer on top of the one it is waiting for. Another open window, such as
    // the pause menu or the room rename window, is backed out of first, as a click beside it does.
    static void AskBeforeLeaving()
    {
        if (WindowManager.instance?.confirmationWindow is not { isVisible: false } window)
            return;

        if (MobileWindow.latestOpen is { } open)
        {
            if (open.blurredOverlay is not { closeParentWindowOnClick: false })
                open.Hide();
            return;
        }
        if (ShopScreen.instance is { isOpen: true } shop)
        {
            shop.OnBackKey();
            return;
        }
        if (PlayerScreen.instance is { isOpen: true } player)
        {
            player.TogglePlayerScreen();
            return;
        }
        window.Message(LocalizationUtils.GetTranslation("Are you sure you want to leave the game?")).OnConfirm(SaveAndLeave).Show();
    }

    static void SaveAndLeave()
    {
        SaveGameOperation.QueueForced();
        GameManager.asynchronousOperationQueue.Add(new LoadSceneOperation(SceneNames.TITLE_SCREEN, stopMusic: true));
    }

    void OnLevelLoaded(LevelLoadedEvent _) => isFullyLoaded = true;

    void OnLookpadPointerDown(LookpadPointerDownEvent _) => StartCounting();

    void OnMovepadPointerDown(MovepadPointerDownEvent _) => StartCounting();

    void StartCounting()
    {
        isPlayingTimeUpdateStarted = true;
        StopListeningToPads();
    }

    void StopListeningToPads()
    {
        EventManager.Unsubscribe<LookpadPointerDownEvent>(OnLookpadPointerDown);
        EventManager.Unsubscribe<MovepadPointerDownEvent>(OnMovepadPointerDown);
    }
}
