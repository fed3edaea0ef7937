using System.Globalization;

namespace FreshCoat.Game;

/// <summary>A level is reached at a running total of <paramref name="requiredCount"/>, and pays its reward in Brickcoins.</summary>
public sealed record AchievementLevel(string name, string description, int reward, int requiredCount);

/// <summary>The definition of an achievement.</summary>
public sealed class AchievementData(string id, AchievementType type, bool availableInGame)
{
    public string id { get; } = id;

    public string baseId { get; init; } = "";

    public AchievementType type { get; } = type;

    public bool availableInGame { get; } = availableInGame;

    public List<AchievementLevel> levels { get; init; } = [];

    /// <summary>How many of the levels can be collected.</summary>
    public int maxLevel { get; set; }

    bool countsCurrency => type is (>= AchievementType.EarnMoney and <= AchievementType.SpendMoneyOnOrders)
        or AchievementType.EarnCoins or AchievementType.SpendCoins;

    public void CalculateMaxLevel() => maxLevel = levels.TakeWhile(level => level.requiredCount > 0).Count();

    public string GetLevelNamesJoined() => string.Concat(levels.Select(level => level.name + " "));

    /// <summary>The translated name of a level, counted from 1.</summary>
    public string GetName(int level) => LocalizationUtils.GetTranslation($"achievements/{id}_{level}#name");

    /// <summary>The translated description of a level, counted from 1, with its threshold filled in.</summary>
    public string GetDescription(int level)
    {
        var count = levels[level - 1].requiredCount;
        return LocalizationUtils.GetTranslation($"achievements/{id}_{level}#description")
            .Replace("{0}", countsCurrency ? StringUtils.FormatCurrency(count) : count.ToString(CultureInfo.InvariantCulture));
    }
}
