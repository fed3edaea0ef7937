/*
 * Finds blocks by where they stand, by asking the physics engine instead of keeping an index. The
 * box queries go through Overlap, which fills one shared buffer, and most then filter the
 * colliders by type with BlockOf. The pose queries first gather candidates with a wide box and
 * then compare origin and turn, while the Probe methods place a box relative to this block. Where
 * a single block is returned, it is the first in the engine's order, not the nearest, so a box
 * should be small enough to meet only the block that is meant.
 */
namespace FreshCoat.Game;

public sealed partial class BuildingBlock
{
    /// <summary>
    /// Compared with a squared distance, so it allows about 3 cm (the root of 0.001 is 0.032), not
    /// a millimetre.
    /// </summary>
    const float SAME_PLACE_SQUARED = 0.001f;
    const float SAME_TURN_DEGREES = 9;

    /// <summary>Receives every overlap of this class, so each result must be read before the next query.</summary>
    static readonly Collider[] collidersStack = new Collider[128];

    /// <summary>
    /// Half-extents of the first, coarse search. Boxes meet colliders, not origins, and a wall's
    /// collider can lie up to a metre along from its origin, so this reaches well past the point;
    /// HasPose then does the exact test.
    /// </summary>
    static readonly Vector3 pivotSearchExtents = new(1.5f, 3, 1.5f);

    /// <summary>
    /// Takes half-extents in ext, like the other box queries here. Null when nothing in the box is
    /// of the given types.
    /// </summary>
    public static BuildingBlock? OverlapBoxForOneBlock(Vector3 position, Vector3 ext, Quaternion rotation, params ReadOnlySpan<Type> types)
    {
        foreach (var collider in Overlap(position, ext, rotation, PhysicsMasks.BuildingBlocksMask))
        {
            if (BlockOf(collider, types) is { } block)
                return block;
        }

        return null;
    }

    /// <summary>The first block in the box that is turned less than 5° from <paramref name="targetRotation"/>.</summary>
    public static BuildingBlock? OverlapBoxForOneBlock(
        Vector3 position, Vector3 ext, Quaternion rotation, Quaternion targetRotation, params ReadOnlySpan<Type> types) =>
        FirstTurnedWithin(5, targetRotation, Overlap(position, ext, rotation, PhysicsMasks.BuildingBlocksMask), types);

    /// <summary>The first block in the box that is turned less than 10° from <paramref name="blockRotation"/>.</summary>
    public static BuildingBlock? OverlapBoxForOneBlockWithRotation(
        Vector3 position, Vector3 ext, Quaternion rotation, Quaternion blockRotation, params ReadOnlySpan<Type> types) =>
        FirstTurnedWithin(10, blockRotation, Overlap(position, ext, rotation, PhysicsMasks.BuildingBlocksMask), types);

    /// <summary>
    /// Each block comes once, even if several of its colliders are in the box. The result is a new
    /// array, so unlike the span from Overlap it outlives the next query.
    /// </summary>
    public static BuildingBlock[] OverlapBox(Vector3 position, Vector3 ext, Quaternion rotation, params ReadOnlySpan<Type> types)
    {
        List<BuildingBlock>? blocks = null;
        foreach (var collider in Overlap(position, ext, rotation, PhysicsMasks.BuildingBlocksMask))
        {
            // The list is made only at the first match, so a query that finds nothing allocates
            // none.
            if (BlockOf(collider, types) is { } block && !(blocks ??= []).Contains(block))
                blocks.Add(block);
        }

        return blocks?.ToArray() ?? [];
    }

    /// <summary>Also gives the matching colliders; the two arrays are parallel as long as each block has one.</summary>
    public static BuildingBlock[] OverlapBox(
        Vector3 position, Vector3 ext, Quaternion rotation, out Collider[] retColliders, params ReadOnlySpan<Type> types)
    {
        List<Collider> colliders = [];
        foreach (var collider in Overlap(position, ext, rotation, PhysicsMasks.BuildingBlocksMask))
        {
            if (BlockOf(collider, types) is not null)
                colliders.Add(collider);
        }

        retColliders = [.. colliders];
        // Distinct keeps the order of first appearance. Colliders of blocks A, A, B give three
        // colliders but only the blocks A, B, so from index 1 on the arrays no longer match.
        return [.. colliders.Select(collider => collider.Owner.Require<BuildingBlock>()).Distinct()];
    }

