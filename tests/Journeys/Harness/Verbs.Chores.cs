namespace FreshCoat.Journeys;

// The jobs of a renovation, each done with its own tool as a player does it, from walking up to the thing to its being done.
public static partial class Verbs
{
    static bool IsSnappingSomething() => Head.GetTool<ToolHands>()!.IsSnapping();

    /// <summary>Throws a piece of trash away with the hands.</summary>
    public static void Bin(SceneObject trash)
    {
        LookAt(trash);
        Take(Tool.HANDS);
        ReadOnIfTold();
        LookAt(trash);
        WaitUntil(() => IsShowing("Click to throw away"), 5, $"the hands on {trash.Name} at {trash.Position}, not on {Head.GetTool<ToolHands>()!.raycastTarget?.Name}, from {Head.Owner.Position}");
        Press(Key.Space);
        WaitUntil(() => trash.IsDoomed || !trash.Exists(), seconds: 5, what: "the trash gone");
        Linger(0.6f);
        ReadOnIfTold();
    }

    /// <summary>Picks a thing up with the hands and puts it down where it stood.</summary>
    public static void PickUpAndPutDown(SceneObject piece)
    {
        var stood = piece.Position;
        LookAt(piece);
        Take(Tool.HANDS);
        ReadOnIfTold();
        LookAt(piece);
        WaitUntil(() => IsShowing("Click to start moving"), 5, $"the hands on {piece.Name} at {piece.Position}, not on {Head.GetTool<ToolHands>()!.raycastTarget?.Name}, from {Head.Owner.Position}");
        Press(Key.Space);
        WaitUntil(() => Head.GetTool<ToolHands>()!.objectSnapper.IsSnapping(), seconds: 5, what: "the thing in hand");
        PutDownWhatIsHeld();
    }

    /// <summary>Wipes a stain off a floor or a wall with the mop.</summary>
    public static void Mop(SceneObject stain)
    {
        var onTheFloor = Vector3.Dot(stain.Forward, Vector3.UnitY) > 0.7f;
        WalkUpTo(stain.Position, onTheFloor ? null : stain.Forward);
        ReadOnIfTold();
        Take(Tool.MOP);
        ExpectText("Click to start cleaning", 10);
        Press(Key.Space);
        WaitUntil(() => !stain.Exists() || stain.IsDoomed, 10, "the stain gone");
        Linger(0.5f);
        ReadOnIfTold();
    }

    /// <summary>Fills a crack with the plastering trowel, fetching plaster first when the trowel is empty.</summary>
    public static void Plaster(SceneObject crack)
    {
        ReadOnIfTold();
        Take(Tool.PLASTERING_TROWEL);
        var trowel = (ToolPlasteringTrowel)Head.selectedTool!;
        if (trowel.amount < 1)
            LoadPlaster(trowel, crack);
        WalkUpTo(crack.Position, crack.Forward);
        ReadOnIfTold();
        Take(Tool.PLASTERING_TROWEL);
        ExpectText("Click to start plastering", 10);
        Press(Key.Space);
        WaitUntil(() => !crack.Exists(), 10, "the crack filled");
        Linger(0.5f);
    }

    // A tub from the shop the first time, set down on the floor near the crack; from then on the trowel is loaded at it.
    static void LoadPlaster(ToolPlasteringTrowel trowel, SceneObject crack)
    {
        if (Live(PhysicsMasks.PlasterBuckets).FirstOrDefault(tub => tub.Get<CoatBucket>()?.GetAmount() > 0) is not { } tub)
        {
            WalkUpTo(crack.Position with { Y = FloorUnder(crack.Position) }, crack.Forward, distance: 1.8f);
            OpenShopWith(HouseScreen.instance!.getPlasterButton!);
            Buy("coat_bucket");
            ReadOnIfTold();
            Shot("plaster-tub");
            PutDownWhatIsHeld();
            tub = Live(PhysicsMasks.PlasterBuckets).First(tub => tub.Get<CoatBucket>()?.GetAmount() > 0);
            Take(Tool.PLASTERING_TROWEL);
        }
        WalkUpTo(tub.Position, null);
        ReadOnIfTold();
        Take(Tool.PLASTERING_TROWEL);
        ExpectText("Click to get plaster", 10);
        Press(Key.Space);
        WaitUntil(() => trowel.amount >= 1, 5, "plaster on the trowel");
        Linger(0.3f);
    }

