namespace FreshCoat.Content;

/// <summary>Gathers the products' records as the ranges publish them, and publishes them all as the game's catalogue.</summary>
public sealed class Catalogue : IContentSource
{
    static readonly Dictionary<int, string> numbers = [];

    public static DictionaryOfStringAndFurnitureData Records { get; } = [];

    /// <summary>The worn-out models of each product, for those who write the catalogue: the game itself never loads it.</summary>
    public static FurnitureDataDamaged Damaged { get; } = new();

    public void Publish()
    {
        Bundles.Data.Add(nameof(FurnitureDataStorage), () =>
        {
            var main = ShopCategories.Build();
            return new FurnitureDataStorage
            {
                mainCategories = main,
                categories = new() { data = [.. main.SelectMany(LeavesFirst)] },
                furniture = new() { data = Records, nextIndex = numbers.Count == 0 ? 0 : checked(numbers.Keys.Max() + 1) },
            };
        });
        Bundles.Data.Add(nameof(FurnitureDataDamaged), () => Damaged);
    }

    /// <summary>Publishes one product's record and template. A variant names the main product, which must have been added before.</summary>
    public static FurnitureData Add(string name, float price, ProductKind kind, Func<SceneObject> template, string variantOf = "")
    {
        var isLocated = kind.Tags.ContainsAny(FurnitureTag.LocationInterior, FurnitureTag.LocationExterior);
        var record = new FurnitureData
        {
            index = kind.IsOffered ? NumberOf(name) : FurnitureData.NOT_OFFERED,
            prefabName = name,
            prefabParent = variantOf,
            tag = kind.Tag,
            layer = kind.Layer,
            snapMode = kind.Snap,
            canHaveFurniture = kind.CanHaveFurniture,
            lockedInStore = kind.IsLocked,
            sellable = kind.IsSellable,
            status = FurnitureData.StatusOf(name),
            price = price,
            tags = isLocated ? [.. kind.Tags] : [.. kind.Tags, FurnitureTag.LocationInterior],
            pose = kind.Pose,
        };

        Bundles.Templates.Add(name, () => MakeProduct(template(), kind));
        Records.Add(name, record);
        Damaged.AddDamagedObjectIfNotExists(record);
        if (variantOf != "" && record.status == FurnitureData.Status.Regular)
            Records[variantOf].variants.Add(name);
        if (variantOf == "")
            ProductPictures.AddProduct(name);
        return record;
    }

    /// <summary>Profiles store this number, so it is a hash (FNV-1a) of the name alone and no other product can ever shift it.</summary>
    static int NumberOf(string name)
    {
        var number = (int)(name.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619) >> 1);
        return numbers.TryAdd(number, name) ? number : throw new InvalidOperationException($"\"{name}\" clashes with \"{numbers[number]}\".");
    }

    /// <summary>Parts that have been given a layer of their own keep it.</summary>
    static SceneObject MakeProduct(SceneObject template, ProductKind kind)
    {
        foreach (var member in template.SelfAndDescendants().Where(member => member == template || member.Layer == PhysicsMasks.Default))
            member.Layer = kind.Layer;
        template.Tag = kind.Tag ?? template.Tag;
        template.GetOrAdd<Furniture>();
        kind.SetUp?.Invoke(template);
        return template;
    }

    static IEnumerable<FurnitureCategoryData> LeavesFirst(FurnitureCategoryData category) =>
        category.categories.SelectMany(LeavesFirst).Append(category);
}
