namespace FreshCoat.Game;

// Empty brackets are two small pieces low on a wall, and the player looks for the radiator's place where the radiator will hang:
// the whole outline of a radiator that fits them aims at the brackets, as long as the look meets nothing on its way through it.
public sealed partial class ToolHands
{
    /// <summary>Brackets lie within this distance of the look wherever it crosses the outline of their radiator.</summary>
    const float RADIATOR_OUTLINE_REACH = 1;

    /// <summary>Something this far inside an outline stands in the radiator's way, and the look is on it rather than on the place.</summary>
    const float RADIATOR_OUTLINE_INSIDE = 0.005f;

    /// <summary>The empty brackets whose radiator's outline the look crosses before it meets anything, if any.</summary>
    SceneObject? EmptyRadiatorPlaceBefore(RayHit hit, SceneObject head)
    {
        if (hit.Owner.Layer == PhysicsMasks.RadiatorPlacements)
            return null;

        var (from, along) = (head.Position, head.Forward);
        SceneObject? nearest = null;
        var nearestDistance = hit.Distance;
        foreach (var collider in PhysicsExt.OverlapCapsule(from, hit.Point, RADIATOR_OUTLINE_REACH, PhysicsMasks.RadiatorPlacementsMask, Triggers.Ignore))
        {
            var place = collider.Owner;
            if (place.Get<RadiatorPlacement>() is not { } slot || !slot.IsEmpty() || slot.Outline() is not { } outline)
                continue;

            var toLocal = place.ToLocal;
            var (localFrom, localAlong) = (Vector3.Transform(from, toLocal), Vector3.TransformNormal(along, toLocal));
            if (Enters(outline, localFrom, localAlong, out var distance) && distance <= nearestDistance
                && !outline.Grown(-2 * RADIATOR_OUTLINE_INSIDE).Contains(Vector3.Transform(hit.Point, toLocal)))
                (nearest, nearestDistance) = (place, distance);
        }
        return nearest;
    }

    // Where a ray first meets a box, by the slabs between each pair of its faces; a ray that starts inside meets it at once.
    static bool Enters(Bounds box, Vector3 origin, Vector3 direction, out float distance)
    {
        var (enter, leave) = (0f, float.PositiveInfinity);
        distance = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, low, high) = (origin[axis], direction[axis], box.Min[axis], box.Max[axis]);
            if (MathF.Abs(step) < PARALLEL)
            {
                if (start < low || start > high)
                    return false;
                continue;
            }
            var (near, far) = ((low - start) / step, (high - start) / step);
            (enter, leave) = (MathF.Max(enter, MathF.Min(near, far)), MathF.Min(leave, MathF.Max(near, far)));
            if (enter > leave)
                return false;
        }
        distance = enter;
        return true;
    }
}
