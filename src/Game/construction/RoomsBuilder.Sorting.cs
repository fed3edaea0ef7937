using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

// After a split: which of the two rooms each object and block belongs to.
public sealed partial class RoomsBuilder
{
    const int BIAS_RETRIES = 5;

    [Flags]
    public enum RoomCollisionResult { None = 0, Room0 = 1, Room1 = 2, Both = Room0 | Room1 }

    /// <summary>Which of two rooms the colliders reach into, among the room boxes within <paramref name="bias"/> of their bounds.</summary>
    public static RoomCollisionResult TestCollisionWithRooms(
        IEnumerable<Collider> colliders, SceneObject room0, SceneObject room1, Vector3 bias)
    {
        var result = RoomCollisionResult.None;
        foreach (var collider in colliders)
        {
            var extents = Vector3.Max(collider.Bounds.Extents + bias, Vector3.Zero);
            foreach (var box in Overlap(collider.Bounds.Center, extents, PhysicsMasks.RoomBoundingsMask))
            {
                var room = box.Owner == room0 ? RoomCollisionResult.Room0 : box.Owner == room1 ? RoomCollisionResult.Room1 : default;
                if (!result.HasFlag(room) && box.Penetrates(collider))
                    result |= room;
            }
        }
        return result;
    }

    /// <summary>Hands the new room whatever the old room holds that lies within the new room's boxes.</summary>
    public static void MoveObjectBetweenRoomsByBounds(RoomBounding oldRoom, RoomBounding newRoom)
    {
        var newObjects = FindGroup(newRoom, House.OBJECTS, "newObjects");
        var oldObjects = FindGroup(oldRoom, House.OBJECTS, "oldObjects");
        var newBlocks = FindGroup(newRoom, House.BUILDING_BLOCKS, "newBuildingBlocks");
        var oldBlocks = FindGroup(oldRoom, House.BUILDING_BLOCKS, "oldRoomBuildingBlocks");
        var rooms = new RoomPair(oldRoom, newRoom);

        if (oldObjects is not null && newObjects is not null)
        {
            foreach (var obj in oldObjects.Children.ToArray().Where(rooms.ObjectMoves))
            {
                obj.SetParent(newObjects);
                if (Window.HasWindowTag(obj))
                    MoveBlocks(Window.GetWindowBuildingBlocks(obj).Where(block => block.Owner.Parent == oldBlocks));
            }
        }

        // The sides of a fireplace go wherever its front goes.
        MoveBlocks(oldBlocks?.Children.Select(child => child.Get<BuildingBlock>()).OfType<BuildingBlock>().Where(rooms.BlockMoves) ?? []);

        void MoveBlocks(IEnumerable<BuildingBlock> blocks)
        {
            foreach (var block in newBlocks is null ? [] : blocks.ToList())
                block.Owner.SetParent(newBlocks);
        }
    }

    static SceneObject? FindGroup(RoomBounding room, string name, string role)
    {
        var group = room.Owner.Find(name);
        if (group is null)
            Log.Information($"{role} is null!");
        return group;
    }

    /// <summary>The room that was split, as <c>Room0</c>, and the one split off it, as <c>Room1</c>.</summary>
    sealed class RoomPair(RoomBounding oldRoom, RoomBounding newRoom)
    {
        readonly Bounds[] oldBoxes = [.. oldRoom.boxes.Select(box => box.Bounds)];
        readonly Bounds[] newBoxes = [.. newRoom.boxes.Select(box => box.Bounds)];

        public bool ObjectMoves(SceneObject obj)
        {
            if (Window.HasWindowTag(obj))
            {
                Vector3 inFront = new(-Window.GetWindowLengthByTag(obj) / 2f, 1.5f, 0.5f);
                return ReachesNewRoom(obj.Position + obj.Rotation * inFront, new(0.1f));
            }

            var colliders = obj.GetAllInChildren<Collider>();
            var found = Test(0);
            for (var retry = 1; retry <= BIAS_RETRIES && found == RoomCollisionResult.None; retry++)
                found = Test(0.01f * retry * retry);
            for (var retry = 1; retry <= BIAS_RETRIES && found == RoomCollisionResult.Both; retry++)
                found = Test(-0.01f * retry * retry);
            return found.HasFlag(RoomCollisionResult.Room1);

            RoomCollisionResult Test(float bias) => TestCollisionWithRooms(colliders, oldRoom.Owner, newRoom.Owner, new Vector3(bias));
        }

        /// <summary>A block belongs to the room that its surface looks into.</summary>
        public bool BlockMoves(BuildingBlock block)
        {
            if (!block.surfaceCollider.IsRunning)
                return false;

            // The left jamb of a doorway shares the right one's frame, but looks the other way.
            var (box, normal) = (block.surfaceCollider.Bounds, block.GetNormal() * (block.type == Type.WallFillerOutsideLeft ? -1 : 1));
            var found = RoomsIn(box.Center + normal * 0.05f, box.Size);
            if (found == RoomCollisionResult.Both)
                found = RoomsIn(box.Center + normal * 0.2f, NarrowProbe(block, box, normal));
            if (found != RoomCollisionResult.None)
                return found.HasFlag(RoomCollisionResult.Room1);

            return !block.IsOneOf(Type.Ceiling, Type.Floor, Type.WallFillerDoor)
                && (ReachesNewRoom(box.Center + normal * 0.5f, box.Extents)
                    || ReachesNewRoom(box.Center + normal * 0.2f, box.Extents + new Vector3(0.0025f)));
        }

        /// <summary>A probe that keeps clear of the rooms beside a block.</summary>
        static Vector3 NarrowProbe(BuildingBlock block, Bounds box, Vector3 normal)
        {
            Vector3 smallest = new(0.005f);
            return block.IsOneOf(standardWallAndStandardWallWithHolesTypes)
                ? smallest
                : Vector3.Max(box.Size + 0.21f * (1.05f * Vector3.Abs(normal) - Vector3.One), smallest) / 2;
        }

        bool ReachesNewRoom(Vector3 center, Vector3 extents) => RoomsIn(center, extents).HasFlag(RoomCollisionResult.Room1);

        RoomCollisionResult RoomsIn(Vector3 center, Vector3 extents)
        {
            var probe = new Bounds(center, extents * 2);
            return (Array.Exists(oldBoxes, probe.Intersects) ? RoomCollisionResult.Room0 : RoomCollisionResult.None)
                | (Array.Exists(newBoxes, probe.Intersects) ? RoomCollisionResult.Room1 : RoomCollisionResult.None);
        }
    }
}
