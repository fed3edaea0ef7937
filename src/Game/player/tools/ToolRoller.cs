namespace FreshCoat.Game;

/// <summary>
/// Paints walls and ceilings. A tap on a paint bucket loads the roller with that paint, throwing away any other; a tap on a segment
/// rolls the paint on through the block painter for as long as the player keeps aiming at it and paint is left. A segment uses paint
/// by its size, and the best roller uses half as much.
/// </summary>
public sealed class ToolRoller : ToolBase
{
    public const string ACTION_PARAMETER = "action";
    public const string SPEED_PARAMETER = "speed";
    public static readonly PropertyId SecondaryTex = "_SecondaryTex";
    const string SOUND_GET_PAINT = "get_paint";
    const string SOUND_PAINT = "paint";
    const string TEXT_WRONG_COVERING = "The_customer_wouldnt_be_happy";
    const string SECONDARY_TEX_KEYWORD = "SECONDARY_TEX_ON";
    const int BEST_LEVEL = 5;

    /// <summary>Segments' size units that one load covers, and at the best level.</summary>
    const float FIELD_PER_LOAD = 3;
    const float FIELD_PER_LOAD_AT_BEST = 6;

    /// <summary>Less than this on the roller is nothing; a bucket with less is empty.</summary>
    const float DRY = 0.001f;

    /// <summary>A decal counts as lying on the aimed face when it faces along it by more than this.</summary>
    const float FACING = 0.05f;

    const float CLIP_TAIL = 0.4f;

    /// <summary>The share of a load over which the sleeve takes the paint's colour, before it starts to swell.</summary>
    const float TINTING_SHARE = 0.2f;
    const float FULL_SWELL = 0.7f;

    SceneObject? raycastTarget;
    PaintBucket? targetPaintBucket;
    Vector3 targetBuildingBlockNormal;
    ActionState painting;
    BuildingBlockOutlinePainter? outliner;
    int dirtCollidersCount;
    int cracksCollidersCount;
    readonly Collider[] dirtColliders = new Collider[8];
    readonly Collider[] cracksColliders = new Collider[8];
    SceneObject? previousWall;
    Material? baseSpongeMaterial;

    /// <summary>The face of a wall, floor or ceiling under the crosshair.</summary>
    public BuildingBlock? targetBuildingBlock { get; private set; }

    /// <summary>Painting the aimed face, or taking paint from the aimed bucket, each begun with a tap.</summary>
    public ActionState paintingState => painting;

    /// <summary>Rolls the paint onto the aimed face, and knows how far it has come.</summary>
    public BuildingBlockPainter painter { get; } = new();

    /// <summary>The paint on the roller.</summary>
    public WallCoveringData? wallCovering { get; private set; }

    /// <summary>How much paint is on the roller, up to <see cref="maxAmount"/>.</summary>
    public float amount { get; private set; }

    public float maxAmount { get; } = 1;

    /// <summary>The tool's animation, with the bool "action" and the float "speed".</summary>
    public Animator? toolAnimator { get; init; }

    /// <summary>The rolling stroke; its length, less the swing back, sets the pace.</summary>
    public AnimationClip? actionClip { get; init; }

    /// <summary>The sleeve, which takes the paint's colour and swells with the load. Its own x axis is the roller's axle.</summary>
    public MeshRenderer? spongeMeshRenderer { get; init; }

    static int level => LevelOf(Tool.ROLLER);

    static float speed => GameManager.toolHandler?.GetToolSpeedModifier(Tool.ROLLER) ?? 1;

    float pace => speed / ((actionClip?.Length ?? DEFAULT_CLIP_SECONDS) - CLIP_TAIL);

    // The sleeve's material before any paint touched it: its clean look, towards which a thin load fades.
    protected override void OnCreate() => baseSpongeMaterial = spongeMeshRenderer?.SharedMaterial is { } clean ? new Material(clean) : null;

    public override void UpdateTool()
    {
        base.UpdateTool();
        if ((baseTarget is not null && baseTarget.Tag != ObjectTags.CURTAINS) || !Aim(out var candidate, out var normal))
        {
            if (raycastTarget is not null)
                ResetActionState();
            return;
        }

        if (candidate != raycastTarget)
        {
            ResetActionState();
            raycastTarget = candidate;
            if (candidate.Layer == PhysicsMasks.PaintBuckets)
                targetPaintBucket = candidate.GetInParents<PaintBucket>();
            else if (candidate.Layer == PhysicsMasks.BuildingBlocks)
                (targetBuildingBlock, targetBuildingBlockNormal) = (candidate.Get<BuildingBlock>(), normal);
        }

        if (targetPaintBucket is not null)
            HandlePaintBucket();
        else if (targetBuildingBlock is not null)
            HandleWallCovering();
    }

