namespace FreshCoat.Dev;

/// <summary>The kits that products come in when assembly is on, each beside its product.</summary>
sealed class KitSheet : ISheet
{
    static readonly string[] Kits = ["radiator_panel", "washbasin_wall", "shower_tray_square", "shelf_cube"];

    public string Name => "kits";

    public void Draw(string folder) =>
        ContactSheet.Save(folder, Name, Kits.SelectMany(product => new[] { product + "_asm", product }).Select(ContactSheet.Portrait));
}
