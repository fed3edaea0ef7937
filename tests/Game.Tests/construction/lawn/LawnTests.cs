/*
 * Checks the grass mesh that is laid round a house, and the lawn prefab that the game loads for a
 * backyard. The mesh is cut by the rooms standing when GenerateMesh runs, so each test makes its
 * Site before calling LayLawn. Quads and Area then turn the mesh back into flat boxes and square
 * metres, which lets the tests compare it with areas worked out by hand.
 */
namespace FreshCoat.Game.Tests;

public class LawnTests
{
    static Lawn LayLawn(Vector2 start, Vector2 end)
    {
        var lawn = SceneObject.Create("lawn").Add(new Lawn { start = start, end = end });
        lawn.Owner.Add<MeshRenderer>();
        lawn.GenerateMesh();
        return lawn;
    }

    /// <summary>
    /// Relies on the four vertices of a quad lying next to each other in Positions. Quads that
    /// overlap count twice in Area.
    /// </summary>
    static List<Bounds> Quads(Mesh mesh) =>
        [.. mesh.Positions.Chunk(4).Select(quad => Bounds.FromCorners(quad.Aggregate(Vector3.Min), quad.Aggregate(Vector3.Max)))];

    static float Area(Mesh mesh) => Quads(mesh).Sum(quad => quad.Size.X * quad.Size.Z);

    [Fact]
    public void TheLawnCoversTheRectangleButTheHouseAndHalfAMetreRoundIt() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 4, 3));
        var lawn = LayLawn(new(-10, -10), new(14, 12));
        var mesh = lawn.Owner.Require<MeshRenderer>().Mesh!;

        // The rectangle is 24 by 22 m. The 4 by 3 house with half a metre on every side takes 5 by
        // 4, which leaves 508.
        Assert.Equal(24 * 22 - 5 * 4, Area(mesh), 0.001f);
        var hole = Bounds.FromCorners(new(-0.5f, -1, -0.5f), new(4.5f, 1, 3.5f));
        // Quads may share an edge with the hole, so each is shrunk by a centimetre before the test
        // for overlap.
        Assert.All(Quads(mesh), quad => Assert.False(quad.Grown(-0.01f).Intersects(hole), $"{quad} is clear of the house"));
        Assert.All(mesh.Positions, vertex => Assert.Equal(LawnMeshGenerator.LAWN_HEIGHT, vertex.Y));
        Assert.All(mesh.Normals, normal => Assert.Equal(Vector3.Up, normal));

        // Texture coordinates are metres from the grid's corner.
        var corner = lawn.lawnMeshGenerator!.bnd.Min;
        Assert.Equal(mesh.Positions[0].XZ - corner.XZ, mesh.Uvs[0]);

        // An upper storey out over the garden cuts the lawn too, and a rebuild makes a new mesh.
        site.Builder.FillSpaceWithFloorAndCeil(new Rect(4, 0, 2, 3), floorLevel: 1);
        Play.Frames();
        lawn.GenerateMesh();
        var rebuilt = lawn.Owner.Require<MeshRenderer>().Mesh!;
        Assert.NotSame(mesh, rebuilt);
        // The upper room reaches x = 6, so the hole grows from 5 by 4 to 7 by 4 and 500 is left.
        Assert.Equal(24 * 22 - 7 * 4, Area(rebuilt), 0.001f);
    });

    [Fact]
    public void ARectangleThatEndsInsideTheHouseLeavesOutTheStripsBeyondIt() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 4, 3));
        var mesh = LayLawn(new(-3, -3), new(2, 1.5f)).Owner.Require<MeshRenderer>().Mesh!;
        Assert.All(mesh.Positions, vertex => Assert.True(vertex.X <= 2 && vertex.Z <= 1.5f, $"{vertex} stays in the rectangle"));
        // The hole starts at -0.5 on both axes and is cut off at x = 2 and z = 1.5, so it takes
        // 2.5 by 2 from 5 by 4.5: 17.5 is left.
        Assert.Equal(5 * 4.5f - 2.5f * 2, Area(mesh), 0.001f);
    });

    [Fact]
    public void EachBackyardsLawnStartsAsGrassOverItsRectangleOnGroundJustBelowIt() => Fresh.Run(() =>
    {
        _ = new Site();
        var template = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "lawn_backyard_01")!;
        var lawn = template.Require<Lawn>();
        var grass = template.Require<MeshRenderer>().Mesh!.Bounds;
        var ground = template.Require<BoxCollider>();

        Assert.Equal((lawn.start, lawn.end), (grass.Min.XZ, grass.Max.XZ));
        // The centre plus half the height is the collider's top face.
        Assert.Equal(LawnMeshGenerator.LAWN_HEIGHT, ground.Center.Y + ground.Size.Y / 2, 0.0001f);
        Assert.Equal(grass.Size.XZ, ground.Size.XZ);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (template.Position, template.Rotation));
    });
}
