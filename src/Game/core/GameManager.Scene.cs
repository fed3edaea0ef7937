namespace FreshCoat.Game;

// What the main scene gives the manager to hold.
public sealed partial class GameManager
{
    public AchievementsStorage achievementsStorage { get; init; } = new();

    public WallCoveringsStorage wallCoveringsStorage { get; init; } = new();

    public HousesStorage housesStorage { get; init; } = new();

    public OrdersStorage ordersStorage { get; init; } = new();

    public CharacterDataList characterDataList { get; init; } = new();

    /// <summary>Shows what goes wrong before the shared dialogs exist.</summary>
    public required MessageWindow startupMessageWindow { get; init; }
}
