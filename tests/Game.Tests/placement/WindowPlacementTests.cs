using static FreshCoat.Game.Tests.Openings;
using static FreshCoat.Game.Tests.Site;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

public class WindowPlacementTests
{
    static readonly Vector3 eye = new(1.5f, 1.6f, 1.5f);

    const string DEN = "house t005\nstart 1.5 1.5 0\nroom A Den\nroom B Hall\nstorey\n|AAABBB\n|AAABBB\n|AAABBB\n";

    /// <summary>A den of 3 x 3 with a window in the middle of its north wall, and by default a hall of 3 x 3 beside it to the east.</summary>
    static SceneObject DenWithAWindow(string plan = DEN)
    {
        Bundles.PublishAll();
        HouseWorkshop.Assemble(HousePlan.Read(plan + "window 1 3 x window_single_02_a curtains linen"));
        Play.Frames();
        return Stage.FindAll<WindowOpener>().Single().Owner;
    }

    static WindowSnapper CarryABought(string product)
    {
        var snapper = new WindowSnapper();
        snapper.CatchObject(PrefabLookup.Instantiate(Template(product), (SceneObject?)null).Require<Furniture>(), true, product);
        return snapper;
    }

    static List<float> CellsAlongX(WindowSnapper snapper) => [.. (snapper.targetBuildingBlocks ?? []).Select(cell => cell.Owner.Position.X).Order()];

    // The carried window follows the view for a while, as the hands drive it every frame.
    static void Carry(WindowSnapper snapper, Vector3 from, Vector3 towards)
    {
        for (var i = 0; i < 60; i++)
        {
            snapper.Update(from, (towards - from).Normalized);
            Play.Frames();
        }
    }

    static List<Vector3> Where(params Type[] types) => [.. Blocks(types).Select(block => block.Owner.Position)];

    [Fact]
    public void AMovedWindowHoversOffTheWallAndOnPlacingClosesItsOldHoleAndOpensTheNewOne() => Fresh.Run(() =>
    {
        var window = DenWithAWindow();
        var (oldPlace, room) = (window.Position, window.Parent);
        var curtain = Window.GetCurtainOfWindow(window)!;
        var snapper = new WindowSnapper();
        Assert.True(snapper.CatchObject(window.Require<Furniture>(), false, ""));
        Assert.Same(curtain, snapper.snappedCurtain);

        // Out of its wall, the old opening is walled up for walking and still shows its ghost.
        Assert.NotNull(snapper.GetWindowGhost());
        Assert.True(Physics.Raycast(eye, Vector3.Forward, 3, PhysicsMasks.BuildingBlocksMask, out var closed, Triggers.Ignore));
        Assert.Equal(1.5f, closed.Distance, 0.01f);

        // The wall between the den and the hall is an interior one.
        Carry(snapper, eye, new(3, 1.6f, 1.5f));
        Assert.Null(snapper.targetBuildingBlocks);
        Assert.False(snapper.canBePlaced);
        Assert.False(snapper.ReleaseObject(false));
        Assert.True(snapper.IsSnapping());

        Carry(snapper, eye, new(0, 1.6f, 1.5f));
        Assert.True(snapper.canBePlaced);
        var cell = snapper.targetBuildingBlocks!.Single();
        Assert.Equal(0.35f, snapper.targetPos.X - cell.Owner.Position.X, 0.001f);
        Assert.Equal(0.35f, window.Position.X, 0.01f);

        Assert.True(snapper.ReleaseObject(false));
        Assert.False(snapper.IsSnapping());
        Play.Frames();
        Assert.Equal(cell.Owner.Position, window.Position);
        Assert.Same(room, window.Parent);
        Assert.Equal(PhysicsMasks.Windows, window.GetInChildren<Window>()!.Owner.Layer);
        Assert.Equal(Window.GetCurtainPositionFromWindowAndLength(window, 1), curtain.Position);

        // The old cells are plain wall again, seen from both sides, and the opening is where the window is.
        Assert.Contains(Blocks(Type.Wall), block => Vector3.Distance(block.Owner.Position, oldPlace) < 0.01f
            && block.Owner.Parent is not null && block.Owner.GetAllInChildren<MeshRenderer>().TrueForAll(renderer => renderer.Enabled));
        Assert.All(Where(Type.WallWindow, Type.WallWindowTop, Type.WallWindowOutdoor, Type.WallWindowTopOutdoor), at => Assert.True(at.X < 0.6f, $"{at}"));
        Assert.NotEmpty(Where(Type.WallWindowOutdoor));
    });

    [Fact]
    public void ACancelledMoveLeavesTheHouseAsItWas() => Fresh.Run(() =>
    {
        var window = DenWithAWindow();
        var (pose, parent) = ((window.Position, window.Rotation), window.Parent);
        var blocks = Blocks().ToHashSet();
        var snapper = new WindowSnapper();
        snapper.CatchObject(window.Require<Furniture>(), false, "");
        Carry(snapper, eye, new(0, 1.6f, 1.5f));

        Assert.True(snapper.ReleaseObject(true));
        Play.Frames();
        Assert.Equal(pose, (window.Position, window.Rotation));
        Assert.Same(parent, window.Parent);
        Assert.Equal(blocks, Blocks().ToHashSet());
        Assert.All(Window.GetWindowBuildingBlocks(window), block => Assert.True(block.Owner.GetAllInChildren<Collider>().TrueForAll(collider => collider.Enabled)));
        Assert.All(Stage.FindAll<SnappedObjectsGhost>(), ghost => Assert.True(ghost.Owner.IsDoomed || ghost.destroyOnInterpolationFinished));
    });

    [Fact]
    public void AWideWindowIsCentredOnTheAimedCellAndATwoMetreOneReachesTowardsTheAimedHalf() => Fresh.Run(() =>
    {
        DenWithAWindow("house t006\nstart 1.5 1.5 0\nroom A Den\nstorey\n|AAA\n|AAA\n|AAA\n");

        // The south wall is three metres from corner to corner: only aimed at its middle does a triple window fill it.
        var triple = CarryABought("window_triple_02_a");
        Carry(triple, eye, new(1.5f, 1.6f, 0));
        Assert.True(triple.canBePlaced);
        Assert.Equal([1, 2, 3], CellsAlongX(triple));
        Carry(triple, eye, new(0.3f, 1.6f, 0));
        Assert.Empty(CellsAlongX(triple));
        Assert.True(triple.ReleaseObject(true));

        var pair = CarryABought("window_double_02_a");
        (float X, float[] Cells)[] aims = [(1.2f, [1, 2]), (1.8f, [2, 3])];
        foreach (var (x, cells) in aims)
        {
            Carry(pair, eye, new(x, 1.6f, 0));
            Assert.True(pair.canBePlaced, $"aimed at x = {x}");
            Assert.Equal(cells, CellsAlongX(pair));
        }
        Assert.True(pair.ReleaseObject(false));
        Play.Frames();
        Assert.Equal(2, Blocks(Type.WallWindow).Count(block => block.Owner.Position.Z < 0.5f));
    });
}
