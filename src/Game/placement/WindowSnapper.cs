using Block = FreshCoat.Game.BuildingBlock.Type;
using OutdoorMode = FreshCoat.Game.NativeCPURasterisationBasedPortalSolver.OutdoorMode;

namespace FreshCoat.Game;

/// <summary>
/// Carries a window along the outer walls and sets it into a line of wall cells as wide as it is. While carried it hovers
/// 0.35 m off the wall on the player's side; a window taken out of the house leaves its opening walled up for physics only, so
/// that a cancel can give it back and a placing elsewhere closes it for good.
/// </summary>
public sealed partial class WindowSnapper
{
    const float SNAPPING_RANGE = 3;
    const float PREVIEW_OFFSET = 0.35f;
    const float EASING = 0.9f;
    const float FRAME_RATE = 60;
    const float FALLBACK_AHEAD = 2;
    const float FALLBACK_BEFORE_FLOOR = 0.25f;
    const float CURTAIN_GHOST_ALPHA = 0.6f;
    const float CURTAIN_GHOST_START_ALPHA = 0.5f;

    /// <summary>The window being carried.</summary>
    public Furniture? snappedWindow { get; private set; }

    /// <summary>Its own curtain, or the empty rail hung on it at the catch.</summary>
    public SceneObject? snappedCurtain { get; private set; }

    public string prefabName { get; private set; } = "";

    public bool isFromShop { get; private set; }

    /// <summary>Whether the wall in view takes the window.</summary>
    public bool canBePlaced { get; private set; }

    public float snappingRange { get; } = SNAPPING_RANGE;

    bool hadCurtain;
    Collider[] snappedWindowColliders = [];
    Vector3 snappingBias;

    /// <summary>The cells of wall that the carried window would take; none without a target.</summary>
    public BuildingBlock[]? targetBuildingBlocks { get; private set; }

    public Vector3 targetPos { get; private set; }

    public Quaternion targetRotation { get; private set; } = Quaternion.Identity;

    // The old opening: the hidden walls that close it (indoor, then outdoor), and its own blocks, kept in view without colliders.
    BuildingBlock[] baseBuildingBlocks = [];
    SceneObject? baseBuildingBlocksParent;
    BuildingBlock[] ghostBuildingBlocks = [];
    SnappedObjectsGhost? snappedWindowGhost;
    SnappedObjectsGhost? curtainGhost;

    (SceneObject Member, int Layer)[] windowLayers = [];
    (SceneObject Member, int Layer)[] curtainLayers = [];

    public bool IsSnapping() => snappedWindow.Exists();

    public SnappedObjectsGhost? GetWindowGhost() => snappedWindowGhost;

    public SnappedObjectsGhost? GetCurtainGhost() => curtainGhost;

    public bool CatchObject(Furniture? furniture, bool isFurnitureFromShop, string furniturePrefabName)
    {
        if (!furniture.Exists())
            return false;

        var window = furniture.Owner;
        snappedWindow = furniture;
        snappedCurtain = isFurnitureFromShop ? null : Window.GetCurtainOfWindow(window);
        hadCurtain = snappedCurtain is not null;
        snappedCurtain ??= Window.AddEmptyCurtainToWindow(window);
        if (!isFurnitureFromShop)
            CreateGhosts(window);

        (prefabName, isFromShop) = (furniturePrefabName, isFurnitureFromShop);
        // Carried, it is drawn wherever it is; placing or a cancel registers it again.
        if (MainCamera.GetOCSolver() is { } solver)
        {
            solver.RemoveRenderable(window, allowNoRenderers: true);
            if (snappedCurtain is { } hung)
                solver.RemoveRenderable(hung, allowNoRenderers: true);
        }
        window.SetParent(null);
        (targetBuildingBlocks, canBePlaced) = (null, false);

        snappedWindowColliders = [.. window.GetAllInChildren<Collider>().Where(collider => collider.Enabled && !collider.IsTrigger)];
        var rotation = window.Rotation;
        window.Rotation = Quaternion.Identity;
        snappingBias = snappedWindowColliders.Length == 0 ? Vector3.Zero : window.Position - snappedWindowColliders.CalculateBounds().Center;
        window.Rotation = rotation;

        windowLayers = TakeLayers(window);
        curtainLayers = snappedCurtain is { } curtain ? TakeLayers(curtain) : [];
        EventManager.Publish(new WindowSnappingStartEvent(this));
        return true;
    }

    // Breadth first, every member's layer is noted before it moves to the carried objects' layer.
    static (SceneObject, int)[] TakeLayers(SceneObject root)
    {
        List<(SceneObject, int)> layers = [];
        Queue<SceneObject> left = new([root]);
        while (left.TryDequeue(out var member))
        {
            layers.Add((member, member.Layer));
            foreach (var child in member.Children)
                left.Enqueue(child);
        }
        foreach (var (member, _) in layers)
            member.Layer = PhysicsMasks.SnappedObjects;
        return [.. layers];
    }