    /// <summary>
    /// Puts down what the hands carry: on a spot of the floor if one is given, else where they aim, then moving the aim about the
    /// floor until it may go, and in a room given, over the whole of its floor.
    /// </summary>
    public static void PutDownWhatIsHeld(Vector3? spot = null, RoomBounding? room = null)
    {
        if (!IsSnappingSomething())
            return;
        Linger(0.6f);
        ReadOnIfTold();
        var around = Head.Owner.Position;
        var floor = Vector3.UnitY * FloorUnder(around);
        IEnumerable<Vector3?> aims = [spot is { } given ? given with { Y = FloorUnder(given) } : null,
            .. Enumerable.Range(0, 16).Select(turn => (Vector3?)((around with { Y = 0 }) + floor
                + new Vector3(MathF.Cos(turn * MathF.Tau / 8), 0, MathF.Sin(turn * MathF.Tau / 8)) * (turn < 8 ? 1.3f : 0.8f))),
            .. (room is null ? [] : FloorSpots(room).Where(point => Vector2.Distance(new(point.X, point.Z), new(around.X, around.Z)) > NEAREST_LOOK_DOWN)
                .OrderBy(point => Vector3.DistanceSquared(point, spot ?? around)).Select(point => (Vector3?)point))];
        foreach (var aim in aims)
        {
            if (aim is { } point)
                LookAtPoint(point);
            Press(Key.Space);
            if (WaitAWhile(() => !IsSnappingSomething(), 1))
                break;
        }
        Expect(!IsSnappingSomething(), $"what was carried put down, around {around}");
        Linger(0.6f);
        ReadOnIfTold();
    }

    // The look goes no steeper than this far from the feet.
    const float NEAREST_LOOK_DOWN = 0.75f;

    // Points of a room's floor half a metre apart, where a player looks for a free place.
    static IEnumerable<Vector3> FloorSpots(RoomBounding room) =>
        from block in room.Owner.GetAllInChildren<BuildingBlock>()
        where block.type == BuildingBlock.Type.Floor
        let middle = block.surfaceCollider.Bounds.Center
        from x in (float[])[-0.25f, 0.25f]
        from z in (float[])[-0.25f, 0.25f]
        select middle + new Vector3(x, 0, z);

    static RoomBounding? RoomHolding(SceneObject piece) =>
        Stage.FindAll<RoomBounding>().FirstOrDefault(room => !room.Owner.IsDoomed && OrdersStorage.RoomNumberOf(room) == OrdersStorage.FindRoomIndex(piece));

    /// <summary>
    /// Mounts a product on its slot: the fittings button of the aimed slot opens the shop on it, and the kit that comes is set up
    /// without putting it together.
    /// </summary>
    public static void MountOn(SceneObject slot, string product)
    {
        WalkUpTo(slot.CalculateHierarchyBound().Center, slot.Forward, distance: 1.5f);
        Take(Tool.HANDS);
        WaitUntil(() => HouseScreen.instance!.ContextButtonFor(HouseScreen.ContextButton.Fittings)?.Owner.Active == true || IsShowing("Continue"), 5, "the fittings button");
        Linger(0.4f);
        if (IsShowing("Continue"))
        {
            Shot("new-fitting");
            ReadOnIfTold();
        }
        OpenShopWith(HouseScreen.instance!.ContextButtonFor(HouseScreen.ContextButton.Fittings)!);
        Buy(product);
        ConfirmIfAsked();
        if (IsSnappingSomething())
        {
            Linger(0.8f);
            ReadOnIfTold();
            Press(Key.Space);
        }

        // The radiator comes as a kit; the tutorial explains it, and the player skips putting it together.
        WaitUntil(() => IsShowing("Continue") || Head.cameraLook.IsLocked(), 10, "the kit");
        Linger(0.5f);
        Shot("kit");
        ReadOnIfTold();
        WaitUntil(() => HouseScreen.instance.cancelOperationButton.Owner.Active, 5, "the cancel button");
        Click(HouseScreen.instance.cancelOperationButton.Owner);
        WaitUntil(() => !Head.cameraLook.IsLocked(), 10, "the view given back");
        Linger(0.5f);
    }

