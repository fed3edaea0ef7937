/*
 * Renders each surface pattern into a texture for a contact sheet. Samples holds the repeating
 * ones, which Draw shifts before Cell turns them into pictures; the stain and the cracks are drawn
 * unshifted.
 */
using static FreshCoat.Content.Patterns;

namespace FreshCoat.Dev;

/// <summary>A sample of each pattern, shifted so that a seam would run through the picture.</summary>
sealed class PatternSheet : ISheet
{
    /// <summary>
    /// These must stay above Samples: static fields are initialised in the order of the text, and
    /// Samples would otherwise read unset colours.
    /// </summary>
    static readonly Color Oak = Wood.Oak.Color, Paper = Painted.Cream.Color, Ink = Painted.Teal.Color, Clay = Color.Hex(0xB5623F);

    static readonly (string Name, Pattern Pattern)[] Samples =
    [
        ("Grain", Grain.Tinted(Oak)), ("Weave", Weave.Tinted(Ink)), ("Pile", Pile.Tinted(Paper)), ("Wicker", Wicker.Tinted(Oak)),
        ("Marble", Marble), ("Stucco", Stucco.Tinted(Paper)), ("Planks", Planks(Oak)), ("Chevron", Chevron(Oak)),
        ("Tiles", Tiles(Ink, Paper, 4, 8, shift: 0.5f)), ("Brick", Brick(Clay, Paper)), ("Stones", Stones(Paper, Painted.Grey.Color)),
        ("RoofTiles", RoofTiles(Clay)), ("Siding", Siding(Painted.Blue.Color)), ("Grass", Grass), ("Asphalt", Asphalt),
        ("Flowers", Flowers(Paper, Clay)), ("Sprigs", Sprigs(Ink, Paper)), ("Trellis", Trellis(Paper, Ink)),
    ];

    public string Name => "patterns";

    /// <summary>
    /// As u runs from 0 to 1 the sample runs from 0.5 to 1.75, so the seam at 1 falls at u = 0.4,
    /// and the one along v in the middle. The 1.25 is the cell's ratio of 400 to 320.
    /// </summary>
    public void Draw(string folder) => ContactSheet.Save(folder, Name,
    [
        .. Samples.Select(sample => Cell(sample.Name, (u, v) => sample.Pattern(u * 1.25f + 0.5f, v + 0.5f))),
        Cell("Stain", Stain(Wood.Walnut.Color, seed: 1)),
        Cell("Cracks", Cracks(Wood.Ebony.Color, seed: 1)),
    ]);

    static (string, Texture) Cell(string name, Pattern pattern) => (name, pattern.ToTexture(name, ContactSheet.CellWidth));
}
