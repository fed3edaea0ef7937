/*
 * Owns the data of one house and runs the solve over it. GeneratePortals has to build the rooms
 * first; Solve then clears what the last solve left, and LookAround finds the camera's room and
 * sends WalkFrom through the portals. The walk calls back to ShowRoom and CullRoom, which pass
 * their findings to visibility. Progress flags on each room keep a solve from repeating work, and
 * an object once marked is not tested again.
 */
namespace FreshCoat.NativeOcclusion;

/// <summary>One house's grid, rooms and renderables, and the solve that finds which of them the camera can see.</summary>
sealed partial class Solver
{
    // Lifts a camera that is inside a floor slab into the storey above it.
    const float CAMERA_LIFT = 0.2f;

    public OCDebugConfig config = new();

    public Solver(int width, int height, Vector3 offset, IVec3 gridSize)
    {
        // Each part takes those made before it; heap, view and statistics already exist through
        // their initialisers. Visibility and OutdoorView are given the same view that Solve
        // prepares.
        grid = new Grid(heap, offset, gridSize);
        plan = new FloorPlan(heap, grid);
        outlines = new Outlines(heap, grid);
        renderables = new Renderables(heap, grid);
        raster = new Raster(heap, width, height);
        visibility = new Visibility(heap, renderables, view, statistics);
        outdoorView = new OutdoorView(heap, grid, outlines, view);
        levels = heap.NewList<Level>();
    }

    public NativeHeap heap { get; } = new();
    public View view { get; } = new();
    public Statistics statistics { get; } = new();
    public Grid grid { get; }
    public FloorPlan plan { get; }
    public Outlines outlines { get; }
    public Renderables renderables { get; }
    public Raster raster { get; }
    public Visibility visibility { get; }
    public OutdoorView outdoorView { get; }

    int cameraStorey => grid.StoreyAt(view.position.Y + CAMERA_LIFT);

    public void RemoveRenderable(uint id)
    {
        // Remove gives false for an id that is not live, and then there is nothing to forget.
        if (renderables.Remove(id))
            visibility.Forget(id);
    }

    public void GeneratePortals()
    {
        // Rooms come first, because AssignAll sizes its lists by their count and asks the grid
        // where each object belongs, including objects added before there were rooms.
        plan.Generate();
        renderables.AssignAll(plan.rooms.count);
        outlines.Generate();
    }

    public void Solve(bool isYUp)
    {
        statistics.BeginSolve();
        view.BeginSolve(isYUp);
        visibility.BeginSolve();
        // Ids start again from 1 in each solve, so pixels left from the last one would pass for
        // new apertures.
        raster.pixels.span.Clear();
        outdoorView.debugPoints.Clear();
        foreach (ref var room in plan.rooms)
            room.progress = RoomProgress.None;

        if (config.disable_culling)
            ShowEverything();
        else if (plan.rooms.count > 0)
            LookAround();

        // Puts the end marker after the last rectangle. With 3 recorded in room for 8 it goes to
        // index 3; a full buffer gives up its last entry.
        statistics.Terminate();
        visibility.EndSolve();
    }

    void ShowEverything()
    {
        // Goes by the store and not by room, so it works even before rooms are generated.
        for (uint id = 0; id < renderables.store.length; id++)
        {
            if (renderables.store.IsLive(id))
                visibility.MarkAnyway(id);
        }
    }

    void LookAround()
    {
        (cameraRoom, doorway) = LocateCamera();
        // From outside, the wedges must be ready before the walk, because ApproachOpening asks
        // outdoorView about the openings.
        if (cameraRoom == FloorPlan.OUTSIDE)
            CullOutdoors(through: null);
        else
            ShowRoom(cameraRoom);
        if (config.testing_depth == 0)
            return;

        (portalsExamined, lastRasterId) = (0, 0);
        WalkFrom(cameraRoom, mayGoOutside: cameraRoom != FloorPlan.OUTSIDE);

        // From a doorway the garden is in plain view, and through its other openings so is more of the house.
        if (cameraRoom != FloorPlan.OUTSIDE && doorway is not null && portalsExamined < MOST_PORTALS)
        {
            // The first walk may be what found the doorway, so this has to follow it. The ids run
            // on, so new ones do not clash with pixels still in the raster.
            CullOutdoors(through: doorway);
            WalkFrom(FloorPlan.OUTSIDE, mayGoOutside: true);
        }
    }

