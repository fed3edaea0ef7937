using System.Globalization;
using System.Text.RegularExpressions;

namespace FreshCoat.Game.Tests;

/// <summary>Saves the open house to text and builds a house from text without the game, inside <see cref="Fresh.Run"/>.</summary>
static partial class HouseText
{
    /// <summary>Runs a whole save. A house put together by hand is saved as the house-plan tool saves it.</summary>
    public static string Save(bool asAuthored = false)
    {
        HousesStorage.instance = new HousesStorage();
        var house = House.instance!;
        house.isBeingAuthored = asAuthored;
        var saver = new HouseDataSaver();
        var save = Routine.Start(saver.SaveDataAsJsonString());
        Play.Until(() => save.IsDone);
        house.isBeingAuthored = false;
        return saver.jsonString ?? throw new InvalidOperationException("The save wrote nothing.");
    }

    /// <summary>Replaces the open house by the one in the text.</summary>
    public static House Load(string json)
    {
        if (Stage.FindScene(HouseScene.Name) is { } previous)
        {
            Stage.Unload(previous);
            Play.Frames();
        }

        var house = HouseScene.OpenEmpty();
        var loader = new HouseDataLoader(houseSceneLoader: null);
        Assert.True(loader.InitFromJsonString(json), "the text is a house");
        var load = Routine.Start(loader.LoadData());
        Play.Until(() => load.IsDone);
        Assert.Null(load.Failure);
        return house;
    }

    /// <summary>The text without the time of its save.</summary>
    public static string Timeless(string json) => SaveTime().Replace(json, "\"t\":0}");

    /// <summary>Every block, box and object of the house as a line of text, in an order of their own.</summary>
    public static List<string> Describe()
    {
        var lookup = PrefabLookup.instance!;
        var blocks = Stage.FindAll<BuildingBlock>()
            .Where(block => !block.Owner.IsDoomed && lookup.GetPrefabName(block.Owner.Id) is not null)
            .Select(block => Line(
                $"{RoomBounding.FindRoomName(block.Owner)} {lookup.GetPrefabName(block.Owner.Id)} {block.wallCoveringName}",
                block.Owner.Position, block.Owner.Angles, SliverOrCell(block)));
        var boxes = RoomBounding.All().SelectMany(room => room.boxes.Select(box =>
            Line($"{room.Owner.Name} {room.roomName} {room.isDummy}", room.Owner.Position + box.Center, box.Size, default)));
        var objects = House.roomsRoot!.SelfAndDescendants()
            .Where(obj => obj.Get<BuildingBlock>() is null && lookup.GetPrefabName(obj.Id) is not null)
            .Select(obj => Line($"{RoomBounding.FindRoomName(obj)} {lookup.GetPrefabName(obj.Id)} {obj.Parent?.Name}", obj.Position, obj.Angles, default));
        return [.. blocks.Concat(boxes).Concat(objects).Order(StringComparer.Ordinal)];

        // Which cell a 10 cm filler shows may lag behind a wall a metre away, but the sliver of it that shows does not.
        static Vector4 SliverOrCell(BuildingBlock block) => block.type == BuildingBlock.Type.WallTop10 ? default : block.meshRenderer.LightmapScaleOffset;

        static string Line(string what, Vector3 a, Vector3 b, Vector4 c) => string.Create(CultureInfo.InvariantCulture,
            $"{what} {Round(a)} {Round(b)} {Round(c.AsVector3())} {MathF.Round(c.W, 3) + 0f}");

        static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3) + 0f, MathF.Round(v.Y, 3) + 0f, MathF.Round(v.Z, 3) + 0f);
    }

    [GeneratedRegex("\"t\":[0-9]+}$")]
    private static partial Regex SaveTime();
}

/// <summary>A small owned house of two rooms, with a lintel, furniture, a vase standing on a table, and a spare room.</summary>
static class SampleHouse
{
    public const string Name = "h900";

    /// <summary>Builds the house and returns it saved as the house-plan tool saves it.</summary>
    public static string Build()
    {
        var site = new Site(new Rect(0, 0, 5, 4), new Rect(5, 1, 2, 2));
        site.House.houseName = Name;
        site.Wall(Site.AlongZ(2, 0), Site.AlongZ(2, 1), Site.AlongZ(2, 2), Site.AlongZ(2, 3));
        site.Lintel(Site.AlongX(3, 2));

        var hall = Site.Tile(0, 0).room!;
        hall.roomName = "rooms/hall";
        var table = Place("coffee_table_pebble", hall, new(1, 0, 1));
        Place("vase_tulips", table, new(1, 0.45f, 1));
        Place("sofa_harbour", Site.Tile(4, 3).room!, new(4, 0, 3.4f));

        var spare = RoomBounding.Create(House.roomsRoot!, "rooms/spare");
        (spare.isDummy, spare.Owner.Position) = (true, new Vector3(8, 0, 0));
        spare.AddBox(new Vector3(0.5f, 1.5f, 0.5f), new Vector3(1, 3, 1));
        spare.SwitchOn(false);
        return HouseText.Save(asAuthored: true);
    }

    /// <summary>The text of <see cref="Build"/>, made in a process of its own, for tests that run the whole game.</summary>
    public static string Text => field ??= Fresh.Run(() => Console.Write(Build()));

    /// <summary>The text of the same house under another name.</summary>
    public static string TextNamed(string name) => Text.Replace($"\"n\":\"{Name}\"", $"\"n\":\"{name}\"");

    static SceneObject Place(string product, RoomBounding room, Vector3 position) => Place(product, room.GetObjectsRoot()!, position);

    static SceneObject Place(string product, SceneObject parent, Vector3 position)
    {
        var placed = PrefabLookup.Instantiate(Bundles.Templates.Load<SceneObject>(product)!, parent);
        placed.Position = position;
        return placed;
    }
}
