/*
 * Loads the house of each order and compares it with what the order's tasks say. Run goes through
 * the orders and their continuations, and Check gathers the problems of one order while its house
 * stands in the scene: rooms and counters first, then FaultsOf for each task, then the texts.
 * Objects are looked up in the loaded house, so these steps must come before the scene is
 * unloaded. Check throws its problems together, and the report's Try records them under the
 * order's name.
 */
namespace FreshCoat.Dev;

/// <summary>
/// Every order loads its house as the game does and finds it as it says: each counted task's objects in its room and under its
/// room's name, every object and wall face that a task names, every product that it asks for on sale, nothing done yet, and
/// identifiers that keep the rules by which the game tells an order's objects apart.
/// </summary>
sealed class OrderCheck : IContentCheck
{
    public void Run(ContentReport report)
    {
        GameManager.assetBundleHandler.Init();
        var catalogue = Bundles.Data.Load<OrdersStorage>(nameof(OrdersStorage)) ?? throw new InvalidDataException("There are no orders.");
        foreach (var order in OrdersStorage.WithContinuations(catalogue.orders.Concat(catalogue.genericOrders)))
        {
            // Try catches what Check throws, so one broken order does not stop the rest, and the
            // count below rises either way.
            report.Try($"Order \"{order.fileName}\"", () => Check(catalogue, order));
            report.Counts["orders"]++;
        }
        if (!catalogue.orders.Exists(order => order.availableInGame))
            report.Problems.Add("No special order is offered, so the mailbox would start the lists over at the first payout.");
    }

    static void Check(OrdersStorage catalogue, OrderData order)
    {
        HouseScene.OpenEmpty();
        var loader = new HouseDataLoader(null);
        if (!loader.InitFromJsonString(Bundles.Data.Load<string>(order.fileName)))
            throw new InvalidDataException("Its house has no file.");
        var load = Routine.Start(loader.LoadData());
        Play.Until(() => load.IsDone);

        List<string> problems = [];
        var names = OrderData.FindRoomNames() ?? [];
        // Counted on the untouched house, so what is left to do must equal the full count that the
        // task states.
        var left = catalogue.CalculateTaskCountersForObjects(House.instance!.objectsForTaskCounters, order);
        foreach (var task in order.tasks)
        {
            // An index past the end gives null, which the next test reports as a mismatch: with
            // three names, index 3 has no room.
            var room = task.roomIndex < names.Length ? names[task.roomIndex] : null;
            // Index 0 is exempt from the comparison of names, as it is from the room texts in
            // MissingTexts.
            if (task.roomIndex > 0 && room != task.roomName)
                problems.Add($"{task.type} names room {task.roomIndex} \"{task.roomName}\", which is \"{room}\".");
            if (task is CounterTaskData counted && left.GetCounterFor(task.type, task.roomIndex) != counted.count)
                problems.Add($"{task.type} in room {task.roomIndex} counts {counted.count}, and the house has {left.GetCounterFor(task.type, task.roomIndex)}.");
            // FaultsOf is lazy in part, and AddRange runs it to its end here, while the house is
            // still loaded.
            problems.AddRange(FaultsOf(task));
        }
        if (order.tasks.Count == 0)
            problems.Add("It has no task.");
        problems.AddRange(MissingTexts(order, names));

        // Unloading comes before the throw, so that an order with problems does not leave its
        // house standing for the next one.
        Stage.Unload(Stage.ActiveScene);
        Play.Frames();
        if (problems.Count > 0)
            throw new InvalidDataException(string.Join('\n', problems));
    }

    /// <summary>What the mailbox, the archive and the congratulations say of the order, its client and its rooms, in English.</summary>
    static IEnumerable<string> MissingTexts(OrderData order, string[] rooms)
    {
        // The character's number is padded to three digits, so index 7 asks for character_007.
        // Unnamed rooms and the backyard need no text.
        string[] keys =
        [
            $"orders/{order.fileName}#title", $"orders/{order.fileName}#description", $"orders/{order.fileName}#congratulations",
            $"characters/character_{order.characterIndex:D3}#name",
            .. rooms.Skip(1).Where(name => name.Length > 0 && name != RoomBounding.BACKYARD).Select(RoomKey),
        ];
        // Distinct comes after RoomKey, so "Bedroom 1" and "Bedroom 2" share one key and a missing
        // text is told once.
        return keys.Distinct().Where(key => !Translations.Source.Terms.ContainsKey(key)).Select(key => $"There is no English text \"{key}\".");
    }

    // "Bedroom 2" is told by the text of "Bedroom", which takes the number.
    static string RoomKey(string room) =>
        "rooms/" + (room.LastIndexOf(' ') is > 0 and var space && room[(space + 1)..].All(char.IsAsciiDigit) ? room[..space] : room);

