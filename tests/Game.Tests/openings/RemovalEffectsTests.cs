/*
 * Checks the two ways an object leaves the scene: garbage that flies to the player while it
 * shrinks, and a laser that dissolves an object from the top down or outwards from a given centre.
 * Most tests start the effect, step game time and look at the object just before and just after it
 * should be gone. The laser tests call LoadBundles first and mostly take their targets from Block,
 * whose collider gives the laser its range and whose renderer shows the swapped material.
 */
namespace FreshCoat.Game.Tests;

public class RemovalEffectsTests
{
    static readonly PropertyId LaserHeight = "_LaserHeight";

    /// <summary>
    /// The parts start on the garbage layer, so the later check for the player layer proves that
    /// disposal moved them.
    /// </summary>
    static SceneObject Litter(string name, params SceneObject[] parts)
    {
        var litter = new SceneObject(name) { Layer = PhysicsMasks.Garbage };
        foreach (var part in parts)
            litter.AddChild(part);
        return litter;
    }

    [Fact]
    public void TheGarbagesPartsSetOffOneAfterAnotherAndTheGarbageItselfLast()
    {
        var garbage = Litter("bag", Litter("lid"), Litter("can"));
        // Each piece starts a quarter of a second behind the one before: lid at 0, can at -0.25,
        // the bag itself at -0.5. The return value is the time given to the last piece.
        Assert.Equal(-0.5f, GarbageDisposer.DisposeGarbage(garbage, new SceneObject("player"), 0), 5);
        Assert.Equal([0, -0.25f, -0.5f], [.. garbage.Children.Append(garbage).Select(bit => bit.Require<GarbageDisposer>().time)]);
        Assert.All(garbage.SelfAndDescendants(), bit => Assert.Equal(PhysicsMasks.Player, bit.Layer));
    }

