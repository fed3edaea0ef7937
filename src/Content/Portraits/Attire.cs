/*
 * Holds fragments of SVG that are laid into a portrait as they stand, in the coordinates of the
 * 200 by 300 figure. A top goes over the body and under the face; an extra goes over the face but
 * under the smile and the front hair. The word HAIR is swapped for the person's hair colour when
 * the drawing is put together, while the hex colours stay the same on everybody.
 */
namespace FreshCoat.Content;

/// <summary>Tops, and the extras of a face, for a <see cref="Person"/>.</summary>
static class Attire
{
    public const string Jumper = """<path d="M81 150c4 24 34 24 38 0" stroke="#000" opacity=".2" stroke-width="7" fill="none"/>""";

    public const string Shirt = """
        <path d="M84 142l16 23-15 10-11-24zM116 142l-16 23 15 10 11-24z" fill="#FAF7F2"/>
        <g fill="#FAF7F2"><circle cx="100" cy="184" r="2.4"/><circle cx="100" cy="204" r="2.4"/><circle cx="100" cy="224" r="2.4"/></g>
        """;

    public const string Blazer = """
        <path d="M83 148c4 20 30 20 34 0l2 6-19 72-19-72z" fill="#FAF7F2"/>
        <path d="M83 147l17 79-30-44 6-8-9-8zM117 147l-17 79 30-44-6-8 9-8z" fill="#000" opacity=".22"/>
        """;

    public const string Stripes = """
        <path d="M42 173q58 8 116 0M33 191q67 8 134 0M31 209q69 8 138 0M30 227q70 8 140 0M52 290h96" stroke="#FAF7F2" opacity=".8"
              stroke-width="6" fill="none"/>
        """;

    /// <summary>
    /// The bib comes after the straps to cover their lower ends: they run down to 196 and it starts
    /// at 190.
    /// </summary>
    public const string Overalls = """
        <path d="M70 154l5 42M130 154l-5 42" stroke="#2B3E57" stroke-width="11" stroke-linecap="butt"/>
        <path d="M68 190h64l4 60 15 18 1 32H48l1-32 15-18z" fill="#2B3E57"/>
        <path d="M86 206h28v14q-14 12-28 0z" fill="#3D5A80"/>
        <g fill="#F5A623"><circle cx="75" cy="195" r="3.5"/><circle cx="125" cy="195" r="3.5"/></g>
        """;

    public const string Glasses = """
        <g fill="#fff" fill-opacity=".2" stroke="#1F2A37" stroke-width="2.4">
        <rect x="72" y="79" width="24" height="19" rx="8"/><rect x="104" y="79" width="24" height="19" rx="8"/>
        <path d="M96 86h8M72 85l-8-2M128 85l8-2"/></g>
        """;

    public const string Beard = """
        <path d="M63 88c3 14 10 20 18 19 10-5 28-5 38 0 8 1 15-5 18-19 4 34-16 50-37 50S59 122 63 88z" fill="HAIR"/>
        """;

    public const string Moustache = """<path d="M100 104c-8-3-15 1-18 7 7 1 13 0 18-2 5 2 11 3 18 2-3-6-10-10-18-7z" fill="HAIR"/>""";

    public const string Earrings = """<g fill="#F5A623"><circle cx="61" cy="102" r="4"/><circle cx="139" cy="102" r="4"/></g>""";

    /// <summary>
    /// Each "h.1" is a stroke of almost no length, which shows as a dot only through the round line
    /// caps set on the drawing's root.
    /// </summary>
    public const string Freckles = """
        <path d="M74 99h.1M80 102h.1M75 105h.1M126 99h.1M120 102h.1M125 105h.1" stroke="#8A4A24" opacity=".55" stroke-width="2"/>
        """;
}
