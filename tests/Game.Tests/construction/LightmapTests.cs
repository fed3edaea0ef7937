/*
 * Checks the light of a built house from two ends: the lighting kind RoomsLightmapper gives a
 * block from its surroundings, and the brightness the atlas holds across floors and ceilings. Both
 * tests build a small Site first, then look blocks up by position through its static helpers. The
 * second test reads brightness through Light, so mesh UVs, atlas cell and texels are covered
 * together.
 */
using static FreshCoat.Game.Tests.Site;
using Kind = FreshCoat.Game.RoomsLightmapper.BuildingBlockLightMappingType;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

public class LightmapTests
{
    [Fact]
    public void BlocksAreClassifiedByWhatTouchesThem() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 6, 5));
        site.Wall(AlongX(2, 2));
        site.Lintel(AlongX(3, 2));

        (BuildingBlock? Block, Kind Kind)[] expected =
        [
            (Tile(1, 3), Kind.Floor),
            (Tile(5, 4), Kind.FloorUpperLeftEdge),
            (Tile(1, 1), Kind.FloorLeftUpperConvex),
            (Tile(3, 1), Kind.FloorLeftLowerConvex),
            (Tile(3, 1).GetCeilingForFloor(), Kind.CeilLeftEdge),
            (Face(AlongX(2, 0)), Kind.Wall),
            (Face(AlongX(0, 0)), Kind.WallRightCorner),
            (Face(AlongX(5, 0)), Kind.WallLeftCorner),
            (Face(AlongX(2, 2)), Kind.WallLeftConvex),
            (Face(AlongX(3, 2)), Kind.WallRightConvex),
        ];
        Assert.Equal(expected.Select(row => row.Kind), expected.Select(row => RoomsLightmapper.GetBlockLightMappingType(row.Block!)));

        // Stacked 3.2 m apart at x = 9, clear of the house that ends at x = 6, so what differs
        // between them is the wall above or below.
        var storeys = Enumerable.Range(0, 3)
            .Select(i => site.Builder.InsertBlock(new(9, 3.2f * i, 0), Quaternion.Identity, null, Type.WallOutdoor50))
            .ToList();
        Assert.Equal(
            [Kind.WallOutdoorDown50, Kind.WallOutdoorMid50, Kind.WallOutdoorUp50],
            storeys.Select(RoomsLightmapper.GetBlockLightMappingType));

        _ = new RoomsBuilder();
        Assert.Single(Lighting.Lightmaps);
    });

    [Fact]
    public void NeighbouringTilesMeetWithoutASeamAndAreDarkestAtTheWalls() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 6, 6));
        site.Wall(AlongX(1, 2), AlongZ(2, 2), AlongZ(4, 3), AlongX(4, 1), AlongX(5, 1));

        foreach (var height in (float[])[0, 3])
        {
            // Compares two ends of one tile, 0.05 m and 0.95 m from the outer wall; height 0 reads
            // its floor and 3 its ceiling.
            Assert.True(Light(new(0.05f, height, 4.5f)) < Light(new(0.95f, height, 4.5f)) - 0.1f);
            for (var line = 1; line < 6; line++)
            {
                // Starting at 0.15 in steps of 0.2 keeps samples about 0.05 m off the crossing
                // grid lines, so each pair straddles one border, not a corner.
                for (var along = 0.15f; along < 6; along += 0.2f)
                {
                    ExpectNoStep(new(line, height, along), Vector3.Right);
                    ExpectNoStep(new(along, height, line), Vector3.Forward);
                }
            }
        }

        static void ExpectNoStep(Vector3 border, Vector3 across)
        {
            // Light may differ across a wall, so borders with a face at 1.5 m are passed over.
            if (At(border with { Y = 1.5f }, BuildingBlock.standardWallTypes) is null)
                Assert.Equal(Light(border - across * 0.015f), Light(border + across * 0.015f), 0.025f);
        }
    });

    /// <summary>Reads the atlas as the shader does, through the UVs of the tile's own mesh.</summary>
    static float Light(Vector3 point)
    {
        var renderer = At(point, Type.Floor, Type.Ceiling)!.meshRenderer;
        var (corners, uvs) = (renderer.Mesh!.Positions, renderer.Mesh.Uvs);
        var local = renderer.Owner.PointToLocal(point) - corners[0];
        // The dot products serve directly as fractions along the two edges from corner 0, which
        // holds only while those edges are perpendicular and one unit long.
        var uv = uvs[0] + (uvs[1] - uvs[0]) * Vector3.Dot(local, corners[1] - corners[0])
            + (uvs[2] - uvs[0]) * Vector3.Dot(local, corners[2] - corners[0]);
        var (cell, atlas) = (renderer.LightmapScaleOffset, Lighting.LightmapAt(renderer.LightmapIndex)!);
        // X and Y scale the UV, Z and W shift it: scale 0.25, shift 0.5 and uv.X 0.5 give column
        // 640 of 1024. The cast picks one texel, unfiltered.
        return atlas[(int)((cell.Z + uv.X * cell.X) * atlas.Width), (int)((cell.W + uv.Y * cell.Y) * atlas.Height)].G / 255f;
    }
}
