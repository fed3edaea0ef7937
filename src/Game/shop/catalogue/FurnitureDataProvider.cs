using System.Text.RegularExpressions;

namespace FreshCoat.Game;

/// <summary>
/// The categories of the shop's bar and the products of its grid, as the last filter and search left them. Filters are the
/// shared lists of <see cref="ShopFilter"/> or a category's own tags, so a repeated filter is known by identity and costs nothing.
/// </summary>
public sealed partial class FurnitureDataProvider
{
    const int CATEGORIES_CAPACITY = 20;
    const int FURNITURE_CAPACITY = 200;
    const int FILTER_CAPACITY = 10;
    const string LINE_BREAK = "<br>";

    // No filter is ever this list, so the next one rebuilds whatever it is; made anew, since every empty [] is one shared array.
    static readonly IReadOnlyList<FurnitureTag> nothingApplied = new List<FurnitureTag>();

    static FurnitureDataProvider? instanceValue;
    static bool initialized;

    public static FurnitureDataProvider instance
    {
        get
        {
            if (instanceValue is null)
            {
                instanceValue = new FurnitureDataProvider();
                instanceValue.Init();
            }
            return instanceValue;
        }
    }

    public List<FurnitureCategoryData> categories { get; } = new(CATEGORIES_CAPACITY);

    public List<FurnitureData> furniture { get; } = new(FURNITURE_CAPACITY);

    /// <summary>How many of the catalogue's main products must be unlocked, counted once.</summary>
    public int lockedProductsOnStart { get; private set; }

    public IReadOnlyList<FurnitureTag>? currentCategoryFilter { get; private set; } = new List<FurnitureTag>(FILTER_CAPACITY);

    public IReadOnlyList<FurnitureTag>? currentFurnitureFilter { get; private set; } = new List<FurnitureTag>(FILTER_CAPACITY);

    public string? currentSearchPhrase { get; private set; }

    static FurnitureDataStorage catalogue => FurnitureDataStorage.instance;

    readonly Subscriptions untilDestroyed = new();

    public static void Destroy()
    {
        if (!initialized)
            return;

        instanceValue!.untilDestroyed.Clear();
        initialized = false;
    }

    public void Init()
    {
        initialized = true;
        CalculateLockedObjectsOnStart();
        untilDestroyed.OnLanguageChanged(LocalizeCategories);
    }

    public void CalculateLockedObjectsOnStart()
    {
        foreach (var product in catalogue.furniture.data.Values)
        {
            if (product is { availableInStore: true, status: FurnitureData.Status.Regular, prefabParent: "", lockedInStore: true })
                lockedProductsOnStart++;
        }
    }

    public void LocalizeCategories()
    {
        foreach (var category in catalogue.categories.GetCategoryList())
            category.RefreshLocalizedName();
    }

    /// <summary>
    /// Each tag of the filter brings in the first category that covers it, unless an earlier tag brought that one in already.
    /// No filter brings in every category.
    /// </summary>
    public void FilterCategories(IReadOnlyList<FurnitureTag>? categoryFilter, FurnitureCategoryData? categoryToExclude)
    {
        if (ReferenceEquals(categoryFilter, currentCategoryFilter))
            return;

        currentCategoryFilter = categoryFilter;
        categories.Clear();
        var usedTags = new List<FurnitureTag>();
        foreach (var category in catalogue.categories.GetCategoryList())
        {
            if (categories.Contains(category) || (categoryToExclude is not null && category.Equals(categoryToExclude)))
                continue;

            if (categoryFilter is null)
            {
                categories.Add(category);
                continue;
            }

            foreach (var tag in categoryFilter)
            {
                if (category.HasTag(tag) && !usedTags.Contains(tag))
                {
                    categories.Add(category);
                    usedTags.Add(tag);
                    break;
                }
            }
        }
    }

    /// <summary>The shop clears the bar itself while it shows a search; a filter must then build it again, even the same one.</summary>
    public void ClearCategories() => ShowCategories([]);

    /// <summary>Puts these in the bar in place of what a filter chose; as after clearing, the next filter rebuilds.</summary>
    public void ShowCategories(IEnumerable<FurnitureCategoryData> shown)
    {
        categories.Clear();
        categories.AddRange(shown);
        currentCategoryFilter = nothingApplied;
    }

    public void FilterFurniture(
        IReadOnlyList<FurnitureTag>? furnitureFilter, string? searchPhrase, bool includeVariants, bool onlyWithStatusRegular)
    {
        var folded = string.IsNullOrEmpty(searchPhrase) ? searchPhrase : Fold(searchPhrase);
        if (ReferenceEquals(furnitureFilter, currentFurnitureFilter)
            && (folded == currentSearchPhrase || (string.IsNullOrEmpty(folded) && string.IsNullOrEmpty(currentSearchPhrase))))
            return;

        currentFurnitureFilter = furnitureFilter;
        currentSearchPhrase = folded;
        furniture.Clear();
        string[]? words = string.IsNullOrEmpty(folded) ? null : WhiteSpace().Replace(folded, " ").Split(' ');
        AddToFurniture([.. catalogue.furniture.data.Values], furnitureFilter, words, includeVariants, onlyWithStatusRegular, addIfIndexNotSet: false);
    }

    /// <summary>Appends from the last record to the first, so the newest products come first.</summary>
    public void AddToFurniture(List<FurnitureData> furnitureList, IReadOnlyList<FurnitureTag>? furnitureFilter, string[]? searchPhraseWords,
        bool includeVariants, bool onlyWithStatusRegular, bool addIfIndexNotSet)
    {
        for (var i = furnitureList.Count - 1; i >= 0; i--)
        {
            var product = furnitureList[i];
            if ((product.index == FurnitureData.NOT_OFFERED && !addIfIndexNotSet)
                || (onlyWithStatusRegular && product.status != FurnitureData.Status.Regular)
                || (product.prefabParent != "" && !includeVariants)
                || (furnitureFilter is not null && !product.HasOneOfTags(furnitureFilter)))
                continue;

            if (searchPhraseWords is not null && !MatchesAll(SearchableName(product), searchPhraseWords))
                continue;

            furniture.Add(product);
        }
    }

    /// <summary>The place in the list of the product or of the main product that shows it as a variant; null where neither is.</summary>
    public int? FindFurnitureIndex(FurnitureData furnitureToSearch)
    {
        var index = furniture.FindIndex(product => product.mainVariantName == furnitureToSearch.mainVariantName);
        if (index < 0)
            index = furniture.FindIndex(product => product.variants.Contains(furnitureToSearch.prefabName));
        return index >= 0 ? index : null;
    }

    // A product's name is "Category<br>Name": the break is no part of either word, so it must not match "b", "r" or "br".
    static string SearchableName(FurnitureData product) =>
        Fold(LocalizationUtils.GetProductName(product.prefabName).Replace(LINE_BREAK, " ", StringComparison.Ordinal));

    static string Fold(string text) => StringUtils.ConvertToASCII(text).ToLowerInvariant();

    static bool MatchesAll(string name, string[] words)
    {
        foreach (var word in words)
        {
            if (!name.Contains(word, StringComparison.Ordinal))
                return false;
        }
        return true;
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();
}
