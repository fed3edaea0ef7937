using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

/// <summary>
/// Knocks down interior walls a metre at a time, and takes doors out for money through the house screen's sell button. It refuses
/// walls that hold something, stairs, or hanging furniture worth too much, and in an order only takes down what the order asks for.
/// </summary>
public sealed partial class ToolHammerOfDestruction : ToolBase
{
    public const string ACTION_PARAMETER = "action";
    public const string SPEED_PARAMETER = "speed";
    public const string WALL_DEBRIS = "break_wall_animation";
    public const string WALL_TOP_DEBRIS = "break_wall_top_animation";
    const string TEXT_CUSTOMER_UNHAPPY = "The_customer_wouldnt_be_happy";
    const string DEMOLISH_SOUND = "wall_demolish";
    const string SELL_SOUND = "sell_with_money";

    /// <summary>Each second of work does this share of a demolition at speed 1.</summary>
    const float WORK_RATE = 0.6f;

    /// <summary>The crash starts when this much of a second's work is left, so that it ends as the wall goes.</summary>
    const float SOUND_LEAD = 1.15f;

    /// <summary>Hanging furniture worth more than this has to come off the wall first.</summary>
    public const float MAX_HANGING_FURNITURE_PRICE = 500;

    /// <summary>From this level on, a demolished metre pays.</summary>
    const int PAYING_LEVEL = 5;
    const float WALL_PAYMENT = 50;
    const float WALL_TOP_PAYMENT = 25;

    static readonly Color allowedColor = new(0, 1, 0, 1);
    static readonly Color refusedColor = new(1, 0, 0, 0.5f);
    static readonly Color doorRefusedColor = new(1, 0, 0, 1);
    static readonly Color blinkColor = new(1, 0.25f, 0, 0.6f);
    static readonly Vector3 endPieceProbe = new(0.01f, 0.1f, 0.01f);

    /// <summary>
    /// The face that an end piece finishes lies this far behind it and along it: the piece's own length, as a 20 cm or a 10 cm end.
    /// </summary>
    const float LONG_END_REACH = 0.1f;
    const float SHORT_END_REACH = 0.05f;

    /// <summary>The lintel over an underside lies half a metre along it and ten centimetres across it.</summary>
    const float UNDERSIDE_ALONG = 0.5f;
    const float UNDERSIDE_ACROSS = 0.1f;

    /// <summary>A wall's faces are sought halfway up it, a lintel's faces within the lintel.</summary>
    static readonly Vector3 HALFWAY_UP_THE_WALL = new(0, WALL_HEIGHT / 2, 0);
    static readonly Vector3 UP_IN_THE_LINTEL = new(0, 2.5f, 0);

    BuildingBlockOutlinePainter? outliner;

    /// <summary>Bringing the aimed wall down, begun with a tap, or taking out the aimed door, begun from the sell button.</summary>
    public ActionState buildingState => state;

    // A field, as the tap steps it by reference.
    ActionState state;

    // The hammer acts on a wall while it aims at one, and on a door otherwise; only a falling wall's crash is cut short.
    bool isDemolishingWall => state == ActionState.Acting && hammerTarget is not null;
    float demolitionProgress;
    BuildingBlock? buildingBlockUsedForCalculation;

    /// <summary>What the furniture hanging on the aimed wall is worth; too much of it keeps the wall up.</summary>
    public float calculatedPriceOfFurnitureHangingOnWall { get; private set; }

    Vector3 wallInsertionPosition;
    Quaternion wallRotation = Quaternion.Identity;
    RoomsBuilder? roomsBuilder;
    SceneObject? destroyWallPrefab;
    SceneObject? destroyTopWallPrefab;
    SceneObject? hammerTarget;

    /// <summary>The face of the wall that the hammer would bring down.</summary>
    public BuildingBlock? buildingBlockScript { get; private set; }

    /// <summary>Green where the hammer may work, red where it may not.</summary>
    public Color outlineColor { get; private set; } = allowedColor;

    /// <summary>The aimed wall is the part above a doorway.</summary>
    public bool isWallTop { get; private set; }

    SceneObject? soundSource;

    // The door that door mode aimed at last; looking at another one, or away, starts over.
    Furniture? hammerDoor;

    /// <summary>The hammer's swing, with the bool "action" and the float "speed".</summary>
    public Animator? toolAnimator { get; init; }

    static float speed => GameManager.toolHandler?.GetToolSpeedModifier(Tool.HAMMER_OF_DESTRUCTION) ?? 1;

    static int level => LevelOf(Tool.HAMMER_OF_DESTRUCTION);

    bool isDoorAimed => baseTarget is { Layer: PhysicsMasks.Doors };

    protected override void OnCreate()
    {
        if (destroyWallPrefab is null || destroyTopWallPrefab is null)
        {
            LoadDebrisTemplates();
            if (destroyWallPrefab is not null)
                MainCamera.PreloadObjectOnGPU(destroyWallPrefab);
            if (destroyTopWallPrefab is not null)
                MainCamera.PreloadObjectOnGPU(destroyTopWallPrefab);
        }
    }

