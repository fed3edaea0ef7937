namespace FreshCoat.Game;

// Finding what the held object rests on, hangs from or backs onto, and bringing the carrier onto the grid. Each moves the carrier
// straight to its answer; the snapper decides afterwards whether to keep it.
public sealed partial class SnappedObject
{
    const float PROBE_LENGTH = 4;
    const float PROBE_LIFT = 0.01f;
    const float WALL_REACH = 0.25f;
    const float SURFACE_RAY = 3;
    const float DOOR_PROBE_DEPTH = 5;
    const float DOOR_EDGE_INSET = 0.01f;
    const int DOOR_PASSES = 4;

    /// <summary>A ray this near straight up also meets the roof and what else lies on the default layer.</summary>
    const double STRAIGHT_UP = 0.999;

    /// <summary>A wall is upright within this much of its normal's height, and a hit must face within this of the wall asked.</summary>
    const float UPRIGHT_WALL = 0.01f;
    const float SAME_NORMAL_SQUARED = 0.001f;

    /// <summary>How far an object is lowered to learn whether it rests on a surface.</summary>
    static readonly Vector3 RESTING_DROP = new(0, 0.01f, 0);

    static readonly BuildingBlock.Type[] SURFACE_BLOCKS =
    [
        BuildingBlock.Type.Ceiling, BuildingBlock.Type.Floor, BuildingBlock.Type.FloorFillerLeft, BuildingBlock.Type.FloorFillerRight,
        BuildingBlock.Type.FloorFillerUp, BuildingBlock.Type.FloorFillerDown,
    ];

    /// <summary>A value record of one probe box in a door's own frame.</summary>
    public readonly record struct BoxColliderData(Vector3 size, Vector3 center);

    /// <summary>
    /// The first surface along the ray, measured along the axis: a platform among the furniture, a roof above, a floor or ceiling
    /// block, or anything else on the mask. The largest float when there is none.
    /// </summary>
    public static float GetSurfaceDot(
        Vector3 origin, Vector3 direction, Vector3 axis, int layerMask, Snapper.SnapMode snapMode, out Collider? surface, Triggers triggers)
    {
        var mask = layerMask | PhysicsMasks.FurnitureMask;
        var upward = (double)direction.Y > STRAIGHT_UP;
        if (upward)
            mask |= PhysicsMasks.DefaultMask;

        foreach (var hit in PhysicsExt.RaycastAll(origin, direction, PROBE_LENGTH, mask, triggers))
        {
            var obj = hit.Owner;
            if (obj.Layer == PhysicsMasks.Furniture)
            {
                if (obj.Tag != ObjectTags.SNAPPING_PLATFORM)
                    continue;
                surface = hit.Collider;
                return hit.Point.Y;
            }
            if (upward && obj.Layer == PhysicsMasks.Default)
            {
                if (obj.Tag != ObjectTags.ROOF)
                    continue;
                surface = hit.Collider;
                return hit.Point.Y;
            }
            if (obj.Get<BuildingBlock>() is { } block && !IsSurfaceBlock(block, snapMode))
                continue;

            surface = hit.Collider;
            return Vector3.Dot(hit.Point, axis);
        }
        surface = null;
        return float.MaxValue;
    }

    static bool IsSurfaceBlock(BuildingBlock block, Snapper.SnapMode snapMode) =>
        block.IsOneOf(SURFACE_BLOCKS) || (block.type == BuildingBlock.Type.WallFillerWindowsill && snapMode == Snapper.SnapMode.SnapToSurfaces);

    public static float GetSurfaceY(
        Vector3 origin, Vector3 direction, int layerMask, Snapper.SnapMode snapMode, out Collider? surface, Triggers triggers) =>
        GetSurfaceDot(origin, direction, Vector3.Up, layerMask, snapMode, out surface, triggers);

    static bool IsNothing(float value) => Maths.Nearly(value, float.MaxValue);

    public Collider? GetSurfaceCollider(out float y)
    {
        var origin = reference.Position + Vector3.Up * (PROBE_LIFT - downCenterBias);
        y = GetSurfaceY(origin, Vector3.Down, PhysicsMasks.BuildingBlocksMask, snapMode, out var surface, queryTriggerInteraction);
        return surface;
    }

    public bool SnapToFloor(out float baseY, out Collider? surface)
    {
        var parent = reference;
        var origin = parent.Position + Vector3.Up * (PROBE_LIFT - downCenterBias);
        var y = GetSurfaceY(origin, Vector3.Down, PhysicsMasks.BuildingBlocksMask, snapMode, out surface, queryTriggerInteraction);
        baseY = y + downCenterBias;
        if (IsNothing(y))
            return false;

        parent.Position = parent.Position with { Y = y + downCenterBias };
        return true;
    }

    public bool SnapToCeiling(out Collider? surface)
    {
        var parent = reference;
        var origin = parent.Position + Vector3.Up * (downCenterBias - PROBE_LIFT);
        var y = GetSurfaceY(origin, Vector3.Up, PhysicsMasks.BuildingBlocksMask, snapMode, out surface, queryTriggerInteraction);
        if (IsNothing(y))
            return false;

        parent.Position = parent.Position with { Y = y - downCenterBias };
        return true;
    }

