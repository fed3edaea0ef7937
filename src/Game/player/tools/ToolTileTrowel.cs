namespace FreshCoat.Game;

/// <summary>
/// Lays tiles, panels, wallpaper and facade panels, chosen in the shop, on one segment at a time. It holds no stock: each segment is
/// paid by its face area when it is finished, and once started it always finishes, even if the player looks away or puts the trowel
/// down.
/// </summary>
public sealed class ToolTileTrowel : ToolBase
{
    public const string ACTION_PARAMETER = "action";
    public const string SPEED_PARAMETER = "speed";
    const string TEXT_NOT_ENOUGH_MONEY = "Not enough Money. Do you want to get some?";
    const float FACING = 0.05f;
    const float CLIP_TAIL = 0.4f;

    /// <summary>Garbage on a floor tile is found a little above the tile too.</summary>
    const float GARBAGE_REACH = 0.1f;

    /// <summary>A block's size value is a third of its face area.</summary>
    const float AREA_PER_FIELD = 3;

    /// <summary>Each kind of covering by its product tag, with its sound and the achievement it counts for.</summary>
    static readonly (FurnitureTag Tag, string Sound, AchievementType Achievement)[] KINDS =
    [
        (FurnitureTag.Tile, "put_tiles", AchievementType.TileSegments),
        (FurnitureTag.Panel, "put_panels", AchievementType.PanelSegments),
        (FurnitureTag.Wallpaper, "put_wallpaper", AchievementType.WallpaperSegments),
    ];

    SceneObject? raycastTarget;

    /// <summary>The face that a tap would cover.</summary>
    public BuildingBlock? targetBuildingBlock { get; private set; }

    Vector3 targetBuildingBlockNormal;

    /// <summary>Laying a segment of tiles, begun with a tap.</summary>
    public ActionState tilingState => state;

    // A field, as the tap steps it by reference.
    ActionState state;
    BuildingBlockOutlinePainter? outliner;

    /// <summary>Lays the segment in a sweep, and says how far it has got.</summary>
    public BuildingBlockPainter painter { get; } = new();

    WallCoveringData? wallCovering;

    /// <summary>The product of the chosen covering, which names the tiles button.</summary>
    public FurnitureData? wallCoveringFurnitureData { get; private set; }

    Tile? tiles;
    float tilePrice;
    float newTilePrice;
    int dirtCollidersCount;
    int cracksCollidersCount;
    int garbageCollidersCount;
    readonly Collider[] dirtColliders = new Collider[8];
    readonly Collider[] cracksColliders = new Collider[8];
    SceneObject? previousWall;

    /// <summary>The tool's animation, with the bool "action" and the float "speed".</summary>
    public Animator? toolAnimator { get; init; }

    /// <summary>The laying stroke; its length, less the swing back, sets the pace.</summary>
    public AnimationClip? actionClip { get; init; }

    static float speed => GameManager.toolHandler?.GetToolSpeedModifier(Tool.TILE_TROWEL) ?? 1;

    (FurnitureTag Tag, string Sound, AchievementType Achievement)? kind =>
        wallCoveringFurnitureData is { } record && Array.FindIndex(KINDS, k => record.HasOneOfTags(k.Tag)) is >= 0 and var i ? KINDS[i] : null;

    public FurnitureData? GetWallCoveringFurnitureData() => wallCoveringFurnitureData;

    /// <summary>Chooses the covering to lay and its price per square metre; a segment being laid keeps the price it started at.</summary>
    public void SetTiles(Tile newTiles, float price)
    {
        tiles = newTiles;
        newTilePrice = price;
        wallCovering = WallCoveringData.FromTiles(newTiles);
        wallCoveringFurnitureData = FurnitureDataStorage.instance.GetFurnitureData(wallCovering?.prefabName);
        HouseScreen.instance?.chooseTilesButton?.UpdateLook(true, null);
    }

    public override void UpdateTool()
    {
        base.UpdateTool();
        outliner = playerHead?.outliner;
        if ((baseTarget is not null && baseTarget.Tag != ObjectTags.CURTAINS)
            || !ToolRoller.AimAtSegment(this, PhysicsMasks.ToolTileTrowelLayersMask, out var candidate, out var normal))
        {
            LayWhateverIsAimedAt();
            return;
        }

        if (candidate != raycastTarget)
        {
            if (state == ActionState.Acting)
                toolAnimator?.SetBool(ACTION_PARAMETER, false);
            else
            {
                ResetActionState();
                raycastTarget = candidate;
                if (candidate.Layer == PhysicsMasks.BuildingBlocks)
                    (targetBuildingBlock, targetBuildingBlockNormal) = (candidate.Get<BuildingBlock>(), normal);
            }
        }

        if (targetBuildingBlock is not null)
            HandleWallCovering();
    }

    // Laying goes on whatever the player aims at once it has started.
    void LayWhateverIsAimedAt()
    {
        if (state == ActionState.Acting)
        {
            toolAnimator?.SetBool(ACTION_PARAMETER, false);
            UpdateTiling();
        }
        else if (raycastTarget is not null)
            ResetActionState();
    }

