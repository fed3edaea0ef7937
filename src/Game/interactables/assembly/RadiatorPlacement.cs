namespace FreshCoat.Game;

/// <summary>Brackets on a wall that a radiator hangs on, and which radiators fit them.</summary>
/// <remarks>
/// Empty brackets are two small pieces low on a wall, and the player looks for the radiator's place where the radiator will hang:
/// the whole outline of a radiator that fits them stands for the brackets, as long as the look meets nothing on its way through it.
/// </remarks>
public sealed class RadiatorPlacement : Component
{
    /// <summary>Brackets lie within this distance of the look wherever it crosses the outline of their radiator.</summary>
    const float OUTLINE_REACH = 1;

    /// <summary>Something this far inside an outline stands in the radiator's way, and the look is on it rather than on the place.</summary>
    const float OUTLINE_INSIDE = 0.005f;

    const float PARALLEL = 1e-7f;

    public List<SceneObject> compatibleRadiators { get; init; } = [];

    Bounds? outline;
    bool isOutlineMeasured;

    public bool IsRadiatorCompatible(SceneObject radiator) => compatibleRadiators.Exists(fits => fits.Name == radiator.Name);

    public bool IsEmpty()
    {
        foreach (var child in Owner.Children)
        {
            if (child.Layer == PhysicsMasks.Radiators)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The box in the brackets' own space that the radiators that fit them take once mounted, none when no radiator is listed. A
    /// mounted radiator lies with its own origin and axes on the brackets', so its template's boxes are already in that space.
    /// </summary>
    public Bounds? Outline()
    {
        if (isOutlineMeasured)
            return outline;
        foreach (var radiator in compatibleRadiators)
        {
            foreach (var box in radiator.GetAll<BoxCollider>())
                outline = outline?.Including(new Bounds(box.Center, box.Size)) ?? new Bounds(box.Center, box.Size);
        }
        isOutlineMeasured = true;
        return outline;
    }

    /// <summary>The empty brackets whose radiator's outline a look crosses before it meets what it hits, if any.</summary>
    public static SceneObject? EmptyPlaceCrossed(Vector3 from, Vector3 along, RayHit hit)
    {
        if (hit.Owner.Layer == PhysicsMasks.RadiatorPlacements)
            return null;

        SceneObject? nearest = null;
        var nearestDistance = hit.Distance;
        foreach (var collider in PhysicsExt.OverlapCapsule(from, hit.Point, OUTLINE_REACH, PhysicsMasks.RadiatorPlacementsMask, Triggers.Ignore))
        {
            var place = collider.Owner;
            if (place.Get<RadiatorPlacement>() is not { } slot || !slot.IsEmpty() || slot.Outline() is not { } outline)
                continue;

            var toLocal = place.ToLocal;
            var (localFrom, localAlong) = (Vector3.Transform(from, toLocal), Vector3.TransformNormal(along, toLocal));
            if (Enters(outline, localFrom, localAlong, out var distance) && distance <= nearestDistance
                && !outline.Grown(-2 * OUTLINE_INSIDE).Contains(Vector3.Transform(hit.Point, toLocal)))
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
