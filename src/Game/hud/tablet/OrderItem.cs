namespace FreshCoat.Game;

// TODO: the mailbox and archive card of an order.
public sealed class OrderItem
{
    /// <summary>Not yet worked out.</summary>
    const int UNKNOWN = -1;

    public required OrderData orderData { get; init; }

    /// <summary>The order's file name.</summary>
    public string name => orderData.fileName;

    public float requiredMoney => field = field == UNKNOWN ? OrderRequirementsCalculator.CalculateRequiredMoney(orderData) : field;

    public int requiredCoins => field = field == UNKNOWN ? OrderRequirementsCalculator.CalculateRequiredCoins(orderData, out _) : field;

    public static OrderItem FromOrderData(OrderData order) => new() { orderData = order };
}
