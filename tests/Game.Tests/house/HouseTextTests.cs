/*
 * Pins the exact text that HouseJson.Write makes of a house and the values that HouseJson.Read
 * gives back. The first test builds a HouseData by hand from Pose and Block, looks for fragments
 * of the text, then reads the text and compares both the values and a second writing. The second
 * test sends single angles through the writer to check how vectors are rounded.
 */
namespace FreshCoat.Game.Tests;

public class HouseTextTests
{
    /// <summary>
    /// With the default angles and scale a pose should be written as its position alone, so a test
    /// sees which parts the writer drops.
    /// </summary>
    static TransformData Pose(float x, Vector3 angles = default, float scale = 1) => new(new(x, 0, 0), angles, new(scale), null);

    static BuildingBlockData Block(float x) => new() { transformData = Pose(x), lightmapScaleOffset = new(new Vector4(0.25f)) };

    [Fact]
    public void DefaultsAreStrippedAndComeBackWhenRead()
    {
        // The box gets a centre but no size, so its text must hold the centre alone and reading
        // must bring back a size of 1, 1, 1.
        var room = new HouseRoomData { roomName = "rooms/hall", transformData = Pose(0), boundingsData = [new() { center = new(1, 1.5f, 1) }] };
        room.buildingBlocksData.AddRange([Block(1), Block(2), Block(3)]);
        room.prefabsData.AddRange(
        [
            new PrefabData { index = 1, transformData = Pose(4), childPrefabIndexes = [1] },
            new PrefabData { index = 2, transformData = Pose(5, new(0, 90, 0), 2), floatParam1 = 1.5f, floatParam2 = 10, floatParam3 = 0.99f, stringParam = "a" },
        ]);
        var house = new HouseData { version = HouseData.VERSION, houseName = "h900", roomsData = [room], doorsData = [], outdoorData = new() };

        var text = HouseJson.Write(house);

        Assert.DoesNotContain(" ", text);
        Assert.Contains("""{"i":1,"t":{"p":{"x":4,"y":0,"z":0}},"c":[1]}""", text);
        Assert.Contains("""{"i":2,"t":{"p":{"x":5,"y":0,"z":0},"r":{"x":0,"y":90,"z":0},"s":{"x":2,"y":2,"z":2}},"b":1.5,"e":10,"f":0.99,"j":"a","c":null}""", text);
        Assert.Contains("""{"c":{"x":1,"y":1.5,"z":1}}],"b":[""", text);
        // Splitting gives one part more than there are matches. Of the three blocks the first two
        // close right after "m", while the last one in the list also writes its null "b".
        Assert.Equal(2, text.Split("\"m\":0},").Length - 1);
        Assert.Contains("""{"i":0,"t":{"p":{"x":3,"y":0,"z":0}},"l":0,"o":{"x":0.25,"y":0.25,"z":0.25,"w":0.25},"m":0,"b":null}],"p":[""", text);
        Assert.EndsWith(""","d":[],"o":{"b":[],"p":[]},"t":0}""", text);

        var read = HouseJson.Read(text);
        Assert.Equal(HouseJson.Write(read), text);
        var (plain, special) = (read.roomsData[0].prefabsData[0], read.roomsData[0].prefabsData[1]);
        // The text of this record has no scale, numbers or string, so these values come from the
        // reader's defaults.
        Assert.Equal((1f, 1f, 1f, 1f, "", new Vector3Data(1, 1, 1)), (plain.floatParam1, plain.floatParam2, plain.floatParam3, plain.floatParam4, plain.stringParam, plain.transformData.localScale));
        Assert.Equal((1.5f, 10f, 0.99f, 1f, "a"), (special.floatParam1, special.floatParam2, special.floatParam3, special.floatParam4, special.stringParam));
        Assert.Equal(new Vector3Data(1, 1, 1), read.roomsData[0].boundingsData[0].size);
    }

    /// <summary>
    /// The steps are 0.0001 wide: 0.00025 counts as 2.5 steps and goes to the even 2. The float
    /// 0.00035 is stored slightly below that value, so it is no true half and goes down to 3 steps.
    /// </summary>
    [Theory]
    [InlineData(0.00004f, "0")]
    [InlineData(0.00005f, "0")]
    [InlineData(-0.00005f, "0")]
    [InlineData(0.00025f, "0.0002")]
    [InlineData(0.00035f, "0.0003")]
    [InlineData(359.99996f, "360")]
    public void VectorsAreRoundedToFourDecimalsWithHalvesToEven(float value, string written)
    {
        var text = HouseJson.Write(new HouseData { playerStart = Pose(1, new(0, 0, value)) });
        // An angle that rounds to zero leaves the default angles, so the whole "r" must be
        // missing, not written as zeros.
        if (written == "0")
            Assert.Contains(""","p":{"p":{"x":1,"y":0,"z":0}},""", text);
        else
            Assert.Contains($$$"""","p":{"p":{"x":1,"y":0,"z":0},"r":{"x":0,"y":0,"z":{{{written}}}}},"""", text);
    }
}
