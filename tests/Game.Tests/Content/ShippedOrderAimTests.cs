using static FreshCoat.Journeys.Verbs;
using Furnishing = FreshCoat.Game.FurnishTaskData.Action;
using TaskType = FreshCoat.Game.OrderTaskData.Type;

namespace FreshCoat.Game.Tests;

/// <summary>
/// Every thing that a shipped order's task asks to be aimed at can be: from some spot where a player can stand in the house, the
/// crosshair on it gives the task's tool its target and its prompt.
/// </summary>
public class ShippedOrderAimTests
{
    // The body as the player scene builds it: a capsule 1.75 m tall, 0.21 m round, with the eyes 1.575 m over the feet.
    const float BODY_RADIUS = 0.21f;
    const float BODY_HEIGHT = 1.75f;
    const float EYE_HEIGHT = 1.575f;

    // How far from a thing a player may stand to work at it, and at how many bearings round it.
    static readonly float[] Distances = [1.1f, 1.5f, 2f, 0.75f, 2.5f];
    const int BEARINGS = 16;

    // The neck bends only so far, and a look that ends at the limit does not count.
    const float NECK_MARGIN = 3;

    const int SOLID = PlayerController.COLLISION_MASK;

    public static TheoryData<string> ShippedOrders => [.. HouseFiles.Names.Where(SavePaths.IsOrderName)];

    /// <summary>What a task asks to be aimed at, one thing at a time, and the tool that must find it there.</summary>
    sealed record Aim(Func<OrderTaskData, string> Tool, Func<OrderTaskData, IEnumerable<Target>> Targets, Func<Target, bool> IsFound)
    {
        public Aim(string tool, Func<OrderTaskData, IEnumerable<Target>> targets, Func<Target, bool> isFound) : this(_ => tool, targets, isFound) { }
    }

    /// <summary>A thing to aim at, the points of it that a look may go to, and which way it faces, where it lies on a wall.</summary>
    sealed record Target(string Name, SceneObject Thing, Vector3[] Points, Vector3? Outwards = null, BuildingBlock? Face = null, SceneObject? Before = null);

    static PlayerHead Head => PlayerHead.instance!;

    static ActionIndicator Indicator => ActionIndicator.instance!;

