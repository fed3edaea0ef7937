/*
 * Prices a placed object for resale and tells whether things on it lean or may not be sold. These
 * answers rest on catalogue records found through template names, and then on a walk over the
 * object's children. Pricing goes down through children that carry this component, the lean check
 * through children with a record, and the sellable checks look at direct children only.
 */
namespace FreshCoat.Game;

/// <summary>Marks the root of a placed catalogue product, and knows what it sells for and whether it can be moved.</summary>
public sealed class Furniture : Component
{
    const float RESALE_SHARE = 0.5f;
    const float LEAST_PRICE = 10;
    const float LEAST_PRICE_WITH_BEST_SCANNER = 25;
    const float GARBAGE_PRICE_WITH_BEST_SCANNER = 25;
    const int BEST_SCANNER_LEVEL = 5;
    const float MAX_LEVEL_TILT = 10;

    /// <summary>A door stands on a floor when a tile lies in the middle of its first metre, just behind its pivot.</summary>
    static readonly Vector3 DOOR_FLOOR_POINT = new(-0.5f, 0, -0.1f);
    static readonly Vector3 DOOR_FLOOR_PROBE = new(0.05f);

    /// <summary>
    /// A failed lookup is not kept, so a null name is looked up again on the next read. In the name
    /// fallback, chair_2 is tried whole and then as chair.
    /// </summary>
    public string? prefabName => field ??= FindPrefabName();

    public FurnitureData? data => field ??= catalogue.GetFurnitureData(prefabName);

    public PaintBucket? paintBucketScript => Owner.Layer == PhysicsMasks.PaintBuckets ? Owner.Get<PaintBucket>() : null;

    public CoatBucket? coatBucketScript => Owner.Layer == PhysicsMasks.PlasterBuckets ? Owner.Get<CoatBucket>() : null;

    static FurnitureDataStorage catalogue => FurnitureDataStorage.instance;

    static bool hasBestScanner => GameManager.playerData?.profile?.tools[Tool.SCANNER].level >= BEST_SCANNER_LEVEL;

    /// <summary>
    /// A bucket holding 5 of 20 gives 0.25, which scales its resale value; anything that is not a
    /// bucket counts as full.
    /// </summary>
    float shareLeft =>
        paintBucketScript is { } paint ? paint.GetAmount() / paint.GetMaxAmount()
        : coatBucketScript is { } plaster ? plaster.GetAmount() / plaster.GetMaxAmount()
        : 1;

    public static bool IsFloorUnderDoorTransform(SceneObject door) =>
        BuildingBlock.OverlapBoxForOneBlock(
            door.Position + door.Rotation * DOOR_FLOOR_POINT, DOOR_FLOOR_PROBE, Quaternion.Identity, BuildingBlock.Type.Floor) is not null;

    /// <summary>The registered template, or else a product that the object is named after, perhaps with a suffix.</summary>
    public string? FindPrefabName() =>
        TemplateOf(Owner)
        ?? catalogue.GetFurnitureData(Owner.Name)?.prefabName
        ?? catalogue.GetFurnitureData(Owner.Name[..Math.Max(0, Owner.Name.LastIndexOf('_'))])?.prefabName;

    public bool IsFloorUnderDoor() => IsFloorUnderDoorTransform(Owner);

    public float CalculateSellPrice(bool includeChildren, bool skipRounding)
    {
        if (data is null)
            return 0;

        var value = data.price * RESALE_SHARE * shareLeft;
        if (includeChildren)
        {
            foreach (var child in Owner.Children)
                value += SellPriceOfChild(child);
        }

        // The minimum depends on the object's own price but is compared with the total, children
        // included. A price of 12 gives 6, raised to 10, or to 25 with the best scanner. A price
        // of zero or less has no minimum.
        var least = data.price <= 0 ? 0 : hasBestScanner ? LEAST_PRICE_WITH_BEST_SCANNER : LEAST_PRICE;
        return MathF.Max(skipRounding ? value : MathF.Round(value), least);
    }

    public bool HasChildFurnitureToSell() => HasSellableChild(static _ => true);

    public bool HasChildFurnitureThatShouldNotBeSold() =>
        HasSellableChild(static child => !GameManager.orderHandler.CanPerformFurnishTask(FurnishTaskData.Action.Remove, child));

    public bool IsBlocked() => IsBlocked(Owner);

    /// <summary>Whether something leans on the object, or on anything that stands on it. A picture on an easel may lean.</summary>
    public bool IsBlocked(SceneObject support)
    {
        foreach (var child in support.Children)
        {
            // A child without a record is passed over together with whatever stands on it.
            if (RecordOf(child) is null)
                continue;

            var mayLean = support.Tag == ObjectTags.EASEL && (child.Tag == ObjectTags.POSTER || data?.HasTag(FurnitureTag.DecorationPainting) == true);
            // An allowed lean excuses only the child itself; what stands on it is still checked.
            if ((!mayLean && child.Angles is { X: > MAX_LEVEL_TILT } or { Z: > MAX_LEVEL_TILT }) || IsBlocked(child))
                return true;
        }
        return false;
    }

    static string? TemplateOf(SceneObject placed) => PrefabLookup.instance?.GetPrefabName(placed.Id);

    /// <summary>
    /// Goes by the registered template only, without the fallback to the object's name that
    /// prefabName has.
    /// </summary>
    static FurnitureData? RecordOf(SceneObject placed) => catalogue.GetFurnitureData(TemplateOf(placed));

    /// <summary>
    /// Pieces stay unrounded so that rounding happens once, on the total, yet each piece gets its
    /// own minimum.
    /// </summary>
    static float SellPriceOfChild(SceneObject child) =>
        TemplateOf(child) is null ? 0
        : child.TryGet(out Furniture? piece) ? piece.CalculateSellPrice(includeChildren: true, skipRounding: true)
        : child.Layer == PhysicsMasks.Garbage && hasBestScanner ? GARBAGE_PRICE_WITH_BEST_SCANNER
        : 0;

    bool HasSellableChild(Func<SceneObject, bool> matches)
    {
        foreach (var child in Owner.Children)
        {
            if (RecordOf(child) is { sellable: true } && matches(child))
                return true;
        }
        return false;
    }
}