    /// <summary>What a task names that the loaded house or the shop lacks, or that is done before the player starts.</summary>
    public static IEnumerable<string> FaultsOf(OrderTaskData task) => task switch
    {
        FurnishTaskData furnish => FaultsOf(furnish),
        CoverWallsTaskData cover => [.. ProductFaults(cover.prefabName, "cover with"), .. FacesMissing(cover.walls), .. None(cover.walls, "face to cover"),
            .. cover.walls.Where(cover.IsWallCovered).Select(face => $"The face \"{face}\" wears \"{cover.prefabName}\" already.")],
        DemolishTaskData demolish => [.. FacesMissing(demolish.walls), .. None(demolish.walls, "wall to knock down")],
        BuildWallsTaskData build => [.. build.wallsToAdd.Where(wall => wall.isBuilt).Select(wall => $"The wall to build at {wall.position} stands already."),
            .. None(build.wallsToAdd, "wall to build")],
        BuyDoorsTaskData doors => [.. doors.doorsToBuy.SelectMany(door => ProductFaults(door.prefabName, "fit")),
            .. doors.doorsToBuy.Where(door => door.isPlaced).Select(door => $"The door \"{door.identifier}\" is fitted already."), .. None(doors.doorsToBuy, "door to fit")],
        _ => [],
    };

    /// <summary>
    /// Items to remove must be in the house already, items to add must not be, and slots to mount
    /// on must exist. The counts are compared last, because the loops say nothing about a list that
    /// is empty or too short.
    /// </summary>
    static IEnumerable<string> FaultsOf(FurnishTaskData task)
    {
        foreach (var entry in task.furnitureToRemove)
        {
            if (ObjectIdentifier.GetObject(entry.objectIdentifier) is null)
                yield return $"Nothing answers to \"{entry.objectIdentifier}\".";
            if (!OrderIdentifier.Parse(entry.objectIdentifier).isOrders)
                yield return $"\"{entry.objectIdentifier}\" is too long for an order's identifier.";
            // Asked only of Remove. A Replace may name an item whose identifier says that it stays
            // with the house.
            if (task.action == FurnishTaskData.Action.Remove && OrderIdentifier.Parse(entry.objectIdentifier).staysWithHouse)
                yield return $"\"{entry.objectIdentifier}\" is to be sold, but an identifier of its length cannot be.";
        }
        foreach (var entry in task.furnitureToAdd)
        {
            foreach (var fault in ProductFaults(entry.prefabName, $"{task.action}".ToLowerInvariant()))
                yield return fault;
            // The kind of an identifier is told by its form, so a wrong one is caught without the
            // item being in the house.
            if (OrderIdentifier.Parse(entry.objectIdentifier).kind != OrderIdentifier.Kind.Furniture)
                yield return $"\"{entry.objectIdentifier}\" names a new item, which takes an identifier of {OrderIdentifier.FURNITURE_LENGTH} characters.";
            // An object that already answers to this identifier would be taken for the new item
            // before the player has bought anything.
            if (ObjectIdentifier.GetObject(entry.objectIdentifier) is not null)
                yield return $"\"{entry.objectIdentifier}\" is in the house before the player has put it there.";
        }
        foreach (var slot in task.mountingSlots.Where(slot => ObjectIdentifier.GetObject(slot.objectIdentifier) is null))
            yield return $"There is no slot \"{slot.objectIdentifier}\" to mount on.";
        // Replacing needs as many products as items: two removed and one added is a fault.
        // Mounting is held to the same rule against its slots.
        if (task.action == FurnishTaskData.Action.Replace && task.furnitureToAdd.Count != task.furnitureToRemove.Count)
            yield return $"It replaces {task.furnitureToRemove.Count} items with {task.furnitureToAdd.Count} products.";
        if (task.action == FurnishTaskData.Action.Mount && task.furnitureToAdd.Count != task.mountingSlots.Count)
            yield return $"It mounts {task.furnitureToAdd.Count} products on {task.mountingSlots.Count} slots.";
        // Equal counts pass the tests above even at 0 and 0, so a task with nothing to do is
        // caught here.
        if (task.GetMaxProgress() == 0)
            yield return $"The {task.action} task names nothing.";
    }

    /// <summary>A product that a task asks the player to buy must be one that the shop sells.</summary>
    static IEnumerable<string> ProductFaults(string name, string verb)
    {
        var catalogue = FurnitureDataStorage.instance;
        if (catalogue.GetFurnitureData(name) is not { } product)
            return [$"It asks the player to {verb} \"{name}\", which is no product."];
        // Whether a product is sold is asked of its main variant, so a colour variant counts as
        // sold when its main variant has an index of 0 or more and regular status. A main variant
        // that is not found fails the pattern too, and is reported as not sold.
        return catalogue.GetFurnitureData(product.mainVariantName) is { index: >= 0, status: FurnitureData.Status.Regular }
            ? []
            : [$"It asks the player to {verb} \"{name}\", which the shop does not sell."];
    }

    /// <summary>
    /// An identifier fails both when nothing answers to it and when the object that answers is no
    /// building block.
    /// </summary>
    static IEnumerable<string> FacesMissing(List<string> faces) =>
        faces.Where(face => ObjectIdentifier.GetObject(face)?.Get<BuildingBlock>() is null).Select(face => $"No wall face answers to \"{face}\".");

    /// <summary>
    /// The checks of single entries pass an empty list without a word, so callers add this one to
    /// report it.
    /// </summary>
    static IEnumerable<string> None<T>(List<T> items, string what) => items.Count == 0 ? [$"It has no {what}."] : [];
}
