namespace FreshCoat.Game;

/// <summary>The tablet's page of the orders the player may take now: a new one first, then three more, then one generic.</summary>
public sealed class MailboxTab : Component
{
    const int MAIN_ORDERS = 3;
    const int GENERIC_ORDERS = 1;

    public required VirtualList mailboxScrollView { get; init; }

    public required MailboxMessageWindow mailboxMessageWindow { get; init; }

    public List<OrderItem>? orderItems { get; private set; }

    public void InitData()
    {
        if (GameManager.playerData?.profile is not { } profile)
            return;

        profile.ResetCompletedOrdersIfNeeded();
        orderItems = GameManager.orderHandler.GetOrdersForPlayer(profile, MAIN_ORDERS, GENERIC_ORDERS, null, includeCompleted: false, includeAllContinuations: false);
    }

    public void Refresh()
    {
        InitData();
        mailboxScrollView.SetCount(GetScrollViewItemsCount());
        mailboxScrollView.Redraw();
    }

    public int GetScrollViewItemsCount() => orderItems?.Count ?? 0;

    public SceneObject? OnGetOrderItemByIndex(VirtualList list, int index)
    {
        if (orderItems is null || index < 0 || index >= orderItems.Count || GameManager.playerData?.profile is null)
            return null;

        var (item, row) = (orderItems[index], list.NewRow(OrderElement.TEMPLATE));
        var element = row.Require<OrderElement>();
        element.ShowOrder(item);
        element.newBadge?.Active = item.markedAsNew;
        element.OpenOnClick(() => mailboxMessageWindow.OrderItem(item).Show());
        row.Active = true;
        return row;
    }

    public void OnOrderReward(OrderRewardEvent message) => Refresh();

    public void OnLocalizeEvent() => mailboxScrollView.Redraw();

    protected override void OnStart()
    {
        InitData();
        mailboxScrollView.Initialize(GetScrollViewItemsCount(), OnGetOrderItemByIndex);
        Translations.Changed += OnLocalizeEvent;
        if (EventManager.instance is not null)
            EventManager.Subscribe<OrderRewardEvent>(OnOrderReward);
    }

    protected override void OnDestroy()
    {
        Translations.Changed -= OnLocalizeEvent;
        EventManager.Unsubscribe<OrderRewardEvent>(OnOrderReward);
    }
}
