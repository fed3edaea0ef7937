/*
 * Checks the path from a plan's text to a house in play: HousePlan.Read parses the text,
 * HouseWorkshop builds and checks rooms, walls, outer skin and furniture from it, and the
 * resulting save is loaded and saved again. The parsing cases need only the text and compare
 * parsed values. The cases that build run inside Fresh.Run and call Bundles.PublishAll before
 * building, then look up the result through RoomBounding, Stage and the Site helpers. The later
 * cases take shipped plans and their cached houses through HouseFiles.
 */
using System.Globalization;
using static FreshCoat.Game.Tests.Site;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game.Tests;

/// <summary>
/// A case extends Den by appending lines. Den ends without a line break, so an addition has to
/// start with one, and openings and objects added this way land in Den's only storey, number 0,
/// unless the addition opens another with "storey".
/// </summary>
public class HousePlanTests
{
    // A den with a nook off it, which makes one corner that turns in and five that jut out.
    const string Den = """
        house t001
        start 1.5 0.5 90
        room A Den floor tiles_limestone walls paint_sage
        room B Nook walls paint_mist   # the floor stays as a new floor is
        storey
        |BB
        |AAA
        |AAA
        put plant_fig 2.5 0.5 0 id p1
        put picture_hills 1 3 180 up 1.5
        """;

    /// <summary>
    /// Each name in HouseFiles becomes a case of its own, so a newly shipped house is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<string> ShippedHouses => [.. HouseFiles.Names];

    // A room renamed in its plan would leave the loading screen with nothing to photograph.
    [Fact]
    public void EveryLoadingPictureShowsARoomThatItsHouseHas() => Assert.All(LoadingPictures.Rooms,
        shown => Assert.Contains(shown.Room, HousePlan.Read(HouseFiles.ReadPlan(shown.House)).Rooms.Select(room => room.Name)));

    /// <summary>
    /// Covers how drawn rows and opening coordinates turn into cells and points, which the builder
    /// cases below take for granted.
    /// </summary>
    [Fact]
    public void APlanReadsAsItsAuthorDrewIt()
    {
        var plan = HousePlan.Read(Den + "\narch 0 2 x\ndoor 1 0 x exterior_door\nwindow 3 1 z");

        // The start line gives x, z and yaw; the height is not in the plan but comes from
        // HousePlan.PlayerHeight.
        Assert.Equal(("t001", new Vector3(1.5f, HousePlan.PlayerHeight, 0.5f), 90f), (plan.Name, plan.Start.Position, plan.Start.Yaw));
        // Nook names no floor, so it must come out with the default, tiles_30.
        Assert.Equal([('A', "Den", "tiles_limestone", "paint_sage"), ('B', "Nook", "tiles_30", "paint_mist")],
            plan.Rooms.Select(room => (room.Letter, room.Name, room.Floor, room.Walls)));
        // The top row is drawn only two cells wide, yet the grid takes the width of the longest
        // row; the third cell is filled with NoFloor.
        Assert.Equal((3, 3), (plan.Storeys[0].GetLength(0), plan.Storeys[0].GetLength(1)));
        // The last row drawn is z 0 and the first is the highest z: (1, 2) is in the row "BB",
        // while (2, 2) lies past its end.
        Assert.Equal(['A', 'B', HousePlan.NoFloor, 'A'], [plan.CellAt(0, 2, 0), plan.CellAt(0, 1, 2), plan.CellAt(0, 2, 2), plan.CellAt(0, 0, 1)]);
        // Asking outside the grid, or for a storey that the plan lacks, answers false instead of
        // throwing.
        Assert.False(plan.HasFloor(0, -1, 0) || plan.HasFloor(1, 0, 0));
        Assert.Equal(new Placement("picture_hills", 0, 1, 3, 180, 1.5f, ""), plan.Objects[1]);
        // An "x" opening lies on a line along x, so "arch 0 2 x" sits on z = 2 and parts cell (0,
        // 1) from cell (0, 2).
        Assert.Equal(((0, 1), (0, 2)), plan.Openings[0].Cells);
        // The insertion point is one metre further along the wall than the written corner: "door 1
        // 0 x" gives x = 1 + 1 = 2 at z = 0.
        Assert.Equal((new Vector3(2, 0, 0), "exterior_door"), (plan.Openings[1].InsertionPoint, plan.Openings[1].Product));
        // For a "z" opening the metre is added to z: "window 3 1 z" gives (3, 0, 2), and the cells
        // on its two sides differ in x. The second of them, (3, 1), lies outside the plan.
        Assert.Equal((new Vector3(3, 0, 2), ((2, 1), (3, 1))), (plan.Openings[2].InsertionPoint, plan.Openings[2].Cells));
    }