    protected override void OnStart()
    {
        outliner = PlayerHead.instance?.outliner ?? outliner;
        roomsBuilder = RoomsBuilder.GetRoomsBuilder() ?? new RoomsBuilder();
    }

    public override bool ResetTool()
    {
        ResetActionState();
        toolAnimator?.Reset();
        ResetBaseActionState();
        (hammerTarget, hammerDoor) = (null, null);
        return true;
    }

    /// <summary>The sell button starts taking out the aimed door; it does nothing while a wall comes down, or with no door aimed.</summary>
    public void SellTargetDoors()
    {
        if (state != ActionState.Idle || hammerDoor is null)
            return;
        state = ActionState.Acting;
        demolitionProgress = 0;
    }

    public override void ResetActionState()
    {
        if (isDemolishingWall && soundSource.Exists())
            soundSource.Destroy();
        houseScreen?.sellObjectButton?.Owner.Active = false;
        soundSource = null;
        toolAnimator?.SetBool(ACTION_PARAMETER, false);
        outliner?.SetActive(false);
        loadingIndicator?.Hide();
        actionIndicator?.Clear();
        state = ActionState.Idle;
        demolitionProgress = 0;
        buildingBlockUsedForCalculation = null;
        calculatedPriceOfFurnitureHangingOnWall = 0;
    }

