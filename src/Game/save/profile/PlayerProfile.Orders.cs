namespace FreshCoat.Game;

// Taken and completed orders, and the tutorial, which is three of them.
public sealed partial class PlayerProfile
{
    public const string SECOND_TUTORIAL = "o000b";
    public const string THIRD_TUTORIAL = "o000c";

    public bool hasOffice => !string.IsNullOrEmpty(office);

    IEnumerable<string> namesOfOrdersWaitingForReward =>
        activeOrders.Where(order => order.Value.IsWaitingForReward()).Select(order => order.Key);

    public OrderData? GetFirstOrderWaitingForReward() => GetAllOrdersWaitingForReward().FirstOrDefault();

    /// <summary>An order that the catalogue lacks is listed as null.</summary>
    public List<OrderData?> GetAllOrdersWaitingForReward() =>
        [.. namesOfOrdersWaitingForReward.Select(OrdersStorage.instance.FindOrderDataByName)];

    public int GetNumberOfOrdersWaitingForReward() => namesOfOrdersWaitingForReward.Count();

    /// <summary>Hands a finished order to the operation that pays it, whether or not its time has come. Runs every frame.</summary>
    public void CheckForOrderRewards()
    {
        var queue = GameManager.asynchronousOperationQueue;
        foreach (var (orderName, order) in activeOrders)
        {
            if (order.rewardTime <= 0 || queue.Contains<FinishOrderOperation>())
                continue;
            if (OrdersStorage.instance.FindOrderDataByName(orderName) is { } orderData)
                queue.Add(new FinishOrderOperation(orderData, firstRun: false));
        }
    }

    /// <summary>Starts the special orders over once all are done, and likewise, on their own, the generic ones.</summary>
    public void ResetCompletedOrdersIfNeeded()
    {
        var special = GameManager.orderHandler.specialOrdersByFileName;
        var generic = GameManager.orderHandler.genericOrdersByFileName;
        var open = GameManager.orderHandler.allOrdersByFileName.Values
            .Where(order => order.availableInGame)
            .Select(order => order.fileName)
            .Where(orderName => !completedOrders.Contains(orderName) || activeOrders.ContainsKey(orderName))
            .ToList();

        // An order that an event still locks cannot be done, and must not hold the others back.
        if (!open.Where(special.ContainsKey).Except(GetLockedOrders()).Any())
        {
            completedOrders.RemoveAll(special.ContainsKey);
            completedAllOrdersCount++;
        }

        if (!open.Except(special.Keys).Any(generic.ContainsKey))
            completedOrders.RemoveAll(generic.ContainsKey);
    }

    public void RemoveDisabledOrders()
    {
        if (GameManager.orderHandler is not { } handler)
            return;

        foreach (var orderName in activeOrders.Keys.ToList())
        {
            if (handler.allOrdersByFileName.GetValueOrDefault(orderName) is not { disabled: false })
                activeOrders.Remove(orderName);
        }
    }

    public bool IsInTutorial() => !hasOffice && activeOrders.ContainsKey(GetCurrentTutorialLevel());

    /// <summary>Empty once the player has an office.</summary>
    public string GetCurrentTutorialLevel() =>
        hasOffice ? ""
        : activeOrders.ContainsKey(THIRD_TUTORIAL) ? THIRD_TUTORIAL
        : activeOrders.ContainsKey(SECOND_TUTORIAL) ? SECOND_TUTORIAL
        : FIRST_TUTORIAL;

    /// <summary>Empty once the last tutorial order is completed.</summary>
    public string GetNextTutorialLevel() =>
        completedOrders.Contains(THIRD_TUTORIAL) ? ""
        : completedOrders.Contains(SECOND_TUTORIAL) ? THIRD_TUTORIAL
        : completedOrders.Contains(FIRST_TUTORIAL) ? SECOND_TUTORIAL
        : FIRST_TUTORIAL;
}
