/*
 * Adds a laptop, a desktop computer and a printer, all placed on surfaces. The two computers share
 * the Screen builder and the Desktop and Keys pictures, so a change to any of these shows on both.
 * Each builder finishes its special parts first and lets the outer In(shell) colour what is left.
 */
using static FreshCoat.Content.Shapes;
using static FreshCoat.Game.FurnitureTag;

namespace FreshCoat.Content;

sealed class Computers : ProductRange
{
    /// <summary>
    /// Painted from back to front, so the order of the mixes matters: a dusk gradient, then hills,
    /// then a dark strip over the bottom 0.06. The hills' edge lies where v = 0.3 + 0.08 sin(8u),
    /// so it waves between 0.22 and 0.38 of the height.
    /// </summary>
    static Finish Desktop { get; } = Finish.Picture((u, v) =>
    {
        var dusk = Color.Mix(Color.Hex(0xF0A878), Color.Hex(0x35508A), v * 1.1f);
        var hills = Color.Mix(dusk, Color.Hex(0x2B3F63), Patterns.Inside(v - 0.3f - 0.08f * MathF.Sin(u * 8)));
        return Color.Mix(hills, Color.Hex(0x1F2A37), Patterns.Inside(v - 0.06f));
    }, Sheen.Glow);

    static Finish Keys { get; } =
        Finish.Picture(Patterns.Tiles(Color.Hex(0x4A4E56), Color.Hex(0x17181B), columns: 14, rows: 5, shift: 0.3f), pixels: 128);

    public override void Publish()
    {
        Add("laptop_slim", 850, OnSurface(ApplianceComputer), Laptop, Metal.Steel, Plastic.Black);
        Add("computer_desktop", 1100, OnSurface(ApplianceComputer), Workstation, Plastic.White, Plastic.Black);
        Add("printer_compact", 130, OnSurface(ApplianceOffice), Printer, Plastic.White, Plastic.Grey);
    }

    static Shape Laptop(Finish shell) => Group(
        Slab(0.33, 0.013, 0.23, corner: 0.014),
        Card(0.29, 0.105).Tilt(-90).At(0, 0.0135, 0.01).In(Keys),
        Card(0.1, 0.06).Tilt(-90).At(0, 0.0135, 0.095).In(shell.Shaded(0.85)),
        Screen(0.33, 0.22, 0.008).Tilt(-16).At(0, 0.01, -0.112)).In(shell);

    /// <summary>
    /// Cards stand on their lower edge, so Tilt(-90) lays the keys backwards from z = 0.1825 to
    /// 0.0775. That leaves 0.01 of the keyboard box bare at front and back, and y = 0.0145 keeps
    /// them just above its 0.014 top.
    /// </summary>
    static Shape Workstation(Finish shell) => Group(
        Slab(0.22, 0.01, 0.17, corner: 0.03).At(0, 0, -0.12),
        Box(0.07, 0.26, 0.016).Tilt(6).At(0, 0.005, -0.17),
        Screen(0.58, 0.35, 0.022).Tilt(-4).At(0, 0.12, -0.115),
        Box(0.38, 0.014, 0.125).At(-0.04, 0, 0.13),
        Card(0.36, 0.105).Tilt(-90).At(-0.04, 0.0145, 0.1825).In(Keys),
        Lathe(Contour.Arc(0.03, 0, 90, 3)).Scale(1, 0.9, 1.7).At(0.24, 0, 0.13)).In(shell);

    /// <summary>
    /// Paper and tray share the -6 degree tilt, so the sheet lies along the tray; change both
    /// together.
    /// </summary>
    static Shape Printer(Finish shell) =>
    [
        Box(0.42, 0.15, 0.32, 0.025).In(shell),
        Box(0.4, 0.02, 0.28, 0.008).Up(0.148).In(Plastic.Black),
        Box(0.28, 0.045, 0.02).At(0, 0.035, 0.153).In(Plastic.Black),
        Box(0.25, 0.006, 0.14, 0).Tilt(-6).At(0, 0.042, 0.21).In(Plastic.Black),
        Box(0.21, 0.002, 0.15, 0).Tilt(-6).At(0, 0.049, 0.22).In(Painted.White),
        Box(0.21, 0.2, 0.003, 0).Tilt(-20).At(0, 0.1, -0.13).In(Painted.White),
        Card(0.012, 0.012).At(-0.16, 0.1, 0.161).In(Glow.Green),
    ];

    /// <summary>
    /// Stands on its lower edge, so a caller's Tilt hinges it there. The black border and the
    /// picture sit 0.0005 and 0.0015 in front of the body, because surfaces in one plane would
    /// flicker. The body has no finish here and takes the caller's.
    /// </summary>
    static Shape Screen(double width, double height, double depth) =>
    [
        Box(width, height, depth),
        Card(width - 0.012, height - 0.012).At(0, 0.006, depth / 2 + 0.0005).In(Plastic.Black),
        Card(width - 0.028, height - 0.03).At(0, 0.016, depth / 2 + 0.0015).In(Desktop),
    ];
}
