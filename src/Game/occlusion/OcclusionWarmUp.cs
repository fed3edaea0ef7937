using FreshCoat.NativeOcclusion;
using static FreshCoat.NativeOcclusion.OcclusionLibrary;

namespace FreshCoat.Game;

/// <summary>
/// Culls a small house of its own once a run, on a worker, while the first house loads. The culling's code is compiled the first
/// time it runs, and that was the main thread's as the house opened, in the last frames of the load.
/// </summary>
public static unsafe class OcclusionWarmUp
{
    const int ROOM_SIZE = 4;
    const int STOREYS = 2;
    const float STOREY_HEIGHT = 3.2f;
    const float WALL_HEIGHT = 3;
    const float THIN = 0.03f;
    const float DOOR_HEIGHT = 2.1f;

    // Two rooms side by side in a plot with room for a garden around them.
    const int PLOT = 12;
    static readonly Vector3 INSIDE = new(3, 1.6f, 3), OUTSIDE = new(5, 1.6f, 0.5f);

    // One of each kind: in the first room, in the second seen through its window, in the garden and above it.
    static readonly (float X, float Z, OutdoorMode Mode)[] THINGS =
        [(3, 3, OutdoorMode.Indoor), (7, 3, OutdoorMode.Mixed), (10, 8, OutdoorMode.Outdoor), (3, 9, OutdoorMode.HighLevelOutdoor)];

    static Task? warming;

    /// <summary>Starts once a run; nothing need wait for it.</summary>
    public static Task Begin() => warming ??= Task.Run(Attempt);

    static void Attempt()
    {
        try
        {
            Cull();
        }
        catch (Exception failure)
        {
            // What fails here fails the house's own culling too, so it is told rather than lost with the worker.
            Logger.Log(new InvalidOperationException("The rehearsal of the culling failed.", failure));
        }
    }

    static void Cull()
    {
        var solver = NativeOC_CreateSolver(128, 72, new Vec3(0, 0, 0), new IVec3(PLOT, STOREYS, PLOT));
        try
        {
            for (var storey = 0; storey < STOREYS; storey++)
            {
                Room(solver, 1, storey * STOREY_HEIGHT);
                Room(solver, 1 + ROOM_SIZE, storey * STOREY_HEIGHT);
            }
            NativeOC_SetDoorState(solver, Door(solver, 1 + ROOM_SIZE, 2, alongZ: true, DoorType.Door), true);
            NativeOC_SetDoorState(solver, Door(solver, 2, 1, alongZ: false, DoorType.ExteriorDoor), true);
            _ = Door(solver, 6, 1 + ROOM_SIZE, alongZ: false, DoorType.Window);
            _ = Door(solver, 2, 1 + ROOM_SIZE, alongZ: false, DoorType.GarageDoor);

            var things = THINGS.Select((thing, n) => NativeOC_AddRenderable(solver, Box(thing.X, thing.Z), n, thing.Mode)).ToArray();
            NativeOC_GeneratePortals(solver);

            Look(solver, INSIDE, Vector3.Forward);
            NativeOC_ReplaceRenderable(solver, Box(4, 4), things[0]);
            NativeOC_RemoveRenderable(solver, things[1]);
            Look(solver, OUTSIDE, Vector3.Forward);
            NativeOC_ResetVisibility(solver);
        }
        finally
        {
            NativeOC_DestroySolver(solver);
        }
    }

    // A floor and a ceiling in each cell of a square from (x, 1), and a wall wherever the next cell is not one of them.
    static void Room(nint solver, int x, float y)
    {
        (int X, int Z, int PivotX, int PivotZ, int Yaw)[] sides = [(1, 0, 1, 1, 0), (0, -1, 1, 0, 90), (-1, 0, 0, 0, 180), (0, 1, 0, 1, 270)];
        for (var i = 0; i < ROOM_SIZE; i++)
        {
            for (var k = 0; k < ROOM_SIZE; k++)
            {
                var (cellX, cellZ) = (x + i, 1 + k);
                NativeOC_AddFloor(solver, new Vec3(cellX + 1, y, cellZ + 1), 0);
                NativeOC_AddFloor(solver, new Vec3(cellX + 1, y + WALL_HEIGHT, cellZ + 1), 0);
                foreach (var side in sides.Where(side => !IsInside(i + side.X) || !IsInside(k + side.Z)))
                    NativeOC_AddWall(solver, new Vec3(cellX + side.PivotX, y, cellZ + side.PivotZ), side.Yaw);
            }
        }

        static bool IsInside(int cell) => cell is >= 0 and < ROOM_SIZE;
    }

    static uint Door(nint solver, float x, float z, bool alongZ, DoorType type) => alongZ
        ? NativeOC_AddDoor(solver, new AABB(new Vec3(x - THIN, 0, z), new Vec3(x + THIN, DOOR_HEIGHT, z + 1)), type)
        : NativeOC_AddDoor(solver, new AABB(new Vec3(x, 0, z - THIN), new Vec3(x + 1, DOOR_HEIGHT, z + THIN)), type);

    static AABB Box(float x, float z) => new(new Vec3(x - 0.2f, 0, z - 0.2f), new Vec3(x + 0.2f, 1, z + 0.2f));

    static void Look(nint solver, Vector3 eye, Vector3 forward)
    {
        var lens = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1, 16 / 9f, 0.05f, 100);
        var viewProjection = Matrix4x4.CreateLookToLeftHanded(eye, forward, Vector3.Up) * lens;
        var t = Matrix4x4.Transpose(viewProjection);
        Span<Plane> planes = [new(t.W + t.X), new(t.W - t.X), new(t.W + t.Y), new(t.W - t.Y), new(t.W + t.Z), new(t.W - t.Z)];
        NativeOC_SetupCameraData(solver, viewProjection, new Vec4(lens.M11, lens.M22, lens.M33, lens.M43), planes, eye, forward, Vector3.Up, 0.05f);
        NativeOC_Solve(solver, isYUp: true);
        uint shown, hidden;
        _ = NativeOC_GetVisibilityArray(solver, &shown, &hidden);
    }
}
