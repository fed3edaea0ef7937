using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

/// <summary>
/// Where a new metre of wall, lintel or doorway would go on the grid, and whether it may go there. Every test that says no hands
/// back what stands in the way, so that the caller can make it blink and choose its message. A horizontal metre runs from its
/// insertion point 1 m towards -x, a vertical one 1 m towards -z.
/// </summary>
public sealed partial class ToolWallBuilder
{
    const float WIDE_DOOR = 1.5f;

    // The shared scratch arrays: each test reads its hits before it asks anything else.
    static Collider[] hits => PhysicsExt.collidersStack;
    static Collider[] innerHits => PhysicsExt.collidersStack1;

    static readonly Vector3 middle = new(-0.5f, 1.5f, 0);
    static readonly Vector3 doorBoundingHalf = new(0.09f, 1.49f, 0.09f);
    static readonly Vector3 sideProbeHalf = new(0.2f, 1.5f, 0.2f);

    // Boxes in the wall's own terms, from its insertion point; each keeps a centimetre off what it must not meet.
    /// <summary>The metre itself, over the wall's height and thickness.</summary>
    static readonly Vector3 SPAN_HALF = new(0.49f, 1.49f, 0.09f);

    /// <summary>The metre without the jambs of a frame at either end.</summary>
    static readonly Vector3 FRAMES_SPAN_HALF = new(0.42f, 1.49f, 0.09f);

    /// <summary>A column in the metre's middle, which meets a door frame that stands there.</summary>
    static readonly Vector3 FRAME_COLUMN_HALF = new(0.1f, 1.5f, 0.1f);

    /// <summary>The metre and a quarter of a metre beyond each end, which a wide door's bounding reaches into.</summary>
    static readonly Vector3 WIDE_DOOR_REACH_HALF = new(0.75f, 1.49f, 0.09f);

    /// <summary>A wide door blocks with its middle: its bounding less half a metre at each side, and no thinner than this.</summary>
    const float WIDE_DOOR_EDGES = 1;
    const float WIDE_DOOR_THINNEST_CORE = 0.2f;

    /// <summary>The lintel's place, from the top of a doorway to the top of the wall.</summary>
    static readonly Vector3 LINTEL_MIDDLE = new(-0.5f, 2.65f, 0);
    static readonly Vector3 LINTEL_HALF = new(0.49f, 0.349f, 0.09f);

    /// <summary>The lower two metres of the metre's middle, where a door's bounding stands.</summary>
    static readonly Vector3 DOOR_COLUMN_MIDDLE = new(-0.5f, 1, 0);
    static readonly Vector3 DOOR_COLUMN_HALF = new(0.09f, 0.99f, 0.09f);

    /// <summary>A doorway's opening, from the floor to just under its lintel.</summary>
    static readonly Vector3 OPENING_MIDDLE = new(-0.5f, 1.15f, 0);
    static readonly Vector3 OPENING_HALF = new(0.49f, 1.14f, 0.09f);

    /// <summary>Where a floor or a flight of stairs would be in the way of a new wall, and of a new lintel.</summary>
    static readonly StairsProbe STAIRS_BY_WALL =
        new(new(0, 1.5f, 0), new(0.44f, 1.45f, 0.1f), new(-0.5f, 1.42f, 0), new(0.44f, 1.43f, 0.105f));
    static readonly StairsProbe STAIRS_BY_LINTEL =
        new(new(0, 2.622f, 0), new(0.44f, 0.18f, 0.1f), new(-0.5f, 2.54f, 0), new(0.44f, 0.232f, 0.105f));

    /// <summary>Where the bars of stairs fixed to a wall lie, on either face at its top.</summary>
    static readonly Vector3[] WALL_BARS_AT = [new(-0.5f, 3.1f, -0.1f), new(-0.5f, 3.1f, 0.1f)];
    static readonly Vector3 WALL_BAR_HALF = new(0.35f, 0.1f, 0.01f);

    /// <summary>A door's sides are looked at half a metre to each side of the grid line.</summary>
    const float DOOR_SIDE_OFFSET = 0.5f;

    /// <summary>The middle of a new metre, which a door's open side must keep clear of.</summary>
    static readonly Vector3 NEW_WALL_CORE_HALF = new(0.045f, 0.745f, 0.045f);
    static readonly Vector3 OPEN_SIDE_HALF = new(0.1f, 0.75f, 0.1f);

    /// <summary>Where a placed door looks for a wall against each of its jambs, from its pivot.</summary>
    static readonly Vector3[] DOOR_JAMB_WALLS = [new(0.029f, 1.5f, 0.42f), new(-0.97f, 1.5f, 0.42f)];

