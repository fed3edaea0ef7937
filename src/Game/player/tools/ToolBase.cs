namespace FreshCoat.Game;

/// <summary>
/// What every held tool shares: its reach, the pointer as the player head hands it over, the rule that tells a tap from a look,
/// the base step that opens doors on a tap, and the pull-back of the model when the target comes close.
/// </summary>
public abstract partial class ToolBase : Component
{
    public const float MAX_ALLOWED_TIME_BETWEEN_POINTER_DOWN_AND_UP = 0.3f;
    public const float MAX_ALLOWED_LOOK_SQR_DISTANCE_BETWEEN_POINTER_DOWN_AND_UP = 0.6f;

    /// <summary>A long press may drift only this share of the look that a quick tap may.</summary>
    const float LONG_PRESS_LOOK_SHARE = 0.15f;
    const float BASE_SCREEN_WIDTH = 1280;
    const float DEFAULT_RANGE = 3.5f;

    [field: NotCopied]
    public PlayerHead? playerHead { get; private set; }

    [field: NotCopied]
    public HouseScreen? houseScreen { get; private set; }

    [field: NotCopied]
    public ActionIndicator? actionIndicator { get; private set; }

    [field: NotCopied]
    public LoadingIndicator? loadingIndicator { get; private set; }

    /// <summary>The player's input adapter, whose look tells a tap from a drag.</summary>
    [field: NotCopied]
    public PlayerInput? playerInput { get; private set; }

    public bool pointerDownStatus { get; private set; }

    public bool pointerUpStatus { get; private set; }

    public float lookSqrDistanceBetweenPointerDownAndUp { get; private set; }

    public float timeOfLastPointerDown { get; private set; }

    public float timeBetweenPointerDownAndUp { get; private set; }

    /// <summary>The reach of the tool, in metres.</summary>
    public float range { get; protected set; } = DEFAULT_RANGE;

    /// <summary>The level that the player has brought the tool to, the first without a profile.</summary>
    protected static int LevelOf(string toolId) => GameManager.playerData?.profile?.tools.GetValueOrDefault(toolId)?.level ?? 1;

    /// <summary>Refuses to be put away when false; the player head then keeps it.</summary>
    public virtual bool ResetTool()
    {
        ResetActionState();
        ResetBaseActionState();
        return true;
    }

    /// <summary>Drops the tool's own action and target; the base step keeps its own apart.</summary>
    public virtual void ResetActionState() { }

    /// <summary>Each tool's own work starts with the base step.</summary>
    public virtual void UpdateTool() => UpdateBase();

    public virtual void UpdateGUI() => UpdateIndicator();

    public void SetPointerDownStatus(bool status)
    {
        pointerDownStatus = status;
        if (!status)
            return;

        timeOfLastPointerDown = Time.Now;
        timeBetweenPointerDownAndUp = 0;
        lookSqrDistanceBetweenPointerDownAndUp = 0;
    }

    public void SetPointerUpStatus(bool status)
    {
        pointerUpStatus = status;
        if (status)
            timeBetweenPointerDownAndUp = Time.Now - timeOfLastPointerDown;
    }

    /// <summary>
    /// Whether the press counts as a tap: a quick one may drift a little, a long one hardly at all. While the pointer is down the time
    /// is 0, so this only asks whether the look has stayed still enough. The limit grows with the screen, as drags are in pixels.
    /// </summary>
    public bool IsPointerUpValid()
    {
        var limit = Screen.Width / BASE_SCREEN_WIDTH * MAX_ALLOWED_LOOK_SQR_DISTANCE_BETWEEN_POINTER_DOWN_AND_UP;
        var (time, look) = (timeBetweenPointerDownAndUp, lookSqrDistanceBetweenPointerDownAndUp);
        return time < MAX_ALLOWED_TIME_BETWEEN_POINTER_DOWN_AND_UP ? look < limit : look < LONG_PRESS_LOOK_SHARE * limit;
    }

    public void InitBaseObjects()
    {
        playerHead = PlayerHead.instance;
        houseScreen = HouseScreen.instance;
        actionIndicator = ActionIndicator.instance;
        loadingIndicator = LoadingIndicator.instance;
        playerInput = playerHead?.controller.playerInput;
    }

    /// <summary>Adds a frame's look to the drift of the press.</summary>
    protected void AddLook(Vector2 look) => lookSqrDistanceBetweenPointerDownAndUp += look.LengthSquared();

    /// <summary>The tool holder eases towards the target when it is nearer than this, quickly away and slowly back.</summary>
    const float PULL_BACK_REACH = 0.75f;
    const float PULL_BACK_AWAY = 0.0001f;
    const float PULL_BACK_RETURN = 0.03125f;

    public void AnimateToolBasedOnDistance(float distance)
    {
        if (Owner.Parent is not { } holder)
            return;

        var goal = Math.Clamp(distance, 0, PULL_BACK_REACH) - PULL_BACK_REACH;
        var local = holder.LocalPosition;
        var pace = local.Z + PULL_BACK_REACH > Math.Clamp(distance, 0, PULL_BACK_REACH) ? PULL_BACK_AWAY : PULL_BACK_RETURN;
        var keep = Maths.Clamp01(MathF.Pow(pace, Time.Delta));
        holder.LocalPosition = new(local.X * keep, local.Y * keep, goal + (local.Z - goal) * keep);
    }
}
