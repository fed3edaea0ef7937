namespace FreshCoat.Game;

/// <summary>
/// Waters plants. A tap on a plant that needs water starts spraying it, and while it stays aimed at, its water rises to full; then its
/// sign goes and the task counts. Looking away first throws the watering away. A better bottle sprays faster twice over: by the common
/// speed and once more by its level.
/// </summary>
public sealed class ToolSprayBottle : ToolBase
{
    public const string ACTION_PARAMETER = "action";
    public const string SPEED_PARAMETER = "speed";
    const string SLOW_SOUND = "sprinkler_slow";
    const string FAST_SOUND = "sprinkler_fast";
    const int FAST_SOUND_LEVEL = 3;
    const float LEVEL_BONUS = 0.2f;

    /// <summary>Of the clip's pace, the share that the water rises by.</summary>
    const float WATERING_PACE = 0.6f;
    const float SPRAY_SOUND_PACE = 0.9f;
    const float SPRAY_SOUND_GAP = 1.3f;
    const float SIGN_FADE_SECONDS = 0.25f;
    const float HIGHLIGHT_LINGER_SECONDS = 1;

    /// <summary>What the bottle's ray meets.</summary>
    public SceneObject? raycastTarget { get; private set; }

    Plant? targetPlant;

    /// <summary>Watering a plant, begun with a tap.</summary>
    public ActionState wateringState => state;

    // A field, as the tap steps it by reference.
    ActionState state;
    float sprayAccumulator;

    /// <summary>The bottle's animation, with the bool "action" and the float "speed".</summary>
    public Animator? toolAnimator { get; init; }

    /// <summary>The spraying animation, whose length sets the pace of watering.</summary>
    public AnimationClip? actionClip { get; init; }

    public ParticleEmitter? waterParticleSystem { get; init; }

    float clipSeconds => actionClip?.Length ?? DEFAULT_CLIP_SECONDS;

    static int level => LevelOf(Tool.SPRAY_BOTTLE);

    public static string GetToolSoundName() => level < FAST_SOUND_LEVEL ? SLOW_SOUND : FAST_SOUND;

    /// <summary>How fast the bottle waters: the common speed, and a fifth more for each level above the first.</summary>
    public static float WateringRate() =>
        (GameManager.toolHandler?.GetToolSpeedModifier(Tool.SPRAY_BOTTLE) ?? 1) + (level - 1) * LEVEL_BONUS;

    public override void UpdateTool()
    {
        base.UpdateTool();
        var head = playerHead?.Owner ?? Owner;
        if ((baseTarget is not null && !isBaseTargetEmptyCurtains)
            || !Physics.Raycast(head.Position, head.Forward, range, PhysicsMasks.RaycastSensitiveLayersMask, out var hit))
        {
            if (raycastTarget is not null)
                ResetActionState();
            return;
        }

        var aimed = hit.Owner;
        if (isBaseTargetEmptyCurtains)
        {
            // Empty curtains hang in front of a window; a plant on its sill is what counts.
            if (FirstFurnitureBehindTriggers(head) is not { } behind)
            {
                HandlePlantWatering();
                return;
            }
            aimed = behind;
        }
        if (aimed == raycastTarget)
        {
            HandlePlantWatering();
            return;
        }

        ResetActionState();
        raycastTarget = aimed;
        if (aimed.Tag == ObjectTags.PLANT)
            targetPlant = aimed.GetInParents<Plant>();
        HandlePlantWatering();
    }

    SceneObject? FirstFurnitureBehindTriggers(SceneObject head)
    {
        foreach (var hit in PhysicsExt.RaycastAll(head.Position, head.Forward, range, PhysicsMasks.RaycastSensitiveLayersMask, Triggers.Ignore))
        {
            if (hit.Owner.Layer == PhysicsMasks.Furniture)
                return hit.Owner;
        }
        return null;
    }

    void HandlePlantWatering()
    {
        if (targetPlant is not { } plant)
            return;

        switch (state)
        {
            case ActionState.Idle or ActionState.Pressed when plant.ShouldBeWatered():
                actionIndicator?.SetPrimaryText(ActionIndicator.TEXT_TAP_TO_START_WATERING_PLANT, ActionIndicator.InfoType.Information);
                if (Tapped(ref state))
                    actionIndicator?.Clear();
                break;
            case ActionState.Acting:
                Water(plant);
                break;
        }
    }

    void Water(Plant plant)
    {
        var rate = WateringRate();
        plant.state += Time.Delta * rate / clipSeconds * WATERING_PACE;
        if (plant.state >= Plant.WATERED)
        {
            FinishWatering(plant);
            return;
        }

        plant.UpdateGameObjectData();
        toolAnimator?.SetBool(ACTION_PARAMETER, true);
        toolAnimator?.SetFloat(SPEED_PARAMETER, rate * WATERING_PACE);
        if (waterParticleSystem is { } spray)
        {
            spray.SimulationSpeed = rate;
            if (!spray.IsPlaying)
            {
                spray.Play();
                GameManager.instance?.sfxPlayer.Play(GetToolSoundName());
                sprayAccumulator = 0;
            }
        }

        sprayAccumulator += rate * Time.Delta * SPRAY_SOUND_PACE;
        if (sprayAccumulator >= 1)
        {
            sprayAccumulator -= SPRAY_SOUND_GAP;
            GameManager.instance?.sfxPlayer.Play(GetToolSoundName());
        }
    }

    void FinishWatering(Plant plant)
    {
        plant.state = Plant.WATERED;
        plant.UpdateGameObjectData();
        HideSign(plant);
        plant.Owner.Get<ObjectIdentifier>()?.Destroy();
        if (plant.Owner.Get<OverlayedObject>() is { } highlight)
        {
            highlight.UpdateData();
            Tween.DelayAction(plant.Owner, HIGHLIGHT_LINGER_SECONDS, () =>
            {
                highlight.DisableOverlayInMaterials();
                FullScreenOverlayRenderer.instance?.DequeueOverlay(highlight);
                highlight.Destroy();
            });
        }
        EventManager.Publish(new UpdateTasksPanelEvent());
        GameManager.achievementHandler?.MakeProgress(AchievementType.WaterPlants, 1);
        GameManager.toolHandler?.MakeProgress(Tool.SPRAY_BOTTLE, 1);
        if (GameManager.playerData is { } data)
            data.actions.houseCounter++;
        ResetActionState();
    }

    // A sign that can swell away does; any other fades.
    static void HideSign(Plant plant)
    {
        if (plant.billboard is not { } sign)
            return;

        if (sign.Get<Billboard>() is { } billboard)
            billboard.SetState(Billboard.State.Hiding);
        else if (sign.Get<Renderer>() is not null)
            Tween.Alpha(sign, 0, SIGN_FADE_SECONDS).SetOnComplete(() => sign.Active = false);
        else
            sign.Active = false;
    }

    /// <summary>Stops spraying; a plant left before it was watered dries out again at once.</summary>
    public override void ResetActionState()
    {
        GameManager.instance?.sfxPlayer.Stop(GetToolSoundName());
        toolAnimator?.SetBool(ACTION_PARAMETER, false);
        actionIndicator?.Clear();
        waterParticleSystem?.Stop();
        if (state == ActionState.Acting && targetPlant.IfExists() is { state: < Plant.WATERED } plant)
        {
            plant.state = 0;
            plant.UpdateGameObjectData();
        }
        (raycastTarget, targetPlant, state) = (null, null, ActionState.Idle);
    }
}
