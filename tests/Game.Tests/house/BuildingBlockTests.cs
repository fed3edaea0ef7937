/*
 * Tests BuildingBlock on small houses built for each case. A Site lays floors, ceilings and walls
 * over a rectangle, and the helpers Tile, Face, Prop and Blocks then find or add pieces in that
 * scene. The tests follow how blocks find their neighbours and other sides, how flood fills spread
 * through rooms and storeys, and how a block is replaced, covered or given a plinth. The searches
 * depend on where the pieces stand, so the positions in each test matter.
 */
using static FreshCoat.Game.BuildingBlock;
using static FreshCoat.Game.Tests.Site;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

public class BuildingBlockTests
{
    [Theory]
    [InlineData(0, Type.FloorFillerRight)]
    [InlineData(90, Type.FloorFillerDown)]
    [InlineData(180, Type.FloorFillerLeft)]
    [InlineData(270, Type.FloorFillerUp)]
    public void AFloorFillerLiesInTheThicknessOfItsWall(float yaw, Type type) => Fresh.Run(() =>
    {
        // The object is not used, but the site has to exist before blocks can be spawned.
        _ = new Site();
        Assert.Equal(type, BalconyFloorTypeFromWallRotation(Quaternion.Yaw(yaw)));
        var filler = SpawnNewBuildingBlockOfType(type).Require<BuildingBlock>();
        // The type alone carries the direction, as the filler is spawned without a rotation. At
        // yaw 90 the expected centre (0.25, -0.025, -0.5) turns into (-0.5, -0.025, -0.25).
        Assert.True(filler.surfaceCollider.Bounds.Center.Nearly(Quaternion.Yaw(yaw) * new Vector3(0.25f, -0.025f, -0.5f)));
        Assert.True(Vector2.GreaterThanOrEqualAll(filler.uvBeg, Vector2.Zero) && Vector2.LessThanOrEqualAll(filler.uvEnd, Vector2.One));
    });

    [Fact]
    public void EveryTypeHasATemplateThatFacesAwayFromItsOneCollider() => Fresh.Run(() =>
    {
        _ = new Site();
        // Several types can share one template, whose children are blocks of their own, so
        // duplicates are dropped before the templates are instantiated.
        var blocks = Enum.GetValues<Type>().Select(LoadTemplate).Distinct().Select(template => template.Instantiate()).ToList();
        Assert.Equal(87, blocks.Count);

        var all = blocks.SelectMany(block => block.GetAllInChildren<BuildingBlock>()).ToList();
        // Sorted and compared as a whole, so a type that is missing or appears twice fails.
        Assert.Equal(Enum.GetValues<Type>().Except([Type.Undefined]), all.Select(block => block.type).Order());
        Assert.All(all, block =>
        {
            Assert.Same(block.surfaceCollider, Assert.Single(block.Owner.GetAll<Collider>()));
            var mesh = block.meshRenderer.Mesh!;
            foreach (var corner in mesh.Indices.Chunk(3))
            {
                var (a, b, c) = (mesh.Positions[corner[0]], mesh.Positions[corner[1]], mesh.Positions[corner[2]]);
                // The order of a triangle's corners must agree with its stored normal, or the
                // drawn side and the lit side would differ.
                Assert.True(Vector3.Cross(b - a, c - a).Normalized.Nearly(mesh.Normals[corner[0]]));
                // The normal must also point away from the middle of the collider, so the surface
                // is seen from outside the solid part.
                Assert.True(Vector3.Dot(a - block.surfaceCollider.Bounds.Center, mesh.Normals[corner[0]]) > 0);
            }
        });

        var top = all.Single(block => block.type == Type.WallTop);
        Assert.Equal((new Vector2(0, 2.24f), new Vector2(1, 3)), (top.uvBeg, top.uvEnd));
        Assert.Equal(1, all.Single(block => block.type == Type.Wall).field, 0.0001f);
    });

