namespace FreshCoat.Game;

// Where a door's pivot stands in relation to the wall's grid, and back.
public sealed partial class DoorBounding
{
    static readonly Vector3 floorProbeExtents = new(0.1f, 0.85f, 0.1f);
    static readonly Vector3 floorProbeLift = new(0, 0.75f, 0);
    static readonly Vector3 wallProbeExtents = new(0.2f, 1.5f, 0.2f);
    const float SIDE_NUDGE = 0.05f;
    const float BACK_NUDGE = 0.04f;

    /// <summary>The first leaf at or below an object.</summary>
    public static SceneObject? FindDoorTransformFromTransform(SceneObject root) =>
        root.SelfAndDescendants().Find(member => member.Layer == PhysicsMasks.Doors);

    public static Vector3 GetDoorInsertionPositionFromWallFrame(SceneObject frame) =>
        frame.Position - frame.Rotation * Door.WALL_FRAME_OFFSET;

    /// <summary>A door turned 0 or 180 degrees lies along x.</summary>
    public static bool GetIsDoorInsertionHorizontalFromDoor(SceneObject door) => Maths.Wrap(door.Angles.Y + 45, 180) < 90;

    /// <summary>How far the door stands off the half-metre grid of the floor under it, in its own axes.</summary>
    public static Vector3 GetDoorsFloorOffset(SceneObject door)
    {
        var floor = BuildingBlock.OverlapBoxForOneBlock(
            door.Position + floorProbeLift, floorProbeExtents, Quaternion.Identity, BuildingBlock.Type.Floor);
        if (floor is null)
            return Vector3.Zero;

        var (pivot, rotation) = (door.Position, door.Rotation);
        var bias = rotation * insertionBias;
        var block = floor.Owner.Position;
        var off = rotation.Inverted * new Vector3(block.X - pivot.X - bias.X, 0, block.Z - pivot.Z - bias.Z);
        return new Vector3(ToHalfMetre(off.X) - off.X, ToHalfMetre(off.Y) - off.Y, ToHalfMetre(off.Z) - off.Z);

        static float ToHalfMetre(float value) => MathF.Round(value * 2, MidpointRounding.ToEven) / 2;
    }

    public static Vector3 GetDoorInsertionPositionFromDoor(SceneObject door)
    {
        var point = door.Position - door.Rotation * (GetDoorsFloorOffset(door) - insertionBias);
        if (Maths.Wrap(door.Angles.Y + 135, 360) > 180)
            point += door.Rotation * new Vector3(-1, 0, 0);
        return point;
    }

    /// <summary>The floor point in the middle of the door's first metre.</summary>
    public static Vector3 GetDoorFloorCenterPoint(SceneObject door) =>
        door.Position - door.Rotation * (GetDoorsFloorOffset(door) - insertionBias + new Vector3(0.5f, 0, 0));

    /// <summary>Seats a door flush in its wall, by the walls found behind and in front of its two metres.</summary>
    public static void AdjustDoorsZOffset(SceneObject door)
    {
        if (!Furniture.IsFloorUnderDoorTransform(door))
            return;

        var offset = GetDoorsFloorOffset(door);
        var (rotation, seated) = (door.Rotation, door.Position - door.Rotation * offset);
        var ownBehind = HasWall(0, -0.5f);
        var sideBehind = HasWall(-1, -0.5f);
        var ownInFront = HasWall(0, 0.5f);
        var sideInFront = HasWall(-1, 0.5f);
        var (own, side) = (ownBehind || ownInFront, sideBehind || sideInFront);

        var correction = own != side ? offset with { X = offset.X + (own ? SIDE_NUDGE : -SIDE_NUDGE) }
            : !ownBehind && !sideBehind ? offset
            : offset with { Z = offset.Z - BACK_NUDGE, X = offset.X + (ownInFront ? SIDE_NUDGE : sideInFront ? -SIDE_NUDGE : 0) };
        door.Position = door.Position - rotation * correction;

        bool HasWall(float dx, float dz) =>
            BuildingBlock.OverlapBoxForOneBlock(
                seated + rotation * (insertionBias + new Vector3(dx, BuildingBlock.WALL_HEIGHT / 2, dz)), wallProbeExtents,
                Quaternion.Identity, BuildingBlock.standardWallAndStandardWallWithHolesTypes) is not null;
    }
}
