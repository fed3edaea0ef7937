/*
 * Tests the shape builders by measuring the geometry they produce. Volumes are summed from
 * triangles, and outlines are measured by the farthest vertex in many directions, so the checks do
 * not depend on how a shape is divided. Other tests follow parts and colliders into a finished
 * template, read baked light from vertex colours, and compare opposite edges of the patterns.
 * Tests that build templates or materials run inside Fresh.Run, while the ones on plain geometry
 * and patterns do not.
 */
using static FreshCoat.Content.Shapes;

namespace FreshCoat.Game.Tests;

public class ShapeTests
{
    /// <summary>
    /// An L of area 3: a strip of 2 by 1 with a square of 1 by 1 on it. Its inner corner at (1, 1)
    /// makes it concave.
    /// </summary>
    static readonly Contour Ell = Contour.Outline((0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2));

    /// <summary>
    /// Volumes follow from the plain formulas. The taper shrinks one side to half, so 0.75 on
    /// average times 3 is 2.25. The tube's path from (0, 0, 0) to (0, 3, 4) is 5 long, giving π ·
    /// 0.25 · 5; the limb adds two half balls of radius 0.5, π / 6 together. MirrorX keeps the
    /// first box beside its image, hence 2, and the reversed outline must still give a positive
    /// volume.
    /// </summary>
    static readonly Dictionary<string, (Shape Shape, double Volume)> Solids = new()
    {
        ["sharp box"] = (Box(1, 2, 3, 0), 6),
        ["bevelled box"] = (Box(1, 2, 3), 6),
        ["rounded box"] = (Box(1, 2, 3, 0.05), 6),
        ["cushion"] = (Cushion(1, 0.5, 1, puff: 0.005), 0.5),
        ["mirrored"] = (Box(1, 1, 1).At(2, 0, 0).MirrorX(), 2),
        ["tapered"] = (Box(1, 3, 1, 0).Taper(0.5, 1), 2.25),
        ["cylinder"] = (Cylinder(1, 2), Math.Tau),
        ["tube"] = (Tube(0.5, Contour.Through((0, 0, 0), (0, 3, 4))), Math.PI * 1.25),
        ["limb"] = (Limb(0.5, (0, 0, 0), (0, 3, 4)), Math.PI * (1.25 + 1 / 6.0)),
        ["concave extrusion"] = (Extrude(Ell, 1), 3),
        ["clockwise extrusion"] = (Extrude(new Contour(Enumerable.Reverse(Ell.Points), isClosed: true), 1), 3),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    // Away from the origin, a hole or a face wound the wrong way throws the signed volume far out.
    [Theory, MemberData(nameof(SolidNames))]
    public void SolidsAreClosedAndFaceOutwards(string name)
    {
        var (shape, expected) = Solids[name];
        var geometry = shape.At(5, 7, 9).ToGeometry();
        // Each triangle spans a tetrahedron with the origin, and the signed volumes add up to that
        // of the solid when it is closed and wound outwards.
        var volume = geometry.Indices.Select(index => geometry.Vertices[index].Position).Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);

        // There is more room below than above because facets and rounded edges take volume away. A
        // solid turned inside out gives a negative ratio and fails.
        Assert.InRange(volume / expected, 0.97, 1.01);
        Assert.All(geometry.Vertices, vertex => Assert.Equal(1, vertex.Normal.Length(), 0.001));
    }

