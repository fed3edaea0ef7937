using System.Globalization;

namespace FreshCoat.Game;

/// <summary>
/// The full-screen shop of a house. The first page shows the main categories; the second a category bar, the current category, the
/// product grid and the search, all as one <see cref="ShopFilter"/> says. While it is open the house is neither shown nor drawn.
/// </summary>
public sealed partial class ShopScreen : Component
{
    const float SEARCH_DELAY = 0.3f;
    const float CATEGORY_BAR_TOP_WITH_HEAD = -86;
    const float BAR_SLIDE_SECONDS = 0.4f;
    const float GRID_SLIDE_SECONDS = 0.3f;
    const float GRID_START_Y = -500;
    const float COUNTER_GROW_SECONDS = 0.35f;
    const float SEARCH_GROW_SECONDS = 0.25f;
    const string SHOW_SOUND = "window_show";

    public static ShopScreen? instance { get => field.IfExists(); private set; }

    public required Canvas canvas { get; init; }

    public required ShopCategoriesList categoriesList { get; init; }

    public required ShopProductsList productsList { get; init; }

    public required TextLabel unlockedProductsText { get; init; }

    public required InputField searchField { get; init; }

    public required MobileButton cancelSearchButton { get; init; }

    public required MobileButton backButton { get; init; }

    /// <summary>The head of the second page.</summary>
    public required ShopCategory currentCategory { get; init; }

    /// <summary>The first page.</summary>
    public required SceneObject mainCategories { get; init; }

    /// <summary>The second page.</summary>
    public required SceneObject categoriesAndProducts { get; init; }

    [field: NotCopied] public FurnitureCategoryData? selectedCategoryData { get; private set; }

    [field: NotCopied] public ShopFilter? currentFilter { get; private set; }

    /// <summary>Opened from an aimed object, which a purchase then replaces.</summary>
    [field: NotCopied] public bool openedForReplace { get; private set; }

    [field: NotCopied] public Routine? searchCoroutineHandle { get; private set; }

    // The page that the shop opened on over the house, where the back key leaves the pages that the player opened since.
    [field: NotCopied] ShopFilter? openedOn { get; set; }

    public bool isOpen => canvas.Enabled;

    static FurnitureDataProvider provider => FurnitureDataProvider.instance;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        if (GameManager.instance is null)
            return;

