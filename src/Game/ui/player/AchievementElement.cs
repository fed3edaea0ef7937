namespace FreshCoat.Game;

/// <summary>An achievement's row: the level in work, its reward, the progress through it, and a star for each level.</summary>
public sealed class AchievementElement : Component
{
    public const string TEMPLATE = "AchievementsViewElement";

    public required TextLabel nameText { get; init; }

    public required TextLabel descriptionText { get; init; }

    public required TextLabel coinsText { get; init; }

    public required MobileSlider progressBar { get; init; }

    /// <summary>One for each level; those beyond the achievement's levels are hidden.</summary>
    public required Image[] stars { get; init; }

    public void Show(AchievementsTab.AchievementItem item, AchievementData definition, Sprite? starOn, Sprite? starOff)
    {
        // Once every level is collected the last one stays on show, full.
        var shown = Math.Min(item.level + 1, item.maxLevel);
        LocalizationUtils.SetText(nameText, definition.GetName(shown));
        LocalizationUtils.SetText(descriptionText, definition.GetDescription(shown));
        coinsText.Text = $"+{item.reward}";

        progressBar.maxValue = item.requiredCount - item.previousRequiredCount;
        progressBar.value = item.progress - item.previousRequiredCount;

        foreach (var (index, star) in stars.Index())
        {
            star.Owner.Active = index < item.maxLevel;
            star.Sprite = index < item.level ? starOn : starOff;
        }
    }
}
