/*
 * StartGame instantiates the template, makes it the one instance and has Init check the set and
 * lock the camera; if that fails, the object is destroyed at once. OnUpdate then drives RunState
 * through the intro, the title, the drop, the run and the fall, which leads back to the title.
 * Some of these moves come from delayed tweens and from the player's hit callback instead of the
 * switch. Run scrolls, places and scores, starting from base values that Init stored and each fall
 * restores. AbortGame clears the instance but leaves the object alive, and OnUpdate then only
 * waits for the fader before destroying it.
 */
using System.Globalization;

namespace FreshCoat.Game;

/// <summary>
/// The runner game played on a television's screen. The first-person camera steps in front of the set, what stands between fades
/// away and the game's own camera draws its canvas exactly where the picture is seen. Obstacles come out of pools, scroll
/// towards the hero and go back; every floor obstacle he gets past scores, and he runs a little faster every frame.
/// </summary>
public sealed class SuperZundoGame : Component
{
    public const string TEMPLATE = "SuperZundoGame";

    /// <summary>A field of view that keeps the camera's own, as does any of <see cref="OWN_FOV_AT_MOST"/> or less.</summary>
    public const float OWN_FOV = -1;
    public const float OWN_FOV_AT_MOST = 1;

    const float CANCEL_BUTTON_DELAY = 3;
    const float FRAME_MARGIN = 1.1f;
    const float VINTAGE_RED_PER_SECOND = 0.05f;
    /// <summary>
    /// Floor and ceiling jump back by this much as they scroll, which stays unseen only while their
    /// pictures repeat at this distance.
    /// </summary>
    const float STRIP_REPEAT = 96;
    const float OBSTACLE_START_X = 300;
    const float OBSTACLE_END_X = -1050;
    const float FALLEN_BELOW = -300;
    const float BLINK_SECONDS = 0.8f;
    const float LOGO_FADE_SECONDS = 1;
    const float LOGO_FADE_DELAY = 0.1f;
    const float TITLE_WAIT_SECONDS = 1;
    const float CONTROL_DELAY = 0.3f;
    const int AVOID_BLINKS = 6;
    const float INTRO_SECONDS = 0.8f;
    const float BEFORE_TITLE_SECONDS = 1;

    // The seconds between obstacles in each lane: drawn below the lane's interval by up to its spread, never below its least, and all
    // three shorter as the runner speeds up.
    const float INTERVAL_SHORTENING = 0.015f;
    const float LEAST_INTERVAL_SHORTENING = 0.0005f;
    const float SPREAD_SHORTENING = 0.01f;
    /// <summary>
    /// The spread is wider than the interval, so many draws end at the least: at starting speed 6 -
    /// 10 x 0.47 is 1.3, and a higher draw gives 1.3 too.
    /// </summary>
    static readonly Lane FLOOR_LANE = new(interval: 6, leastInterval: 1.3f, spread: 10);
    static readonly Lane CEILING_LANE = new(interval: 9, leastInterval: 1.75f, spread: 5);

    /// <summary>Each frame the runner gains this much speed for each second played, and its run animation quickens by this.</summary>
    const float SPEED_GAIN = 0.001f;
    const float FRAME_DELAY_LOSS = 0.00002f;

    /// <summary>Where the game stands, numbered as the rules number its states.</summary>
    public enum State
    {
        /// <summary>
        /// Being zero, this is what a fresh object's state holds; no Enter call sets it.
        /// </summary>
        Intro = 0,
        BeforeTitle = 1,
        TitleAnimating = 2,
        Title = 3,
        Dropping = 4,
        WaitingForControl = 5,
        Running = 6,
        Falling = 10,
    }

    /// <summary>
    /// Set by StartGame and cleared by a failed start, AbortGame or destruction. An object that
    /// finds itself not to be the instance takes its game for ended.
    /// </summary>
    public static SuperZundoGame? instance { get => field.IfExists(); private set; }

    public Material? vintageMaterial { get; init; }

    public Camera gameCamera { get; init; } = null!;

    public Canvas gameCanvas { get; init; } = null!;

    public UiRect ceilingContainer { get; init; } = null!;

    public UiRect floorContainer { get; init; } = null!;

    public UiRect ceilingPropsParent { get; init; } = null!;

