namespace FreshCoat.Dev;

/// <summary>
/// Every order loads its house as the game does and finds it as it says: each counted task's objects in its room and under its
/// room's name, nothing done yet, and identifiers that keep the rules by which the game tells an order's objects apart.
/// </summary>
sealed class OrderCheck : IContentCheck
{
    public void Run(ContentReport report)
    {
        GameManager.assetBundleHandler.Init();
        var catalogue = Bundles.Data.Load<OrdersStorage>(nameof(OrdersStorage)) ?? throw new InvalidDataException("There are no orders.");
        foreach (var order in OrdersStorage.WithContinuations(catalogue.orders.Concat(catalogue.genericOrders)))
        {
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
        var left = catalogue.CalculateTaskCountersForObjects(House.instance!.objectsForTaskCounters, order);
        foreach (var task in order.tasks)
        {
            var room = task.roomIndex < names.Length ? names[task.roomIndex] : null;
            if (task.roomIndex > 0 && room != task.roomName)
                problems.Add($"{task.type} names room {task.roomIndex} \"{task.roomName}\", which is \"{room}\".");
            if (task is CounterTaskData counted && left.GetCounterFor(task.type, task.roomIndex) != counted.count)
                problems.Add($"{task.type} in room {task.roomIndex} counts {counted.count}, and the house has {left.GetCounterFor(task.type, task.roomIndex)}.");
            if (task is FurnishTaskData furnish)
                CheckItems(furnish, problems);
        }
        if (order.tasks.Count == 0)
            problems.Add("It has no task.");
        problems.AddRange(MissingTexts(order, names));

        Stage.Unload(Stage.ActiveScene);
        Play.Frames();
        if (problems.Count > 0)
            throw new InvalidDataException(string.Join('\n', problems));
    }

    /// <summary>What the mailbox, the archive and the congratulations say of the order, its client and its rooms, in English.</summary>
    static IEnumerable<string> MissingTexts(OrderData order, string[] rooms)
    {
        string[] keys =
        [
            $"orders/{order.fileName}#title", $"orders/{order.fileName}#description", $"orders/{order.fileName}#congratulations",
            $"characters/character_{order.characterIndex:D3}#name",
            .. rooms.Skip(1).Where(name => name.Length > 0 && name != RoomBounding.BACKYARD).Select(RoomKey),
        ];
        return keys.Distinct().Where(key => !Translations.Source.Terms.ContainsKey(key)).Select(key => $"There is no English text \"{key}\".");
    }

    // "Bedroom 2" is told by the text of "Bedroom", which takes the number.
    static string RoomKey(string room) =>
        "rooms/" + (room.LastIndexOf(' ') is > 0 and var space && room[(space + 1)..].All(char.IsAsciiDigit) ? room[..space] : room);

    static void CheckItems(FurnishTaskData task, List<string> problems)
    {
        foreach (var entry in task.furnitureToRemove)
        {
            if (ObjectIdentifier.GetObject(entry.objectIdentifier) is null)
                problems.Add($"Nothing answers to \"{entry.objectIdentifier}\".");
            if (entry.objectIdentifier.Length >= OrderHandler.ORDER_IDENTIFIER_LIMIT)
                problems.Add($"\"{entry.objectIdentifier}\" is too long for an order's identifier.");
            if (task.action == FurnishTaskData.Action.Remove && entry.objectIdentifier.Length > OrderHandler.OPEN_IDENTIFIER_LENGTH)
                problems.Add($"\"{entry.objectIdentifier}\" is to be sold, but an identifier of its length cannot be.");
        }
    }
}