    /// <summary>Backs the object onto the wall behind it, or stands it on it with its up along the normal. The wall, or none.</summary>
    public SceneObject? SnapToWall(Vector3 wallNormal, Collider? wallCollider, bool useBackOrDownCenterBias)
    {
        if (MathF.Abs(wallNormal.Y) > UPRIGHT_WALL)
            return null;

        var mask = PhysicsMasks.BuildingBlocksMask | PhysicsMasks.DoorsMask;
        if (Owner.Has<CameraLocker>())
            mask &= ~PhysicsMasks.DoorsMask;

        var parent = reference;
        var origin = parent.Position;
        var direction = (-wallNormal).Normalized;
        RayHit hit = default;
        var found = wallCollider is not null && wallCollider.Raycast(origin, direction, WALL_REACH, out hit);
        if (!found && !Physics.Raycast(origin, direction, WALL_REACH, mask, out hit, queryTriggerInteraction))
            return null;
        if (Vector3.DistanceSquared(hit.Normal, wallNormal) > SAME_NORMAL_SQUARED)
            return null;

        parent.Position = hit.Point + (useBackOrDownCenterBias ? parent.Up * downCenterBias : parent.Forward * backCenterBias);
        return hit.Owner;
    }

    /// <summary>Whether the object, a centimetre lower, sits in the surface's own colliders with that surface right below.</summary>
    public bool CheckIsOnSurface(SceneObject? surface)
    {
        if (surface is null || colliders is null)
            return false;

        var origin = reference.Position + RESTING_DROP;
        foreach (var own in colliders)
        {
            foreach (var other in surface.GetAll<Collider>())
            {
                var lowered = own.Owner.Position - RESTING_DROP;
                if (Physics.Penetration(own, lowered, own.Owner.Rotation, other, other.Owner.Position, other.Owner.Rotation, out _)
                    && other.Raycast(origin, Vector3.Down, SURFACE_RAY, out _))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Keeps an object hung on a door clear of the strips round the door's edges. False when it still touches them.</summary>
    public bool AlignToDoorEdges(SceneObject door)
    {
        if (door.Get<BoxCollider>() is not { } volume || colliders is null)
            return true;

        var (size, centre) = (volume.Size, volume.Center);
        BoxColliderData[] probes =
        [
            new(new(size.X, 2 * size.Y, DOOR_PROBE_DEPTH), centre + new Vector3(size.X - DOOR_EDGE_INSET, 0, 0)),
            new(new(size.X, 2 * size.Y, DOOR_PROBE_DEPTH), centre - new Vector3(size.X - DOOR_EDGE_INSET, 0, 0)),
            new(new(2 * size.X, size.Y, DOOR_PROBE_DEPTH), centre + new Vector3(0, size.Y - DOOR_EDGE_INSET, 0)),
            new(new(2 * size.X, size.Y, DOOR_PROBE_DEPTH), centre - new Vector3(0, size.Y - DOOR_EDGE_INSET, 0)),
        ];
        var result = false;
        try
        {
            for (var pass = 1; pass <= DOOR_PASSES; pass++)
            {
                var total = PushOutOfDoorStrips(door, volume, probes);
                if (total <= 0)
                    return true;
                result = pass < DOOR_PASSES;
            }
            return result;
        }
        finally
        {
            (volume.Size, volume.Center) = (size, centre);
        }
    }

    float PushOutOfDoorStrips(SceneObject door, BoxCollider volume, BoxColliderData[] probes)
    {
        var total = 0f;
        var parent = reference;
        foreach (var own in colliders!)
        {
            foreach (var probe in probes)
            {
                (volume.Size, volume.Center) = (probe.size, probe.center);
                if (!Physics.Penetration(own, own.Owner.Position, own.Owner.Rotation, volume, door.Position, door.Rotation, out var push))
                    continue;

                var direction = push.Direction - door.Forward * Vector3.Dot(push.Direction, door.Forward);
                parent.Position += direction * push.Depth;
                total += push.Depth;
            }
        }
        return total;
    }

    public void RoundPosition(float stepX, float stepY, float stepZ)
    {
        var p = reference.Position;
        reference.Position = new(Round(p.X, stepX), Round(p.Y, stepY), Round(p.Z, stepZ));
    }

    public void RoundXZPosition(float stepX, float stepZ)
    {
        var p = reference.Position;
        reference.Position = p with { X = Round(p.X, stepX), Z = Round(p.Z, stepZ) };
    }

    public void RoundXYPosition(float stepX, float stepY)
    {
        var p = reference.Position;
        reference.Position = p with { X = Round(p.X, stepX), Y = Round(p.Y, stepY) };
    }

    public void RoundYZPosition(float stepY, float stepZ)
    {
        var p = reference.Position;
        reference.Position = p with { Y = Round(p.Y, stepY), Z = Round(p.Z, stepZ) };
    }

    /// <summary>To the nearest multiple of the step, halves to the even one.</summary>
    public static float Round(float value, float step) => MathF.Round(value / step) * step;
}
