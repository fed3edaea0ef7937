/*
 * Checks how OutdoorScene.LoadOutdoorScene turns a text description into the surroundings of a
 * house. OpenWithOutdoors registers a description under a test name, and the tests then look at
 * three results: neighbourhood objects, garden objects added for older saves, and the colliders
 * that close off the field. Descriptions that are absent or broken must load nothing.
 * BackyardTests applies similar checks to the descriptions that come with the game.
 */
using System.Globalization;

namespace FreshCoat.Game.Tests;

public class OutdoorSceneTests
{
    // Two templates and a gap; records name them by index, and one points past the table.
    const string SCENE = """
        {"l":["lawn_backyard_01","","no_such_template","lawn_backyard_01"],
         "p":[{"i":0},{"i":3,"p":{"x":1,"y":2,"z":3},"r":{"x":0,"y":90,"z":0},"s":{"x":2,"y":2,"z":2},"c":[1]},{"i":1},{"i":2},{"i":9}],
         "m":[{"v":105,"p":[{"i":0,"p":{"x":105,"y":0,"z":0}}]},
              {"v":106,"p":[{"i":0,"p":{"x":106,"y":0,"z":1}}]},
              {"v":106,"p":[{"i":3,"p":{"x":106,"y":0,"z":2}}]},
              {"v":106},
              {"v":107,"p":[{"i":0,"p":{"x":107,"y":0,"z":0}}]}],
         "f":{"x":10,"y":-5,"w":20,"h":30}}
        """;

    /// <summary>
    /// The outdoors must be created before a scene is loaded, since a house without them refuses
    /// it. The description goes into a static bundle, so callers run inside Fresh.Run.
    /// </summary>
    static House OpenWithOutdoors(string scene = SCENE)
    {
        var site = new Site(new Rect(0, 0, 2, 2));
        site.House.CreateOutdoors();
        Bundles.Outdoors.Add("backyard_test", () => scene);
        return site.House;
    }

    /// <summary>
    /// Records count when their version is later than that of the save, so 105 gets both lists of
    /// 106 and 106 gets neither. The record for 107 is added in none of these cases, not even for
    /// version 0.
    /// </summary>
    [Theory]
    [InlineData(107, "")]
    [InlineData(106, "")]
    [InlineData(105, "106/1 106/2")]
    [InlineData(104, "105/0 106/1 106/2")]
    [InlineData(0, "105/0 106/1 106/2")]
    public void AnOlderSaveGetsTheGardenObjectsOfEachLaterVersionInOrder(int version, string expected) => Fresh.Run(() =>
    {
        var house = OpenWithOutdoors();
        Assert.True(OutdoorScene.LoadOutdoorScene("backyard_test", version));

        // In SCENE the x of a garden object is its version and the z its place within that
        // version, so "106/2" shows both what was added and in which order.
        var added = house.outdoorsObjects!.Children.Select(child => $"{child.Position.X}/{child.Position.Z}");
        Assert.Equal(expected, string.Join(' ', added));
    });

