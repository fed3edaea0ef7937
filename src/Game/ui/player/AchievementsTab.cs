namespace FreshCoat.Game;

/// <summary>
/// The player screen's list of achievements: for each, the level in work with its reward and progress, and a star for every level,
/// lit for those collected. It only shows: the achievement handler counts and pays.
/// </summary>
public sealed class AchievementsTab : Component
{
    /// <summary>One row: an achievement and how far the profile has come with it.</summary>
    public sealed record AchievementItem(
        AchievementType type, string id, int level, int maxLevel, int progress, int requiredCount, int previousRequiredCount, int reward);

    public VirtualList? achievementsScrollView { get; init; }

    public Sprite? starOn { get; init; }

    public Sprite? starOff { get; init; }

    public List<AchievementItem> achievementItems { get; } = [];

    /// <summary>A row for each achievement, in the handler's order, at the level the profile is working on.</summary>
    public void InitAchievementItems()
    {
        achievementItems.Clear();
        if (GameManager.playerData?.profile is not { } profile || GameManager.achievementHandler is not { } handler)
            return;

        foreach (var definition in handler.achievements.Values)
        {
            if (definition.maxLevel <= 0)
                continue;

            var record = profile.achievements.GetValueOrDefault(definition.id);
            var (level, progress) = (record?.level ?? 0, record?.levelProgress ?? 0);
            var inWork = Math.Min(level, definition.maxLevel - 1);
            var previous = inWork > 0 ? definition.levels[inWork - 1].requiredCount : 0;
            achievementItems.Add(new AchievementItem(definition.type, definition.id, level, definition.maxLevel, progress,
                definition.levels[inWork].requiredCount, previous, definition.levels[inWork].reward));
        }
    }

    public int GetScrollViewItemsCount() => achievementItems.Count;

    public SceneObject? OnGetAchievementItemByIndex(VirtualList list, int index)
    {
        if (index < 0 || index >= achievementItems.Count || GameManager.achievementHandler?.achievements is not { } definitions)
            return null;

        var item = achievementItems[index];
        var row = list.NewRow(AchievementElement.TEMPLATE);
        row.Require<AchievementElement>().Show(item, definitions[item.id], starOn, starOff);
        row.Active = true;
        return row;
    }

    protected override void OnCreate()
    {
        if (GameManager.playerData?.profile is null)
            return;

        InitAchievementItems();
        UntilDestroyed.OnEvent<ProgressAchievementEvent>(OnProgressAchievement);
        UntilDestroyed.OnLanguageChanged(Redraw);
    }

    protected override void OnStart() => achievementsScrollView?.Initialize(GetScrollViewItemsCount(), OnGetAchievementItemByIndex);

    void Redraw() => achievementsScrollView?.Redraw();

    void OnProgressAchievement(ProgressAchievementEvent message)
    {
        InitAchievementItems();
        if (achievementsScrollView is { IsInitialized: true } list)
        {
            list.SetCount(GetScrollViewItemsCount(), resetPosition: false);
            list.Redraw();
        }
    }
}
