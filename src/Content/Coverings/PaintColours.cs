/*
 * Adds a fixed palette of wall paints, each a name, a colour and a kind, through the inherited
 * AddPaint. That call records the covering in the shared Registry and puts a bucket of the same
 * name in the catalogue. The kind, emulsion when none is given, decides texture, price and tags.
 */
using static FreshCoat.Game.PaintBucket;

namespace FreshCoat.Content;

/// <summary>Paint colours enough for no two rooms to look alike: every kind for inside, and the facade paints beside them.</summary>
sealed class PaintColours : CoveringRange
{
    /// <summary>
    /// No colour may appear twice, even under another kind or in another range, because AddPaint
    /// keeps one table of colours for all ranges. A second paint of 0xF3E7CF, the colour of
    /// paint_cream, would throw an InvalidOperationException and end Publish there.
    /// </summary>
    public override void Publish()
    {
        // Smooth emulsion, from pale to dark.
        AddPaint("paint_cream", Color.Hex(0xF3E7CF));
        AddPaint("paint_blush", Color.Hex(0xEBCFC4));
        AddPaint("paint_primrose", Color.Hex(0xF0DC98));
        AddPaint("paint_ochre", Color.Hex(0xD4A24C));
        AddPaint("paint_rosewood", Color.Hex(0x9E5B57));
        AddPaint("paint_coral", Color.Hex(0xE58E73));
        AddPaint("paint_mint", Color.Hex(0xC9E3D2));
        AddPaint("paint_olive", Color.Hex(0x8A8A5C));
        AddPaint("paint_forest", Color.Hex(0x3F5E4B));
        AddPaint("paint_teal", Color.Hex(0x2F7A78));
        AddPaint("paint_sky", Color.Hex(0xBBD6EA));
        AddPaint("paint_denim", Color.Hex(0x5A7391));
        AddPaint("paint_navy", Color.Hex(0x2E3F5C));
        AddPaint("paint_lavender", Color.Hex(0xC8BFDC));
        AddPaint("paint_plum", Color.Hex(0x6E4A63));
        AddPaint("paint_dove", Color.Hex(0xC9C6C0));
        AddPaint("paint_charcoal", Color.Hex(0x4A4C50));
        AddPaint("paint_mushroom", Color.Hex(0xB8A898));

        // Renders with a grain.
        AddPaint("paint_stucco_ivory", Color.Hex(0xEFE6D2), PaintType.Stucco);
        AddPaint("paint_stucco_pebble", Color.Hex(0xBDB5A6), PaintType.Stucco);
        AddPaint("paint_stucco_apricot", Color.Hex(0xEBC39A), PaintType.Stucco);
        AddPaint("paint_stucco_sandstone", Color.Hex(0xCDB48E), PaintType.Stucco);
        AddPaint("paint_stucco_rose", Color.Hex(0xDDB3A6), PaintType.Stucco);

        // Ridged, for walls that are not straight.
        AddPaint("paint_structural_white", Color.Hex(0xECEAE4), PaintType.Structural);
        // Structural paints are drawn with the same Stucco pattern as the stucco ones, but under a
        // texture name of their own, made once and shared by the kind.
        AddPaint("paint_structural_concrete", Color.Hex(0xA7A9A6), PaintType.Structural);
        AddPaint("paint_structural_moss", Color.Hex(0x7F8C63), PaintType.Structural);
        AddPaint("paint_structural_umber", Color.Hex(0x8C6A50), PaintType.Structural);

        // For the outer walls.
        AddPaint("paint_facade_cream", Color.Hex(0xEFE1C0), PaintType.Facade);
        // Facade paints are registered as outdoor coverings and tagged LocationExterior in place
        // of Paint and WallFinish. They cost 65, against 45 for emulsion.
        AddPaint("paint_facade_grey", Color.Hex(0x9EA3A3), PaintType.Facade);
        AddPaint("paint_facade_sage", Color.Hex(0xA3B29A), PaintType.Facade);
        AddPaint("paint_facade_barn_red", Color.Hex(0xA5503F), PaintType.Facade);
        AddPaint("paint_facade_harbour", Color.Hex(0x7C93A8), PaintType.Facade);
    }
}