    public void HandleWallCovering()
    {
        if (targetBuildingBlock is not { } block)
            return;

        if (!BuildingBlockPainter.CanTileBlock(block))
        {
            outliner?.SetActive(false);
            return;
        }
        ToolRoller.Outline(outliner, block);
        if (GameManager.orderHandler?.CanPerformCoverWallsTask(CoverWallsTaskData.Action.Tile, block.Owner) == false || block.IsCoveredWith(wallCovering))
            return;

        switch (state)
        {
            case ActionState.Acting:
                UpdateTiling();
                break;
            case ActionState.Idle:
                Offer(block);
                break;
            case ActionState.Pressed:
                Inform(ActionIndicator.TEXT_TILE);
                if (Tapped(ref state))
                    StartTiling(block);
                break;
        }
    }

    void Offer(BuildingBlock block)
    {
        if (previousWall != raycastTarget)
        {
            (dirtCollidersCount, cracksCollidersCount) = ToolRoller.CountDecals(block, dirtColliders, cracksColliders);
            var surface = block.surfaceCollider.Bounds;
            garbageCollidersCount = PhysicsExt.OverlapBox(surface.Center, surface.Extents + new Vector3(0, GARBAGE_REACH, 0), PhysicsMasks.GarbageMask).Length;
            previousWall = raycastTarget;
        }

        if (ToolRoller.IfAnyColliderWithOrientation(dirtColliders, dirtCollidersCount, targetBuildingBlockNormal, FACING))
            Warn(ActionIndicator.TEXT_CLEAN_WALL);
        else if (ToolRoller.IfAnyColliderWithOrientation(cracksColliders, cracksCollidersCount, targetBuildingBlockNormal, FACING))
            Warn(ActionIndicator.TEXT_FILL_CRACKS);
        else if (garbageCollidersCount > 0 && block.type == BuildingBlock.Type.Floor)
            Warn(ActionIndicator.TEXT_CLEAN_WALL);
        else if (tiles is null || wallCovering is null)
            Warn(ActionIndicator.TEXT_CHOOSE_TILES);
        else if (block.IsOutdoorWallType() != wallCovering.outdoorCovering)
            Warn(ActionIndicator.TEXT_BAD_TILES_TYPE);
        else
        {
            Inform(ActionIndicator.TEXT_TILE);
            Tapped(ref state);
        }
    }

    // The order may ask for one covering on this wall; money is compared with the cost only here, at the start.
    void StartTiling(BuildingBlock block)
    {
        var task = GameManager.orderHandler?.FindCoverWallsTaskData(block.Owner);
        if (task is not null && !FurnitureDataStorage.instance.IsMainVariantEqual(task.prefabName, wallCovering!.prefabName))
        {
            ToolRoller.RefuseWrongCovering();
            state = ActionState.Idle;
            return;
        }

        var cost = block.field * AREA_PER_FIELD * newTilePrice;
        if (GameManager.playerData?.profile is { } profile && profile.money < cost)
        {
            WindowManager.instance?.confirmationWindow.Message(LocalizationUtils.GetTranslation(TEXT_NOT_ENOUGH_MONEY)).Show();
            state = ActionState.Idle;
            return;
        }

        if (painter.ShouldSetNewData(block, wallCovering!))
        {
            var head = playerHead?.Owner ?? Owner;
            painter.SetData(block, wallCovering!, BuildingBlockPainter.FindPaintingDirection(block, head.Rotation));
            tilePrice = newTilePrice;
        }

        toolAnimator?.SetBool(ACTION_PARAMETER, true);
        toolAnimator?.SetFloat(SPEED_PARAMETER, speed);
        if (kind is { } k)
            GameManager.instance?.sfxPlayer.PlayUnlessPlaying(k.Sound);
    }

    public void UpdateTiling()
    {
        var progress = painter.Update(Time.Delta * speed / ((actionClip?.Length ?? DEFAULT_CLIP_SECONDS) - CLIP_TAIL));
        if (progress >= 1)
            ResetActionState();
    }

    /// <summary>Finishes and charges a segment being laid, then clears the state; the chosen covering and prices stay.</summary>
    public override void ResetActionState()
    {
        if (state == ActionState.Acting)
            CompleteSegment();

        toolAnimator?.SetBool(ACTION_PARAMETER, false);
        outliner?.SetActive(false);
        painter.Reset();
        loadingIndicator?.Hide();
        actionIndicator?.Clear();
        (raycastTarget, targetBuildingBlock, previousWall) = (null, null, null);
        targetBuildingBlockNormal = Vector3.Zero;
        state = ActionState.Idle;
    }

    // The charge is made whatever the money is by now: it was enough when the segment was started.
    void CompleteSegment()
    {
        if (kind is { } k)
            GameManager.instance?.sfxPlayer.Stop(k.Sound);
        if (painter.GetProgress() < 1)
            painter.Finish();

        var cost = (painter.buildingBlock?.field ?? 0) * AREA_PER_FIELD * tilePrice;
        if (GameManager.playerData?.profile is { } profile)
        {
            profile.AddMoney(-cost, true, tiles?.Owner.Name);
            profile.AddRenovationCost(cost);
        }

        var achievements = GameManager.achievementHandler;
        achievements?.CountSpending(cost);
        if (kind is { } counted)
            achievements?.MakeProgress(counted.Achievement, 1);

        GameManager.toolHandler?.MakeProgress(Tool.TILE_TROWEL, 1);
        if (GameManager.playerData is { } player)
            player.actions.houseCounter++;
    }
}