    /// <summary>The first block that a ray meets, provided that it is of one of the types.</summary>
    public static BuildingBlock? RaycastForBlock(Vector3 origin, Vector3 direction, float distance, params ReadOnlySpan<Type> types) =>
        Physics.Raycast(origin, direction, distance, PhysicsMasks.BuildingBlocksMask, out var hit) ? BlockOf(hit.Collider, types) : null;

    /// <summary>
    /// Blocks of any type that touch the collider's world box and face the same way as the normal.
    /// A block with several colliders there is listed once for each.
    /// </summary>
    public static BuildingBlock[] GetCollidingBlocksWithNormal(Collider coll, Vector3 normal)
    {
        var box = coll.Bounds;
        // At least 5 cm to each side, so that a collider that is flat along an axis still reaches
        // the blocks it lies against.
        var ext = Vector3.Max(box.Extents, new Vector3(0.05f));
        List<BuildingBlock> blocks = [];
        foreach (var collider in Overlap(box.Center, ext, Quaternion.Identity, PhysicsMasks.BuildingBlocksMask))
        {
            // The normals may differ by less than 0.01 in length, about half a degree between unit
            // vectors; a face turned the opposite way is far outside that.
            if (collider.Owner.Get<BuildingBlock>() is { } block && Vector3.DistanceSquared(block.GetNormal(), normal) < 1e-4f)
                blocks.Add(block);
        }

        return [.. blocks];
    }

    /// <summary>
    /// The bias is a squared distance and angleBias is in degrees. If several blocks fit, the
    /// engine's order decides.
    /// </summary>
    public static BuildingBlock? GetBlockWithPosRotType(
        Vector3 position, Quaternion rotation, ReadOnlySpan<Type> types, float bias, float angleBias) =>
        GetBlocksWithPosRotType(position, rotation, types, bias, angleBias).FirstOrDefault();

    /// <summary>The blocks whose origin lies within the squared distance <paramref name="bias"/> of a pose.</summary>
    public static BuildingBlock[] GetBlocksWithPosRotType(
        Vector3 position, Quaternion rotation, ReadOnlySpan<Type> types, float bias, float angleBias) =>
        Array.FindAll(
            OverlapBox(position, pivotSearchExtents, Quaternion.Identity, types),
            block => HasPose(block.Owner, position, rotation, bias, angleBias));

    /// <summary>
    /// Walks over the active objects instead of asking physics, so it also finds things that are
    /// not blocks or have no collider. It goes by the recorded template name, so an object without
    /// an entry does not match a name; the cheap name test comes before the pose.
    /// </summary>
    public static SceneObject? GetObjectAtWithPosRotType(
        Vector3 position, Quaternion rotation, string prefabName, float bias, float angleBias) =>
        PrefabLookup.instance is { } lookup
            ? Stage.ActiveObjects().FirstOrDefault(candidate =>
                lookup.GetPrefabName(candidate.Id) == prefabName && HasPose(candidate, position, rotation, bias, angleBias))
            : null;

    /// <summary>
    /// The offset is in this block's own axes and colliderVector holds half-extents. This block is
    /// not excluded: if the box touches it and its type is listed, the answer is true.
    /// </summary>
    public bool HasSiblingOfTypeInRelativePosition(Vector3 position, Vector3 colliderVector, params ReadOnlySpan<Type> types) =>
        Probe(position, colliderVector, types) is not null;

    /// <summary>A block of another kind on the same metre of wall.</summary>
    public BuildingBlock? GetSegment(Type blockType) =>
        GetBlockWithPosRotType(Owner.Position, Owner.Rotation, [blockType], SAME_PLACE_SQUARED, SAME_TURN_DEGREES);

