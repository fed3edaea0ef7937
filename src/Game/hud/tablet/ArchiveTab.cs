namespace FreshCoat.Game;

/// <summary>The tablet's page of completed orders, the latest first. Their letters have no Accept button, and their new badge is left as it was.</summary>
public sealed class ArchiveTab : OrderListTab
{
    public required VirtualList archiveScrollView { get; init; }

    protected override VirtualList scrollView => archiveScrollView;

    public override void InitData()
    {
        if (GameManager.playerData?.profile is { } profile)
            orderItems = GameManager.orderHandler.GetCompletedOrdersForPlayer(profile);
    }
}
