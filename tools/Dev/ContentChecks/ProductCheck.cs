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
        report.Counts["products"] = ProductRange.Variants.Count;
    }
}