    /// <summary>
    /// The number is the line that the message must name, counted from 1. Zero marks a complaint
    /// about the plan as a whole, whose message starts with "The plan" instead of a line.
    /// </summary>
    [Theory]
    [InlineData("room A Den", 1, "must begin with \"house NAME\"")]
    [InlineData("house x\nroom A", 2, "Write a room as")]
    [InlineData("house x\nroom A Den paint red", 2, "A room has no \"paint\"")]
    [InlineData("house x\n|AA", 2, "must follow \"storey\"")]
    [InlineData("house x\nput sofa_club 1 1", 2, "belong to a storey")]
    [InlineData("house x\nstorey\n|A\ndoor 1 1 y", 4, "Write it as: door X Z x|z")]
    [InlineData("house x\nstorey\nput sofa_club 1 one", 3, "\"one\" is not a number")]
    [InlineData("house x\nstorey\nput sofa_club 1 1 90 id", 3, "\"id\" needs a value")]
    [InlineData("house x\nshed 1 2", 2, "\"shed\" is not a statement")]
    [InlineData("# nothing", 0, "The plan is empty")]
    public void AMistakeInAPlanIsReportedWithItsLine(string text, int line, string complaint)
    {
        // Mistakes of writing are a FormatException from Read alone; names and places that don't
        // fit are found later, by the build, as InvalidDataException.
        var failure = Assert.Throws<FormatException>(() => HousePlan.Read(text));
        Assert.Contains(complaint, failure.Message);
        Assert.StartsWith(line > 0 ? $"Line {line}:" : "The plan", failure.Message);
    }

    /// <summary>
    /// The drawing has a gap in A and a notch in B, so neither letter can be covered by one
    /// rectangle.
    /// </summary>
    [Fact]
    public void EachLetterIsCoveredByRectanglesThatNeitherOverlapNorStrayOntoAnother()
    {
        var plan = HousePlan.Read("house x\nstorey\n|AAB.\n|A.BB\n|AABB\n|CCCC");
        var rectangles = HouseWorkshop.Rectangles(plan.Storeys[0]);

        // Spreads each rectangle back into its cells, with the rectangle's Y standing for the
        // plan's z.
        var cells = rectangles.SelectMany(rect =>
            from x in Enumerable.Range((int)rect.X, (int)rect.Width)
            from z in Enumerable.Range((int)rect.Y, (int)rect.Height)
            select (rect, x, z)).ToList();
        // The rows hold 3 + 3 + 4 + 4 lettered cells. A total of 14 shows that nothing is missed
        // or added, and 14 distinct cells that nothing is covered twice.
        Assert.Equal(14, cells.Count);
        Assert.Equal(14, cells.Select(cell => (cell.x, cell.z)).Distinct().Count());
        // A rectangle that strayed would hold two letters, or a letter and NoFloor.
        Assert.All(cells.GroupBy(cell => cell.rect), rect => Assert.Single(rect.Select(cell => plan.CellAt(0, cell.x, cell.z)).Distinct()));
        // A needs three rectangles round its gap, B two and C one, so six is the fewest possible;
        // a higher count means that cells which could be merged were left apart.
        Assert.Equal(6, rectangles.Count);
    }

    [Fact]
    public void APlanBuildsRoomsSkinAndFurnitureWithTheGamesBuilder() => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var house = HouseWorkshop.Assemble(HousePlan.Read(Den));
        HouseWorkshop.Check(HousePlan.Read(Den), house);