    /// <summary>A frame within ten centimetres of the metre's insertion point stands in its very place.</summary>
    const float SAME_FRAME_PLACE_SQUARED = 0.01f;

    readonly record struct StairsProbe(Vector3 floorAt, Vector3 floorHalf, Vector3 flightAt, Vector3 flightHalf);

    static readonly Type[] aimedWallFaces =
    [
        Type.Wall, Type.WallTop, Type.WallWindow, Type.WallWindowTop, Type.WallComplLeft10, Type.WallComplLeft20, Type.Wall80,
        Type.Wall90, Type.Wall110, Type.Wall120, Type.WallLeft90, Type.WallLeft110, Type.WallTop80, Type.WallTop90, Type.WallTopLeft90,
        Type.WallWindowTopRound01, Type.WallWindowTopRound01DoubleLeft, Type.WallWindowTopRound01DoubleRight,
        Type.WallWindowTopRound01TripleLeft, Type.WallWindowTopRound01TripleMid, Type.WallWindowTopRound01TripleRight,
    ];

    static Quaternion WallRotation(bool horizontal) => horizontal ? Quaternion.Identity : Quaternion.Yaw(-90);

    /// <summary>The world centre and half-extents of a box given in the wall's own terms; it stays aligned with the world.</summary>
    static (Vector3 Centre, Vector3 Half) InWall(Vector3 point, bool horizontal, Vector3 at, Vector3 half) =>
        horizontal ? (point + at, half) : (point + new Vector3(-at.Z, at.Y, at.X), new Vector3(half.Z, half.Y, half.X));

    static Span<Collider> Overlap((Vector3 Centre, Vector3 Half) box, int mask, Triggers triggers = Triggers.Include) =>
        Physics.OverlapBox(box.Centre, box.Half, Quaternion.Identity, mask, hits, triggers);

    /// <summary>What a hit stands for: the furniture that owns it, or else its own object.</summary>
    static SceneObject RootOf(Collider hit) => hit.Owner.GetInParents<Furniture>()?.Owner ?? hit.Owner;

    static SceneObject BoundingOf(Collider hit) => hit.Owner.GetInParents<DoorBounding>()?.Owner ?? hit.Owner;

    static bool IsCurtainRail(SceneObject obj) => obj.Tag == ObjectTags.CURTAINS && obj.Name.Contains("empty", StringComparison.Ordinal);

    static float Nearest(float value) => MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>The grid point and direction of the metre of wall that an aim at a tile or a wall face picks.</summary>
    public static bool GetWallInsertionPosition(BuildingBlock block, Vector3 hitPoint, out Vector3 insertionPoint, out bool horizontal)
    {
        (insertionPoint, horizontal) = (Vector3.Zero, false);
        Vector3 corner, aim;
        float floorY;
        if (block.type is Type.Ceiling or Type.Floor)
        {
            corner = block.Owner.Get<BoxCollider>() is { } box ? box.Bounds.Max : block.Owner.Position;
            (aim, floorY) = (hitPoint, block.Owner.Position.Y);
        }
        else if (block.IsOneOf(aimedWallFaces))
        {
            var normal = block.GetNormal();
            var probe = block.Owner.Position + (normal + block.GetTangent()) * 0.5f;
            if (OverlapBoxForOneBlock(probe, TILE_PROBE, Quaternion.Identity, Type.Floor) is not { } floor)
                return false;

            corner = floor.Owner.Get<BoxCollider>() is { } box ? box.Bounds.Max : block.Owner.Position;
            (aim, floorY) = (hitPoint + normal * 0.5f, corner.Y);
        }
        else
        {
            return false;
        }

        var (dx, dz) = (aim.X - corner.X, aim.Z - corner.Z);
        horizontal = MathF.Abs(dx + 0.5f) < MathF.Abs(dz + 0.5f);
        insertionPoint = new Vector3(corner.X, floorY, corner.Z) + (horizontal ? new Vector3(0, 0, Nearest(dz)) : new Vector3(Nearest(dx), 0, 0));
        return true;
    }

    public static bool CanWallBePlacedInSelectedPosition(Vector3 point, bool horizontal, out SceneObject[] blocking)
    {
        blocking = [];
        return RoomsBuilder.CanInternalWallBeInserted(point, WallRotation(horizontal))
            && CouldWallBePlacedInSelectedPositionIfEmpty(point, horizontal, out blocking);
    }

