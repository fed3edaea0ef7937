using static FreshCoat.Content.Patterns;
using static FreshCoat.Game.PaintBucket;

namespace FreshCoat.Content;

/// <summary>The coverings that the game asks for by name, and a few plain ones for houses to start with.</summary>
sealed class BasicCoverings : CoveringRange
{
    public override void Publish()
    {
        AddBare(MaterialCache.PLAIN_COVERING, Plaster.Tinted(Color.Hex(0xE4DFD6)));
        AddTexture("wall_paint_03_hilight", Stucco, 256);

        // What a new floor, a new wall, the outer skin and the plinth are given.
        AddTiles("tiles_30", Planks(Color.Hex(0xB8976F), boards: 6), ObjectTags.WOOD);
        AddTiles("tiles_38_b", Brick(Color.Hex(0xB0664A), Color.Hex(0xCFC6B8)));
        AddTiles("tiles_outdoor_01", Siding(Color.Hex(0xF2E6CC)), outdoor: true);
        AddPaint("paint_707", Color.Hex(0x83827E), PaintType.Facade);

        AddPaint("paint_chalk", Color.Hex(0xF4F0E8));
        AddPaint("paint_linen", Color.Hex(0xE9DCC5));
        AddPaint("paint_sage", Color.Hex(0xB4C2A6));
        AddPaint("paint_mist", Color.Hex(0xB5C8D2));
        AddTiles("panels_oak_chevron", Chevron(Color.Hex(0xC69C69)), ObjectTags.WOOD);
        AddTiles("tiles_limestone", Tiles(Color.Hex(0xDAD2C3), Color.Hex(0xA9A194), columns: 2, rows: 2), ObjectTags.TILES);
        AddTiles("tiles_metro_white", Tiles(Color.Hex(0xEEF0EC), Color.Hex(0xB9BCB8), columns: 4, rows: 8, shift: 0.5f), ObjectTags.TILES);
    }
}
