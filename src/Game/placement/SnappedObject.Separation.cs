/*
 * Moves the carrier, or the object itself when it has none, in passes until the object's own
 * colliders are clear of the obstacles that count, and answers whether it settled. Obstacles feeds
 * each pass with pairs of own and foreign colliders. A pair is resolved by one push along the
 * penetration or, for building blocks, by SeparateInAxis, which steps out along an axis and halves
 * its way back. The pass then ends in success, gives up, or goes round again. The walks share the
 * touching buffer and need colliders, which OnStart fills; before that there are no pairs and a
 * pass counts as settled.
 */
namespace FreshCoat.Game;

// Pushing the held object out of what it sticks into. Every pass asks the same overlap of each own collider and moves the carrier;
// the variants differ in which obstacles count and how a pass is judged. A failed separation leaves the carrier where it got to.
public sealed partial class SnappedObject
{
    /// <summary>
    /// Once the pushes of a pass add up to more than this, the remaining pairs wait for the next
    /// pass, which asks the overlaps afresh from the new place.
    /// </summary>
    const float PASS_TOTAL_LIMIT = 0.1f;
    const float SETTLED_TOTAL = 0.005f;
    const float JITTER_MOVE = 0.01f;
    const float VERTICAL_PUSH_LIMIT = 0.01f;
    const float BANNED_AXIS_LIMIT = 0.4f;
    /// <summary>
    /// Compared with a squared distance: a penetration push has to move the carrier more than about
    /// 0.032 to become a candidate.
    /// </summary>
    const float CANDIDATE_THRESHOLD = 0.001f;
    const float NO_CANDIDATE = 1000000;
    const float STILL_SQR = 5e-8f;
    const float HEIGHT_DRIFT = 0.01f;
    const float PUSH_SHARE = 0.99f;
    const float BANNED_DIRECTION_PENALTY = 10;
    const int BISECTION_STEPS = 8;

    // A separation reads its overlaps while it moves the carrier, so it keeps its own copy of them.
    readonly Collider[] touching = new Collider[PhysicsExt.collidersStack.Length];

    /// <summary>
    /// The box is the collider's bounds, unrotated, so a hit means only nearness and the caller
    /// still has to ask Penetrates. Triggers are ignored unless SetLayers has switched them in for
    /// a carpet.
    /// </summary>
    Span<Collider> Overlapping(Collider own, int layers)
    {
        var box = own.Bounds;
        return Physics.OverlapBox(box.Center, box.Extents, Quaternion.Identity, layers, touching, queryTriggerInteraction);
    }

    // Each own collider against what it overlaps that is not part of the object. The overlaps are asked lazily, so that each own
    // collider meets the others where the pass has moved the carrier to by then.
    IEnumerable<(Collider own, Collider other)> Obstacles(int layers)
    {
        foreach (var own in colliders ?? [])
        {
            // Only the length is kept, since a span cannot live across a yield. The hits are read
            // back from touching, so a second walk started before this one ends would overwrite
            // them.
            var count = Overlapping(own, layers).Length;
            for (var i = 0; i < count; i++)
            {
                if (!IsOwnPart(touching[i]))
                    yield return (own, touching[i]);
            }
        }
    }

    bool IsOwnPart(Collider other) => other.Owner.Parent == Owner;

    static void FlashIfDoorObstacle(Collider other)
    {
        if (other.Owner.Layer == PhysicsMasks.DoorObstacles)
            other.Owner.GetInParents<DoorObstacle>()?.ShowForOneSecond();
    }

    static bool IsEmptyGutter(SceneObject obj) => obj.Tag == ObjectTags.GUTTER && obj.Name.StartsWith("empty", StringComparison.Ordinal);

    static bool IsWallFace(Collider other) =>
        other.Owner.Get<BuildingBlock>() is { } block
        && (block.IsOneOf(BuildingBlock.standardWallAndStandardWallWithHolesTypes) || block.IsOneOf(BuildingBlock.plinthWallTypes));

    bool IsTooFar(Vector3 start, float maxDistance) => Vector3.DistanceSquared(reference.Position, start) > maxDistance * maxDistance;

    /// <summary>Halves its way out of one obstacle along an axis, ending just clear of it.</summary>
    public void SeparateFromColliderInAxis(Vector3 axis, Collider other, int qualitySteps, int steps) =>
        SeparateInAxis(reference, colliders ?? [], axis, other, qualitySteps, steps);

    public static void SeparateTransformFromColliderInAxis(SceneObject obj, Vector3 axis, Collider other, int qualitySteps, int steps) =>
        SeparateInAxis(obj, [.. obj.GetAll<Collider>()], axis, other, qualitySteps, steps);

