using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

public sealed partial class RoomsBuilder
{
    /// <summary>How far into a new lintel's metre each end is looked at for a wall that stands there.</summary>
    const float END_PROBE_DEPTH = 0.05f;

    /// <summary>A thin column at one end of a metre, over the wall's height but for a millimetre at each end.</summary>
    static readonly Vector3 END_COLUMN = new(0.04f, 1.499f, 0.04f);

    /// <summary>Half-extents of the look for a doorway's bounding in a metre's middle, over most of the wall's height.</summary>
    static readonly Vector3 DOORWAY_PROBE = new(0.05f, 1.4f, 0.05f);

    /// <summary>How far from a metre's middle a shut leaf's middle lies when it fills that metre.</summary>
    const float LEAF_REACH = 0.5f;
    /// <summary>Closes a metre of the grid with an interior wall, unless something stands there already.</summary>
    public void BuildWall(Vector3 wallInsertionPosition, bool horizontalWallInsertion, SceneObject parent)
    {
        var (x, y, z) = (wallInsertionPosition.X, wallInsertionPosition.Y, wallInsertionPosition.Z);
        var direction = horizontalWallInsertion ? "horizontal" : "vertical";
        Log.Information(FormattableString.Invariant($"wallInsertionPosition: ({x:F2}, {y:F2}, {z:F2}) : {direction}"));

        var span = new WallSpan(wallInsertionPosition, horizontalWallInsertion);
        if (!span.isFree)
            return;

        InsertBlock(span.firstFacePosition, span.firstFaceRotation, parent, Type.Wall);
        InsertBlock(span.secondFacePosition, span.secondFaceRotation, parent, Type.Wall);
        JoinUp(span, parent);
        SplitRoomIfNecessary(wallInsertionPosition, horizontalWallInsertion);
    }

    /// <summary>Bridges a metre of the grid with the lintel of a doorway, unless something stands there already.</summary>
    public void BuildWallTop(Vector3 wallInsertionPosition, bool horizontalWallInsertion, SceneObject parent)
    {
        var span = new WallSpan(wallInsertionPosition, horizontalWallInsertion);
        if (!span.isFree)
            return;

        var (near, far) = (EndAt(END_PROBE_DEPTH), EndAt(1 - END_PROBE_DEPTH));
        InsertBlock(span.firstFacePosition, span.firstFaceRotation, parent, new WallPiece(WallPiece.Family.Top, far, near).type);
        InsertBlock(span.firstFacePosition, span.firstFaceRotation, parent, new WallPiece(WallPiece.Family.DownSide, far, near).type);
        InsertBlock(span.secondFacePosition, span.secondFaceRotation, parent, new WallPiece(WallPiece.Family.Top, near, far).type);
        JoinUp(span, parent);

        if (MainCamera.GetOCSolver() is { } solver && DoorBoundingsAt(span.middle) is [var doorway, ..])
        {
            foreach (var door in LeavesNear(span.middle, doorway))
                solver.AddDoor(door, door.open);
        }
        SplitRoomIfNecessary(wallInsertionPosition, horizontalWallInsertion);

        WallEnd EndAt(float distance) =>
            FindBlock(span.At(distance) + halfwayUp, END_COLUMN, standardWallAndStandardWallWithHolesTypes) is null
                ? WallEnd.Normal
                : WallEnd.Short;
    }

    static Collider[] DoorBoundingsAt(Vector3 spanMiddle) =>
        Overlap(spanMiddle + halfwayUp, DOORWAY_PROBE, PhysicsMasks.DoorBoundingsMask).ToArray();

    /// <summary>The leaves of a door that, when shut, fill the metre of wall around a point. A double door has one in each metre.</summary>
    static IEnumerable<Door> LeavesNear(Vector3 point, Collider doorway) =>
        doorway.Owner.Has<DoorBounding>()
            ? doorway.Owner.GetAllInChildren<Door>().Where(door => Vector2.Distance(BoundsWhenShut(door).Center.XZ, point.XZ) <= LEAF_REACH)
            : [];

    static Bounds BoundsWhenShut(Door door)
    {
        var swing = door.Owner.LocalRotation;
        door.Owner.LocalRotation = Quaternion.Identity;
        var bounds = door.colliders.CalculateBounds();
        door.Owner.LocalRotation = swing;
        return bounds;
    }

    void JoinUp(WallSpan span, SceneObject parent)
    {
        MakeWallEndings(span.At(1), parent);
        MakeWallEndings(span.At(0), parent);
        RelightAround(span.middle);
    }
}