    public UiRect floorPropsParent { get; init; } = null!;

    public UiRect ceilingPropsPool { get; init; } = null!;

    public UiRect floorPropsPool { get; init; } = null!;

    public MiniGamePlayer player { get; init; } = null!;

    public Image logo { get; init; } = null!;

    public TextLabel tapToPlayText { get; init; } = null!;

    public TextLabel avoidTheObstaclesText { get; init; } = null!;

    public TextLabel scoreText { get; init; } = null!;

    public TextLabel timeText { get; init; } = null!;

    /// <summary>The camera's field of view while playing.</summary>
    public float fieldOfView { get; private set; } = OWN_FOV;

    [field: NotCopied] public SceneObject? screen { get; private set; }

    [field: NotCopied] public BoxCollider? screenArea { get; private set; }

    [field: NotCopied] public ObjectGroupFader objectFader { get; private set; } = new();

    /// <summary>The touch pad's listener while the game runs: a tap is a jump.</summary>
    readonly Subscriptions playInput = new();

    [field: NotCopied] public FlatCollider[] floorColliders { get; private set; } = [];

    [field: NotCopied] public List<UiRect> activeCeilingProps { get; } = [];

    [field: NotCopied] public List<UiRect> activeFloorProps { get; } = [];

    [field: NotCopied] public State state { get; private set; }

    [field: NotCopied] public float stateTime { get; private set; }

    [field: NotCopied] public float playTime { get; private set; }

    [field: NotCopied] public int score { get; private set; }

    /// <summary>
    /// The floor lane's interval at the present speed, worked out anew in each frame of a run; the
    /// countdown itself is randomFloorObstacleTimer.
    /// </summary>
    [field: NotCopied] public float randomFloorObstacleTime { get; private set; }

    [field: NotCopied] public float randomCeilingObstacleTime { get; private set; }

    /// <summary>
    /// The first floor obstacle comes 3 s into the first run, while the ceiling's countdown starts
    /// at zero and fires in the first running frame. Neither is set back by a fall, so the next run
    /// carries on with what is left.
    /// </summary>
    [field: NotCopied] public float randomFloorObstacleTimer { get; private set; } = 3;

    [field: NotCopied] public float randomCeilingObstacleTimer { get; private set; }

    [field: NotCopied] public float baseFloorOffset { get; private set; }

    [field: NotCopied] public float baseMovementSpeed { get; private set; }

    [field: NotCopied] public float baseRunAnimationFrameDelay { get; private set; }

    [field: NotCopied] public bool clicked { get; private set; }

    [field: NotCopied] public bool isVintage { get; private set; }

    protected override void OnCreate() => floorColliders = [.. floorContainer.Owner.GetAllInChildren<FlatCollider>(includeInactive: true)];

    /// <summary>Starts the game on a television's screen, unless one is running; an old set shows it in black and white.</summary>
    public static void StartGame(SceneObject screen, float fov, bool isVintageGame)
    {
        // With a game already running, the screen and field of view passed in are ignored and only
        // the vintage look below is applied.
        if (instance is null)
        {
            if (GameManager.assetBundleHandler?.LoadAsset<SceneObject>(BundleNames.PREFABS, TEMPLATE) is not { } template)
                return;

            var made = template.Instantiate();
            var game = made.Require<SuperZundoGame>();
            instance = game;
            // Has to be set before Init, because LockCameraOn reads it.
            game.fieldOfView = fov;
            if (game.Init(screen))
            {
                GameManager.instance?.musicPlayer.PlayChiptuneTheme();
                game.playInput.OnTouchPad(game.OnTouchPadEvent);
                if (HouseScreen.instance is { } houseScreen)
                {
                    // The IfExists checks run when the delay is over, since the screen or its
                    // button may have gone by then.
                    Tween.DelayAction(made, CANCEL_BUTTON_DELAY, () =>
                        houseScreen.IfExists()?.cancelOperationButton.IfExists()?.Owner.Active = true);
                }
            }
            else
            {
                instance = null;
                made.Destroy();
                return;
            }
        }

        var running = instance!;
        running.isVintage = isVintageGame;
        // Inactive images are included because the logo, for one, is switched off during a run and
        // must have the right look when it returns.
        foreach (var image in running.Owner.GetAllInChildren<Image>(includeInactive: true))
            image.Material = isVintageGame ? running.vintageMaterial : null;
    }

