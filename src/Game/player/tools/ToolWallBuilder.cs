using static FreshCoat.Game.BuildingBlock;

namespace FreshCoat.Game;

/// <summary>
/// Builds interior walls on the 1 m grid: a whole metre, or the lintel over a doorway. A green box shows where it may build; a tap
/// pays, plays the build animation and then has the rooms builder raise the metre, which may split the room.
/// </summary>
public sealed partial class ToolWallBuilder : ToolBase
{
    public const string ACTION_PARAMETER = "action";
    public const string SPEED_PARAMETER = "speed";
    public const string WALL_ANIMATION = "wall_build_animation";
    public const string WALL_TOP_ANIMATION = "wall_top_build_animation";
    const string TEXT_NOT_ENOUGH_MONEY = "Not enough Money. Do you want to get some?";
    const string TEXT_CUSTOMER_UNHAPPY = "The_customer_wouldnt_be_happy";
    const string BUILD_SOUND = "wall_building";

    public const float WALL_BLOCK_PRICE = 100;
    public const float WALL_TOP_BLOCK_PRICE = 50;

    /// <summary>From this level on, the trowel builds at half the price.</summary>
    const int CHEAP_LEVEL = 5;
    const float CHEAP_PRICE_SHARE = 0.5f;

    /// <summary>Of the whole build, one 0.6 of it goes in each second at speed 1; a lintel starts halfway.</summary>
    const float BUILD_RATE = 0.6f;
    const float WALL_TOP_START = 0.5f;

    const float EMITTER_DURATION = 2;
    const float WALL_TOP_RISE = 0.76f;
    const float WALL_RISE = WALL_HEIGHT;

    static readonly Vector3 emitterOffset = new(0, -0.1f, -0.5f);
    static readonly Vector3 floorProbeInDoorway = new(-0.45f, 0, -0.086f);
    static readonly Vector3 floorProbeHalf = new(0.1f);
    static readonly Vector3 newBlockProbe = new(-0.5f, 1.5f, 0);
    static readonly Vector3 newBlockProbeHalf = new(0.3f, 1.49f, 0.05f);
    static readonly Color allowedColor = new(0, 1, 0, 1);
    static readonly Color refusedColor = new(1, 0, 0, 0.5f);

    BuildingBlockOutlinePainter? outliner;
    ActionState building;
    float buildingTime;
    RoomsBuilder? roomsBuilder;
    SceneObject? target;
    ParticleEmitter? wallBuildingParticleEmitter;
    SceneObject? wallTopBuildingAnimation;
    Material? wallBuildingAnimationMaterial;
    Material? wallTopBuildingAnimationMaterial;

    /// <summary>Raising a wall section, begun with a tap; the section then fades in.</summary>
    public ActionState buildingState => building;

    /// <summary>The grid point of the aimed section: the end of its metre of greatest x or z.</summary>
    public Vector3 wallInsertionPosition { get; private set; }

    /// <summary>Whether the aimed section runs along x.</summary>
    public bool horizontalWallInsertion { get; private set; }

    /// <summary>Whether the aimed section is a lintel over a doorway rather than a whole metre.</summary>
    public bool wallTopInsertion { get; private set; }

    /// <summary>The see-through wall that rises while a metre is built.</summary>
    public SceneObject? wallBuildingAnimation { get; private set; }

    /// <summary>The box's colour: green where the trowel may build, red where it may not.</summary>
    public Color outlineColor { get; private set; } = allowedColor;

    /// <summary>The section that was paid for, kept apart from the aim, which goes on moving while it is built.</summary>
    public PaidSection? paidSection { get; private set; }

    /// <summary>The trowel's own motion, with the bool "action" and the float "speed".</summary>
    public Animator? toolAnimator { get; init; }

    /// <summary>Where, how and under what a paid section goes up.</summary>
    public sealed record PaidSection(Vector3 position, bool horizontal, bool isWallTop, SceneObject parent);

    static float speed => GameManager.toolHandler?.GetToolSpeedModifier(Tool.WALL_BUILDER) ?? 1;

    static int level => LevelOf(Tool.WALL_BUILDER);

    SceneObject? currentAnimation => paidSection?.isWallTop ?? wallTopInsertion ? wallTopBuildingAnimation : wallBuildingAnimation;

    protected override void OnCreate()
    {
        wallBuildingAnimation ??= LoadAnimation(WALL_ANIMATION, Owner);
        wallTopBuildingAnimation ??= LoadAnimation(WALL_TOP_ANIMATION, Owner);
    }

    protected override void OnStart()
    {
        outliner = PlayerHead.instance?.outliner ?? outliner;
        roomsBuilder = RoomsBuilder.GetRoomsBuilder() ?? new RoomsBuilder();
    }

    public override bool ResetTool()
    {
        toolAnimator?.Reset();
        if (building == ActionState.Acting)
            InterpolateToFinishBuildingWallAnimation();
        return base.ResetTool();
    }

    public override void UpdateTool()
    {
        if (building == ActionState.Acting)
        {
            UpdateAnimation();
            return;
        }

        base.UpdateTool();
        roomsBuilder ??= RoomsBuilder.GetRoomsBuilder();
        if (roomsBuilder is null)
            return;

        if (!Aim())
        {
            ResetActionState();
            return;
        }
        if (IsAllowed(out var blocking))
            UpdateAllowed();
        else
            RefusePlace(blocking);
    }

    public override void ResetActionState()
    {
        toolAnimator?.SetBool(ACTION_PARAMETER, false);
        actionIndicator?.Clear();
        outliner?.SetActive(false);
        building = ActionState.Idle;
    }

