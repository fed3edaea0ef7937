/*
 * Carries windows about with WindowSnapper, in small houses written as text and in one culled
 * house, and checks what becomes of the walls, openings, curtains and portals. A test catches a
 * window, either one standing in the house or a newly bought one, drives the snapper with Carry,
 * reads the cells it has picked and then releases it: false asks for placing, true for cancelling.
 * Whatever is compared later is read before the catch, because carrying moves the window. The
 * den's tests let frames run between a release and their look at the scene.
 */
using static FreshCoat.Game.Tests.Openings;
using static FreshCoat.Game.Tests.Site;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

public class WindowPlacementTests
{
    /// <summary>
    /// The middle of the den at eye height, 1.5 m from each of its walls, so a level ray straight
    /// at a closed wall measures 1.5.
    /// </summary>
    static readonly Vector3 eye = new(1.5f, 1.6f, 1.5f);

    /// <summary>
    /// A letter stands for a square metre: A fills x 0 to 3 and B x 3 to 6. The text must end in a
    /// line break, because DenWithAWindow appends the window's line straight to it.
    /// </summary>
    const string DEN = "house t005\nstart 1.5 1.5 0\nroom A Den\nroom B Hall\nstorey\n|AAABBB\n|AAABBB\n|AAABBB\n";

    /// <summary>A den of 3 x 3 with a window in the middle of its north wall, and by default a hall of 3 x 3 beside it to the east.</summary>
    static SceneObject DenWithAWindow(string plan = DEN, string dressing = "curtains linen")
    {
        Bundles.PublishAll();
        // The window goes to the metre from x = 1 on the wall at z = 3. The dressing ends the same
        // line, so it takes any number of words.
        HouseWorkshop.Assemble(HousePlan.Read(plan + "window 1 3 x window_single_02_a " + dressing));
        Play.Frames();
        // Single throws unless the house has exactly one window, so a plan that brings its own
        // does not work here.
        return Stage.FindAll<WindowOpener>().Single().Owner;
    }

    static WindowSnapper CarryABought(string product)
    {
        var snapper = new WindowSnapper();
        // A bought piece is caught with true and its product name, where a piece moved within the
        // house is caught with false and an empty name.
        snapper.CatchObject(PrefabLookup.Instantiate(Template(product), (SceneObject?)null).Require<Furniture>(), true, product);
        return snapper;
    }

    /// <summary>
    /// No target gives an empty list rather than null, and sorting by X frees the comparisons from
    /// the order in which the snapper lists its cells.
    /// </summary>
    static List<float> CellsAlongX(WindowSnapper snapper) => [.. (snapper.targetBuildingBlocks ?? []).Select(cell => cell.Owner.Position.X).Order()];

    // The carried window follows the view for a while, as the hands drive it every frame.
    static void Carry(WindowSnapper snapper, Vector3 from, Vector3 towards)
    {
        for (var i = 0; i < 60; i++)
        {
            // Just the direction reaches the snapper, so the point aimed at may lie on the wall or
            // beyond it, but must differ from the eye.
            snapper.Update(from, (towards - from).Normalized);
            Play.Frames();
        }
    }

    /// <summary>
    /// The positions are copied into a list, so one taken before a move can be compared with one
    /// taken after it.
    /// </summary>
    static List<Vector3> Where(params ReadOnlySpan<Type> types) => [.. Blocks(types).Select(block => block.Owner.Position)];

