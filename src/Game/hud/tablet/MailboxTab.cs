namespace FreshCoat.Game;

/// <summary>The tablet's page of the orders the player may take now: a new one first, then three more, then one generic.</summary>
public sealed class MailboxTab : OrderListTab
{
    public required VirtualList mailboxScrollView { get; init; }

    protected override VirtualList scrollView => mailboxScrollView;

    public override void InitData()
    {
        if (GameManager.playerData?.profile is not { } profile)
            return;

        profile.ResetCompletedOrdersIfNeeded();
        orderItems = GameManager.orderHandler.GetMailboxOrders(profile);
    }

    protected override void ShowBadge(OrderElement element, OrderItem item) => element.newBadge?.Active = item.markedAsNew;
}
