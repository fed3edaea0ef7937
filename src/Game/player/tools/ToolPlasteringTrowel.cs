namespace FreshCoat.Game;

/// <summary>
/// Fills cracks with plaster. A tap on a plaster bucket loads the trowel; a tap on a crack, with a trowel practically full, runs a
/// fill front down the crack in its material, and when it is full the crack gives way to its filled twin, cut into a piece for each
/// wall block it lies on.
/// </summary>
public sealed class ToolPlasteringTrowel : ToolBase
{
    public const string ACTION_PARAMETER = "action";
    public const string SPEED_PARAMETER = "speed";
    const string FILLED_SUFFIX = "_filled";
    const string FILL_SHADER_NAME = "Unlit/CrackFillShader";
    const string FILL_SHADER_ASSET = "CrackFillShader";
    const string SOUND_GET_PLASTER = "get_plaster";
    const string SOUND_PLASTER = "plaster";
    const int BEST_LEVEL = 5;

    /// <summary>The trowel must hold more than this to start on a crack; the best trowel does with less than half.</summary>
    const float PLASTER_NEEDED = 0.98f;
    const float PLASTER_NEEDED_AT_BEST = 0.45f;

    /// <summary>Less than this left on the trowel finishes the crack as well.</summary>
    const float DRY = 0.01f;

    /// <summary>The front starts at the crack's top and runs on this far below its lowest point.</summary>
    const float RUN_ON = 0.2f;

    /// <summary>The clip's tail in which the trowel swings back, and which does no work.</summary>
    const float CLIP_TAIL = 0.4f;

    /// <summary>How far below its surface the blob shows while plaster is being spread.</summary>
    const float BLOB_LAG = 0.2f;

    public static readonly PropertyId SecTex = "_SecTex";
    public static readonly PropertyId DirectionProgress = "_DirectionProgress";

    CoatBucket? targetBucket;
    Decal? targetDecal;
    Material? decalMaterial;
    // Taking plaster from a bucket, and filling a crack, each begun with a tap; a fill runs to its end.
    ActionState pickingUpState;
    ActionState plastering;

    /// <summary>The crack's extent in height, the fill front's run from its top to below its bottom.</summary>
    float minY, maxY, yDelta;

    /// <summary>What the ray meets: a plaster bucket, a crack, or what stands before them.</summary>
    public SceneObject? raycastTarget { get; private set; }

    public ActionState plasteringState => plastering;

    /// <summary>How much plaster is on the trowel, up to <see cref="maxAmount"/>.</summary>
    public float amount { get; private set; }

    public float maxAmount { get; } = 1;

    /// <summary>The tool's animation, with the bool "action" and the float "speed".</summary>
    public Animator? toolAnimator { get; init; }

    /// <summary>The spreading stroke; its length, less the swing back, sets the pace.</summary>
    public AnimationClip? actionClip { get; init; }

    /// <summary>The blob of plaster on the blade, which grows with what the trowel holds.</summary>
    public SceneObject? plaster { get; init; }

    static int level => LevelOf(Tool.PLASTERING_TROWEL);

    static float speed => GameManager.toolHandler?.GetToolSpeedModifier(Tool.PLASTERING_TROWEL) ?? 1;

    float clipSeconds => actionClip?.Length ?? DEFAULT_CLIP_SECONDS;

    protected override void OnCreate() => SetAmount(amount);

    public override void UpdateTool()
    {
        base.UpdateTool();
        if (plastering == ActionState.Acting)
        {
            toolAnimator?.SetFloat(SPEED_PARAMETER, speed);
            toolAnimator?.SetBool(ACTION_PARAMETER, true);
            if (targetDecal is not null)
                UpdateCracksFilling();
            return;
        }

        if ((baseTarget is not null && baseTarget.Tag != ObjectTags.CURTAINS) || !Aim(out var hit))
        {
            if (raycastTarget is not null)
                ResetActionState();
            return;
        }

        if (hit != raycastTarget)
        {
            ResetActionState();
            raycastTarget = hit;
        }
        if (hit.Layer == PhysicsMasks.PlasterBuckets)
            UpdatePickingUp();
        else if (hit.Layer == PhysicsMasks.Cracks)
            UpdatePlastering();
    }

