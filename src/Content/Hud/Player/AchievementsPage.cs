using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The player screen's page of achievements.</summary>
static class AchievementsPage
{
    /// <summary>The page, holding its achievements tab.</summary>
    public static Element Build(out AchievementsTab tab)
    {
        // TODO: the list of achievements with their levels, progress and collect buttons.
        tab = new AchievementsTab();
        return Group("AchievementsTab").With(tab);
    }
}
