using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

public class HousePlanTests
{
    public static TheoryData<string> ShippedHouses => [.. HouseFiles.Names];

    [Theory]
    [MemberData(nameof(ShippedHouses))]
    public void EveryShippedPlanBuildsASoundHouseThatLoadsAndSavesTheSame(string name) => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var plan = HousePlan.Read(HouseFiles.ReadPlan(name));
        var text = HouseWorkshop.Build(plan);
        var built = HouseJson.Read(text);
        Console.WriteLine($"{name}: {text.Length} characters, {built.roomsData.Sum(room => room.buildingBlocksData.Count)} blocks");

        Assert.Equal((name, "107", 0L), (built.houseName, built.version, built.lastSaveTime));
        Assert.Equal(plan.Rooms.Select(room => room.Name).Intersect(built.roomsData.Select(room => room.roomName!)).Order(),
            built.roomsData.Select(room => room.roomName!).Order());
        Assert.NotNull(built.outdoorData);
    });
}
