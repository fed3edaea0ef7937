/*
 * Changes a profile's balances and level, and tells which products are unlocked. AddMoney and
 * AddCoins take the same path: totals and analytics if asked for, then the balance, then
 * profileCounter, and last an event with the new balance. AddLevelProgress leads into LevelUp,
 * which pays its reward through AddCoins and queues a forced save. The product methods look a name
 * up in FurnitureDataStorage and use the index found there as the key into unlockedProducts.
 */
using static FreshCoat.Game.CongratulationsWindow;

namespace FreshCoat.Game;

// Money, Brickcoins, the player's level and unlocked products.
public sealed partial class PlayerProfile
{
    public const float START_MONEY = 5000;
    public const int START_COINS = 50;

    const float SMALLEST_MONEY_CHANGE = 0.01f;
    internal const int LEVEL_PROGRESS_FACTOR = 2;
    const float FIRST_LEVEL_REQUIREMENT = 7;
    const float LEVEL_REQUIREMENT_GROWTH = 1.35f;
    const int CAP_LEVEL = 16;
    const int CAPPED_LEVEL_REQUIREMENT = 500;
    const int COINS_PER_LEVEL = 5;
    const int CAPPED_LEVEL_COINS = 85;
    const int LEVEL_BONUS_COINS = 15;
    const int NOT_IN_SHOP = -1;

    /// <summary>A negative amount spends. The caller sees to it that the player can afford it.</summary>
    public void AddMoney(float amount, bool addToAchievements, string? itemName = null)
    {
        // Smaller amounts, zero among them, change nothing and publish no event.
        if (MathF.Abs(amount) < SMALLEST_MONEY_CHANGE)
            return;

        // Zero is gone by now, so the branch below sees only spending. Without the flag, just the
        // balance moves.
        if (addToAchievements && amount > 0)
        {
            // The cast drops the fraction: 12.75 counts as 12 here, while earnedMoney grows by
            // 12.75.
            GameManager.achievementHandler.MakeProgress(AchievementType.EarnMoney, (int)amount);
            earnedMoney += amount;
            LogEarning("money", new(Analytics.ParameterValue, amount));
        }
        else if (addToAchievements)
        {
            GameManager.achievementHandler.MakeProgress(AchievementType.SpendMoney, (int)-amount);
            // The amount is negative, so subtracting it raises the total: -30 adds 30.
            spentMoney -= amount;
            LogSpending(itemName, "money", new(Analytics.ParameterValue, -amount));
        }

        money += amount;
        GameManager.playerData.actions.profileCounter++;
        EventManager.Publish(new ChangePlayerMoneyEvent(money));
    }

    /// <summary>A negative amount spends, down to nothing.</summary>
    public void AddCoins(int amount, bool addToAchievements, string? itemName = null)
    {
        if (amount == 0)
            return;

        if (addToAchievements && amount > 0)
        {
            GameManager.achievementHandler.MakeProgress(AchievementType.EarnCoins, amount);
            earnedCoins += amount;
            LogEarning("brickcoins", new(Analytics.ParameterValue, amount));
        }
        else if (addToAchievements)
        {
            GameManager.achievementHandler.MakeProgress(AchievementType.SpendCoins, -amount);
            spentCoins -= amount;
            LogSpending(itemName, "brickcoins", new(Analytics.ParameterValue, -amount));
        }

        coins = Math.Max(coins + amount, 0);
        GameManager.playerData.actions.profileCounter++;
        EventManager.Publish(new ChangePlayerCoinsEvent(coins));
    }

    /// <summary>
    /// Multiplies 7 by 1.35 for each level after the first and rounds at the end only: 7 at level
    /// 1, 9 (from 9.45) at level 2, 13 (from 12.76) at level 3. From level 16 on it is a flat 500.
    /// </summary>
    public void CalculateLevelUpRequirement()
    {
        var requirement = FIRST_LEVEL_REQUIREMENT;
        for (var i = 1; i < Math.Min(level, CAP_LEVEL); i++)
            requirement *= LEVEL_REQUIREMENT_GROWTH;
        levelUpRequirement = level < CAP_LEVEL ? Maths.RoundToInt(requirement) : CAPPED_LEVEL_REQUIREMENT;
    }

