namespace FreshCoat.Content;

public static partial class Shapes
{
    /// <summary>
    /// Spins a profile of (radius, height) about the vertical. Draw it up the outside and, for a vessel, down the inside.
    /// </summary>
    public static Shape Lathe(params (double Radius, double Y)[] profile) => Lathe(Contour.Through(profile));

    public static Shape Lathe(Contour profile, int sides = 0)
    {
        var rings = profile.Shaded();
        float widest = profile.Points.Max(point => point.X);
        sides = sides > 0 ? sides : SidesFor(widest);
        return new(new Geometry().Net(sides + 1, rings.Count, (side, ring) =>
        {
            var (position, normal, uv) = rings[ring];
            var spin = Matrix4x4.CreateRotationY(MathF.Tau * (side % sides) / sides);
            position = Vector3.Transform(position, spin);
            // A lid is sawn across like a board; only the wall has the grain running up it.
            bool isLid = MathF.Abs(normal.Y) > 0.9f;
            return new(position, Vector3.Transform(normal, spin),
                isLid ? new(position.X, position.Z) : new(uv.X, MathF.Tau * widest * side / sides));
        }));
    }

    public static Shape Cylinder(double radius, double height, double bevel = 0.004) => Cone(radius, radius, height, bevel);

    public static Shape Cone(double footRadius, double topRadius, double height, double bevel = 0) =>
        Lathe(Contour.Through((0, 0), (footRadius, 0), (topRadius, height), (0, height)).Rounded(bevel, bevel > LargestChamfer ? 3 : 1));

    /// <summary>A round leg that narrows to its foot and stands out by <paramref name="splay"/> towards +x and +z.</summary>
    public static Shape Leg(double height, double radius, double splay = 0) =>
        Cone(radius * 0.58, radius, height).Warp(p => p + Point(splay, 0, splay) * (1 - p.Y / (float)height));

    public static Shape SquareLeg(double height, double width) => Box(width * 0.62, height, width * 0.62, 0.003).Taper(1 / 0.62, 1 / 0.62);

    /// <summary>The most that a ball's outline may stray from the true circle between two of its corners.</summary>
    const double BallOutlineTolerance = 0.001;

    const int MostBallSides = 48;

    /// <summary>A sphere about the origin.</summary>
    public static Shape Ball(double radius, int sides = 0)
    {
        sides = sides > 0 ? sides : BallSides(radius);
        var ball = Lathe(Contour.Arc(radius, -90, 90, Math.Max(4, sides / 2)), sides);
        return new(ball.Pieces[0].Geometry.Map(v => new(v.Position, Geometry.Unit(v.Position), Slanted(v.Position))));

        // Projected at a slant, a texture has neither a seam nor poles.
        static Vector2 Slanted(Vector3 point) => new(point.X + point.Z / 2, point.Y + point.Z);
    }

    // A ball shows its outline from every side, so a large one needs more sides than a turned piece of its size: enough to keep
    // each facet within the tolerance of the circle, as many as a small one had, and never more than the cap.
    static int BallSides(double radius) =>
        Math.Clamp(OutlineSides(radius, BallOutlineTolerance), Math.Min(SidesFor(radius), 16), MostBallSides);

    /// <summary>A round-ended limb whose ends are centred on two points: a finger, a grip, a bolster.</summary>
    public static Shape Limb(double radius, (double X, double Y, double Z) from, (double X, double Y, double Z) to,
        double? endRadius = null)
    {
        var (start, end) = (Point(from.X, from.Y, from.Z), Point(to.X, to.Y, to.Z));
        var tip = Contour.Arc(endRadius ?? radius, 0, 90, 3).Points.Select(point => point + Vector3.UnitY * Vector3.Distance(start, end));
        var upright = Lathe(new Contour([.. Contour.Arc(radius, -90, 0, 3).Points, .. tip]));
        return upright.Transformed(Quaternion.FromTo(Vector3.UnitY, end - start).Matrix).At(start);
    }

    /// <summary>A lumpy ball about the origin: a bush, a tree's crown, a stone, a full sack.</summary>
    public static Shape Blob(double radius, int seed = 0, double lumps = 0.22) =>
        Ball(radius, 12).Rumple(radius * lumps, radius * 0.9, seed);

