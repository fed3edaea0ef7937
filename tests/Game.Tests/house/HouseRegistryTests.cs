/*
 * Checks what a running house keeps track of: the template each copied object came from, the
 * materials its blocks share, and which rooms are reached through doors and drawn. Site supplies
 * the house, its blocks and its doors, and the tests then change these and read the registries
 * again. PrefabLookup and MaterialCache are reached through their instance fields, so a Site is
 * made before they are used.
 */
using static FreshCoat.Game.Tests.Site;

namespace FreshCoat.Game.Tests;

public class HouseRegistryTests
{
    [Fact]
    public void CopiesRememberTheirTemplateUntilTheyAreDestroyed() => Fresh.Run(() =>
    {
        _ = new Site();
        var lookup = PrefabLookup.instance!;
        var template = new SceneObject("cupboard");
        template.AddChild("handle");
        var cupboard = PrefabLookup.Instantiate(template);
        var vase = PrefabLookup.Instantiate(new SceneObject("vase"), cupboard);
        cupboard.Name = "renamed";
        // The vase already has a name, and the copy below still reports "vase": a second
        // registration does not replace the first.
        PrefabLookup.AddPrefab(vase.Id, "other");

        var ghost = PrefabLookup.InstantiateWithChildren(cupboard, null);
        // The handle came along as part of the cupboard and was not made from a template itself,
        // hence the null. Asked through FindPrefabName, it answers with the cupboard it belongs
        // to.
        Assert.Equal(["cupboard", null, "vase"], ghost.SelfAndDescendants().Select(part => lookup.GetPrefabName(part.Id)));
        Assert.Equal("cupboard", lookup.FindPrefabName(cupboard.Find("handle")));

        PrefabLookup.Destroy(cupboard);
        // Destroying the parent drops the vase's entry as well, and without a frame in between.
        Assert.False(lookup.Contains(cupboard.Id) || lookup.Contains(vase.Id));

        // A house file's template table follows the order in which the objects were made, whatever was removed meanwhile.
        PrefabLookup.Instantiate(new SceneObject("lamp"));
        Assert.Equal(["cupboard", "vase", "lamp"], lookup.prefabNames.Where(name => name != "wall" && name != "floor" && name != "ceiling"));
    });

    [Fact]
    public void TheCacheSharesMaterialsAndDropsThoseNoBlockWears() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 1, 1));
        var cache = MaterialCache.instance!;
        cache.Rebuild();
        // A name without a material gives the shared "surface" one instead of null.
        Assert.Same(cache.GetMaterial("surface"), cache.GetMaterial("no_such_paint"));
        Assert.Equal(ObjectTags.WOOD, Tile(0, 0).Owner.Tag);

        var facade = BuildingBlock.defaultPlinthCoveringData!;
        Blocks(BuildingBlock.Type.Wall).ForEach(wall => wall.SetWallCovering(facade));
        Tile(0, 0).Discard();
        // The discarded tile needs a frame to go before the cache looks for materials that are
        // still worn.
        Play.Frames();
        cache.RemoveUnused();

        Assert.Equal(["surface", "tiles_30", "paint_707"], cache.materials.Keys);
        Assert.Equal(5, cache.buildingBlocks.Count);

        // A material tells everything about a covering's look but the kind of paint.
        var readBack = WallCoveringData.FromMaterial(cache.GetMaterial("paint_707"));
        Assert.True(readBack.outdoorCovering && !readBack.Equals(facade));
        Assert.True(WallCoveringData.FromMaterial(cache.GetMaterial("tiles_30")).Equals(site.Builder.defaultFloorWallCoveringData));
    });

    /// <summary>
    /// Eleven rooms in a row have ten frames between the first and the last, twelve have eleven. A
    /// maxDepth of 9 allows ten frames, as the count starts at zero.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(12, false)]
    public void ARoomIsShownWhileTenFramesAtMostLieBetweenItAndThePlayer(int count, bool shown) => Fresh.Run(() =>
    {
        _ = new Site();
        // A row of one-metre rooms along z, with an open frame between each and the next.
        var rooms = Enumerable.Range(0, count).Select(_ => RoomBounding.Create(House.roomsRoot!, "Room")).ToList();
        foreach (var (room, z) in rooms.Select((room, z) => (room, z)))
            room.AddBox(new Vector3(0.5f, 1.5f, z + 0.5f), new Vector3(1, 3, 1));
        for (var z = 1; z < count; z++)
        {
            // The frame is 0.1 deep and centred on the border at z, so it reaches 5 cm into both
            // neighbouring rooms and finds the two.
            var frame = Prop(PhysicsMasks.DoorBoundings, new(0.5f, 1.1f, z), new(0.8f, 2.2f, 0.1f), House.doorsRoot).Add(new DoorBounding { isFrame = true });
            frame.DetectRooms();
            Assert.Equal([rooms[z], rooms[z - 1]], frame.rooms);
        }

        Assert.Equal(shown, RoomBounding.CheckIfHasDoorOpenOrIsPlayerInsideRecursively(rooms[^1], rooms[0], maxDepth: 9));
    });

    [Fact]
    public void ARoomBehindAShutDoorIsNotDrawn() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 1, 1));
        var room = Tile(0, 0).room!;
        var door = DoorIn(AlongX(0, 0));
        room.doors.Add(door);

        // The door is still open here, so culling must leave the room alone.
        room.CullIfClosed();
        Assert.True(room.isActive);

        door.Close();
        room.CullIfClosed();
        // Culling switches off the drawing of the blocks, which Show takes back below.
        Assert.All(Blocks(), block => Assert.True(block.meshRenderer.ForcedOff));

        room.Show();
        Assert.DoesNotContain(Blocks(), block => block.meshRenderer.ForcedOff);
    });
}
