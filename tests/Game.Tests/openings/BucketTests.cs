/*
 * Tests paint buckets, plaster buckets and tiles made from the game's own templates: how the
 * amount moves and hides the surface and is recorded, and how a look is carried to the material.
 * Place sets up a site and an instance for the bucket tests, and Fresh.Run wraps the tests that
 * need game objects. The checks read the recorded parameters, the transforms and the shared
 * materials.
 */
namespace FreshCoat.Game.Tests;

public class BucketTests
{
    static SceneObject Place(string name)
    {
        // Made for its effect alone, before the template is instantiated.
        _ = new Site(new Rect(0, 0, 2, 2));
        return PrefabLookup.Instantiate(Openings.Template(name), new Vector3(1, 0, 1), Quaternion.Identity);
    }

    [Fact]
    public void APaintBucketRecordsItselfFullAndSinksItsSurfaceUntilTheLastDropsCountAsNothing() => Fresh.Run(() =>
    {
        var bucket = Place("paint_chalk").Require<PaintBucket>();
        var surface = bucket.paintMeshRenderer!.Owner;
        // The first parameter is the amount, 5 when full, and is there before any SetAmount call.
        Assert.Equal(new CustomParameters(5, 1, 1, 1), GameObjectData.Of(bucket.Owner));
        Assert.Equal(Vector3.Zero, surface.LocalPosition);

        bucket.SetAmount(2.5f);
        // Half of the paint is gone, and the surface has sunk from zero.
        Assert.Equal(-0.134f, surface.LocalPosition.Y, 5);

        bucket.SetAmount(0.009f);
        Assert.False(surface.Active);
        Assert.Equal(0, bucket.GetAmount());
        // GetAmount counts the remnant as nothing, but the record keeps the exact 0.009.
        Assert.Equal(0.009f, GameObjectData.Of(bucket.Owner).floatParam1);
    });

    [Fact]
    public void APlasterBucketDoesTheSameWithItsOwnTravel() => Fresh.Run(() =>
    {
        var bucket = Place("coat_bucket").Require<CoatBucket>();
        Assert.Equal(new CustomParameters(5, 1, 1, 1), GameObjectData.Of(bucket.Owner));

        bucket.SetAmount(1);
        // The full travel is 0.312, and 1 of 5 leaves four fifths of it: 0.8 x 0.312 = 0.2496.
        Assert.Equal(-0.2496f, bucket.coatTop!.LocalPosition.Y, 5);
        bucket.SetAmount(0.005f);
        Assert.False(bucket.coatTop.Active);
        Assert.Equal(0, bucket.GetAmount());
        // The remnant puts the surface at the very bottom; 0.005 taken in proportion would give
        // -0.31169.
        Assert.Equal(-0.312f, bucket.coatTop.LocalPosition.Y, 5);
    });

    [Theory]
    [InlineData(PaintBucket.PaintType.Emulsion, false)]
    [InlineData(PaintBucket.PaintType.Stucco, false)]
    [InlineData(PaintBucket.PaintType.Structural, false)]
    [InlineData(PaintBucket.PaintType.Facade, true)]
    public void OnlyFacadePaintIsForOutside(PaintBucket.PaintType type, bool outdoor) =>
        Assert.Equal(outdoor, new PaintBucket { paintType = type }.outdoorPaint);

    [Fact]
    public void ANewBrightnessSwitchesTheAdjustmentOnAndTheSameTextureWritesNothing() => Fresh.Run(() =>
    {
        var bucket = Place("paint_sage").Require<PaintBucket>();
        var material = bucket.paintMeshRenderer!.SharedMaterial!;
        var look = WallCoveringData.FromPaintBucket(bucket)!;
        // Starts with the adjustment off, so that the later check shows the switch being thrown.
        look.adjustment = look.adjustment with { brightnessContrast = false };
        bucket.SetFromWallCoveringData(look);
        Assert.False(MaterialUtils.IsBrightnessContrastEnabled(material));

        // Only the brightness changes here; the look's own flag is still false when the bucket
        // switches the adjustment on.
        look.adjustment = look.adjustment with { brightness = 0.3f };
        bucket.SetFromWallCoveringData(look);
        Assert.True(bucket.adjustment.brightnessContrast);
        Assert.True(MaterialUtils.IsBrightnessContrastEnabled(material));
        Assert.Equal(0.3f, MaterialUtils.GetBrightness(material));

        var tile = Openings.Template("tiles_metro_white").Instantiate().Require<Tile>();
        var sample = tile.meshRenderer!.SharedMaterial!;
        // The version tells whether the material was written to, even with equal values.
        var version = sample.Version;
        tile.UpdateVisuals();
        Assert.Equal(version, sample.Version);

        tile.SetFromWallCoveringData(new WallCoveringData { color = Color.Hex(0x336699), textureName = "tiles_limestone" });
        Assert.False(tile.outdoorTile);
        // The colour arrives in the same material object that was fetched before the change.
        Assert.Equal(Color.Hex(0x336699), sample.Color);
    });
}