    [Fact]
    public void ThrownGarbageArrivesBelowThePlayerAtATenthOfItsSizeAndGoesInHalfASecond() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 3, 3));
        var player = Stage.ActiveScene.Add(new SceneObject("player") { Position = new(2, 1.6f, 2) });
        var bag = PrefabLookup.Instantiate(Bundles.Templates.Load<SceneObject>("trash_bag")!, Site.Tile(0, 0).room!.GetObjectsRoot()!);
        bag.SetPose(new(0.5f, 0, 0.5f), Quaternion.Identity);
        Play.Frames();

        var size = bag.LocalScale.X;
        GarbageDisposer.DisposeGarbage(bag, player, 0);
        var (flown, last, lastSize) = (0f, bag.Position, size);
        while (bag.Exists())
        {
            (last, lastSize) = (bag.Position, bag.LocalScale.X);
            Play.Frames();
            flown += Time.Delta;
        }
        Assert.InRange(flown, 0.5f - Time.Delta, 0.5f + 2 * Time.Delta);
        // Shrinking evenly from 1 to 0.1 in half a second loses 1.8 per second, so one frame
        // before the end the size is less than two frame times above 0.1.
        Assert.InRange(lastSize / size, 0.1f, 0.1f + 2 * Time.Delta);
        // The target is a metre below the player's position, here (2, 0.6, 2).
        Assert.True(Vector3.Distance(last, player.Position - Vector3.Up) < 0.15f, $"landed at {last}");
    });

    static SceneObject Block(Vector3 size, Material material)
    {
        var block = Stage.ActiveScene.Add(new SceneObject("block"));
        // The centre is raised by half the height, so that the box stands on the object's origin
        // and spans 0 to size.Y.
        block.Add(new BoxCollider { Center = new(0, size.Y / 2, 0), Size = size });
        block.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = material });
        return block;
    }

    static void LoadBundles()
    {
        _ = new Site(new Rect(0, 0, 3, 3));
        GameManager.assetBundleHandler.Init();
    }

    [Fact]
    public void AnObjectTwoMetresTallDissolvesFromTheTopDownInTwoAndThreeQuarterSeconds() => Fresh.Run(() =>
    {
        LoadBundles();
        var plain = new Material(Shader.Find("Tessaravon-GlossySurfaces"), "plain");
        var block = Block(new(1, 2, 1), plain);
        var part = block.AddChild(new SceneObject("part"));
        part.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = plain });

        LaserDisintegrator.Disintegrate(block, Color.Hex(0x6BE58A));
        // A repeated call on an object that is already dissolving must not give it or its parts a
        // second disintegrator.
        LaserDisintegrator.Disintegrate(block, Color.Hex(0x6BE58A));
        Assert.All(block.SelfAndDescendants(), bit => Assert.Single(bit.GetAll<LaserDisintegrator>()));
        Assert.Equal(3, block.Require<LaserDisintegrator>().laserHeight);

        // The dissolve material is looked at only after a frame has run.
        Play.Frames();
        var material = block.Require<MeshRenderer>().Material;
        Assert.Equal("Tessaravon/Disintegrate", material.Shader.Name);
        // No centre was passed, so the laser takes the top-down form.
        Assert.False(material.IsKeywordEnabled("CENTER_BASED_ANIMATION_ON"));
        var height = material.GetFloat(LaserHeight);
        // 2.6 seconds falls short of the 2.75 that a two-metre object takes, and the 0.2 added
        // below goes past it; the child must last as long as its parent.
        Play.Seconds(2.6f);
        Assert.True(material.GetFloat(LaserHeight) < height - 5);
        Assert.True(block.Exists() && part.Exists());
        Play.Seconds(0.2f);
        Assert.False(block.Exists() || part.Exists());
    });

    [Fact]
    public void TheCentreFormSpreadsForFiveSecondsAndGlassStaysSeeThrough() => Fresh.Run(() =>
    {
        LoadBundles();
        var glass = new Material(Shader.Find("Tessaravon-GlossySurfaces"), "glass") { Color = new(0.8f, 0.9f, 0.9f, 0.38f) };
        MaterialUtils.SetBlendMode(glass, MaterialUtils.BlendMode.Transparent, 0);
        var pane = Block(new(1, 1, 0.01f), glass);

        // Passing a centre is what selects the spreading form and its shader keyword.
        LaserDisintegrator.Disintegrate(pane, Color.White, new Vector3(0.2f, 0.5f, 0));
        Play.Frames();
        var material = pane.Require<MeshRenderer>().Material;
        Assert.True(material.IsKeywordEnabled("CENTER_BASED_ANIMATION_ON"));
        // The tint becomes the laser's white at a quarter opacity, not the glass's own 0.38, while
        // the blend mode stays transparent.
        Assert.Equal(new Color(1, 1, 1, 0.25f), material.Color);
        Assert.Equal(MaterialUtils.BlendMode.Transparent, MaterialUtils.GetBlendMode(material));
        // 4.9 and then 5.1 seconds lie on either side of the five-second duration.
        Play.Seconds(4.9f);
        Assert.True(pane.Exists());
        Play.Seconds(0.2f);
        Assert.False(pane.Exists());
    });

    // A switched-off collider has an empty box at the origin, which must not stretch the laser's way down to the floor.
    [Fact]
    public void TheLasersRangeIsTheObjectsCollidersThatAreOn() => Fresh.Run(() =>
    {
        LoadBundles();
        var shelf = Block(new(1, 0.5f, 0.3f), new Material(Shader.Find("Tessaravon-GlossySurfaces"), "plain"));
        shelf.Position = new(1, 1.5f, 1);
        shelf.AddChild(new SceneObject("bracket")).Add(new BoxCollider { Size = new(0.1f) }).Enabled = false;
        // The result is bottom and top in world space: the shelf stands at 1.5 and is 0.5 tall.
        // Counting the disabled bracket would pull the bottom to 0.
        Assert.Equal(new Vector2(1.5f, 2), LaserDisintegrator.FindBounds(shelf));
    });

    [Fact]
    public void AnObjectWithoutCollidersOrRenderersGoesAtOnce() => Fresh.Run(() =>
    {
        LoadBundles();
        var empty = Stage.ActiveScene.Add(new SceneObject("empty"));
        LaserDisintegrator.Disintegrate(empty, Color.White);
        // With nothing to measure or draw there is no dissolve to wait for, so two frames are
        // enough.
        Play.Frames(2);
        Assert.False(empty.Exists());
    });
}
