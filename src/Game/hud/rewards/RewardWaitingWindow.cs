/*
 * Keeps a snapshot of the profile's orders that wait for their reward and feeds it to a virtual
 * list, which asks for each row by its index. OnStart fills the snapshot before it initializes the
 * list, and Show takes a new one whenever the list is already initialized. A tap on a row queues a
 * FinishOrderOperation, and its completion callback takes the snapshot again, redraws the rows and
 * hides the window if none remain. While the window is visible, OnUpdate rewrites the countdowns
 * through the labels that the rows have handed to their items.
 */
namespace FreshCoat.Game;

/// <summary>
/// The finished orders whose payout is still pending, each with its client, its reward and the time until it is due; either button
/// of a row pays that order out at once.
/// </summary>
public sealed class RewardWaitingWindow : MobileWindow
{
    public const string ROW_TEMPLATE = "RewardElement";
    const string SHOW_SOUND = "finish_order_window";
    const float COUNTDOWN_INTERVAL = 1;
    const float SCROLL_DELAY = 0.1f;

    public sealed class RewardItem(OrderData orderData, PlayerProfile.ActiveOrderData activeOrderData)
    {
        public OrderData orderData { get; } = orderData;

        public PlayerProfile.ActiveOrderData activeOrderData { get; } = activeOrderData;

        /// <summary>The countdown of the row that shows the item, once there is one.</summary>
        public TextLabel? timeToWaitText { get; private set; }

        /// <summary>The label of the row just built for the item counts down to its payout from now on.</summary>
        public void ShowCountdownIn(TextLabel? label)
        {
            // Null when the row has no OpenButton; the item then has no label and its countdown is
            // not written.
            timeToWaitText = label;
            WriteCountdown();
        }

        public void WriteCountdown()
        {
            // Items whose row has not been built yet have no label and are skipped. The true
            // passed below is showNegativeAsZero, so a reward that is overdue reads as zero.
            if (timeToWaitText.Exists())
                LocalizationUtils.SetText(timeToWaitText,
                    $"<sprite=\"time_limit\" name=\"time_limit\"> {StringUtils.FormatTimeLeft(activeOrderData.GetRewardTimeLeft(), true)}");
        }
    }

    public required VirtualList rewardsScrollView { get; init; }

    readonly List<RewardItem> items = [];

    public IReadOnlyList<RewardItem> rewardItems => items;

    float previousTime;

    /// <summary>The orders that wait for their reward, as the profile lists them.</summary>
    public void InitData()
    {
        // Cleared before the profile is checked, so without a profile the list is empty rather
        // than stale. The new items have no labels yet, so the rows must be built again after this
        // call or the countdowns stop.
        items.Clear();
        if (GameManager.playerData?.profile is not { } profile)
            return;

        foreach (var order in profile.GetAllOrdersWaitingForReward())
        {
            // An order without an active record is left out, since its row reads both the reward
            // and the time left from that record.
            if (order is not null && profile.activeOrders.GetValueOrDefault(order.fileName) is { } record)
                items.Add(new RewardItem(order, record));
        }
    }

    public int GetScrollViewItemsCount() => rewardItems.Count;

    /// <summary>Pays the order out now; the list follows, and goes once it is empty.</summary>
    public void RunFinishOrderOperation(int index)
    {
        if (index < 0 || index >= rewardItems.Count)
            return;

        var paying = new FinishOrderOperation(rewardItems[index].orderData, firstRun: false);
        // Attached before the operation is queued, so that its completion cannot be missed. The
        // count is set before the redraw because the list may have become shorter, and the scroll
        // position is kept.
        paying.onAfterRun += _ =>
        {
            InitData();
            rewardsScrollView.SetCount(GetScrollViewItemsCount(), resetPosition: false);
            rewardsScrollView.Redraw();
            if (rewardItems.Count == 0)
                Hide();
        };
        GameManager.asynchronousOperationQueue.Add(paying);
    }

