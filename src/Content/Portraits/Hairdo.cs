/*
 * Pairs two fragments of SVG, one laid down before the body and one after everything else, so that
 * hair can fall behind the shoulders and still frame the face. The helpers wrap outlines and
 * circles in the fill HAIR, which the person's drawing later swaps for a real colour, as it does
 * CLOTH.
 */
namespace FreshCoat.Content;

/// <summary>What is drawn behind a <see cref="Person"/>, and what over the face.</summary>
sealed record Hairdo(string Behind, string InFront)
{
    /// <summary>
    /// Two closed shapes, one at each temple, that leave the crown bare. They serve alone as a
    /// receding hairline, and under curls or a cap they fill in the sides.
    /// </summary>
    const string Sideburns = "M61 88c-3-14-1-26 6-32l6 8c-4 6-6 14-6 24zM139 88c3-14 1-26-6-32l-6 8c4 6 6 14 6 24z";
    const string CentreParting = "M60 90C52 20 148 20 140 90c-8-16-30-20-40-36-10 16-32 20-40 36z";
    const string SideSweep = "M60 92C50 18 150 18 140 92c-4-16-12-24-20-32-14 12-44 12-60 32z";

    public static readonly Hairdo Bob = new(
        Hair("M52 84c0-70 96-70 96 0l3 34q0 16-20 16H69q-20 0-20-16z"),
        Hair("M60 86C54 20 146 20 140 86l-7-17q-33 5-66 0z"));

    public static readonly Hairdo Long = new(Hair("M54 82c0-68 92-68 92 0l8 78H46z"), Hair(CentreParting));

    /// <summary>
    /// The band round the bun is CLOTH, so it matches the person's top.
    /// </summary>
    public static readonly Hairdo Bun = new(
        """<circle cx="100" cy="35" r="16" fill="HAIR"/>""",
        Hair(CentreParting) + """<path d="M88 38q12-5 24 0" stroke="CLOTH" stroke-width="4" fill="none"/>""");

    public static readonly Hairdo Curls = new(
        Ringlets(22, (62, 62), (82, 44), (118, 44), (138, 62), (100, 41), (56, 88), (144, 88), (64, 112), (136, 112)),
        Ringlets(13, (68, 62), (83, 53), (100, 51), (117, 53), (132, 62)));

    public static readonly Hairdo Ponytail = new(Hair("M124 48c36-12 42 30 34 56-3 14 2 26 6 32-28 0-34-28-30-50z"), Hair(SideSweep));

    public static readonly Hairdo Waves = new(
        Hair("M54 80c0-64 92-64 92 0 0 16 12 22 8 38-3 12 8 18 0 32H46c-8-14 3-20 0-32-4-16 8-22 8-38z"), Hair(SideSweep));

    public static readonly Hairdo Parted = new(
        "", Hair("M61 88C50 50 68 32 100 32s50 18 39 56h-5c0-12-4-20-12-28-12 8-34 10-50 6-4 6-6 12-6 22z"));

    public static readonly Hairdo Crop = new("", Hair("M61 86C54 20 146 20 139 86h-5l-5-24q-29-8-58 0l-5 24z"));

    public static readonly Hairdo Quiff = new(
        "", Hair("M61 88c-8-30 0-46 14-50 10-16 40-16 62-10-1 6-3 10-6 13 12 10 12 26 8 47h-5l-5-24c-16-8-40 0-57-2l-6 26z"));

    public static readonly Hairdo Receding = new("", Hair(Sideburns));

    public static readonly Hairdo ShortCurls = new(
        "", Hair(Sideburns) + Ringlets(12, (69, 57), (80, 45), (100, 40), (120, 45), (131, 57), (90, 52), (110, 52)));

    /// <summary>
    /// The crown takes the colour of the top through CLOTH, and the dark brim is drawn afterwards
    /// to cover its lower edge.
    /// </summary>
    public static readonly Hairdo Cap = new("", Hair(Sideburns) + """
        <path d="M61 66c0-46 78-46 78 0z" fill="CLOTH"/>
        <path d="M58 66q42-14 84 0" stroke="#1F2A37" stroke-width="9" fill="none"/>
        """);

    /// <summary>
    /// Reads Waves, so it must stay below it: static fields are set in written order, and Waves
    /// would still be null. The helmet's colours are fixed and ignore the person's own.
    /// </summary>
    public static readonly Hairdo HardHat = new(Waves.Behind, Hair(SideSweep) + """
        <path d="M57 64c0-54 86-54 86 0z" fill="#F5A623"/>
        <path d="M100 26v26" stroke="#FFC95C" stroke-width="15"/>
        <path d="M52 65q48-10 96 0" stroke="#DE8E0E" stroke-width="9" fill="none"/>
        """);

    static string Hair(string outline) => $"""<path d="{outline}" fill="HAIR"/>""";

    /// <summary>
    /// For example, a radius of 13 with five centres gives five circles of that size, joined
    /// without a separator.
    /// </summary>
    static string Ringlets(int radius, params (int X, int Y)[] centres) =>
        string.Concat(centres.Select(centre => $"""<circle cx="{centre.X}" cy="{centre.Y}" r="{radius}" fill="HAIR"/>"""));
}