    // Empty curtains hide nothing, so the ray goes on past the furniture's layer.
    bool Aim(out SceneObject target)
    {
        var head = playerHead?.Owner ?? Owner;
        target = null!;
        if (!Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.ToolPlasteringTrowelMasks, out var hit))
            return false;
        if (isBaseTargetEmptyCurtains
            && !Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.ToolPlasteringTrowelMasks & ~PhysicsMasks.FurnitureMask, out hit))
            return false;

        target = hit.Owner;
        return true;
    }

    void UpdatePickingUp()
    {
        targetBucket ??= raycastTarget?.Get<CoatBucket>();
        if (targetBucket is not { } bucket)
            return;

        var left = bucket.GetAmount();
        if (left <= 0)
        {
            Warn(ActionIndicator.TEXT_EMPTY_BUCKET);
            if (pickingUpState == ActionState.Acting)
                ResetActionState();
            return;
        }

        switch (pickingUpState)
        {
            case ActionState.Idle when amount >= maxAmount:
                Warn(ActionIndicator.TEXT_PLASTER_FULL);
                break;
            case ActionState.Idle or ActionState.Pressed:
                Inform(ActionIndicator.TEXT_GET_PLASTER);
                Tapped(ref pickingUpState);
                break;
            case ActionState.Acting:
                TakePlaster(bucket, left);
                break;
        }
    }

    void TakePlaster(CoatBucket bucket, float left)
    {
        var take = MathF.Min(Time.Delta * speed / (clipSeconds - CLIP_TAIL), MathF.Min(left, maxAmount - amount));
        SetAmount(MathF.Min(amount + take, maxAmount));
        bucket.SetAmount(left - take);
        if (amount >= maxAmount)
        {
            ResetActionState();
            return;
        }

        loadingIndicator?.SetProgress(amount / maxAmount);
        loadingIndicator?.Show();
        PlayUnlessPlaying(SOUND_GET_PLASTER);
    }

    void UpdatePlastering()
    {
        if (!OrderAllows(OrderTaskData.Type.PlasterWalls))
            return;

        targetDecal ??= raycastTarget?.Get<Decal>();
        if (targetDecal is not { } decal)
            return;

        if (amount <= (level >= BEST_LEVEL ? PLASTER_NEEDED_AT_BEST : PLASTER_NEEDED))
        {
            Warn(ActionIndicator.TEXT_PLASTER_NEEDED);
            return;
        }

        switch (plastering)
        {
            case ActionState.Idle or ActionState.Pressed:
                Inform(ActionIndicator.TEXT_FILL_HOLE);
                if (Tapped(ref plastering))
                    StartFilling(decal);
                break;
        }
    }

    // The front runs down the crack in its own material, so that a crack left half done resumes where it stopped.
    void StartFilling(Decal decal)
    {
        (minY, maxY) = (float.MaxValue, float.MinValue);
        foreach (var vertex in decal.meshFilter?.Positions ?? [])
        {
            var height = Vector3.Transform(vertex, decal.Owner.ToWorld).Y;
            (minY, maxY) = (MathF.Min(minY, height), MathF.Max(maxY, height));
        }
        minY -= RUN_ON;
        yDelta = maxY - minY;

        if (decal.meshRenderer is not { } renderer)
        {
            plastering = ActionState.Idle;
            return;
        }

        decalMaterial = renderer.SharedMaterial;
        if (decalMaterial?.Shader.Name != FILL_SHADER_NAME)
        {
            decalMaterial = renderer.Material;
            var texture = decalMaterial.MainTexture;
            if (GameManager.assetBundleHandler.LoadAsset<Shader>(BundleNames.COMPRESSED, FILL_SHADER_ASSET) is { } shader)
                decalMaterial.Shader = shader;
            decalMaterial.SetTexture(SecTex, texture);
            decalMaterial.SetVector(DirectionProgress, new Vector4(0, -1, 0, -maxY));
        }

        ShowFill(decalMaterial.GetVector(DirectionProgress).W);
    }

    void UpdateCracksFilling()
    {
        if (decalMaterial is not { } material)
            return;

        var front = material.GetVector(DirectionProgress);
        var step = MathF.Min((-minY - front.W) / yDelta, MathF.Min(amount, speed / clipSeconds * Time.Delta));
        SetAmount(amount - step);
        front.W += yDelta * step;
        material.SetVector(DirectionProgress, front);

        if (front.W < -minY && amount > DRY)
        {
            ShowFill(front.W);
            PlayUnlessPlaying(SOUND_PLASTER);
            return;
        }

        FinishFilling();
        EventManager.Publish(new UpdateTasksPanelEvent());
        GameManager.achievementHandler?.MakeProgress(AchievementType.Plaster, 1);
        GameManager.toolHandler?.MakeProgress(Tool.PLASTERING_TROWEL, 1);
        if (GameManager.playerData is { } player)
            player.actions.houseCounter++;
        ResetActionState();
    }

    void ShowFill(float front)
    {
        loadingIndicator?.SetProgress((front + maxY) / yDelta);
        loadingIndicator?.Show();
    }

    /// <summary>Puts the crack's filled twin in its place, cut to the blocks it lies on. A crack of no known template just goes.</summary>
    void FinishFilling()
    {
        if (targetDecal is not { } decal)
            return;

        var crack = decal.Owner;
        var solver = MainCamera.GetOCSolver();
        if (PrefabLookup.instance?.GetPrefabName(crack.Id) is { Length: > 0 } name
            && GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, name + FILLED_SUFFIX, usePersistentCache: true) is { } template)
        {
            var filled = PrefabLookup.Instantiate(template, crack.Parent);
            (filled.LocalPosition, filled.LocalRotation, filled.LocalScale) = (crack.LocalPosition, crack.LocalRotation, crack.LocalScale);
            CropSpriteByCollidingWalls(filled);
            solver?.AddRenderable(filled);
        }

        solver?.RemoveRenderable(crack, allowNoRenderers: true);
        PrefabLookup.Destroy(crack);
    }

    /// <summary>Keeps the plaster on the trowel and sizes the blob. Spread plaster goes at half the rate on the best trowel.</summary>
    public void SetAmount(float amountToSet)
    {
        var isUsing = amountToSet < amount;
        var offset = isUsing ? BLOB_LAG : 0;
        var stored = isUsing && level >= BEST_LEVEL ? (amount + amountToSet) / 2 : amountToSet;
        amount = MathF.Max(stored, 0);

        var f = MathF.Max(amountToSet / maxAmount - offset, 0);
        if (plaster is not null)
        {
            var g = MathF.Pow(f, 0.1f) * Maths.Clamp01(100 * f - 0.01f);
            plaster.LocalScale = new Vector3(g, f, g);
        }
    }

    public override void ResetActionState()
    {
        if (pickingUpState == ActionState.Acting)
            GameManager.instance?.sfxPlayer.Stop(SOUND_GET_PLASTER);
        if (plastering == ActionState.Acting)
            GameManager.instance?.sfxPlayer.Stop(SOUND_PLASTER);
        toolAnimator?.SetBool(ACTION_PARAMETER, false);
        loadingIndicator?.Hide();
        actionIndicator?.Clear();
        (raycastTarget, targetBucket, targetDecal, decalMaterial) = (null, null, null, null);
        (pickingUpState, plastering) = (ActionState.Idle, ActionState.Idle);
    }

    /// <summary>
    /// Splits a filled crack into a piece for each wall block that it lies on with the same facing, each cut to its block's face.
    /// Every piece is cut from the whole quad, so the copies are made first.
    /// </summary>
    public static void CropSpriteByCollidingWalls(SceneObject filledCrackObject)
    {
        if (filledCrackObject.Get<Collider>() is not { } collider || filledCrackObject.Get<Decal>() is not { } decal)
            return;

        var normal = collider.Owner.Forward;
        var blocks = BuildingBlock.GetCollidingBlocksWithNormal(collider, normal);
        if (blocks.Length < 2)
            return;

        var solver = MainCamera.GetOCSolver();
        foreach (var block in blocks.Skip(1))
        {
            var piece = PrefabLookup.Instantiate(filledCrackObject, filledCrackObject.Parent);
            (piece.LocalPosition, piece.LocalRotation, piece.LocalScale) =
                (filledCrackObject.LocalPosition, filledCrackObject.LocalRotation, filledCrackObject.LocalScale);
            CropSprite(piece.Require<Decal>(), normal, block.surfaceCollider.Bounds);
            solver?.AddRenderable(piece);
        }
        CropSprite(decal, normal, blocks[0].surfaceCollider.Bounds);
    }

    /// <summary>Cuts the decal to the box, thickened by a metre along the decal's facing, as seen in the decal's cut space.</summary>
    public static void CropSprite(Decal decal, Vector3 spriteNormal, Bounds croppingBounds)
    {
        var size = croppingBounds.Size + Vector3.Abs(spriteNormal);
        var centre = croppingBounds.Center - decal.Owner.Position;
        var angles = decal.Owner.Angles;
        var plane = Quaternion.Euler(angles.X, angles.Y, 0);
        var (right, up) = (plane * Vector3.Right, plane * Vector3.Up);
        var (width, height) = (MathF.Abs(Vector3.Dot(right, size)), MathF.Abs(Vector3.Dot(up, size)));

        decal.cutRect = new Rect(Vector3.Dot(right, centre) - width / 2, Vector3.Dot(up, centre) - height / 2, width, height);
        decal.CutMesh();
        decal.MakeSuperSmallBoxCollider();
    }

    static void PlayUnlessPlaying(string sound) => GameManager.instance?.sfxPlayer.PlayUnlessPlaying(sound);
}
