namespace FreshCoat.Dev;

/// <summary>Every product is solid, so that it can be aimed at and picked up.</summary>
sealed class ProductCheck : IContentCheck
{
    public void Run(ContentReport report)
    {
        var ghosts = ProductRange.Variants.Keys
            .Where(name => Bundles.Templates.Load<SceneObject>(name)!.GetInChildren<Collider>(includeInactive: true) is null);
        report.Problems.AddRange(ghosts.Select(name => $"The product \"{name}\" has no collider."));
        report.Counts["products"] = ProductRange.Variants.Count;
    }
}
