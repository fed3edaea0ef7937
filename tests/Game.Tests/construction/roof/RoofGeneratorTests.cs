namespace FreshCoat.Game.Tests;

public class RoofGeneratorTests
{
    const float Slope = 0.75f;

    static RoofMeshGenerator Generate()
    {
        var generator = new RoofMeshGenerator(new RoofSurface { roofHeightScale = Slope });
        generator.GenerateMeshes();
        return generator;
    }

    static float Top(IEnumerable<Vector3> vertices) => vertices.Max(vertex => vertex.Y);

    [Fact]
    public void ARoomIsOutlinedAMetreOutsideItsTilesAndCoveredByOneBox() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 3, 2));
        var roof = Generate();

        var outline = Assert.Single(roof.roofEdges);
        Assert.Equal(1, roof.stories);
        var speed = 1 / Slope;
        Assert.Equal(
            [(new Vector2(-1, -1), new Vector2(speed, speed)), (new(4, -1), new(-speed, speed)), (new(4, 3), new(-speed, -speed)), (new(-1, 3), new(speed, -speed))],
            outline.Select(edge => (edge.a + new Vector2(roof.bnd.Min.X, roof.bnd.Min.Z), edge.getASpeed())));

        var box = Assert.Single(roof.generatedRoofColliders!);
        Assert.Equal(Bounds.FromCorners(new(-1, 3.2f - 0.032f, -1), new(4, 3.2f - 0.032f + 5, 3)), box);
        Assert.False(roof.wasCutShort);
    });

    [Fact]
    public void AnLShapedRoomHasSixCornersAndTwoBoxes() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 4, 2), new Rect(0, 2, 2, 2));
        var roof = Generate();

        Assert.Equal(6, Assert.Single(roof.roofEdges).Count);
        Assert.Equal(2, roof.generatedRoofColliders!.Count);

        // The inner corner moves away from the missing quarter, towards the house.
        var inner = roof.roofEdges[0].Single(edge => edge.a + new Vector2(roof.bnd.Min.X, roof.bnd.Min.Z) == new Vector2(3, 3));
        Assert.Equal(new Vector2(-1, -1) / Slope, inner.getASpeed());
    });

    [Fact]
    public void TheRoofRoundAnUpperStoreyMeetsItsWallsAtTheHeightOfTheirDistance() => Fresh.Run(() =>
    {
        // Ground floor 10 m by 8 m under its eaves; the upper storey's walls stand 2.5 m in from every eave.
        var site = new Site(new Rect(0, 0, 8, 6));
        site.Builder.FillSpaceWithFloorAndCeil(new Rect(2, 2, 4, 2), floorLevel: 1);
        var roof = Generate();

        Assert.Equal(2, roof.stories);
        var ground = roof.roofEdges[0];
        Assert.Equal(4, ground.Count(edge => edge.normalSpeed == 0));
        Assert.All(ground.Where(edge => edge.normalSpeed == 0), edge => Assert.Equal((0, 0), (edge.ats, edge.bts)));
        Assert.False(roof.wasCutShort);

        var groundRoof = roof.roofMesh!.Positions.Where(vertex => vertex.Y < 6);
        Assert.Equal(3.4f + 2.5f * Slope + roof.ridgeHeight, Top(groundRoof), 0.001f);
        Assert.Equal(6.6f + 2 * Slope + roof.ridgeHeight, Top(roof.roofMesh.Positions), 0.001f);
    });

    [Fact]
    public void ARectangleMeetsInOneSpineAndASquareInAPoint()
    {
        foreach (var (width, depth, top) in ((float, float, float)[])[(6, 4, 1.5f + 0.05f), (4, 4, 1.5f + 0.025f)])
        {
            var roof = new RoofMeshGenerator(new RoofSurface { roofHeightScale = Slope });
            roof.RaiseFaces(Rectangle(width, depth), baseHeight: 0);

            Assert.Empty(roof.wavefront);
            Assert.Equal(1, roof.advances);
            Assert.Equal(top, Top(roof.roofVertices), 0.0001f);
        }

        static IEnumerable<TravellingEdge> Rectangle(float width, float depth)
        {
            Vector2[] corners = [new(0, 0), new(width, 0), new(width, depth), new(0, depth)];
            Vector2[] inward = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
            for (var i = 0; i < 4; i++)
            {
                var edge = new TravellingEdge(corners[i], corners[(i + 1) % 4], inward[i], inward[(i + 1) % 4]);
                edge.scaleSpeed(1 / Slope);
                yield return edge;
            }
        }
    }

    [Fact]
    public void AnOutlineThatNeverClosesStopsWithTheRoofSoFar()
    {
        // Two parallel edges that move the same way never meet anything.
        var roof = new RoofMeshGenerator(new RoofSurface { roofHeightScale = Slope });
        roof.RaiseFaces([new TravellingEdge(new(0, 0), new(4, 0)), new TravellingEdge(new(4, 2), new(8, 2))], baseHeight: 0);
        Assert.True(roof.wasCutShort);
        Assert.Empty(roof.roofVertices);
    }

    [Fact]
    public void AnUpperStoreyOverNoGroundFloorStopsWithTheRoofSoFar() => Fresh.Run(() =>
    {
        // Two upper rooms resting on no ground floor, beside two ground rooms apart: a footprint no player can build.
        var site = new Site(new Rect(5, 3, 1, 1), new Rect(2, 5, 1, 1));
        site.Builder.FillSpaceWithFloorAndCeil(new Rect(2, 3, 1, 1), floorLevel: 1);
        site.Builder.FillSpaceWithFloorAndCeil(new Rect(4, 5, 2, 1), floorLevel: 1);
        Play.Frames();
        var roof = Generate();

        Assert.NotEmpty(roof.roofMesh!.Positions);
        Assert.All(roof.roofMesh.Positions, vertex => Assert.True(float.IsFinite(vertex.X + vertex.Y + vertex.Z)));
        roof.RaiseFaces(roof.roofEdges[0], baseHeight: 0);
        // The ground roof's last face slides along a wall that ends in the air: it ends within a few events, whether its edges all meet
        // or none is left for them to meet, and never runs on to the cap.
        Assert.True(roof.advances < 10, $"{roof.advances} advances");
    });

    [Fact]
    public void EachEdgeOfASingleStoreyHasItsEavesAndTheMeshesKeepTheirSlots() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 3, 2));
        var roof = Generate();

        Assert.Equal((4 * 4, 4 * 12), (roof.panelsVertices.Count, roof.sidingsVertices.Count));
        Assert.Equal(4 * 4 + 4 * 4, roof.shadowVertices.Count);

        // In, down and in again: the middle band drops by twice the slope's rise over the sidings, plus the soffit's, less the fascia.
        Assert.Equal(2 * Slope * 0.05f + 0.2f - 0.032f, roof.sidingsVertices[4].Y - roof.sidingsVertices[5].Y, 0.0001f);

        var mesh = roof.roofMesh!;
        Assert.Equal(3, mesh.SubMeshCount);
        Assert.True(mesh.GetIndices(1).Min() >= roof.panelsVertices.Count);
        Assert.True(mesh.GetIndices(2).Min() >= roof.panelsVertices.Count + roof.sidingsVertices.Count);
        Assert.Equal(mesh.Positions.Length - 1, mesh.GetIndices(2).Max());
        Assert.Equal(Color.White, roof.shadowMesh!.Colors[0]);
    });

    [Fact]
    public void RidgeCapsAreUntexturedAndASpineOfNoLengthIsNothing()
    {
        var roof = new RoofMeshGenerator(new RoofSurface());
        roof.createSpineRidge(new(1, 1), new(1, 1), 2, 1);
        Assert.Empty(roof.roofVertices);

        roof.addEndRidge(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.One);
        Assert.Equal(6, roof.roofUvs.Count);
        Assert.All(roof.roofUvs, uv => Assert.Equal(Vector2.Zero, uv));
    }

    [Fact]
    public void CornersAreMarkedOnBothEdgesAndAMovingEdgeBesideAStandingOneOpensAConnector()
    {
        // A square's corners, each marked once from each side: every edge goes on as one piece.
        List<TravellingEdge> square =
        [
            new(new(0, 0), new(2, 0), new Vector2(1, 1), new Vector2(-1, 1)), new(new(2, 0), new(2, 2), new Vector2(-1, 1), new Vector2(-1, -1)),
            new(new(2, 2), new(0, 2), new Vector2(-1, -1), new Vector2(1, -1)), new(new(0, 2), new(0, 0), new Vector2(1, -1), new Vector2(1, 1)),
        ];
        Assert.All(square, edge => Assert.Empty(edge.setBreakPoints(square)));
        Assert.All(square, edge => Assert.Equal(4, edge.breakPoints.Count));
        Assert.All(square, edge => Assert.Equal((edge.a, edge.b), Assert.Single(edge.splitEdge().subEdges) is var piece ? (piece.a, piece.b) : default));

        // The roof's eaves run on along a wall that stands: between them a face opens at the shared corner.
        var moving = new TravellingEdge(new(0, 0), new(2, 0), 0, 0, 1);
        var standing = new TravellingEdge(new(2, 0), new(4, 0), 0, 0, 0);
        var connector = Assert.Single(moving.setBreakPoints([moving, standing]));
        Assert.Equal((new Vector2(2, 0), 1f), (connector.a, connector.normalSpeed));
        Assert.Empty(standing.setBreakPoints([moving, standing]));
    }
}
