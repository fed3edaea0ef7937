/*
 * Tests BuildingBlockPainter, which sweeps a new covering over a floor, ceiling or wall face. A
 * test builds a small Site, picks a block, calls SetData with a covering and a direction, and then
 * moves the sweep on with Update. The checks cover the direction, the progress and opacity, the
 * block's material before and after, resuming a sweep, and filled cracks that vanish under the
 * paint. SetData has to come first, since it decides where the sweep starts and whether there is
 * anything to do.
 */
using static FreshCoat.Game.Tests.Site;
using Direction = FreshCoat.Game.BuildingBlockPainter.Direction;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

public sealed class BuildingBlockPainterTests
{
    static WallCoveringData Paint(string name) => WallCoveringsStorage.instance.wallCoverings[name];

    /// <summary>
    /// The angle goes to the nearest quarter turn, so 330 counts as 0 and 10 does too. Seen from
    /// below, a ceiling swaps left and right compared with a floor, while at 270, the same as -90,
    /// both give TopToBottom.
    /// </summary>
    [Theory]
    [InlineData(Type.Floor, 0, Direction.LeftToRight)]
    [InlineData(Type.Floor, 90, Direction.BottomToTop)]
    [InlineData(Type.Floor, 180, Direction.RightToLeft)]
    [InlineData(Type.Floor, 270, Direction.TopToBottom)]
    [InlineData(Type.Floor, 330, Direction.LeftToRight)]
    [InlineData(Type.Ceiling, 10, Direction.RightToLeft)]
    [InlineData(Type.Ceiling, 180, Direction.LeftToRight)]
    [InlineData(Type.Ceiling, -90, Direction.TopToBottom)]
    [InlineData(Type.Wall, 180, Direction.TopToBottom)]
    public void TheFrontRunsAwayFromWhereThePlayerLooksFrom(Type type, float yaw, Direction expected) => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 1, 1));
        var block = type == Type.Wall ? Face(AlongX(0, 0))! : At(new Vector3(0.5f, type == Type.Floor ? 0 : 3, 0.5f), type)!;
        // The yaw of each case is relative to the block, so the block's own turn is added before
        // the look direction is passed on.
        var relative = block.Owner.Rotation.Angles.Y + yaw;

        Assert.Equal(expected, BuildingBlockPainter.FindPaintingDirection(block, Quaternion.Yaw(relative)));
    });

    [Fact]
    public void AWallIsCoveredFromTheTopInStepsAndFadesIn() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 1, 1));
        var (wall, sage) = (Face(AlongX(0, 0))!, Paint("paint_sage"));
        var shared = wall.meshRenderer.SharedMaterial;
        var painter = new BuildingBlockPainter();

        painter.SetData(wall, sage, Direction.TopToBottom);
        // A wall face of full height covers the whole range, so the sweep starts at 0 and an
        // Update of 0.25 is a quarter of the work.
        Assert.Equal((0f, 1f), (painter.uvBeg, painter.uvDelta));
        Assert.Equal(BuildingBlockPainter.SHADER_NAME, wall.meshRenderer.SharedMaterial!.Shader.Name);
        // During the sweep the block wears a material of its own, so other blocks that use the
        // shared one do not change with it.
        Assert.NotSame(shared, wall.meshRenderer.SharedMaterial);
        Assert.True(wall.meshRenderer.SharedMaterial.IsKeywordEnabled("TOP_TO_BOTTOM"));

        // The opacity is 0.77 times the progress, for example 0.5 * 0.77 = 0.385.
        foreach (var (progress, alpha) in new[] { (0.25f, 0.1925f), (0.5f, 0.385f), (0.75f, 0.5775f) })
        {
            Assert.Equal(progress, painter.Update(0.25f), 1e-5f);
            Assert.Equal(alpha, wall.meshRenderer.Material.Color.A, 1e-5f);
            Assert.False(wall.finishedCovering);
        }

        Assert.Equal(1, painter.Update(0.25f));
        Assert.Equal(("paint_sage", true), (wall.wallCoveringName, wall.finishedCovering));
        Assert.True(BuildingBlockPainter.SameRGB(sage.color, wall.color));
        // Updating a finished sweep is harmless and still reports 1.
        Assert.Equal(1, painter.Update(0.25f));

        // What is still wet, 1 - 0.77, fades in over twice as many seconds.
        Play.Seconds(0.4f);
        // 0.23 * 2 gives 0.46 seconds, so the flag must still be set after 0.4 and cleared after
        // 0.5.
        Assert.True(wall.finishedCovering);
        Play.Seconds(0.1f);
        Assert.False(wall.finishedCovering);
        // Once the fade is over the block gives up its own material for the cached one of that
        // covering.
        Assert.Same(MaterialCache.instance!.GetMaterial("paint_sage"), wall.meshRenderer.SharedMaterial);
        Assert.True(wall.IsCoveredWith(sage));
    });

    [Fact]
    public void APartOfTheRangeTakesItsShareOfTheSweep() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 1, 2));
        site.Lintel(AlongX(0, 1));
        var lintel = Face(AlongX(0, 1))!;
        var painter = new BuildingBlockPainter();

        painter.SetData(lintel, Paint("paint_sage"), Direction.TopToBottom);
        // Heights in the uv are divided by 3 and measured from the top. A face running from 2.5 to
        // 3 would start at 1 - 3 / 3 = 0 and take up 0.5 / 3, a sixth of the sweep.
        Assert.Equal(1 - lintel.uvEnd.Y / 3, painter.uvBeg, 1e-6f);
        Assert.Equal((lintel.uvEnd.Y - lintel.uvBeg.Y) / 3, painter.uvDelta, 1e-6f);
        Assert.True(painter.uvDelta < 1);

        // Update takes an amount of the full range, so the lintel is done after its own share.
        // Progress this close to the end, 0.9995, is already taken as complete.
        painter.Update(painter.uvDelta * 0.9995f);
        Assert.Equal(1, painter.GetProgress());
        Assert.True(lintel.finishedCovering);
    });

    [Fact]
    public void AnInterruptedCoveringResumesWhereAndHowItStopped() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 1, 1));
        var floor = Tile(0, 0);
        var (sage, linen) = (Paint("paint_sage"), Paint("paint_linen"));
        var (painter, other) = (new BuildingBlockPainter(), new BuildingBlockPainter());

        painter.SetData(floor, sage, Direction.LeftToRight);
        // Scaling by uvDelta makes this a progress of 0.4 whatever share of the range the floor
        // has.
        painter.Update(0.4f * painter.uvDelta);
        painter.Reset();
        Assert.Equal(0, painter.GetProgress());

        // The state of the sweep stays on the block, not in the painter that was reset. A second
        // painter given the same covering goes on from 0.4 and keeps the old direction, ignoring
        // the one asked for.
        other.SetData(floor, sage, Direction.BottomToTop);
        Assert.Equal(Direction.LeftToRight, other.direction);
        Assert.Equal(0.4f, other.progress, 1e-5f);

        // A different covering cannot continue the old sweep, so it starts from 0 in the direction
        // asked for.
        other.SetData(floor, linen, Direction.BottomToTop);
        Assert.Equal((Direction.BottomToTop, 0f), (other.direction, other.progress));
        Assert.True(BuildingBlockPainter.SameRGB(floor.meshRenderer.Material.GetColor(BuildingBlockPainter.CoverColor), linen.color));

        // Back to what lay underneath: the covering that was coming in becomes the base.
        other.Update(0.3f * other.uvDelta);
        var underneath = WallCoveringData.FromMaterial(floor.meshRenderer.Material);
        other.SetData(floor, underneath, Direction.TopToBottom);
        Assert.Equal(0, other.progress);
        Assert.True(BuildingBlockPainter.SameRGB(floor.meshRenderer.Material.Color, linen.color));
    });

    [Fact]
    public void ABlockThatAlreadyHasTheCoveringIsDoneAndKeepsItsSharedMaterial() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 1, 1));
        var wall = Face(AlongX(0, 0))!;
        var shared = wall.meshRenderer.SharedMaterial;
        var painter = new BuildingBlockPainter();

        // The wall already wears the default covering, so SetData reports the work as done and
        // leaves the shared material in place.
        painter.SetData(wall, site.Builder.defaultWallCoveringData, Direction.TopToBottom);

        Assert.Equal(1, painter.GetProgress());
        Assert.Same(shared, wall.meshRenderer.SharedMaterial);
    });

    [Fact]
    public void FilledCracksOnTheFaceArePaintedOverAndThoseAroundTheCornerAreNot() => Fresh.Run(() =>
    {
        var site = new Site(new Rect(0, 0, 2, 1));
        var wall = Face(AlongX(0, 0))!;
        // Makes a thin box on the layer of filled cracks, with a renderer to fade and a Decal. The
        // facing tells which surface the crack belongs to.
        SceneObject Crack(Vector3 at, Quaternion facing)
        {
            var crack = Prop(PhysicsMasks.FilledCracks, at, new(0.3f, 0.3f, 0.002f));
            crack.Rotation = facing;
            crack.Add<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Flat")!);
            crack.Add<Decal>();
            return crack;
        }
        var onFace = Crack(new Vector3(0.5f, 1, 0.005f), Quaternion.Identity);
        // This crack lies within centimetres of the wall's edge but is turned a quarter, so being
        // near must not be enough to have it painted.
        var aroundCorner = Crack(new Vector3(0.005f, 1, 0.02f), Quaternion.Yaw(90));
        // Registered by hand so that the test can see the painter remove the crack from the lookup
        // as well as from the scene.
        PrefabLookup.AddPrefab(onFace.Id, "crack_01_filled");
        var painter = new BuildingBlockPainter();

        painter.SetData(wall, site.Builder.defaultWallCoveringData, Direction.TopToBottom);
        Assert.True(painter.HasDecalsToPaint());
        // The wall already has this covering and would count as done, but the crack still has to
        // be painted, so the progress starts at 0.
        Assert.Equal(0, painter.GetProgress());
        // Another block calls for new data, while the same block with the same covering does not,
        // so the running sweep is not started again.
        Assert.True(painter.ShouldSetNewData(Face(AlongX(1, 0))!, site.Builder.defaultWallCoveringData));
        Assert.False(painter.ShouldSetNewData(wall, site.Builder.defaultWallCoveringData));

        painter.Update(0.5f);
        // The crack fades in with the wall's own factor, 0.5 * 0.77.
        Assert.Equal(0.385f, onFace.Require<MeshRenderer>().Material.Color.A, 1e-5f);
        painter.Update(0.5f);
        // The finished sweep destroys the crack, and a frame must pass before it is gone from the
        // scene.
        Play.Frames();

        Assert.False(onFace.Exists());
        Assert.Null(PrefabLookup.instance!.GetPrefabName(onFace.Id));
        Assert.True(aroundCorner.Exists());
        Assert.False(painter.HasDecalsToPaint());
    });
}
