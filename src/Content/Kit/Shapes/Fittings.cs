using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>The pieces that furniture has in common. Handles and fronts face +z, with their backs at z = 0.</summary>
public static class Fittings
{
    const double Gap = 0.006;

    // As the edges of a surround's bars are rounded.
    const double RailRadius = 0.004;

    /// <summary>
    /// How far the edges of door and window frames are rounded. Those edges are seen along their whole length from across a room,
    /// where a finer bevel is thinner than a pixel: its strip, shaded like the face round the corner that is hidden, then falls on
    /// some pixels and not on others and shows as a dotted line.
    /// </summary>
    public const double TrimBevel = 0.012;

    static readonly Finish[] Bindings =
    [
        Painted.Navy, Painted.Cream, Painted.Red, Painted.Sage, Painted.Yellow,
        Painted.White, Painted.Teal, Painted.Coral, Painted.Graphite,
    ];

    static Finish LitLinen { get; } = Finish.Picture(
        (_, v) => Color.Mix(Color.Hex(0xEDBF80), Color.Hex(0xFFF3D2), MathF.Exp(-7 * (v - 0.38f) * (v - 0.38f))), Sheen.Glow, pixels: 32);

    public static Shape Knob(double radius = 0.015) =>
        Lathe(Contour.Through((radius * 0.4, 0), (radius, radius * 1.3), (0, radius * 1.8)), sides: 8).Tilt(90);

    /// <summary>A level bar handle; roll it to stand it up.</summary>
    public static Shape Handle(double length = 0.13, double radius = 0.005) => Tube(
        radius, Contour.Through((-length / 2, 0, 0), (-length / 2, 0, 0.028), (length / 2, 0, 0.028), (length / 2, 0, 0)).Rounded(0.01, 1));

    /// <summary>
    /// A door or a drawer front with raised panels in a frame, one above another with a rail twice as wide between each two. The
    /// stiles run the whole height: two framed panels stacked break the line of the stiles' rounded edges where they meet.
    /// </summary>
    public static Shape Panelled(double width, double height, double bar = 0.06, double depth = 0.02, int rows = 1)
    {
        var field = height / rows - 2 * bar;
        List<Shape> parts = [Surround(width, height, bar, depth).At(0, 0, depth / 2)];
        for (var row = 0; row < rows; row++)
        {
            var bottom = bar + row * (field + 2 * bar);
            parts.Add(Card(width - 2 * bar, field).At(0, bottom, depth * 0.2).Toned(0.82));
            // The field meets its groove square: a chamfer there is seen edge-on on the far side and breaks into dashes.
            parts.Add(Box(width - 2 * bar - 0.05, field - 0.05, depth * 1.4, 0).At(0, bottom + 0.025, depth * 0.1));
            if (row > 0)
                parts.Add(Box(width - 2 * bar, 2 * bar, depth, RailRadius).At(0, bottom - 2 * bar, depth / 2));
        }
        return [.. parts];
    }

    /// <summary>Drawer fronts that fill a rectangle standing on y = 0, each with a handle in its middle.</summary>
    public static Shape Drawers(double width, double height, int columns, int rows, Shape handle)
    {
        var (wide, high) = (width / columns, height / rows);
        Shape drawer = [Box(wide - Gap, high - Gap, 0.018, 0.004).At(0, Gap / 2, 0.009), handle.At(0, high / 2, 0.018)];
        var darkness = Card(width - Gap, height - Gap).At(0, Gap / 2, 0.002).Toned(0.45);
        return [drawer.Row(columns, wide).Repeat(rows, 0, high, 0), darkness];
    }

    /// <summary>An open-fronted case with evenly spaced shelves.</summary>
    public static Shape Carcass(double width, double height, double depth, int shelves = 0, double board = 0.022) =>
    [
        Box(board, height, depth, 0.004).At((width - board) / 2, 0, 0).MirrorX(),
        Box(width - 2 * board, board, depth - 0.006, 0.003).Repeat(shelves + 2, 0, (height - board) / (shelves + 1), 0),
        Box(width - 2 * board, height - 2 * board, 0.008, 0).At(0, board, 0.008 - depth / 2),
    ];

    /// <summary>Books standing side by side from x = 0 onwards, spines to the front. The same seed gives the same books.</summary>
    public static Shape Books(int count, int seed = 0)
    {
        double x = 0;
        return Many(count, i =>
        {
            int key = seed * 101 + i * 3;
            var (thickness, height) = (Vary(key, 0.022, 0.045), Vary(key + 1, 0.18, 0.26));
            x += thickness + 0.001;
            var band = Card(thickness, 0.02).At(0, height * 0.7, height * 0.35 + 0.001).In(Painted.Cream);
            return Group(Box(thickness, height, height * 0.7, 0), band).In(Binding(key + 2)).At(x - thickness / 2, 0, 0);
        });
    }

    /// <summary>Books lying on one another, 3 cm to each.</summary>
    public static Shape BookPile(int count, int seed = 0) => Many(count, i => Group(
            Box(0.24, 0.004, 0.17, 0).Repeat(2, 0, 0.026, 0),
            Box(0.24, 0.022, 0.004, 0).At(0, 0.004, -0.083),
            Box(0.232, 0.022, 0.162, 0).Up(0.004).In(Painted.White))
        .In(Binding(seed * 101 + i)).Scale(1 - 0.07 * i, 1, 1 - 0.07 * i).Turn(Vary(seed + i, -14, 14)).Up(0.03 * i));

    /// <summary>A plant pot with a rolled rim, filled with soil to just below it.</summary>
    public static Shape Pot(double radius, double height) =>
    [
        Lathe(Contour.Through((0, 0), (0.72, 0), (0.93, 0.45), (1, 0.97), (0.96, 1), (0.9, 0.97), (0.9, 0.85)).Scaled(radius, height)),
        Lathe((radius * 0.92, height * 0.88), (0, height * 0.9)).In(Stone.Soil),
    ];

    /// <summary>A lit lamp shade, open at both ends and brighter inside.</summary>
    public static Shape Lampshade(double footRadius, double topRadius, double height)
    {
        var (foot, top) = ((footRadius, 0.0), (topRadius, height));
        var lining = Lathe(Contour.Through(top, foot), sides: 20).In(Glow.Warm with { Color = Color.Hex(0xFFFBEA) });
        return [Lathe(Contour.Through(foot, top), sides: 20).In(LitLinen), lining];
    }

    static Finish Binding(int key) => Bindings[(int)Vary(key, 0, Bindings.Length)];
}