    /// <summary>What is under the crosshair; a window set into a wall shields the segment behind it.</summary>
    bool Aim(out SceneObject candidate, out Vector3 normal) => AimAtSegment(this, PhysicsMasks.ToolRollerLayersMask, out candidate, out normal);

    /// <summary>The roller's and the tile trowel's aim: the first hit on their layers, unless a window stands in front of a block.</summary>
    public static bool AimAtSegment(ToolBase tool, int mask, out SceneObject candidate, out Vector3 normal)
    {
        var head = tool.playerHead?.Owner ?? tool.Owner;
        return AimAtSegment(head.Position, head.Forward, tool.range, mask, out candidate, out normal);
    }

    public static bool AimAtSegment(Vector3 eye, Vector3 forward, float range, int mask, out SceneObject candidate, out Vector3 normal)
    {
        (candidate, normal) = (null!, Vector3.Zero);
        if (!Physics.Raycast(eye, forward, range, mask, out var hit))
            return false;

        if (hit.Owner.Get<BuildingBlock>() is { } block && !IsOnFace(hit, block) && FaceJustBehind(eye, forward, range, mask, hit) is { } behind)
            hit = behind;
        (candidate, normal) = (hit.Owner, hit.Normal);
        if (hit.Owner.Layer == PhysicsMasks.BuildingBlocks
            && Physics.Raycast(eye, forward, range, PhysicsMasks.RaycastToolHands, out var front)
            && (front.Owner.Layer == PhysicsMasks.Windows || Window.HasWindowTag(front.Owner)))
            candidate = front.Owner;
        return true;
    }

    // Where two walls meet, the end of one can stand over the face of a short piece beside it, which could then never be aimed at. A
    // ray that meets a block's edge rather than its face goes on to a face just behind, within a wall's thickness.
    const float EDGE_DEPTH = 0.25f;

    /// <summary>A hit is on a block's face, not its edge, when its normal is within some 25 degrees of the face's.</summary>
    const float ON_THE_FACE = 0.9f;

    static readonly RayHit[] hitsAlong = new RayHit[8];

    static bool IsOnFace(in RayHit hit, BuildingBlock block) => MathF.Abs(Vector3.Dot(hit.Normal, block.GetNormal())) > ON_THE_FACE;

    static RayHit? FaceJustBehind(Vector3 eye, Vector3 forward, float range, int mask, RayHit edge)
    {
        foreach (var hit in Physics.RaycastAll(eye, forward, range, mask, hitsAlong))
        {
            if (hit.Distance > edge.Distance + EDGE_DEPTH)
                break;
            if (hit.Collider != edge.Collider && hit.Owner.Get<BuildingBlock>() is { } block && IsOnFace(hit, block))
                return hit;
        }
        return null;
    }

    void HandlePaintBucket()
    {
        if (targetPaintBucket is not { } bucket)
            return;

        if (amount >= maxAmount && wallCovering is not null && wallCovering.Equals(bucket))
        {
            Warn(ActionIndicator.TEXT_SPONGE_IS_FULL);
            return;
        }
        if (bucket.GetAmount() < DRY)
        {
            Warn(ActionIndicator.TEXT_EMPTY_BUCKET);
            return;
        }

        switch (painting)
        {
            case ActionState.Idle or ActionState.Pressed:
                Inform(ActionIndicator.TEXT_GET_PAINT);
                Tapped(ref painting);
                break;
            case ActionState.Acting:
                LoadPaint(bucket);
                break;
        }
    }

    // Paint of another kind or colour is thrown away, not mixed.
    void LoadPaint(PaintBucket bucket)
    {
        if (wallCovering is null || !wallCovering.Equals(bucket))
        {
            SetWallCovering(WallCoveringData.FromPaintBucket(bucket)!);
            SetAmount(0);
        }

        var take = MathF.Min(MathF.Min(maxAmount - amount, pace * Time.Delta), bucket.GetAmount());
        bucket.SetAmount(bucket.GetAmount() - take);
        SetAmount(amount + take);

        loadingIndicator?.SetProgress(amount);
        loadingIndicator?.Show();
        PlayUnlessPlaying(SOUND_GET_PAINT);
        if (amount >= maxAmount || bucket.GetAmount() < DRY)
            ResetActionState();
    }

