/*
 * Checks where gutters run round a house and how their meshes are divided. The layout tests build
 * a Site, run a GutterPuzzleGenerator over the current house and count its edges and corners,
 * telling storeys apart by height. The chunk test generates real gutters from a prefab and
 * inspects the child objects, colliders and renderers. The last test calls the chunk index
 * function directly and needs no house.
 */
namespace FreshCoat.Game.Tests;

public class GutterTests
{
    /// <summary>
    /// Heights in metres, 3.2 apart, which is one storey.
    /// </summary>
    const float GroundGutter = 3.368f, UpperGutter = 6.568f;

    /// <summary>
    /// The generator finds the house by itself, so the Site must be built first; call again after
    /// each change to the house.
    /// </summary>
    static GutterPuzzleGenerator Puzzle()
    {
        var puzzle = new GutterPuzzleGenerator();
        puzzle.GeneratePuzzle();
        return puzzle;
    }

    static int Count(IEnumerable<GutterPuzzleGenerator.Piece> pieces, float height) => pieces.Count(piece => MathF.Abs(piece.position.Y - height) < 0.001f);

    [Fact]
    public void ARectangleHasFourCornersAndAPieceForEachMetreBetween() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 3, 2));
        var puzzle = Puzzle();

        Assert.Equal((4, 0), (puzzle.gutterOutsideCorners.Count, puzzle.gutterInsideCorners.Count));
        Assert.All([.. puzzle.gutterOutsideCorners, .. puzzle.gutterEdges], piece => Assert.Equal(GroundGutter, piece.position.Y, 0.0001f));

        // Round an outline 5 m by 4 m, one piece a metre wherever no corner already is.
        Assert.Equal(2 * (5 + 4) - 4, puzzle.gutterEdges.Count);
        // Relies on the order of generation: the first corner is the one at the lowest x and z,
        // unturned. It lies one metre outside the house on both axes.
        var first = puzzle.gutterOutsideCorners[0];
        Assert.Equal((new Vector2(-1, -1), 0f), (first.position.XZ, first.rotation.Angles.Y));
    });

    [Fact]
    public void CornersFollowTheHouseAndWallsOfHigherStoreys() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 4, 2), new Rect(0, 2, 2, 2));
        // An L shape, with five outward corners and one inward.
        Assert.Equal((5, 1), (Puzzle().gutterOutsideCorners.Count, Puzzle().gutterInsideCorners.Count));

        // The same footprint upstairs: only the upper storey has a gutter.
        site.Builder.FillSpaceWithFloorAndCeil(new Rect(0, 0, 4, 2), floorLevel: 1);
        site.Builder.FillSpaceWithFloorAndCeil(new Rect(0, 2, 2, 2), floorLevel: 1);
        var stacked = Puzzle();
        // The upper storey covers the whole footprint, leaving no stretch of the lower outline for
        // a gutter.
        Assert.Equal(0, Count(stacked.gutterEdges, GroundGutter));
        Assert.Equal((5, 1), (Count(stacked.gutterOutsideCorners, UpperGutter), Count(stacked.gutterInsideCorners, UpperGutter)));
    });

    [Fact]
    public void TheGroundFloorsGutterStopsAtTheWallsOfAnUpperStorey() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 6, 3));
        site.Builder.FillSpaceWithFloorAndCeil(new Rect(0, 0, 3, 3), floorLevel: 1);
        var puzzle = Puzzle();

        // Only the western half has an upper storey, so its gutter is a plain rectangle.
        Assert.Equal(4, Count(puzzle.gutterOutsideCorners, UpperGutter));
        // The low gutter turns in to the upper storey's wall at either end, and never runs along it.
        Assert.Equal((4, 0), (Count(puzzle.gutterOutsideCorners, GroundGutter), Count(puzzle.gutterInsideCorners, GroundGutter)));
        // The upper storey ends at x = 3, so a low piece short of that would lie along or inside
        // it.
        Assert.DoesNotContain([.. puzzle.gutterEdges, .. puzzle.gutterOutsideCorners], piece => Maths.Nearly(piece.position.Y, GroundGutter) && piece.position.X < 3);
    });

    [Fact]
    public void AGutterIsMadeInChunksOfTheirOwnMaterialAndColliders() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 10, 3));
        var template = GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, "gutter_01")!;
        var gutter = PrefabLookup.Instantiate(template, House.roomsRoot!.Scene!).Require<Gutter>();
        gutter.GenerateMesh();
        // Run twice to show that generating again replaces the chunks instead of adding to them;
        // the old ones are gone only once frames have passed, and the count below would otherwise
        // be too high.
        gutter.GenerateMesh();
        Play.Frames();

        // x from -1 to 11: the chunks at 0 and at 8 m.
        var chunks = gutter.Owner.Children.ToList();
        Assert.Equal(2, chunks.Count);
        Assert.All(chunks, chunk => Assert.Equal(("GutterChunk", ObjectTags.GUTTER, PhysicsMasks.Furniture), (chunk.Name, chunk.Tag, chunk.Layer)));
        Assert.All(chunks, chunk => Assert.Equal(1, chunk.Require<MeshRenderer>().Mesh!.SubMeshCount));
        Assert.All(chunks, chunk => Assert.NotEmpty(chunk.GetAll<HullCollider>()));
        // The chunks do the drawing and colliding, so the parent's renderer is off and it keeps no
        // box colliders.
        Assert.False(gutter.Owner.Require<MeshRenderer>().Enabled);
        Assert.Empty(gutter.Owner.GetAll<BoxCollider>());

        // A puzzle gutter's chunks are copies of their template, and its own renderer stays as it is.
        var puzzle = SceneObject.Create("puzzle").Add(new GutterPuzzle { edge = gutter.edge, outsideCorner = gutter.outsideCorner, insideCorner = gutter.insideCorner });
        var shown = puzzle.Owner.Add(new MeshRenderer());
        puzzle.GenerateMesh();
        Assert.All(puzzle.Owner.Children, chunk => Assert.Equal("gutter_child", PrefabLookup.instance!.GetPrefabName(chunk.Id)));
        Assert.Equal(2, puzzle.Owner.Children.Count);
        Assert.True(shown.Enabled);

        // The ray starts at y = 5 and reaches down to 2, passing the gutter's height of 3.368. The
        // owner check matters because the puzzle's chunks occupy the same place.
        var hit = Physics.Raycast(new Ray(new(5, 5, -1.07f), Vector3.Down), 3, PhysicsMasks.FurnitureMask, out var found);
        Assert.True(hit && found.Owner.IsWithin(gutter.Owner), "the gutter along the front is solid");
    });

    [Fact]
    public void PiecesFallIntoChunksByTruncationTowardsZero()
    {
        var pieces = new[] { -7.9f, 7.9f, 8.1f, -8.1f }
            .Select(x => new GutterBase.PuzzlePoint(new(x, 0, 0), Quaternion.Identity, null))
            .ToList();
        // The numbers fit truncating x / 8 and the lower bound / 8, then subtracting: -9 gives -1,
        // so -7.9 and 7.9 both give 0 + 1 = 1, 8.1 gives 2 and -8.1 gives 0. The chunk around zero
        // is therefore twice as wide; rounding down would part -7.9 from 7.9.
        Assert.Equal([1, 1, 2, 0], pieces.Select(piece => GutterBase.ChunkIndex(piece, Bounds.FromCorners(new(-9, 0, -1), new(9, 0, 1)), 8)));
    }
}