    /// <summary>Gains one level at most; a surplus waits for the next call.</summary>
    public void AddLevelProgress(int progress)
    {
        // Zero means that the requirement has not been worked out yet; without this, any progress
        // would reach it.
        if (levelUpRequirement == 0)
            CalculateLevelUpRequirement();

        // Progress counts double: at level 1 with nothing gathered, 4 becomes 8, which passes 7
        // and leaves 1 towards level 2.
        levelProgress += LEVEL_PROGRESS_FACTOR * progress;
        if (levelProgress >= levelUpRequirement)
            LevelUp();
        // Comes after LevelUp, so listeners get the surplus and the new requirement.
        EventManager.Publish(new ChangePlayerLevelProgressEvent(levelProgress, levelUpRequirement));
    }

    /// <summary>What the shop does not offer needs no unlocking.</summary>
    public bool HasProduct(string productPrefabName) =>
        FindProduct(productPrefabName) is not { index: not NOT_IN_SHOP } product || unlockedProducts.Contains(product.index);

    /// <summary>
    /// Once the first test fails, the product is known to be in the shop and locked, so its main
    /// variant and that one's variants are tried.
    /// </summary>
    public bool HasProductOrItsVariant(string productPrefabName) =>
        HasProduct(productPrefabName)
        || (FindProduct(productPrefabName) is { } product
            && FindProduct(product.mainVariantName) is { } main
            && (HasProduct(main.mainVariantName) || main.variants.Exists(HasProduct)));

    public void UnlockProduct(string productPrefabName)
    {
        if (FindProduct(productPrefabName) is { index: not NOT_IN_SHOP } product)
            unlockedProducts.Add(product.index);
        EventManager.Publish(new UnlockProductEvent(productPrefabName));
    }

    /// <summary>
    /// Adds up levels, not achievements: two at levels 3 and 1 give 4.
    /// </summary>
    public int GetCollectedAchievementsCount() => achievements.Values.Sum(achievement => achievement.level);

    static FurnitureData? FindProduct(string prefabName) => FurnitureDataStorage.instance.GetFurnitureData(prefabName);

    static void LogEarning(string currency, Analytics.EventParameter value) =>
        Analytics.LogEvent(Analytics.EventEarnVirtualCurrency, new(Analytics.ParameterVirtualCurrencyName, currency), value);

    static void LogSpending(string? itemName, string currency, Analytics.EventParameter value) => Analytics.LogEvent(
        Analytics.EventSpendVirtualCurrency,
        new(Analytics.ParameterItemName, itemName),
        new(Analytics.ParameterVirtualCurrencyName, currency),
        value);

    void LevelUp()
    {
        level++;
        // The old requirement must be taken off before the next line replaces it.
        levelProgress -= levelUpRequirement;
        CalculateLevelUpRequirement();
        EventManager.Publish(new ChangePlayerLevelEvent(level));

        // Uses the level just reached: level 2 pays 10 and level 16 pays 80, then 85 each time.
        // The bonus of 15 is congratulated separately but paid in the same sum.
        var reward = level <= CAP_LEVEL ? level * COINS_PER_LEVEL : CAPPED_LEVEL_COINS;
        Congratulate(CongratulationsData.LevelUp(level));
        Congratulate(CongratulationsData.Coins(reward));
        Congratulate(CongratulationsData.Coins(LEVEL_BONUS_COINS));

        GameManager.achievementHandler.MakeProgress(AchievementType.LevelUp, 1);
        Analytics.LogEvent(Analytics.EventLevelUp, new(Analytics.ParameterCharacter, directory), new(Analytics.ParameterLevel, level));
        AddCoins(reward + LEVEL_BONUS_COINS, addToAchievements: true);
        SaveGameOperation.QueueForced();
    }
}
