/*
 * Wraps one native solver for the tests: builds plans from cells, doors and things, poses a camera
 * and turns the library's answers into names. Plans go in through Room, Door, House and Thing,
 * then Generate makes rooms and portals, and Look or Solve culls. Look applies the reported
 * changes to Visible, which therefore carries over from one look to the next.
 */
using FreshCoat.NativeOcclusion;
using static FreshCoat.NativeOcclusion.OcclusionLibrary;

namespace FreshCoat.Game.Tests.Native;

/// <summary>A solver on a field of two storeys, 20 m square unless asked otherwise, with renderables that go by name.</summary>
sealed unsafe class TestSolver(int size = 20, int storeys = 2) : IDisposable
{
    /// <summary>
    /// Goes both into the lens in PoseAt and to the library in Solve, which must agree.
    /// </summary>
    const float Near = 0.05f;
    const int RoomSize = 4;

    /// <summary>
    /// A thing's index here is the value the library hands back for it. Names are not removed, so
    /// that the indices stay good after a renderable is gone.
    /// </summary>
    readonly List<string> names = [];

    public nint Handle { get; } = NativeOC_CreateSolver(128, 72, default, new IVec3(size, storeys, size));

    /// <summary>
    /// Sorted, so that Look's text does not depend on the order of the reports.
    /// </summary>
    public SortedSet<string> Visible { get; } = [];

    public int Changes { get; private set; }

    public void Dispose() => NativeOC_DestroySolver(Handle);

    /// <summary>Lays a floor and a ceiling in each cell, and a wall wherever the next cell is not one of them.</summary>
    public void Room(IEnumerable<(int X, int Z)> area, float y = 0, bool floor = true, bool ceiling = true)
    {
        // A set, so that a cell given twice is laid once.
        var cells = area.ToHashSet();
        foreach (var (x, z) in cells)
        {
            // An unturned tile's pivot is its far corner, hence the + 1 for cell (x, z).
            if (floor)
                NativeOC_AddFloor(Handle, new Vec3(x + 1, y, z + 1), 0);
            if (ceiling)
                NativeOC_AddFloor(Handle, new Vec3(x + 1, y + 3, z + 1), 0);

            (int X, int Z, int PivotX, int PivotZ, int Yaw)[] sides = [(1, 0, 1, 1, 0), (0, -1, 1, 0, 90), (-1, 0, 0, 0, 180), (0, 1, 0, 1, 270)];
            foreach (var side in sides.Where(side => !cells.Contains((x + side.X, z + side.Z))))
                NativeOC_AddWall(Handle, new Vec3(x + side.PivotX, y, z + side.PivotZ), side.Yaw);
        }
    }

    /// <summary>
    /// The width counts cells: x 5 with width 6 gives cells 5 to 10, the metres from 5 to 11.
    /// </summary>
    public static IEnumerable<(int, int)> Area(int x, int z, int width, int depth) =>
        from i in Enumerable.Range(x, width) from k in Enumerable.Range(z, depth) select (i, k);

    /// <summary>A door one metre wide, from x along the wall line z, or from z along the wall line x.</summary>
    public uint Door(int x, float z, DoorType type, bool alongZ = false, float y = 0) => alongZ
        ? NativeOC_AddDoor(Handle, new AABB(new Vec3(x - 0.03f, y, z), new Vec3(x + 0.03f, y + 2.1f, z + 1)), type)
        : NativeOC_AddDoor(Handle, new AABB(new Vec3(x, y, z - 0.03f), new Vec3(x + 1, y + 2.1f, z + 0.03f)), type);

    /// <summary>
    /// Storeys of rooms four metres square from (1, 1), joined by open doors, with a front door to each front room
    /// and a window to each back room, six things in every room and a tree beside each front door.
    /// </summary>
    public void House(int columns, int rows)
    {
        for (var storey = 0; storey < storeys; storey++)
        {
            var y = storey * 3.2f;
            for (var c = 0; c < columns; c++)
            {
                for (var r = 0; r < rows; r++)
                {
                    var (x, z) = (1 + RoomSize * c, 1 + RoomSize * r);
                    Room(Area(x, z, RoomSize, RoomSize), y);
                    // Three across and two deep: n = 4 stands at x + 1.9, z + 3.3.
                    for (var n = 0; n < 6; n++)
                        Thing($"{storey}{c}{r}{n}", x + 0.5f + n % 3 * 1.4f, z + 0.5f + n / 3 * 2.8f, y);
                    // Doors lead only to the next column and the next row, so that a shared wall
                    // gets one door, not two.
                    if (c + 1 < columns)
                        Open(Door(x + RoomSize, z + 1, DoorType.Door, alongZ: true, y));
                    if (r + 1 < rows)
                        Open(Door(x + 1, z + RoomSize, DoorType.Door, y: y));
                    if (r == 0 && storey == 0)
                    {
                        Open(Door(x + 1, z, DoorType.ExteriorDoor));
                        Thing($"tree{c}", x + 2, z - 3, mode: OutdoorMode.Outdoor, height: 5);
                    }
                    if (r + 1 == rows)
                        NativeOC_AddWindow(Handle, new AABB(new Vec3(x + 2, y + 1, z + RoomSize - 0.03f), new Vec3(x + 3, y + 2, z + RoomSize + 0.03f)));
                }
            }
        }

        void Open(uint door) => NativeOC_SetDoorState(Handle, door, true);
    }

