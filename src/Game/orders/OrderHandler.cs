namespace FreshCoat.Game;

/// <summary>Knows the orders by name, and which of them is being played.</summary>
public sealed partial class OrderHandler
{
    public Dictionary<string, OrderData> allOrdersByFileName { get; } = [];

    public Dictionary<string, OrderData> specialOrdersByFileName { get; } = [];

    public Dictionary<string, OrderData> genericOrdersByFileName { get; } = [];

    /// <summary>The order whose house is loaded.</summary>
    public OrderData? orderData { get; internal set; }

    public void Init()
    {
        Index(OrdersStorage.instance.orders, specialOrdersByFileName);
        Index(OrdersStorage.instance.genericOrders, genericOrdersByFileName);

        // TODO: listen for loaded levels, and make their order the current one.
    }

    public bool IsCurrentOrderTimeLimited() => orderData is { timeLimit: > 0 };

    // TODO: whether the current order allows it.
    public bool CanPerformFurnishTask(FurnishTaskData.Action action, SceneObject target) => true;

    void Index(List<OrderData> orders, Dictionary<string, OrderData> byFileName)
    {
        foreach (var order in OrdersStorage.WithContinuations(orders))
            allOrdersByFileName[order.fileName] = byFileName[order.fileName] = order;
    }
}
