namespace FreshCoat.Game;

public sealed partial class BuildingBlock
{
    static readonly Vector3 smallCube = new(0.1f);

    /// <summary>Half-extents of a thin column over a face's height, which meets the one face that stands there.</summary>
    static readonly Vector3 FACE_COLUMN = new(0.01f, 1.45f, 0.01f);

    /// <summary>A ceiling is sought from a metre above its tile, up to a storey and more.</summary>
    const float CEILING_SEARCH_FROM = 1;
    const float CEILING_SEARCH_REACH = 10;

    /// <summary>The ceiling over a tile is sought from just above it, as high as any house reaches.</summary>
    const float JUST_ABOVE_TILE = 0.01f;
    const float ANY_HEIGHT = 100;

    /// <summary>Where an exterior door stands from the lintel over it.</summary>
    static readonly Vector3 EXTERIOR_DOOR_FROM_LINTEL = new(0.312f, 0, -0.018f);

    /// <summary>The column from just under a floor to over a face's height, in which the face's floor tile lies.</summary>
    static readonly Vector3 FLOOR_COLUMN_MIDDLE = new(0, 0.75f, 0);
    static readonly Vector3 FLOOR_COLUMN_HALF = new(0.1f, 0.85f, 0.1f);

    /// <summary>The house's corner is taken to the nearest twentieth of a metre before walls are put on its grid.</summary>
    const float CORNER_STEPS_PER_METRE = 20;

    /// <summary>Along the wall, a box for what is built into it keeps five centimetres off each end.</summary>
    static readonly Vector3 BUILT_IN_HALF_SPAN = new(0.45f);

    /// <summary>The opposite face of the same wall.</summary>
    public BuildingBlock? FindOtherSide() =>
        Probe(new(0.15f, 1.5f, -0.5f), new(0.049f, 1.499f, 0.049f), standardWallAndStandardWallWithHolesTypes);

    public bool IsInteriorWall() => FindOtherSide() is not null;

    public BuildingBlock? FindNextInlineOnLeft() => FindFaceAt(0.05f, 0.5f);

    public BuildingBlock? FindNextInlineOnRight() => FindFaceAt(0.05f, -1.5f);

    public BuildingBlock? FindLeftInsideCorner() => FindFaceAt(-0.5f, 0.05f);

    public BuildingBlock? FindRightInsideCorner() => FindFaceAt(-0.5f, -1.05f);

    public BuildingBlock? FindLeftOutsideCorner() => FindFaceAt(0.5f, -0.05f);

    public BuildingBlock? FindRightOutsideCorner() => FindFaceAt(0.5f, -0.95f);

    /// <summary>The other pieces of the same metre of wall or lintel; none for a block that is part of neither.</summary>
    public BuildingBlock[]? FindOtherSides()
    {
        Vector3 gridLine = new(0.1f, 1.5f, -0.5f);
        Vector3 wholeSpan = new(0.1f, 1.45f, 0.55f);
        Vector3 column = new(0.1f, 1.45f, 0.1f);
        Vector3 wideColumn = new(0.11f, 1.45f, 0.11f);

        return type switch
        {
            _ when IsOneOf(standardWallTypes) =>
                [.. ProbeAll(new(-0.1f, 1.5f, -0.5f), wholeSpan, Type.WallComplLeft20), .. IfAny(FindOtherSide())],
            _ when IsOneOf(standardWallTopTypes) =>
            [
                .. ProbeAll(gridLine, wholeSpan, Type.WallTop20),
                .. ProbeAll(gridLine, column, wallTopDownSides),
                .. IfAny(FindOtherSide()),
            ],
            _ when IsOneOf(wallTopDownSides) =>
                [.. ProbeAll(gridLine, wholeSpan, Type.WallTop20), .. ProbeAll(gridLine, wideColumn, standardWallTopTypes)],
            Type.WallComplLeft20 =>
            [
                .. ProbeAll(new(-0.1f, 1.5f, -0.1f), column, standardWallTypes),
                .. IfAny(Probe(new(-1, 1.5f, -0.1f), column, Type.WallComplLeft20)),
            ],
            Type.WallTop20 =>
            [
                .. ProbeAll(new(0.1f, 1.5f, -1), new(0.05f, 1.45f, 0.05f), Type.WallTop20),
                .. ProbeAll(gridLine, wideColumn, standardWallTopTypes),
                .. ProbeAll(gridLine, wideColumn, wallTopDownSides),
            ],
            _ => null,
        };

        static BuildingBlock[] IfAny(BuildingBlock? block) => block is null ? [] : [block];
    }

    /// <summary>An order names a wall by one of its pieces; this finds that name from any of them.</summary>
    public ObjectIdentifier? FindObjectIdentifierInOtherSides() =>
        Owner.Get<ObjectIdentifier>()
        ?? FindOtherSides()?.Select(side => side.Owner.Get<ObjectIdentifier>()).FirstOrDefault(identifier => identifier.Exists());

    public BuildingBlock? GetCeilingForFloor() =>
        ProbeUnturned(tileMiddle with { Y = WALL_HEIGHT }, smallCube, Type.Ceiling)
        ?? RaycastForBlock(At(tileMiddle with { Y = CEILING_SEARCH_FROM }), Vector3.Up, CEILING_SEARCH_REACH, Type.Ceiling);