    /// <summary>
    /// With a unit axis it moves 0.5 at a time until clear, at most steps + 1 times, then corrects
    /// by 0.25, 0.125 and so on, forward while touching and back while clear. If the way out is 0.3
    /// long, the carrier goes to 0.5, 0.25, 0.375, 0.3125 and closes in from there. Nothing moves
    /// when there is no contact at the start, and the caller is not told whether the end is clear.
    /// </summary>
    static void SeparateInAxis(SceneObject moved, IReadOnlyList<Collider> own, Vector3 axis, Collider other, int qualitySteps, int steps)
    {
        if (own.Count == 0 || !own.Any(other.Penetrates))
            return;

        bool Touching() => own.Any(other.Penetrates);
        var s = axis * 0.5f;
        moved.Position += s;
        for (var i = 0; i < steps && Touching(); i++)
            moved.Position += s;

        s *= 0.5f;
        for (var i = 0; i < qualitySteps; i++)
        {
            moved.Position += Touching() ? s : -s;
            s *= 0.5f;
        }
        // The halving may end on a step back into contact. By now s is half of that last step, so
        // 2.001 * s undoes it and adds a hair.
        if (Touching())
            moved.Position += 2.001f * s;
    }

    /// <summary>
    /// True means that a pass hardly moved or only jittered. False means a push too steep, a
    /// carrier too far from its start, or passes used up.
    /// </summary>
    public bool SeparateFromLayersXZ(int layers, float maxDistance, int steps)
    {
        var parent = reference;
        var start = parent.Position;
        for (var pass = 0; pass < steps; pass++)
        {
            var (total, moves, maxMove, sum) = (0f, 0, 0f, Vector3.Zero);
            foreach (var (own, other) in Obstacles(layers))
            {
                if (total > PASS_TOTAL_LIMIT)
                    break;
                FlashIfDoorObstacle(other);

                float moved;
                if (other.Owner.Layer == PhysicsMasks.BuildingBlocks)
                {
                    if (!IsWallFace(other))
                        continue;
                    var before = parent.Position;
                    SeparateFromColliderInAxis(other.Owner.Rotation * Vector3.Left, other, BISECTION_STEPS, BISECTION_STEPS);
                    moved = Vector3.Distance(before, parent.Position);
                }
                else
                {
                    if (other.Owner.Layer != PhysicsMasks.DoorObstacles
                        && (IsEmptyGutter(other.Owner) || Snapper.TAGS_EXCLUDED_FROM_SNAPPING.Contains(other.Owner.Tag)))
                        continue;
                    if (!own.Penetrates(other, out var push))
                        continue;
                    // The height is not corrected here, so an obstacle that pushes mostly up or
                    // down cannot be solved. A depth of 0.05 with a direction Y of 0.3 gives 0.015
                    // and fails.
                    if (MathF.Abs(push.Direction.Y * push.Depth) > VERTICAL_PUSH_LIMIT)
                        return false;

                    parent.Position += push.Direction with { Y = 0 } * push.Depth * PUSH_SHARE;
                    moved = push.Depth;
                }
                maxMove = MathF.Max(maxMove, moved);
                (sum, moves, total) = (sum + parent.Position, moves + 1, total + moved);
            }

            if (IsTooFar(start, maxDistance))
                return false;
            if (total < SETTLED_TOTAL)
                return true;
            // Small pushes that add up to SETTLED_TOTAL or more mean obstacles passing the carrier
            // to and fro, such as two pushes of 0.004. More passes would repeat that, so the mean
            // of the positions after each pair is taken as the answer.
            if (maxMove < JITTER_MOVE && moves > 0)
            {
                parent.Position = sum / moves;
                return true;
            }
        }
        return false;
    }

    public bool SeparateFromLayersWithoutAxis(int layers, Vector3 bannedAxis, float maxDistance, int steps)
    {
        var parent = reference;
        var start = parent.Position;
        for (var pass = 0; pass < steps; pass++)
        {
            var total = 0f;
            foreach (var (own, other) in Obstacles(layers))
            {
                if (total > PASS_TOTAL_LIMIT)
                    break;
                FlashIfDoorObstacle(other);

                if (other.Owner.Layer == PhysicsMasks.BuildingBlocks)
                {
                    // The block's normal loses its part along bannedAxis, which must be of unit
                    // length for that, and the carrier slides out along the rest. Blocks facing
                    // more than 0.4 along the banned axis are left alone, as a floor is when that
                    // axis is up.
                    var normal = other.Owner.Get<BuildingBlock>()?.GetNormal() ?? Vector3.Up;
                    var c = Vector3.Dot(bannedAxis, normal);
                    if (MathF.Abs(c) <= BANNED_AXIS_LIMIT)
                        SeparateFromColliderInAxis((normal - bannedAxis * c).Normalized, other, BISECTION_STEPS, BISECTION_STEPS);
                    continue;
                }
                if (!own.Penetrates(other, out var push))
                    continue;

                var k = Vector3.Dot(push.Direction, bannedAxis);
                if (MathF.Abs(push.Depth * k) > VERTICAL_PUSH_LIMIT)
                    return false;
                parent.Position += (push.Direction - bannedAxis * k) * push.Depth;
                // Slides off building blocks are not added, so a pass that met nothing else counts
                // as settled.
                total += push.Depth;
            }

            if (IsTooFar(start, maxDistance))
                return false;
            if (total < SETTLED_TOTAL)
                return true;
        }
        return false;
    }

