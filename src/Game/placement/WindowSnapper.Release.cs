/*
 * Ends the carry of a window, either by building it into the target cells or by undoing the catch.
 * ReleaseObject destroys a cancelled shop window, hands a cancelled house window to SendBack and
 * leaves the rest to Place. Both paths use what the catch recorded: ghosts, hidden walls, the old
 * opening's blocks and the noted layers. Finish therefore runs last, since it drops that record
 * before it publishes the end event. A refused Place keeps the record, so the carry goes on.
 */
using OutdoorMode = FreshCoat.Game.NativeCPURasterisationBasedPortalSolver.OutdoorMode;

namespace FreshCoat.Game;

// Setting the window into its wall, or sending it back: the old opening is walled up for good or given back as it was.
public sealed partial class WindowSnapper
{
    /// <summary>
    /// Added to half extents, so the search for cracks reaches 1 m farther on each side.
    /// </summary>
    const float DECAL_CRACK_REACH = 1;
    /// <summary>
    /// Added to a full size, so the relit box grows by only 0.05 m on each side.
    /// </summary>
    const float RELIGHT_MARGIN = 0.1f;

    /// <summary>Places the window, or on a cancel puts it back. False, with nothing changed, when it cannot go where it is aimed.</summary>
    public bool ReleaseObject(bool cancel)
    {
        // With no living window there is nothing to place or return, so the release counts as done
        // and no end event is published.
        if (snappedWindow is not { } furniture || !furniture.Exists())
        {
            Forget();
            return true;
        }

        if (cancel)
        {
            if (isFromShop)
                DropShopWindow(furniture.Owner);
            else
                SendBack(furniture.Owner);
            Finish();
            return true;
        }
        return Place(furniture.Owner);
    }

    void DropShopWindow(SceneObject window)
    {
        PrefabLookup.Destroy(window);
        // Update hangs the curtain under the window's parent, not under the window, so it has to
        // be destroyed separately.
        if (snappedCurtain.Exists())
            PrefabLookup.Destroy(snappedCurtain);
    }

    /// <summary>
    /// Undoes CreateGhosts: the window ghost still holds the old pose and parent, so they are read
    /// from it before it is destroyed.
    /// </summary>
    void SendBack(SceneObject window)
    {
        if (snappedWindowGhost.Exists())
        {
            var ghost = snappedWindowGhost.Owner;
            window.SetPose(ghost.Position, ghost.Rotation);
            window.SetParent(ghost.Parent);
            // A factor of 0 skips the easing. The curtain's scale may still end at zero here,
            // because canBePlaced can be false on a cancel; a real curtain is therefore set to
            // full size next.
            UpdateCurtainPosition(0);
            if (hadCurtain)
                snappedCurtain?.LocalScale = Vector3.One;
            else if (snappedCurtain.Exists())
            {
                PrefabLookup.Destroy(snappedCurtain);
                snappedCurtain = null;
            }
            snappedWindowGhost.DestroyGhost();
        }

        if (curtainGhost.Exists())
            curtainGhost.DestroyGhost();
        foreach (var block in baseBuildingBlocks.Where(block => block.Exists()))
        {
            // The hidden walls fill the same opening as the old blocks, so their colliders go off
            // before the old blocks get theirs back.
            block.DisableColliders();
            PrefabLookup.Destroy(block.Owner);
        }
        foreach (var block in ghostBuildingBlocks.Where(block => block.Exists()))
            block.EnableColliders();
        (baseBuildingBlocks, targetBuildingBlocks) = ([], null);

        if (MainCamera.GetOCSolver() is { } solver)
        {
            solver.AddRenderable(window, OutdoorMode.Mixed);
            if (snappedCurtain.Exists())
                solver.AddRenderable(snappedCurtain, OutdoorMode.Indoor);
        }
        // The noted members may include a rail destroyed above; RestoreLayers passes over those
        // that no longer exist.
        RestoreLayers(windowLayers);
        RestoreLayers(curtainLayers);
    }

    bool Place(SceneObject window)
    {
        // The cells were chosen in an earlier Update and may have been destroyed since.
        if (targetBuildingBlocks is not { Length: > 0 } line || Array.Exists(line, cell => !cell.Exists()))
            return false;

        // The hidden walls were detached at the catch, so a window going back into its own opening
        // finds its room through the remembered parent.
        var parent = baseBuildingBlocks.Contains(line[0]) ? baseBuildingBlocksParent : line[0].Owner.Parent;
        if (parent?.Parent is not { } room || room.Find(House.OBJECTS) is not { } objects)
            return false;
        if (!canBePlaced || !CurtainFits())
            return false;

        // This reorders targetBuildingBlocks itself. The window's origin goes to the first cell,
        // and the outdoor pieces are matched to cells by index, so the sort must come first.
        SortWallsLeftToRight(line);
        window.SetPose(line[0].Owner.Position, targetRotation);
        window.SetParent(objects);
        UpdateCurtainPosition(0);
        snappedCurtain?.LocalScale = Vector3.One;

        if (!isFromShop)
            CloseTheOldOpening();
        // The outdoor walls are looked up through the cells, so this runs before the cells are
        // swapped.
        ReplaceOutdoorWallsForWindowWalls(window, line);
        Window.SwapBlocksWithWindowBuildingBlocks(line, window);

        RestoreLayers(windowLayers);
        RestoreLayers(curtainLayers);
        // An empty rail that would cut into a wall here is dropped; the window simply has none.
        if (snappedCurtain is { } rail && IsEmpty(rail) && FurnitureUtils.CheckWallCollisions(rail, CURTAIN_WALL_MARGIN_PLACED))
        {
            PrefabLookup.Destroy(rail);
            snappedCurtain = null;
        }

        if (House.instance is { outdoors: not null })
        {
            Window.ReplaceGlassMaterialsForOutdoor(window);
            Window.ReplaceRampColliderOnUpperFloors(window);
        }
        DestroyDecals(window);
        snappedWindowColliders = [];
        RegisterWithSolver(window);
        room.Get<RoomBounding>()?.RebuildBounding(false);
        Finish();
        return true;
    }