    /// <summary>Whether a metre of wall fits, leaving aside whether walls already stand there.</summary>
    public static bool CouldWallBePlacedInSelectedPositionIfEmpty(Vector3 point, bool horizontal, out SceneObject[] blocking)
    {
        blocking = [];
        if (BlockIn(InWall(point, horizontal, middle, SPAN_HALF), Type.Floor) is { } floor)
        {
            blocking = [floor.Owner];
            return false;
        }

        foreach (var hit in Overlap(InWall(point, horizontal, middle, FRAME_COLUMN_HALF), PhysicsMasks.FurnitureMask))
        {
            if (Door.IsPartOfWallFrame(hit.Owner))
            {
                blocking = [BoundingOf(hit)];
                return false;
            }
        }

        if (Overlap(InWall(point, horizontal, middle, doorBoundingHalf), PhysicsMasks.DoorBoundingsMask) is [var door, ..])
        {
            blocking = [BoundingOf(door)];
            return false;
        }

        if (WideDoorInTheWay(InWall(point, horizontal, middle, WIDE_DOOR_REACH_HALF)) is { } wide)
        {
            blocking = [wide];
            return false;
        }

        List<SceneObject> found = [];
        foreach (var hit in Overlap(InWall(point, horizontal, middle, SPAN_HALF), PhysicsMasks.CannotBuildThereMask))
        {
            if (!IsCurtainRail(hit.Owner) && hit.Owner.GetInParents<DoorBounding>() is null && hit.Owner.Tag != ObjectTags.STAIRS)
                AddOnce(found, RootOf(hit));
        }
        if (Found(found, out blocking))
            return false;

        if (StairsBlockingWallBuilding(point, WallRotation(horizontal)) is { Length: > 0 } stairs)
        {
            blocking = stairs;
            return false;
        }

        foreach (var hit in Overlap(InWall(point, horizontal, middle, SPAN_HALF), PhysicsMasks.DoorObstaclesMask))
        {
            if (hit.Owner.GetInParents<GarageDoor>() is { } garage)
                AddOnce(found, garage.Owner);
        }
        return !Found(found, out blocking) && !DoorInTheWay(point, horizontal, out blocking);
    }

    /// <summary>A door bounding of two metres or more whose middle, all but its last half metre, reaches into the box.</summary>
    static SceneObject? WideDoorInTheWay((Vector3 Centre, Vector3 Half) box)
    {
        var probe = new Bounds(box.Centre, box.Half * 2);
        foreach (var hit in Overlap(box, PhysicsMasks.DoorBoundingsMask))
        {
            if (hit is not BoxCollider door || door.Size.X < WIDE_DOOR)
                continue;

            var bounds = door.Bounds;
            var core = new Vector3(
                MathF.Max(bounds.Size.X - WIDE_DOOR_EDGES, WIDE_DOOR_THINNEST_CORE),
                bounds.Size.Y,
                MathF.Max(bounds.Size.Z - WIDE_DOOR_EDGES, WIDE_DOOR_THINNEST_CORE));
            if (new Bounds(bounds.Center, core).Intersects(probe))
                return BoundingOf(hit);
        }
        return null;
    }

    public static bool CanWallTopBePlacedInSelectedPosition(Vector3 point, bool horizontal, out SceneObject[] blocking)
    {
        blocking = [];
        if (!RoomsBuilder.CanInternalWallBeInserted(point, WallRotation(horizontal)))
            return false;

        List<SceneObject> found = [];
        foreach (var hit in Overlap(InWall(point, horizontal, LINTEL_MIDDLE, LINTEL_HALF), PhysicsMasks.CannotBuildWallTopThereMask))
        {
            if (!IsCurtainRail(hit.Owner) && hit.Owner.Tag != ObjectTags.STAIRS)
                AddOnce(found, RootOf(hit));
        }
        if (Found(found, out blocking) || DoorInTheWay(point, horizontal, out blocking))
            return false;

        blocking = StairsBlockingWallTopBuilding(point, WallRotation(horizontal));
        return blocking.Length == 0;
    }

    public static bool IsDoorInSelectedPosition(Vector3 point, bool horizontal) =>
        !Overlap(InWall(point, horizontal, DOOR_COLUMN_MIDDLE, DOOR_COLUMN_HALF), PhysicsMasks.DoorBoundingsMask).IsEmpty;

    public static SceneObject[] StairsBlockingWallBuilding(Vector3 point, Quaternion rotation) =>
        StairsInTheWay(point, rotation, STAIRS_BY_WALL);