    [Fact]
    public void PartsAndCollidersFollowTheShapeIntoTheTemplate() => Fresh.Run(() =>
    {
        // Moving the box before AsPart shifts its mesh and collider inside the part; moving it
        // afterwards, as the cabinet does, shifts the part itself. The checks below tell the two
        // offsets apart.
        var door = Box(0.5, 1, 0.02).At(-0.25, 0, 0).Solid().AsPart("door", part => part.Tag = "Door");
        Shape cabinet = [Box(1, 1, 0.4).Solid(), door.At(0.5, 0, 0.21).MirrorX()];
        var template = cabinet.In(Wood.Oak).Up(2).ToObject("cabinet");

        // The box stands on y = 0 and is 1 high, so its centre is at 0.5, and raising it by 2
        // gives 2.5.
        Assert.True(template.Require<BoxCollider>().Center.Nearly(new(0, 2.5f, 0)));
        Assert.Equal([new(0.5f, 2, 0.21f), new Vector3(-0.5f, 2, 0.21f)], template.Children.Select(child => child.LocalPosition));
        // The mirrored door has its inner offset turned round too, from -0.25 to 0.25, while its
        // scale stays at one, so the mirroring is in the geometry and not in a negative scale.
        Assert.Equal([-0.25f, 0.25f], template.Children.Select(child => child.Require<BoxCollider>().Center.X));
        Assert.All(template.Children, child => Assert.Equal(("Door", Vector3.One), (child.Tag, child.LocalScale)));
        Assert.Same(Surface.Timber.Material, template.Children[1].Require<MeshRenderer>().SharedMaterial);
    });

    [Fact]
    public void BakingDarkensWhatIsCoveredAndLeavesTheRest() => Fresh.Run(() =>
    {
        // The small slab hangs from 0.25 to 0.35 above the large one, whose top is at 0.1. White
        // paint leaves the baked shade as what the red channel shows.
        Shape shelter = [Box(2, 0.1, 2), Box(1, 0.1, 1).Up(0.25)];
        var mesh = shelter.In(Painted.White with { Color = Color.White }).ToModel("shelter").Mesh;
        mesh.Complete();

        float LightAt(Vector3 point) =>
            mesh.Colors[Enumerable.Range(0, mesh.Positions.Length).MinBy(i => Vector3.Distance(mesh.Positions[i], point))].R;
        // This point lies under the middle of the small slab; the next is at a top corner of it,
        // where nothing covers it.
        Assert.InRange(LightAt(new(0, 0.1f, 0)), 0.4f, 0.65f);
        Assert.InRange(LightAt(new(0.49f, 0.35f, 0.49f)), 0.97f, 1);
    });

    [Fact]
    public void PatternsRepeatWithoutASeam()
    {
        // The two colours differ strongly in green, the channel compared below, so a seam between
        // them would show.
        var (ink, paper) = (Color.Hex(0x804020), Color.White);
        Pattern[] patterns =
        [
            Patterns.Grain, Patterns.Weave, Patterns.Pile, Patterns.Hide, Patterns.Marble, Patterns.Speckle, Patterns.Plaster,
            Patterns.Stucco, Patterns.Grass, Patterns.Asphalt, Patterns.Tiles(ink, paper), Patterns.Stones(ink, paper),
            Patterns.Zigzag(paper, ink), Patterns.Flowers(paper, ink), Patterns.Sprigs(paper, ink),
        ];

        // Just short of 1, this stands for the far edge of the tile, which has to meet the edge at
        // 0.
        const float Last = 0.99999f;
        var places = Enumerable.Range(0, 200).Select(i => Noise.Hash(i, 0)).ToList();
        Assert.All(patterns, pattern =>
        {
            // The average is limited, not each difference, so a few places that fall on a sharp
            // edge of the pattern do not fail it.
            Assert.InRange(places.Average(v => Math.Abs(pattern(0, v).G - pattern(Last, v).G)), 0, 0.002);
            Assert.InRange(places.Average(u => Math.Abs(pattern(u, 0).G - pattern(u, Last).G)), 0, 0.002);
        });
    }