    public bool Init(SceneObject screenObject)
    {
        screen = screenObject;
        if (PlayerHead.instance is not { } head || HouseScreen.instance is not { } houseScreen)
            return false;
        // LockCameraOn refuses before it changes anything, and everything below waits for its yes,
        // so a false leaves the view and the house screen as they were.
        if ((screenArea = screenObject.Get<BoxCollider>()) is null || !LockCameraOn())
            return false;

        head.GetTool<ToolHands>()?.ResetTool();
        // The cancel button comes in by itself a few seconds after the start.
        houseScreen.HideForActivity(lockUI: false, showCancel: false);
        // AbortGame switches it on again.
        houseScreen.lookPad.Enabled = false;
        // Put away once: the flag would keep every hint hidden after the game too.
        ActionIndicator.instance?.Hide();
        // These three are read before a run can change them: the offset measures the scroll, and
        // the speed and frame delay are put back after each fall.
        baseFloorOffset = floorContainer.AnchoredPosition.X;
        baseMovementSpeed = player.movementSpeed;
        baseRunAnimationFrameDelay = player.runAnimation.frameDelay;
        gameCanvas.Enabled = false;
        return true;
    }

    /// <summary>
    /// Puts the camera straight in front of the screen, fades out what stands between, and cuts the
    /// game camera's viewport to the rectangle the screen fills. It returns false, with nothing
    /// changed, when the head, its control, the camera, the screen or its collider is missing.
    /// </summary>
    public bool LockCameraOn()
    {
        if (PlayerHead.instance is not { } head || !head.controller.canControl || MainCamera.instance?.mainCamera is not { } camera
            || screen is null || screenArea is null)
            return false;

        var fov = fieldOfView > OWN_FOV_AT_MOST ? fieldOfView : camera.FieldOfView;
        // Dividing by 360 both halves the angle and turns degrees into radians. At distance d the
        // view is then 2 x t x d high, and that times the aspect wide.
        var t = MathF.Tan(fov * MathF.PI / 360);
        var scale = screen.WorldScale;
        var w = screenArea.Size.X * scale.X;
        var h = screenArea.Size.Y * scale.Y;
        var centre = screenArea.Owner.PointToWorld(screenArea.Center);
        var aspect = camera.Aspect;
        // The side that needs more room decides. A screen 1.6 by 0.9 at aspect 2 and 60 degrees
        // compares 0.8 / 2 = 0.4 with 0.45; 0.45 / 0.577 is 0.78, and the margin makes it 0.86.
        var distance = MathF.Max(MathF.Abs(w / 2) / aspect, MathF.Abs(h / 2)) / t * FRAME_MARGIN;
        var position = centre + screen.Forward * distance;

        // The screen's bounds stretched to the camera's position cover the space between the two,
        // so whatever overlaps them could block the view.
        var around = screenArea.Bounds.Including(position);
        foreach (var collider in PhysicsExt.OverlapBox(around, PhysicsMasks.FadeOffObjectsMask, Triggers.Ignore))
        {
            var owner = collider.Owner;
            // The set and its direct parent must stay visible, as the picture is shown on them.
            if (owner != screen && owner != screen.Parent)
                objectFader.AddRecursively(owner);
        }
        objectFader.SetFadeOff();

        // The camera stands on the screen's forward side, so it needs the screen's rotation plus
        // half a turn to look back at it.
        head.cameraLook.LockOnTransform(position, screen.Rotation * Quaternion.Yaw(180), fov: fov);
        // Shares of the whole view, centred below. The margin keeps the larger at 1 / 1.1, about
        // 0.91; the screen of 1.6 by 0.9 above gives a width of 0.81 and a height of 0.91.
        var width = MathF.Abs(w / (2 * t * distance * aspect));
        var height = MathF.Abs(h / (2 * t * distance));
        gameCamera.Viewport = new Rect((1 - width) / 2, (1 - height) / 2, width, height);
        return true;
    }

    public void OnTouchPadEvent(TouchPadEvent message)
    {
        if (message.type == TouchPad.EventType.OnPointerDown)
            clicked = true;
    }