        Assert.Equal(["Den", "Nook"], RoomBounding.All().Select(room => room.roomName));
        // The flood fill stops at the walls: Den has two rows of three tiles and Nook one row of
        // two.
        Assert.Equal((6, 2), (Tile(0, 0).SpatialFloorFloodFill().Count, Tile(1, 2).SpatialFloorFloodFill().Count));
        Assert.Equal(("tiles_limestone", "tiles_30"), (Tile(0, 0).wallCoveringName, Tile(0, 2).wallCoveringName));
        // Both faces belong to the one wall on z = 2 between the rooms, and each must wear the
        // paint of the room that it faces.
        Assert.Equal(("paint_sage", "paint_mist"), (Face(AlongX(1, 2))!.wallCoveringName, Face(AlongX(1, 2), side: -1)!.wallCoveringName));

        // Half a metre out all round: 12 m of outline become 16 m of skin, with a board on each of the six corners.
        var skin = house.outdoorsBuildingBlocks!.GetAllInChildren<BuildingBlock>();
        // Ten whole pieces and twelve halves make 10 + 12 × 0.5 = 16 metres. Each of the six sides
        // ends in a half at either corner.
        Assert.Equal([(Type.WallOutdoor, 10), (Type.WallOutdoor50, 6), (Type.WallOutdoor50Left, 6)],
            skin.GroupBy(block => block.type).Select(kind => (kind.Key, kind.Count())).Order());
        Assert.Equal(["corner_inside_01", "corner_outside_01", "corner_outside_01", "corner_outside_01", "corner_outside_01", "corner_outside_01"],
            house.outdoorsObjects!.Children.Select(corner => corner.Name).Order());
        // One coordinate is enough, since the other runs along the wall.
        Assert.All(skin, piece => Assert.True(IsOnSkin(piece.Owner.Position.X) || IsOnSkin(piece.Owner.Position.Z)));

        Assert.Equal("Den", RoomBounding.FindRoomName(ObjectIdentifier.GetObject("p1")!));
        // The id from the plan has to reach the save too, not only the object on the stage.
        Assert.Contains("\"i\":\"p1\"", HouseWorkshop.Save());