    [Theory]
    [InlineData(0.24f, 1)]
    [InlineData(0.26f, 2)]
    public void AGapOverAWallJoinsTwoTilesOnlyIfItIsHighEnough(float gap, int tiles) => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 2, 1));

        // The fill looks at the room from 5 cm over the floor to 5 cm under the ceiling.
        site.Builder.InsertBlock(new Vector3(0.9f, -0.05f - gap, 1), Quaternion.Identity, null, Type.Wall);
        // The sunken wall leaves an opening as high as the gap. At 0.24 the fill stays on its own
        // tile, at 0.26 it reaches the second.
        Assert.Equal(tiles, Tile(0, 0).SpatialFloorFloodFill().Count);
    });

    [Fact]
    public void AStairwellAndALadderJoinTheStoreys() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 3, 1));
        site.Builder.FillSpaceWithFloorAndCeil(new Rect(0, 0, 3, 1), floorLevel: 1);
        // Both layers between the storeys have to go, the ceiling below and the floor above, to
        // open the stairwell. Three tiles downstairs and two upstairs remain, which makes the 5
        // below.
        Tile(2, 0).GetCeilingForFloor()!.Discard();
        Tile(2, 0, storey: 1).Discard();
        Assert.Equal(5, Tile(0, 0, storey: 1).SpatialFloorFloodFill().Count);
        Assert.Equal(5, Tile(0, 0).SpatialFloorFloodFill().Count);
        // The opening alone does not count as a way up: this fill stays on the three lower tiles
        // until the ladder stands there.
        Assert.Equal(3, Tile(0, 0).FloorFloodFillIncludingStairs().Length);

        // Centred at 1.6 and 3.2 high, the ladder reaches from the lower floor to the upper one.
        var ladder = Prop(PhysicsMasks.Default, new(2.2f, 1.6f, 0.5f), new(0.1f, 3.2f, 0.5f));
        ladder.Tag = ObjectTags.LADDER;
        ladder.Add<Ladder>();
        Assert.Equal(5, Tile(0, 0).FloorFloodFillIncludingStairs().Length);
    });

    [Fact]
    public void AWallsPiecesFindEachOther() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 6, 4));
        // Three walls stand in a row, and the fourth meets them at x = 3, between the second and
        // the third, on one side only.
        site.Wall(AlongX(1, 2), AlongX(2, 2), AlongX(3, 2), AlongZ(3, 1));
        site.Lintel(AlongX(1, 3));
        var face = Face(AlongX(1, 2))!;

        // On this side the crossing wall stops the fill after two faces. On the far side nothing
        // is in the way, and it finds all three.
        Assert.Equal([face, Face(AlongX(2, 2))!], face.WallBlockedFloodFill());
        Assert.Equal(3, face.FindOtherSide()!.WallBlockedFloodFill().Length);
        Assert.Same(Face(AlongX(2, 2)), face.FindNextInlineOnRight());
        Assert.Same(Face(AlongZ(3, 1)), Face(AlongX(2, 2))!.FindRightInsideCorner());
        Assert.Same(face.FindOtherSide(), face.FindOtherSideOfType(Type.Wall));
        // Behind a lintel there is more than one piece, which is why FindOtherSides returns a
        // list. The order is part of what is checked.
        Assert.Equal(
            [Type.WallTop20, Type.WallTop20, Type.WallTopDownSide, Type.WallTop],
            Face(AlongX(1, 3))!.FindOtherSides()!.Select(side => side.type));
        // A floor tile has no other sides and gives null, not an empty list.
        Assert.Null(Tile(0, 0).FindOtherSides());
    });

    [Fact]
    public void AReplacementKeepsThePlaceCoveringAndLight() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 1, 1));
        var sage = WallCoveringsStorage.instance.wallCoverings["paint_sage"];
        var wall = Face(AlongX(0, 0))!;
        wall.SetWallCovering(sage);

        var top = wall.ReplaceWithBuildingBlock(Type.WallTop);

        // The lookup by place must now find the new block, not the wall that it replaced.
        Assert.Same(top, Face(AlongX(0, 0)));
        Assert.Same(wall.meshRenderer.SharedMaterial, top.meshRenderer.SharedMaterial);
        Assert.True(top.IsCoveredWith(sage) && top.color == sage.color);
        Assert.Equal(0, Vector4.Distance(wall.meshRenderer.LightmapScaleOffset, top.meshRenderer.LightmapScaleOffset), 1e-6f);
        // PrefabLookup goes by object id, so the new block has to be entered under its own id and
        // the old id removed.
        Assert.Equal("wall_top", PrefabLookup.instance!.GetPrefabName(top.Owner.Id));
        Assert.False(PrefabLookup.instance.Contains(wall.Owner.Id));
    });

    [Fact]
    public void ABlockIsNotCoveredWhileThePainterIsAtWorkOrACrackShows() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 2, 1));
        var (wall, brick) = (Face(AlongX(0, 0))!, site.Builder.defaultWallCoveringData);
        // Taken before Material is touched below, because that gives the wall a material of its
        // own.
        var shared = wall.meshRenderer.SharedMaterial;

        // This shader marks a wall that is being worked on, so changing it is enough to make the
        // wall count as not covered.
        wall.meshRenderer.Material.Shader = Shader.Find("Tessaravon/CoverWalls");
        Assert.False(wall.IsCovered());
        // The flag wins over the shader, which is still the one set above. FinishCovering then
        // puts the shared material back.
        wall.finishedCovering = true;
        Assert.True(wall.IsCoveredWith(brick));
        wall.FinishCovering();
        Assert.Same(shared, wall.meshRenderer.SharedMaterial);

        // The crack lies 5 mm off the first wall's face, so that wall no longer counts as covered,
        // while the wall beside it does.
        var crack = Prop(PhysicsMasks.FilledCracks, new(0.5f, 1, 0.005f), new(0.3f, 0.3f, 0.002f));
        crack.Add<MeshRenderer>();
        crack.Add<Decal>();
        Assert.Equal((false, true), (wall.IsCoveredWith(brick), Face(AlongX(1, 0))!.IsCoveredWith(brick)));
        // Turned by 90 degrees the crack no longer lies along the wall, and it stops counting
        // although it has not moved away.
        crack.Rotation = Quaternion.Yaw(90);
        Assert.True(wall.IsCoveredWith(brick));
    });

    [Fact]
    public void ThePlinthRunsUnderTheLowestStoreyFromCornerToCorner() => Fresh.Run(() =>
    {
        var site = new Site();
        var skin = SceneObject.Create(House.OUTDOORS).AddChild(House.BUILDING_BLOCKS);
        (Type Type, Vector3 At)[] pieces =
        [
            (Type.WallOutdoor50Left, new(0, 0, 0.5f)), (Type.WallOutdoor, new(0, 0, 0)), (Type.WallOutdoor, new(0, 3.2f, 0)),
            (Type.WallWindowOutdoor, new(0, 0, -1)), (Type.WallWindowTopOutdoor, new(0, 0, -1)), (Type.WallOutdoor50, new(0, 0, -2)),
        ];
        foreach (var (type, position) in pieces)
            site.Builder.InsertBlock(position, Quaternion.Identity, skin, type);

        AddPlinthToEveryOutsideWall();

        var plinths = Blocks(plinthWallTypes);
        // Six pieces give four plinths: the wall of the upper storey and the window top get none.
        Assert.Equal(4, plinths.Count);
        // From any plinth the fill reaches all four, so the row has no gap between its ends.
        Assert.All(plinths, plinth => Assert.Equal(("paint_707", 4), (plinth.wallCoveringName, plinth.WallBlockedFloodFill().Length)));
    });
}
