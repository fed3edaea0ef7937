namespace FreshCoat.Game;

// TODO: the profile and its records.
public sealed class PlayerProfile
{
    public sealed class ToolData;

    public sealed class AchievementData;

    public sealed class ActiveOrderData;

    public sealed class HouseData;
}
