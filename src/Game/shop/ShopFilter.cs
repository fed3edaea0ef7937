/*
 * Turns a category, a search, the current task or the object the player aims at into the settings
 * of the shop's product page. CreateFromRaycastTarget starts from the tool in hand and, for the
 * hands, leaves the choice to CreateForToolHands, which tests the target kind by kind. Most paths
 * then end in AssignScrollToFurniture, which changes the filter it is given and returns the same
 * object. Null and an empty list mean different things throughout, and filters with the same
 * content compare as equal even when their lists were built separately.
 */
namespace FreshCoat.Game;

/// <summary>
/// What the shop's second page shows: a category, the tags that pick the bar's categories and the grid's products, a search, and a
/// product to scroll to. The fixed lists are shared, so that the catalogue provider knows a repeated filter by identity.
/// </summary>
public sealed partial class ShopFilter
{
    /// <summary>
    /// The catalogue name looked up for a plastering task, whatever the task itself holds.
    /// </summary>
    const string PLASTER_PRODUCT = "coat_bucket";

    /// <summary>
    /// An empty list is not null: IsEmpty and SameTags tell the two apart. A list added here
    /// belongs in staticFilters too, and that property must stay below these fields, because static
    /// initialisers run in textual order and a field read too early would still be null.
    /// </summary>
    public static readonly IReadOnlyList<FurnitureTag> EmptyFilter = [];
    public static readonly IReadOnlyList<FurnitureTag> PaintsFilter = [FurnitureTag.Paint];
    public static readonly IReadOnlyList<FurnitureTag> IndoorPaintsFilter =
        [FurnitureTag.PaintEmulsion, FurnitureTag.PaintStucco, FurnitureTag.PaintStructural];
    public static readonly IReadOnlyList<FurnitureTag> OutdoorPaintsFilter = [FurnitureTag.PaintFacade];
    /// <summary>
    /// Looked up to find the category for plastering and wall-covering tasks and for the trowels
    /// indoors.
    /// </summary>
    public static readonly IReadOnlyList<FurnitureTag> WallFinishesFilter = [FurnitureTag.WallFinish];
    public static readonly IReadOnlyList<FurnitureTag> IndoorPanelsFilter = [FurnitureTag.Panel, FurnitureTag.Tile, FurnitureTag.Wallpaper];
    public static readonly IReadOnlyList<FurnitureTag> OutdoorPanelsFilter = [FurnitureTag.PanelFacade];
    public static readonly IReadOnlyList<FurnitureTag> PanelsFilter = [FurnitureTag.Panel];
    public static readonly IReadOnlyList<FurnitureTag> TilesFilter = [FurnitureTag.Tile];
    public static readonly IReadOnlyList<FurnitureTag> WallpapersFilter = [FurnitureTag.Wallpaper];
    public static readonly IReadOnlyList<FurnitureTag> PlasterFilter = [FurnitureTag.Plaster];
    public static readonly IReadOnlyList<FurnitureTag> ExteriorDoorsFilter = [FurnitureTag.DoorExterior];
    public static readonly IReadOnlyList<FurnitureTag> InteriorDoorsFilter = [FurnitureTag.DoorInterior];
    public static readonly IReadOnlyList<FurnitureTag> DoubleInteriorDoorFilter = [FurnitureTag.DoorDoubleInterior];
    public static readonly IReadOnlyList<FurnitureTag> DoubleExteriorDoorFilter = [FurnitureTag.DoorDoubleExterior];
    public static readonly IReadOnlyList<FurnitureTag> FittingsFilter = [FurnitureTag.Fitting];
    public static readonly IReadOnlyList<FurnitureTag> CeilingLightsFilter = [FurnitureTag.LightCeiling];
    public static readonly IReadOnlyList<FurnitureTag> WallLightsFilter = [FurnitureTag.LightWall];
    public static readonly IReadOnlyList<FurnitureTag> FireplacesFilter = [FurnitureTag.Fireplace];
    public static readonly IReadOnlyList<FurnitureTag> GutterFilter = [FurnitureTag.Gutter];
    public static readonly IReadOnlyList<FurnitureTag> SidewalkFilter = [FurnitureTag.Sidewalk];
    public static readonly IReadOnlyList<FurnitureTag> TerraceFilter = [FurnitureTag.Terrace];
    public static readonly IReadOnlyList<FurnitureTag> CurtainsFilter = [FurnitureTag.WindowCurtain];
    public static readonly IReadOnlyList<FurnitureTag> StairsFilter = [FurnitureTag.FurnitureStairs];
    public static readonly IReadOnlyList<FurnitureTag> RoofsFilter = [FurnitureTag.Roof, FurnitureTag.RoofPanel, FurnitureTag.RoofSiding];
    public static readonly IReadOnlyList<FurnitureTag> InsideWallCorners = [FurnitureTag.InsideWallCorner];
    public static readonly IReadOnlyList<FurnitureTag> OutsideWallCorners = [FurnitureTag.OutsideWallCorner];
    public static readonly IReadOnlyList<FurnitureTag> FenceFilters =
    [
        FurnitureTag.FenceMid, FurnitureTag.FenceRight, FurnitureTag.FenceSmallMid, FurnitureTag.FenceSmallRight,
        FurnitureTag.DrivewayGate, FurnitureTag.WicketGate,
    ];

