/*
 * Holds ready-made finishes, grouped by what a thing seems to be made of, each pairing one of the
 * shared surfaces with a colour. Coloured takes the finish's name from the property being
 * initialised, so renaming a property here also renames its finish. The initialisers run once per
 * class, and reading a property afterwards hands back the same immutable object; Shaded or a with
 * expression makes a changed copy that still points at the same surface. The material belongs to
 * the surface and is built when first asked for, so a new colour on an existing surface adds no
 * material. The first finish touched also initialises Surface, which makes the textures for all
 * its standard surfaces, not just the one in use.
 */
namespace FreshCoat.Content;

// The finishes that models share. They are chosen to go together, so that any room a player furnishes looks as if it was meant.

public static class Wood
{
    /// <summary>
    /// Timber is satin, with a gloss of 0.2, and its grain repeats every 0.7 metres, so a board 2.1
    /// metres long has room for three repeats.
    /// </summary>
    public static Finish Birch { get; } = Surface.Timber.Coloured(0xEBD5B0);
    public static Finish Pine { get; } = Surface.Timber.Coloured(0xE3BC84);
    public static Finish Oak { get; } = Surface.Timber.Coloured(0xD3A36C);
    public static Finish Teak { get; } = Surface.Timber.Coloured(0xB57A48);
    public static Finish Cherry { get; } = Surface.Timber.Coloured(0xA05A3A);
    public static Finish Walnut { get; } = Surface.Timber.Coloured(0x7C5538);
    public static Finish Ebony { get; } = Surface.Timber.Coloured(0x42362F);
    public static Finish Weathered { get; } = Surface.Timber.Coloured(0xA39A8C);
    public static Finish Limed { get; } = Surface.Timber.Coloured(0xF2EBDF);
}

/// <summary>
/// Cloth in the matt woven surface, with a gloss of 0.05. The weave repeats every 0.45 metres,
/// finer than the 0.6 of the tufted pile, so swapping a finish between the two groups changes
/// texture and material as well as colour.
/// </summary>
public static class Fabric
{
    public static Finish Ivory { get; } = Surface.Woven.Coloured(0xF7F1E5);
    public static Finish Linen { get; } = Surface.Woven.Coloured(0xE2D4BC);
    public static Finish Ash { get; } = Surface.Woven.Coloured(0xB4B3B0);
    public static Finish Charcoal { get; } = Surface.Woven.Coloured(0x55585F);
    public static Finish Navy { get; } = Surface.Woven.Coloured(0x3A4F78);
    public static Finish Sky { get; } = Surface.Woven.Coloured(0x9FBED6);
    public static Finish Teal { get; } = Surface.Woven.Coloured(0x3F8F8F);
    public static Finish Sage { get; } = Surface.Woven.Coloured(0x9FB394);
    public static Finish Moss { get; } = Surface.Woven.Coloured(0x5F7D52);
    public static Finish Mustard { get; } = Surface.Woven.Coloured(0xE5AE45);
    public static Finish Rust { get; } = Surface.Woven.Coloured(0xC8673F);
    public static Finish Blush { get; } = Surface.Woven.Coloured(0xE8B4A6);
    public static Finish Wine { get; } = Surface.Woven.Coloured(0x8A3A48);
}

/// <summary>Velvet, carpet and towelling.</summary>
public static class Plush
{
    public static Finish Cream { get; } = Surface.Tufted.Coloured(0xF3EAD8);
    public static Finish Dove { get; } = Surface.Tufted.Coloured(0xB9B6B2);
    public static Finish Emerald { get; } = Surface.Tufted.Coloured(0x2F7560);
    public static Finish Midnight { get; } = Surface.Tufted.Coloured(0x34436B);
    public static Finish Rose { get; } = Surface.Tufted.Coloured(0xD69A96);
    public static Finish Ochre { get; } = Surface.Tufted.Coloured(0xD39A3A);
}

/// <summary>
/// Satin like wood, so it has the same shader and gloss of 0.2, but its own hide texture at 0.4
/// metres a repeat keeps it a separate material.
/// </summary>
public static class Leather
{
    public static Finish Tan { get; } = Surface.Hide.Coloured(0xB9733F);
    public static Finish Chestnut { get; } = Surface.Hide.Coloured(0x74452E);
    public static Finish Black { get; } = Surface.Hide.Coloured(0x35343A);
}

/// <summary>
/// Has the shortest repeat of the standard textures, 0.22 metres, and asks for 128 pixels where the
/// others leave the size to the default.
/// </summary>
public static class Cane
{
    public static Finish Natural { get; } = Surface.Plaited.Coloured(0xE0BC86);
    public static Finish Smoked { get; } = Surface.Plaited.Coloured(0x8C6A4A);
}