        UntilDestroyed.OnLanguageChanged(UpdateTranslations);
        UpdateTranslations();
        UntilDestroyed.OnEvent<UnlockProductEvent>(OnUnlockProduct);
        canvas.Enabled = false;
        searchField.Changed = _ => OnSearchFieldValueChanged();
        cancelSearchButton.onClick = CancelSearch;
        backButton.onClick = GoBack;
    }

    public void UpdateTranslations() => WriteCounter();

    public void OnUnlockProduct(UnlockProductEvent message) => WriteCounter();

    /// <summary>Shows the filter on the second page, or the first page for an empty one. An equal filter changes nothing.</summary>
    public void SetFilter(ShopFilter filter)
    {
        if (currentFilter is not null && currentFilter.Equals(filter))
            return;

        currentFilter = filter;
        if (filter.IsEmpty())
            return;

        ShowSearchPhrase(filter.searchPhrase);

        if (filter.scrollToFurniture is not null || filter.searchPhrase != "")
        {
            provider.ClearCategories();
        }
        else
        {
            provider.FilterCategories(filter.categoryFilter, filter.categoryData);
            if (filter.categoryFilter is null && filter.categoryData is { categories.Count: > 0 } parent)
                provider.ShowCategories(parent.categories);

            if (filter.categoryData is not null && provider.categories.Count > 0)
            {
                selectedCategoryData = null;
                SelectCategory(provider.categories[0]);
                return;
            }
        }

        provider.FilterFurniture(filter.furnitureFilter, filter.searchPhrase, includeVariants: false, onlyWithStatusRegular: true);
        RefreshLists();
    }

    public void SelectCategory(FurnitureCategoryData category)
    {
        if (selectedCategoryData is not null && selectedCategoryData.Equals(category))
            return;

        if (category.categories.Count > 0)
        {
            SetFilter(ShopFilter.Create(category));
            Open(skipCategoriesAndProductsAnimation: true, openForReplace: false);
            return;
        }

        provider.FilterFurniture(category.tags, currentFilter?.searchPhrase, includeVariants: false, onlyWithStatusRegular: true);
        selectedCategoryData = category;
        RefreshLists();
        EventManager.Publish(new SelectShopCategoryEvent(category));
    }

    public void Open(bool skipCategoriesAndProductsAnimation, bool openForReplace)
    {
        openedForReplace = openForReplace;
        var showsFirstPage = currentFilter is null || currentFilter.IsEmpty();
        mainCategories.Active = showsFirstPage;
        categoriesAndProducts.Active = !showsFirstPage;
        if (!showsFirstPage)
            ShowSecondPage(currentFilter!, skipCategoriesAndProductsAnimation);

        if (canvas.Enabled)
            return;

        openedOn = currentFilter;
        canvas.Enabled = true;
        SetHouseScreenVisibility(false);
        GrowIn(unlockedProductsText.Owner, COUNTER_GROW_SECONDS);
        GrowIn(searchField.Owner, SEARCH_GROW_SECONDS);
        GameManager.instance?.sfxPlayer.Play(SHOW_SOUND, loop: false);
    }

    /// <summary>Also drops a search still waiting for its pause, which would open the shop again.</summary>
    public void Close()
    {
        searchCoroutineHandle?.Kill();
        searchCoroutineHandle = null;
        if (!canvas.Enabled)
            return;

        searchField.Unfocus();
        canvas.Enabled = false;
        SetHouseScreenVisibility(true);
    }

    /// <summary>Up to the parent category, or to the first page.</summary>
    public void GoBack()
    {
        if (currentFilter?.categoryData?.parentCategory is { } parent)
        {
            SetFilter(ShopFilter.Create(parent));
        }
        else
        {
            selectedCategoryData = null;
            currentFilter = null;
            // The first page shows no search, so the box holds none either.
            ShowSearchPhrase("");
        }
        Open(skipCategoriesAndProductsAnimation: false, openForReplace: false);
    }

    void ShowSearchPhrase(string phrase)
    {
        if (searchField.Text == phrase)
            return;

        searchField.SetTextWithoutNotify(phrase);
        cancelSearchButton.Owner.Active = phrase != "";
    }

    /// <summary>The back key steps back as the back button does, and from the first page, or the page it opened on, leaves the shop.</summary>
    public void OnBackKey()
    {
        if (currentFilter is null || currentFilter.IsEmpty() || currentFilter.Equals(openedOn))
            Close();
        else
            GoBack();
    }

    public void OnSearchFieldValueChanged()
    {
        searchCoroutineHandle?.Kill();
        searchCoroutineHandle = Routine.Start(RefreshProductListWithSearchPhrase(searchField.Text), owner: Owner);
        cancelSearchButton.Owner.Active = searchField.Text != "";
    }

    public void CancelSearch()
    {
        searchField.Text = "";
        SetFilter(ShopFilter.Create(categoryData: null));
        Open(skipCategoriesAndProductsAnimation: false, openForReplace: false);
    }

    IEnumerator<Wait> RefreshProductListWithSearchPhrase(string phrase)
    {
        yield return Wait.Seconds(SEARCH_DELAY);
        searchCoroutineHandle = null;
        SetFilter(phrase == "" ? ShopFilter.Create(categoryData: null) : ShopFilter.Create(phrase));
        Open(skipCategoriesAndProductsAnimation: false, openForReplace: false);
        if (phrase != "")
            Analytics.LogEvent(Analytics.EventSearch, new Analytics.EventParameter(Analytics.ParameterSearchTerm, phrase));
    }

    void ShowSecondPage(ShopFilter filter, bool skipAnimation)
    {
        var hasCategory = filter.categoryData is not null;
        if (filter.categoryData is { } category)
            currentCategory.SetData(category);
        categoriesList.rect.OffsetMax = categoriesList.rect.OffsetMax with { Y = hasCategory ? CATEGORY_BAR_TOP_WITH_HEAD : 0 };
        currentCategory.Owner.Active = hasCategory;

        if (filter.scrollToFurniture is { } product && provider.FindFurnitureIndex(product) is { } index)
            productsList.ScrollToProduct(product, index);

        if (!skipAnimation)
            PlayEntryAnimation();
    }

    void PlayEntryAnimation()
    {
        var barHeight = categoriesList.rect.Height;
        foreach (var rect in (UiRect[])[categoriesList.rect, currentCategory.rect])
        {
            var home = rect.AnchoredPosition with { X = 0 };
            rect.AnchoredPosition = home with { X = -10 - barHeight };
            Tween.Move(rect, home, BAR_SLIDE_SECONDS).SetEaseOutSine();
        }

        var grid = productsList.Owner;
        var target = grid.LocalPosition with { Y = 0 };
        grid.LocalPosition = target with { Y = GRID_START_Y };
        Tween.MoveLocal(grid, target, GRID_SLIDE_SECONDS).SetEaseOutSine();
    }

    static void GrowIn(SceneObject part, float seconds)
    {
        part.LocalScale = new Vector3(1, 0, 1);
        Tween.Scale(part, Vector3.One, seconds).SetEaseOutSine();
    }

    void RefreshLists()
    {
        categoriesList.Refresh();
        productsList.Refresh();
    }

    static void SetHouseScreenVisibility(bool visible)
    {
        if (HouseScreen.instance is { } house)
        {
            house.mainCanvas.Enabled = visible;
            var inTutorial = GameManager.playerData?.profile?.IsInTutorial() ?? false;
            house.topPanel.SetPanelVisibility(visible, visible, visible && !inTutorial);
            if (!visible)
                house.ClosePanels(null);
        }

        // The panel is switched off while the shop is open, so it must be switched on again after, or no message would show.
        if (visible)
            InformationPanel.Show();
        else
            InformationPanel.Hide();
        MainCamera.SetRenderingStatus(visible);
        Analytics.SetCurrentScreen(visible ? Analytics.ScreenHouseScreen : Analytics.ScreenShopScreen);
    }

    // The font's name comes from the texts, so that each language can bring its own.
    void WriteCounter()
    {
        if (GameManager.playerData?.profile is not { } profile)
            return;

        var font = LocalizationUtils.GetTranslation("OpenSans_Condensed-ExtraBold SDF").Replace("Fonts & Materials/", "", StringComparison.Ordinal);
        var unlocked = profile.unlockedProducts.Count.ToString(CultureInfo.InvariantCulture);
        var locked = provider.lockedProductsOnStart.ToString(CultureInfo.InvariantCulture);
        LocalizationUtils.SetText(unlockedProductsText,
            $"<sprite=\"lock\" name=\"lock\">   {LocalizationUtils.GetTranslation("Unlocked items")}: <font=\"{font}\"><voffset=-0.05em>{unlocked}/{locked}");
    }
}
