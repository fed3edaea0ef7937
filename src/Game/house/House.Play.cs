namespace FreshCoat.Game;

// While the house is played in: the playing time, rewards that have fallen due, and the back key.
public sealed partial class House
{
    PlayerProfile? playerProfile;

    // The first touch of either pad starts the playing time, and then neither is listened to again.
    readonly Subscriptions padTouches = new();

    /// <summary>Cleared by whatever covers the house.</summary>
    public bool shouldUpdatePlayingTime { get; set; }

    /// <summary>The player has moved or looked around.</summary>
    public bool isPlayingTimeUpdateStarted { get; private set; }

    public bool isFullyLoaded { get; private set; }

    protected override void OnStart()
    {
        UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
        padTouches.OnEvent<LookpadPointerDownEvent>(OnLookpadPointerDown);
        padTouches.OnEvent<MovepadPointerDownEvent>(OnMovepadPointerDown);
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
        if (BackKey.wentDown)
            BackKey.BackOutInHouse();
    }

    protected override void OnDestroy()
    {
        padTouches.Clear();

        // What a crash report would say about the house, which the loader logged.
        if (instance == this)
            Logger.Log("house_name: , has_outdoor: ");
    }

    void OnLevelLoaded(LevelLoadedEvent _) => isFullyLoaded = true;

    void OnLookpadPointerDown(LookpadPointerDownEvent _) => StartCounting();

    void OnMovepadPointerDown(MovepadPointerDownEvent _) => StartCounting();

    void StartCounting()
    {
        isPlayingTimeUpdateStarted = true;
        padTouches.Clear();
    }
}
