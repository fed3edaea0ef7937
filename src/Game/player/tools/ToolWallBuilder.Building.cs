/*
 * Carries a paid section from a fading preview to a real block. paidSection is the state that the
 * steps share: UpdateAnimation fades the preview in by buildingTime, and BuildPaidSection then
 * clears the field, has roomsBuilder raise the block and hands over to CompleteBuilding for
 * counting and registration. When a build is cut short, a tween covers the rest of the fade and
 * ends in the same BuildPaidSection. UpdateOutliner stands apart from this and only draws the box
 * of the aimed metre.
 */
using static FreshCoat.Game.BuildingBlock;

namespace FreshCoat.Game;

// The build: a see-through wall rises in the paid place with a plume of dust, and the rooms builder raises the real metre at its end.
public sealed partial class ToolWallBuilder
{
    /// <summary>
    /// The copy is handed back inactive, because UpdateAnimation takes an inactive animation as the
    /// sign that StartAnimation has still to run.
    /// </summary>
    static SceneObject? LoadAnimation(string name, SceneObject parent)
    {
        if (GameManager.assetBundleHandler?.LoadAsset<SceneObject>(BundleNames.PREFABS, name, usePersistentCache: true) is not { } template)
            return null;

        var animation = template.Instantiate(parent);
        animation.Active = false;
        return animation;
    }

    void UpdateAnimation()
    {
        if (paidSection is not { } section || !section.parent.Exists())
        {
            // The house that the section was paid in has gone.
            paidSection = null;
            ResetActionState();
            return;
        }

        var s = speed;
        // A cached animation that no longer exists reads as null here, and is loaded anew below.
        var animation = section.isWallTop ? wallTopBuildingAnimation.IfExists() : wallBuildingAnimation.IfExists();
        if (animation is null)
        {
            animation = LoadAnimation(section.isWallTop ? WALL_TOP_ANIMATION : WALL_ANIMATION, section.parent);
            if (section.isWallTop)
                wallTopBuildingAnimation = animation;
            else
                wallBuildingAnimation = animation;
            if (animation is null)
                return;
        }
        if (!animation.Active)
            StartAnimation(animation, section, s);

        // A ref to the field itself, so the assignment in the next condition caches the material
        // for the right one of the two animations.
        ref var material = ref section.isWallTop ? ref wallTopBuildingAnimationMaterial : ref wallBuildingAnimationMaterial;
        if (!material.Exists() && (material = TakeAnimationMaterial(animation)) is null)
            return;

        toolAnimator?.SetBool(ACTION_PARAMETER, true);
        toolAnimator?.SetFloat(SPEED_PARAMETER, s);
        // buildingTime runs from 0 to 1 and doubles as the opacity. It only grows once animation
        // and material are both there, so a build without them waits.
        material.Color = material.Color with { A = buildingTime };
        buildingTime += s * BUILD_RATE * Time.Delta;
        if (buildingTime > 1)
        {
            // Hiding the animation and zeroing the time lets the next paid section begin again
            // with StartAnimation, fully transparent.
            animation.Active = false;
            buildingTime = 0;
            BuildPaidSection();
            ResetActionState();
        }

        // Started again only once it has fallen silent, so that it does not restart on every
        // frame.
        if (GameManager.instance?.sfxPlayer is { } sfx && !sfx.IsPlaying(BUILD_SOUND))
            sfx.Play(BUILD_SOUND);
    }

    void StartAnimation(SceneObject animation, PaidSection section, float s)
    {
        outliner?.SetActive(false);
        animation.SetParent(section.parent);
        animation.Active = true;
        animation.SetPose(section.position, Quaternion.Yaw(section.horizontal ? 90 : 0));

        // The emitter is moved out from under the animation below, where a later search might miss
        // it, so the field keeps it. Wall and lintel share this one field.
        wallBuildingParticleEmitter = wallBuildingParticleEmitter.IfExists() ?? animation.GetInChildren<ParticleEmitter>();
        if (wallBuildingParticleEmitter is not { } emitter)
            return;

        var dust = emitter.Owner;
        dust.SetParent(section.parent);
        dust.SetPose(animation.Position + animation.Rotation * emitterOffset, animation.Rotation);
        // The duration is changed only while the emitter is stopped, and left alone if it already
        // fits within 0.01 s.
        if (MathF.Abs(emitter.Duration - EMITTER_DURATION) > 0.01f)
        {
            emitter.Stop();
            emitter.Duration = EMITTER_DURATION;
        }
        emitter.Play();
        // A lintel's dust starts at the top of the doorway. This must come before the tween, whose
        // target is reckoned from the dust's position.
        if (section.isWallTop)
            dust.Position += Vector3.Up * DOORWAY_HEIGHT;
        // The rise shortens as the tool gets faster: at speed 2 a wall's dust takes 1 s and a
        // lintel's 0.5 s.
        var (rise, seconds) = section.isWallTop ? (WALL_TOP_RISE, 1 / s) : (WALL_RISE, 2 / s);
        Tween.Move(dust, dust.Position + Vector3.Up * rise, seconds);
    }

    // The see-through wall is lit as a wall is, from the house's atlas.
    Material? TakeAnimationMaterial(SceneObject animation)
    {
        if (animation.Get<MeshRenderer>() is not { } renderer)
            return null;

        if (roomsBuilder?.lightMapper is { } lightmapper)
        {
            renderer.LightmapScaleOffset = lightmapper.lightmapScaleOffset[RoomsLightmapper.BuildingBlockLightMappingType.Wall];
            renderer.LightmapIndex = lightmapper.usedLightmapIndex;
        }
        return renderer.Material;
    }

