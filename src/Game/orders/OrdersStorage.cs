namespace FreshCoat.Game;

/// <summary>The catalogue of orders. A continuation is in neither list, but belongs to its parent.</summary>
public sealed class OrdersStorage
{
    static readonly OrdersStorage empty = new();

    /// <summary>Empty in a tool that has not started the game.</summary>
    public static OrdersStorage instance { get => (field ??= GameManager.instance?.ordersStorage) ?? empty; internal set; }

    /// <summary>The special orders.</summary>
    public List<OrderData> orders { get; init; } = [];

    public List<OrderData> genericOrders { get; init; } = [];

    /// <summary>Each order followed by its continuations, but not by theirs.</summary>
    public static IEnumerable<OrderData> WithContinuations(IEnumerable<OrderData> parents) =>
        parents.SelectMany(order => order.continuations.Prepend(order));

    public OrderData? FindOrderDataByName(string? orderName) =>
        WithContinuations(orders.Concat(genericOrders)).FirstOrDefault(order => order.fileName == orderName);

    /// <summary>Without a list, every object of the open scenes is looked at. The order, if given, caps the dry plants.</summary>
    public TaskCounters CalculateTaskCountersForObjects(IReadOnlyList<SceneObject>? objects, OrderData? orderData)
    {
        // TODO: find each object's room and kind, and count it.
        return new TaskCounters();
    }
}
