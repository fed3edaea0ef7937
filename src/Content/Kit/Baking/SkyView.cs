using System.Runtime.CompilerServices;

namespace FreshCoat.Content;

/// <summary>
/// Tells how much of the sky a point near a model can see. The model is drawn once from every side into small depth maps;
/// after that, a point costs one look-up for each side, and no rays are traced.
/// </summary>
sealed class SkyView
{
    const int Sides = 64;
    const int MapSize = 64;

    readonly DepthMap[] maps = new DepthMap[Sides];

    public SkyView(Geometry solid)
    {
        Vector3[] positions = [.. solid.Vertices.Select(vertex => vertex.Position)];
        int[] indices = [.. solid.Indices];
        Parallel.For(0, Sides, side => maps[side] = new DepthMap(DirectionOf(side), positions, indices));
    }

    /// <summary>1 in the open, 0 when shut in. Whatever is further off than <paramref name="reach"/> casts only half a shade.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Openness(Vector3 point, Vector3 normal, float reach)
    {
        float hidden = 0, total = 0;
        foreach (var map in maps)
        {
            float weight = Vector3.Dot(map.Direction, normal);
            if (weight < 0.15f)
                continue;

            total += weight;
            hidden += weight * map.Cover(point + normal * map.TexelSize * 0.8f, reach);
        }
        return 1 - hidden / total;
    }

    /// <summary>Points spread evenly over a sphere by stepping round it at the golden angle.</summary>
    static Vector3 DirectionOf(int side)
    {
        float y = 1 - (2 * side + 1f) / Sides;
        var (sin, cos) = MathF.SinCos(side * 2.3999632f);
        return new Vector3(cos, 0, sin) * MathF.Sqrt(1 - y * y) + Vector3.UnitY * y;
    }

    /// <summary>How far the model reaches towards one direction, over a grid across it.</summary>
    sealed class DepthMap
    {
        readonly float[] heights = new float[MapSize * MapSize];
        readonly Matrix4x4 toMap;

        public DepthMap(Vector3 direction, Vector3[] positions, int[] indices)
        {
            Direction = direction;
            var right = Geometry.Perpendicular(direction);
            var view = Matrix4x4.Transpose(
                Matrix4x4.Create(new(right, 0), new(Vector3.Cross(direction, right), 0), new(direction, 0), Vector4.UnitW));
            var extent = Bounds.Around(Project(positions, view));
            var texel = Vector2.Max(extent.Size.XY, new(0.001f)) / (MapSize - 3);
            TexelSize = MathF.Max(texel.X, texel.Y);
            toMap = view * Matrix4x4.CreateTranslation(-extent.Min) * Matrix4x4.CreateScale(1 / texel.X, 1 / texel.Y, 1)
                * Matrix4x4.CreateTranslation(1, 1, 0);

            Array.Fill(heights, float.MinValue);
            var points = Project(positions, toMap);
            for (int i = 0; i < indices.Length; i += 3)
                Draw(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
        }

        public Vector3 Direction { get; }
        public float TexelSize { get; }

        /// <summary>How much of the model lies beyond the point, blended between the four nearest texels.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Cover(Vector3 point, float reach)
        {
            var p = Vector3.Transform(point, toMap);
            if (p.X < 0 || p.Y < 0 || p.X >= MapSize - 1 || p.Y >= MapSize - 1)
                return 0;

            int at = (int)p.Y * MapSize + (int)p.X;
            var (x, y) = (p.X - (int)p.X, p.Y - (int)p.Y);
            var above = new Vector4(heights[at], heights[at + 1], heights[at + MapSize], heights[at + MapSize + 1]) - new Vector4(p.Z);
            above = Vector4.Max(above, Vector4.Zero);
            var cover = Vector4.Min(above / TexelSize, Vector4.One) * Vector4.Max(Vector4.One - above * (0.5f / reach), new(0.5f));
            return Vector4.Dot(cover, new((1 - x) * (1 - y), x * (1 - y), (1 - x) * y, x * y));
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        static Vector3[] Project(Vector3[] positions, Matrix4x4 matrix)
        {
            var projected = new Vector3[positions.Length];
            for (int i = 0; i < positions.Length; i++)
                projected[i] = Vector3.Transform(positions[i], matrix);
            return projected;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void Draw(Vector3 a, Vector3 b, Vector3 c)
        {
            float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            if (area < 1e-4f)
                return;

            var (min, max) = (Vector3.MinNative(a, Vector3.MinNative(b, c)), Vector3.MaxNative(a, Vector3.MaxNative(b, c)));
            var (ab, ac) = ((b - a) / area, (c - a) / area);
            for (int y = (int)MathF.Ceiling(min.Y); y <= max.Y; y++)
            {
                for (int x = (int)MathF.Ceiling(min.X); x <= max.X; x++)
                {
                    float towardsB = (x - a.X) * ac.Y - (y - a.Y) * ac.X;
                    float towardsC = (y - a.Y) * ab.X - (x - a.X) * ab.Y;
                    float height = a.Z + towardsB * (b.Z - a.Z) + towardsC * (c.Z - a.Z);
                    if (towardsB >= 0 && towardsC >= 0 && towardsB + towardsC <= 1 && height > heights[y * MapSize + x])
                        heights[y * MapSize + x] = height;
                }
            }
        }
    }
}