    [Fact]
    public void AMovedWindowHoversOffTheWallAndOnPlacingClosesItsOldHoleAndOpensTheNewOne() => Fresh.Run(() =>
    {
        var window = DenWithAWindow();
        // Read while the window still stands in its wall: the same object is carried off below,
        // and its Position goes with it.
        var (oldPlace, room) = (window.Position, window.Parent);
        var curtain = Window.GetCurtainOfWindow(window)!;
        var snapper = new WindowSnapper();
        Assert.True(snapper.CatchObject(window.Require<Furniture>(), false, ""));
        Assert.Same(curtain, snapper.snappedCurtain);

        // Out of its wall, the old opening is walled up for walking and still shows its ghost.
        Assert.NotNull(snapper.GetWindowGhost());
        // The ray runs north through the place of the old opening. A hit at 3 - 1.5 = 1.5 m means
        // that the hole is closed in the plane of the wall.
        Assert.True(Physics.Raycast(eye, Vector3.Forward, 3, PhysicsMasks.BuildingBlocksMask, out var closed, Triggers.Ignore));
        Assert.Equal(1.5f, closed.Distance, 0.01f);

        // The wall between the den and the hall is an interior one.
        Carry(snapper, eye, new(3, 1.6f, 1.5f));
        Assert.Null(snapper.targetBuildingBlocks);
        Assert.False(snapper.canBePlaced);
        // A refused placing returns false and keeps the window in hand, so the same snapper can
        // carry on to the next wall.
        Assert.False(snapper.ReleaseObject(false));
        Assert.True(snapper.IsSnapping());

        Carry(snapper, eye, new(0, 1.6f, 1.5f));
        Assert.True(snapper.canBePlaced);
        var cell = snapper.targetBuildingBlocks!.Single();
        // The window hovers 0.35 m into the room from the cell it would take. The west wall stands
        // at x = 0, so the window itself comes to about x = 0.35.
        Assert.Equal(0.35f, snapper.targetPos.X - cell.Owner.Position.X, 0.001f);
        Assert.Equal(0.35f, window.Position.X, 0.01f);

        Assert.True(snapper.ReleaseObject(false));
        Assert.False(snapper.IsSnapping());
        Play.Frames();
        // Once placed, the hover offset is gone and the window stands exactly at its cell.
        Assert.Equal(cell.Owner.Position, window.Position);
        Assert.Same(room, window.Parent);
        Assert.Equal(PhysicsMasks.Windows, window.GetInChildren<Window>()!.Owner.Layer);
        Assert.Equal(Window.GetCurtainPositionFromWindowAndLength(window, 1), curtain.Position);

        // The old cells are plain wall again, seen from both sides, and the opening is where the window is.
        Assert.Contains(Blocks(Type.Wall), block => Vector3.Distance(block.Owner.Position, oldPlace) < 0.01f
            && block.Owner.Parent is not null && block.Owner.GetAllInChildren<MeshRenderer>().TrueForAll(renderer => renderer.Enabled));
        // The new opening is on the wall at x = 0. One left in the north wall would stand at x = 1
        // or more and fail the limit of 0.6.
        Assert.All(Where(Type.WallWindow, Type.WallWindowTop, Type.WallWindowOutdoor, Type.WallWindowTopOutdoor), at => Assert.True(at.X < 0.6f, $"{at}"));
        // The check above passes on an empty list too, so this one makes sure that there is an
        // opening at all.
        Assert.NotEmpty(Where(Type.WallWindowOutdoor));
    });

    [Fact]
    public void ACancelledMoveLeavesTheHouseAsItWas() => Fresh.Run(() =>
    {
        var window = DenWithAWindow();
        var (pose, parent) = ((window.Position, window.Rotation), window.Parent);
        // Compared as a set: the order of the blocks may change, but none may be added or lost.
        var blocks = Blocks().ToHashSet();
        var snapper = new WindowSnapper();
        snapper.CatchObject(window.Require<Furniture>(), false, "");
        Carry(snapper, eye, new(0, 1.6f, 1.5f));

        // The window hovers at the west wall, which would take it, so it is the cancelling alone
        // that sends it home.
        Assert.True(snapper.ReleaseObject(true));
        Play.Frames();
        Assert.Equal(pose, (window.Position, window.Rotation));
        Assert.Same(parent, window.Parent);
        Assert.Equal(blocks, Blocks().ToHashSet());
        Assert.All(Window.GetWindowBuildingBlocks(window), block => Assert.True(block.Owner.GetAllInChildren<Collider>().TrueForAll(collider => collider.Enabled)));
        // A ghost may outlast the release by a while, provided it is doomed already or goes when
        // its glide ends.
        Assert.All(Stage.FindAll<SnappedObjectsGhost>(), ghost => Assert.True(ghost.Owner.IsDoomed || ghost.destroyOnInterpolationFinished));
    });