/// <summary>Matt paint, and anything else without a texture: paper, card, rubber.</summary>
public static class Painted
{
    /// <summary>
    /// Plain has no texture, so the vertex colour alone tells these apart. Foliage uses the same
    /// surface, and a model with both still needs one material for them.
    /// </summary>
    public static Finish White { get; } = Surface.Plain.Coloured(0xF3F0E9);
    public static Finish Cream { get; } = Surface.Plain.Coloured(0xEBDFC6);
    public static Finish Grey { get; } = Surface.Plain.Coloured(0xA5A8AA);
    public static Finish Graphite { get; } = Surface.Plain.Coloured(0x41454C);
    public static Finish Black { get; } = Surface.Plain.Coloured(0x27282C);
    public static Finish Navy { get; } = Surface.Plain.Coloured(0x34486B);
    public static Finish Blue { get; } = Surface.Plain.Coloured(0x7FA5C4);
    public static Finish Teal { get; } = Surface.Plain.Coloured(0x2F8C87);
    public static Finish Sage { get; } = Surface.Plain.Coloured(0x9DB09A);
    public static Finish Green { get; } = Surface.Plain.Coloured(0x4C7355);
    public static Finish Yellow { get; } = Surface.Plain.Coloured(0xE9B949);
    public static Finish Coral { get; } = Surface.Plain.Coloured(0xE0805F);
    public static Finish Red { get; } = Surface.Plain.Coloured(0xB8453C);
    public static Finish Pink { get; } = Surface.Plain.Coloured(0xE6B5AC);
    public static Finish Cardboard { get; } = Surface.Plain.Coloured(0xC49A68);
}

/// <summary>
/// Shares its glossy surface with Ceramic, so White here and White there have the same name and
/// material and differ only in colour. A name is therefore no unique key across the groups.
/// </summary>
public static class Plastic
{
    public static Finish White { get; } = Surface.Glossy.Coloured(0xF1F1EE);
    public static Finish Grey { get; } = Surface.Glossy.Coloured(0x9A9EA3);
    public static Finish Black { get; } = Surface.Glossy.Coloured(0x2A2C31);
    public static Finish Red { get; } = Surface.Glossy.Coloured(0xD2463C);
    public static Finish Orange { get; } = Surface.Glossy.Coloured(0xEE8834);
    public static Finish Yellow { get; } = Surface.Glossy.Coloured(0xF3C53D);
    public static Finish Green { get; } = Surface.Glossy.Coloured(0x4BA560);
    public static Finish Teal { get; } = Surface.Glossy.Coloured(0x1FA69A);
    public static Finish Blue { get; } = Surface.Glossy.Coloured(0x3B78C4);
}

public static class Ceramic
{
    public static Finish White { get; } = Surface.Glossy.Coloured(0xF6F4EF);
    public static Finish Sand { get; } = Surface.Glossy.Coloured(0xDDC9A8);
    public static Finish Celadon { get; } = Surface.Glossy.Coloured(0xA6C6B6);
    public static Finish Cobalt { get; } = Surface.Glossy.Coloured(0x35558F);
    public static Finish Amber { get; } = Surface.Glossy.Coloured(0xD9973A);
    public static Finish Slate { get; } = Surface.Glossy.Coloured(0x4D545C);
}

/// <summary>
/// Has the same shader and gloss of 0.45 as the glossy surface; what sets it apart is a metallic
/// value of 0.85 where other sheens get 0.
/// </summary>
public static class Metal
{
    public static Finish Chrome { get; } = Surface.Metallic.Coloured(0xDDE2E6);
    public static Finish Steel { get; } = Surface.Metallic.Coloured(0xADB2B7);
    public static Finish Brass { get; } = Surface.Metallic.Coloured(0xD9B265);
    public static Finish Copper { get; } = Surface.Metallic.Coloured(0xC98459);
    public static Finish Iron { get; } = Surface.Metallic.Coloured(0x3B3D42);
}

public static class Stone
{
    /// <summary>
    /// Marble alone here is veined and glossy; the rest are speckled and matt. A model that mixes
    /// marble with granite therefore needs two materials.
    /// </summary>
    public static Finish Marble { get; } = Surface.Veined.Coloured(0xF5F2EC);
    public static Finish Granite { get; } = Surface.Speckled.Coloured(0x56585C);
    public static Finish Concrete { get; } = Surface.Speckled.Coloured(0xB9B6AF);
    public static Finish Sandstone { get; } = Surface.Speckled.Coloured(0xDCC6A0);
    public static Finish Terracotta { get; } = Surface.Speckled.Coloured(0xCE7B54);
    public static Finish Soil { get; } = Surface.Speckled.Coloured(0x4F3B2D);
}

public static class Foliage
{
    public static Finish Deep { get; } = Surface.Plain.Coloured(0x356B43);
    public static Finish Fresh { get; } = Surface.Plain.Coloured(0x5C9A4C);
    public static Finish Lime { get; } = Surface.Plain.Coloured(0x93B956);
    public static Finish Silver { get; } = Surface.Plain.Coloured(0x83A58C);
}

public static class Glass
{
    /// <summary>
    /// Coloured gives glass an alpha of 0.38 and other sheens 1, so the hex value sets only the
    /// tint, and a darker one such as Smoked is no more opaque.
    /// </summary>
    public static Finish Clear { get; } = Surface.Clear.Coloured(0xB5D6DC);
    public static Finish Smoked { get; } = Surface.Clear.Coloured(0x59626A);
    public static Finish Green { get; } = Surface.Clear.Coloured(0x4E9463);
    public static Finish Amber { get; } = Surface.Clear.Coloured(0xB9772E);
}

/// <summary>Things that give light, and so take none: lamp shades, bulbs, indicator lights.</summary>
public static class Glow
{
    /// <summary>
    /// The lit surface takes the Flat shader with a gloss of 0, and its alpha stays 1.
    /// </summary>
    public static Finish Warm { get; } = Surface.Lit.Coloured(0xFFEBC4);
    public static Finish Cool { get; } = Surface.Lit.Coloured(0xE6F3FF);
    public static Finish Red { get; } = Surface.Lit.Coloured(0xFF5A48);
    public static Finish Green { get; } = Surface.Lit.Coloured(0x6BE58A);
}
