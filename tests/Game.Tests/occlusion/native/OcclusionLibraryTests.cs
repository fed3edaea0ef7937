/*
 * Tests the culling library through its exported calls, from single cells to whole views. Most
 * tests build a plan with TestSolver, call Generate to turn it into rooms and portals, and compare
 * the names that Look returns. Those names are the whole visible set so far, kept up from the
 * changes that the library reports, so the order of looks within a test matters. Anything added
 * after a Generate needs another one before the next look.
 */
using FreshCoat.NativeOcclusion;
using static FreshCoat.Game.Tests.Native.TestSolver;
using static FreshCoat.NativeOcclusion.OcclusionLibrary;

namespace FreshCoat.Game.Tests.Native;

public sealed unsafe class OcclusionLibraryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so plans do not mix.
    /// </summary>
    readonly TestSolver solver = new();

    public void Dispose() => solver.Dispose();

    /// <summary>
    /// The tile turns about its pivot (2, 3): unturned it covers the cell on the lower side in x
    /// and z, (1, 2), and at 180 degrees the opposite one, (2, 3).
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(90, 1, 3)]
    [InlineData(180, 2, 3)]
    [InlineData(270, 2, 2)]
    public void AFloorMarksTheCellThatItCovers(float yaw, int x, int z)
    {
        NativeOC_AddFloor(solver.Handle, new Vec3(2, 0, 3), yaw);
        NativeOC_AddFloor(solver.Handle, new Vec3(2, 3, 3), yaw);
        Assert.Equal(0x90, NativeOC_GetWallData(solver.Handle, new Vec3(x, 0, z)));
    }

    [Fact]
    public void AnLShapeBecomesTwoRoomsWithAnOpeningAndOneOutline()
    {
        solver.Room([.. Area(1, 1, 4, 2), .. Area(1, 3, 2, 3)]);
        solver.Door(2, 1, DoorType.ExteriorDoor);
        var (rooms, portals, outline, holes) = solver.Generate();

        // The L is cut at x = 3 into a 2 by 5 and a 2 by 2 room; the entry before them is left
        // out.
        Assert.Equal([new(new(1, 0, 1), new(3, 3.1f, 6)), new(new(3, 0, 1), new(5, 3.1f, 3))], rooms[1..]);
        // The opening spans z 1 to 3 on the cut, so its centre is 2 and its half length 1.
        Assert.True(new Vector3(3, 1.4f, 2).Nearly(portals[1].center) && new Vector3(0, 1.65f, 1).Nearly(portals[1].extents));
        // The outline stands 0.495 outside the cells' edges: 1 becomes 0.505 and 5 becomes 5.495.
        Vector2[] corners = [new(0.505f, 0.505f), new(5.495f, 0.505f), new(5.495f, 3.495f), new(3.495f, 3.495f), new(3.495f, 6.495f), new(0.505f, 6.495f)];
        Assert.Equal(corners, outline, (a, b) => a.Nearly(b));
        var hole = Assert.Single(holes);
        Assert.True(new Vector3(hole.x, hole.y, hole.z).Nearly(new(2.005f, 0.505f, 3.005f)));
    }

    [Fact]
    public void AnOutlineGoesRoundOneBlockOfCellsAndStopsAtItsHundredAndFirstPoint()
    {
        solver.Room(Area(3, 3, 2, 2));
        // Cell (5, 5) touches the first block at one corner point only, which does not join them.
        solver.Room(Area(5, 5, 1, 1));
        Vector2[] corners = [new(2.505f, 2.505f), new(5.495f, 2.505f), new(5.495f, 5.495f), new(2.505f, 5.495f)];
        Assert.Equal(corners, solver.Generate().Outline, (a, b) => a.Nearly(b));

        using var comb = new TestSolver(size: 60, storeys: 1);
        // Teeth stand at the 29 odd x from 1 to 57. The full outline would need 4 corners for
        // each, 116 in all, so the limit of 101 is reached.
        comb.Room([.. Area(1, 1, 57, 1), .. Area(1, 2, 57, 1).Where(cell => cell.Item1 % 2 == 1)]);
        Assert.Equal(101, comb.Generate().Outline.Length);
    }

    [Fact]
    public void AThingInADoorwayBelongsToTheRoomsBesideItAndToTheOutside()
    {
        TwoRooms();
        solver.Door(7, 5, DoorType.ExteriorDoor);
        solver.Thing("mat", 7.5f, 4.5f);
        solver.Generate();
        // The front door stays shut, yet the mat on its outer side shows from within and from
        // without.
        Assert.Equal("behind mat", solver.Look(7.5f, 6, yaw: 180));
        Assert.Equal("mat", solver.Look(7.5f, 2, yaw: 0));
    }

    [Fact]
    public void OnlyWhatLiesInLineWithAnOpenDoorIsSeenAndOnlyChangesAreReported()
    {
        var door = TwoRooms();
        // "behind" is at the camera's back: things in the camera's own room show whichever way it
        // looks.
        Assert.Equal("behind", solver.Look(7.5f, 6, yaw: 0));

        NativeOC_SetDoorState(solver.Handle, door, true);
        // "aside" is in the next room too, but out of line with the one-metre doorway.
        Assert.Equal("ahead behind", solver.Look(7.5f, 6, yaw: 0));
        solver.Look(7.5f, 6, yaw: 0);
        Assert.Equal(0, solver.Changes);
        NativeOC_ResetVisibility(solver.Handle);
        solver.Look(7.5f, 6, yaw: 0);
        // After a reset both visible things are reported afresh, though the view is the same.
        Assert.Equal(2, solver.Changes);

        Assert.Equal("behind", solver.Look(7.5f, 6, yaw: 180));
        // Five centimetres from the door's line the whole next room shows, even when looking along
        // the wall.
        Assert.Equal("ahead aside behind", solver.Look(7.5f, 8.95f, yaw: 90));
        Assert.Equal("ahead aside behind", solver.Look(7.5f, 12, yaw: 180));
    }

    [Fact]
    public void IdsAreReusedLastFreedFirstAndAReusedOneJoinsItsRoomAgain()
    {
        TwoRooms();
        uint first = solver.Thing("a", 6, 6), second = solver.Thing("b", 6, 6);
        Assert.Equal("a b behind", solver.Look(7.5f, 6, yaw: 0));
        for (var round = 0; round < 3; round++)
        {
            NativeOC_RemoveRenderable(solver.Handle, first);
            NativeOC_RemoveRenderable(solver.Handle, second);
            // Removing an id twice must not free it twice, or "b" and "a" would both be given
            // second below.
            NativeOC_RemoveRenderable(solver.Handle, second);
            // Taken out by hand, because the library does not report removed things as hidden.
            solver.Visible.Remove("a");
            solver.Visible.Remove("b");

            // What was removed is gone at once, and never reported hidden.
            solver.Look(7.5f, 6, yaw: 0);
            Assert.Equal(0, solver.Changes);
            // Tuple items are evaluated from left to right, so "b" takes the last freed id and "a"
            // the one before it.
            Assert.Equal((second, first), (solver.Thing("b", 6, 6), solver.Thing("a", 6, 6)));
            Assert.Equal("a b behind", solver.Look(7.5f, 6, yaw: 0));
        }
    }

    [Fact]
    public void TheHouseHidesTheGardenBehindItAndADoorwayShowsTheGardenBeforeIt()
    {
        TwoRooms();
        NativeOC_SetDoorState(solver.Handle, solver.Door(7, 5, DoorType.ExteriorDoor), true);
        solver.Thing("gate", 7.5f, 1, mode: OutdoorMode.Outdoor);
        solver.Thing("shed", 7.5f, 16, mode: OutdoorMode.Outdoor);
        solver.Thing("tree", 7.5f, 16, mode: OutdoorMode.Outdoor, height: 6.3f);
        solver.Thing("hedge", 19, 6, mode: OutdoorMode.Outdoor);
        solver.Generate();

        // From the eye at 1.6 m and z -6, a line over the 3 m ceiling at the front, z 5, reaches
        // 4.4 m at z 16. The 1 m shed lies below it and the 6.3 m tree rises above.
        Assert.Equal("behind gate hedge tree", solver.Look(7.5f, -6, yaw: 0));
        Assert.Equal("behind gate", solver.Look(7.5f, 4.8f, yaw: 180));
        Assert.Equal("behind gate", solver.Look(7.5f, 8, yaw: 180));
    }

    [Fact]
    public void ARecessInTheFrontHidesOnlyWhatLiesWhollyBehindIt()
    {
        // Two wings leave a gap from x 3 to 5 and z 1 to 4. The nook stands in it, the yard beyond
        // the back room.
        solver.Room(Area(1, 1, 2, 3));
        solver.Room(Area(5, 1, 2, 3));
        solver.Room(Area(1, 4, 6, 3));
        solver.Thing("nook", 4, 2.5f, mode: OutdoorMode.Outdoor);
        solver.Thing("yard", 4, 10, mode: OutdoorMode.Outdoor);
        solver.Generate();
        Assert.Equal("nook", solver.Look(4, -8, yaw: 0));
    }

    [Fact]
    public void AStairwellJoinsTwoStoreysButTheAirOverAWingIsNoRoom()
    {
        solver.Room(Area(5, 5, 4, 4), ceiling: false);
        solver.Room(Area(9, 5, 3, 4));
        solver.Room(Area(5, 5, 4, 4), y: 3.2f, floor: false);
        // The upper floor leaves out cells (5, 6) to (5, 8), so the hole runs over x 5 to 6 and z
        // 6 to 9, as the portal's centre and half sizes say.
        foreach (var (x, z) in Area(5, 5, 4, 4).Except(Area(5, 6, 1, 3)))
            NativeOC_AddFloor(solver.Handle, new Vec3(x + 1, 3.2f, z + 1), 0);
        solver.Thing("below", 5.5f, 8.5f);
        var (rooms, portals, _, _) = solver.Generate();

        // The ceiling over the wing, x 9 to 12, must not add a fifth entry.
        Assert.Equal(4, rooms.Length);
        Assert.Equal(new Portal(new(5.5f, 3, 7.5f), new(0.5f, 0, 1.5f)), Assert.Single(portals));
        Assert.Equal("below", solver.Look(5.5f, 5.5f, yaw: 0, y: 4.8f, pitch: 50));
        Assert.Equal("", solver.Look(8, 5.5f, yaw: 90, y: 4.8f));
    }

    // The camera stands at (7.5, 8): the first corner lies in the lens itself, the second just in front of it.
    [Theory]
    [InlineData(7.5f, 8)]
    [InlineData(7.25f, 7.999999f)]
    public void ACornerBesideTheLensDoesNotCullItsObject(float sideEnd, float nearEnd)
    {
        TwoRooms();
        NativeOC_SetDoorState(solver.Handle, solver.Door(7, 5, DoorType.ExteriorDoor), true);
        var fence = solver.Thing("fence", 0, 0, mode: OutdoorMode.Outdoor);
        // The box from Thing only obtains an id; this one ends in, or a millionth of a metre
        // before, the lens, where dividing by w gives no usable screen position.
        NativeOC_ReplaceRenderable(solver.Handle, new AABB(new(-900, 0, 0), new(sideEnd, 2, nearEnd)), fence);
        solver.Generate();
        Assert.Contains("fence", solver.Look(7.5f, 8, yaw: 180));
    }

    [Fact]
    public void TheDebugSwitchesLimitTheWalkOrShowEverything()
    {
        TwoRooms();
        NativeOC_SetDoorState(solver.Handle, solver.Door(7, 9, DoorType.Door), true);
        NativeOC_SetDoorState(solver.Handle, solver.Door(7, 13, DoorType.ExteriorDoor), true);
        solver.Thing("yard", 7.5f, 16, mode: OutdoorMode.Outdoor);
        solver.Generate();
        Assert.Equal("ahead behind yard", solver.Look(7.5f, 6, yaw: 0));

        // One level still tests the rooms next door, but goes no further.
        (uint Depth, string Visible)[] depths = [(1, "ahead behind"), (0, "behind"), (1024, "ahead behind yard")];
        foreach (var (depth, visible) in depths)
        {
            var config = new OCDebugConfig { testing_depth = depth };
            NativeOC_SetDebugConfig(solver.Handle, config);
            Assert.Equal(visible, solver.Look(7.5f, 6, yaw: 0));
        }

        NativeOC_SetFrustumCullingTest(solver.Handle, true);
        // With the depth limit back at 1024, "behind" now drops out, because this switch tests the
        // camera's own room against the view as well.
        Assert.Equal("ahead yard", solver.Look(7.5f, 6, yaw: 0));
        NativeOC_SetDebugConfig(solver.Handle, new OCDebugConfig { disable_culling = true });
        // Switching culling off wins over the frustum test, which is still on.
        Assert.Equal("ahead aside behind yard", solver.Look(7.5f, 6, yaw: 0));
    }

    [Fact]
    public void TheInterfaceKeepsItsLayoutAndAsksForAllItsPointers()
    {
        (int Size, int Expected)[] sizes =
        [
            (sizeof(Vec3), 12), (sizeof(IVec3), 12), (sizeof(IVec2), 8), (sizeof(AABB), 24), (sizeof(Room), 24), (sizeof(Portal), 24),
            (sizeof(OCDebugInfo), 16), (sizeof(OCDebugConfig), 20), (sizeof(ProfilingData), 40), (sizeof(DoorType), 4),
            (sizeof(OutdoorMode), 1), (sizeof(Plane), 16),
        ];
        Assert.All(sizes, size => Assert.Equal(size.Expected, size.Size));
        var config = new OCDebugConfig();
        // Equal sizes alone would not show a field that had moved.
        Assert.Equal(4, (byte*)&config.testing_depth - (byte*)&config);

        uint shown = 7;
        Assert.True(NativeOC_GetVisibilityArray(solver.Handle, &shown, null) is null);
        // With one pointer missing the call returns null and leaves the other's value untouched.
        Assert.Equal(7u, shown);
        // Handle 0 names no solver, so its counters are zero except the allocated memory, which is
        // for the process.
        Assert.Equal(default(ProfilingData) with { allocated_memory = NativeOC_GetProfilingData(0).allocated_memory }, NativeOC_GetProfilingData(0));
    }

    /// <summary>
    /// Rooms at x 5 to 11, z 5 to 9 and z 9 to 13, sharing the wall line z = 9. The door in it
    /// starts shut, and its id is returned so that a test can open it.
    /// </summary>
    uint TwoRooms()
    {
        solver.Room(Area(5, 5, 6, 4));
        solver.Room(Area(5, 9, 6, 4));
        var door = solver.Door(7, 9, DoorType.Door);
        solver.Thing("behind", 7.5f, 5.5f);
        solver.Thing("ahead", 7.5f, 12.5f);
        solver.Thing("aside", 10.5f, 9.5f);
        solver.Generate();
        return door;
    }
}