    public static SceneObject[] StairsBlockingWallTopBuilding(Vector3 point, Quaternion rotation) =>
        StairsInTheWay(point, rotation, STAIRS_BY_LINTEL);

    static SceneObject[] StairsInTheWay(Vector3 point, Quaternion rotation, StairsProbe probe)
    {
        if (OverlapBoxForOneBlock(point + probe.floorAt, probe.floorHalf, rotation, Type.Floor) is { } floor)
            return [floor.Owner];
        if (OverlapForStairs(out var blocking, false, point + rotation * probe.flightAt, probe.flightHalf, rotation))
            return blocking;
        foreach (var bar in WALL_BARS_AT)
        {
            if (OverlapForStairs(out blocking, true, point + rotation * bar, WALL_BAR_HALF, rotation))
                return blocking;
        }
        return [];
    }

    /// <summary>The stair segments in a box; with <paramref name="onlyWallBars"/>, only the bars fixed to a wall.</summary>
    public static bool OverlapForStairs(out SceneObject[] blocking, bool onlyWallBars, Vector3 center, Vector3 halfExtents, Quaternion rotation)
    {
        List<SceneObject> found = [];
        foreach (var hit in Physics.OverlapBox(center, halfExtents, rotation, PhysicsMasks.CannotBuildThereMask, hits))
        {
            if (hit.Owner.Tag == ObjectTags.STAIRS && (!onlyWallBars || hit.Owner.Name.StartsWith(Stairs.WALL_BAR, StringComparison.Ordinal)))
                AddOnce(found, RootOf(hit));
        }
        return Found(found, out blocking);
    }

    // What was found is what blocks, and what the player is shown.
    static bool Found(List<SceneObject> found, out SceneObject[] blocking)
    {
        blocking = [.. found];
        return found.Count > 0;
    }

    static bool DoorInTheWay(Vector3 point, bool horizontal, out SceneObject[] blocking)
    {
        var isBlocked = IsWallBuildingBlockedByDoors(point, horizontal, out var door);
        blocking = isBlocked ? [door!] : [];
        return isBlocked;
    }

    /// <summary>
    /// A door with a wall on one side only may not get a wall on its open side, where its leaf would have nothing to close against.
    /// </summary>
    public static bool IsWallBuildingBlockedByDoors(Vector3 point, bool horizontal, out SceneObject? blockingDoor)
    {
        blockingDoor = null;
        List<SceneObject> doors = [];
        foreach (var end in (ReadOnlySpan<float>)[0, -1])
        {
            var sides = horizontal ? (ReadOnlySpan<float>)[DOOR_SIDE_OFFSET, -DOOR_SIDE_OFFSET] : [-DOOR_SIDE_OFFSET, DOOR_SIDE_OFFSET];
            foreach (var side in sides)
            {
                var at = InWall(point, horizontal, new(end, WALL_HEIGHT / 2, side), doorBoundingHalf);
                foreach (var hit in Overlap(at, PhysicsMasks.DoorBoundingsMask))
                {
                    if (!doors.Contains(hit.Owner))
                        doors.Add(hit.Owner);
                }
            }
        }

        var newWall = InWall(point, horizontal, middle, NEW_WALL_CORE_HALF);
        foreach (var door in doors)
        {
            var bias = DoorBounding.insertionBias;
            var baseAt = door.Position - door.Rotation * DoorBounding.GetDoorsFloorOffset(door);
            Vector3 Probe(float shift) =>
                baseAt + door.Rotation * new Vector3(bias.X + shift, bias.Y + WALL_HEIGHT / 2, bias.Z + DOOR_SIDE_OFFSET);
            var (own, beside) = (Probe(0), Probe(-1));
            var (hasOwn, hasBeside) = (HasWall(own), HasWall(beside));
            if (hasOwn == hasBeside)
                continue;

            blockingDoor = door;
            var open = hasOwn ? beside : own;
            if (new Bounds(newWall.Centre, newWall.Half * 2).Intersects(new Bounds(open, OPEN_SIDE_HALF * 2)))
                return true;
        }
        blockingDoor = null;
        return false;

        static bool HasWall(Vector3 at) =>
            OverlapBoxForOneBlock(at, sideProbeHalf, Quaternion.Identity, standardWallAndStandardWallWithHolesTypes) is not null;
    }

