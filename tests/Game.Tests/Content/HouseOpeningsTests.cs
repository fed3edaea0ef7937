using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

public class HouseOpeningsTests
{
    // Two storeys: a garage and a living room with a kitchen off it through a wide frame, and stairs up to a landing and a bedroom.
    const string TwoStoreys = """
        house t002
        start 4.5 0.5 0
        room L Living floor panels_oak_chevron walls paint_linen
        room K Kitchen floor tiles_limestone walls paint_chalk
        room G Garage walls paint_chalk
        room U Landing walls paint_linen
        room B Bedroom walls paint_sage
        storey
        |KKLLLL
        |KKLLLL
        |KKLLLL
        |GGGLLL
        |GGGLLL
        door 0 0 x garage_door_triple_01_a
        door 4 0 x door_exterior_01_a
        door 3 0 z
        frame 2 2 z
        frame 2 3 z
        window 0 3 z window_single_02_a blinds roller
        window 3 5 x window_double_03_a curtains linen drawn
        stairs stairs_01_a 5.5 0 0
        storey
        |BBBUUU
        |BBBUUU
        |BBBUUU
        |BBBUUU
        |BBBUUU
        door 3 2 z
        window 0 2 z window_single_03_a curtains velvet
        window 1 5 x window_double_02_a blinds roller down
        window 3 0 x balcony_double_02_a
        """;

    // A flat's hall with its front door onto the landing, in a corner that the living room wraps round.
    const string Flat = """
        house t003
        start 1.5 2.5 0
        room L Living
        room K Kitchen
        room H Hall
        storey
        |KKKLL
        |HHHLL
        |HHHLL
        |..LLL
        door 1 3 x
        door 3 1 z
        door 0 1 x
        """;

    /// <summary>The window whose opening has its middle at (x, z) of the plan.</summary>
    static SceneObject WindowAt(float x, float z, int storey = 0) =>
        Stage.FindAll<Furniture>().Select(piece => piece.Owner).Single(piece => Window.HasWindowTag(piece)
            && Vector3.Distance(MiddleOf(piece), new(x, storey * BuildingBlock.STOREY_HEIGHT, z)) < 0.01f);

    static Vector3 MiddleOf(SceneObject window) => window.Position + window.Rotation * new Vector3(-Window.GetWindowLengthByTag(window) / 2f, 0, 0);

    static WindowBlind[] BlindsOf(SceneObject window) => [.. window.GetAllInChildren<WindowBlind>()];

    [Fact]
    public void APlanFitsDoorsFramesWindowsAndStairsAsTheGamesPlacersDo() => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var plan = HousePlan.Read(TwoStoreys);
        var house = HouseWorkshop.Assemble(plan);
        HouseWorkshop.Check(plan, house);

        Assert.Equal(["Bedroom", "Garage", "Kitchen", "Landing", "Living"], RoomBounding.All().Select(room => room.roomName).Order());
        Assert.Single(Stage.FindAll<GarageDoor>());
        Assert.Equal(["wall_frame_01_left_a", "wall_frame_01_right_a"],
            Stage.FindAll<DoorBounding>().Where(bounding => bounding.isFrame).Select(frame => Openings.TemplateOf(frame.Owner)).Order());

        // The garage door takes three metres of the front wall, and its doorway is lined at its two ends only.
        var lintels = Site.Blocks(Type.WallTop, Type.WallTop90, Type.WallTopLeft90).Where(block => block.Owner.Position.Z < 0.01f).ToList();
        Assert.Equal(5, lintels.Count);
        Assert.Equal(4, Site.Blocks(Type.WallFillerOutsideLeft, Type.WallFillerOutsideRight).Count);

        // A round-topped window of two metres: its arch indoors and out, and nothing left of the walls that it replaced.
        var arched = WindowAt(4, 5);
        Window.GetWindowBuildingBlocks(arched, out var tops, out var outdoorTops);
        Assert.Equal([Type.WallWindowTopRound01DoubleLeft, Type.WallWindowTopRound01DoubleRight],
            Window.SortWallsLeftToRight(tops).Select(top => top.type));
        Assert.Equal([Type.WallWindowTopRound01DoubleLeftOutdoor, Type.WallWindowTopRound01DoubleRightOutdoor],
            Window.SortWallsLeftToRight(outdoorTops).Select(top => top.type));
        Assert.Null(BuildingBlock.OverlapBoxForOneBlock(new(4, 1.5f, 5), new(0.9f, 0.5f, 0.2f), Quaternion.Identity, Type.Wall, Type.WallOutdoor));

        // Only the window upstairs keeps a barrier outside it.
        Assert.Single(WindowAt(4, 0, storey: 1).GetAllInChildren<BoxCollider>(), box => box.Owner.Layer == PhysicsMasks.IgnoreRaycast);
        Assert.DoesNotContain(WindowAt(4, 5).GetAllInChildren<BoxCollider>(), box => box.Owner.Layer == PhysicsMasks.IgnoreRaycast);

        // The stairs: the well is cut over their last three metres, and all their segments touch.
        Assert.Null(Site.At(new(5.5f, BuildingBlock.STOREY_HEIGHT, 2.5f), Type.Floor));
        Assert.Null(Site.At(new(5.5f, BuildingBlock.WALL_HEIGHT, 2.5f), Type.Ceiling));
        Assert.NotNull(Site.At(new(5.5f, BuildingBlock.STOREY_HEIGHT, 4.5f), Type.Floor));
        var flight = Stage.FindAll<Stairs>().Single(stairs => stairs.Owner.Name == "stairs_01_flight_a");
        var segments = Stairs.GetAllStairsSegments(flight.Owner);
        Assert.Equal(Stage.FindAll<Stairs>().Count, segments.Length);
        Assert.Contains(segments, segment => segment.Owner.Name == "wall_bar_01_a");
        Assert.All(segments, segment => Assert.Equal("stairs_01_a", segment.shopProductName));