    static readonly Dictionary<(TaskType, Furnishing?), Aim> aims = new()
    {
        [(TaskType.Clean, null)] = new(Tool.MOP, task => Counted(task, piece => piece.Layer == PhysicsMasks.Dirt).Select(OnItsFace),
            target => Head.GetTool<ToolMop>()!.targetRenderer?.Owner == target.Thing && Indicator.text1 == ActionIndicator.TEXT_CLEAN),
        [(TaskType.TakeOutTrash, null)] = new(Tool.HANDS, task => Counted(task, IsTrash).Select(Whole),
            target => Hands.raycastTarget?.IsWithin(target.Thing) == true && Indicator.text1 == ActionIndicator.TEXT_THROW_AWAY),
        [(TaskType.PlasterWalls, null)] = new(Tool.PLASTERING_TROWEL, task => Counted(task, piece => piece.Layer == PhysicsMasks.Cracks).Select(OnItsFace),
            target => Head.GetTool<ToolPlasteringTrowel>()!.raycastTarget?.IsWithin(target.Thing) == true && Indicator.text1 == ActionIndicator.TEXT_FILL_HOLE),
        [(TaskType.Vacuum, null)] = new(Tool.VACUUM_CLEANER, task => Counted(task, IsHeap).Select(Pieces),
            target => Indicator.text1 == ActionIndicator.TEXT_VACUUM),
        [(TaskType.WaterPlants, null)] = new(Tool.SPRAY_BOTTLE, task => Counted(task, IsDryPlant).Select(Whole),
            target => Head.GetTool<ToolSprayBottle>()!.raycastTarget?.IsWithin(target.Thing) == true && Indicator.text1 == ActionIndicator.TEXT_TAP_TO_START_WATERING_PLANT),
        // Drawn curtains before a pane are opened first, by the prompt that they show.
        [(TaskType.CleanWindows, null)] = new(Tool.HANDS, DirtyPanes,
            target => Hands.raycastTarget?.IsWithin(target.Thing) == true && Indicator.text1 == ActionIndicator.TEXT_CLEAN
                || Hands.raycastTarget?.GetInParents<Curtains>() is not null && Indicator.text1 == ActionIndicator.TEXT_OPEN_CURTAINS),
        [(TaskType.Furnish, Furnishing.SetItems)] = new(Tool.HANDS, task => Left((FurnishTaskData)task).Select(Whole),
            target => Hands.raycastTarget?.IsWithin(target.Thing) == true && Indicator.text1 == ActionIndicator.TEXT_MOVE),
        [(TaskType.Furnish, Furnishing.Replace)] = new(Tool.HANDS, task => Left((FurnishTaskData)task).Select(Whole),
            target => Hands.raycastTarget?.IsWithin(target.Thing) == true && Indicator.text1 == ActionIndicator.TEXT_MOVE),
        [(TaskType.Furnish, Furnishing.Remove)] = new(Tool.SCANNER, task => Left((FurnishTaskData)task).Select(Whole),
            target => Head.GetTool<ToolScanner>()!.sellTarget?.IsWithin(target.Thing) == true && Indicator.text1 == ActionIndicator.TEXT_SELL),
        [(TaskType.Furnish, Furnishing.Mount)] = new(Tool.HANDS, Slots,
            target => Hands.raycastTarget?.IsWithin(target.Thing) == true && Indicator.text2 == ActionIndicator.TEXT_CHOOSE_RADIATOR),
        [(TaskType.CoverWalls, null)] = new(task => ((CoverWallsTaskData)task).action == CoverWallsTaskData.Action.Paint ? Tool.ROLLER : Tool.TILE_TROWEL, Faces,
            target => (Head.selectedTool is ToolRoller ? Head.GetTool<ToolRoller>()!.targetBuildingBlock : Head.GetTool<ToolTileTrowel>()!.targetBuildingBlock) == target.Face
                && Indicator.HasPrimaryText()),
        [(TaskType.Demolish, null)] = new(Tool.HAMMER_OF_DESTRUCTION, Faces,
            target => Head.GetTool<ToolHammerOfDestruction>()!.buildingBlockScript is { } block && (block == target.Face || target.Face!.FindOtherSides()?.Contains(block) == true)
                && Indicator.text1 == ActionIndicator.TEXT_DEMOLISH),
        [(TaskType.ReplaceFuses, null)] = new(Tool.HANDS, _ => EnergyBox.instance is { } box ? [Whole(box.Owner)] : (Target[])[],
            target => Hands.raycastTarget?.IsWithin(target.Thing) == true && Indicator.text1 == ActionIndicator.TEXT_OPEN),
    };

    static ToolHands Hands => Head.GetTool<ToolHands>()!;

    [Theory]
    [MemberData(nameof(ShippedOrders))]
    public void Everything_a_task_asks_to_be_aimed_at_shows_its_prompt_from_a_spot_where_a_player_stands(string order) => Fresh.Run(() =>
    {
        Enter(order);
        var tasks = GameManager.orderHandler.orderData!.tasks;
        List<string> unaimed = [];
        foreach (var task in tasks)
        {
            if (!aims.TryGetValue((task.type, (task as FurnishTaskData)?.action), out var aim))
                continue;
            var targets = aim.Targets(task).ToList();
            if (targets.Count == 0)
                unaimed.Add($"{task.type}: nothing found to aim at");
            foreach (var target in targets.Where(target => !CanBeAimedAt(aim.Tool(task), aim, target)))
                unaimed.Add($"{task.type} {target.Name} at {target.Points[0]}");
        }
        Assert.True(unaimed.Count == 0, $"no spot to aim from in {order}: {string.Join("; ", unaimed)}");
    }, patienceMinutes: 15);

    // The profile is past the tutorial, so that no lesson holds the tools back, and has the order on.
    internal static void Enter(string order)
    {
        StartAndSettle();
        var profile = GameManager.playerData.profile;
        profile.office = Office.NAME;
        profile.completedAllOrdersCount = 1;
        profile.activeOrders.Clear();
        profile.activeOrders[order] = new();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(order, stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == order && PlayerHead.instance is not null);
        if (IsShowing("Would you like to use vacuum to vacuum insects or glass pieces?"))
            Click("Insects");
        WaitUntil(() => GameManager.orderHandler.orderData?.fileName == order);
        Linger(0.5f);
    }

