/*
 * Checks the timing of the effects on furniture: the scale curves of old and new pieces, the
 * removal of a replaced piece and the length of a flash. The curves are called as plain functions
 * of seconds, while the other two tests play frames in a small house because removal and blinking
 * need game time to pass.
 */
namespace FreshCoat.Game.Tests;

public class EffectsTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.0925f, 1.342f)]
    [InlineData(0.27f, 0.082f)]
    public void AnOldPieceBulgesAndShrinksAway(float seconds, float scale) =>
        Assert.Equal(scale, FurnitureSwitcher.fadeOutFunc(seconds), 3);

    [Fact]
    public void ANewPieceWaitsUnseenOvershootsAndSettlesAtItsSize()
    {
        Assert.Equal(0, FurnitureSwitcher.fadeInFunc(-0.1f));
        // Samples from 0.01 to 0.99; a curve that merely climbs to 1 would fail.
        Assert.True(Enumerable.Range(1, 99).Select(i => FurnitureSwitcher.fadeInFunc(i / 100f)).Max() > 1.05f);
        Assert.Equal(1, FurnitureSwitcher.fadeInFunc(1));
    }

    [Fact]
    public void AReplacedPieceLeavesTheOrderAndTheHouseAndGoesAfterItsAnimation() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 3, 3));
        var objects = Site.Tile(0, 0).room!.GetObjectsRoot()!;
        var old = PrefabLookup.Instantiate(Bundles.Templates.Load<SceneObject>("chair_spindle")!, objects);
        ObjectIdentifier.AssignIdentifierManually(old, "cd34");
        FurnitureSwitcher.SwitchFurnitureOff(old);
        Assert.Null(ObjectIdentifier.Of(old));
        Assert.Null(old.Parent);
        Assert.All(old.SelfAndDescendants(), part => Assert.Equal(PhysicsMasks.SnappedObjects, part.Layer));

        // The piece loses its identifier and parent at once but must still exist after 0.2 seconds
        // and be gone by 0.4.
        Play.Seconds(0.2f);
        Assert.True(old.Exists());
        Play.Seconds(0.2f);
        Assert.False(old.Exists());
    });

    [Fact]
    public void AFlashLastsAsManySecondsAsItsAlpha() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 3, 3));
        var chair = PrefabLookup.Instantiate(Bundles.Templates.Load<SceneObject>("chair_spindle")!, Site.Tile(0, 0).room!.GetObjectsRoot()!);
        var blinker = new ObjectsBlinker();
        blinker.BlinkObject(chair, new Color(1, 0.25f, 0, 0.64f));
        // With an alpha of 0 this flash is listed, then dropped by the first Update, which leaves
        // only the one of 0.64.
        blinker.BlinkObject(chair, new Color(1, 0, 0, 0));
        Assert.Equal(2, blinker.blinkingObjects.Count);
        Assert.NotEmpty(blinker.blinkingObjects[0].meshFilters);

        Play.Frames();
        blinker.Update();
        Assert.Single(blinker.blinkingObjects);
        // The Update above already used up one frame, so the sum starts with it.
        var drawn = Time.Delta;
        while (blinker.blinkingObjects.Count > 0)
        {
            Play.Frames();
            blinker.Update();
            drawn += Time.Delta;
        }
        Assert.InRange(drawn, 0.64f, 0.64f + 2 * Time.Delta);
    });
}