    static void RestoreLayers((SceneObject Member, int Layer)[] layers)
    {
        foreach (var (member, layer) in layers)
        {
            if (member.Exists())
                member.Layer = layer;
        }
    }

    void CreateGhosts(SceneObject window)
    {
        baseBuildingBlocks = Window.BrickUpWindowBuildingBlocksWithoutDestroyingOldBlocks(window);
        baseBuildingBlocksParent = baseBuildingBlocks.Length > 0 ? baseBuildingBlocks[0].Owner.Parent : null;
        foreach (var block in baseBuildingBlocks)
        {
            block.Owner.SetParent(null);
            foreach (var renderer in block.Owner.GetAllInChildren<MeshRenderer>())
                renderer.Enabled = false;
        }

        ghostBuildingBlocks = Window.GetWindowBuildingBlocks(window);
        foreach (var block in ghostBuildingBlocks)
            block.DisableColliders();

        snappedWindowGhost = Ghost(window, 1);
        curtainGhost = snappedCurtain is { } curtain ? Ghost(curtain, CURTAIN_GHOST_START_ALPHA) : null;
    }

    static SnappedObjectsGhost Ghost(SceneObject original, float alpha)
    {
        var copy = PrefabLookup.InstantiateWithChildren(original, original.Parent);
        copy.SetPose(original.Position, original.Rotation);
        // A save made while the window is carried keeps the ghost in its place, so it must say what the original says: a drawn
        // curtain's copy would otherwise start out open.
        if (GameObjectData.TryGetCustomParameters(original, out var kept))
        {
            GameObjectData.UpdateCustomFloatParameters(copy, kept.floatParam1, kept.floatParam2, kept.floatParam3, kept.floatParam4);
            GameObjectData.UpdateCustomStringParameter(copy, kept.stringParam);
        }
        var ghost = copy.Add(new SnappedObjectsGhost());
        ghost.SetAlpha(alpha, false);
        return ghost;
    }

    public void Update(Vector3 position, Vector3 forward)
    {
        if (snappedWindow is not { } furniture || !furniture.Exists())
            return;

        var width = Window.GetWindowLengthByTag(furniture);
        if (width == 0)
            return;

        if (FindWallLine(position, forward, width) is var (line, offset))
        {
            var (pivot, rotation) = (Pivot(line), line[0].Owner.Rotation);
            targetPos = pivot.Owner.Position + rotation * new Vector3(offset, 0, 0);
            targetRotation = rotation * Quaternion.Yaw(-90);
            targetBuildingBlocks = line;
            canBePlaced = GetBlockingObject() is null;
        }
        else
            HoverBeforeThePlayer(position, forward);
        Interpolate();
    }

    // The line of cells the aimed one starts, with the preview's offset across the wall: inside, or outside when aimed from out there.
    (BuildingBlock[] Line, float Offset)? FindWallLine(Vector3 eye, Vector3 forward, int width)
    {
        if (!Physics.Raycast(eye, forward, snappingRange, PhysicsMasks.BuildingBlocksMask, out var hit, Triggers.Ignore)
            || hit.Owner.Get<BuildingBlock>() is not { } aimed)
            return null;

        var (cell, offset, point) = (aimed, -PREVIEW_OFFSET, hit.Point);
        if (aimed.type == Block.WallOutdoor)
        {
            point += aimed.Owner.Rotation * new Vector3(BuildingBlock.OUTER_SKIN_DISTANCE, 0, 0);
            cell = BuildingBlock.OverlapBoxForOneBlock(point, BuildingBlock.POINT_PROBE, Quaternion.Identity, Block.Wall);
            offset = PREVIEW_OFFSET;
        }
        if (cell is not { type: Block.Wall })
            return null;

        var (p, r) = (cell.Owner.Position, cell.Owner.Rotation);
        var nearHalf = Vector3.Dot(r * Vector3.Forward, point - p) < -0.5f;
        Vector3[] neighbours = nearHalf ? [new(0, 1.5f, -1.5f), new(0, 1.5f, 0.5f)] : [new(0, 1.5f, 0.5f), new(0, 1.5f, -1.5f)];
        var line = new BuildingBlock[width];
        line[0] = cell;
        for (var i = 1; i < width; i++)
        {
            if (BuildingBlock.OverlapBoxForOneBlock(p + r * neighbours[i - 1], cellProbe, Quaternion.Identity, Block.Wall) is not { } next)
                return null;
            line[i] = next;
        }
        if (Array.Exists(line, block => block.IsInteriorWall()) || IsWallLineBroken(line))
            return null;
        return (line, offset);
    }

    static readonly Vector3 cellProbe = new(0.045f, 1.45f, 0.045f);

