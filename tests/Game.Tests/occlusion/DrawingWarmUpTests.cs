using FreshCoat.Engine.Desktop;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>A house's load meets every way of drawing that its play and its first autosave use, behind the loading screen.</summary>
public class DrawingWarmUpTests
{
    const int CHANGES_THAT_MAKE_A_SAVE_DUE = 11;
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
            StartAndSettle();
            var name = HouseSaveWarmUpTests.LargestHouse();
            GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(name, stopMusic: true));
            var device = Graphics.Device!;
            var metInTheLoad = 0;
            WaitUntil(() =>
            {
                // Counted after each frame that the loading screen still covered, so play's first frames count as play.
                if (LoadingScreen.selectedType != LoadingScreen.Type.None)
                    metInTheLoad = device.WaysOfDrawing;
                return IsSettled() && IsInHouse && House.instance!.houseName == name;
            });

            ReadOnIfTold();
            Hold(Key.W, WALK_SECONDS);
            Hold(Key.Right, TURN_SECONDS);
            GameManager.playerData.actions.houseCounter += CHANGES_THAT_MAKE_A_SAVE_DUE;
            WaitUntil(() => GameManager.asynchronousOperationQueue.Contains<SaveGameOperation>());
            WaitUntil(() => !GameManager.asynchronousOperationQueue.Contains<SaveGameOperation>() && !GameManager.playerData.isSaving);

            Assert.False(GameManager.playerData.actions.NeedHouseSaving());
            Assert.Equal(metInTheLoad, device.WaysOfDrawing);
        });
    }
}
