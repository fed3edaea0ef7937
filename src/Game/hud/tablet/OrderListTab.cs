namespace FreshCoat.Game;

/// <summary>
/// A tablet page that lists orders, one letter a row, each opening in the letter window. The list is made afresh when an order's
/// reward comes and drawn again in a new language.
/// </summary>
public abstract class OrderListTab : TabletListTab
{
    public required MailboxMessageWindow mailboxMessageWindow { get; init; }

    public List<OrderItem>? orderItems { get; protected set; }

    protected override int rowCount => GetScrollViewItemsCount();

    public int GetScrollViewItemsCount() => orderItems?.Count ?? 0;

    protected override SceneObject? RowAt(VirtualList list, int row) => OnGetOrderItemByIndex(list, row);

    public SceneObject? OnGetOrderItemByIndex(VirtualList list, int index)
    {
        if (orderItems is null || index < 0 || index >= orderItems.Count || GameManager.playerData?.profile is null)
            return null;

        var (item, row) = (orderItems[index], list.NewRow(OrderElement.TEMPLATE));
        var element = row.Require<OrderElement>();
        element.ShowOrder(item);
        ShowBadge(element, item);
        element.OpenOnClick(() => mailboxMessageWindow.OrderItem(item).Show());
        row.Active = true;
        return row;
    }

    /// <summary>What the row's new badge shows; a page that leaves it as it was does nothing.</summary>
    protected virtual void ShowBadge(OrderElement element, OrderItem item)
    {
    }

    public void OnOrderReward(OrderRewardEvent message) => Refresh();

    protected override void OnStart()
    {
        base.OnStart();
        UntilDestroyed.OnEvent<OrderRewardEvent>(OnOrderReward);
    }
}
