/*
 * Cuts a Decal's quad to a rectangle with CutMesh and checks the mesh, texture mapping and box
 * that result, then tries the static point helpers on their own. Spawn gives most tests an
 * instantiated copy of a template holding a unit quad. Cut rectangles are x, y, width and height,
 * measured from the decal's centre.
 */
namespace FreshCoat.Game.Tests;

public class DecalTests
{
    static readonly Vector3[] UNIT_QUAD = [new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0), new(-0.5f, -0.5f, 0)];

    static Decal Spawn(Rect uvRect, Quaternion rotation, Vector3? scale = null)
    {
        var template = new SceneObject("crack") { Layer = PhysicsMasks.FilledCracks, LocalScale = scale ?? Vector3.One };
        template.Add(new MeshRenderer { Mesh = new Mesh("crack") { Positions = UNIT_QUAD, Uvs = new Vector2[4], Indices = [0, 1, 2, 0, 2, 3] } });
        template.Add(new BoxCollider { Size = new(1, 1, 0.01f) });
        var decal = template.Add(new Decal());
        // Set before Instantiate because the tests work on the copy, which stands away from the
        // origin to keep world position out of the cut.
        decal.uvRect = uvRect;
        return template.Instantiate(new Vector3(2, 1.5f, 3), rotation).Require<Decal>();
    }

    static (Vector3 Min, Vector3 Max) Extent(Mesh mesh) =>
        (mesh.Positions.Aggregate(Vector3.Min), mesh.Positions.Aggregate(Vector3.Max));

    [Fact]
    public void ANewDecalIsRecordedUncutAndStaysWholeForARectangleThatCutsNothing() => Fresh.Run(() =>
    {
        var decal = Spawn(Rect.Unit, Quaternion.Identity);
        Assert.Equal(new Rect(0, 0, 0, 0), decal.cutRect);

        decal.CutMesh();
        // This rectangle runs from (3, 3) to (4, 4) and misses the quad, which ends at 0.5.
        decal.CutMesh(3, 3, 1, 1);
        Assert.Equal(UNIT_QUAD, decal.meshFilter!.Positions);

        var unrecorded = new SceneObject("loose").Add(new Decal());
        Assert.Equal(Rect.Unit, unrecorded.cutRect);
    });

    [Fact]
    public void ACutKeepsTheOverlapWithTheTextureMappedToIt() => Fresh.Run(() =>
    {
        var decal = Spawn(new Rect(0.25f, 0.5f, 0.5f, 0.5f), Quaternion.Identity);
        decal.CutMesh(-0.5f, -0.5f, 0.5f, 1);

        var mesh = decal.meshFilter!;
        Assert.Equal(4, mesh.Positions.Length);
        Assert.Equal(6, mesh.Indices.Length);
        var (min, max) = Extent(mesh);
        Assert.True(min.Nearly(new(-0.5f, -0.5f, 0)) && max.Nearly(new(0, 0.5f, 0)));
        // The left half of the quad takes the left half of uvRect, so u runs from 0.25 to 0.25 +
        // 0.5 * 0.5 = 0.5. The template's own Uvs are all zero.
        Assert.Equal(0.25f, mesh.Uvs.Min(uv => uv.X), 5);
        Assert.Equal(0.5f, mesh.Uvs.Max(uv => uv.X), 5);

        // Every triangle of the strip turns the same way.
        var windings = mesh.Indices.Chunk(3).Select(t => MathF.Sign(Vector3.Cross(mesh.Positions[t[1]] - mesh.Positions[t[0]], mesh.Positions[t[2]] - mesh.Positions[t[0]]).Z));
        Assert.Single(windings.Distinct());

        decal.MakeSuperSmallBoxCollider();
        var box = decal.Owner.Get<BoxCollider>()!;
        Assert.Equal(new Vector3(0.01f), box.Size);
        Assert.True(box.Center.Nearly(new(-0.25f, 0, 0)));
    });

    [Fact]
    public void ARectangleOverTheWholeDecalGivesBackItsFourCorners() => Fresh.Run(() =>
    {
        var decal = Spawn(Rect.Unit, Quaternion.Identity);
        decal.CutMesh(-0.5f, -0.5f, 1, 1);
        // Quad and rectangle share their corners here, and each must count once: 4 points make 2
        // triangles, or 6 indices.
        Assert.Equal(4, decal.meshFilter!.Positions.Length);
        Assert.Equal(6, decal.meshFilter.Indices.Length);
    });

    // Cut space leaves the decal's own spin out: the same rectangle keeps the top half of a quad spun by a quarter turn.
    [Fact]
    public void ASpunDecalIsCutInCutSpace() => Fresh.Run(() =>
    {
        var decal = Spawn(Rect.Unit, Quaternion.Euler(0, 30, 90));
        decal.CutMesh(-0.5f, -0.5f, 0.5f, 1);
        // The quarter turn sends mesh (x, y) to (-y, x), so cut-space x from -0.5 to 0 is mesh y
        // from 0 to 0.5.
        var (min, max) = Extent(decal.meshFilter!);
        Assert.Equal(0, min.Y, 4);
        Assert.Equal(0.5f, max.Y, 4);
        Assert.Equal(-0.5f, min.X, 4);
        Assert.Equal(0.5f, max.X, 4);
    });

    [Fact]
    public void AScaledDecalIsCutInWorldUnits() => Fresh.Run(() =>
    {
        var decal = Spawn(Rect.Unit, Quaternion.Identity, new Vector3(2, 1, 1));
        decal.CutMesh(0, -0.5f, 5, 1);
        var (min, max) = Extent(decal.meshFilter!);
        // The doubled quad spans x from -1 to 1 and the overlap 0 to 1, which the mesh holds
        // unscaled as 0 to 0.5.
        Assert.True(min.Nearly(new(0, -0.5f, 0)) && max.Nearly(new(0.5f, 0.5f, 0)));
    });

    [Fact]
    public void LoosePointsMergeWithinACentimetreAndTriangulateAsAStrip()
    {
        Vector3[] points = [new(0, 0, 0), new(1, 0, 0), new(0.005f, 0.005f, 0), new(1, 1, 0), new(0, 1, 0)];
        var merged = Decal.RemoveDoubles(points);
        // The first and third points lie about 0.007 apart and become one.
        Assert.Equal(4, merged.Length);

        Vector3[] triangle = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)];
        Assert.Equal(3, Decal.TriangulateLoosePoints(ref triangle).Length);
        var pentagon = new[] { new Vector3(0, 0, 0), new(1, 0, 0), new(1.3f, 0.6f, 0), new(0.5f, 1, 0), new(-0.3f, 0.6f, 0) };
        Assert.Equal(9, Decal.TriangulateLoosePoints(ref pentagon).Length);
        // The array passed by ref comes back with its leftmost point first, though that point was
        // given last.
        Assert.Equal(-0.3f, pentagon[0].X);
    }

    [Fact]
    public void ASegmentThroughACornerMeetsItTwice()
    {
        var crossings = Decal.CutLine(new(-1, -1, 0), new(1, 1, 0), 0, 0, 1, 1);
        Assert.Equal(4, crossings.Length);
        // The left and bottom sides both meet the segment at (0, 0), and CutLine keeps both
        // crossings.
        Assert.Equal(2, crossings.Count(p => p.Nearly(Vector3.Zero)));
    }
}