        // The outline runs along 0, 2 and 3 in x and z.
        static bool IsOnSkin(float along) => new[] { -0.5f, 2.5f, 3.5f }.Any(line => MathF.Abs(along - line) < 0.001f);
    });

    // The bowl stands on the table as the hands would have set it there, and the balloons are tied to it by the ends of their strings;
    // the picture hangs on the wall above with nothing under it.
    [Fact]
    public void AThingPutUpOnFurnitureIsCarriedWithItAndStaysOnItThroughASave() => Fresh.Run(() =>
    {
        // Goes through three stages: the build ties things to the table, the snapper moves the
        // table with them, and a save and load restores both the ties and the places.
        Bundles.PublishAll();
        var plan = HousePlan.Read(Den + """

            put dining_table_pedestal 2.2 1 0
            put bowl_oranges 2.2 1 0 up 0.75
            put balloons_party 2.4 1 0 up 1.15
            """);
        HouseWorkshop.Check(plan, HouseWorkshop.Assemble(plan));
        var (table, bowl, picture) = (Piece("dining_table_pedestal"), Piece("bowl_oranges"), Piece("picture_hills"));
        Assert.Same(table, bowl.Parent);
        Assert.Same(table, Piece("balloons_party").Parent);
        Assert.Same(RoomBounding.All().Single(room => room.roomName == "Nook").GetObjectsRoot(), picture.Parent);

        // Kept from before the move, so that the bowl can be compared with the table wherever the
        // table ends up.
        var offset = bowl.Position - table.Position;
        var snapper = new Snapper(0.01f, 0.01f, 0.01f, 3.6f);
        Assert.True(snapper.CatchObject(table, Snapper.SnapMode.SnapToFloors, false, "", null));
        Vector3 eye = new(2.6f, 1.6f, 0.4f), at = new(1, 0, 1);
        // Aims at the floor near (1, 0, 1) for several frames, one of them followed by a whole
        // second, so that the table has time to travel before it is released.
        for (var frame = 0; frame < 4; frame++)
        {
            snapper.StandardSnapping(eye, (at - eye).Normalized);
            Play.Seconds(frame == 2 ? 1 : 0.02f);
        }
        Assert.True(snapper.ReleaseObject(false, null));
        Play.Seconds(1);
        // Without this the checks on the bowl would pass for a table that had never moved.
        Assert.True(Vector3.Distance(table.Position, new(2.2f, 0, 1)) > 0.3f);
        Assert.Equal(0, table.Position.Y, 3);
        Assert.Same(table, bowl.Parent);
        Assert.Equal(0, Vector3.Distance(offset, bowl.Position - table.Position), 3);

        var moved = table.Position;
        // The objects found earlier belong to the scene that this unloads, so table and bowl must
        // be looked up again before they are compared.
        LoadAndSave(HouseWorkshop.Save());
        (table, bowl) = (Piece("dining_table_pedestal"), Piece("bowl_oranges"));
        Assert.Same(table, bowl.Parent);
        Assert.Equal(0, Vector3.Distance(moved, table.Position), 3);
        Assert.Equal(0, Vector3.Distance(offset, bowl.Position - table.Position), 3);

        // Skips pieces that are doomed but still listed, and fails if the product stands more than
        // once.
        static SceneObject Piece(string product) =>
            Stage.FindAll<Furniture>().Single(piece => piece.prefabName == product && !piece.Owner.IsDoomed).Owner;
    });

    [Fact]
    public void AnArchJoinsTwoLettersIntoOneRoomThatTakesTheFirstName() => Fresh.Run(() =>
    {
        // The arch opens the one wall tile between (0, 1) and (0, 2). Whichever of the four lintel
        // types the builder picks, there must be exactly one.
        Bundles.PublishAll();
        var plan = HousePlan.Read(Den + "\narch 0 2 x");
        HouseWorkshop.Check(plan, HouseWorkshop.Assemble(plan));

        Assert.Equal("Den", Assert.Single(RoomBounding.All()).roomName);
        Assert.Single(Blocks(Type.WallTopDownSide, Type.WallTopDownSide90, Type.WallTopDownSideLeft90, Type.WallTopDownSide80));
    });

    /// <summary>
    /// These lines are well formed, so Read accepts them and the build has to refuse them. The last
    /// case works because a second start replaces Den's own: cell (2, 2) is the one missing from
    /// the short top row.
    /// </summary>
    [Theory]
    [InlineData("room C Loft floor no_such_floor", "no covering called \"no_such_floor\"")]
    [InlineData("put no_such_chair 1 1", "no product called \"no_such_chair\"")]
    [InlineData("put plant_fig 1.5 1.5 0 id p1", "\"p1\" is given twice")]
    [InlineData("put plant_fig 1.5 1.5 0 id plant", "longer than an order's")]
    [InlineData("arch 3 0 z", "is not in a wall that it can open")]
    [InlineData("window 2 2 x", "ends where the wall turns in")]
    [InlineData("window 2 2 z", "ends where the wall turns in")]
    [InlineData("storey\n|ZZ", "cells of 'Z', which is no room")]
    [InlineData("start 2.5 2.5", "where there is no floor")]
    public void APlanThatNamesWhatIsNotThereBuildsNothing(string line, string complaint) => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var failure = Assert.Throws<InvalidDataException>(() => HouseWorkshop.Build(HousePlan.Read(Den + "\n" + line)));
        Assert.Contains(complaint, failure.Message);
        // A refused plan must leave no half-built rooms behind.
        Assert.Empty(RoomBounding.All());
    });

    /// <summary>
    /// A number written or read with the machine's culture would turn 2.5 into "2,5" under de-DE;
    /// both the saved house and the complaint must keep the point.
    /// </summary>
    [Fact]
    public void AHouseIsBuiltAndCheckedAlikeWhereTheMachineWritesADecimalComma() => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var plan = HouseFiles.ReadPlan("h000");
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var invariant = HouseFiles.BuildApart(plan);

        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal(invariant, HouseFiles.BuildApart(plan));
        var failure = Assert.Throws<InvalidDataException>(() => HouseWorkshop.Build(HousePlan.Read(Den + "\nstart 2.5 2.5")));
        Assert.Contains("would start at (2.5, 2.5), where", failure.Message);
    });

    [Theory]
    [MemberData(nameof(ShippedHouses))]
    public void EveryShippedHouseBuildsSoundAndSavesTheSameFromTheSecondLoadOn(string name) => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var plan = HousePlan.Read(HouseFiles.ReadPlan(name));
        var built = HouseWorkshop.Build(plan);
        var file = HouseJson.Read(built);
        // The save time must be zero, since a clock reading would make each build of the same plan
        // differ.
        Assert.Equal((name, "107", 0L), (file.houseName, file.version, file.lastSaveTime));
        // A subset, not an equal set, because an arch joins two of the plan's rooms under one
        // name.
        Assert.Subset(plan.Rooms.Select(room => room.Name).ToHashSet(), file.roomsData.Select(room => room.roomName!).ToHashSet());
        Assert.True(plan.Objects.Count <= file.roomsData.Sum(room => room.prefabsData.Count));

        // The first load adds the plinths, whose templates the second save lists with the other blocks; after that nothing changes.
        var once = LoadAndSave(built);
        Assert.Contains("plinth", HouseJson.Read(once).prefabLookupData);
        var twice = LoadAndSave(once);
        // Compares the second save with the third, as the first load still adds to the house.
        Assert.Equal(twice, LoadAndSave(twice));
    });

    [Fact]
    public void AHouseBuiltApartIsTheSameAndLeavesThisGameAlone() => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        var plan = HouseFiles.ReadPlan("h000");
        var apart = HouseFiles.BuildApart(plan);

        // These two checks come before the ordinary Build below, which works in this game's own
        // stage.
        Assert.Null(House.instance);
        Assert.Empty(Stage.Scenes);
        Assert.Equal(HouseWorkshop.Build(HousePlan.Read(plan)), apart);
        Assert.Equal(apart, Bundles.Data.Load<string>("h000"));
    });

    /// <summary>
    /// The cache is redirected to an empty folder before the first Get, so the single file found
    /// there is the one that this case made.
    /// </summary>
    [Fact]
    public void ADamagedFileInTheCacheIsBuiltAgain() => Fresh.Run(() =>
    {
        var cache = Directory.CreateTempSubdirectory().FullName;
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cache);
        Bundles.PublishAll();
        var sound = HouseFiles.Get("o000a");
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(cache, "FreshCoat", "houses")));

        // Half a file is still there under the right name, so only a check of its content can tell
        // that it must be rebuilt.
        File.WriteAllText(kept, sound[..(sound.Length / 2)]);
        Assert.Equal(sound, HouseFiles.Get("o000a"));
        Assert.Equal(sound, File.ReadAllText(kept));
        Directory.Delete(cache, recursive: true);
    });

    /// <summary>
    /// Loads the text into an empty house scene, waits for the loader's routine to end, and returns
    /// what a new save of it holds. It can be called repeatedly, and leaves the loaded house on the
    /// stage for the caller to inspect.
    /// </summary>
    static string LoadAndSave(string text)
    {
        if (Stage.FindScene(HouseScene.Name) is { } previous)
        {
            // The old house goes first, and frames are played so that its objects are gone before
            // the new ones are looked up.
            Stage.Unload(previous);
            Play.Frames();
        }
        var house = HouseScene.OpenEmpty();
        var loader = new HouseDataLoader(null);
        Assert.True(loader.InitFromJsonString(text));
        var load = Routine.Start(loader.LoadData());
        Play.Until(() => load.IsDone);
        Play.Frames();

        house.isBeingAuthored = true;
        return HouseWorkshop.Save();
    }
}
