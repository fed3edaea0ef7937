/*
 * Builds blocks, cushions, frames, flat panels and hanging cloth out of vertex grids and a few
 * hand-indexed triangles. Solid blocks are modelled about the origin from half sizes, shaped
 * there, and only then raised by half their height to stand on y = 0. The edge radius is first cut
 * down to what the block can hold, and that fitted value picks between single facets and curved
 * nets. Winding is left to Geometry, which turns triangles to agree with their normals and drops
 * those without area, so the builders need only right normals and corners named in order round
 * each quad.
 */
namespace FreshCoat.Content;

public static partial class Shapes
{
    /// <summary>Up to this radius a single smoothly shaded facet passes for a rounded edge.</summary>
    const double LargestChamfer = 0.0151;

    /// <summary>A box with softened edges: 44 triangles, 108 with a radius above 15 mm, and 12 with none.</summary>
    public static Shape Box(double width, double height, double depth, double radius = EdgeBevel)
    {
        var half = Point(width, height, depth) / 2;
        float fitted = FitRadius(half, radius);
        // The fitted radius decides, not the one asked for: a board 0.02 thick with radius 0.045
        // is fitted to 0.0098 and so gets facets.
        return new Shape(fitted > LargestChamfer ? RoundedBox(half, fitted, _ => 1) : ChamferedBox(half, fitted)).Up(height / 2);
    }

    /// <summary>An upholstered block whose two broad faces swell by <paramref name="puff"/>.</summary>
    public static Shape Cushion(double width, double height, double depth, double radius = 0.045, double puff = 0.022)
    {
        var half = Point(width, height, depth) / 2;
        // Index of the thinnest axis (0 x, 1 y, 2 z), which is the one that swells; y wins ties,
        // then z.
        int thin = half.Y <= MathF.Min(half.X, half.Z) ? 1 : half.Z <= half.X ? 2 : 0;
        // Sides longer than 1 m get three cells, since the swell shows only where there are
        // vertices to move.
        var block = RoundedBox(half, FitRadius(half, radius), axis => axis == thin ? 1 : half[axis] > 0.5f ? 3 : 2);
        return new Shape(block.Warped(Swell)).Up(height / 2);

        Vector3 Swell(Vector3 point)
        {
            var relative = point / half;
            // Slack is 1 on the centre line and 0 at the rim, so the middle of a broad face moves
            // by the whole puff and its edges stay put. Halfway out along one axis it is 1 - 0.25
            // = 0.75. This holds only while the block is centred on the origin, hence the warp
            // before Up.
            var slack = Vector3.One - relative * relative;
            point[thin] += (float)puff * relative[thin] * slack[(thin + 1) % 3] * slack[(thin + 2) % 3];
            return point;
        }
    }

    /// <summary>A scatter cushion with pinched corners, standing on its edge and facing +z.</summary>
    public static Shape Pillow(double width, double height, double thickness)
    {
        const int Lines = 7;
        var face = new Shape(new Geometry().Net(Lines, Lines, VertexAt));
        return face.MirrorZ().Up(height / 2);

        Vertex VertexAt(int column, int row)
        {
            // Both angles run from -90 to 90 degrees, so the border lies at z = 0 and meets its
            // mirrored twin there.
            var (a, b) = (MathF.PI * (column / (Lines - 1f) - 0.5f), MathF.PI * (row / (Lines - 1f) - 0.5f));
            var position = Surface(a, b);
            var normal = Vector3.Cross(Surface(a + 0.1f, b) - Surface(a - 0.1f, b), Surface(a, b + 0.1f) - Surface(a, b - 0.1f));
            // At a corner the two tangents cross to a vector facing -z, so the outward position
            // serves as the normal instead.
            bool isCorner = column % (Lines - 1) == 0 && row % (Lines - 1) == 0;
            return new(
                position, Geometry.Unit(Geometry.Unit(isCorner ? position : normal) + 0.4f * Vector3.UnitZ), new(position.X, position.Y));
        }

        // Each side is drawn in by 9% at its middle and not at its ends: at width 0.4 the side is
        // at x = 0.182 midway and 0.2 at the corners.
        Vector3 Surface(float a, float b) => Point(
            width / 2 * Math.Sin(a) * (1 - 0.09 * Math.Cos(b)),
            height / 2 * Math.Sin(b) * (1 - 0.09 * Math.Cos(a)),
            thickness / 2 * Math.Cos(a) * Math.Cos(b));
    }

    /// <summary>Four bars round an opening, facing +z. The sizes are the outer ones.</summary>
    public static Shape Surround(double width, double height, double bar, double depth, double radius = 0.004) =>
    [
        Box(bar, height, depth, radius).At((width - bar) / 2, 0, 0).MirrorX(),
        Box(width - 2 * bar, bar, depth, radius).Repeat(2, 0, height - bar, 0),
    ];

    /// <summary>A flat rectangle seen only from +z: a picture, a screen, a label.</summary>
    public static Shape Card(double width, double height, int columns = 1, int rows = 1) =>
        new(new Geometry().Net(columns + 1, rows + 1, (column, row) =>
        {
            // Without the cast, column / columns would be an integer division; height * row is a
            // double already.
            var position = Point(width * ((double)column / columns - 0.5), height * row / rows, 0);
            return new(position, Vector3.UnitZ, new(-position.X, position.Y));
        }));