    /// <summary>Covers the faces of a cover-walls task with its paint or tiles, bought from the shop that its tool's button opens.</summary>
    public static void Cover(CoverWallsTaskData task)
    {
        var painting = task.action == CoverWallsTaskData.Action.Paint;
        var faces = task.walls.Select(task.GetWallBuildingBlock).OfType<BuildingBlock>().Where(face => face.wallCoveringName != task.prefabName).ToList();
        if (faces.Count == 0)
            return;
        var tasks = TasksPanel.instance!;
        tasks.SelectTask(tasks.currentOrderData!.tasks.IndexOf(task));
        Linger(0.5f);
        Shot(painting ? "paint-hint" : "panel-hint");
        ReadOnIfTold();
        Take(painting ? Tool.ROLLER : Tool.TILE_TROWEL);
        WalkUpTo(FaceMiddle(faces[0]), faces[0].Owner.Forward, distance: 2);
        var roller = (ToolRoller)Head.tools[Tool.ROLLER];
        var trowel = (ToolTileTrowel)Head.tools[Tool.TILE_TROWEL];
        if (!painting)
        {
            OpenShopWith(HouseScreen.instance!.chooseTilesButton!);
            Buy(task.prefabName);
            ReadOnIfTold();
        }

        foreach (var face in faces)
        {
            // A load of paint may give out halfway down a face; the sweep goes on from there with the next.
            for (var attempt = 0; attempt < 4 && face.wallCoveringName != task.prefabName; attempt++)
            {
                if (painting && roller.amount < 0.05f)
                    LoadPaint(task.prefabName);
                AimAt(face, painting ? Tool.ROLLER : Tool.TILE_TROWEL, painting ? () => roller.targetBuildingBlock : () => trowel.targetBuildingBlock);
                ReadOnIfTold();
                Press(Key.Space);
                Linger(0.5f);
                WaitUntil(() => face.wallCoveringName == task.prefabName || painting && roller.paintingState == ToolBase.ActionState.Idle || !painting && trowel.tilingState == ToolBase.ActionState.Idle, 15,
                    "the face covered");
                Linger(0.3f);
            }
            Expect(face.wallCoveringName == task.prefabName,
                $"{face.Owner.Name} at {FaceMiddle(face)} facing {face.GetNormal()} covered, with the roller at {roller.amount}, aimed at {roller.targetBuildingBlock?.Owner.Name} {roller.targetBuildingBlock?.Owner.Position}, standing at {Head.Owner.Position}");
        }
    }

    // A bucket holds a few loads; when it is empty the shop has another.
    static void BuyABucket(string paint)
    {
        Take(Tool.ROLLER);
        OpenShopWith(HouseScreen.instance!.choosePaintButton!);
        Buy(paint);
        ReadOnIfTold();
        PutDownWhatIsHeld();
        Take(Tool.ROLLER);
    }

    static void LoadPaint(string paint)
    {
        PaintBucket? Full() => Stage.FindAll<PaintBucket>()
            .FirstOrDefault(bucket => !bucket.Owner.IsDoomed && bucket.GetAmount() > 0 && PrefabLookup.instance!.GetPrefabName(bucket.Owner.Id) == paint);
        if (Full() is null)
            BuyABucket(paint);
        var bucket = Full()!;
        WalkUpTo(bucket.Owner.Position + new Vector3(0, 0.25f, 0), null);
        Take(Tool.ROLLER);
        ExpectText("Click to get some paint", 10);
        Press(Key.Space);
        var roller = (ToolRoller)Head.tools[Tool.ROLLER];
        WaitUntil(() => roller.amount > 0 && roller.paintingState == ToolBase.ActionState.Idle, 5, "paint on the roller");
    }

    // The spots to look from are measured from the glass, which stands deep in the wall, so they reach past the room's face and
    // clear of what stands under the window.
    const float GlassStandOff = 1.3f;

    /// <summary>Wipes one pane of a window clean by hand.</summary>
    public static void CleanPane(Window pane)
    {
        OpenTheCurtainsBefore(pane);
        LookAt(pane.Owner, pane.cleaningCanvas!.CalculateHierarchyBound().Center, GlassStandOff);
        Take(Tool.HANDS);
        ReadOnIfTold();
        LookAt(pane.Owner, pane.cleaningCanvas!.CalculateHierarchyBound().Center, GlassStandOff);
        TapToClean(pane);
        ReadOnIfTold();
        WipeRows(pane);
        WaitUntil(() => !Head.windowCleaner!.isCleaning && Head.controller.canControl, seconds: 8, what: "the pane done");
        Linger(0.3f);
        ReadOnIfTold();
    }