    /// <summary>Every fixed list, for checking that the catalogue files each of their tags under some category.</summary>
    public static IReadOnlyList<IReadOnlyList<FurnitureTag>> staticFilters { get; } =
    [
        EmptyFilter, PaintsFilter, IndoorPaintsFilter, OutdoorPaintsFilter, WallFinishesFilter, IndoorPanelsFilter, OutdoorPanelsFilter,
        PanelsFilter, TilesFilter, WallpapersFilter, PlasterFilter, ExteriorDoorsFilter, InteriorDoorsFilter, DoubleInteriorDoorFilter,
        DoubleExteriorDoorFilter, FittingsFilter, CeilingLightsFilter, WallLightsFilter, FireplacesFilter, GutterFilter, SidewalkFilter,
        TerraceFilter, CurtainsFilter, StairsFilter, RoofsFilter, InsideWallCorners, OutsideWallCorners, FenceFilters,
    ];

    /// <summary>The category at the head of the product page.</summary>
    public FurnitureCategoryData? categoryData { get; set; }

    /// <summary>Picks the categories of the bar; none leaves them all.</summary>
    public IReadOnlyList<FurnitureTag>? categoryFilter { get; set; }

    /// <summary>Picks the products; none leaves them all.</summary>
    public IReadOnlyList<FurnitureTag>? furnitureFilter { get; set; }

    /// <summary>
    /// Compared by reference in Equals and IsValid, so it has to be the catalogue's own object and
    /// not a copy with the same data.
    /// </summary>
    public FurnitureData? scrollToFurniture { get; set; }

    public string searchPhrase { get; init; } = "";

    /// <summary>Made from what the player aims at, which then wins over the task's product.</summary>
    public bool fromRaycastTarget { get; init; }

    /// <summary>
    /// Read afresh at each use, so a filter does not hold on to an earlier catalogue.
    /// </summary>
    static FurnitureDataStorage catalogue => FurnitureDataStorage.instance;

    /// <summary>A leaf shows its own tags; a parent shows its children. No category points at the current task's product.</summary>
    public static ShopFilter Create(FurnitureCategoryData? categoryData)
    {
        // With no category the task on the button may still fill in a product, its category and
        // its tags, so the result is not necessarily empty.
        if (categoryData is null)
            return AssignScrollToFurniture(new ShopFilter());

        var filter = new ShopFilter { categoryData = categoryData };
        // Without subcategories both filters take the category's own list, not a copy. With
        // subcategories both stay null.
        if (categoryData.categories.Count == 0)
            filter.categoryFilter = filter.furnitureFilter = categoryData.tags;
        return filter;
    }

    public static ShopFilter Create(string searchPhrase) => new() { searchPhrase = searchPhrase };

    /// <summary>Points the filter at the product that the task on the task button asks for, unless the aimed object rules it out.</summary>
    public static ShopFilter AssignScrollToFurniture(ShopFilter filter)
    {
        if (TasksPanel.instance?.GetTaskDataShownOnButton() is not { } task)
            return filter;
        if (catalogue.GetFurnitureData(ProductNamedBy(task)) is not { } product)
            return filter;
        // The aimed object wins here. A roller's paint filter ignores a task that asks for a tile,
        // and an aim that gave no product tags, such as an unknown object, takes no product from
        // the task either.
        if (filter.fromRaycastTarget && (filter.furnitureFilter is null || !product.HasOneOfTags(filter.furnitureFilter)))
            return filter;

        filter.scrollToFurniture = product;
        // A category chosen earlier is kept, but the product tags further down are replaced all
        // the same. The bar's categoryFilter is left as it was.
        if (filter.categoryData is null)
        {
            // Both wall tasks open the category of wall finishes instead of the product's own.
            filter.categoryData = task.type is OrderTaskData.Type.PlasterWalls or OrderTaskData.Type.CoverWalls
                ? catalogue.GetCategoryData(WallFinishesFilter)
                : product.categoryData;
        }

        // Narrows the grid to the kind of the task's product: three indoor paint tags can become
        // the tags of one category. If no category is found for the product's tags, the earlier
        // filter stays.
        if (task.type == OrderTaskData.Type.PlasterWalls)
            filter.furnitureFilter = PlasterFilter;
        else if (catalogue.GetCategoryData(product.tags) is { } category)
            filter.furnitureFilter = category.tags;
        return filter;
    }