    public BuildingBlock? FindCeilingOverFloor() =>
        RaycastForBlock(At(tileMiddle with { Y = JUST_ABOVE_TILE }), Vector3.Up, ANY_HEIGHT, Type.Ceiling);

    /// <summary>The world box from this tile up to its ceiling, or the tile's own box under the open sky.</summary>
    public Bounds GetOverFloorRoomSpace() =>
        FindCeilingOverFloor() is { } ceiling ? surfaceCollider.Bounds.Combine(ceiling.surfaceCollider.Bounds) : surfaceCollider.Bounds;

    public BuildingBlock? GetNearestFloorFromWallTop() => Probe(new(-0.5f, 0, -0.5f), smallCube, Type.Floor);

    public BuildingBlock? GetWindowFloorFromWallWindowTop() => Probe(new(0.5f, 0, -0.5f), smallCube, Type.Floor);

    public Vector3 GetOutdoorExteriorDoorPositionFromWallTop() => At(EXTERIOR_DOOR_FROM_LINTEL);

    public Vector3 GetIndoorExteriorDoorPositionFromWallTop() => GetOutdoorExteriorDoorPositionFromWallTop();

    public DoorBounding? GetDoorsUnderWallTop() => FirstDoorIn(At(new(0.1f, 1.12f, -0.5f)), new(0.05f, 0.25f, 0.05f), Quaternion.Identity);

    /// <summary>A door just past this face's left end, behind the face.</summary>
    public DoorBounding? FindDoors() => FirstDoorIn(At(new(0.5f, 1.35f, 0.1f)), new(0.45f, 1.3f, 0.05f), Owner.Rotation);

    /// <summary>The piece of the outer skin behind an exterior face.</summary>
    public BuildingBlock? GetOutdoorWallFormExteriorWall() => ProbeUnturned(new(0.5f, 1.5f, -0.45f), POINT_PROBE, outdoorWallTypes);

    /// <summary>The nearest corner of the floor tile at this block's origin.</summary>
    public Vector3 GetFloorNodePosition()
    {
        var position = Owner.Position;
        if (ProbeUnturned(Vector3.Zero, smallCube, Type.Floor) is not { } tile)
            return position;

        var box = tile.surfaceCollider.Bounds;
        var minIsNearer = Vector3.LessThan(Vector3.Abs(position - box.Min), Vector3.Abs(position - box.Max));
        return Vector3.ConditionalSelect(minIsNearer, box.Min, box.Max);
    }

    /// <summary>How far this block has been slid along its own +z, off the half-metre lattice of the floor under it.</summary>
    public float GetFloorZOffset()
    {
        if (OverlapBoxForOneBlock(Owner.Position + FLOOR_COLUMN_MIDDLE, FLOOR_COLUMN_HALF, Quaternion.Identity, Type.Floor) is not { } tile)
            return 0;

        var toTile = tile.Owner.Position - Owner.Position;
        return Vector3.Dot(GetTangent(), toTile - Vector3.Round(toTile * 2) / 2);
    }

    /// <summary>The grid point at which this face's metre of wall ends, as the rooms builder addresses walls.</summary>
    public Vector3 GetWallInsertionPosition(out bool isHorizontal)
    {
        isHorizontal = Owner.Rotation.Angles.Y is (>= 45 and < 135) or (>= 225 and < 315);
        var point = At(new(HALF_WALL_THICKNESS, 0, -0.5f)) + (isHorizontal ? Vector3.Right : Vector3.Forward) / 2;
        if (!House.instance.Exists())
            return point;

        var corner = House.instance.bounds.Min;
        return new(SnapToGrid(point.X, corner.X), point.Y, SnapToGrid(point.Z, corner.Z));

        static float SnapToGrid(float value, float corner)
        {
            var offset = House.OffsetFromWholeMetre(MathF.Round(corner * CORNER_STEPS_PER_METRE) / CORNER_STEPS_PER_METRE);
            return offset + MathF.Round(value - offset);
        }
    }

    /// <summary>A fixed object built into this metre of wall, which the hammer must not leave floating.</summary>
    public SceneObject? GetBlockingDemolitionObject()
    {
        if (FindOtherSide() is not { } otherSide)
            return null;

        var bothFaces = Owner.CalculateHierarchyBound().Combine(otherSide.Owner.CalculateHierarchyBound());
        var tangent = GetTangent();
        var along = Vector3.Abs(tangent);
        var centre = Vector3.Lerp(bothFaces.Center, Owner.Position + tangent / 2, along);
        var ext = Vector3.Lerp(bothFaces.Extents, BUILT_IN_HALF_SPAN, along);

        foreach (var collider in Overlap(centre, ext, Quaternion.Identity, PhysicsMasks.DefaultMask))
        {
            if (collider.Owner.Tag != ObjectTags.STAIRS && RoomBounding.FindObjectsRoom(collider.Owner) is not null)
                return collider.Owner;
        }

        return null;
    }

    static DoorBounding? FirstDoorIn(Vector3 position, Vector3 ext, Quaternion rotation)
    {
        foreach (var collider in Overlap(position, ext, rotation, PhysicsMasks.DoorBoundingsMask))
        {
            if (collider.Owner.Get<DoorBounding>() is { } door)
                return door;
        }

        return null;
    }

    BuildingBlock? FindFaceAt(float x, float z) =>
        ProbeUnturned(new(x, WALL_HEIGHT / 2, z), FACE_COLUMN, standardWallAndStandardWallWithHolesTypes);
}
