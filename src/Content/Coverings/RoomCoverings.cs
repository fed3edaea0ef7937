/*
 * Registers a fixed range of coverings through the inherited AddTiles, one call for each, and
 * keeps no state of its own. A call pairs a name with a pattern composed from the statically
 * imported Patterns, which is why Tiles or Planks stand without a class name. Tiles, boards,
 * carpets and indoor panels also pass a material tag; wallpapers pass none, and claddings set the
 * outdoor flag instead. No call uses the result of another.
 */
using static FreshCoat.Content.Patterns;

namespace FreshCoat.Content;

/// <summary>Floors, tiles, wallpapers, panels and facade claddings enough for every room of a house to differ.</summary>
sealed class RoomCoverings : CoveringRange
{
    /// <summary>
    /// The names are keys, as a plan's cover task picks its product by such a word, so renaming one
    /// can break what refers to it. They differ from each other and from those of
    /// RenovationCoverings, which already has panels_walnut.
    /// </summary>
    public override void Publish()
    {
        // Tiles, floorboards and carpets for floors and walls.
        AddTiles("tiles_terracotta", Tiles(Color.Hex(0xAF6A4C), Color.Hex(0xD9CCB6), columns: 3, rows: 3), ObjectTags.TILES);
        // The counts are even wherever a second colour is given (4, 8 and 12), so colours that
        // alternate still alternate where one repeat meets the next.
        AddTiles("tiles_chequer", Tiles(Color.Hex(0xF1EFE9), Color.Hex(0x9C9B97), columns: 4, rows: 4, second: Color.Hex(0x2B2D31)), ObjectTags.TILES);
        AddTiles("tiles_slate", Tiles(Color.Hex(0x535A61), Color.Hex(0x33373B), columns: 2, rows: 3, shift: 0.5f).Under(Speckle), ObjectTags.TILES);
        AddTiles("tiles_marble", Tiles(Color.Hex(0xF2F0EC), Color.Hex(0xC4C1BA), columns: 2, rows: 2).Under(Marble), ObjectTags.TILES);
        // Twice as many rows as columns makes a tile twice as wide as high on a square repeat: 1/4
        // by 1/8 here, 1/6 by 1/12 for tiles_emerald.
        AddTiles("tiles_metro_sage", Tiles(Color.Hex(0xB3C6B0), Color.Hex(0xDCDED6), columns: 4, rows: 8, shift: 0.5f), ObjectTags.TILES);
        AddTiles("tiles_navy", Tiles(Color.Hex(0x2E4766), Color.Hex(0xDCDCD8), columns: 6, rows: 6), ObjectTags.TILES);
        AddTiles("tiles_mosaic", Tiles(Color.Hex(0x6FA6B8), Color.Hex(0xE8E8E2), columns: 12, rows: 12, second: Color.Hex(0x9CC7CF)), ObjectTags.TILES);
        AddTiles("tiles_flagstones", Stones(Color.Hex(0xB9AE9A), Color.Hex(0x8C8373), count: 4), ObjectTags.TILES);
        AddTiles("tiles_emerald", Tiles(Color.Hex(0x2F6B55), Color.Hex(0xD6D8D0), columns: 6, rows: 12, shift: 0.5f), ObjectTags.TILES);
        AddTiles("tiles_blush", Tiles(Color.Hex(0xE6BFB0), Color.Hex(0xF2ECE4), columns: 8, rows: 8, second: Color.Hex(0xCF9684)), ObjectTags.TILES);
        AddTiles("tiles_oak_pale", Planks(Color.Hex(0xDABF98), boards: 8), ObjectTags.WOOD);
        AddTiles("tiles_ash_grey", Planks(Color.Hex(0xABA59B), boards: 6, lengths: 2), ObjectTags.WOOD);
        AddTiles("tiles_cherry", Planks(Color.Hex(0x9C5C3E), boards: 6, lengths: 2), ObjectTags.WOOD);
        AddTiles("tiles_carpet_oatmeal", Pile.Tinted(Color.Hex(0xD9CFBC)), ObjectTags.CARPET);
        // The two blues differ by only 10, 11 and 13 in red, green and blue, so 64 stripes read as
        // a weave rather than as bands.
        AddTiles("tiles_carpet_blue", Stripes(Color.Hex(0x5D7090), Color.Hex(0x536583), count: 64).Under(Pile), ObjectTags.CARPET);

        // Wallpapers, printed on a warm paper.
        AddTiles("wallpaper_dots", Dots(Color.Hex(0xF4EDE1), Color.Hex(0xD59A8C), count: 10));
        AddTiles("wallpaper_gingham", Checks(Color.Hex(0xEEE8DA), Color.Hex(0xA9BFA8), count: 12));
        AddTiles("wallpaper_trellis", Trellis(Color.Hex(0xEAF0EC), Color.Hex(0x6D9A8A), count: 5));
        AddTiles("wallpaper_roses", Flowers(Color.Hex(0xF6EFE4), Color.Hex(0xC7607A), count: 7));
        AddTiles("wallpaper_zigzag", Zigzag(Color.Hex(0xEEF1F3), Color.Hex(0x6C7F95), count: 8));
        // A share of 0.1 keeps the gold to a thin line on the dark ground: a tenth of 1/24, or
        // 1/240 of the repeat.
        AddTiles("wallpaper_pinstripe", Stripes(Color.Hex(0x2F3C52), Color.Hex(0xC8B27A), count: 24, share: 0.1f));
        AddTiles("wallpaper_mint_stripes", Stripes(Color.Hex(0xF1F5F0), Color.Hex(0xA8D1BD), count: 6));
        AddTiles("wallpaper_midnight", Sprigs(Color.Hex(0x33485C), Color.Hex(0xD9C89A), count: 5));
        AddTiles("wallpaper_sunflowers", Flowers(Color.Hex(0xF1D27C), Color.Hex(0xA4512B), count: 6));
        AddTiles("wallpaper_lilac", Trellis(Color.Hex(0xE6DEED), Color.Hex(0x8670A6), count: 6));
        AddTiles("wallpaper_forest", Zigzag(Color.Hex(0x2F4A3A), Color.Hex(0xE3D9BF), count: 6));

        // Wooden panels for walls, and parquet.
        AddTiles("panels_oak", Planks(Color.Hex(0xC49A6C), boards: 5, lengths: 2), ObjectTags.WOOD);
        // The variety is held to 0.02 here and 0.03 for charcoal, against 0.1 for pine, so that
        // these plain colours stay nearly even from board to board.
        AddTiles("panels_white", Planks(Color.Hex(0xEFECE4), boards: 10, variety: 0.02f), ObjectTags.WOOD);
        AddTiles("panels_pine", Planks(Color.Hex(0xD9B47D), boards: 7, lengths: 2, variety: 0.1f), ObjectTags.WOOD);
        AddTiles("panels_teak", Planks(Color.Hex(0x8E5B34), boards: 10, lengths: 3), ObjectTags.WOOD);
        AddTiles("panels_walnut_chevron", Chevron(Color.Hex(0x7A5538)), ObjectTags.WOOD);
        AddTiles("panels_ash_chevron", Chevron(Color.Hex(0xDCCAA9), boards: 12), ObjectTags.WOOD);
        AddTiles("panels_charcoal", Planks(Color.Hex(0x3D4045), boards: 10, variety: 0.03f), ObjectTags.WOOD);

        // Claddings for the outer walls.
        AddTiles("tiles_outdoor_duck_egg", Siding(Color.Hex(0xB9CCC6)), outdoor: true);
        // Planks again, but without the WOOD tag that the indoor panels carry; outdoor is passed
        // by name because the tag before it is left out.
        AddTiles("panels_facade_cedar", Planks(Color.Hex(0xA3683F), boards: 10, lengths: 2, variety: 0.1f), outdoor: true);
        AddTiles("panels_facade_yellow_brick", Brick(Color.Hex(0xD6B67C), Color.Hex(0xE8E1D3)), outdoor: true);
        AddTiles("panels_facade_fieldstone", Stones(Color.Hex(0xA9A18F), Color.Hex(0x7A7363), count: 6), outdoor: true);
        AddTiles("tiles_outdoor_white", Siding(Color.Hex(0xF4F3EE), boards: 8), outdoor: true);
    }
}
