namespace FreshCoat.Game;

/// <summary>An order as the mailbox, the archive and the event window list it. Its estimated costs are worked out once, when first asked.</summary>
public sealed class OrderItem
{
    /// <summary>Not yet worked out.</summary>
    const int UNKNOWN = -1;

    float requiredMoneyValue = UNKNOWN;
    int requiredCoinsValue = UNKNOWN;

    public required OrderData sourceOrderData { get; init; }

    /// <summary>The client; none for an order whose client is not in the list.</summary>
    public CharacterData? characterData { get; init; }

    /// <summary>The order's file name, which is also its house's.</summary>
    public string name => sourceOrderData.fileName;

    public float rewardMoney => sourceOrderData.rewardMoney;

    public int rewardCoins => sourceOrderData.rewardCoins;

    /// <summary>In seconds; 0 or less for none.</summary>
    public int timeLimit => sourceOrderData.timeLimit;

    public bool markedAsNew => sourceOrderData.markedAsNew;

    /// <summary>Shared with the order.</summary>
    public List<OrderTaskData> tasks => sourceOrderData.tasks;

    public float requiredMoney => requiredMoneyValue >= 0 ? requiredMoneyValue : requiredMoneyValue = OrderRequirementsCalculator.CalculateRequiredMoney(sourceOrderData);

    public int requiredCoins => requiredCoinsValue != UNKNOWN ? requiredCoinsValue : requiredCoinsValue = OrderRequirementsCalculator.CalculateRequiredCoins(sourceOrderData, out _);

    public void ClearRequirementsCache() => (requiredMoneyValue, requiredCoinsValue) = (UNKNOWN, UNKNOWN);

    public static OrderItem FromOrderData(OrderData order) => new()
    {
        sourceOrderData = order,
        characterData = GameManager.instance is null ? null : CharacterDataList.instance.GetCharacterData(order.characterIndex),
    };
}
