using static FreshCoat.Game.CongratulationsWindow;

namespace FreshCoat.Game;

/// <summary>Counts the selected profile's progress towards achievements, and pays for each level as soon as it is reached.</summary>
public sealed class AchievementHandler
{
    public IReadOnlyDictionary<string, AchievementData> achievements { get; private set; } = new Dictionary<string, AchievementData>();

    static PlayerProfile profile => GameManager.playerData.profile;

    public void Init() => Init(GameManager.instance!.achievementsStorage);

    /// <summary>The one definition of a type that receives progress.</summary>
    public AchievementData? FindAchievementData(AchievementType type) =>
        achievements.Values.FirstOrDefault(definition => definition.availableInGame && definition.type == type);

    /// <summary>Money spent in a house counts towards the order's spending, or the office's where the house is the office.</summary>
    public void CountSpending(float amount)
    {
        if (GameManager.orderHandler?.orderData is not null)
            MakeProgress(AchievementType.SpendMoneyOnOrders, (int)amount);
        if (House.instance?.houseName is { } house && house == GameManager.playerData?.profile?.office)
            MakeProgress(AchievementType.SpendMoneyOnOffice, (int)amount);
    }

    public void MakeProgress(AchievementType type, int progress)
    {
        if (FindAchievementData(type) is not { } definition)
            return;

        var record = RecordOf(definition);
        if (record.level >= definition.maxLevel)
            return;

        record.levelProgress += progress;
        GameManager.playerData.actions.profileCounter++;
        EventManager.Publish(new ProgressAchievementEvent(definition.id));
        Collect(definition.id);
    }

    /// <summary>Collects every level of the achievement that has been reached.</summary>
    public void Collect(string id)
    {
        if (!achievements.TryGetValue(id, out var definition) || !profile.achievements.TryGetValue(id, out var record))
            return;

        var levelBefore = record.level;
        try
        {
            // A reward is itself progress towards earning coins and can come back here, so each round looks at the record anew.
            while (record.level < definition.maxLevel && record.levelProgress >= definition.levels[record.level].requiredCount)
                Reward(definition, ++record.level);
        }
        catch (Exception failure)
        {
            // Which achievement and level it came from is known only here, so it travels with the failure to where that is reported.
            throw new InvalidOperationException($"Rewarding achievement {id} at level {record.level} failed", failure);
        }

        if (record.level > levelBefore)
            EventManager.Publish(new CollectAchievementEvent(id));
    }

    internal void Init(AchievementsStorage storage) => achievements = storage.achievements;

    static PlayerProfile.AchievementData RecordOf(AchievementData definition)
    {
        // Levels are counted from 1, so the first level-up makes 2.
        var start = definition.type is AchievementType.LevelUp or AchievementType.LevelUpTool ? 1 : 0;
        if (!profile.achievements.TryGetValue(definition.id, out var record))
            profile.achievements[definition.id] = record = new(definition.id) { levelProgress = start };
        return record;
    }

    static void Reward(AchievementData definition, int level)
    {
        var coins = definition.levels[level - 1].reward;
        Congratulate(CongratulationsData.AchievementUnlocked(definition.GetName(level), definition.GetDescription(level), level));
        Congratulate(CongratulationsData.Coins(coins));

        var collected = new Analytics.EventParameter(Analytics.ParameterAchievementId, $"{definition.id}_{level}");
        Analytics.LogEvent(Analytics.EventUnlockAchievement, collected);
        if (coins > 0)
            profile.AddCoins(coins, addToAchievements: true);
        SaveGameOperation.QueueForced();
    }
}
