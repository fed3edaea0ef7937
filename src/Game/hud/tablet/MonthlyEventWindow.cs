/*
 * Shows an event's orders as a chain in which each order unlocks the one after it. OnStart has
 * InitData read the event and its orders, then hands the list a count and a callback that builds
 * the rows. Each redraw asks the profile again which orders are completed, while the orders
 * themselves and completedCount stay as InitData left them. Show and Hide also take the tablet's
 * screen and give it back, with hasTakenScreen keeping the two in step.
 */
namespace FreshCoat.Game;

/// <summary>
/// The running event's chain of orders: the completed ones ticked, the next one open to read and take, the rest greyed out and
/// nameless. The list is read once, when the window starts.
/// </summary>
public sealed class MonthlyEventWindow : MobileWindow
{
    const float LOCKED_ALPHA = 0.4f;
    const string LOCKED_TEXT = "...";

    /// <summary>
    /// Seconds after showing at which the list is moved to the next order, once for each delay.
    /// </summary>
    static readonly float[] SCROLL_DELAYS = [0.1f, 0.25f, 0.5f];

    public required VirtualList ordersScrollView { get; init; }

    public required MailboxMessageWindow mailboxMessageWindow { get; init; }

    public required TextLabel headerText { get; init; }

    public required Image headerIconImage { get; init; }

    public List<OrderItem>? orderItems { get; private set; }

    /// <summary>
    /// Doubles as the row to scroll to: with the first three orders completed it is 3, the index of
    /// the fourth.
    /// </summary>
    public int completedCount { get; private set; }

    /// <summary>
    /// Empty until InitData finds a running event, which is how OnLocalizeEvent knows whether there
    /// is a header to translate.
    /// </summary>
    public string eventName { get; private set; } = "";

    bool hasTakenScreen;

    public void InitData()
    {
        // Without a profile or a running event orderItems stays null, and the list starts with no
        // rows.
        if (GameManager.playerData?.profile is not { } profile || profile.GetActiveEventName() is not { Length: > 0 } running)
            return;

        eventName = running;
        // Completed orders must be included: they are the ticked rows, and the lock on each row
        // depends on the order before it.
        orderItems = GameManager.orderHandler.GetOrdersForPlayer(profile, mainOrdersLimit: null, genericOrdersLimit: 0, eventName, includeCompleted: true, includeAllContinuations: false);
        completedCount += orderItems.Count(item => profile.completedOrders.Contains(item.name));
        if (headerIconImage.Sprite is null)
        {
            headerIconImage.Sprite = GameManager.assetBundleHandler.LoadAsset<Sprite>(BundleNames.UNCOMPRESSED, "icon_" + eventName);
            TranslateHeader();
        }
    }

    public int GetScrollViewItemsCount() => orderItems?.Count ?? 0;

    public SceneObject? OnGetOrderItemByIndex(VirtualList list, int index)
    {
        if (orderItems is null || index < 0 || index >= orderItems.Count || GameManager.playerData?.profile is not { } profile)
            return null;

        var item = orderItems[index];
        var done = profile.completedOrders.Contains(item.name);
        // The first order is never locked. Of five orders with the first two completed, rows 0 and
        // 1 are done, row 2 is open, and rows 3 and 4 are locked.
        var locked = index > 0 && !profile.completedOrders.Contains(orderItems[index - 1].name);
        var row = list.NewRow(OrderElement.TEMPLATE);
        var element = row.Require<OrderElement>();
        element.canvasGroup?.Alpha = locked ? LOCKED_ALPHA : 1;
        element.FitCharacterName(item);
        if (locked)
        {
            // Every label is overwritten, since a recycled row still holds the words of another
            // order.
            LocalizationUtils.SetText(element.titleText, LOCKED_TEXT);
            LocalizationUtils.SetText(element.descriptionText, "");
            LocalizationUtils.SetText(element.rewardText, "");
            LocalizationUtils.SetText(element.characterText, LOCKED_TEXT);
        }
        else
        {
            LocalizationUtils.SetText(element.titleText, OrderTexts.Title(item));
            LocalizationUtils.SetText(element.descriptionText, OrderTexts.FlatDescription(item));
            LocalizationUtils.SetText(element.rewardText, OrderTexts.RowReward(item));
        }
        element.thumbnailImage.Color = locked ? Color.Black : Color.White;
        // The name is left out for a locked row, or it would replace the placeholder written
        // above.
        element.ShowClient(item, withName: !locked);

        var isOpen = !locked && !done;
        // A null handler also silences the thumbnail, which stays visible when the open button is
        // hidden.
        element.OpenOnClick(isOpen ? () => mailboxMessageWindow.OrderItem(item).Show() : null);
        element.openButton.Owner.Active = isOpen;
        element.arrowIcon?.Owner.Active = locked;
        // A completed order that follows an uncompleted one counts as locked and gets the arrow,
        // not the tick.
        element.completedIcon?.Owner.Active = done && !locked;
        row.Active = true;
        return row;
    }

    public void OnLocalizeEvent()
    {
        ordersScrollView.Redraw();
        if (eventName.Length > 0)
            TranslateHeader();
    }

    public override void Show()
    {
        // A second call while visible must not take the screen again, as Hide gives it back only
        // once.
        if (isVisible)
            return;

        base.Show();
        TabletViews.TakeScreen();
        hasTakenScreen = true;
        // The list is initialized in OnStart; before that there is nothing to redraw or scroll.
        if (!ordersScrollView.IsInitialized)
            return;

        ordersScrollView.Redraw();
        foreach (var delay in SCROLL_DELAYS)
            Tween.DelayAction(Owner, delay, () => ordersScrollView.MoveTo(completedCount));
    }

    // Hidden once as it starts, at each house load; that must not undo what a tutorial holds.
    public override void Hide()
    {
        if (!isVisible)
            return;

        base.Hide();
        if (hasTakenScreen)
            TabletViews.GiveScreenBack();
        hasTakenScreen = false;
    }

    /// <summary>
    /// An event missing from eventNames falls back to the general "Event" text.
    /// </summary>
    void TranslateHeader() =>
        LocalizationUtils.SetText(headerText, LocalizationUtils.GetTranslation(GameManager.eventNames.GetValueOrDefault(eventName, "Event")));

    protected override void OnStart()
    {
        base.OnStart();
        // Must come before Initialize, which is given the number of orders as it stands at that
        // moment.
        InitData();
        ordersScrollView.Initialize(GetScrollViewItemsCount(), OnGetOrderItemByIndex);
        UntilDestroyed.OnLanguageChanged(OnLocalizeEvent);
    }
}
