namespace FreshCoat.Dev;

/// <summary>Every product is solid, so that it can be aimed at and picked up, and the shop can name and file it.</summary>
sealed class ProductCheck : IContentCheck
{
    public void Run(ContentReport report)
    {
        GameManager.assetBundleHandler.Init();
        var ghosts = ProductRange.Variants.Keys
            .Where(name => Bundles.Templates.Load<SceneObject>(name)!.GetInChildren<Collider>(includeInactive: true) is null);
        report.Problems.AddRange(ghosts.Select(name => $"The product \"{name}\" has no collider."));
        foreach (var product in Catalogue.Records.Values.Where(product => product is { prefabParent: "", index: >= 0 }))
        {
            if (product.categoryData is null)
                report.Problems.Add($"No category covers the product \"{product.prefabName}\".");
            if (LocalizationUtils.GetProductName(product.prefabName).Split("<br>") is not [_, var name] || name.Contains('#'))
                report.Problems.Add($"The product \"{product.prefabName}\" has no name of the form \"Category<br>Name\".");
            if (LocalizationUtils.GetProductDescription(product.prefabName).EndsWith("#description", StringComparison.Ordinal))
                report.Problems.Add($"The product \"{product.prefabName}\" has no description.");
        }
        CheckFooting(report);
        CheckShop(report);
        report.Counts["products"] = ProductRange.Variants.Count;
    }

    /// <summary>How far the solid box of a standing product may end above or below what shows of it.</summary>
    const float FootingTolerance = 0.02f;

    // A standing product is set down by its solid box, so a box that stops short of its legs sinks them into the floor.
    static void CheckFooting(ContentReport report)
    {
        foreach (var product in Catalogue.Records.Values.Where(product => product.snapMode is Snapper.SnapMode.SnapToFloors or Snapper.SnapMode.SnapToSurfaces))
        {
            if (Bundles.Templates.Load<SceneObject>(product.prefabName) is { } template && FootingGap(template) is { } gap && MathF.Abs(gap) > FootingTolerance)
                report.Problems.Add(FormattableString.Invariant($"The product \"{product.prefabName}\" stands on a solid box {gap:0.###} m off its lowest part."));
        }
    }

    /// <summary>How far the bottom of a template's solid boxes lies above the bottom of what shows of it; none without either.</summary>
    internal static float? FootingGap(SceneObject template)
    {
        var solid = Lowest(template.GetAllInChildren<BoxCollider>(includeInactive: true).Where(box => !box.IsTrigger)
            .SelectMany(box => Corners(box.Center - box.Size / 2, box.Center + box.Size / 2).Select(corner => Vector3.Transform(corner, box.Owner.ToWorld))));
        var shown = Lowest(template.GetAllInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer.Mesh is not null)
            .SelectMany(renderer => Corners(renderer.Mesh!.Bounds.Min, renderer.Mesh.Bounds.Max).Select(corner => Vector3.Transform(corner, renderer.Owner.ToWorld))));
        return solid - shown;
    }

    static float? Lowest(IEnumerable<Vector3> points) => points.Select(point => (float?)point.Y).Min();

    static IEnumerable<Vector3> Corners(Vector3 min, Vector3 max) =>
        from x in (float[])[min.X, max.X]
        from y in (float[])[min.Y, max.Y]
        from z in (float[])[min.Z, max.Z]
        select new Vector3(x, y, z);

    // The shop finds categories by their tags, and tiles show and check the main product's price for every colour.
    static void CheckShop(ContentReport report)
    {
        var catalogue = FurnitureDataStorage.instance;
        var categories = catalogue.categories.GetCategoryList();
        foreach (var tag in ShopFilter.staticFilters.SelectMany(filter => filter).Distinct().Where(tag => catalogue.GetCategoryData([tag]) is null))
            report.Problems.Add($"No shop category covers the tag {tag}, which the shop filters by.");
        foreach (var twins in categories.Where(category => category.categories.Count == 0).GroupBy(category => string.Join(",", category.tags)).Where(group => group.Count() > 1))
            report.Problems.Add($"The shop categories {string.Join(" and ", twins.Select(category => category.localizationKey))} have the same tags.");
        foreach (var key in (string[])["Panels", "Tiles", "Wallpapers", "Paints"])
        {
            if (!categories.Exists(category => category.localizationKey == key))
                report.Problems.Add($"There is no shop category \"{key}\".");
        }
        foreach (var variant in Catalogue.Records.Values.Where(product => product.prefabParent != ""))
        {
            if (catalogue.GetFurnitureData(variant.prefabParent) is { } main && !Maths.Nearly(main.price, variant.price))
                report.Problems.Add($"The variant \"{variant.prefabName}\" is priced apart from \"{main.prefabName}\".");
        }
    }
}