    protected override void OnUpdate()
    {
        // The fader steps once a frame; after an abort its last step says whether the room has come back.
        var fading = objectFader.Update();
        if (instance != this)
        {
            if (objectFader.state == ObjectGroupFader.State.FadeOn && !fading)
            {
                objectFader.ReleaseObjects();
                Owner.Destroy();
            }
            return;
        }

        stateTime += Time.Delta;
        if (isVintage && vintageMaterial is { } vintage)
        {
            // Red climbs from 0 to 1 in 20 s, then keeps only its fraction, so 1.001 becomes
            // 0.001. The material itself is changed, so all images that use it shift together.
            var red = vintage.Color.R + VINTAGE_RED_PER_SECOND * Time.Delta;
            vintage.Color = vintage.Color with { R = red - MathF.Floor(red) };
        }
        RunState();
        // A tap lasts for one update. One made in a state that has no use for it is dropped and
        // cannot start a run later.
        clicked = false;
    }

    /// <summary>
    /// State and time change together, so the waits in RunState are counted from the moment of
    /// entry.
    /// </summary>
    void Enter(State next) => (state, stateTime) = (next, 0);

    void RunState()
    {
        // A state with no matching case simply waits. TitleAnimating and WaitingForControl have
        // none at all: the tweens started on the way into them bring the next state.
        switch (state)
        {
            case State.Intro when stateTime >= INTRO_SECONDS:
                // The canvas is still off, so the screen shows plain black until BeforeTitle is
                // over.
                gameCamera.Clear = CameraClear.Color;
                gameCamera.Background = Color.Black;
                gameCamera.Enabled = true;
                Enter(State.BeforeTitle);
                break;
            case State.BeforeTitle when stateTime >= BEFORE_TITLE_SECONDS:
                gameCanvas.Enabled = true;
                Tween.Cancel(avoidTheObstaclesText.Owner);
                avoidTheObstaclesText.Owner.Active = false;
                ShowTitle();
                Enter(State.TitleAnimating);
                break;
            case State.Title when clicked:
                GameManager.instance?.sfxPlayer.Play("minigame_collect_heart");
                Tween.Cancel(tapToPlayText.Owner);
                tapToPlayText.Owner.Active = false;
                logo.Owner.Active = false;
                // The body is enabled only now, so gravity starts the hero's drop with the tap;
                // the player's Reset switches it off again between runs.
                player.rigidBody2D.Enabled = true;
                // The player calls this just before Die throws him upwards. With the floor's
                // colliders off he comes down through the floor instead of landing on it.
                player.onObstacleHit = () =>
                {
                    ToggleFloorColliders(false);
                    Enter(State.Falling);
                };
                // Obstacles of the last run stay where they stopped through the fall and the
                // title, and go back to their pools only here.
                ResetProps();
                timeText.Text = "00:00.000";
                scoreText.Text = "000";
                Enter(State.Dropping);
                break;
            case State.Dropping when player.IsGrounded():
                // The player looks for obstacles and jumps only under canControl, so he can
                // neither be hit nor jump for these 0.3 s. His wasGrounded is still false
                // afterwards, so the first controlled update starts the run animation unless a tap
                // makes him jump.
                Tween.DelayAction(Owner, CONTROL_DELAY, () =>
                {
                    player.canControl = true;
                    Enter(State.Running);
                });
                Blink(avoidTheObstaclesText.Owner, AVOID_BLINKS);
                Enter(State.WaitingForControl);
                break;
            case State.Running:
                Run();
                break;
            case State.Falling when player.rect.AnchoredPosition.Y < FALLEN_BELOW:
                // The floor must be solid again before the next drop, or Dropping would never see
                // the hero land.
                ToggleFloorColliders(true);
                player.movementSpeed = baseMovementSpeed;
                player.runAnimation.frameDelay = baseRunAnimationFrameDelay;
                player.onObstacleHit = null;
                player.Reset();
                // Only the numbers are cleared: the labels keep the last run's time and score
                // until a tap starts the next run.
                playTime = 0;
                score = 0;
                logo.Alpha = 0;
                ShowTitle();
                Enter(State.TitleAnimating);
                break;
        }
    }

