using static FreshCoat.Content.Patterns;
using static FreshCoat.Game.PaintBucket;

namespace FreshCoat.Content;

/// <summary>A paint of every kind, and wallpaper and facade panels beside the tiles and panels, for the roller and the tile trowel.</summary>
sealed class RenovationCoverings : CoveringRange
{
    public override void Publish()
    {
        AddPaint("paint_sand", Color.Hex(0xE2CFAE), PaintType.Stucco);
        AddPaint("paint_terracotta", Color.Hex(0xC9825F), PaintType.Structural);
        AddPaint("paint_facade_white", Color.Hex(0xEEEAE1), PaintType.Facade);

        AddTiles("wallpaper_sprigs", Sprigs(Color.Hex(0xF3EEE2), Color.Hex(0x7E9A78)));
        AddTiles("wallpaper_stripes", Stripes(Color.Hex(0xEFE6D6), Color.Hex(0xC9B48F), count: 10));
        AddTiles("panels_walnut", Planks(Color.Hex(0x7C5538), boards: 5, lengths: 2), ObjectTags.WOOD);
        AddTiles("panels_facade_slate", Siding(Color.Hex(0x6F7A80), boards: 8), outdoor: true);
    }
}
