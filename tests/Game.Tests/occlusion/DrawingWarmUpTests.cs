using FreshCoat.Engine.Desktop;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>A house's load meets every way of drawing that its play and its first autosave use, behind the loading screen.</summary>
public class DrawingWarmUpTests
{
    const float WALK_SECONDS = 1.5f;
    const float TURN_SECONDS = 3;

    // The largest house has the most kinds of thing, and a roof, a garden and neighbours that its picture sees from the street.
    [Fact]
    public void After_the_load_neither_walking_nor_the_first_autosave_meets_a_new_way_of_drawing()
    {
        Assert.SkipUnless(Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }, "Needs an X display.");
        Fresh.Run(() =>
        {
            using var host = new DesktopHost(640, 360, scripted: true);
            Launcher.PublishContent();
            var device = Graphics.Device!;

            // Counted after each frame that the loading screen still covered, so that play's first frames count as play.
            var metInTheLoad = 0;
            HouseSaveWarmUpTests.OpenLargestHouse(whileCovered: () => metInTheLoad = device.WaysOfDrawing);

            ReadOnIfTold();
            Hold(Key.W, WALK_SECONDS);
            Hold(Key.Right, TURN_SECONDS);
            HouseSaveWarmUpTests.Autosave();
            Assert.Equal(metInTheLoad, device.WaysOfDrawing);
        });
    }
}