    // The carried window's ghost and the blocks of its old opening go; the hidden walls that closed it become the wall.
    void CloseTheOldOpening()
    {
        snappedWindowGhost?.DestroyGhost();
        var solver = MainCamera.GetOCSolver();
        var living = ghostBuildingBlocks.Where(block => block.Exists()).ToArray();
        if (living.Length > 0)
        {
            // Measured before the blocks are discarded, as the box comes from their colliders.
            var bounds = living.SelectMany(block => block.Owner.GetAllInChildren<Collider>(includeInactive: true)).ToList().CalculateBounds();
            foreach (var block in living)
                block.Discard();
            var grown = bounds with { Size = bounds.Size + new Vector3(RELIGHT_MARGIN) };
            RoomsLightmapper.RebuildBlocksInBounds(grown, BuildingBlock.Type.Floor);
            RoomsLightmapper.RebuildBlocksInBounds(grown, BuildingBlock.Type.Ceiling);
        }
        ghostBuildingBlocks = [];
        curtainGhost?.DestroyGhost();

        var outdoors = House.instance?.outdoorsBuildingBlocks;
        foreach (var block in baseBuildingBlocks.Where(block => block.Exists()))
        {
            block.Owner.SetParent(block.IsOneOf(BuildingBlock.outdoorWallTypes) ? outdoors ?? baseBuildingBlocksParent : baseBuildingBlocksParent);
            solver?.AddRenderable(block.Owner, OutdoorMode.Indoor);
            foreach (var renderer in block.Owner.GetAllInChildren<MeshRenderer>())
                renderer.Enabled = true;
        }
        // Left filled, this would make a later shop window aimed at these walls look for its room
        // through baseBuildingBlocksParent, which Forget clears, and Place would refuse it.
        baseBuildingBlocks = [];
    }

    void RegisterWithSolver(SceneObject window)
    {
        if (MainCamera.GetOCSolver() is not { } solver)
            return;

        solver.AddRenderable(window, OutdoorMode.Mixed);
        if (House.instance is { outdoors: not null })
        {
            // Removed before it is added, so that the window is entered afresh at its new place.
            solver.RemoveWindow(window);
            solver.AddWindow(window);
        }
        if (snappedCurtain.Exists())
            solver.AddRenderable(snappedCurtain, OutdoorMode.Indoor);
    }

    /// <summary>Stains and cracks on the cells that the window now fills go with the wall they were on.</summary>
    static void DestroyDecals(SceneObject window)
    {
        // The boxes come with their centres in the world and their sizes in the window's axes.
        var boxes = Window.GetDecalRemovingBoundsFromWindow(window);
        var rotation = window.Rotation;
        foreach (var box in boxes)
        {
            if (DestroyAll(PhysicsExt.OverlapBox(box.Center, box.Extents, rotation, PhysicsMasks.DecalsMask), _ => true))
                EventManager.Publish(new UpdateTasksPanelEvent());
        }
        foreach (var box in boxes)
        {
            // Turns the half extents into world axes: with a quarter turn, (1, 1.5, 0.1) becomes
            // (0.1, 1.5, 1). The wider search only gathers candidates; a crack goes if its drawn
            // bounds meet the box without the added reach.
            var extents = Vector3.Abs(rotation * box.Extents);
            var inside = new Bounds(box.Center, 2 * extents);
            if (DestroyAll(PhysicsExt.OverlapBox(box.Center, extents + new Vector3(DECAL_CRACK_REACH), PhysicsMasks.FilledCracksMask),
                crack => crack.Get<Renderer>() is { } renderer && renderer.Bounds.Intersects(inside)))
                EventManager.Publish(new UpdateTasksPanelEvent());
        }

        static bool DestroyAll(Span<Collider> hits, Func<SceneObject, bool> inside)
        {
            // Several colliders can belong to one mark, and boxes can overlap, so repeats and
            // marks already doomed are left out. The result is then true only if this call removed
            // something.
            var marks = hits.ToArray().Select(hit => hit.Owner).Where(mark => mark.Exists() && !mark.IsDoomed && inside(mark)).Distinct().ToArray();
            foreach (var mark in marks)
            {
                MainCamera.GetOCSolver()?.RemoveRenderable(mark, allowNoRenderers: true);
                PrefabLookup.Destroy(mark);
            }
            return marks.Length > 0;
        }
    }

    void Finish()
    {
        Forget();
        EventManager.Publish(new WindowSnappingEndEvent());
    }

    /// <summary>
    /// Drops references without destroying anything or restoring layers, so callers must have done
    /// both.
    /// </summary>
    void Forget()
    {
        (snappedWindow, snappedCurtain, snappedWindowColliders) = (null, null, []);
        (snappedWindowGhost, curtainGhost, targetBuildingBlocks, canBePlaced) = (null, null, null, false);
        (windowLayers, curtainLayers, baseBuildingBlocksParent) = ([], [], null);
    }
}