    /// <summary>The camera's room. Within the thickness of an outer wall that is the room next to it, and the opening it stands in.</summary>
    (ushort room, Hole? doorway) LocateCamera()
    {
        var cell = grid.CellAt(view.position) with { j = cameraStorey };
        if (grid.HasRoom(cell))
            return (grid.RoomOf(cell), null);

        // The place within the cell, from 0 to 1. At x = 0.8 and z = 0.3 the cells tried are +x,
        // then -z, then the one diagonally between; the first with a room wins.
        var within = view.position - grid.CornerOf(cell);
        Cell nearerX = within.X >= 0.5f ? Cell.PLUS_X : Cell.MINUS_X, nearerZ = within.Z >= 0.5f ? Cell.PLUS_Z : Cell.MINUS_Z;
        foreach (var neighbour in (ReadOnlySpan<Cell>)[cell + nearerX, cell + nearerZ, cell + nearerX + nearerZ])
        {
            if (grid.HasRoom(neighbour))
                return (grid.RoomOf(neighbour), outlines.HoleBeside(view.position.onGround, cameraStorey));
        }
        return (FloorPlan.OUTSIDE, null);
    }

    void ShowRoom(ushort room)
    {
        if (!Reach(room, RoomProgress.AllVisible))
            return;

        foreach (var id in renderables.In(room))
            visibility.Mark(id);
    }

    void CullRoom(ushort room, Aperture aperture)
    {
        if ((plan.rooms[room].progress & RoomProgress.AllVisible) != 0)
            return;

        using var measurement = Diagnostics.Measure(Marker.cullEntities);
        // Rectangles are made on the first visit in a solve. Later visits bring other apertures
        // and reuse them for what is still unmarked.
        if (Reach(room, RoomProgress.Projected))
            ProjectRoom(room);

        foreach (var id in renderables.In(room))
        {
            if (visibility.IsMarked(id))
                continue;

            statistics.Record(renderables[id].onScreen);
            visibility.Judge(id, raster.Shows(renderables[id].onScreen, aperture));
        }
    }

    void ProjectRoom(ushort room)
    {
        var eye = view.position.onGround;
        foreach (var id in renderables.In(room))
        {
            if (visibility.IsMarked(id))
                continue;

            var box = view.Upright(renderables[id].box);
            renderables[id].onScreen = view.Project(box, raster.width, raster.height);

            // A box above or below the camera, such as the lawn or the roof, has no useful rectangle.
            if (Vector2.LessThanAll(box.min.onGround, eye) && Vector2.LessThanAll(eye, box.max.onGround))
                visibility.Mark(id);
        }
    }

    void CullOutdoors(Hole? through)
    {
        if (!Reach(FloorPlan.OUTSIDE, RoomProgress.OutdoorsCulled))
            return;

        using var measurement = Diagnostics.Measure(Marker.cullOutdoor);
        // Either call sets the wedge of each storey, which Sees reads below.
        if (through is { } hole)
            outdoorView.LookThrough(hole);
        else
            outdoorView.LookFromOutside();

        foreach (var id in renderables.In(FloorPlan.OUTSIDE))
        {
            if (!visibility.IsMarked(id))
                visibility.Judge(id, outdoorView.Sees(view.Upright(renderables[id].box), renderables[id].mode == OutdoorMode.Mixed));
        }
    }

    /// <summary>Notes a room's progress, and says whether it is new in this solve.</summary>
    bool Reach(ushort room, RoomProgress progress)
    {
        // Read before the flag is set, or nothing would ever count as new.
        var isNew = (plan.rooms[room].progress & progress) == 0;
        plan.rooms[room].progress |= progress;
        return isNew;
    }
}
