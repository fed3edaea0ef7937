using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class StreetHouseTests
{
    [Fact]
    public void ASoldHouseLoadsInItsStreetWithItsRoofGutterAndLawnRaisedOverItsRooms() => Fresh.Run(() =>
    {
        StartGame();
        WaitUntil(() => LoadingScreen.instance is not null && GameManager.asynchronousOperationQueue.isEmpty);
        var load = new LoadHouseOperation("h101", stopMusic: true);
        GameManager.asynchronousOperationQueue.Add(load);
        WaitUntil(() => load.isDone);
        Assert.True(load.isSuccessful);
        WaitUntil(() => House.instance is { isFullyLoaded: true });
        Linger(1);

        // The house's record names its backyard, so the street and the neighbours are round it, and nothing of them is the house's.
        var house = House.instance!;
        Assert.NotNull(OutdoorScene.instance);
        Assert.Contains(house.neighbourhood!.Children, piece => piece.Name == "lawn_backyard_02");
        Assert.Contains(house.neighbourhood!.Children, piece => piece.Name == "outdoor_driveway");
        Assert.DoesNotContain(house.outdoorsObjects!.Children, piece => piece.Name.StartsWith("outdoor_", StringComparison.Ordinal));

        // The roof stands over both storeys, the gutter hangs along its eaves, and the lawn leaves the house out.
        var roof = Assert.Single(Stage.FindAll<Roof>());
        Assert.True(roof.Owner.Require<MeshRenderer>().Mesh!.Positions.Max(vertex => vertex.Y) > 2 * BuildingBlock.STOREY_HEIGHT);
        Assert.NotEmpty(Assert.Single(Stage.FindAll<Gutter>()).Owner.Children);
        var lawn = Assert.Single(Stage.FindAll<Lawn>());
        Assert.NotNull(lawn.lawnMeshGenerator);
        Assert.Same(lawn.lawnMeshGenerator!.lawnMesh, lawn.Owner.Require<MeshRenderer>().Mesh);
    });
}