    // A large ball seen whole, a balloon or a globe, must not show its facets on its outline; a small one keeps its few sides.
    [Theory]
    [InlineData(0.01, 64), InlineData(0.14, 500), InlineData(0.16, 500), InlineData(0.4, 1200)]
    public void BallsStayRoundOnTheirOutline(double radius, int mostVertices)
    {
        var vertices = Ball(radius).ToGeometry().Vertices;
        var directions = Enumerable.Range(0, 360).Select(i => Vector3.Normalize(new(MathF.Cos(i * MathF.PI / 180), Noise.Hash(i, 1) - 0.5f, MathF.Sin(i * MathF.PI / 180))));
        // For each direction the farthest vertex tells how far the ball reaches; the smallest
        // reach is the middle of its flattest facet, and the radius less that is the error on the
        // outline.
        var flattest = directions.Min(direction => vertices.Max(vertex => Vector3.Dot(vertex.Position, direction)));

        Assert.InRange(radius - flattest, 0, 0.002);
        Assert.InRange(vertices.Count, 1, mostVertices);
    }

    // A large round top, a dining table's, is seen whole from a metre away, where a pixel of the 60-degree, 720-line view is 1.6 mm:
    // its outline must stay that close to the true circle between two of its corners, on no more sides than the cap.
    [Theory]
    [InlineData(0.45), InlineData(0.55), InlineData(0.8), InlineData(1.2)]
    public void LargeRoundTopsStayRoundFromAMetreAway(double radius)
    {
        const double Distance = 1, FieldOfView = 60, Lines = 720;
        // Dividing by 360 turns 60 degrees into half the angle in radians, so this is 2 · tan 30°
        // / 720, about 0.0016.
        double pixel = 2 * Distance * Math.Tan(FieldOfView * Math.PI / 360) / Lines;
        var outline = Cone(radius - 0.02, radius, 0.028, 0.008).ToGeometry().Vertices
            .Select(vertex => new Vector2(vertex.Position.X, vertex.Position.Z)).ToArray();
        float widest = outline.Max(point => point.Length());
        // Steps of a tenth of a degree come close to the middle of each side, where a polygon
        // strays most. With 64 sides and a radius of 1.2 that is 1.2 · (1 - cos(π / 64)), about
        // 1.45 mm, inside the 1.60 mm pixel.
        var flattest = Enumerable.Range(0, 3600).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 1800), MathF.Sin(i * MathF.PI / 1800)))
            .Min(across => outline.Max(point => Vector2.Dot(point, across)));
        // Corners are the points within 0.1 mm of the widest ring, and Distinct counts vertices
        // that share a position once.
        int sides = outline.Where(point => point.Length() > widest - 1e-4f).Distinct().Count();

        Assert.True(widest - flattest <= pixel, $"{sides} sides stray {(widest - flattest) * 1000:0.00} mm, over a {pixel * 1000:0.00} mm pixel");
        Assert.InRange(sides, 1, 64);
    }

    // A player sees a string or a spoke from across the room, 4.5 m away; in a 60-degree, 720-line view one pixel there is 7.2 mm across,
    // and a rod whose narrowest side is thinner than that falls between the pixel centres and shows as dashes.
    [Theory]
    [InlineData("tube"), InlineData("cylinder")]
    public void FinestRodsStayAPixelWideFromWhereAPlayerStands(string kind)
    {
        const double Distance = 4.5, FieldOfView = 60, Lines = 720;
        double pixel = 2 * Distance * Math.Tan(FieldOfView * Math.PI / 360) / Lines;
        var rod = kind == "tube" ? Tube(FinestRod, (0, 0, 0), (0, 0.5, 0)) : Cylinder(FinestRod, 0.5, 0);
        var section = rod.ToGeometry().Vertices.Select(vertex => new Vector2(vertex.Position.X, vertex.Position.Z)).ToArray();

        // The width is taken between two parallel lines, and the smallest over the
        // half-degree-fine or coarser turns is kept, because a rod of few sides is thinner across
        // its flats: a square section reaching r to its corners is 2r wide one way and about 1.41r
        // the other.
        var narrowest = Enumerable.Range(0, 360).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 180), MathF.Sin(i * MathF.PI / 180)))
            .Min(across => section.Max(point => Vector2.Dot(point, across)) - section.Min(point => Vector2.Dot(point, across)));

        Assert.True(narrowest >= pixel, $"{kind} is {narrowest * 1000:0.00} mm at its narrowest, under a {pixel * 1000:0.00} mm pixel");
    }
}