    void HandleWallCovering()
    {
        if (targetBuildingBlock is not { } block)
            return;

        outliner = playerHead?.outliner;
        if (!BuildingBlockPainter.CanPaintBlock(block))
        {
            outliner?.SetActive(false);
            return;
        }
        Outline(outliner, block);

        if (wallCovering is null || amount <= 0)
        {
            Warn(ActionIndicator.TEXT_CHOOSE_PAINT);
            return;
        }
        if (block.IsOutdoorWallType() != wallCovering.outdoorCovering)
        {
            Warn(ActionIndicator.TEXT_BAD_PAINT_TYPE);
            return;
        }
        if (GameManager.orderHandler?.CanPerformCoverWallsTask(CoverWallsTaskData.Action.Paint, block.Owner) == false || block.IsCoveredWith(wallCovering))
            return;

        if (previousWall != raycastTarget)
        {
            (dirtCollidersCount, cracksCollidersCount) = CountDecals(block, dirtColliders, cracksColliders);
            previousWall = raycastTarget;
        }
        if (IfAnyColliderWithOrientation(dirtColliders, dirtCollidersCount, targetBuildingBlockNormal, FACING))
        {
            Warn(ActionIndicator.TEXT_CLEAN_WALL);
            return;
        }
        if (IfAnyColliderWithOrientation(cracksColliders, cracksCollidersCount, targetBuildingBlockNormal, FACING))
        {
            Warn(ActionIndicator.TEXT_FILL_CRACKS);
            return;
        }

        switch (painting)
        {
            case ActionState.Idle or ActionState.Pressed:
                Inform(ActionIndicator.TEXT_PAINT);
                if (Tapped(ref painting))
                    StartPainting(block);
                break;
            case ActionState.Acting:
                Paint();
                break;
        }
    }

    /// <summary>Outlines the segment in white, when it has an outline to draw.</summary>
    public static void Outline(BuildingBlockOutlinePainter? outliner, BuildingBlock block)
    {
        if (outliner is null)
            return;

        if (block.outlinerVertices.Length > 1)
        {
            outliner.DrawOutlineForMesh(block.outlinerVertices, block.Owner.ToWorld, Color.White, BuildingBlockOutlinePainter.LineType.Continuous);
            outliner.Update();
        }
        else
            outliner.SetActive(false);
    }

    /// <summary>Dirt and cracks within the segment's surface, into the two buffers.</summary>
    public static (int Dirt, int Cracks) CountDecals(BuildingBlock block, Collider[] dirt, Collider[] cracks)
    {
        var surface = block.surfaceCollider.Bounds;
        var dirtCount = Physics.OverlapBox(surface.Center, surface.Extents, Quaternion.Identity, PhysicsMasks.DirtMask, dirt).Length;
        var cracksCount = Physics.OverlapBox(surface.Center, surface.Extents, Quaternion.Identity, PhysicsMasks.CracksMask, cracks).Length;
        return (dirtCount, cracksCount);
    }

    // The order may ask for one paint on this wall; another is refused with the client's disappointment, and costs nothing.
    void StartPainting(BuildingBlock block)
    {
        var task = GameManager.orderHandler?.FindCoverWallsTaskData(block.Owner);
        if (task is not null && !FurnitureDataStorage.instance.IsMainVariantEqual(task.prefabName, wallCovering!.prefabName))
        {
            RefuseWrongCovering();
            painting = ActionState.Idle;
            return;
        }

        var head = playerHead?.Owner ?? Owner;
        if (painter.ShouldSetNewData(block, wallCovering!))
            painter.SetData(block, wallCovering!, BuildingBlockPainter.FindPaintingDirection(block, head.Rotation));
    }

    public static void RefuseWrongCovering() => Refuse(TEXT_WRONG_COVERING);

    void Paint()
    {
        var perLoad = level < BEST_LEVEL ? FIELD_PER_LOAD : FIELD_PER_LOAD_AT_BEST;
        var step = MathF.Min(Time.Delta * pace, perLoad * amount);
        var before = painter.GetProgress();
        var after = painter.Update(step);
        SetAmount(amount - (after - before) * (painter.buildingBlock?.field ?? 0) / perLoad);

        if (after >= 1 || after - before <= 0)
        {
            if (amount < DRY)
                SetAmount(0);
            if (after >= 1)
                CountSegment();
            ResetActionState();
        }
        else if (amount <= 0)
            ResetActionState();
        else
        {
            toolAnimator?.SetBool(ACTION_PARAMETER, true);
            toolAnimator?.SetFloat(SPEED_PARAMETER, speed);
            PlayUnlessPlaying(SOUND_PAINT);
        }
    }