    [Fact]
    public void TheNeighbourhoodGetsEveryRecordWithATemplateInItsPose() => Fresh.Run(() =>
    {
        var house = OpenWithOutdoors();
        Assert.True(OutdoorScene.LoadOutdoorScene("backyard_test", 107));

        var placed = house.neighbourhood!.Children.ToList();
        // Of the five records, those with index 0 and 3 find a template. Index 1 is an empty name,
        // 2 names no known template and 9 lies past the four names, and these three are skipped.
        Assert.Equal(2, placed.Count);
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (placed[0].Position, placed[0].Rotation, placed[0].LocalScale));
        Assert.Equal(new Vector3(1, 2, 3), placed[1].Position);
        Assert.Equal(90, placed[1].Angles.Y, 0.01f);
        Assert.Equal(new Vector3(2), placed[1].LocalScale);
        Assert.All(placed, copy => Assert.Equal("lawn_backyard_01", PrefabLookup.instance!.GetPrefabName(copy.Id)));
    });

    [Fact]
    public void TheFieldIsWalledInOnFourSidesAndCoveredAbove() => Fresh.Run(() =>
    {
        var house = OpenWithOutdoors();
        // The component and the box are put there beforehand to show that loading takes over what
        // it finds: the component becomes the instance, and the box becomes the first wall and
        // stays a trigger.
        var spare = house.outdoors!.Add<OutdoorScene>();
        var own = house.outdoors!.Add(new BoxCollider { IsTrigger = true });
        Assert.True(OutdoorScene.LoadOutdoorScene("backyard_test", 107));

        Assert.Same(spare, OutdoorScene.instance);
        Assert.Equal((10f, -5f, 20f, 30f), (spare.field.x, spare.field.y, spare.field.w, spare.field.h));
        var boxes = house.outdoors!.GetAll<BoxCollider>().ToList();
        Assert.Equal(5, boxes.Count);
        Assert.Same(own, boxes[0]);
        Assert.True(own.IsTrigger);
        // The field is centred on x 10, z -5 and reaches 10 and 15 to each side. Each wall is as
        // thick as the field is wide in its direction, so the first one, 20 thick around x -10,
        // ends at 0, just where the field begins. The walls are 64 high and the cover starts on
        // top of them, at 96 - 32 = 64.
        Assert.Equal(
            [new(-10, 32, -5), new(30, 32, -5), new(10, 32, -35), new(10, 32, 25), new(10, 96, -5)],
            boxes.Select(box => box.Center));
        Assert.Equal(
            [new(20, 64, 90), new(20, 64, 90), new(60, 64, 30), new(60, 64, 30), new(60, 64, 90)],
            boxes.Select(box => box.Size));

        // A second load reuses the same five.
        Assert.True(OutdoorScene.LoadOutdoorScene("backyard_test", 107));
        Assert.Equal(5, house.outdoors!.GetAll<BoxCollider>().Count);

        house.outdoors!.Destroy();
        Play.Frames();
        Assert.Null(OutdoorScene.instance);
    });

    /// <summary>
    /// The cases are a name that is not registered, a description without its field, and a text
    /// that cannot be parsed. The last two must also log an error.
    /// </summary>
    [Theory]
    [InlineData("missing", """{"l":[],"p":[],"f":{"x":0,"y":0,"w":1,"h":1}}""")]
    [InlineData("backyard_test", """{"l":[],"p":[]}""")]
    [InlineData("backyard_test", "not a description")]
    public void AMissingOrIncompleteDescriptionLoadsNothing(string name, string scene) => Fresh.Run(() =>
    {
        var house = OpenWithOutdoors(scene);
        Assert.False(OutdoorScene.LoadOutdoorScene(name, 107));
        Assert.Null(house.outdoors!.Get<OutdoorScene>());
        if (name != "missing")
            LoggedErrors.Expect("could not be read");
    });

    [Fact]
    public void AHouseWithoutOutdoorsLoadsNoNeighbourhood() => Fresh.Run(() =>
    {
        // CreateOutdoors is left out on purpose, so the description exists but has nowhere to go.
        _ = new Site(new Rect(0, 0, 2, 2));
        Bundles.Outdoors.Add("backyard_test", () => SCENE);
        Assert.False(OutdoorScene.LoadOutdoorScene("backyard_test", 107));
        Assert.Null(OutdoorScene.instance);
    });
}

public class BackyardTests
{
    [Fact]
    public void EveryBackyardNamesOnlyTemplatesThatExistAndLaysItsLawnAtTheOrigin() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 2, 2));
        var names = Bundles.Outdoors.Names<string>().ToList();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            var data = OutdoorSceneData.Read(Bundles.Outdoors.Load<string>(name)!);
            // A name without a template would be skipped silently when loading, so it is caught
            // here, together with indexes outside the name table.
            Assert.All(data.prefabLookupData, template => Assert.True(Bundles.Templates.Contains<SceneObject>(template), $"{name} names {template}"));
            Assert.All(data.prefabsData, record => Assert.InRange(record.index, 0, data.prefabLookupData.Count - 1));
            Assert.True(data.field.w * data.field.h > 0, $"{name} has a garden");

            var lawn = "lawn_" + name;
            // The lawn's record must leave out turn and scale, and its position must be absent or
            // zero.
            Assert.Contains(data.prefabsData, record =>
                data.prefabLookupData[record.index] == lawn && record is { position: null or { x: 0, y: 0, z: 0 }, eulerAngles: null, localScale: null });
        }

        // Loaded into a house, it fills the neighbourhood and leaves the garden's own objects alone.
        site.House.CreateOutdoors();
        // A save of the current version needs no later garden objects, so the garden must stay
        // empty while the neighbourhood gets one object for each record.
        Assert.True(OutdoorScene.LoadOutdoorScene(names[0], int.Parse(HouseData.VERSION, CultureInfo.InvariantCulture)));
        Assert.Equal(OutdoorSceneData.Read(Bundles.Outdoors.Load<string>(names[0])!).prefabsData.Count, site.House.neighbourhood!.Children.Count);
        Assert.Empty(site.House.outdoorsObjects!.Children);
    });
}