    // Drawn curtains hang before the glass, so the player draws them open with the hands first.
    static void OpenTheCurtainsBefore(Window pane)
    {
        var window = pane.Owner;
        while (window.Parent is { } parent && !(Window.HasWindowTag(window) && window.Has<Furniture>()))
            window = parent;
        if (Window.GetCurtainOfWindow(window)?.Get<Curtains>() is not { open: false } curtains)
            return;
        // The drawn halves meet in the middle, so the look goes to one of them.
        var cloth = curtains.closedStateColliders.Select(part => part.Bounds).Aggregate((all, one) => all.Including(one));
        var along = cloth.Extents.X > cloth.Extents.Z ? Vector3.UnitX * cloth.Extents.X : Vector3.UnitZ * cloth.Extents.Z;
        var half = cloth.Center + along * 0.5f;
        LookAt(curtains.Owner, half);
        Take(Tool.HANDS);
        ReadOnIfTold();
        LookAt(curtains.Owner, half);
        ExpectText("Tap to open the curtains", 5);
        Press(Key.Space);
        WaitUntil(() => curtains.open, 5, "the curtains open");
        Linger(0.5f);
    }

    /// <summary>Sells a thing with the scanner, answering yes where it asks, and the sell button where it offers only that.</summary>
    public static void SellWithScanner(SceneObject piece)
    {
        var scanner = Head.GetTool<ToolScanner>()!;
        LookAt(piece);
        Take(Tool.SCANNER);
        ReadOnIfTold();
        LookAt(piece);
        WaitUntil(() => scanner.sellTarget is { } target && (target.IsWithin(piece) || piece.IsWithin(target)), 3,
            $"{piece.Name} aimed at with the scanner, not {scanner.sellTarget?.Name}");
        if (HouseScreen.instance!.sellObjectButton?.Owner.Active == true && !IsShowing("Click to sell"))
            Click("SellObjectButton");
        else
        {
            Press(Key.Space);
            Linger(0.3f);
            if (IsShowing("Do you want to sell this item?"))
                Click("Sell");
        }
        WaitUntil(() => !piece.Exists() || piece.IsDoomed || piece.Parent is null, 10, $"{piece.Name} sold");
        Linger(0.5f);
        ReadOnIfTold();
    }

    /// <summary>Takes in a heap with the vacuum cleaner, a cycle at a time.</summary>
    public static void Vacuum(VacuumableObjectsGroup heap)
    {
        var vacuum = Head.GetTool<ToolVacuumCleaner>()!;
        for (var cycle = 0; heap.Exists() && !heap.Owner.IsDoomed && cycle < 8; cycle++)
        {
            var piece = heap.Owner.Children.Select(child => child.Require<Collider>().Bounds.Center)
                .MinBy(point => Vector3.DistanceSquared(point, heap.Owner.Position));
            WalkUpTo(piece, null, distance: 1.4f);
            Take(Tool.VACUUM_CLEANER);
            LookAtPoint(piece);
            ExpectText("Click to start vacuuming", 5);
            Press(Key.Space);
            WaitUntil(() => vacuum.vacuumingState == ToolBase.ActionState.Acting, 2, "the vacuuming begun");
            WaitUntil(() => vacuum.vacuumingState == ToolBase.ActionState.Idle, 6, "the cycle over");
            Linger(0.3f);
            ReadOnIfTold();
        }
    }

    /// <summary>Waters a dry plant with the spray bottle.</summary>
    public static void Water(Plant plant)
    {
        var top = plant.Owner.Position + new Vector3(0, 0.6f, 0);
        LookAt(plant.Owner, top);
        Take(Tool.SPRAY_BOTTLE);
        LookAt(plant.Owner, top);
        ExpectText("Click to start watering", 5);
        Press(Key.Space);
        // A plant turned away from before it is full dries out again, so the spray runs until it is.
        WaitUntil(() => plant.state >= 1, 12, "the plant watered");
        Linger(0.5f);
        ReadOnIfTold();
    }

