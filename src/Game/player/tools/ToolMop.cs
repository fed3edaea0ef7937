namespace FreshCoat.Game;

/// <summary>
/// Cleans dirt off walls, floors and furniture. A tap starts wiping the spot in view, which fades while it stays aimed at; at
/// <see cref="CLEAN_ALPHA"/> of its opacity it is clean, fades away and goes. Wiping that stops early leaves the spot as faint as it got.
/// </summary>
public sealed class ToolMop : ToolBase
{
    public const string ACTIVE_PARAMETER = "active";
    public const string SPEED_PARAMETER = "speed";
    const string SOUND = "clean_with_mop";

    /// <summary>A spot this faint counts as clean.</summary>
    public const float CLEAN_ALPHA = 0.7f;

    const float VANISH_SECONDS = 0.25f;

    /// <summary>The part of the wiping clip that lifts the mop before it wipes, and sets no pace.</summary>
    const float CLIP_LEAD_IN = 0.4f;

    /// <summary>How squarely a spot on a wall or floor must lie ahead to be the mop's.</summary>
    const float FACING_SPOT = 0.3f;

    /// <summary>How squarely dirt on furniture must face the player.</summary>
    const float FACING_FURNITURE_DIRT = -0.1f;

    /// <summary>Turns the opacity wiped off into the share of the work done, and the mop's speed into its animation's.</summary>
    const float PACE = 3.33f;

    /// <summary>What the mop's ray meets.</summary>
    public SceneObject? raycastTarget { get; private set; }

    /// <summary>The spot of dirt that a tap would wipe.</summary>
    public Renderer? targetRenderer { get; private set; }

    /// <summary>Wiping a dirty face, begun with a tap.</summary>
    public ActionState cleaningState => state;

    // A field, as the tap steps it by reference.
    ActionState state;

    /// <summary>The mop's animation, with the bool "active" and the float "speed".</summary>
    public Animator? toolAnimator { get; init; }

    /// <summary>The wiping animation, whose length sets the pace of cleaning.</summary>
    public AnimationClip? actionClip { get; init; }

    float clipSeconds => actionClip?.Length ?? DEFAULT_CLIP_SECONDS;

    public override void UpdateTool()
    {
        base.UpdateTool();
        if (!OrderAllows(OrderTaskData.Type.Clean))
            return;

        var head = playerHead?.Owner ?? Owner;
        if ((baseTarget is not null && !isBaseTargetEmptyCurtains)
            || !Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.RaycastToolMop, out var hit))
        {
            if (raycastTarget is not null)
                ResetActionState();
            return;
        }

        if (hit.Owner != raycastTarget)
            Retarget(head, hit.Owner);
        if (raycastTarget is { Layer: PhysicsMasks.Furniture } furniture)
            FindDirtOnFurniture(head, furniture);
        HandleCleaningDirt();
    }

    void Retarget(SceneObject head, SceneObject aimed)
    {
        ResetActionState();
        raycastTarget = aimed;
        if (aimed.Layer != PhysicsMasks.Dirt)
            return;

        var towards = aimed.Position - head.Position;
        var direction = towards.LengthSquared() < 1e-10f ? Vector3.Zero : towards.Normalized;
        if (Vector3.Dot(direction, head.Forward) >= FACING_SPOT)
            targetRenderer = aimed.Get<Renderer>();
    }

    // Dirt on furniture lies on it, as a child; the furniture is hit first, and only a spot that faces the player is the mop's.
    void FindDirtOnFurniture(SceneObject head, SceneObject furniture)
    {
        foreach (var hit in PhysicsExt.RaycastAll(head.Position, head.Forward, range, PhysicsMasks.RaycastToolMop))
        {
            var spot = hit.Owner;
            if (spot.Layer != PhysicsMasks.Dirt || (!isBaseTargetEmptyCurtains && spot.Parent != furniture)
                || Vector3.Dot(head.Forward, spot.Forward) > FACING_FURNITURE_DIRT)
                continue;

            if (targetRenderer?.Owner != spot)
                targetRenderer = spot.Get<Renderer>();
            return;
        }
    }

    void HandleCleaningDirt()
    {
        if (targetRenderer is null)
            return;

        switch (state)
        {
            case ActionState.Idle or ActionState.Pressed:
                actionIndicator?.SetPrimaryText(ActionIndicator.TEXT_CLEAN, ActionIndicator.InfoType.Information);
                Tapped(ref state);
                break;
            case ActionState.Acting:
                Wipe(targetRenderer);
                break;
        }
    }

    void Wipe(Renderer spot)
    {
        var speed = GameManager.toolHandler?.GetToolSpeedModifier(Tool.MOP) ?? 1;
        var material = spot.Material;
        var color = material.Color;
        var alpha = color.A - Time.Delta * speed / (clipSeconds - CLIP_LEAD_IN);
        material.Color = color with { A = alpha };
        if (alpha <= CLEAN_ALPHA)
        {
            FinishSpot(spot.Owner);
            return;
        }

        toolAnimator?.SetFloat(SPEED_PARAMETER, speed * PACE);
        toolAnimator?.SetBool(ACTIVE_PARAMETER, true);
        loadingIndicator?.SetProgress((1 - alpha) * PACE);
        loadingIndicator?.Show();
        if (GameManager.instance?.sfxPlayer is { } sfx && !sfx.IsPlaying(SOUND))
            sfx.Play(SOUND);
    }

    // The spot leaves the tools' layers at once, so that nothing finds it twice, and fades out before it goes.
    void FinishSpot(SceneObject spot)
    {
        spot.Layer = PhysicsMasks.Default;
        Tween.Alpha(spot, 0, VANISH_SECONDS).SetOnComplete(() =>
        {
            MainCamera.GetOCSolver()?.RemoveObjectFromParentFurniture(spot, allowNoRenderer: true);
            PrefabLookup.Destroy(spot);
            EventManager.Publish(new UpdateTasksPanelEvent());
        });
        GameManager.achievementHandler?.MakeProgress(AchievementType.Clean, 1);
        GameManager.toolHandler?.MakeProgress(Tool.MOP, 1);
        if (GameManager.playerData is { } data)
            data.actions.houseCounter++;
        ResetActionState();
    }

    /// <summary>Stops wiping and forgets the spot; what was wiped off stays off.</summary>
    public override void ResetActionState()
    {
        if (state == ActionState.Acting)
            GameManager.instance?.sfxPlayer.Stop(SOUND);
        toolAnimator?.SetBool(ACTIVE_PARAMETER, false);
        loadingIndicator?.Hide();
        actionIndicator?.Clear();
        (raycastTarget, targetRenderer, state) = (null, null, ActionState.Idle);
    }
}
