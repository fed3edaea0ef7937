/*
 * Carries out the result once the hammer's work is done, in one of two ways. For a wall,
 * DestroyTargetWall spawns rubble from the standing block, notes what hangs on it, removes the
 * block, then sells those pieces and records the payment and progress. For a door, RemoveDoor
 * joins the two rooms, pays for the door and hands it to the disintegrator. Both rely on the aim
 * that UpdateTool has just settled, and both run after the crash sound is let go, so that the
 * reset that follows does not cut it off.
 */
using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

// What a finished swing does: the wall comes down as rubble that wears its faces, or the door is sold and burnt away.
public sealed partial class ToolHammerOfDestruction
{
    static readonly Vector3 debrisOffset = new(0.1f, 0, 0);
    /// <summary>
    /// Half extents: the box is 0.18 by 2.98 by 0.098 m, so around either end centre it stays
    /// within the metre, which runs along local -Z from 0 to -1.
    /// </summary>
    static readonly Vector3 endFaceHalf = new(0.09f, 1.49f, 0.049f);
    static readonly Vector3 leftEndFace = new(0.1f, 1.5f, -0.05f);
    static readonly Vector3 rightEndFace = new(0.1f, 1.5f, -0.95f);

    void LoadDebrisTemplates()
    {
        destroyWallPrefab = GameManager.assetBundleHandler?.LoadAsset<SceneObject>(BundleNames.PREFABS, WALL_DEBRIS);
        destroyTopWallPrefab = GameManager.assetBundleHandler?.LoadAsset<SceneObject>(BundleNames.PREFABS, WALL_TOP_DEBRIS);
    }

    /// <summary>Takes down the aimed metre, sells what hung on it, and pays at the best level.</summary>
    public void DestroyTargetWall()
    {
        // The face may have been destroyed since it was aimed at; then nothing is paid or counted.
        if (buildingBlockScript.IfExists() is not { } block || roomsBuilder is null)
            return;

        // OnCreate may have left a template unloaded, so loading is tried again here. Without the
        // wall template the demolition goes on with no rubble.
        if (destroyWallPrefab is null || destroyTopWallPrefab is null)
            LoadDebrisTemplates();
        if (destroyWallPrefab is not null)
            SpawnDebris(block);

        // Listed while the wall still stands, because the search starts from the block that the
        // next call destroys.
        var hanging = RoomsBuilder.GetAllFurnitureHangingOnWall(block) ?? [];
        roomsBuilder.DestroyInternalWall(block);
        SellHangingFurniture(hanging);

        var profile = GameManager.playerData?.profile;
        if (level >= PAYING_LEVEL && profile is not null)
        {
            // A full metre pays 50 and the part above a doorway 25; the same sum is taken off the
            // renovation cost.
            var payment = isWallTop ? WALL_TOP_PAYMENT : WALL_PAYMENT;
            profile.AddMoney(payment, true);
            profile.AddRenovationCost(-payment);
        }

        GameManager.achievementHandler?.MakeProgress(AchievementType.DemolishWalls, 1);
        GameManager.toolHandler?.MakeProgress(Tool.HAMMER_OF_DESTRUCTION, 1);
        if (GameManager.playerData is { } data)
            data.actions.houseCounter++;
        EventManager.Publish(new UpdateTasksPanelEvent());
    }

    /// <summary>
    /// Needs the block still standing, as its pose, parent, materials and neighbouring faces are
    /// all read here.
    /// </summary>
    void SpawnDebris(BuildingBlock block)
    {
        var template = isWallTop ? destroyTopWallPrefab : destroyWallPrefab;
        if (template is null || block.Owner.Parent is not { } parent)
            return;

        var (position, rotation) = (block.Owner.Position, block.Owner.Rotation);
        var debris = template.Instantiate(parent);
        debris.SetPose(position + rotation * debrisOffset, rotation);
        if (roomsBuilder?.lightMapper is { } lightmapper)
        {
            // Every rubble renderer shares the one lightmap cell for walls; without a lightmapper
            // they keep the template's own settings.
            var wallCell = lightmapper.lightmapScaleOffset[RoomsLightmapper.BuildingBlockLightMappingType.Wall];
            foreach (var renderer in debris.GetAllInChildren<MeshRenderer>())
                (renderer.LightmapIndex, renderer.LightmapScaleOffset) = (lightmapper.usedLightmapIndex, wallCell);
        }

        // A side with no neighbouring face or no material keeps what the template came with.
        if (debris.Get<BuildingBlockExplosion>() is not { } explosion)
            return;
        if (block.meshRenderer.SharedMaterial is { } front)
            explosion.SetFrontMaterial(front);
        if (block.FindOtherSide()?.meshRenderer.SharedMaterial is { } back)
            explosion.SetBackMaterial(back);
        // For an unrotated block at (2, 0, 5), the left end is sought around (2.1, 1.5, 4.95) and
        // the right around (2.1, 1.5, 4.05).
        if (EndFace(position + rotation * leftEndFace, rotation)?.meshRenderer.SharedMaterial is { } left)
            explosion.SetLeftMaterial(left);
        if (EndFace(position + rotation * rightEndFace, rotation)?.meshRenderer.SharedMaterial is { } right)
            explosion.SetRightMaterial(right);
    }