    /// <summary>A ring lying flat about the origin.</summary>
    public static Shape Ring(double radius, double thickness) =>
        Tube(thickness / 2, Contour.Ellipse(2 * radius, 2 * radius, SidesFor(radius))).Tilt(90);

    /// <summary>
    /// The thinnest radius for a long string, wire or spoke: it stays a pixel wide from across a room, four and a half metres away in
    /// a 720-line view, where a thinner one falls between the pixels and breaks into dashes.
    /// </summary>
    public const double FinestRod = 0.0045;

    /// <summary>A round bar through points, with its corners bent.</summary>
    public static Shape Tube(double radius, params (double X, double Y, double Z)[] points) =>
        Tube(radius, Contour.Through(points).Rounded(radius * 4));

    /// <summary>A round bar along a curve, optionally narrowing to <paramref name="endRadius"/>.</summary>
    public static Shape Tube(double radius, Contour path, double? endRadius = null)
    {
        int sides = Math.Max(5, SidesFor(radius) - 2);
        int count = path.Points.Length + (path.IsClosed ? 1 : 0);
        var rings = new (Vector3 Heading, Vector3 Side, float Distance)[count];
        for (int i = 0; i < count; i++)
        {
            var heading = Geometry.Unit(Direction(path[i] - path[i - 1]) + Direction(path[i + 1] - path[i]));
            // Each ring takes its bearing from the last, or the tube would twist.
            var side = i == 0 ? Geometry.Perpendicular(heading) : rings[i - 1].Side;
            float distance = i == 0 ? 0 : rings[i - 1].Distance + Vector3.Distance(path[i], path[i - 1]);
            rings[i] = (heading, Geometry.Unit(side - heading * Vector3.Dot(side, heading)), distance);
        }

        var tube = new Geometry().Net(sides + 1, count, OnRing);
        if (!path.IsClosed)
        {
            Cap(0, -rings[0].Heading);
            Cap(count - 1, rings[^1].Heading);
        }
        return new(tube);

        Vertex OnRing(int step, int ring)
        {
            var (heading, side, distance) = rings[ring];
            var (sin, cos) = MathF.SinCos(MathF.Tau * (step % sides) / sides);
            var normal = side * cos + Vector3.Cross(heading, side) * sin;
            float here = (float)double.Lerp(radius, endRadius ?? radius, distance / rings[^1].Distance);
            return new(path[ring] + normal * here, normal, new(distance, (float)(Math.Tau * radius * step / sides)));
        }

        void Cap(int ring, Vector3 normal)
        {
            int first = tube.Vertices.Count;
            for (int step = 0; step < sides; step++)
                tube.Add(OnRing(step, ring) with { Normal = normal });
            for (int step = 2; step < sides; step++)
                tube.Triangle(first, first + step - 1, first + step);
        }

        static Vector3 Direction(Vector3 step) => step == Vector3.Zero ? step : step / step.Length();
    }

    /// <summary>A two-sided leaf, folded along its rib, that starts upwards from the origin and arches towards +z.</summary>
    public static Shape Leaf(double length, double width, double droop = 50)
    {
        const int Ribs = 6;
        float[] widths = [0.06f, 0.72f, 1, 0.92f, 0.58f, 0];
        float arch = MathF.Max(Radians(droop), 0.01f);
        var leaf = new Geometry();
        foreach (int face in (int[])[1, -1])
        {
            leaf.Net(3, Ribs, (column, rib) =>
            {
                float along = rib / (Ribs - 1f);
                float across = (column - 1) * widths[rib] * (float)width / 2;
                var (sin, cos) = MathF.SinCos(arch * along);
                var upper = new Vector3(0, sin, -cos);
                var position =
                    new Vector3(0, sin, 1 - cos) * (float)length / arch + Vector3.UnitX * across + upper * MathF.Abs(across) * 0.35f;
                return new(position, face * Geometry.Unit(upper - Vector3.UnitX * (column - 1) * 0.4f),
                    new(along, 0.5f + across / (float)width));
            });
        }
        return new(leaf);
    }
}