    static bool CanBeAimedAt(string tool, Aim aim, Target target)
    {
        var floor = FloorUnder(target.Points[0]);
        foreach (var point in target.Points)
        {
            foreach (var feet in SpotsFor(target, point, floor))
            {
                var eye = feet + Vector3.UnitY * EYE_HEIGHT;
                if (!IsStandable(feet) || !IsWithinTheNeck(eye, point) || IsHidden(eye, point, target))
                    continue;
                if (AimsFrom(tool, aim, target, feet, point))
                    return true;
            }
        }
        return false;
    }

    // In front of a thing on a wall first, then all round it.
    static IEnumerable<Vector3> SpotsFor(Target target, Vector3 point, float floor)
    {
        foreach (var distance in Distances)
        {
            if (target.Outwards is { } away && (away with { Y = 0 }).LengthSquared() > 0.01f)
                yield return (point + (away with { Y = 0 }).Normalized * distance) with { Y = floor };
            for (var bearing = 0; bearing < BEARINGS; bearing++)
            {
                var angle = bearing * MathF.Tau / BEARINGS;
                yield return (point + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * distance) with { Y = floor };
            }
        }
    }

    // A body fits there, over a floor of the house.
    static bool IsStandable(Vector3 feet)
    {
        var (low, high) = (feet + Vector3.UnitY * (BODY_RADIUS + 0.05f), feet + Vector3.UnitY * (BODY_HEIGHT - BODY_RADIUS));
        return Physics.OverlapCapsule(low, high, BODY_RADIUS, SOLID, new Collider[1], Triggers.Ignore).IsEmpty
            && InARoom(feet + Vector3.UnitY * 0.5f);
    }

    static bool IsWithinTheNeck(Vector3 eye, Vector3 point)
    {
        var pitch = float.RadiansToDegrees(MathF.Asin((point - eye).Normalized.Y));
        return pitch > Head.cameraLook.minimumY + NECK_MARGIN && pitch < Head.cameraLook.maximumY - NECK_MARGIN;
    }

    // Something solid stands between the eye and the point, other than the thing itself and what stands before it to be moved aside.
    static bool IsHidden(Vector3 eye, Vector3 point, Target target)
    {
        foreach (var hit in PhysicsExt.RaycastAll(eye, (point - eye).Normalized, Vector3.Distance(eye, point) - 0.05f, SOLID, Triggers.Ignore))
        {
            var isAside = hit.Owner.IsWithin(target.Thing) || target.Before is { } before && hit.Owner.IsWithin(before);
            if (!isAside)
                return true;
        }
        return false;
    }

    static bool AimsFrom(string tool, Aim aim, Target target, Vector3 feet, Vector3 point)
    {
        Head.SetActiveTool(tool);
        if (Head.selectedTool is ToolPlasteringTrowel trowel)
            trowel.SetAmount(trowel.maxAmount);
        StandAndLookAt(feet, point);
        Head.selectedTool?.ResetTool();
        return WaitAWhile(() => aim.IsFound(target), 0.5f);
    }

