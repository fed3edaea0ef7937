namespace FreshCoat.Game;

/// <summary>The tablet's page of completed orders, the latest first. Their letters have no Accept button.</summary>
public sealed class ArchiveTab : Component
{
    public required VirtualList archiveScrollView { get; init; }

    public required MailboxMessageWindow mailboxMessageWindow { get; init; }

    public List<OrderItem>? orderItems { get; private set; }

    public void InitData()
    {
        if (GameManager.playerData?.profile is { } profile)
            orderItems = GameManager.orderHandler.GetCompletedOrdersForPlayer(profile);
    }

    public int GetScrollViewItemsCount() => orderItems?.Count ?? 0;

    /// <summary>As a mailbox row, but the new badge is left as it was.</summary>
    public SceneObject? OnGetOrderItemByIndex(VirtualList list, int index)
    {
        if (orderItems is null || index < 0 || index >= orderItems.Count || GameManager.playerData?.profile is null)
            return null;

        var (item, row) = (orderItems[index], list.NewRow(OrderElement.TEMPLATE));
        var element = row.Require<OrderElement>();
        element.ShowOrder(item);
        element.OpenOnClick(() => mailboxMessageWindow.OrderItem(item).Show());
        row.Active = true;
        return row;
    }

    public void OnOrderReward(OrderRewardEvent message)
    {
        InitData();
        archiveScrollView.SetCount(GetScrollViewItemsCount());
        archiveScrollView.Redraw();
    }

    public void OnLocalizeEvent() => archiveScrollView.Redraw();

    protected override void OnStart()
    {
        InitData();
        archiveScrollView.Initialize(GetScrollViewItemsCount(), OnGetOrderItemByIndex);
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