    /// <summary>
    /// The first matching arm wins, so Replace must stand before the general furnishing arm, which
    /// would otherwise take it. A task of another kind names no product.
    /// </summary>
    static string? ProductNamedBy(OrderTaskData task) => task switch
    {
        { type: OrderTaskData.Type.PlasterWalls } => PLASTER_PRODUCT,
        CoverWallsTaskData cover => cover.prefabName,
        FurnishTaskData { action: FurnishTaskData.Action.Replace } furnish => furnish.GetRaycastTargetFurniturePrefabName(furnish.furnitureToRemove),
        FurnishTaskData furnish => furnish.GetFirstNonCompleteFurnitureToAddPrefabName(),
        BuyDoorsTaskData doors => doors.GetFirstNonCompleteFurnitureToAddPath(),
        _ => null,
    };

    /// <summary>What fits the object that the hands aim at, and the blind that they aim at, if any.</summary>
    public static ShopFilter CreateForToolHands(SceneObject? handsRaycastTarget, SceneObject? windowBlindTarget)
    {
        // The first test that recognises the target decides. If none does, only fromRaycastTarget
        // is set, which IsEmpty does not look at, so the filter still counts as empty.
        var filter = new ShopFilter { fromRaycastTarget = true };
        if (handsRaycastTarget is not { } target)
            return filter;

        if (FixedListFor(target) is { } list)
        {
            filter.categoryFilter = filter.furnitureFilter = list;
            return filter;
        }

        if (target.Tag == ObjectTags.FENCE)
        {
            // The name comes from the prefab lookup by id, and from the object itself when the
            // lookup gives none.
            if (catalogue.GetFurnitureData(PrefabLookup.instance?.GetPrefabName(target.Id) ?? target.Name) is not { } fence)
                return filter;
            // Keeps just the fence kinds that this piece has, in the order of FenceFilters. A
            // fence tagged FenceMid alone gives a list of that one tag; a piece with none of them
            // gives an empty list, not null.
            List<FurnitureTag> kinds = [.. FenceFilters.Where(fence.HasTag)];
            filter.categoryFilter = filter.furnitureFilter = kinds;
            return filter;
        }

        if (target.Layer == PhysicsMasks.Windows || Window.HasWindowTag(target))
        {
            // A new list for each aim, so two filters for the same window match by content and not
            // by reference.
            List<FurnitureTag> window = [FurnitureTag.Window];
            filter.categoryFilter = window;
            List<FurnitureTag>? products = null;
            // The furniture's object tag has to be spelt like a FurnitureTag, case included. If it
            // does not parse, the list stays null for now.
            if (target.GetInParents<Furniture>()?.Owner.Tag is { } tag && Enum.TryParse<FurnitureTag>(tag, out var windowTag))
                products = [windowTag];
            // Adds the blind to the window's tag, or starts the list with it. Window and blind
            // give two tags, one of them gives one, and neither leaves null, which does not narrow
            // the products.
            if (windowBlindTarget is not null && Enum.TryParse<FurnitureTag>(windowBlindTarget.Tag, out var blindTag))
                (products ??= []).Add(blindTag);
            filter.furnitureFilter = products;
            // Set here because the product tags may be null, and CreateFromRaycastTarget can find
            // a missing category only from those.
            filter.categoryData = catalogue.GetCategoryData(window);
            return filter;
        }

        // The layer applies to the name test alone; an object tagged as curtains matches on
        // whatever layer it is.
        if ((target.Layer == PhysicsMasks.BuildingBlocks && target.Name.Contains("wall_window_top", StringComparison.Ordinal)) || target.Tag == ObjectTags.CURTAINS)
        {
            filter.categoryFilter = filter.furnitureFilter = CurtainsFilter;
            return filter;
        }

        if (target.Tag is ObjectTags.CLOTH_ON_HANGER or ObjectTags.HANGER or ObjectTags.HANGERS_PARENT)
        {
            List<FurnitureTag> cloth = [FurnitureTag.ClothOnHanger];
            filter.categoryFilter = filter.furnitureFilter = cloth;
            return filter;
        }

        if (DoorBounding.FindDoorTransformFromTransform(target) is { } doorObject)
        {
            // A door object without a Door component ends the search with nothing chosen; the
            // frame test below is not tried.
            if (doorObject.Get<Door>() is not { } door)
                return filter;
            filter.categoryFilter = filter.furnitureFilter = door.type switch
            {
                Door.Type.Exterior => ExteriorDoorsFilter,
                Door.Type.DoubleExterior => DoubleExteriorDoorFilter,
                Door.Type.DoubleInterior => DoubleInteriorDoorFilter,
                _ => InteriorDoorsFilter,
            };
            return filter;
        }

        // Reached when no door was found. A frame does not tell its door's type here, so it gets
        // interior doors.
        if (target.GetInParents<DoorBounding>() is { isFrame: true })
            filter.categoryFilter = filter.furnitureFilter = InteriorDoorsFilter;
        return filter;
    }

