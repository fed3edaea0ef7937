namespace FreshCoat.Game;

/// <summary>Knows the orders by name, which of them is being played, and which ones the mailbox offers.</summary>
public sealed partial class OrderHandler
{
    const int CAPACITY = 200;
    const float REMINDER_DELAY = 0.5f;

    // The mailbox offers a new special order, three more of them and one generic order.
    const int MAILBOX_SPECIAL_ORDERS = 3, MAILBOX_GENERIC_ORDERS = 1;

    public Dictionary<string, OrderData> allOrdersByFileName { get; } = new(CAPACITY);

    public Dictionary<string, OrderData> specialOrdersByFileName { get; } = new(CAPACITY);

    public Dictionary<string, OrderData> genericOrdersByFileName { get; } = new(CAPACITY);

    /// <summary>The order whose house is loaded.</summary>
    public OrderData? orderData { get; private set; }

    public OrdersStorage ordersStorage { get; private set; } = OrdersStorage.instance;

    public void Init()
    {
        ordersStorage = OrdersStorage.instance;
        Index(ordersStorage.orders, specialOrdersByFileName);
        Index(ordersStorage.genericOrders, genericOrdersByFileName);
        if (EventManager.instance is not null)
            EventManager.Subscribe<LevelLoadedEvent>(OnLevelLoaded);
    }

    /// <summary>The order of the house just loaded becomes the current one; the one before hears that its level has ended.</summary>
    public void OnLevelLoaded(LevelLoadedEvent message)
    {
        orderData?.OnLevelEnded();
        orderData = House.instance is { } house ? allOrdersByFileName.GetValueOrDefault(house.houseName) : null;
        orderData?.OnLevelLoaded();
        if (House.instance is { } loaded)
            ShowContinueOrderInformationIfPlayerIsInOffice(loaded);
    }

    /// <summary>In the office, reminds the player of the first order still being worked on.</summary>
    public void ShowContinueOrderInformationIfPlayerIsInOffice(House house)
    {
        var profile = GameManager.playerData?.profile;
        if (profile is not { hasOffice: true } || house.houseName != profile.office || profile.activeOrders.Count == 0)
            return;
        if (profile.activeOrders.FirstOrDefault(order => order.Value.rewardTime == 0) is not { Key: { } name }
            || allOrdersByFileName.GetValueOrDefault(name) is not { } open)
            return;

        Tween.DelayAction(house.Owner, REMINDER_DELAY, () =>
        {
            var changeLog = WindowManager.instance?.changeLogWindow;
            if (GameManager.showChangeLogOnLevelLoad || changeLog?.isVisible == true)
                changeLog?.OnHide(() => Remind(open), runOnce: true);
            else
                Remind(open);
        });
    }

    /// <summary>At most one new special order, then the special orders, then the generic ones, within their limits (null for none).</summary>
    public List<OrderItem> GetOrdersForPlayer(
        PlayerProfile playerProfile, int? mainOrdersLimit, int? genericOrdersLimit, string? eventName, bool includeCompleted, bool includeAllContinuations)
    {
        List<OrderItem> items = [];
        var locked = playerProfile.GetLockedOrders();
        AddOrdersToList(playerProfile, ordersStorage.orders, 1, items, locked, eventName, includeCompleted, includeAllContinuations, onlyNew: true);
        AddOrdersToList(playerProfile, ordersStorage.orders, mainOrdersLimit, items, locked, eventName, includeCompleted, includeAllContinuations, onlyNew: false);
        AddOrdersToList(playerProfile, ordersStorage.genericOrders, genericOrdersLimit, items, locked, eventName, includeCompleted, includeAllContinuations, onlyNew: false);
        return items;
    }

    /// <summary>What the mailbox offers, and so what its badge and the reminders count.</summary>
    public List<OrderItem> GetMailboxOrders(PlayerProfile playerProfile) =>
        GetOrdersForPlayer(playerProfile, MAILBOX_SPECIAL_ORDERS, MAILBOX_GENERIC_ORDERS, null, includeCompleted: false, includeAllContinuations: false);

    /// <summary>
    /// One pass over a list, adding at most <paramref name="limit"/> orders, or any number for null. A completed order makes way
    /// for its first continuation not yet completed, which is offered on its parent's behalf.
    /// </summary>
    public void AddOrdersToList(
        PlayerProfile playerProfile, List<OrderData> orders, int? limit, List<OrderItem> orderItems, List<string> lockedOrders, string? eventName,
        bool includeCompleted, bool includeAllContinuations, bool onlyNew)
    {
        var added = 0;
        bool Full() => added >= limit;
        bool Listed(OrderData order) => orderItems.Exists(item => item.name == order.fileName);
        void Add(OrderData order)
        {
            orderItems.Add(OrderItem.FromOrderData(order));
            added++;
        }

        foreach (var order in orders)
        {
            if (Full())
                return;
            if (!order.availableInGame
                || (!string.IsNullOrEmpty(eventName) && !includeAllContinuations && order.eventName != eventName)
                || (!includeCompleted && !includeAllContinuations && lockedOrders.Contains(order.fileName))
                || (onlyNew && !order.markedAsNew)
                || Listed(order))
                continue;

            if (includeCompleted || !playerProfile.completedOrders.Contains(order.fileName))
            {
                Add(order);
                if (!includeAllContinuations)
                    continue;
            }

            foreach (var continuation in order.continuations)
            {
                if (Full())
                    break;
                if ((!includeCompleted && playerProfile.completedOrders.Contains(continuation.fileName)) || Listed(continuation))
                    continue;
                Add(continuation);
                if (!includeAllContinuations)
                    break;
            }
        }
    }

    /// <summary>The archive: the profile's completed orders, the latest first.</summary>
    public List<OrderItem> GetCompletedOrdersForPlayer(PlayerProfile playerProfile) =>
    [
        .. Enumerable.Reverse(playerProfile.completedOrders)
            .Select(ordersStorage.FindOrderDataByName)
            .OfType<OrderData>()
            .Select(OrderItem.FromOrderData),
    ];

    /// <summary>Every task done; an order without tasks is done too.</summary>
    public bool IsCurrentOrderCompleted()
    {
        if (orderData is null)
            return false;

        orderData.CalculateTasksProgressFromCurrentScenes();
        return orderData.tasks.TrueForAll(task => task.progress == task.GetMaxProgress());
    }

    public bool IsCurrentOrderTimeLimited() => orderData is { timeLimit: > 0 };

    void Index(List<OrderData> orders, Dictionary<string, OrderData> byFileName)
    {
        foreach (var order in OrdersStorage.WithContinuations(orders))
            allOrdersByFileName[order.fileName] = byFileName[order.fileName] = order;
    }

    static void Remind(OrderData open)
    {
        var client = StringUtils.FormatUsingOpenSansFont(LocalizationUtils.GetCharacterName(open.characterIndex));
        var text = LocalizationUtils.GetTranslation("{0} is waiting for you to finish the order").Replace("{0}", client);
        var information = new InformationPanel.Information(text, () => Continue(open), "Continue", "", collapseAfterAction: false);
        InformationPanel.AddToQueue(information, addToOnLevelLoadedQueue: false);
    }

    static void Continue(OrderData open)
    {
        GameManager.asynchronousOperationQueue.Add(new SaveGameOperation(forceSave: true));
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(open.fileName, stopMusic: true));
    }
}