    [Fact]
    public void AWindowPutBackIntoItsOwnOpeningTakesTheWallThatClosedItAndLeavesOneOpening() => Fresh.Run(() =>
    {
        var window = DenWithAWindow();
        var (place, room) = (window.Position, window.Parent);
        // Sorted, since the same cells may be listed in another order once the wall has been
        // closed and opened again.
        var opening = Where(Type.WallWindow, Type.WallWindowTop, Type.WallWindowOutdoor, Type.WallWindowTopOutdoor).Order(Comparer<Vector3>.Create(ByXyz)).ToList();
        var snapper = new WindowSnapper();
        snapper.CatchObject(window.Require<Furniture>(), false, "");
        Carry(snapper, eye, new(1.5f, 1.6f, 3));
        Assert.True(snapper.canBePlaced, $"{snapper.targetBuildingBlocks?.Length} {snapper.GetBlockingObject()}");

        Assert.True(snapper.ReleaseObject(false));
        Play.Frames();
        Assert.Equal(place, window.Position);
        Assert.Same(room, window.Parent);
        // Equal lists also rule out a second opening, which would make the later one longer.
        Assert.Equal(opening, Where(Type.WallWindow, Type.WallWindowTop, Type.WallWindowOutdoor, Type.WallWindowTopOutdoor).Order(Comparer<Vector3>.Create(ByXyz)));
        Assert.DoesNotContain(Blocks(Type.Wall, Type.WallOutdoor), block => block.Owner.Parent is null);
        // The wall is 1.5 m away and the ray reaches 1.9, so it would hit any block still closing
        // the opening.
        Assert.False(Physics.Raycast(eye, Vector3.Forward, 1.9f, PhysicsMasks.BuildingBlocksMask, out var through, Triggers.Ignore), $"{through.Collider?.Owner}");

        // Compares X first, then Y, then Z, so (1, 0, 3) comes before (1, 1, 3).
        static int ByXyz(Vector3 a, Vector3 b) => (a.X, a.Y, a.Z).CompareTo((b.X, b.Y, b.Z));
    });

    [Fact]
    public void ASaveMadeWhileAWindowIsCarriedKeepsItOnceWhereItStoodAsItWas() => Fresh.Run(() =>
    {
        var window = DenWithAWindow(dressing: "blinds roller down curtains linen drawn dirty");
        var place = window.Position;
        var snapper = new WindowSnapper();
        snapper.CatchObject(window.Require<Furniture>(), false, "");
        Carry(snapper, eye, new(0, 1.6f, 1.5f));

        // Saved with the window still in hand at the west wall, then loaded at once. The old
        // window object is of no use afterwards, so the loaded one is looked up anew.
        HouseText.Load(HouseText.Save());
        Play.Frames();
        var saved = Stage.FindAll<WindowOpener>().Single().Owner;
        Assert.Equal(place, saved.Position);
        Assert.All(saved.GetAllInChildren<Window>(), pane => Assert.True(pane.cleanness < 1));
        Assert.All(saved.GetAllInChildren<WindowBlind>(), blind => Assert.False(blind.opened));
        // Doomed curtains are passed over, so that those of the house just replaced do not count.
        Assert.Single(Stage.FindAll<Curtains>(), curtains => !curtains.Owner.IsDoomed && !curtains.open);
    });