    /// <summary>
    /// The opposite face starts at the other end of the metre, 0.2 m through the wall, and is
    /// turned by half. For an unturned block at the origin that is (0.2, 0, -1).
    /// </summary>
    public BuildingBlock? FindOtherSideOfType(params ReadOnlySpan<Type> types) =>
        GetBlockWithPosRotType(At(new(0.2f, 0, -1)), Owner.Rotation * Quaternion.Yaw(180), types, SAME_PLACE_SQUARED, SAME_TURN_DEGREES);

    /// <summary>The blocks turned like this one on the eight grid points around it.</summary>
    public BuildingBlock[] FindNeighborsOfType(params ReadOnlySpan<Type> types)
    {
        List<BuildingBlock> neighbours = [];
        for (var x = -1; x <= 1; x++)
        {
            for (var z = -1; z <= 1; z++)
            {
                // Leaves out the centre, where this block itself would be found.
                if (x != 0 || z != 0)
                {
                    // The steps follow the world's axes, not the block's. They are a metre apart
                    // and the tolerance is about 3 cm, so no block can match two points.
                    var point = Owner.Position + new Vector3(x, 0, z);
                    neighbours.AddRange(GetBlocksWithPosRotType(point, Owner.Rotation, types, SAME_PLACE_SQUARED, SAME_TURN_DEGREES));
                }
            }
        }

        return [.. neighbours];
    }

    /// <summary>
    /// The span is a view into collidersStack, which holds 128 colliders. A loop over it must not
    /// start another overlap query, which would overwrite the entries still to be read.
    /// </summary>
    static ReadOnlySpan<Collider> Overlap(Vector3 position, Vector3 ext, Quaternion rotation, int mask) =>
        Physics.OverlapBox(position, ext, rotation, mask, collidersStack);

    /// <summary>
    /// Null stands both for a collider without a block and for a block of another type, so callers
    /// need one test.
    /// </summary>
    static BuildingBlock? BlockOf(Collider collider, ReadOnlySpan<Type> types) =>
        collider.Owner.Get<BuildingBlock>() is { } block && block.IsOneOf(types) ? block : null;

    /// <summary>
    /// Quaternion.Angle gives the whole turn between the two poses, whatever its axis; a block
    /// turned by exactly the limit is left out.
    /// </summary>
    static BuildingBlock? FirstTurnedWithin(float degrees, Quaternion rotation, ReadOnlySpan<Collider> colliders, ReadOnlySpan<Type> types)
    {
        foreach (var collider in colliders)
        {
            if (BlockOf(collider, types) is { } block && Quaternion.Angle(block.Owner.Rotation, rotation) < degrees)
                return block;
        }

        return null;
    }

    /// <summary>
    /// Both limits are exclusive. With a bias of 0.001, an origin 0.03 m away passes (0.0009) and
    /// one 0.04 m away does not (0.0016).
    /// </summary>
    static bool HasPose(SceneObject candidate, Vector3 position, Quaternion rotation, float bias, float angleBias) =>
        Vector3.DistanceSquared(candidate.Position, position) < bias && Quaternion.Angle(candidate.Rotation, rotation) < angleBias;

    /// <summary>The first block in a box placed and turned with this block.</summary>
    BuildingBlock? Probe(Vector3 offset, Vector3 ext, params ReadOnlySpan<Type> types) =>
        OverlapBoxForOneBlock(At(offset), ext, Owner.Rotation, types);

    /// <summary>
    /// Like Probe, but gives every matching block, and an empty array instead of null.
    /// </summary>
    BuildingBlock[] ProbeAll(Vector3 offset, Vector3 ext, params ReadOnlySpan<Type> types) =>
        OverlapBox(At(offset), ext, Owner.Rotation, types);

    /// <summary>The first block in a box placed with this block but aligned with the world.</summary>
    BuildingBlock? ProbeUnturned(Vector3 offset, Vector3 ext, params ReadOnlySpan<Type> types) =>
        OverlapBoxForOneBlock(At(offset), ext, Quaternion.Identity, types);
}