    public override void UpdateTool()
    {
        base.UpdateTool();
        roomsBuilder ??= RoomsBuilder.GetRoomsBuilder();
        if (roomsBuilder is null)
            return;

        var head = playerHead?.Owner ?? Owner;
        var hitsWall = Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.BuildingBlocksMask, out var hit);
        if ((baseTarget.Exists() && baseTarget.Tag != ObjectTags.CURTAINS) || !hitsWall)
            UpdateDoorMode();
        else
            UpdateWallMode(hit.Owner);
    }

    void UpdateDoorMode()
    {
        var door = isDoorAimed ? baseTarget!.GetInParents<Furniture>() : null;

        // Whatever the hammer did before belongs to what it looked at before.
        if (door is null || door != hammerDoor || hammerTarget is not null)
        {
            ResetActionState();
            (hammerDoor, hammerTarget) = (door, null);
        }
        if (door is null)
            return;

        wallInsertionPosition = door.Owner.Position;
        wallRotation = door.Owner.Rotation * Quaternion.Yaw(90);
        if (!door.IsFloorUnderDoor() || GameManager.orderHandler?.orderData is not null)
        {
            outlineColor = doorRefusedColor;
            UpdateOutliner();
            return;
        }

        if (state == ActionState.Acting)
        {
            if (Work(baseTargetHitPoint))
            {
                RemoveDoor(door);
                ResetActionState();
            }
        }
        else
            ResetActionState();

        if (houseScreen is null)
            return;
        houseScreen.sellObjectButton?.Owner.Active = true;
        outlineColor = allowedColor;
        UpdateOutliner();
    }

    void UpdateWallMode(SceneObject hit)
    {
        if (hit != hammerTarget || hammerDoor is not null)
        {
            ResetActionState();
            (hammerTarget, hammerDoor) = (hit, null);
            wallInsertionPosition = hit.Position;
            wallRotation = hit.Rotation;
        }

        if (hit.Get<BuildingBlock>() is not { } piece)
        {
            ResetActionState();
            return;
        }

        var block = FaceCarryingTheWall(piece);
        isWallTop = false;
        if (block is null || !block.IsOneOf(standardWallTypes))
        {
            if (block is null || !block.IsOneOf(standardWallTopTypes))
            {
                ResetActionState();
                return;
            }
            isWallTop = true;
        }
        buildingBlockScript = block;
        wallInsertionPosition = block.Owner.Position;
        wallRotation = block.Owner.Rotation;

        if (!RoomsBuilder.CanWallBeDemolished(block))
        {
            actionIndicator?.SetPrimaryText(ActionIndicator.TEXT_CANNOT_DEMOLISH, ActionIndicator.InfoType.Warning);
            RefuseOutline();
            return;
        }

        if (block != buildingBlockUsedForCalculation)
        {
            calculatedPriceOfFurnitureHangingOnWall = RoomsBuilder.CalculatePriceOfFurnitureHangingOnWall(block);
            buildingBlockUsedForCalculation = block;
        }

        var isTap = IsTapReleased();
        if (FindBlocker(block) is { } blocker)
        {
            actionIndicator?.SetPrimaryText(ActionIndicator.TEXT_CANNOT_DEMOLISH, ActionIndicator.InfoType.Warning);
            if (isTap)
                playerHead?.objectsBlinker.BlinkObject(blocker, blinkColor);
            RefuseOutline();
            return;
        }
        if (calculatedPriceOfFurnitureHangingOnWall > MAX_HANGING_FURNITURE_PRICE)
        {
            actionIndicator?.SetPrimaryText(ActionIndicator.TEXT_CLEAN_WALL, ActionIndicator.InfoType.Warning);
            if (isTap && RoomsBuilder.GetAllFurnitureHangingOnWall(block) is { } hanging)
                playerHead?.objectsBlinker.BlinkObjects([.. hanging.Select(piece => piece.Owner)], blinkColor);
            RefuseOutline();
            return;
        }

        outlineColor = allowedColor;
        UpdateDemolition(block);
    }

    void UpdateDemolition(BuildingBlock block)
    {
        switch (state)
        {
            case ActionState.Idle or ActionState.Pressed:
                actionIndicator?.SetPrimaryText(ActionIndicator.TEXT_DEMOLISH, ActionIndicator.InfoType.Information);
                UpdateOutliner();
                if (Tapped(ref state))
                    RefuseUnlessTheOrderAllows(block);
                break;
            case ActionState.Acting:
                UpdateOutliner();
                if (Work(block.Owner.Position))
                {
                    (state, soundSource) = (ActionState.Idle, null);
                    DestroyTargetWall();
                    ResetActionState();
                    actionIndicator?.Clear();
                }
                break;
        }
    }

    // The order may want the wall to stand; the client's disappointment is said, and the tap comes to nothing.
    void RefuseUnlessTheOrderAllows(BuildingBlock block)
    {
        if (GameManager.orderHandler?.CanWallBeDemolished(block.Owner) != false)
            return;

        Refuse(TEXT_CUSTOMER_UNHAPPY);
        state = ActionState.Idle;
    }

    /// <summary>A frame of swinging; true once the work is done. The crash is timed to end with it.</summary>
    bool Work(Vector3 soundPoint)
    {
        var rate = speed * WORK_RATE;
        loadingIndicator?.SetProgress(demolitionProgress);
        loadingIndicator?.Show();
        toolAnimator?.SetBool(ACTION_PARAMETER, true);
        toolAnimator?.SetFloat(SPEED_PARAMETER, rate);
        demolitionProgress += rate * Time.Delta;
        if (demolitionProgress + rate * SOUND_LEAD >= 1 && soundSource is null)
            soundSource = GameManager.instance?.sfxPlayer.Play(DEMOLISH_SOUND, soundPoint, 1);
        return demolitionProgress > 1;
    }

    void RefuseOutline()
    {
        outlineColor = refusedColor;
        UpdateOutliner();
    }

    /// <summary>End pieces and the undersides of lintels stand for the face of the wall that they finish.</summary>
    static BuildingBlock? FaceCarryingTheWall(BuildingBlock piece)
    {
        var (position, n, t, b) = (piece.Owner.Position, piece.GetNormal(), piece.GetTangent(), piece.GetBinormal());
        BuildingBlock? Probe(Vector3 at, ReadOnlySpan<Type> types) => OverlapBoxForOneBlock(at, endPieceProbe, Quaternion.Identity, types);

        return piece.type switch
        {
            Type.WallTop20 => Probe(position - (n - t) * LONG_END_REACH + UP_IN_THE_LINTEL, standardWallTopTypes),
            Type.WallComplLeft20 => Probe(position - (n - t) * LONG_END_REACH + HALFWAY_UP_THE_WALL, standardWallTypes),
            Type.WallComplLeft10 => Probe(position - (n - t) * SHORT_END_REACH + HALFWAY_UP_THE_WALL, standardWallTypes),
            _ when piece.IsOneOf(wallTopDownSides) =>
                Probe(position + t * UNDERSIDE_ALONG - b * UNDERSIDE_ACROSS + UP_IN_THE_LINTEL, standardWallTopTypes),
            _ => piece,
        };
    }

    /// <summary>Something built into the wall, or stairs and their railings where the wall stands.</summary>
    static SceneObject? FindBlocker(BuildingBlock block)
    {
        if (block.GetBlockingDemolitionObject() is { } inside)
            return inside;

        var point = block.GetWallInsertionPosition(out var horizontal);
        var rotation = horizontal ? Quaternion.Identity : Quaternion.Yaw(-90);
        var stairs = block.IsOneOf(standardWallTopTypes)
            ? ToolWallBuilder.StairsBlockingWallTopBuilding(point, rotation)
            : ToolWallBuilder.StairsBlockingWallBuilding(point, rotation);
        return stairs.Length > 0 ? stairs[0] : null;
    }

    void UpdateOutliner()
    {
        if (outliner is null)
            return;

        var inDoorMode = isDoorAimed;
        var bottom = !inDoorMode && isWallTop ? DOORWAY_HEIGHT : 0;
        var top = inDoorMode ? DOORWAY_HEIGHT : WALL_HEIGHT;
        var (along, across) = (wallRotation * -Vector3.UnitZ, wallRotation * Vector3.UnitX);
        var foot = wallInsertionPosition + Vector3.Up * bottom;
        var height = Vector3.Up * (top - bottom);
        Vector3[] corners =
        [
            foot, foot + along, foot + along + across, foot + across, foot,
            foot + height, foot + along + height, foot + along, foot + along + height,
            foot + along + across + height, foot + along + across, foot + along + across + height,
            foot + across + height, foot + across, foot + across + height, foot + height,
        ];
        outliner.DrawOutlineForMesh(corners, Matrix4x4.Identity, outlineColor, BuildingBlockOutlinePainter.LineType.Continuous);
        outliner.Update();
    }
}
