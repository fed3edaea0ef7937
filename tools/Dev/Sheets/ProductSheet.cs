/*
 * Photographs the product range in two sheets: one of the names that key the variants, the other
 * of the variants listed under them.
 */
namespace FreshCoat.Dev;

sealed class ProductSheet : ISheet
{
    public string Name => "products";

    public void Draw(string folder) => ContactSheet.Save(folder, Name, ProductRange.Variants.Keys.Select(ContactSheet.Portrait));
}

/// <summary>The products' other colours.</summary>
sealed class VariantSheet : ISheet
{
    public string Name => "variants";

    /// <summary>
    /// The lists are joined in turn, so a product's colours stay together.
    /// </summary>
    public void Draw(string folder) =>
        ContactSheet.Save(folder, Name, ProductRange.Variants.Values.SelectMany(names => names).Select(ContactSheet.Portrait));
}
