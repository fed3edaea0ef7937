using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

public sealed partial class RoomsBuilder
{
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

        var (near, far) = (EndAt(0.05f), EndAt(0.95f));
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
            FindBlock(span.At(distance) + halfwayUp, new(0.04f, 1.499f, 0.04f), standardWallAndStandardWallWithHolesTypes) is null
                ? WallEnd.Normal
                : WallEnd.Short;
    }

    static Collider[] DoorBoundingsAt(Vector3 spanMiddle) =>
        Overlap(spanMiddle + halfwayUp, new(0.05f, 1.4f, 0.05f), PhysicsMasks.DoorBoundingsMask).ToArray();

    /// <summary>The leaves of a door that, when shut, fill the metre of wall around a point. A double door has one in each metre.</summary>
    static IEnumerable<Door> LeavesNear(Vector3 point, Collider doorway) =>
        doorway.Owner.Has<DoorBounding>()
            ? doorway.Owner.GetAllInChildren<Door>().Where(door => Vector2.Distance(BoundsWhenShut(door).Center.XZ, point.XZ) <= 0.5f)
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