    /// <summary>Finds the grid place that the player looks at: a tile, a wall face, or the floor of a doorway.</summary>
    bool Aim()
    {
        var head = playerHead?.Owner ?? Owner;
        const int MASK = PhysicsMasks.BuildingBlocksMask | PhysicsMasks.DoorBoundingsMask;
        var (forward, origin) = (head.Forward, head.Position);
        var hitPoint = Vector3.Zero;
        Collider? collider = null;
        if (Physics.Raycast(origin, forward, range, MASK, out var hit))
            (collider, hitPoint) = (hit.Collider, hit.Point);
        else if (Physics.Raycast(origin + forward * range, Vector3.Down, range, MASK, out var below))
        {
            // Looking at nothing near, the section lies across the look on the tile below.
            (collider, hitPoint) = (below.Collider, below.Point);
            var centre = collider.Bounds.Center;
            hitPoint = MathF.Abs(forward.X) > MathF.Abs(forward.Z) ? hitPoint with { Z = centre.Z } : hitPoint with { X = centre.X };
        }
        if (collider is null)
            return false;

        target = collider.Owner;
        if (target.Layer == PhysicsMasks.BuildingBlocks)
        {
            if (target.Get<BuildingBlock>() is not { } block || !InsertAt(block, hitPoint))
                return false;
            wallTopInsertion = hitPoint.Y - target.Position.Y > DOORWAY_HEIGHT;
            return true;
        }

        var bounding = target;
        var floor = OverlapBoxForOneBlock(bounding.Position + bounding.Rotation * floorProbeInDoorway, floorProbeHalf, Quaternion.Identity, BuildingBlock.Type.Floor);
        if (floor is null || !InsertAt(floor, hit.Point))
            return false;
        wallTopInsertion = true;
        target = floor.Owner;
        return true;
    }

    bool InsertAt(BuildingBlock block, Vector3 point)
    {
        var found = GetWallInsertionPosition(block, point, out var position, out var horizontal);
        (wallInsertionPosition, horizontalWallInsertion) = (position, horizontal);
        return found;
    }

    bool IsAllowed(out SceneObject[] blocking)
    {
        if (wallTopInsertion)
            return CanWallTopBePlacedInSelectedPosition(wallInsertionPosition, horizontalWallInsertion, out blocking);
        if (CanWallBePlacedInSelectedPosition(wallInsertionPosition, horizontalWallInsertion, out blocking))
            return true;

        // Over a doorway only the lintel can go.
        if (IsDoorInSelectedPosition(wallInsertionPosition, horizontalWallInsertion)
            && CanWallTopBePlacedInSelectedPosition(wallInsertionPosition, horizontalWallInsertion, out _))
        {
            wallTopInsertion = true;
            return true;
        }
        return false;
    }

    void UpdateAllowed()
    {
        outlineColor = allowedColor;
        switch (building)
        {
            case ActionState.Idle or ActionState.Pressed:
                ShowBuildHint();
                if (Tapped(ref building))
                    TryToBuild();
                break;
            default:
                ResetActionState();
                break;
        }
    }

    void ShowBuildHint()
    {
        actionIndicator?.SetPrimaryText(ActionIndicator.TEXT_BUILD, ActionIndicator.InfoType.Information);
        UpdateOutliner();
    }

    void RefusePlace(SceneObject[] blocking)
    {
        ResetActionState();
        outlineColor = refusedColor;
        UpdateOutliner();
        if (blocking.Length == 0)
        {
            actionIndicator?.SetPrimaryText(ActionIndicator.TEXT_CANNOT_BUILD, ActionIndicator.InfoType.Warning);
            return;
        }

        var first = blocking[0];
        var text = first.Tag == ObjectTags.STAIRS || first.Layer == PhysicsMasks.BuildingBlocks ? ActionIndicator.TEXT_CANNOT_BUILD : ActionIndicator.TEXT_CLEAN_WALL;
        actionIndicator?.SetPrimaryText(text, ActionIndicator.InfoType.Warning);
        if (IsTapReleased())
            playerHead?.objectsBlinker.BlinkObjects(blocking, ObjectsBlinker.BLOCKED);
    }

    /// <summary>What a section costs at the trowel's level.</summary>
    public float PriceOf(bool isWallTop) =>
        (isWallTop ? WALL_TOP_BLOCK_PRICE : WALL_BLOCK_PRICE) * (level >= CHEAP_LEVEL ? CHEAP_PRICE_SHARE : 1);

    void TryToBuild()
    {
        // A section still fading in from before the trowel was put away goes up first; the aim is checked afresh after it.
        if (paidSection is not null)
        {
            FinishBuildingWallAnimationImmediately();
            building = ActionState.Idle;
            return;
        }

        var price = PriceOf(wallTopInsertion);
        if (GameManager.playerData?.profile is not { } profile)
        {
            building = ActionState.Idle;
            return;
        }

        if (profile.money < price)
        {
            WindowManager.instance?.confirmationWindow.Message(LocalizationUtils.GetTranslation(TEXT_NOT_ENOUGH_MONEY)).Show();
            building = ActionState.Idle;
            return;
        }
        if (!GameManager.orderHandler.CanBuildWallInSelectedPosition(wallInsertionPosition, horizontalWallInsertion, wallTopInsertion))
        {
            ResetActionState();
            Refuse(TEXT_CUSTOMER_UNHAPPY);
            return;
        }

        // From here on the section is the one that was paid for, wherever the player goes on looking.
        paidSection = new(wallInsertionPosition, horizontalWallInsertion, wallTopInsertion, target!.Parent!);
        profile.AddMoney(-price, true, wallTopInsertion ? "wall_top" : "wall");
        profile.AddRenovationCost(price);
        buildingTime = wallTopInsertion ? WALL_TOP_START : 0;
        actionIndicator?.Clear();
    }
}