    static Target Whole(SceneObject thing)
    {
        var bounds = thing.CalculateHierarchyBound();
        var (middle, half) = (bounds.Center, bounds.Extents * 0.6f);
        (float X, float Z)[] sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];
        Vector3[] points = [middle, middle + Vector3.UnitY * half.Y, .. sides.Select(side => middle + new Vector3(side.X * half.X, half.Y * 0.5f, side.Z * half.Z))];
        return new(thing.Name, thing, points);
    }

    // A heap is aimed at by the pieces that lie in it, the nearest to its middle first.
    static Target Pieces(SceneObject heap) => new(heap.Name, heap, [.. heap.Children.Select(piece => piece.Require<Collider>().Bounds.Center)
        .OrderBy(point => Vector3.DistanceSquared(point, heap.Position)).Take(HEAP_PIECES)]);

    const int HEAP_PIECES = 8;

    // A stain or a crack lies flat on its wall or floor, facing out along its forward, and shows in part where something stands on it.
    static Target OnItsFace(SceneObject thing)
    {
        var middle = thing.Position + thing.Forward * 0.01f;
        var reach = thing.Require<Collider>().Bounds.Extents.Length() * 0.4f;
        return new(thing.Name, thing, [middle, .. AcrossFace(thing.Forward).Select(across => middle + across * reach)], thing.Forward);
    }

    // Both ways along the two axes of the house that lie in a face.
    static IEnumerable<Vector3> AcrossFace(Vector3 normal) =>
        from axis in (Vector3[])[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ]
        where MathF.Abs(Vector3.Dot(axis, normal)) < 0.5f
        from side in (float[])[1, -1]
        select axis * side;

    static IEnumerable<Target> Faces(OrderTaskData task)
    {
        var names = task is CoverWallsTaskData cover ? cover.walls : ((DemolishTaskData)task).walls;
        foreach (var name in names)
        {
            var face = task is CoverWallsTaskData covering ? covering.GetWallBuildingBlock(name) : ObjectIdentifier.GetObject(name)?.Get<BuildingBlock>();
            if (face is null)
                continue;
            var middle = face.Owner.Require<Collider>().Bounds.Center + face.GetNormal() * 0.02f;
            yield return new(name, face.Owner, [middle, .. AcrossFace(face.GetNormal()).Select(across => middle + across * FACE_OFF_MIDDLE)], face.GetNormal(), face);
        }
    }

    // Where a face has furniture before its middle, a part of it off the middle shows.
    const float FACE_OFF_MIDDLE = 0.35f;

    static IEnumerable<Target> DirtyPanes(OrderTaskData task) =>
        from window in Counted(task, piece => Window.HasWindowTag(piece) && piece.Has<Furniture>())
        let curtains = Window.GetCurtainOfWindow(window)?.Get<Curtains>() is { open: false } drawn ? drawn.Owner : null
        from pane in window.GetAllInChildren<Window>(includeInactive: true)
        where pane.cleanness < 0.99f && pane.cleaningCanvas is not null
        select new Target(pane.Owner.Name, pane.Owner, [pane.cleaningCanvas!.CalculateHierarchyBound().Center], pane.Owner.Forward, Before: curtains);

    // An empty slot is looked for where the radiator will hang, so it is aimed at in the middle of the radiator that the task mounts
    // there, which hangs with its own origin and axes on the slot's.
    static IEnumerable<Target> Slots(OrderTaskData task)
    {
        var mount = (FurnishTaskData)task;
        return mount.mountingSlots.Select(slot => ObjectIdentifier.GetObject(slot.objectIdentifier)).OfType<SceneObject>()
            .Select(slot => new Target(slot.Name, slot, [MiddleOfRadiator(slot, mount.furnitureToAdd[0].prefabName)], slot.Forward));
    }

    internal static Vector3 MiddleOfRadiator(SceneObject slot, string radiator) => slot.PointToWorld(Bundles.Templates.Load<SceneObject>(radiator)!
        .GetAll<BoxCollider>().Select(box => new Bounds(box.Center, box.Size)).Aggregate((all, box) => all.Including(box)).Center);

    static IEnumerable<SceneObject> Counted(OrderTaskData task, Func<SceneObject, bool> counts) =>
        House.instance!.objectsForTaskCounters.Where(piece => piece.Exists() && !piece.IsDoomed && piece.IsActiveInScene
            && (task.roomIndex == 0 || OrdersStorage.FindRoomIndex(piece) == task.roomIndex) && counts(piece));

    static IEnumerable<SceneObject> Left(FurnishTaskData task) =>
        task.furnitureToRemove.Select(entry => ObjectIdentifier.GetObject(entry.objectIdentifier)).OfType<SceneObject>();

    static bool IsTrash(SceneObject piece) => piece.Layer == PhysicsMasks.Garbage && piece.Parent is not { Layer: PhysicsMasks.Garbage } && !IsHeap(piece);

    static bool IsHeap(SceneObject piece) => piece.Layer == PhysicsMasks.Garbage && piece.Tag == "Vacuumable" && piece.Has<VacuumableObjectsGroup>();

    static bool IsDryPlant(SceneObject piece) => piece.Tag == "Plant" && piece.Get<Plant>() is { } plant && plant.ShouldBeWatered();
}
