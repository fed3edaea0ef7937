/*
 * Checks how stair segments are renamed, re-skinned, swapped and grouped. The name tests need no
 * scene: they feed Stairs segment and product names such as stairs_01_flight_a and compare the
 * resulting name and its fallback. The others place real templates in a Site and run a frame or
 * more before they check what became of the segments.
 */
using static FreshCoat.Game.Tests.Openings;

namespace FreshCoat.Game.Tests;

public class StairsTests
{
    /// <summary>
    /// The segment keeps its own middle part, takes the product's letter, and has the name without
    /// that letter as fallback; with no letter there is no fallback. The wall bar keeps its own 01
    /// under a stairs_02 product and takes only the letter.
    /// </summary>
    [Theory]
    [InlineData("x_01_y_b", "x_03_z_c", "x_03_y_c", "x_03_y")]
    [InlineData("x_01_22", "x_03_44", "x_03_22", null)]
    [InlineData("wall_bar_01_a", "stairs_02_b", "wall_bar_01_b", "wall_bar_01")]
    [InlineData("stairs_01_flight_a", "stairs_02_a", "stairs_02_flight_a", "stairs_02_flight")]
    public void ASegmentTakesTheModelAndLetterOfTheProductItSwapsTo(string segment, string product, string name, string? fallback) =>
        Assert.Equal((name, fallback), Stairs.SwappedName(segment, product));

    /// <summary>
    /// In each case one of the two names lacks a number after its base, so the result is null
    /// rather than a guess.
    /// </summary>
    [Theory]
    [InlineData("stairs", "stairs_02_a")]
    [InlineData("stairs_flight_a", "stairs_02_a")]
    [InlineData("stairs_01_a", "stairs_oak")]
    public void ANameThatCannotBeBuiltSwapsNothing(string segment, string product) => Assert.Null(Stairs.SwappedName(segment, product));

    [Fact]
    public void StairsOfOneModelAndVariantCompare()
    {
        // The number must match while the letter may differ; names without a number do not
        // compare, even when they are equal.
        Assert.True(Stairs.CompareBaseVariant("s_01_a", "s_01_b"));
        Assert.False(Stairs.CompareBaseVariant("s_01", "s_02"));
        Assert.False(Stairs.CompareBaseVariant("s", "s"));
    }

    [Fact]
    public void ASegmentWearsTheProductsMaterialsSlotBySlotAndSwapsToTheOtherModelInPlace() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 6, 6));
        var room = Site.Tile(1, 1).room!.GetObjectsRoot()!;
        var flight = PrefabLookup.Instantiate(Template("stairs_01_flight_a"), room).Require<Stairs>();
        flight.Owner.SetPose(new(1.5f, 0, 1), Quaternion.Identity);
        // The identifier is set so that the test can follow it to the replacement after the swap.
        ObjectIdentifier.AssignIdentifierManually(flight.Owner, "st1");
        Play.Frames();

        var product = Template("stairs_01_b").Require<Stairs>();
        flight.LoadMaterialsByPrefabData("stairs_01_b");
        var renderer = flight.Owner.Require<MeshRenderer>();
        // Each slot's material type is looked up in the product, so the order follows the
        // segment's slots and not the product's.
        Assert.Equal(flight.materialsTypesList.Select(product.GetMaterialByType), renderer.SharedMaterials);
        Assert.Equal("stairs_01_b", GameObjectData.Of(flight.Owner).stringParam);

        // A product that is not there changes nothing, now or later.
        flight.LoadMaterialsByPrefabData("stairs_09_a");
        Assert.Equal("stairs_01_b", flight.shopProductName);
        // The failed lookup is cached under its name as well.
        Assert.True(Stairs.stairsPrefabsCache.ContainsKey("stairs_09_a"));

        var swapped = flight.SwapWithDifferentVariant("stairs_02_b")!;
        Play.Frames();
        // The model number comes from the product, yet the template placed is the one ending in a
        // although the product ends in b. The position carries over.
        Assert.Equal(("stairs_02_flight_a", new Vector3(1.5f, 0, 1)), (TemplateOf(swapped), swapped.Position));
        Assert.Same(swapped, ObjectIdentifier.GetObject("st1"));
        Assert.False(flight.Owner.Exists());
    });

    [Fact]
    public void SegmentsThatTouchOnlyOnceGrownFormOneStaircase() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 6, 6));
        // A rail is a metre of collider under a rail a little longer: 4 cm apart, their grown boxes meet; 15 cm apart they do not.
        GameObjectData.Clear();
        SceneObject Rail(float x) => PrefabLookup.Instantiate(Template("stairs_01_guard_a"), new(x, 0, 1), Quaternion.Identity);
        var (first, near, far) = (Rail(1), Rail(2.05f), Rail(3.2f));
        Play.Frames();

        // The search lists the segment it starts from first, then its neighbour. It must not reach
        // the far rail through the near one, and from the far rail it finds only that rail.
        Assert.Equal([first, near], Stairs.GetAllStairsSegments(first).Select(segment => segment.Owner));
        Assert.Equal([far], Stairs.GetAllStairsSegments(far).Select(segment => segment.Owner));
    });
}