    /// <summary>Knocks down the wall that a face belongs to with the hammer.</summary>
    public static void Demolish(BuildingBlock face)
    {
        var hammer = Head.GetTool<ToolHammerOfDestruction>()!;
        Take(Tool.HAMMER_OF_DESTRUCTION);
        var aimed = AimAt(face, Tool.HAMMER_OF_DESTRUCTION, () => hammer.buildingBlockScript is { } block && (block == face || face.FindOtherSides()?.Contains(block) == true) ? face : null);
        Expect(aimed, $"the wall {ObjectIdentifier.Of(face.Owner)?.identifier} at {FaceMiddle(face)} facing {face.GetNormal()} aimed at with the hammer, not {hammer.buildingBlockScript?.Owner.Name} {hammer.buildingBlockScript?.type} at {hammer.buildingBlockScript?.Owner.Position}, from {Head.Owner.Position}: {string.Join(" | ", ShownTexts())}");
        Take(Tool.HAMMER_OF_DESTRUCTION);
        ExpectText("Click to demolish", 5);
        Press(Key.Space);
        WaitUntil(() => !face.Exists() || face.Owner.IsDoomed, 6, "the wall down");
        Linger(1);
        ReadOnIfTold();
    }

    /// <summary>
    /// Builds a metre of wall, or a lintel, with the brick trowel: the player looks about the metre until the trowel's green box
    /// stands on it.
    /// </summary>
    public static void Build(BuildWallsTaskData.WallToBuild wall)
    {
        var trowel = Head.GetTool<ToolWallBuilder>()!;
        var along = wall.isHorizontal ? Vector3.UnitX : Vector3.UnitZ;
        var across = wall.isHorizontal ? Vector3.UnitZ : Vector3.UnitX;
        var middle = (wall.position - along * 0.5f) with { Y = FloorUnder(wall.position) };
        bool IsOnIt() => trowel.buildingState == ToolBase.ActionState.Idle && trowel.outlineColor.G > 0.5f && trowel.wallTopInsertion == wall.isWallTop
            && trowel.horizontalWallInsertion == wall.isHorizontal && Vector3.DistanceSquared(trowel.wallInsertionPosition, wall.position) < 0.01f;

        // The floor by the metre for a wall; for a lintel the floor under it, or high up where it will hang.
        float[] heights = wall.isWallTop ? [1.2f, 2.5f, 2.9f, 0] : [0, 1.2f];
        var found = false;
        foreach (var side in (float[])[1, -1])
        {
            var feet = middle + across * side * 1.3f;
            if (!IsStandable(feet))
                continue;
            SetDown(feet);
            Take(Tool.WALL_BUILDER);
            foreach (var height in heights)
            {
                LookAtPoint(middle + across * side * 0.1f + Vector3.UnitY * height, 0.999f);
                if (found = IsOnIt())
                    break;
            }
            if (found)
                break;
        }
        Expect(found, $"the trowel's box on the metre at {wall.position}, but it is on {trowel.wallInsertionPosition} (top {trowel.wallTopInsertion})");
        ExpectText("Click to build", 5);
        Press(Key.Space);
        WaitUntil(() => wall.isBuilt, 6, "the wall built");
        Linger(0.5f);
        ReadOnIfTold();
    }

    /// <summary>Repairs the house's fuse box from in front of it.</summary>
    public static void RepairTheFuseBox()
    {
        var box = EnergyBox.instance ?? throw new InvalidOperationException("The house has no fuse box.");
        Take(Tool.HANDS);
        var front = box.Owner.Position + (box.Owner.Forward with { Y = 0 }).Normalized * 1.1f;
        RepairFuseBox(front with { Y = FloorUnder(box.Owner.Position) });
        ReadOnIfTold();
    }

