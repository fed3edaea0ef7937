using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

/// <summary>The four metres of grid line that leave one grid point, with the blocks that stand on them.</summary>
sealed class Junction
{
    public Junction(Vector3 point)
    {
        this.point = point;
        arms = [new(this, 0), new(this, 1), new(this, 2), new(this, 3)];
    }

    public const int PLUS_X = 0, MINUS_Z = 1, MINUS_X = 2, PLUS_Z = 3;

    /// <summary>An arm's faces are sought halfway along it, this far to each side of its grid line.</summary>
    const float FACE_OFFSET = 0.05f;

    /// <summary>A slab of the arm's middle, from the grid point, that meets the faces on one side and not those beyond.</summary>
    static readonly Vector3 ARM_MIDDLE = new(0.5f, 1.5f, 0);
    static readonly Vector3 FACE_PROBE = new(0.075f, 1.4f, 0.024f);

    public Vector3 point { get; }

    /// <summary>Towards +x, -z, -x and +z: each a quarter turn of yaw from the one before.</summary>
    public Arm[] arms { get; }

    public int wallCount => arms.Count(arm => arm.wall.any);

    public int topCount => arms.Count(arm => arm.top.any);

    public bool hasFullWall => arms.Any(arm => arm.wall.both);

    /// <summary>One metre of grid line, described as seen from the junction looking along it.</summary>
    public sealed class Arm
    {
        readonly Junction junction;
        readonly int index;

        public Arm(Junction junction, int index)
        {
            this.junction = junction;
            this.index = index;
            wall = FindFaces(BuildingBlock.standardWallTypes);
            top = FindFaces(BuildingBlock.roundWallTopTypes);
            downSide = Find(0, BuildingBlock.wallTopDownSides);
        }

        public Faces wall { get; }

        public Faces top { get; }

        public BuildingBlock? downSide { get; set; }

        /// <summary>Turns +x onto the arm and +z to its left. A block so turned looks away from the arm, as its end cap does.</summary>
        public Quaternion rotation => Quaternion.Yaw(90 * index);

        public Vector3 direction => rotation * Vector3.Right;

        public bool isAlongX => index % 2 == 0;

        /// <summary>
        /// Down and up sides all run towards +x or +z, so on the other two arms their right end is the one at the junction.
        /// </summary>
        public bool stripsEndWithRight => index is 1 or 2;

        public Arm opposite => junction.arms[(index + 2) % 4];

        /// <summary>Whether the arm is closed at the top by faces on both sides.</summary>
        public bool isCovered => wall.both || top.both;

        /// <summary>The arm that leaves the junction to one side of this one.</summary>
        public Arm Towards(Side side) => junction.arms[(index + (side == Side.Left ? 3 : 1)) % 4];

        /// <summary>The point beside the junction at which a cap of this arm begins.</summary>
        public Vector3 Beside(float toTheLeft) => junction.point + rotation * new Vector3(0, 0, toTheLeft);

        Faces FindFaces(ReadOnlySpan<Type> types) => new() { [Side.Left] = Find(FACE_OFFSET, types), [Side.Right] = Find(-FACE_OFFSET, types) };

        BuildingBlock? Find(float toTheLeft, ReadOnlySpan<Type> types) => BuildingBlock.OverlapBoxForOneBlock(
            junction.point + rotation * (ARM_MIDDLE with { Z = toTheLeft }), FACE_PROBE, rotation, types);
    }

    public enum Side { Left, Right }

    /// <summary>The faces whose slabs lie on the two sides of an arm. An exterior wall has one, which looks across the grid line.</summary>
    public sealed class Faces
    {
        readonly BuildingBlock?[] bySide = new BuildingBlock?[2];

        public bool any => Has(Side.Left) || Has(Side.Right);

        public bool both => Has(Side.Left) && Has(Side.Right);

        public bool justOne => any && !both;

        public BuildingBlock? this[Side side]
        {
            get => bySide[(int)side];
            set => bySide[(int)side] = value;
        }

        public bool Has(Side side) => this[side] is not null;

        /// <summary>The side that a face looks towards: its own in an interior wall, the other in an exterior one.</summary>
        public Side Facing(Side side) => both ? side : side.other;
    }
}

static class JunctionSides
{
    extension(Junction.Side side)
    {
        public Junction.Side other => side == Junction.Side.Left ? Junction.Side.Right : Junction.Side.Left;
    }
}