    /// <summary>
    /// Order matters: the name test for terraces comes last, so a tagged object keeps its own list
    /// even if its name contains the word. The test is case-sensitive: "terrace_01" matches and
    /// "Terrace_01" does not. A roof tag without a Roof component falls through to that test.
    /// </summary>
    static IReadOnlyList<FurnitureTag>? FixedListFor(SceneObject target) => target switch
    {
        { Layer: PhysicsMasks.RadiatorPlacements or PhysicsMasks.Radiators } => FittingsFilter,
        { Tag: ObjectTags.ENERGY_SOCKET_SLOT or ObjectTags.ENERGY_SOCKET or ObjectTags.LIGHT_SWITCH or ObjectTags.VENT } => FittingsFilter,
        { Layer: PhysicsMasks.Default, Tag: ObjectTags.STAIRS } => StairsFilter,
        // The roof stands on the furniture layer with the rest of the house's outside, so it is known by its tag and component.
        { Tag: ObjectTags.ROOF } when target.Has<Roof>() => RoofsFilter,
        { Layer: PhysicsMasks.Furniture, Tag: ObjectTags.HOUSE_INSIDE_CORNER } => InsideWallCorners,
        { Layer: PhysicsMasks.Furniture, Tag: ObjectTags.HOUSE_OUTSIDE_CORNER } => OutsideWallCorners,
        { Tag: ObjectTags.CEILING_LIGHT } => CeilingLightsFilter,
        { Tag: ObjectTags.WALL_LIGHT } => WallLightsFilter,
        { Tag: ObjectTags.FIREPLACE } => FireplacesFilter,
        { Tag: ObjectTags.GUTTER } => GutterFilter,
        { Tag: ObjectTags.SIDEWALK } => SidewalkFilter,
        _ when target.Name.Contains("terrace", StringComparison.Ordinal) => TerraceFilter,
        _ => null,
    };

    /// <summary>Nothing chosen: the shop shows its first page.</summary>
    public bool IsEmpty() =>
        categoryData is null && categoryFilter is null && furnitureFilter is null && scrollToFurniture is null && searchPhrase == "";

    /// <summary>
    /// An aimed filter differs from one with the same content that was not made by aiming, because
    /// AssignScrollToFurniture treats the two differently.
    /// </summary>
    public bool Equals(ShopFilter? other) =>
        other is not null
        && fromRaycastTarget == other.fromRaycastTarget
        && ReferenceEquals(scrollToFurniture, other.scrollToFurniture)
        && searchPhrase == other.searchPhrase
        && (categoryData is null ? other.categoryData is null : categoryData.Equals(other.categoryData))
        && SameTags(categoryFilter, other.categoryFilter)
        && SameTags(furnitureFilter, other.furnitureFilter);

    /// <summary>
    /// Null equals only null, not an empty list, and order counts: Panel then Tile differs from
    /// Tile then Panel.
    /// </summary>
    static bool SameTags(IReadOnlyList<FurnitureTag>? one, IReadOnlyList<FurnitureTag>? other) =>
        one is null ? other is null : other is not null && one.SequenceEqual(other);

