/*
 * Groups furniture tags into shop categories and finds the category that covers a product's tags.
 * The list matches tags against its categories, while a category finds its parent by searching the
 * storage's list. Names and parents are looked up on first use and then kept.
 */
namespace FreshCoat.Game;

/// <summary>A shop category: a leaf that covers some tags, or a parent of other categories.</summary>
public sealed class FurnitureCategoryData
{
    string? categoryNameLocalizedValue;

    public string localizationKey { get; init; } = "";

    public Color backgroundColor { get; set; } = new(0.46f, 0.8f, 1, 0.65f);

    public Color nameBackgroundColor { get; set; } = new(0, 0.53f, 0.85f, 0.8f);

    public Sprite? thumbnailImage { get; set; }

    public List<FurnitureCategoryData> categories { get; set; } = [];

    public List<FurnitureTag> tags { get; set; } = [];

    public string categoryNameLocalized => categoryNameLocalizedValue ??= LocalizationUtils.GetCategoryName(localizationKey);

    public string categoryNameWithParentLocalized =>
        parentCategory is { } parent ? $"{parent.categoryNameLocalized} / {categoryNameLocalized}" : categoryNameLocalized;

    /// <summary>
    /// Contains compares references here, since the typed Equals overrides nothing and the class
    /// declares no IEquatable, so the parent must hold this very instance. A null result is not
    /// kept, so a top-level category searches again on each read.
    /// </summary>
    public FurnitureCategoryData? parentCategory =>
        field ??= FurnitureDataStorage.instance.categories.data.Find(category => category.categories.Contains(this));

    public List<FurnitureTag> subcategoriesTags => [.. categories.SelectMany(category => category.tags).Distinct()];

    /// <summary>
    /// Replaces the kept name, which would otherwise stay in the previous language.
    /// </summary>
    public void RefreshLocalizedName() => categoryNameLocalizedValue = LocalizationUtils.GetCategoryName(localizationKey);

    public bool HasTag(FurnitureTag wanted) => tags.Contains(wanted);

    public bool HasOneOfTags(IReadOnlyList<FurnitureTag> wanted) => wanted.Any(HasTag);

    /// <summary>Whether the two cover the same things, whatever they are called.</summary>
    public bool Equals(FurnitureCategoryData? other) =>
        other is not null
        && categories.Count == other.categories.Count
        && categories.Zip(other.categories).All(pair => pair.First.Equals(pair.Second))
        && tags.SequenceEqual(other.tags);

    /// <summary>
    /// The lists are new, but the child categories in them are shared with the other category.
    /// </summary>
    public void CopyDataFrom(FurnitureCategoryData other) => (categories, tags) = ([.. other.categories], [.. other.tags]);
}

public sealed class FurnitureCategoryDataList
{
    /// <summary>Leaves and parents together. Of two that cover a tag, the earlier gets its products.</summary>
    public List<FurnitureCategoryData> data { get; init; } = [];

    public List<FurnitureCategoryData> GetCategoryList() => data;

    public FurnitureCategoryData? GetCategoryData(IReadOnlyList<FurnitureTag> tags)
    {
        // Tag order outranks category order: for tags A and B, with B in the first category and A
        // in the second, the second is returned.
        foreach (var tag in tags)
        {
            foreach (var category in data)
            {
                if (category.HasTag(tag))
                    return category;
            }
        }
        return null;
    }
}