    /// <summary>A two-sided net, upright, to be warped into cloth or paper.</summary>
    public static Shape Sheet(double width, double height, int columns, int rows) => Card(width, height, columns, rows).MirrorZ();

    /// <summary>Cloth hanging in folds that deepen towards the hem.</summary>
    public static Shape Drape(double width, double height, int folds, double depth = 0.04) =>
        Sheet(width, height, folds * 4, 2).Warp(p =>
        {
            // Four columns to a fold put vertices on the crests and troughs of the first sine; the
            // second, tied to metres, makes the folds uneven.
            double wave = Math.Sin((p.X / width + 0.5) * folds * Math.Tau) + 0.35 * Math.Sin(p.X * 17);
            return p + Point(0, 0, wave * depth * (1 - 0.45 * p.Y / height));
        });

    /// <summary>
    /// Stopping at 98% of the smallest half size keeps the flat core of a block above zero on each
    /// axis.
    /// </summary>
    static float FitRadius(Vector3 half, double radius) => MathF.Min((float)radius, 0.98f * MathF.Min(half.X, MathF.Min(half.Y, half.Z)));

    /// <summary>The two axes that lie in a face, the longer first so that the grain follows it.</summary>
    static (int Along, int Across) FaceAxes(Vector3 half, int axis)
    {
        var (a, b) = ((axis + 1) % 3, (axis + 2) % 3);
        return half[a] >= half[b] ? (a, b) : (b, a);
    }

    static Geometry ChamferedBox(Vector3 half, float radius)
    {
        var box = new Geometry();
        for (int corner = 0; corner < 8; corner++)
        {
            // Bits 0, 1 and 2 of the corner number choose the side in x, y and z: corner 5 is (1,
            // -1, 1).
            var side = new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            for (int axis = 0; axis < 3; axis++)
            {
                var normal = Vector3.Zero.WithElement(axis, side[axis]);
                // Out to the full half size along its own axis and inset by the radius along the
                // other two. Of() relies on these being added corner by corner, axis by axis.
                var position = side * (half - new Vector3(radius)) + normal * radius;
                var (along, across) = FaceAxes(half, axis);
                box.Add(new(position, normal, new(position[along], position[across] + position[axis])));
            }
        }

        for (int corner = 0; corner < 8; corner++)
        {
            box.Triangle(Of(corner, 0), Of(corner, 1), Of(corner, 2));
            for (int axis = 0; axis < 3; axis++)
            {
                var (b, c) = ((axis + 1) % 3, (axis + 2) % 3);
                var (nextA, nextB, nextC) = (corner | 1 << axis, corner | 1 << b, corner | 1 << c);
                // Only corners with both bits clear start a face, which gives two per axis and
                // draws none twice.
                if (nextB != corner && nextC != corner)
                    box.Quad(Of(corner, axis), Of(nextB, axis), Of(nextB | nextC, axis), Of(nextC, axis));
                // The strip along an edge joins two faces' vertices, whose differing normals shade
                // it as a curve. With radius 0 it has no area and is dropped.
                if (nextA != corner)
                    box.Quad(Of(corner, b), Of(corner, c), Of(nextA, c), Of(nextA, b));
            }
        }
        return box;

        static int Of(int corner, int axis) => corner * 3 + axis;
    }

    /// <summary>Six nets, each reaching halfway round its edges, pulled onto the rounded surface.</summary>
    static Geometry RoundedBox(Vector3 half, float radius, Func<int, int> cellsAlong)
    {
        var box = new Geometry();
        var core = half - new Vector3(radius);
        for (int face = 0; face < 6; face++)
        {
            int axis = face / 2;
            var (along, across) = FaceAxes(half, axis);
            var (columns, rows) = (Lines(along), Lines(across));
            var centre = Vector3.Zero.WithElement(axis, face % 2 == 0 ? half[axis] : -half[axis]);
            box.Net(columns.Length, rows.Length, (column, row) =>
            {
                var flat = centre.WithElement(along, columns[column]).WithElement(across, rows[row]);
                var inner = Vector3.Clamp(flat, -core, core);
                // The radius must be above zero, as the normal is the step from the core to the
                // flat net. With half 0.5 and radius 0.1, (0.5, 0.5, 0) clamps to (0.4, 0.4, 0)
                // and lands at 0.471 in x and y, midway round the edge, where the neighbouring net
                // ends too.
                var normal = Geometry.Unit(flat - inner);
                return new(inner + normal * radius, normal, new(columns[column], rows[row]));
            });
        }
        return box;

        float[] Lines(int axis)
        {
            int cells = cellsAlong(axis);
            // The cells divide only the core; the two outer lines add the strips that curve. One
            // cell gives four lines.
            return [-half[axis], .. Enumerable.Range(0, cells + 1).Select(i => core[axis] * (2f * i / cells - 1)), half[axis]];
        }
    }
}