    /// <summary>
    /// Swaps a thing for a product from the shop, aimed at and bought. A fitting's swap takes the old thing away with the question
    /// agreed to. Plain furniture comes into the hands instead, and a room seldom has a place for both: the player puts it back,
    /// sells the old piece with the scanner, and sets the new one down where that stood, facing the same way.
    /// </summary>
    public static void ReplaceWith(SceneObject old, string product)
    {
        var (spot, front, room) = (old.Position, old.Forward, RoomHolding(old));
        LookAt(old);
        Take(Tool.HANDS);
        ReadOnIfTold();
        LookAt(old);
        OpenShopFor(product);
        Buy(product);
        ConfirmIfAsked();
        if (IsSnappingSomething())
        {
            Press(Key.X);
            WaitUntil(() => !IsSnappingSomething(), 3, $"{product} put back");
            Linger(0.5f);
            SellWithScanner(old);
            // From in front, so that the new piece turns to face the same way.
            var away = ((float[])[1.8f, 2.3f, 2.8f, 1.4f]).FirstOrDefault(distance => IsStandable((spot + front * distance) with { Y = FloorUnder(spot) }), 1.8f);
            WalkUpTo(spot, front, away);
            Take(Tool.HANDS);
            OpenShopFor(product);
            Buy(product);
            PutDownWhatIsHeld(spot, room);
        }
        WaitUntil(() => !old.Exists() || old.IsDoomed, 10, $"{old.Name} replaced by {product}");
        Linger(0.5f);
        SkipAssembly();
        ReadOnIfTold();
    }

    /// <summary>Buys a product and sets it down on the floor of a room, or where the player stands when no room is given.</summary>
    public static void PlaceNew(string product, RoomBounding? room)
    {
        if (room is not null)
        {
            var floor = room.Owner.GetAllInChildren<BuildingBlock>().Where(block => block.type == BuildingBlock.Type.Floor)
                .Select(block => block.surfaceCollider.Bounds.Center).ToList();
            var middle = floor.Aggregate(Vector3.Zero, (sum, point) => sum + point) / floor.Count;
            var spot = floor.MinBy(point => Vector3.DistanceSquared(point, middle));
            WalkUpTo(spot, null, distance: 1.2f);
        }
        Take(Tool.HANDS);
        OpenShopFor(product);
        Buy(product);
        ConfirmIfAsked();
        PutDownWhatIsHeld(room: room);
        SkipAssembly();
    }

    /// <summary>
    /// Buys a door and fits it where the task's ghost stands: carrying it, the player looks about the wall until the door stands
    /// there, and taps.
    /// </summary>
    public static void FitDoor(BuyDoorsTaskData.DoorToBuy door)
    {
        var hands = Head.GetTool<ToolHands>()!;
        var along = door.isHorizontal ? Vector3.UnitX : Vector3.UnitZ;
        var across = door.isHorizontal ? Vector3.UnitZ : Vector3.UnitX;
        var floor = FloorUnder(door.position);
        bool IsThere() => hands.doorSnapper.IsSnapping() && hands.doorSnapper.isDoorInsertionHorizontal == door.isHorizontal
            && Vector3.DistanceSquared(hands.doorSnapper.doorInsertionPosition, door.position) < 0.01f;

        WalkUpTo(door.position with { Y = floor + 1 }, across, distance: 1.5f);
        Take(Tool.HANDS);
        OpenShopFor(door.prefabName);
        Buy(door.prefabName);
        ConfirmIfAsked();
        var found = IsThere();
        foreach (var side in (float[])[1, -1])
        {
            var feet = (door.position + across * side * 1.5f) with { Y = floor };
            if (found || !IsStandable(feet))
                continue;
            SetDown(feet);
            foreach (var shift in (float[])[0, -0.5f, 0.5f, -1, 1])
            {
                LookAtPoint((door.position + along * shift) with { Y = floor + 1 }, 0.999f);
                if (found = IsThere())
                    break;
            }
        }
        Expect(found, $"the door on its place at {door.position}, but it is at {hands.doorSnapper.doorInsertionPosition}");
        Linger(0.3f);
        Press(Key.Space);
        WaitUntil(() => ObjectIdentifier.GetObject(door.identifier) is not null, 5,
            $"the door {door.identifier} fitted, with {string.Join(" | ", ShownTexts())}, the door {(hands.doorSnapper.canBePlaced ? "free" : "blocked")}");
        Linger(0.5f);
        ReadOnIfTold();
    }

    // A kit that comes to be put together is left as it came.
    static void SkipAssembly()
    {
        Linger(0.5f);
        ReadOnIfTold();
        if (!Head.cameraLook.IsLocked())
            return;
        WaitUntil(() => HouseScreen.instance!.cancelOperationButton.Owner.Active, 5, "the cancel button");
        Click(HouseScreen.instance!.cancelOperationButton.Owner);
        WaitUntil(() => !Head.cameraLook.IsLocked(), 10, "the view given back");
        Linger(0.5f);
    }
}
