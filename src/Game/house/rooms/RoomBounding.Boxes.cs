namespace FreshCoat.Game;

public sealed partial class RoomBounding
{
    /// <summary>Boxes are a little too large, so that they leave no crack between them and reach into the walls.</summary>
    const float BOX_OVERSIZE = 1.002f;

    const float MERGE_TOLERANCE = 0.001f;

    /// <summary>How high above a tile its ceiling is sought: higher than any storey.</summary>
    const float CEILING_SEARCH_REACH = 50;

    /// <summary>The room's volume, without the boxes that a rebuild has replaced and that linger until the frame ends.</summary>
    public IEnumerable<BoxCollider> boxes => Owner.GetAll<BoxCollider>().Where(box => !box.IsDoomed);

    /// <summary>The space between the floor tiles under an object and their ceilings, as few boxes in that object's frame.</summary>
    public static Bounds[] FindBounds(SceneObject transform)
    {
        var toLocal = transform.ToLocal;
        var columns = transform.GetAllInChildren<BuildingBlock>()
            .Where(block => block.IsOneOf(BuildingBlock.balconyWindowFloorTypes) && block.surfaceCollider.IsRunning)
            .Select(tile => RaiseToCeiling(tile.surfaceCollider.Bounds, transform).Transformed(toLocal))
            .OrderBy(column => column.Min.Y)
            .ToList();

        while (MergeFirstPair(columns))
            continue;
        return [.. columns];
    }

    /// <summary>Whether two boxes touch and together make a box, with nothing added.</summary>
    public static bool MergeBounds(Bounds a, Bounds b, out Bounds merged)
    {
        merged = a.Including(b);
        var difference = Vector3.Max(Vector3.Abs(a.Min - b.Min), Vector3.Abs(a.Max - b.Max));
        var agreeingAxes = Vector3.CountWhereAllBitsSet(Vector3.LessThan(difference, new Vector3(MERGE_TOLERANCE)));
        return agreeingAxes >= 2 && IntersectsWithBias(a, b, MERGE_TOLERANCE);
    }

    public static bool IntersectsWithBias(Bounds a, Bounds b, float bias) => a.Intersects(b.Grown(2 * bias));

    /// <summary>Replaces the room's boxes by ones that fit the tiles it has now.</summary>
    public void RebuildBounding(bool workAlsoOnDummy = false)
    {
        if (isDummy && !workAlsoOnDummy)
            return;

        GetOrCreateBuildingBlocksRoot();
        foreach (var box in boxes)
        {
            box.Enabled = false;
            box.Destroy();
        }
        foreach (var box in FindBounds(Owner))
            AddBox(box.Center, box.Size * BOX_OVERSIZE);
    }

    public void AddBox(Vector3 center, Vector3 size) => Owner.Add(new BoxCollider { Center = center, Size = size, IsTrigger = true });

    public float CalculateFloorArea() => boxes.Where(box => box.Enabled).Sum(box => box.Size.X * box.Size.Z);

    public void SetCollidersEnabled(bool enable)
    {
        foreach (var box in boxes)
            box.Enabled = enable;
    }

    // Only the room's own blocks count: a neighbour's may hang in between.
    static Bounds RaiseToCeiling(Bounds tile, SceneObject room)
    {
        var from = tile.Center + Vector3.Up * tile.Size.Y;
        foreach (var hit in PhysicsExt.RaycastAll(from, Vector3.Up, CEILING_SEARCH_REACH, PhysicsMasks.BuildingBlocksMask))
        {
            if (hit.Owner.IsWithin(room) && hit.Owner.Get<BuildingBlock>() is { } above)
                return above.IsOneOf(BuildingBlock.ceilTypes) ? tile.Including(above.surfaceCollider.Bounds) : tile;
        }
        return tile;
    }

    static bool MergeFirstPair(List<Bounds> boxes)
    {
        for (var first = 0; first < boxes.Count; first++)
        {
            for (var second = first + 1; second < boxes.Count; second++)
            {
                if (MergeBounds(boxes[first], boxes[second], out var merged))
                {
                    boxes[first] = merged;
                    boxes.RemoveAt(second);
                    return true;
                }
            }
        }
        return false;
    }
}