    /// <summary>
    /// Returns the library's id, which may be a reused one and differs from the name's index.
    /// </summary>
    public uint Thing(string name, float x, float z, float y = 0, OutdoorMode mode = OutdoorMode.Indoor, float height = 1)
    {
        names.Add(name);
        var box = new AABB(new Vec3(x - 0.2f, y, z - 0.2f), new Vec3(x + 0.2f, y + height, z + 0.2f));
        return NativeOC_AddRenderable(Handle, box, names.Count - 1, mode);
    }

    public static Pose PoseAt(float x, float z, float yaw, float y = 1.6f, float pitch = 0)
    {
        var (eye, turn) = (new Vector3(x, y, z), Quaternion.Euler(pitch, yaw, 0));
        // One radian high and 16:9, the same shape as the solver's 128 by 72.
        var lens = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1, 16 / 9f, Near, 100);
        var m = Matrix4x4.CreateLookToLeftHanded(eye, turn * Vector3.Forward, turn * Vector3.Up) * lens;
        // Vectors are rows here, so clip x, y, z and w come from the matrix's columns; transposing
        // makes them readable as rows.
        var t = Matrix4x4.Transpose(m);
        // Left, right, bottom, top, near, far, with the inside positive: x >= -w gives w + x.
        // Depth runs from 0 to w, so the near plane is z alone.
        Plane[] planes = [new(t.W + t.X), new(t.W - t.X), new(t.W + t.Y), new(t.W - t.Y), new(t.Z), new(t.W - t.Z)];
        return new Pose(m, new Vec4(lens.M11, lens.M22, lens.M33, lens.M43), planes, eye, turn * Vector3.Forward, turn * Vector3.Up);
    }

    public void Solve(Pose pose)
    {
        // The camera must be set before each solve, which works from it.
        NativeOC_SetupCameraData(Handle, pose.ViewProjection, pose.Projection, pose.Planes, pose.Eye, pose.Forward, pose.Up, Near);
        NativeOC_Solve(Handle, isYUp: true);
    }

    /// <summary>Solves from a camera pose and returns the names of all that is visible afterwards.</summary>
    public string Look(float x, float z, float yaw, float y = 1.6f, float pitch = 0)
    {
        Solve(PoseAt(x, z, yaw, y, pitch));

        uint shown, hidden;
        var changes = NativeOC_GetVisibilityArray(Handle, &shown, &hidden);
        Changes = (int)(shown + hidden);
        // The newly shown come first, then the newly hidden: with 2 shown and 1 hidden, entries 0
        // and 1 are added and entry 2 removed.
        for (var n = 0; n < Changes; n++)
            _ = n < shown ? Visible.Add(names[(int)changes[n]]) : Visible.Remove(names[(int)changes[n]]);
        return string.Join(' ', Visible);
    }

    public (Room[] Rooms, Portal[] Portals, Vector2[] Outline, Vec4[] Holes) Generate()
    {
        NativeOC_GeneratePortals(Handle);
        var count = NativeOC_GetPortalDataCount(Handle);
        // The counts are asked for first because the library fills arrays that the caller owns.
        // They stay pinned while it writes.
        var plan = (new Room[count.rooms_count], new Portal[count.portals_count], new Vector2[count.shape_point_count], new Vec4[count.hole_line_count]);
        fixed (Room* rooms = plan.Item1)
        fixed (Portal* portals = plan.Item2)
        fixed (Vector2* outline = plan.Item3)
        fixed (Vec4* holes = plan.Item4)
            NativeOC_GetPortalData(Handle, rooms, portals, outline, holes);
        return plan;
    }
}

/// <summary>
/// Holds all that Solve passes on, so that solving from a ready pose need not build anything.
/// </summary>
record Pose(Matrix4x4 ViewProjection, Vec4 Projection, Plane[] Planes, Vector3 Eye, Vector3 Forward, Vector3 Up);
