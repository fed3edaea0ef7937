namespace FreshCoat.Game.Tests;

public class StairRailTests
{
    /// <summary>A flight's run: sixteen goings of a quarter metre.</summary>
    const float RUN = 4;

    /// <summary>How much a flight rises for each metre that it runs.</summary>
    const float SLOPE = BuildingBlock.STOREY_HEIGHT / RUN;

    [Theory]
    [InlineData("wall_bar_01_a")]
    [InlineData("wall_bar_02_a")]
    public void AWallBarRisesAlongItsFlightAboveTheSteps(string name) => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var bar = Bundles.Templates.Load<SceneObject>(name)!.Require<MeshRenderer>().Mesh!.Positions;

        // The flight climbs towards +z from its origin over its run; a bar that ran the other way would stand out of the wall behind.
        Assert.All(bar, point => Assert.InRange(point.Z, -0.05f, RUN + 0.05f));
        Assert.All(bar, point => Assert.True(point.Y > SLOPE * point.Z, $"{point} lies under the rail's line"));
    });
}
