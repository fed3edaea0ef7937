using System.Runtime.CompilerServices;

namespace FreshCoat.Content;

/// <summary>Repeatable noise in 0..1. Everything in u and v repeats with period 1, so textures made from it have no seams.</summary>
public static class Noise
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Hash(int x, int y, int seed = 0)
    {
        uint bits = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + (uint)seed * 0xC2B2AE3D + 0x27D4EB2F;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return ((bits ^ bits >> 15) >> 8) / (float)(1 << 24);
    }

    /// <summary>Soft blotches, this many across and up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Smooth(float u, float v, int across, int up, int seed = 0)
    {
        var (left, x) = Cell(u, across);
        var (bottom, y) = Cell(v, up);
        var (right, top) = (left + 1 == across ? 0 : left + 1, bottom + 1 == up ? 0 : bottom + 1);
        x *= x * (3 - 2 * x);
        return float.Lerp(
            float.Lerp(Hash(left, bottom, seed), Hash(right, bottom, seed), x),
            float.Lerp(Hash(left, top, seed), Hash(right, top, seed), x),
            y * y * (3 - 2 * y));
    }

    /// <summary>Blotches with ever finer detail laid over them.</summary>
    public static float Cloudy(float u, float v, int across, int up, int seed = 0, int layers = 4)
    {
        float sum = 0, total = 0, weight = 1;
        for (int layer = 0; layer < layers; layer++, weight *= 0.55f)
        {
            sum += weight * Smooth(u, v, across << layer, up << layer, seed + layer * 31);
            total += weight;
        }
        return sum / total;
    }

    /// <summary>Irregular cells: the distance to the nearest border, in cells, and a random number for the cell itself.</summary>
    public static (float Border, float Lot) Cells(float u, float v, int count, int seed = 0)
    {
        var (column, x) = Cell(u, count);
        var (row, y) = Cell(v, count);
        float nearest = 9, second = 9, lot = 0;
        for (int i = 0; i < 9; i++)
        {
            var (dx, dy) = (i % 3 - 1, i / 3 - 1);
            var (cx, cy) = ((column + dx + count) % count, (row + dy + count) % count);
            float distance = new Vector2(dx + Hash(cx, cy, seed) - x, dy + Hash(cx, cy, seed + 1) - y).Length();
            if (distance < nearest)
                (second, nearest, lot) = (nearest, distance, Hash(cx, cy, seed + 2));
            else
                second = MathF.Min(second, distance);
        }
        return ((second - nearest) / 2, lot);
    }

    /// <summary>Which of <paramref name="count"/> equal cells a coordinate lies in, and how far through it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static (int Index, float Within) Cell(float coordinate, int count)
    {
        float scaled = (coordinate - MathF.Floor(coordinate)) * count;
        int index = Math.Min((int)scaled, count - 1);
        return (index, scaled - index);
    }

    /// <summary>A smooth field of directions in space, each part within -1..1, that changes over about one unit.</summary>
    public static Vector3 Swirl(Vector3 point, int seed)
    {
        var phase = new Vector3(Hash(seed, 1), Hash(seed, 2), Hash(seed, 3)) * MathF.Tau;
        var (a, b) = (new Vector3(point.Y, point.Z, point.X), new Vector3(point.Z, point.X, point.Y));
        return 0.6f * Vector3.Sin(3.1f * a + 1.7f * point + phase) + 0.4f * Vector3.Sin(4.7f * b - 2.9f * a + 2 * phase);
    }
}
