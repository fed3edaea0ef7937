namespace FreshCoat.Game;

public sealed partial class PlayerController
{
    const float SPAWN_HALF_SPAN = 0.665f;
    const float SPAWN_RADIUS = 0.21f;
    const float SPIRAL_STEP = 0.1f;
    const int SPIRAL_TURNS = 63;

    /// <summary>Puts the body on a free spot in a room near the house's start point, or on the point itself if there is none.</summary>
    public void ResetPlayerTransform()
    {
        if (House.instance is not { } house)
            return;

        var start = house.playerStart;
        var place = FindFreeSpot(start.Position) ?? start.Position;
        Owner.SetPose(place, start.Rotation);
        moveDirection = Vector3.Zero;
    }

    /// <summary>
    /// Tries the point, then a square spiral around it in tenths of a metre: +x, down, -x, up, with legs of 2, 2, 3, 3, 4, 4... steps.
    /// The spiral stands upright, in the plane of x and height.
    /// </summary>
    internal static Vector3? FindFreeSpot(Vector3 origin)
    {
        ReadOnlySpan<Vector3> headings = [Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitX, Vector3.UnitY];
        var point = origin;
        if (IsFree(point))
            return point;

        for (var turn = 0; turn < SPIRAL_TURNS; turn++)
        {
            var leg = 2 + turn / 2;
            for (var step = 0; step < leg; step++)
            {
                point += headings[turn % 4] * SPIRAL_STEP;
                if (IsFree(point))
                    return point;
            }
        }

        return null;
    }

    static bool IsFree(Vector3 point)
    {
        var (from, to) = (point - Vector3.Up * SPAWN_HALF_SPAN, point + Vector3.Up * SPAWN_HALF_SPAN);
        return !PhysicsExt.OverlapCapsule(from, to, SPAWN_RADIUS, PhysicsMasks.RoomBoundingsMask).IsEmpty
            && PhysicsExt.OverlapCapsule(from, to, SPAWN_RADIUS, PhysicsMasks.LayersCollidingWithPlayer, Triggers.Ignore).IsEmpty;
    }
}