        // Every window has a curtain or an empty rail where the game looks for one.
        Assert.All(Stage.FindAll<Furniture>().Where(piece => Window.HasWindowTag(piece.Owner)),
            window => Assert.NotNull(Window.GetCurtainOfWindow(window.Owner)));
    });

    [Fact]
    public void BlindsCurtainsAndCleannessSurviveASaveAndALoad() => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var house = HouseText.Load(HouseWorkshop.Build(HousePlan.Read(TwoStoreys)));
        Play.Frames();

        // Once the house is in play, each doorway inside links the rooms on its two sides, and each outer door the one room inside.
        RoomBounding.All().ForEach(room => room.DetectDoors());
        var boundings = Stage.FindAll<DoorBounding>();
        Assert.Equal(6, boundings.Count);
        Assert.All(boundings, bounding => Assert.Equal(
            bounding.doorType is Door.Type.Exterior ? 1 : 2, bounding.rooms.Count));

        var (kitchen, office) = (WindowAt(0, 3.5f), WindowAt(2, 5, storey: 1));
        Assert.All(BlindsOf(kitchen), blind => Assert.True(blind.opened));
        Assert.All(BlindsOf(office), blind => Assert.False(blind.opened));
        Assert.Equal(2, BlindsOf(office).Length);
        var drawn = Window.GetCurtainOfWindow(WindowAt(4, 5))!.Require<Curtains>();
        var open = Window.GetCurtainOfWindow(WindowAt(0, 2.5f, storey: 1))!.Require<Curtains>();
        Assert.False(drawn.AreOpen());
        Assert.True(open.AreOpen());
        Assert.All(drawn.closedStateColliders, collider => Assert.True(collider.Enabled));

        // Change each, as a player would, and leave before the blind has finished moving.
        BlindsOf(kitchen)[0].Close();
        BlindsOf(office)[1].Open();
        drawn.Open();
        Play.Frames();
        open.Close();
        // A pane left dirty would have its blind rolled up by the loader, so the dirt is on one without.
        WindowAt(4, 0, storey: 1).GetAllInChildren<Window>()[1].SetCleanness(0.25f);
        HouseText.Load(HouseText.Save());
        Play.Frames();

        Assert.Equal([false], BlindsOf(WindowAt(0, 3.5f)).Select(blind => blind.opened));
        Assert.Equal([false, true], BlindsOf(WindowAt(2, 5, storey: 1)).Select(blind => blind.opened));
        Assert.True(Window.GetCurtainOfWindow(WindowAt(4, 5))!.Require<Curtains>().AreOpen());
        var closed = Window.GetCurtainOfWindow(WindowAt(0, 2.5f, storey: 1))!.Require<Curtains>();
        Assert.False(closed.AreOpen());
        Assert.Equal(1, closed.curtainsRenderer!.BlendWeight);
        Assert.Equal([1, 0.25f], WindowAt(4, 0, storey: 1).GetAllInChildren<Window>().Select(pane => pane.cleanness));
    });

    [Fact]
    public void ABlindShowsItsPieceOfTheWholeWindowWhenItLoads() => Fresh.Run(() =>
    {
        // Two metres of window behind one wide pane: the blind on it is the left piece of a two-metre blind, not a blind of one metre.
        Bundles.PublishAll();
        const string OnePane = "window_double_one_pane_02_a";
        Bundles.Templates.Add(OnePane, () =>
        {
            var window = Openings.Template("window_double_02_a").Copy();
            window.Children.Single(child => child.Name == "pane_1").SetParent(null);
            return window;
        });
        var plan = HousePlan.Read($"house t004\nstart 1.5 1.5 0\nroom A Den\nstorey\n|AAA\n|AAA\n|AAA\nwindow 1 3 x {OnePane} blinds roller");
        HouseText.Load(HouseWorkshop.Build(plan));
        Play.Frames();

        var blind = Assert.Single(Stage.FindAll<WindowBlind>());
        var meshes = blind.alternativeMeshes[0];
        Assert.Same(meshes.doubleLeft, meshes.target!.Mesh);
    });

    // Facing out of the hall or into it, the front door has the hall on one side only.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrontDoorLinksTheHallOnceAndNoRoomOnItsOuterSide(bool turned) => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        HouseText.Load(HouseWorkshop.Build(HousePlan.Read(Flat)));
        Play.Frames();
        RoomBounding.All().ForEach(room => room.DetectDoors());

        var front = Stage.FindAll<DoorBounding>().Single(bounding => bounding.doorType is Door.Type.Exterior);
        if (turned)
        {
            // About the middle of its opening, so that it still fills the doorway.
            var (door, middle) = (front.Owner, front.Owner.Require<BoxCollider>().Center);
            var rotation = door.Rotation * Quaternion.Euler(0, 180, 0);
            door.SetPose(door.Position + door.Rotation * middle - rotation * middle, rotation);
            front.DetectRooms();
        }

        var hall = RoomBounding.All().Single(room => room.roomName == "Hall");
        Assert.Equal([hall], front.rooms);
        Assert.Null(front.GetRoomFormSide(-Vector3.UnitZ));
        Assert.Same(hall, front.GetRoomFormSide(Vector3.UnitZ));
    });
}
