/*
 * Checks the house file's text form in both directions: that saving and loading repeat without
 * drift, that a save copes with rooms changing around it, and that damaged text is refused.
 * HouseText and SampleHouse do the round trips, while the split-room test drives HouseDataSaver
 * itself as a routine, and the damage test asks HouseDataLoader only to read. The results are
 * judged on the parsed JSON, where rooms are under "r", their boxes under "c", objects under "p"
 * and blocks under "b".
 */
using Newtonsoft.Json.Linq;

namespace FreshCoat.Game.Tests;

public class HouseFileTests
{
    [Fact]
    public void ALoadedHouseIsSavedAgainToTheSameText() => Fresh.Run(() =>
    {
        List<string> saves = [SampleHouse.Build()];
        var built = HouseText.Describe();
        for (var round = 0; round < 3; round++)
        {
            // Loading the newest save makes a small loss add up over the rounds instead of being
            // hidden by a fresh start.
            HouseText.Load(saves[^1]);
            Assert.Equal(built, HouseText.Describe());
            saves.Add(HouseText.Save());
        }

        // The built house carries time 0 and a saved one does not, so the texts are compared from
        // the second save on, with the time taken out.
        Assert.Equal(0, JObject.Parse(saves[0])["t"]!.Value<long>());
        Assert.NotEqual(0, JObject.Parse(saves[1])["t"]!.Value<long>());
        Assert.All(saves.Skip(2), save => Assert.Equal(HouseText.Timeless(saves[1]), HouseText.Timeless(save)));

        // The plant stands on the table, and the spare room keeps its switched-off box.
        var rooms = JObject.Parse(saves[^1])["r"]!;
        Assert.Equal(["Room", "rooms/hall", "rooms/spare"], rooms.Select(room => room["r"]!.Value<string>()));
        // Children are written as indexes into the room's own object list: the hall's first object
        // holds number 1, the second holds nothing.
        Assert.Equal([[1], null], rooms[1]!["p"]!.Select(obj => obj["c"]!.Type == JTokenType.Null ? null : obj["c"]!.Values<int>().ToArray()));
        Assert.Single(rooms[2]!["c"]!);
    });