    public bool SeparateFromLayersInSortedWay(int layers, float maxDistance, int steps) =>
        SeparateInSortedWay(layers, maxDistance, steps, bannedDirection: null);

    public bool SeparateFromLayersXZBanDirectionInSortedWay(int layers, float maxDistance, Vector3 bannedDirection, int steps) =>
        SeparateInSortedWay(layers, maxDistance, steps, bannedDirection);

    // Each obstacle is tried from the same place, and the shortest real way out of the pass is kept.
    bool SeparateInSortedWay(int layers, float maxDistance, int steps, Vector3? bannedDirection)
    {
        var parent = reference;
        var horizontal = bannedDirection is not null;
        // Flattened because it is compared with pushes that have lost their height too.
        var banned = (bannedDirection ?? Vector3.Zero) with { Y = 0 };
        for (var pass = 0; pass < steps; pass++)
        {
            var origin = parent.Position;
            var (best, bestSq, maxSq, total) = (origin, NO_CANDIDATE, 0f, 0f);
            foreach (var (own, other) in Obstacles(layers))
            {
                if (total > PASS_TOTAL_LIMIT)
                    break;
                FlashIfDoorObstacle(other);

                float threshold;
                // In horizontal mode a building block that is no wall face goes to the plain push
                // below, whereas SeparateFromLayersXZ passes over it.
                if (other.Owner.Layer == PhysicsMasks.BuildingBlocks && (horizontal ? IsWallFace(other) : other.Owner.Has<BuildingBlock>()))
                {
                    var axis = horizontal ? other.Owner.Rotation * Vector3.Left : other.Owner.Get<BuildingBlock>()!.GetNormal();
                    SeparateFromColliderInAxis(axis, other, BISECTION_STEPS, BISECTION_STEPS);
                    threshold = 0;
                }
                else
                {
                    if (horizontal && other.Owner.Layer is not (PhysicsMasks.BuildingBlocks or PhysicsMasks.DoorObstacles)
                        && (IsEmptyGutter(own.Owner) || Snapper.TAGS_EXCLUDED_FROM_SNAPPING.Contains(own.Owner.Tag)))
                        continue;

                    threshold = CANDIDATE_THRESHOLD;
                    if (own.Penetrates(other, out var push))
                    {
                        var direction = horizontal ? push.Direction with { Y = 0 } : push.Direction;
                        if (horizontal && Vector3.Dot(banned, direction) > 0 && push.Depth * direction.Length() > PASS_TOTAL_LIMIT)
                        {
                            // The penalty exceeds PASS_TOTAL_LIMIT, so the pass stops at the next
                            // pair and keeps the best way out found so far. The carrier has not
                            // moved for this pair, so there is nothing to put back.
                            total += BANNED_DIRECTION_PENALTY;
                            continue;
                        }
                        parent.Position += direction * push.Depth;
                        total += push.Depth;
                    }
                }

                var q = Vector3.DistanceSquared(parent.Position, origin);
                if (q > threshold && q < bestSq)
                    (best, bestSq) = (parent.Position, q);
                maxSq = MathF.Max(maxSq, q);
                // Without going back, the next pair would be measured from a place already pushed,
                // and the distances could not be compared.
                parent.Position = origin;
            }

            parent.Position = best;
            // The distance is that of this pass alone, from origin, not from where the call began.
            if (bestSq < NO_CANDIDATE - 1 && bestSq > maxDistance * maxDistance)
                return false;
            // Flattened pushes keep the height, so only the axis of a tilted wall can trip this.
            if (horizontal && MathF.Abs(best.Y - origin.Y) > HEIGHT_DRIFT)
                return false;
            // Settled when no pair moved the carrier by more than about 0.0002, or when no move
            // was long enough to be a candidate; the carrier then stays at origin.
            if (maxSq < STILL_SQR || bestSq >= NO_CANDIDATE - 1)
                return true;
        }
        return false;
    }

    /// <summary>The first thing on the layers that the object sticks into, leaving curtains aside; none when it is free.</summary>
    public SceneObject? TestCollisionWithLayers(int layers)
    {
        foreach (var (own, other) in Obstacles(layers))
        {
            if (other.Owner.Tag != ObjectTags.CURTAINS && own.Penetrates(other))
                return other.Owner;
        }
        return null;
    }
}