    static BuildingBlock? EndFace(Vector3 centre, Quaternion rotation) => OverlapBoxForOneBlock(centre, endFaceHalf, rotation, Type.WallComplLeft20);

    // What hung on the wall goes with it, paid for, and flies off. It leaves its room at once, so that a save made meanwhile keeps
    // only the money.
    void SellHangingFurniture(Furniture[] hanging)
    {
        var sum = 0f;
        var solver = MainCamera.GetOCSolver();
        foreach (var piece in hanging)
        {
            // The list predates the wall's removal, so a piece may be gone by now; it is skipped
            // and not paid for.
            if (!piece.Exists())
                continue;

            sum += piece.CalculateSellPrice(includeChildren: true, skipRounding: false);
            solver?.RemoveObjectFromParentFurniture(piece.Owner, allowNoRenderer: true);
            piece.Owner.SetParent(null);
            GarbageDisposer.DisposeGarbage(piece.Owner, playerHead, 0);
        }

        // One payment covers all the pieces. With no profile they still fly off, unpaid.
        if (sum > 0 && GameManager.playerData?.profile is { } profile)
        {
            profile.AddMoney(sum, true);
            profile.AddSoldFurnitureValue(sum);
        }
    }

    /// <summary>Sells the door, opens its doorway between the rooms and burns the door away from where the hammer struck.</summary>
    void RemoveDoor(Furniture door)
    {
        (state, soundSource) = (ActionState.Idle, null);
        // A door without its bounding is left standing and unsold; the caller still resets the
        // action.
        if (door.Owner.Get<DoorBounding>() is not { } bounding)
            return;

        // Both rooms are read before the door disconnects from them, as the merge needs them
        // afterwards.
        var (front, back) = (bounding.frontRoom, bounding.backRoom);
        bounding.Open();
        bounding.DisconnectFromRooms();
        // A door with a room on one side only, or the same room on both, leaves nothing to merge.
        if (front is not null && back is not null && front != back)
            RoomsBuilder.MergeRooms(front, back);

        var price = door.CalculateSellPrice(includeChildren: true, skipRounding: false);
        if (GameManager.playerData?.profile is { } profile)
        {
            profile.AddMoney(price, true);
            profile.AddSoldFurnitureValue(price);
        }
        GameManager.instance?.sfxPlayer.Play(SELL_SOUND);
        GameManager.toolHandler?.MakeProgress(Tool.HAMMER_OF_DESTRUCTION, 1);
        if (GameManager.playerData is { } data)
            data.actions.houseCounter++;

        // The beam takes the colour of the scanner's price text, or plain red when there is no
        // scanner or text.
        var laserColor = playerHead?.GetTool<ToolScanner>()?.priceText?.Color ?? new Color(1, 0, 0, 1);
        Door.FillUpWallFramesAfterDoorRemove(door.Owner);
        if (MainCamera.GetOCSolver() is { } solver)
        {
            solver.RemoveObjectFromParentFurniture(door.Owner);
            foreach (var leaf in door.Owner.GetAllInChildren<Door>(includeInactive: true))
            {
                // A leaf that still has NO_ID has no entry of its own to remove from the solver.
                if (leaf.doorId != NativeCPURasterisationBasedPortalSolver.NO_ID)
                    solver.RemoveDoor(leaf);
            }
        }

        // Out of "Doors" before it starts to dissolve, so that a save made meanwhile keeps the money and not the door.
        door.Owner.SetParent(null);
        LaserDisintegrator.Disintegrate(door.Owner, laserColor, baseTargetHitPoint);
    }
}