    /// <summary>The trowel was put away mid-build: the wall fades in the rest of the way, and the paid section is built all the same.</summary>
    void InterpolateToFinishBuildingWallAnimation()
    {
        // With no renderer there is nothing to fade, so the section is built at once.
        if (currentAnimation.IfExists() is not { } animation || !animation.Has<Renderer>())
        {
            FinishBuildingWallAnimationImmediately();
            return;
        }
        // Remembered so that the callback does nothing if this section was built or replaced
        // during the fade.
        var section = paidSection;
        // At a buildingTime of 0.7 the fade lasts the remaining 0.3 s; past 1 it is held at 0.
        Tween.Color(animation, Color.White, MathF.Max(1 - buildingTime, 0)).SetOnComplete(() =>
        {
            if (paidSection == section)
                FinishBuildingWallAnimationImmediately();
        });
    }

    void FinishBuildingWallAnimationImmediately()
    {
        if (paidSection is null)
            return;

        wallBuildingAnimation.IfExists()?.Active = false;
        wallTopBuildingAnimation.IfExists()?.Active = false;
        BuildPaidSection();
    }

    /// <summary>Builds the section that was paid for, once, and counts it.</summary>
    void BuildPaidSection()
    {
        if (paidSection is not { } section || roomsBuilder is null)
            return;

        // Cleared before building, so a second call finds nothing to build. A section whose parent
        // has gone is dropped here, neither built nor counted.
        paidSection = null;
        if (!section.parent.Exists())
            return;
        if (section.isWallTop)
            roomsBuilder.BuildWallTop(section.position, section.horizontal, section.parent);
        else
            roomsBuilder.BuildWall(section.position, section.horizontal, section.parent);
        CompleteBuilding(section);
    }

    void CompleteBuilding(PaidSection section)
    {
        GameManager.achievementHandler?.MakeProgress(AchievementType.BuildWalls, 1);
        GameManager.toolHandler?.MakeProgress(Tool.WALL_BUILDER, 1);
        if (GameManager.playerData is { } data)
            data.actions.houseCounter++;

        // The new block is found by probing the place where it should now stand; the probe may
        // come back null, which both uses below allow for.
        var (centre, half) = InWall(section.position, section.horizontal, newBlockProbe, newBlockProbeHalf);
        var block = OverlapBoxForOneBlock(centre, half, Quaternion.Identity, standardWallAndStandardWallWithHolesTypes);
        RegisterNewBlockToTaskData(block, section);
        if (block is not null && MainCamera.GetOCSolver() is { } solver)
        {
            solver.AddBuildingBlock(block);
            solver.RequestRebuild();
        }
        if (EventManager.instance is not null)
            EventManager.Publish(new UpdateTasksPanelEvent());
    }

    /// <summary>Gives a new section's faces the identifiers that an order's wall task expects there.</summary>
    public static void RegisterNewBlockToTaskData(BuildingBlock? block, PaidSection section)
    {
        if (block is null || GameManager.orderHandler?.orderData is not { } order)
            return;

        foreach (var task in order.tasks.OfType<BuildWallsTaskData>())
        {
            foreach (var wall in task.wallsToAdd)
            {
                // The squared limit means closer than 0.1 m: an offset of 0.05 m gives 0.0025 and
                // matches.
                if (wall.isHorizontal == section.horizontal && Vector3.DistanceSquared(wall.position, section.position) < 0.01f)
                    wall.AssignIdentifiers();
            }
        }
    }

    /// <summary>Draws the box of the aimed section: along the wall 1 m back from the insertion point, 0.2 m thick, up to 3 m.</summary>
    void UpdateOutliner()
    {
        if (outliner is null)
            return;

        var bottom = wallTopInsertion ? DOORWAY_HEIGHT : 0;
        // For a full wall, bottom is 0 and both centre height and half-height are 1.5; for a
        // lintel the box spans from the doorway's top to the wall's. InWall swaps x and z for a
        // vertical metre.
        var (centre, half) = InWall(
            wallInsertionPosition, horizontalWallInsertion,
            new Vector3(-0.5f, (bottom + WALL_HEIGHT) / 2, 0), new Vector3(0.5f, (WALL_HEIGHT - bottom) / 2, HALF_WALL_THICKNESS));
        outliner.SetActive(true);
        outliner.DrawOutlineForMesh(BoxOutline(centre, half), Matrix4x4.Identity, outlineColor, BuildingBlockOutlinePainter.LineType.Continuous);
        outliner.Update();
    }

    /// <summary>The 16 corners of a box's 12 edges, as one line that never lifts.</summary>
    public static Vector3[] BoxOutline(Vector3 centre, Vector3 half)
    {
        Vector3 At(int x, int y, int z) => centre + new Vector3(x * half.X, y * half.Y, z * half.Z);
        // Sixteen points give 15 strokes for 12 edges: the floor ring comes first, then the top
        // ring, dropping down and back up at three corners, so those three uprights are drawn
        // twice.
        return
        [
            At(-1, -1, -1), At(1, -1, -1), At(1, -1, 1), At(-1, -1, 1), At(-1, -1, -1),
            At(-1, 1, -1), At(1, 1, -1), At(1, -1, -1), At(1, 1, -1),
            At(1, 1, 1), At(1, -1, 1), At(1, 1, 1),
            At(-1, 1, 1), At(-1, -1, 1), At(-1, 1, 1), At(-1, 1, -1),
        ];
    }
}