    [Fact]
    public void InACulledHouseAMovedWindowAndADoorSentBackAreDrawnAndSeenThrough() => Fresh.Run(() =>
    {
        var house = CulledHouse.Open("h101");
        // A pane or a door leaf is a portal while it holds a door id from the solver; NO_ID means
        // that it has none.
        bool Portal(Component part) => part switch
        {
            Window pane => pane.doorId != NativeCPURasterisationBasedPortalSolver.NO_ID,
            Door leaf => leaf.doorId != NativeCPURasterisationBasedPortalSolver.NO_ID,
            _ => false,
        };

        // The garage's window goes two metres along its wall.
        var window = Stage.FindAll<Furniture>().Where(piece => Window.HasWindowTag(piece.Owner))
            .MinBy(piece => Vector3.Distance(piece.Owner.Position, new(0, 0, 3.5f)))!;
        var snapper = new WindowSnapper();
        snapper.CatchObject(window, false, "");
        Carry(snapper, new(2, 1.6f, 5.5f), new(0, 1.6f, 5.5f));
        Assert.True(snapper.ReleaseObject(false));
        // A yaw of -90 looks west at the window's wall, and the 90 used further down looks east at
        // the door.
        house.LookFrom(new(2, 1.6f, 5.5f), -90, 0);
        Assert.Empty(house.Missed(window.Owner.GetAllInChildren<MeshRenderer>()));
        Assert.All(window.Owner.GetAllInChildren<Window>(), pane => Assert.True(Portal(pane)));

        // The door from the garage to the hall, taken up and sent back, is a portal again.
        var bounding = Stage.FindAll<DoorBounding>().MinBy(door => Vector3.Distance(door.Owner.Position, new(4, 0, 5.5f)))!;
        var leaves = bounding.Owner.GetAllInChildren<Door>();
        var wasPortal = leaves.ConvertAll(Portal);
        // Without one portal to begin with, the comparison after the return would prove nothing.
        Assert.Contains(true, wasPortal);
        var doors = new DoorSnapper();
        doors.CatchObject(bounding.Owner.Require<Furniture>(), false, "");
        Assert.All(leaves, leaf => Assert.False(Portal(leaf)));
        Assert.True(doors.ReleaseObject(true));
        house.LookFrom(new(2, 1.6f, 5.5f), 90, 0);
        Assert.Equal(wasPortal, leaves.ConvertAll(Portal));
        Assert.Empty(house.Missed(bounding.Owner.GetAllInChildren<MeshRenderer>()));
    });

    [Fact]
    public void AWideWindowIsCentredOnTheAimedCellAndATwoMetreOneReachesTowardsTheAimedHalf() => Fresh.Run(() =>
    {
        DenWithAWindow("house t006\nstart 1.5 1.5 0\nroom A Den\nstorey\n|AAA\n|AAA\n|AAA\n");

        // The south wall is three metres from corner to corner: only aimed at its middle does a triple window fill it.
        var triple = CarryABought("window_triple_02_a");
        Carry(triple, eye, new(1.5f, 1.6f, 0));
        Assert.True(triple.canBePlaced);
        // The three cells of the wall from x = 0 to 3 stand at 1, 2 and 3, so a cell's position is
        // the far end of its metre.
        Assert.Equal([1, 2, 3], CellsAlongX(triple));
        // At x = 0.3 the aimed cell is the first. Centred on it, the triple window would need a
        // cell beyond the corner, so it gets none.
        Carry(triple, eye, new(0.3f, 1.6f, 0));
        Assert.Empty(CellsAlongX(triple));
        Assert.True(triple.ReleaseObject(true));

        var pair = CarryABought("window_double_02_a");
        (float X, float[] Cells)[] aims = [(1.2f, [1, 2]), (1.8f, [2, 3])];
        // Both aims fall on the cell from x = 1 to 2, on either side of its middle: 1.2 takes the
        // neighbour below, 1.8 the one above.
        foreach (var (x, cells) in aims)
        {
            Carry(pair, eye, new(x, 1.6f, 0));
            Assert.True(pair.canBePlaced, $"aimed at x = {x}");
            Assert.Equal(cells, CellsAlongX(pair));
        }

        // Aimed at from the garden, the same wall takes it; it hovers outside, and is set in just as from inside.
        Carry(pair, new(1.8f, 1.6f, -2), new(1.8f, 1.6f, 0));
        Assert.True(pair.canBePlaced);
        Assert.Equal([2, 3], CellsAlongX(pair));
        // The hover is towards the viewer: from the garden it is 0.35 m on the negative side of
        // the wall at z = 0.
        Assert.Equal(-0.35f, pair.targetPos.Z, 0.001f);
        Assert.True(pair.ReleaseObject(false));
        Play.Frames();
        // The limit on Z leaves out the den's first window, in the north wall at z = 3.
        Assert.Equal(2, Blocks(Type.WallWindow).Count(block => block.Owner.Position.Z < 0.5f));
        Assert.Equal(0, Stage.FindAll<Furniture>().Single(piece => piece.prefabName == "window_double_02_a").Owner.Position.Z, 0.001f);
    });
}