    static void CountSegment()
    {
        GameManager.achievementHandler?.MakeProgress(AchievementType.PaintSegments, 1);
        GameManager.toolHandler?.MakeProgress(Tool.ROLLER, 1);
        if (GameManager.playerData is { } player)
            player.actions.houseCounter++;
    }

    /// <summary>Ends whatever the roller was doing; the paint stays on it.</summary>
    public override void ResetActionState()
    {
        // The target is still the one that the roller worked on, whose sound it made.
        if (painting == ActionState.Acting)
            GameManager.instance?.sfxPlayer.Stop(targetPaintBucket is null ? SOUND_PAINT : SOUND_GET_PAINT);
        toolAnimator?.SetBool(ACTION_PARAMETER, false);
        outliner?.SetActive(false);
        painter.Reset();
        loadingIndicator?.Hide();
        actionIndicator?.Clear();
        (raycastTarget, targetPaintBucket, targetBuildingBlock, previousWall) = (null, null, null, null);
        targetBuildingBlockNormal = Vector3.Zero;
        painting = ActionState.Idle;
    }

    public void SetWallCovering(WallCoveringData wallCoveringData)
    {
        wallCovering = wallCoveringData;
        if (spongeMeshRenderer is { } sponge)
            MaterialUtils.SetDataFromWallCovering(sponge.Material, wallCoveringData, excludeTexture: true);
    }

    /// <summary>Sets the paint on the roller: the sleeve takes the colour over the first fifth of a load, then swells.</summary>
    public void SetAmount(float a)
    {
        baseSpongeMaterial ??= spongeMeshRenderer?.SharedMaterial;
        amount = Math.Clamp(a, 0, maxAmount);

        var tinting = TINTING_SHARE * maxAmount;
        var (tint, swell) = amount < tinting
            ? (amount / tinting, 1f)
            : (1f, MathF.Sqrt((amount - tinting) / (maxAmount - tinting) * FULL_SWELL + 1));
        if (wallCovering is null || spongeMeshRenderer is not { } sponge || baseSpongeMaterial is not { } plain)
            return;

        sponge.Owner.LocalScale = new Vector3(1, swell, swell);
        var material = sponge.Material;
        var color = wallCovering.color;
        var isStructural = wallCovering.paintType == PaintBucket.PaintType.Structural;
        if (isStructural)
        {
            color = MaterialUtils.StructuralPaintColor(color);
            material.SetTexture(SecondaryTex, MaterialUtils.structuralHighlights);
        }
        material.SetKeyword(SECONDARY_TEX_KEYWORD, isStructural);
        material.Color = new Color(Vector4.Lerp(Color.White.Channels, color.Channels, tint));

        if (MaterialUtils.IsBrightnessContrastEnabled(material))
        {
            MaterialUtils.SetBrightnessContrast(material,
                MaterialUtils.GetBrightness(plain) + Maths.Clamp01(tint) * (wallCovering.adjustment.brightness - MaterialUtils.GetBrightness(plain)),
                MaterialUtils.GetContrast(plain) + Maths.Clamp01(tint) * (wallCovering.adjustment.contrast - MaterialUtils.GetContrast(plain)));
        }
        if (MaterialUtils.IsHueSaturationEnabled(material))
        {
            MaterialUtils.SetHueSaturation(material,
                MaterialUtils.GetHue(plain) + Maths.Clamp01(tint) * (wallCovering.adjustment.hue - MaterialUtils.GetHue(plain)),
                MaterialUtils.GetSaturation(plain) + Maths.Clamp01(tint) * (wallCovering.adjustment.saturation - MaterialUtils.GetSaturation(plain)));
        }
    }

    /// <summary>Whether one of the first colliders lies on a surface facing along the normal, rather than on a neighbouring face.</summary>
    public static bool IfAnyColliderWithOrientation(Collider[] colliders, int colliderCount, Vector3 normal, float range)
    {
        for (var i = 0; i < colliderCount && i < colliders.Length; i++)
        {
            if (colliders[i].Exists() && MathF.Abs(Vector3.Dot(normal, colliders[i].Owner.Forward)) > range)
                return true;
        }
        return false;
    }

    static void PlayUnlessPlaying(string sound) => GameManager.instance?.sfxPlayer.PlayUnlessPlaying(sound);
}
