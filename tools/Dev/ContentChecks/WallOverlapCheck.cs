using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Dev;

/// <summary>No placed object goes into a wall: none of its colliders overlaps a section of wall, lintel or sill by more than the tolerance.</summary>
sealed class WallOverlapCheck : IHouseCheck
{
    public IEnumerable<string> FaultsIn(House house)
    {
        foreach (var piece in PlacedObjects.In(house))
        {
            var deepest = PlacedObjects.Body(piece.Owner).SelectMany(Walls).DefaultIfEmpty().MaxBy(overlap => overlap.Depth);
            if (deepest.Depth > StandingCheck.Tolerance)
                yield return FormattableString.Invariant($"{piece.prefabName} {PlacedObjects.Where(piece.Owner)} goes {deepest.Depth:0.###} m into a {deepest.Wall.type}.");
        }
    }

    /// <summary>The wall sections that the collider overlaps, with how deep.</summary>
    static IEnumerable<(BuildingBlock Wall, float Depth)> Walls(Collider collider)
    {
        List<(BuildingBlock, float)> overlaps = [];
        foreach (var other in PhysicsExt.OverlapBox(collider.Bounds, PhysicsMasks.BuildingBlocksMask, Triggers.Ignore))
        {
            if (other.Owner.GetInParents<BuildingBlock>() is { } block && IsWall(block) && collider.Penetrates(other, out var push))
                overlaps.Add((block, push.Depth));
        }
        return overlaps;
    }

    static bool IsWall(BuildingBlock block) => block.type != Type.Ceiling && !block.IsOneOf(BuildingBlock.balconyWindowFloorTypes);
}
