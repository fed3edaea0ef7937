namespace FreshCoat.Game;

/// <summary>
/// The tile trowel's button to the shop. It names and pictures the kind of covering wanted: the one that the shop shows, the one
/// that the task in focus asks for, or else the one in the trowel, with facade panels outdoors.
/// </summary>
public sealed class ChooseTilesButton : Component
{
    public required MobileButton button { get; init; }

    /// <summary>The panel whose task in focus may name the covering; the house's own when none is set.</summary>
    public TasksPanel? tasksPanel { get; init; }

    public Sprite? facadePanelsSprite { get; init; }

    public Sprite? panelsSprite { get; init; }

    public Sprite? tilesSprite { get; init; }

    public Sprite? wallpapersSprite { get; init; }

    /// <summary>The kind of covering shown.</summary>
    public FurnitureTag currentFurnitureTag { get; private set; } = FurnitureTag.WallFinish;

    /// <summary>Shows or hides the button and brings its words and picture up to date.</summary>
    public void UpdateLook(bool isActive, FurnitureCategoryData? categoryData)
    {
        button.Owner.Active = isActive;
        var kind = ChooseKind(categoryData);
        if (kind == currentFurnitureTag)
            return;

        (Sprite? sprite, string? category) = kind switch
        {
            FurnitureTag.Panel => (panelsSprite, "Panels"),
            FurnitureTag.Tile => (tilesSprite, "Tiles"),
            FurnitureTag.Wallpaper => (wallpapersSprite, "Wallpapers"),
            FurnitureTag.PanelFacade => (facadePanelsSprite, "Panels"),
            _ => (null, null),
        };
        if (category is not null)
        {
            button.SetText(LocalizationUtils.GetCategoryName(category));
            button.buttonImage?.Sprite = sprite;
        }
        currentFurnitureTag = kind;
    }

    FurnitureTag ChooseKind(FurnitureCategoryData? categoryData)
    {
        if (categoryData is not null)
            return KindAmong(categoryData.tags.Contains) ?? currentFurnitureTag;

        // A task in focus that is laid with the trowel names its covering; a painting task says nothing of the trowel's.
        var storage = FurnitureDataStorage.instance;
        if ((tasksPanel ?? TasksPanel.instance)?.GetActiveTaskData() is CoverWallsTaskData { action: CoverWallsTaskData.Action.Tile } task)
            return storage.GetFurnitureData(task.prefabName) is { } product ? KindAmong(product.HasTag) ?? currentFurnitureTag : currentFurnitureTag;

        var kind = PlayerHead.instance?.GetTool<ToolTileTrowel>()?.wallCoveringFurnitureData is { } covering
            ? KindAmong(covering.HasTag) ?? currentFurnitureTag
            : currentFurnitureTag;
        if (PlayerHead.instance?.room is null)
            return FurnitureTag.PanelFacade;
        return kind is FurnitureTag.Panel or FurnitureTag.Tile or FurnitureTag.Wallpaper ? kind : FurnitureTag.Tile;
    }

    // Wallpaper before facade panels, before panels, before tiles.
    static FurnitureTag? KindAmong(Func<FurnitureTag, bool> has) =>
        has(FurnitureTag.Wallpaper) ? FurnitureTag.Wallpaper
        : has(FurnitureTag.PanelFacade) ? FurnitureTag.PanelFacade
        : has(FurnitureTag.Panel) ? FurnitureTag.Panel
        : has(FurnitureTag.Tile) ? FurnitureTag.Tile
        : null;
}
