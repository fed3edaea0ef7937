/*
 * Works out the colour of floors, walls, roofs and ground point by point, in lambdas that change
 * no shared state and so can run on several threads. Most laid courses ask Unit.At for the unit
 * under a point, vary its tone by Lot, and compare ToEdge, a fraction of the whole texture, with
 * fixed widths to draw joints. Rows staggered by a half need an even row count, or the stagger
 * breaks where v wraps.
 */
using static FreshCoat.Content.Noise;

namespace FreshCoat.Content;

// Floors, walls, roofs and the ground.
public static partial class Patterns
{
    public static Pattern Plaster { get; } = (u, v) => Grey(0.945f + 0.03f * Cloudy(u, v, 4, 4) + 0.035f * Cloudy(u, v, 48, 48, 7, 2));

    /// <summary>Rough render, lit from above.</summary>
    public static Pattern Stucco { get; } = (u, v) =>
        Grey(0.93f + 0.3f * (Cloudy(u, v, 24, 24, 1, 3) - Cloudy(u, v + 0.006f, 24, 24, 1, 3)) + 0.04f * Cloudy(u, v, 3, 3));

    public static Pattern Asphalt { get; } = (u, v) =>
        Color.Hex(0x55575C).Shaded(Swing(Smooth(u, v, 128, 128), 0.16f) * Swing(Cloudy(u, v, 4, 4, 1), 0.12f));

    public static Pattern Grass { get; } = (u, v) =>
    {
        // Cells 128 across but 36 up make upright blades, bent by the noise added to u.
        float blades = (Smooth(u + 0.03f * Smooth(u, v, 24, 24), v, 128, 36, 1) + Cloudy(u, v, 40, 40, 3, 3)) / 2;
        return Color.Mix(Color.Hex(0x5A8A3C), Color.Hex(0x8DB153), Cloudy(u, v, 5, 5)).Shaded(Swing(blades, 0.3f));
    };

    /// <summary>Boards along u, each with its own tone and grain, their ends staggered.</summary>
    public static Pattern Planks(Color wood, int boards = 8, int lengths = 1, float variety = 0.07f) => (u, v) =>
    {
        var board = Unit.At(u, v, lengths, boards, row => row * 0.382f + 0.15f * Hash(row, 1));
        // Lot gives each board its own stretch of grain; the jump this makes between boards is
        // hidden by the dark gap.
        var grain = Grain(board.X + board.Lot * 7, (board.Y * 2 / boards) + board.Lot * 13);
        return (wood * grain).Shaded(Swing(board.Lot, variety) * (0.62f + 0.38f * Step(0, 0.0024f, board.ToEdge)));
    };

    /// <summary>Zigzag parquet.</summary>
    public static Pattern Chevron(Color wood, int boards = 10) => (u, v) =>
    {
        var (column, x) = Cell(u, 4);
        // Even columns add x / 4 and odd ones (1 - x) / 4, so slants meet at every border: at 1/4
        // between columns 0 and 1, at 0 between 1 and 2.
        var (row, y) = Cell(v + MathF.Abs(x - column % 2) / 4, boards);
        float lot = Hash(column, row);
        // The factor 0.7, about cos 45°, turns distance along v into distance square to the
        // slanted edge.
        float toEdge = MathF.Min(MathF.Min(x, 1 - x) / 4, MathF.Min(y, 1 - y) / boards * 0.7f);
        return (wood * Grain(x / 3 + lot * 7, y / 5 + lot * 13)).Shaded(Swing(lot, 0.09f) * (0.66f + 0.34f * Step(0, 0.0024f, toEdge)));
    };

