namespace FreshCoat.Game;

/// <summary>The player screen's list of achievements, with their levels and rewards to collect.</summary>
public sealed class AchievementsTab : Component
{
    // TODO: the rows of achievements and their collect buttons.
}
