using System.Runtime.CompilerServices;

namespace FreshCoat.Content;

/// <summary>
/// Something modelled: one primitive from <see cref="Shapes"/>, or many gathered with <c>[a, b, c]</c>. A shape never changes; each
/// method gives a new one. Lengths are metres and angles degrees, as doubles so that recipes need no suffixes.
/// </summary>
[CollectionBuilder(typeof(Shapes), nameof(Shapes.Group))]
public sealed partial class Shape
{
    internal readonly record struct Piece(Geometry Geometry, Matrix4x4 Pose, Finish? Finish, float Tone = 1);

    internal Shape(IEnumerable<Piece> pieces, IEnumerable<Attachment> attachments) =>
        (Pieces, Attachments) = ([.. pieces], [.. attachments]);

    public Shape(Geometry geometry) : this([new(geometry, Matrix4x4.Identity, null)], []) { }

    /// <summary>What goes into this shape's own mesh.</summary>
    internal Piece[] Pieces { get; }

    public Bounds Bounds =>
        Bounds.Around(
            [.. Flattened().Pieces.SelectMany(piece => piece.Geometry.Vertices, (piece, v) => Vector3.Transform(v.Position, piece.Pose))]);

    /// <summary>Gives the finish to every piece that has none yet.</summary>
    public Shape In(Finish finish) => new(
        Pieces.Select(piece => piece with { Finish = piece.Finish ?? finish }),
        Attachments.Select(attachment => attachment with { Shape = attachment.Shape.In(finish) }));

    /// <summary>Darker below 1 and lighter above, in whatever finish it has or gets: a groove, a seam, a worn patch.</summary>
    public Shape Toned(double factor) => new(Pieces.Select(piece => piece with { Tone = piece.Tone * (float)factor }), Attachments);

    public Shape At(double x, double y, double z) => At(Shapes.Point(x, y, z));

    public Shape At(Vector3 offset) => Transformed(Matrix4x4.CreateTranslation(offset));

    public Shape Up(double y) => At(0, y, 0);

    /// <summary>Turns about the vertical: 90 takes the front (+z) to the right (+x).</summary>
    public Shape Turn(double degrees) => Transformed(Matrix4x4.CreateRotationY(Shapes.Radians(degrees)));

    /// <summary>Tips about x: 90 lays the top (+y) towards the front (+z); a backrest leans by about -10.</summary>
    public Shape Tilt(double degrees) => Transformed(Matrix4x4.CreateRotationX(Shapes.Radians(degrees)));

    /// <summary>Tips about z: 90 lays the top (+y) towards -x.</summary>
    public Shape Roll(double degrees) => Transformed(Matrix4x4.CreateRotationZ(Shapes.Radians(degrees)));

    public Shape Scale(double factor) => Scale(factor, factor, factor);

    public Shape Scale(double x, double y, double z) => Transformed(Matrix4x4.CreateScale(Shapes.Point(x, y, z)));

    /// <summary>Moves the middle of the shape to the origin, to turn it about its centre.</summary>
    public Shape Centred() => At(-Bounds.Center);

    /// <summary>Raises or lowers the shape until it rests on y = 0.</summary>
    public Shape Grounded() => Up(-Bounds.Min.Y);

    /// <summary>The shape and its twin across x = 0.</summary>
    public Shape MirrorX() => [this, Scale(-1, 1, 1)];

    /// <summary>The shape and its twin across z = 0.</summary>
    public Shape MirrorZ() => [this, Scale(1, 1, -1)];

    /// <summary>Four mirrored copies at (±x, 0, ±z), as legs stand.</summary>
    public Shape AtCorners(double x, double z) => At(x, 0, z).MirrorX().MirrorZ();

    /// <summary>Copies side by side along x, centred on the original.</summary>
    public Shape Row(int count, double spacing) => Repeat(count, spacing, 0, 0).At(-spacing * (count - 1) / 2, 0, 0);

    /// <summary>Copies one step apart, starting at the original.</summary>
    public Shape Repeat(int count, double x, double y, double z) => Shapes.Many(count, i => At(x * i, y * i, z * i));

    /// <summary>Copies spread evenly about the vertical axis.</summary>
    public Shape Around(int count) => Shapes.Many(count, i => Turn(360.0 * i / count));

    /// <summary>Narrows (or widens) the shape with height, until its top is this fraction of its width and depth.</summary>
    public Shape Taper(double x, double z)
    {
        var bounds = Bounds;
        return Warp(p => p * Vector3.Lerp(Vector3.One, Shapes.Point(x, 1, z), (p.Y - bounds.Min.Y) / bounds.Size.Y));
    }

    /// <summary>Curls the ends along x towards +z, round a circle. Needs a shape with vertices on the way: a cushion, a sheet.</summary>
    public Shape Bend(double radius) => Warp(p =>
    {
        var (sin, cos) = Math.SinCos(p.X / radius);
        return Shapes.Point((radius - p.Z) * sin, p.Y, radius - (radius - p.Z) * cos);
    });

    /// <summary>Pushes the surface about by smooth noise: crumpled paper, a full bag, a rock.</summary>
    public Shape Rumple(double depth, double wavelength, int seed = 0) =>
        Warp(p => p + Noise.Swirl(p / (float)wavelength, seed) * (float)depth);

    /// <summary>Moves every vertex. Parts and colliders that were already marked stay as they are.</summary>
    public Shape Warp(Func<Vector3, Vector3> warp) => new(
        Pieces.Select(piece => piece with { Geometry = piece.Geometry.Transformed(piece.Pose).Warped(warp), Pose = Matrix4x4.Identity }),
        Attachments);

    public Shape Transformed(Matrix4x4 change) => new(
        Pieces.Select(piece => piece with { Pose = piece.Pose * change }),
        Attachments.Select(attachment => attachment with { Pose = attachment.Pose * change }));

    // Collection expressions learn their element type from this.
    public IEnumerator<Shape> GetEnumerator() => Enumerable.Repeat(this, 1).GetEnumerator();
}
