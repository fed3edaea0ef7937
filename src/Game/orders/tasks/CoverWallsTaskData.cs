/*
 * Counts how many of an order's listed wall faces carry the wanted covering. Each identifier is
 * resolved to a live building block, which must be covered with a variant of the product and have
 * no crack left on it; the number of faces that pass is the progress. Blocks and crack colliders
 * found on the way are cached by identifier until the level ends, so repeated progress checks need
 * not search the scene again. The task texts come from one routine, which picks its wording by the
 * action and the product's tags.
 */
namespace FreshCoat.Game;

/// <summary>Wall faces, named by identifier, to be painted, or tiled, panelled or papered, with one product line.</summary>
public sealed class CoverWallsTaskData() : OrderTaskData(Type.CoverWalls)
{
    /// <summary>
    /// Tile also stands for panels and wallpaper; only the product's tags tell these apart, when
    /// the text is built.
    /// </summary>
    public enum Action { Paint, Tile }

    /// <summary>Cracks lie flat on the face they spoil, facing the same way.</summary>
    const float SAME_FACING = 0.999f;

    public Action action { get; init; }

    /// <summary>The covering product.</summary>
    public string prefabName { get; init; } = "";

    /// <summary>The surface of the listed walls, worked out when the order is put together.</summary>
    public float totalField { get; set; }

    public List<string> walls { get; init; } = [];

    readonly Dictionary<string, BuildingBlock> cachedBuildingBlocks = new(50);
    /// <summary>
    /// An empty list is stored too, so a face found without cracks is not searched again before the
    /// level ends.
    /// </summary>
    readonly Dictionary<string, List<Collider>> cachedCracksColliders = new(50);

    /// <summary>
    /// The cached entries are scene objects of the house being left, so they must not outlive it.
    /// </summary>
    public override void OnLevelEnded()
    {
        cachedBuildingBlocks.Clear();
        cachedCracksColliders.Clear();
    }

    public override int GetSortOrder() => action switch { Action.Paint => 12, Action.Tile => 13, _ => 0 };

    public override int GetMaxProgress() => walls.Count;

    public override int GetProgressImpactMultiplier() => action switch { Action.Paint => 8, Action.Tile => 12, _ => 1 };

    /// <summary>
    /// With five walls listed and three covered, progress is 3 of 5. A wall whose identifier finds
    /// no block counts as uncovered.
    /// </summary>
    public override void CalculateProgress() => progress = walls.Count(IsWallCovered);

    public override bool ContainsObject(SceneObject target, bool excludeFinished)
    {
        // Must come first: an identifier that resolves to nothing gives null, which a missing
        // target would otherwise match.
        if (!target.Exists())
            return false;

        foreach (var wall in walls)
        {
            if (ObjectIdentifier.GetObject(wall) == target)
                return !excludeFinished || !IsWallCovered(wall);
        }
        return false;
    }

    /// <summary>Another colour of the same product counts; a crack on the face must be plastered first.</summary>
    public bool IsWallCovered(string wallIdentifier) =>
        GetWallBuildingBlock(wallIdentifier) is { } block
        && block.IsCovered()
        && FurnitureDataStorage.instance.IsMainVariantEqual(block.wallCoveringName, prefabName)
        && !CollidesWithCracks(wallIdentifier);

    public BuildingBlock? GetWallBuildingBlock(string wallIdentifier)
    {
        // A cached block may have been destroyed since, so it is used only while it exists;
        // otherwise the lookup below replaces the entry.
        if (cachedBuildingBlocks.TryGetValue(wallIdentifier, out var cached) && cached.Exists())
            return cached;
        if (ObjectIdentifier.GetObject(wallIdentifier)?.Get<BuildingBlock>() is not { } block)
            return null;
        return cachedBuildingBlocks[wallIdentifier] = block;
    }

    public bool CollidesWithCracks(string wallIdentifier)
    {
        // Takes a second pass only when every cached crack is gone: the entry is dropped and the
        // face searched afresh. One surviving crack is enough to answer true.
        while (true)
        {
            if (!cachedCracksColliders.TryGetValue(wallIdentifier, out var cracks))
            {
                if (GetWallBuildingBlock(wallIdentifier) is not { } block)
                    return false;
                cachedCracksColliders[wallIdentifier] = cracks = FindCracksOn(block);
            }

            if (cracks.Count == 0)
                return false;
            if (cracks.Exists(crack => crack.Exists()))
                return true;

            // Those were plastered over and are gone, but new ones may have come since.
            cachedCracksColliders.Remove(wallIdentifier);
        }
    }

    public override string GetDescription(bool includeRoomName) => PrepareDescriptionText(includeRoomName, useFormatting: true);

    public override string GetShortDescription(bool includeRoomName) => PrepareDescriptionText(includeRoomName, useFormatting: true);

    public override string GetProgressDescription() => PrepareDescriptionText(includeRoomName: true, useFormatting: false);

    public void RecalculateTotalField()
    {
        // With no identifiers registered no wall could be resolved, so the earlier total is kept
        // instead of being reset to zero.
        if (ObjectIdentifier.GetObjects().Count == 0)
            return;

        totalField = 0;
        foreach (var wall in walls)
        {
            if (ObjectIdentifier.GetObject(wall)?.Get<BuildingBlock>() is { } block)
                totalField += block.field;
        }
    }

    static List<Collider> FindCracksOn(BuildingBlock block)
    {
        var normal = block.GetNormal();
        var bounds = block.surfaceCollider.Bounds;
        List<Collider> found = [];
        foreach (var collider in PhysicsExt.OverlapBox(bounds.Center, bounds.Extents, PhysicsMasks.CracksMask | PhysicsMasks.FilledCracksMask))
        {
            // The box can also touch cracks on adjoining faces. For unit vectors a perpendicular
            // face gives 0 and an opposite one -1; only directions within about 2.5 degrees pass.
            if (Vector3.Dot(collider.Owner.Forward, normal) > SAME_FACING)
                found.Add(collider);
        }
        return found;
    }

    // Of a product's name on several lines only the second is shown, such as the pattern of a tile.
    string PrepareDescriptionText(bool includeRoomName, bool useFormatting)
    {
        var product = FurnitureDataStorage.instance.GetFurnitureData(prefabName);
        var productName = LocalizationUtils.GetProductName(prefabName);
        // "A<br>B<br>C" becomes "A - B - C" for a paint bucket and "B" for other products; a name
        // of one line stays whole.
        if (product?.tag == ObjectTags.PAINT_BUCKET)
            productName = productName.Replace("<br>", " - ");
        else if (productName.Split("<br>") is [_, var second, ..])
            productName = second;

        var room = LocalizationUtils.GetRoomNameAmongTags(roomName);
        if (useFormatting)
            (productName, room) = (StringUtils.FormatUsingOpenSansFont(productName), StringUtils.FormatUsingOpenSansFont(room));

        // The order of the arms matters: the tile tag is tested before the panel tag, and
        // wallpaper is whatever carries neither.
        var verb = (action, product) switch
        {
            (Action.Tile, { } tiles) when tiles.HasTag(FurnitureTag.Tile) => "Tile highlighted segments using",
            (Action.Tile, { } panels) when panels.HasTag(FurnitureTag.Panel) => "Panel highlighted segments using",
            (Action.Tile, not null) => "Wallpaper highlighted segments using",
            _ => "Paint highlighted segments using",
        };
        var prefix = includeRoomName && roomIndex > 0 ? room + " - " : "";
        return prefix + LocalizationUtils.GetTranslation(verb) + ": " + productName;
    }
}