    // The logo fades in, then "tap to play" blinks, and a second later a tap starts a run.
    void ShowTitle()
    {
        logo.Owner.Active = true;
        logo.Alpha = 0;
        // Only the Title state looks at taps, so they do nothing until this chain ends, 0.1 + 1 +
        // 1 = 2.1 s after the title appears.
        Tween.Alpha(logo.Owner.Require<UiRect>(), 1, LOGO_FADE_SECONDS).SetDelay(LOGO_FADE_DELAY).SetOnComplete(() =>
        {
            Blink(tapToPlayText.Owner, 0);
            Tween.DelayAction(Owner, TITLE_WAIT_SECONDS, () => Enter(State.Title));
        });
    }

    // Toggles the text's visibility every 0.8 s: endlessly for no count, otherwise that many times and once more at the end.
    void Blink(SceneObject text, int times)
    {
        var left = times;
        void Toggle()
        {
            text.Active = !text.Active;
            // A count of 6 makes seven toggles from visible, so the text ends hidden after 5.6 s;
            // an odd count would leave it showing.
            if (times == 0 || --left >= 0)
                Tween.DelayAction(text, BLINK_SECONDS, Toggle);
        }
        // Stops an earlier blink of the same text, as two at once would toggle against each other.
        Tween.Cancel(text);
        text.Active = true;
        Tween.DelayAction(text, BLINK_SECONDS, Toggle);
    }

    /// <summary>
    /// Seconds until a lane's next obstacle; the interval passed in is already shortened for speed.
    /// For the floor lane at 100 units above base speed, the interval is 4.5, the spread 9 and the
    /// least 1.25: a draw of 0.2 gives 4.5 - 1.8 = 2.7, and one of 0.5 gives 0, raised to 1.25.
    /// </summary>
    static float NextInterval(Lane lane, float interval, float faster) => MathF.Max(
        lane.leastInterval - LEAST_INTERVAL_SHORTENING * faster, interval - Rng.Value * (lane.spread - SPREAD_SHORTENING * faster));

    readonly record struct Lane(float interval, float leastInterval, float spread);