    /// <summary>Glazed tiles. A <paramref name="shift"/> of a half lays them like bricks; a second colour makes a chequerboard.</summary>
    public static Pattern Tiles(Color glaze, Color grout, int columns = 4, int rows = 4, float shift = 0, Color? second = null)
    {
        Func<int, float> shiftOfRow = row => row % 2 * shift;
        return (u, v) =>
        {
            var tile = Unit.At(u, v, columns, rows, shiftOfRow);
            var colour = (tile.Column + tile.Row) % 2 == 0 ? glaze : second ?? glaze;
            // With its limits reversed, Step is 1 near the edge and 0 from 0.013 inwards; the rim
            // is lit at upper left and darkened at lower right.
            float edgeLight = Step(0.013f, 0.004f, tile.ToEdge) * (tile.Y > tile.X ? 0.04f : -0.08f);
            float tone = Swing(tile.Lot, 0.03f) * Swing(Cloudy(u + tile.Lot, v, 6, 6, 0, 3), 0.035f) + edgeLight;
            return Color.Mix(grout, colour.Shaded(tone), Step(0.002f, 0.0048f, tile.ToEdge));
        };
    }

    public static Pattern Brick(Color clay, Color mortar, int columns = 4, int rows = 12) => (u, v) =>
    {
        var brick = Unit.At(u, v, columns, rows, row => row % 2 * 0.5f);
        float rough = Cloudy(u, v, 32, 32, 3, 3);
        var fired = clay * new Color(1, Swing(Hash(brick.Column, brick.Row, 8), 0.04f), 1);
        var face = fired.Shaded(Swing(brick.Lot, 0.13f) * Swing(rough, 0.16f) * (0.84f + 0.16f * Step(0.05f, 0.25f, brick.Y)));
        // A joint's lower half belongs to the top of the unit below, where Y is near 1, so this
        // darkens the mortar's lower half.
        var joint = mortar.Shaded(Swing(rough, 0.1f) * (brick.Y > 0.5f ? 0.8f : 1));
        return Color.Mix(joint, face, Step(0.004f, 0.008f, brick.ToEdge + (rough - 0.5f) * 0.007f));
    };

    /// <summary>Crazy paving, or with many small stones cobbles and gravel.</summary>
    public static Pattern Stones(Color stone, Color joint, int count = 5) => (u, v) =>
    {
        // Border is measured in cells, so joints narrow as count grows: 0.04 is 0.008 of the
        // texture at 5 stones, 0.002 at 20.
        var (border, lot) = Cells(u, v, count);
        var face = (stone * Speckle(u, v)).Shaded(Swing(lot, 0.12f) * (0.88f + 0.12f * Step(0.02f, 0.14f, border)));
        return Color.Mix(joint, face, Step(0.015f, 0.04f, border));
    };

    /// <summary>Overlapping round-nosed tiles, with the ridge towards v = 1.</summary>
    public static Pattern RoofTiles(Color clay, int columns = 5, int rows = 6) => (u, v) =>
    {
        var tile = Unit.At(u, v, columns, rows, row => row % 2 * 0.5f);
        float side = 2 * tile.X - 1;
        // The foot follows 0.3 * side^4, from 0 in the middle to 0.3 at the sides; points below it
        // take the flat 0.58 shadow.
        float nose = Step(-0.03f, 0.03f, tile.Y - 0.3f * side * side * side * side);
        float light = (1.06f - 0.42f * Step(0.55f, 1, tile.Y)) * (1 - 0.3f * Step(0.88f, 1, MathF.Abs(side)));
        return clay.Shaded(float.Lerp(0.58f, light * Swing(tile.Lot, 0.09f), nose) * Swing(Cloudy(u, v, 16, 16, 0, 3), 0.1f));
    };

    /// <summary>Lapped boards along u, each shading the one below.</summary>
    public static Pattern Siding(Color paint, int boards = 6) => (u, v) =>
    {
        float y = Cell(v, boards).Within;
        // Brightness falls from 1 at a board's foot to 0.65 under the lap above.
        return Color.Mix(paint, paint * Grain(u, v), 0.35f).Shaded(1 - 0.05f * y - 0.3f * Step(0.84f, 1, y));
    };
}