    /// <summary>What fits what the player aims at or does with the tool in hand, pointed at the task's product; none outside a house.</summary>
    public static ShopFilter? CreateFromRaycastTarget()
    {
        // Null means that no filter could be made, which is not the same as an empty filter.
        if (PlayerHead.instance is not { } head || TasksPanel.instance is null)
            return null;

        var filter = new ShopFilter { fromRaycastTarget = true };
        var indoors = head.room is not null;
        switch (head.selectedToolId)
        {
            // The target is the door of a frame ahead, else the object that owns the aimed
            // furniture script, else the bare object hit.
            case Tool.HANDS when head.GetTool<ToolHands>() is { } hands:
                filter = CreateForToolHands(DoorFrameAhead(head) ?? hands.raycastTargetFurnitureScript?.Owner ?? hands.raycastTarget, hands.windowBlindTarget);
                break;
            case Tool.ROLLER:
                var paints = indoors ? IndoorPaintsFilter : OutdoorPaintsFilter;
                (filter.categoryFilter, filter.furnitureFilter) = (paints, paints);
                // Set here because the fallback after the switch would search by the three indoor
                // tags instead of the general paint tag.
                filter.categoryData = catalogue.GetCategoryData(indoors ? PaintsFilter : OutdoorPaintsFilter);
                break;
            case Tool.TILE_TROWEL:
                // Returns at once with a filter that does not count as aimed, so the task's
                // product is not applied. Only if the catalogue has no category for the covering
                // does Create turn to the task.
                if (TileTrowelCovering(head, indoors) is { } coverings)
                    return Create(catalogue.GetCategoryData(coverings));
                var panels = indoors ? IndoorPanelsFilter : OutdoorPanelsFilter;
                (filter.categoryFilter, filter.furnitureFilter) = (panels, panels);
                filter.categoryData = catalogue.GetCategoryData(indoors ? WallFinishesFilter : OutdoorPanelsFilter);
                break;
            // The bar gets the empty list and not null, which would leave it all its categories.
            case Tool.PLASTERING_TROWEL:
                (filter.categoryFilter, filter.furnitureFilter) = (EmptyFilter, PlasterFilter);
                filter.categoryData = catalogue.GetCategoryData(WallFinishesFilter);
                break;
        }

        // Covers the targets for which only tags were chosen, such as sockets, doors and fences.
        if (filter.categoryData is null && filter.furnitureFilter is { } products)
            filter.categoryData = catalogue.GetCategoryData(products);
        // Comes last, because it checks the task's product against the tags chosen above and fills
        // the category only if it is still missing.
        return AssignScrollToFurniture(filter);
    }

    /// <summary>Whether the product to scroll to is still the one that the task would point a new filter at.</summary>
    public bool IsValid() => ReferenceEquals(scrollToFurniture, AssignScrollToFurniture(new ShopFilter()).scrollToFurniture);

    /// <summary>
    /// The length of the ray. If it meets no door frame, the hands' own target is used.
    /// </summary>
    const float DOOR_FRAME_REACH = 3;

    // A door frame close ahead stands for its door, whatever else the hands aim at.
    static SceneObject? DoorFrameAhead(PlayerHead head) =>
        Physics.Raycast(head.Owner.Position, head.Owner.Forward, DOOR_FRAME_REACH, PhysicsMasks.RaycastSensitiveLayersMask, out var hit)
        && hit.Owner.Layer == PhysicsMasks.DoorFrames
            ? hit.Owner.Parent
            : null;

    // A trowel loaded with a covering shows that covering's kind, unless the task in focus is to cover walls.
    static IReadOnlyList<FurnitureTag>? TileTrowelCovering(PlayerHead head, bool indoors)
    {
        // On null the caller falls back to the general panel lists, where a task to cover walls
        // can still point at its product. This asks for the current task, not the one shown on the
        // button.
        if (TasksPanel.instance?.GetCurrentTaskData() is { type: OrderTaskData.Type.CoverWalls }
            || head.GetTool<ToolTileTrowel>()?.wallCoveringFurnitureData is not { } covering)
            return null;

        // Later tests overwrite earlier ones, so a covering tagged both Tile and Wallpaper counts
        // as wallpaper.
        IReadOnlyList<FurnitureTag>? picked = null;
        if (covering.HasTag(FurnitureTag.Tile))
            picked = TilesFilter;
        if (covering.HasTag(FurnitureTag.Panel))
            picked = PanelsFilter;
        if (covering.HasTag(FurnitureTag.PanelFacade))
            picked = OutdoorPanelsFilter;
        if (covering.HasTag(FurnitureTag.Wallpaper))
            picked = WallpapersFilter;
        if (picked is null)
            return null;
        // Outdoors a recognised covering of whatever kind, even a tile, leads to facade panels.
        if (!indoors)
            return OutdoorPanelsFilter;
        // These comparisons are by reference, which works because picked is one of the shared
        // lists. Indoors a facade panel is the one kind left over, and it opens wall finishes in
        // general.
        return picked == TilesFilter || picked == PanelsFilter || picked == WallpapersFilter ? picked : WallFinishesFilter;
    }
}