    void Run()
    {
        var dt = Time.Delta;
        var speed = player.movementSpeed;
        var faster = speed - baseMovementSpeed;
        randomFloorObstacleTime = FLOOR_LANE.interval - INTERVAL_SHORTENING * faster;
        randomCeilingObstacleTime = CEILING_LANE.interval - INTERVAL_SHORTENING * faster;

        randomFloorObstacleTimer -= dt;
        if (randomFloorObstacleTimer <= 0)
        {
            randomFloorObstacleTimer = NextInterval(FLOOR_LANE, randomFloorObstacleTime, faster);
            PlaceRandomFloorObstacle();
        }
        randomCeilingObstacleTimer -= dt;
        if (randomCeilingObstacleTimer <= 0)
        {
            randomCeilingObstacleTimer = NextInterval(CEILING_LANE, randomCeilingObstacleTime, faster);
            PlaceRandomCeilingObstacle();
        }

        // Taken once, before this frame's gain in speed, so both lanes and both strips move by the
        // same distance.
        var step = dt * speed;
        MoveProps(activeCeilingProps, ceilingPropsPool, step, scores: false);
        MoveProps(activeFloorProps, floorPropsPool, step, scores: true);

        floorContainer.AnchoredPosition -= new Vector2(step, 0);
        ceilingContainer.AnchoredPosition -= new Vector2(step, 0);
        // Only the floor is measured, because the ceiling has made the same steps. Adding the
        // repeat instead of resetting keeps the remainder: 97 scrolled becomes 1.
        if (baseFloorOffset - floorContainer.AnchoredPosition.X >= STRIP_REPEAT)
        {
            floorContainer.AnchoredPosition += new Vector2(STRIP_REPEAT, 0);
            ceilingContainer.AnchoredPosition += new Vector2(STRIP_REPEAT, 0);
        }

        playTime += dt;
        // The gain itself grows with the time played, so speed rises with the square of it: at 60
        // frames a second by about 3 units after 10 s and 108 after a minute.
        player.movementSpeed += playTime * SPEED_GAIN;
        player.runAnimation.frameDelay -= FRAME_DELAY_LOSS;
        var time = TimeSpan.FromSeconds(playTime);
        timeText.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}.{2:D3}", time.Minutes, time.Seconds, time.Milliseconds);
    }

    void MoveProps(List<UiRect> props, UiRect pool, float step, bool scores)
    {
        var heroX = player.Owner.Position.X;
        // Runs backwards so that RemoveAt shifts only obstacles already moved.
        for (var i = props.Count - 1; i >= 0; i--)
        {
            var prop = props[i];
            // World positions are compared because anchored ones are relative to each object's own
            // parent.
            var wasAhead = prop.Owner.Position.X > heroX;
            prop.AnchoredPosition -= new Vector2(step, 0);
            // Obstacles only move left, so each crosses the hero once on its way and scores once.
            if (scores && wasAhead && prop.Owner.Position.X <= heroX)
            {
                score++;
                scoreText.Text = score.ToString("D3", CultureInfo.InvariantCulture);
                GameManager.instance?.sfxPlayer.Play("minigame_jump_over");
            }
            // From 300 to -1050 is 1350 units, or 6.75 s at 200 units a second.
            if (prop.AnchoredPosition.X < OBSTACLE_END_X)
            {
                ReturnToPool(prop, pool);
                props.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Leaves the list of active obstacles to the caller, which is still walking through it.
    /// </summary>
    static void ReturnToPool(UiRect prop, UiRect pool)
    {
        prop.Owner.Active = false;
        prop.Owner.SetParent(pool.Owner, keepWorldPose: false);
    }

    public void ResetProps()
    {
        foreach (var prop in activeCeilingProps)
            ReturnToPool(prop, ceilingPropsPool);
        activeCeilingProps.Clear();
        foreach (var prop in activeFloorProps)
            ReturnToPool(prop, floorPropsPool);
        activeFloorProps.Clear();
    }

    public void PlaceRandomFloorObstacle() => PlaceObstacle(floorPropsPool, floorPropsParent, activeFloorProps);

    public void PlaceRandomCeilingObstacle() => PlaceObstacle(ceilingPropsPool, ceilingPropsParent, activeCeilingProps);

    // The draw runs to the second last child, so the last one of a pool of two or more never comes out.
    static void PlaceObstacle(UiRect pool, UiRect parent, List<UiRect> inPlay)
    {
        var count = pool.Owner.Children.Count;
        // An empty pool skips this obstacle; the lane's countdown has already been set, so the
        // next try comes an interval later.
        if (count == 0)
            return;

        var index = count == 1 ? 0 : Rng.Range(0, count - 1);
        var prop = pool.Owner.Children[index].Require<UiRect>();
        // With keepWorldPose false the local placement survives the change of parent, so this X
        // counts from the lane's parent. Y stays as the obstacle had it.
        prop.AnchoredPosition = prop.AnchoredPosition with { X = OBSTACLE_START_X };
        prop.Owner.SetParent(parent.Owner, keepWorldPose: false);
        prop.Owner.Active = true;
        inPlay.Add(prop);
    }

    public void ToggleFloorColliders(bool status)
    {
        foreach (var collider in floorColliders)
            collider.Enabled = status;
    }

    /// <summary>Ends the game and gives the player the view back. The game's object goes once the hidden things have faded in.</summary>
    public void AbortGame()
    {
        playInput.Clear();
        if (HouseScreen.instance is { } houseScreen)
        {
            houseScreen.RestoreAfterActivity();
            houseScreen.lookPad.Enabled = true;
        }
        PlayerHead.instance?.cameraLook.Unlock();
        // OnUpdate has to go on stepping this fade, which is why the object is not destroyed here.
        objectFader.SetFadeOn();
        gameCamera.Enabled = false;
        // From here StartGame can make a new game, even while this object is still waiting for its
        // fade to end.
        instance = null;
        GameManager.instance?.musicPlayer.PlayNextTrack();
    }

    protected override void OnDestroy()
    {
        // Covers a game destroyed without AbortGame, which would otherwise keep its touch listener
        // and its faded objects.
        playInput.Clear();
        objectFader.ReleaseObjects();
        // A newer game may have taken the place since this one was aborted, and its entry must
        // stay.
        if (instance == this)
            instance = null;
    }
}