    public SceneObject? OnGetOrderItemByIndex(VirtualList list, int index)
    {
        if (index < 0 || index >= rewardItems.Count)
            return null;

        var (item, row) = (rewardItems[index], list.NewRow(ROW_TEMPLATE));
        var order = item.orderData;
        SetText(row, "ContentBackground/TitleText", LocalizationUtils.GetTranslation($"orders/{order.fileName}#title"));
        SetText(row, "ContentBackground/DescriptionText", Flatten(LocalizationUtils.GetTranslation($"orders/{order.fileName}#description")));
        // The plain and the additional reward are added up, both with the modifier that
        // FinishOrderOperation declares.
        var money = item.activeOrderData.GetRewardMoney(order, FinishOrderOperation.REWARD_MODIFIER)
            + item.activeOrderData.GetAdditionalRewardMoney(order, FinishOrderOperation.REWARD_MODIFIER);
        SetText(row, "RewardText", $"<sprite=\"money\" name=\"money\"> {StringUtils.FormatCurrency(money)}");

        var open = row.Find("OpenButton")?.Get<MobileButton>();
        // The countdown is the open button's own text, written at once so that a new row does not
        // wait for the next tick.
        item.ShowCountdownIn(open?.buttonText);
        if (CharacterDataList.instance.GetCharacterData(order.characterIndex) is { } client)
        {
            SetText(row, "ContentBackground/CharacterText", LocalizationUtils.GetCharacterName(order.characterIndex));
            row.Find("ThumbnailOuter/ThumbnailGradientMask/ThumbnailGradient")?.Get<Image>()?.Color = client.backgroundColor;
            row.Find("ThumbnailOuter/ThumbnailButton/ThumbnailImage")?.Get<Image>()?.Sprite = client.thumbnailSprite;
        }
        // The row remembers its index, not its order, so the rows must be redrawn whenever items
        // changes, or a tap would pay out another order.
        open?.onClick = () => RunFinishOrderOperation(index);
        row.Find("ThumbnailOuter/ThumbnailButton")?.Get<MobileButton>()?.onClick = () => RunFinishOrderOperation(index);
        return row;
    }

    public override void Show()
    {
        if (isVisible)
            return;

        playBaseShowSfx = false;
        GameManager.instance?.sfxPlayer.Play(SHOW_SOUND, loop: false);
        base.Show();
        // Before OnStart has run there is no list to refresh; OnStart then loads the data itself.
        if (!rewardsScrollView.IsInitialized)
            return;

        InitData();
        rewardsScrollView.SetCount(GetScrollViewItemsCount());
        rewardsScrollView.Redraw();
        Tween.DelayAction(Owner, SCROLL_DELAY, () => rewardsScrollView.MoveTo(0));
    }

    /// <summary>
    /// The rows translate their texts as they are built, so a redraw is enough and the items can
    /// stay.
    /// </summary>
    public void OnLocalizeEvent() => rewardsScrollView.Redraw();

    protected override void OnStart()
    {
        base.OnStart();
        InitData();
        rewardsScrollView.Initialize(GetScrollViewItemsCount(), OnGetOrderItemByIndex);
        UntilDestroyed.OnLanguageChanged(OnLocalizeEvent);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // With the last write at 10.0, a frame at 10.9 is skipped and one at 11.02 writes, after
        // which the next second counts from 11.02.
        if (!isVisible || rewardItems.Count == 0 || Time.Now - previousTime <= COUNTDOWN_INTERVAL)
            return;

        foreach (var item in items)
            item.WriteCountdown();
        previousTime = Time.Now;
    }

    // Line breaks become blanks, and blanks come singly.
    static string Flatten(string text)
    {
        var flat = text.Replace("\n", " ").Replace("<br>", " ");
        // One pass only halves a run of blanks: four become two, and the second pass leaves one.
        while (flat.Contains("  ", StringComparison.Ordinal))
            flat = flat.Replace("  ", " ");
        return flat;
    }

    /// <summary>
    /// A path that the row lacks, or one without a label, is passed over silently.
    /// </summary>
    static void SetText(SceneObject row, string path, string text)
    {
        if (row.Find(path)?.Get<TextLabel>() is { } label)
            LocalizationUtils.SetText(label, text);
    }
}