    /// <summary>Whether a door may stand in a metre: nothing in its opening, no frame in its place, and room to swing.</summary>
    public static bool CanDoorBePlacedInSelectedPosition(Vector3 point, bool horizontal, out SceneObject[] blocking, DoorBounding? door)
    {
        blocking = [];
        if (!RoomsBuilder.CanInternalDoorBeInserted(point, WallRotation(horizontal)))
            return false;

        List<SceneObject> found = [];
        var isFrame = door is not null && Door.HasWallFrameTag(door.Owner);
        if (isFrame)
            GetCollidingFramesOfFrame(found, point, horizontal);

        var opening = InWall(point, horizontal, OPENING_MIDDLE, OPENING_HALF);
        foreach (var hit in Overlap(opening, PhysicsMasks.CannotBuildThereMask, Triggers.Ignore))
        {
            if (IsCurtainRail(hit.Owner))
                continue;
            var isObstacle = hit.Owner.Layer == PhysicsMasks.DoorObstacles;
            if (isObstacle && (door is null || hit.Owner.GetInParents<DoorBounding>() == door))
                continue;
            if (Door.GetWallFrameParent(hit.Owner) is { } frame && (isFrame || !IsFrameInTheWay(frame, point, horizontal)))
                continue;
            AddOnce(found, RootOf(hit));
        }
        if (Found(found, out blocking))
            return false;

        if (Overlap(InWall(point, horizontal, middle, doorBoundingHalf), PhysicsMasks.DoorBoundingsMask) is [var other, ..])
        {
            blocking = [BoundingOf(other)];
            return false;
        }

        if (door is not null)
        {
            var (position, rotation) = (door.Owner.Position, door.Owner.Rotation);
            var walls = DOOR_JAMB_WALLS
                .Select(at => OverlapBoxForOneBlock(position + rotation * at, sideProbeHalf, Quaternion.Identity, standardWallAndStandardWallWithHolesTypes))
                .ToArray();
            if (walls is [{ } left, { } right])
            {
                blocking = [left.Owner, right.Owner];
                return false;
            }
            FindObjectsInTheSwing(door, found);
        }
        return !Found(found, out blocking);
    }

    /// <summary>A frame across the metre, or one standing in its very place, is in a door's way; one further along the line is not.</summary>
    static bool IsFrameInTheWay(SceneObject frame, Vector3 point, bool horizontal) =>
        DoorBounding.GetIsDoorInsertionHorizontalFromDoor(frame) != horizontal
        || Vector3.DistanceSquared(DoorBounding.GetDoorInsertionPositionFromWallFrame(frame), point) <= SAME_FRAME_PLACE_SQUARED;

    /// <summary>What stands where the door's leaves sweep; each obstacle that meets something flashes.</summary>
    static void FindObjectsInTheSwing(DoorBounding door, List<SceneObject> found)
    {
        foreach (var obstacle in door.Owner.GetAllInChildren<DoorObstacle>(includeInactive: true))
        {
            if (obstacle.Owner.Get<Collider>() is not { } swing)
                continue;

            var box = swing.Bounds;
            var flashed = false;
            foreach (var hit in Physics.OverlapBox(box.Center, box.Extents, Quaternion.Identity, PhysicsMasks.CannotBuildThereMask, innerHits, Triggers.Ignore))
            {
                if (IsCurtainRail(hit.Owner) || hit.Owner.Layer == PhysicsMasks.Carpets)
                    continue;
                if (hit.Owner.Layer == PhysicsMasks.DoorObstacles && hit.Owner.GetInParents<DoorBounding>() == door)
                    continue;
                if (!Physics.Penetration(swing, swing.Owner.Position, swing.Owner.Rotation, hit, hit.Owner.Position, hit.Owner.Rotation, out _))
                    continue;

                if (!flashed)
                    obstacle.ShowForOneSecond();
                flashed = true;
                AddOnce(found, RootOf(hit));
            }
        }
    }

    /// <summary>Adds the wall frames that stand in a metre to the list.</summary>
    public static void GetCollidingFramesOfFrame(List<SceneObject> list, Vector3 point, bool horizontal)
    {
        var span = InWall(point, horizontal, middle, FRAMES_SPAN_HALF);
        foreach (var hit in Overlap(span, PhysicsMasks.CannotBuildThereMask, Triggers.Ignore))
        {
            if (Door.IsPartOfWallFrame(hit.Owner))
                AddOnce(list, RootOf(hit));
        }
    }

    static BuildingBlock? BlockIn((Vector3 Centre, Vector3 Half) box, params ReadOnlySpan<Type> types) =>
        BuildingBlock.OverlapBoxForOneBlock(box.Centre, box.Half, Quaternion.Identity, types);

    static void AddOnce(List<SceneObject> list, SceneObject obj)
    {
        if (!list.Contains(obj))
            list.Add(obj);
    }
}
