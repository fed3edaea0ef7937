namespace FreshCoat.Game;

/// <summary>
/// A tablet page that lists orders, one letter a row, each opening in the letter window. The list is made afresh when an order's
/// reward comes and drawn again in a new language.
/// </summary>
public abstract class OrderListTab : Component
{
    public required MailboxMessageWindow mailboxMessageWindow { get; init; }

    public List<OrderItem>? orderItems { get; protected set; }

    protected abstract VirtualList scrollView { get; }

    /// <summary>Takes the page's orders from the profile.</summary>
    public abstract void InitData();

    public void Refresh()
    {
        InitData();
        scrollView.SetCount(GetScrollViewItemsCount());
        scrollView.Redraw();
    }

    public int GetScrollViewItemsCount() => orderItems?.Count ?? 0;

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

    public void OnLocalizeEvent() => scrollView.Redraw();

    protected override void OnStart()
    {
        InitData();
        scrollView.Initialize(GetScrollViewItemsCount(), OnGetOrderItemByIndex);
        UntilDestroyed.OnLanguageChanged(OnLocalizeEvent);
        UntilDestroyed.OnEvent<OrderRewardEvent>(OnOrderReward);
    }
}