    /// <summary>The cell farthest along the wall's +z, where the window's origin goes; the earlier one on a tie.</summary>
    static BuildingBlock Pivot(BuildingBlock[] line) => Farthest(line, +1);

    static BuildingBlock Nearest(BuildingBlock[] line) => Farthest(line, -1);

    static BuildingBlock Farthest(BuildingBlock[] line, float sign)
    {
        var along = line[0].Owner.Rotation * Vector3.Forward;
        var best = line[0];
        foreach (var cell in line)
        {
            if (sign * Vector3.Dot(along, cell.Owner.Position) > sign * Vector3.Dot(along, best.Owner.Position))
                best = cell;
        }
        return best;
    }

    // With no wall to take it, the window stands up facing the player, its middle on the floor a little ahead.
    void HoverBeforeThePlayer(Vector3 eye, Vector3 forward)
    {
        (targetBuildingBlocks, canBePlaced) = (null, false);
        targetRotation = Quaternion.Yaw(float.RadiansToDegrees(MathF.Atan2(forward.X, forward.Z)) + 180);
        var ahead = eye + SNAPPING_RANGE * forward;
        var basePoint = Physics.Raycast(ahead, Vector3.Down, SNAPPING_RANGE, PhysicsMasks.BuildingBlocksMask | PhysicsMasks.DoorBoundingsMask, out var floor,
            Triggers.Ignore)
            ? floor.Point - FALLBACK_BEFORE_FLOOR * forward
            : eye + FALLBACK_AHEAD * forward;
        targetPos = basePoint + targetRotation * snappingBias;
    }

    void Interpolate()
    {
        var window = snappedWindow!.Owner;
        var k = Maths.Clamp01(MathF.Pow(EASING, Time.Delta * FRAME_RATE));
        window.Position = targetPos + k * (window.Position - targetPos);
        window.Rotation = Quaternion.Lerp(targetRotation, window.Rotation, k);
        UpdateCurtainPosition(k);
    }

    // The curtain hangs where the window's curtain hangs, and shrinks away while the window has no free place.
    void UpdateCurtainPosition(float k)
    {
        if (snappedCurtain is not { } curtain || snappedWindow is not { } furniture)
            return;

        var window = furniture.Owner;
        curtain.Rotation = Window.GetCurtainRotationFromWindow(window);
        curtain.Position = Window.GetCurtainPositionFromWindowAndLength(window, Window.GetWindowLengthByTag(window));
        if (curtain.Parent != window.Parent)
            curtain.SetParent(window.Parent);
        if (curtainGhost.Exists())
            curtainGhost.SetAlpha(MathF.Min(Vector3.DistanceSquared(curtainGhost.Owner.Position, curtain.Position), CURTAIN_GHOST_ALPHA), false);
        var scale = canBePlaced ? Vector3.One : Vector3.Zero;
        curtain.LocalScale = scale + k * (curtain.LocalScale - scale);
    }

    /// <summary>The room of the first target cell.</summary>
    public RoomBounding? GetTargetRoomBounding() => targetBuildingBlocks is [var first, ..] && first.Exists() ? first.room : null;

    /// <summary>Sorts wall cells from left to right as seen from the room, in place.</summary>
    public static void SortWallsLeftToRight(BuildingBlock[]? blocks)
    {
        if (blocks is not { Length: > 0 })
            return;
        Window.SortWallsLeftToRight(blocks).CopyTo(blocks, 0);
    }

    /// <summary>Cuts the outdoor side of the opening for the carried window and its target cells.</summary>
    public void ReplaceOutdoorWallsForWindowWalls()
    {
        if (snappedWindow is { } window && targetBuildingBlocks is { } cells)
            ReplaceOutdoorWallsForWindowWalls(window.Owner, cells);
    }

    /// <summary>The outdoor wall behind each cell makes way for a top and, under a window unit, a sill wall.</summary>
    public static void ReplaceOutdoorWallsForWindowWalls(SceneObject window, BuildingBlock[] cells)
    {
        var blocks = Window.OutdoorBlocksOf(window.Tag, cells.Length, Window.HasRoundedFrame(window));
        var solver = MainCamera.GetOCSolver();
        var lightmapper = RoomsLightmapper.GetLightmapper();
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i].GetOutdoorWallFormExteriorWall() is not { } outdoor)
                continue;

            if (blocks[i].Lower)
                Spawn(outdoor, Block.WallWindowOutdoor);
            Spawn(outdoor, blocks[i].Top);
            outdoor.Discard();
        }

        void Spawn(BuildingBlock outdoor, Block type)
        {
            var block = outdoor.SpawnNewBuildingBlockWithSameParameters(type);
            lightmapper?.SetBuildingBlockLightmappingByType(block);
            solver?.AddRenderable(block.Owner, OutdoorMode.Indoor);
        }
    }
}