    [Fact]
    public void ASaveInTheFrameOfARebuildWritesOnlyTheNewBoxes() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 3, 2), new Rect(3, 0, 1, 1));
        var spare = RoomBounding.Create(House.roomsRoot!, "rooms/spare");
        spare.isDummy = true;
        spare.AddBox(new Vector3(0.5f, 1.5f, 0.5f), new Vector3(1, 3, 1));
        spare.SwitchOn(false);

        // No frame passes between the rebuild and the save, so boxes that the rebuild replaced
        // could still be found. Two boxes are right for a room made of two rectangles, and one for
        // the spare room.
        Site.Tile(0, 0).room!.RebuildBounding();
        var rooms = JObject.Parse(HouseText.Save(asAuthored: true))["r"]!;

        Assert.Equal([2, 1], rooms.Select(room => room["c"]!.Count()));
    });

    [Fact]
    public void RoomsSplitDuringASaveAreWrittenWithAllTheirObjects() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 4, 2));
        var objects = Site.Tile(0, 0).room!.GetObjectsRoot()!;
        foreach (var x in (float[])[0.5f, 3.5f])
            PrefabLookup.Instantiate(Bundles.Templates.Load<SceneObject>("plant_snake")!, objects).Position = new(x, 0, 0.5f);

        HousesStorage.instance = new HousesStorage();
        site.House.isBeingAuthored = true;
        var saver = new HouseDataSaver();
        // The save is a routine spread over frames. The wall is put up after it has started and
        // before it is waited for, so the room splits while it is being written.
        var save = Routine.Start(saver.SaveDataAsJsonString());
        site.Wall(Site.AlongZ(1, 0), Site.AlongZ(1, 1));
        Play.Until(() => save.IsDone);

        var rooms = JObject.Parse(saver.jsonString!)["r"]!;
        // The plants at x = 0.5 and x = 3.5 end up on different sides of the wall at x = 1. It
        // cuts the 4 by 2 floor into 3 × 2 = 6 and 1 × 2 = 2 tiles, and none may be lost or
        // written twice.
        Assert.Equal([1, 1], rooms.Select(room => room["p"]!.Count()));
        Assert.Equal([6, 2], rooms.Select(room => room["b"]!.Count(block => block["i"]!.Value<int>() == 0)));
    });

    [Fact]
    public void A_block_without_a_lightmap_is_written_with_the_files_mark_for_none_and_the_house_loads_again() => Fresh.Run(() =>
    {
        HouseText.Load(SampleHouse.Build());
        var blocks = Stage.FindAll<BuildingBlock>().ToList();
        // Without a block that has a lightmap index to begin with, clearing them would prove
        // nothing.
        Assert.Contains(blocks, block => block.meshRenderer.LightmapIndex is not null);
        foreach (var block in blocks)
            block.meshRenderer.LightmapIndex = null;

        var saved = JObject.Parse(HouseText.Save());
        Assert.All(saved["r"]!.SelectMany(room => room["b"]!), block => Assert.Equal(-1, block["l"]!.Value<int>()));
        HouseText.Load(saved.ToString());
    });

    /// <summary>
    /// Pairs a label with a JSON patch. A patch touches only what it names:
    /// {"r":[{"b":[{"i":99}]}]} changes the template index of the first room's first block and
    /// leaves the rest sound.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "the name leaves its folder", """{"n":"../h900"}""" },
        { "the name is a path", """{"n":"/tmp/h900"}""" },
        { "a block's template is not in the table", """{"r":[{"b":[{"i":99}]}]}""" },
        { "a block's covering is not in the table", """{"r":[{"b":[{"m":99}]}]}""" },
        { "part of a block names a template", """{"r":[{"b":[{"b":[{"i":0}]}]}]}""" },
        { "a block's template is no block", """{"l":["plant_snake"],"r":[{"b":[{}]}]}""" },
        { "an object is its own child", """{"r":[{"p":[{"c":[0]}]}]}""" },
        { "an object comes after its child", """{"r":[{"p":[{},{"c":[0]}]}]}""" },
        { "an object has two parents", """{"r":[{"p":[{"c":[2]},{"c":[2]},{}]}]}""" },
        { "an object's child is missing", """{"r":[{"p":[{"c":[5]}]}]}""" },
        { "a door's template is not in the table", """{"d":[{"i":-1}]}""" },
        { "the version of a house with a garden is no number", """{"v":"10x","o":{}}""" },
        { "it is no house", """[1,2]""" },
        { "it is cut short", """{"n":"h900","r":[{""" },
    };

    /// <summary>Each damage is laid over a small house that loads, so that it alone can be the reason for the refusal.</summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsRefusedBeforeAnythingIsBuilt(string damage, string patch) => Fresh.Run(() =>
    {
        // The label only names the case in the test results.
        _ = damage;
        var sound = JObject.Parse(SampleHouse.Build());
        Assert.True(new HouseDataLoader(null).InitFromJsonString(sound.ToString()));

        string damaged;
        try
        {
            var overlay = JToken.Parse(patch);
            // Merging arrays item by item lays the patch's first room over the first room of the
            // house. Other ways of handling arrays would add rooms or replace the whole list.
            sound.Merge(overlay, new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Merge });
            // An array cannot be merged into an object and would leave the house sound, so such a
            // patch stands as the whole file.
            damaged = overlay is JObject ? sound.ToString() : patch;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            // The text that is cut short does not parse, so it cannot be an overlay and is given
            // to the loader as it is.
            damaged = patch;
        }

        var loader = new HouseDataLoader(null);
        Assert.False(loader.InitFromJsonString(damaged));
        Assert.Null(loader.houseData);
    });
}
