using Mode = FreshCoat.Game.NativeCPURasterisationBasedPortalSolver.OutdoorMode;

namespace FreshCoat.Game;

// Which houses are culled, how their solver is built from the scene, and how it is driven in each frame.
public sealed partial class MainCamera
{
    const int RASTER_WIDTH = 128;
    const int RASTER_HEIGHT = 72;

    // A room holds its building blocks and its objects; the outdoors its blocks, its objects and the neighbourhood.
    const int ROOM_GROUPS = 2;
    const int OUTDOOR_GROUPS = 3;

    static readonly string[] housesExcludedFromOC = [];
    static readonly string[] housesIncludedInOC = ["h024", "h000"];

    WorkerJob? job;
    bool ocJobStarted;

    // After whatever places the camera in its late update.
    protected override int Order => 100;

    /// <summary>Solve on the worker, waited for just before the camera culls; otherwise in the camera's update.</summary>
    public bool separateOcclusionCullingThread { get; init; } = true;

    /// <summary>Houses past the first series are culled, and two listed ones; the rest hide closed-off rooms.</summary>
    public static bool UsesOcclusionCulling(string houseName) =>
        (!HouseName.Parse(houseName).isFirstSeries && !housesExcludedFromOC.Contains(houseName)) || housesIncludedInOC.Contains(houseName);

    /// <summary>Registers the loaded house's blocks, doors, windows and objects with a new solver.</summary>
    public void InitializeOcclusionCulling()
    {
        DropSolver();
        var hasOutdoors = House.instance?.outdoors is not null;
        if (House.instance is not { } house || House.roomsRoot is not { } rooms || House.doorsRoot is not { } doors)
            return;

        if (house.UpdateBounds() != 0)
        {
            Logger.Log("OC hasn't been enabled due to non matching floor offset.");
            return;
        }

        var built = new NativeCPURasterisationBasedPortalSolver();
        var size = house.bounds.Size;
        built.Initialize(RASTER_WIDTH, RASTER_HEIGHT, house.bounds.Min, new(RoundToEven(size.X), RoundToEven(size.Y / BuildingBlock.STOREY_HEIGHT), RoundToEven(size.Z)));
        built.finishRunningSolve = FinishSolve;
        solver = built;

        foreach (var block in rooms.GetAllInChildren<BuildingBlock>(includeInactive: true))
            built.AddBuildingBlock(block);
        foreach (var door in doors.GetAllInChildren<Door>(includeInactive: true))
        {
            if (door.type == Door.Type.Exterior || door.doorBounding?.FindWallTop() is not null)
                built.AddDoor(door);
        }
        foreach (var doorRoot in doors.Children.ToArray())
        {
            var isOuter = doorRoot.Get<DoorBounding>()?.doorType is Door.Type.Exterior or Door.Type.DoubleExterior;
            built.AddRenderable(doorRoot, isOuter ? Mode.Mixed : Mode.Indoor);
        }

        foreach (var room in rooms.Children.ToArray())
        {
            if (room.Children.Count != ROOM_GROUPS)
                continue;

            var objects = room.Find(House.OBJECTS);
            var blocks = room.Children.FirstOrDefault(child => child != objects);
            foreach (var block in blocks?.Children.ToArray() ?? [])
            {
                built.AddRenderable(block, block.Get<BuildingBlock>() is { } found && IsSeenFromOutside(found) ? Mode.Mixed : Mode.Indoor);
            }
            foreach (var obj in objects?.Children.ToArray() ?? [])
                AddObject(built, obj, hasOutdoors);
        }

        if (house.outdoors is { } outdoors && outdoors.Children.Count == OUTDOOR_GROUPS)
        {
            foreach (var group in outdoors.Children.ToArray())
            {
                foreach (var obj in group.Children.ToArray())
                    built.AddRenderable(obj, Mode.Outdoor);
            }
        }
    }

    /// <summary>Finishes the solve under way on the worker, sends what waited for it and shows its result.</summary>
    public void FinishSolve()
    {
        if (!ocJobStarted || solver is null)
            return;

        job?.Complete();
        ocJobStarted = false;
        solver.Unlock();
        solver.ApplyVisibility();
    }

    protected override void OnLateUpdate()
    {
        if (solver is null || solver.GetNativeSolverPointer() == 0)
            return;

        if (!separateOcclusionCullingThread)
        {
            SolveNow();
            return;
        }
        if (ocJobStarted)
            return;

        ocJobStarted = true;
        solver.Setup(mainCamera);
        solver.Lock();
        (job ??= new WorkerJob("Occlusion culling", () => solver?.Solve())).Start();
    }

    void OnPreCull()
    {
        if (solver is null || solver.GetNativeSolverPointer() == 0)
            return;

        FinishSolve();

        // A picture of the whole house may have been taken since: what it showed is hidden again, and must be found anew.
        if (isSeeingEverything)
            solver.ShowRenderable();
        else if (solver.needsSolve)
            SolveNow();
    }

    void SolveNow()
    {
        solver!.Setup(mainCamera);
        solver.Solve();
        solver.ApplyVisibility();
    }

    void DropSolver()
    {
        FinishSolve();
        job?.Dispose();
        job = null;
        solver?.Cleanup();
        solver = null;
    }

    /// <summary>
    /// The pieces that line an opening, whose faces can be seen from outside while the door or window in it is shut: the fillers
    /// round window frames and outer doors, the sills and thresholds, and the lintels over doorways.
    /// </summary>
    static bool IsSeenFromOutside(BuildingBlock block) =>
        BuildingBlock.wallFillerTypes.Contains(block.type) || block.type == BuildingBlock.Type.WallDoorTop;

    static void AddObject(NativeCPURasterisationBasedPortalSolver built, SceneObject obj, bool hasOutdoors)
    {
        if (hasOutdoors && obj.GetAllInChildren<GarageDoor>(includeInactive: true) is [var garage, ..])
        {
            built.AddRenderable(obj, Mode.Mixed);
            built.AddDoor(garage);
        }
        else if (hasOutdoors && obj.GetAllInChildren<Window>(includeInactive: true).Count > 0)
        {
            built.AddRenderable(obj, Mode.Mixed);
            built.AddWindow(obj);
        }
        else
            built.AddRenderable(obj, Mode.Indoor);
    }

    static int RoundToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
