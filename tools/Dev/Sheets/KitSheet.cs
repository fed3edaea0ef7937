namespace FreshCoat.Dev;

/// <summary>The kits that products come in when assembly is on, each beside its product, and the products that the shop swaps in place.</summary>
sealed class KitSheet : ISheet
{
    static readonly string[] Kits = ["radiator_panel", "washbasin_wall", "shower_tray_square", "shelf_cube"];

    // The fences, lights, fireplaces and clothes that the shop swaps in place.
    static string[] Swapped => [.. ProductRange.Variants.Keys.Where(name => name.StartsWith("fence_", StringComparison.Ordinal) || name.Contains("light_", StringComparison.Ordinal) || name.StartsWith("fireplace_", StringComparison.Ordinal) || name == "coat_on_hanger")];

    public string Name => "kits";

    public void Draw(string folder) =>
        ContactSheet.Save(folder, Name, Kits.SelectMany(product => new[] { product + "_asm", product }).Concat(Swapped).Select(ContactSheet.Portrait));
}
