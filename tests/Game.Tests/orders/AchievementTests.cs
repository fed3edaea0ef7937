/*
 * Checks how reported progress turns into achievement levels, coins and pop-ups. Most tests begin
 * a profile with a small table built by Define, report progress through the handler or the
 * profile, and read back the records and the coins. One test reads the published table instead and
 * checks its types, counts and texts. The profile begins with 50 coins, which the expected sums
 * include.
 */
using static FreshCoat.Game.CongratulationsWindow;
using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

public class AchievementTests
{
    static AchievementHandler handler => GameManager.achievementHandler;

    [Fact]
    public void One_report_collects_each_level_it_reaches_and_a_finished_achievement_takes_no_more() => Fresh.Run(() =>
    {
        // The hidden achievement has the same type but is not available in the game, so it must
        // get no record.
        Begin(null, new AchievementData("hidden", AchievementType.Clean, false), Define("clean", AchievementType.Clean, 3, 10, 50, 100));
        var popUps = PopUps();
        handler.MakeProgress(AchievementType.Clean, 60);

        var record = Assert.Single(Profile.achievements).Value;
        // A count of 60 passes 10 and 50 but not 100, which makes level 2 and coins of 50 + 3 + 3
        // = 56.
        Assert.Equal((2, 60, 56), (record.level, record.levelProgress, Profile.coins));
        // Each level gives two pop-ups, first the achievement and then its coins.
        Assert.Equal([(1, 0), (0, 3), (2, 0), (0, 3)], popUps.Select(popUp => (popUp.achievementLevel, popUp.brickcoins)));
        Assert.Equal(CongratulationsData.AchievementUnlocked("Wet Floor", "Mop up 10 stains", 1), popUps[0]);

        // The first 40 brings the count to 100 and the last level. The second is ignored, or the
        // progress would read 140.
        handler.MakeProgress(AchievementType.Clean, 40);
        handler.MakeProgress(AchievementType.Clean, 40);
        Assert.Equal((3, 100), (Profile.GetCollectedAchievementsCount(), record.levelProgress));
    });

    [Fact]
    public void A_reward_that_earns_the_next_coin_level_does_not_pay_the_one_after() => Fresh.Run(() =>
    {
        Begin(null, Define("coins", AchievementType.EarnCoins, 5, 10, 15, 1000));
        // The 10 coins reach level 1, whose reward of 5 lifts the count to 15 and so to level 2.
        // That pays 5 more: 50 + 10 + 5 + 5 = 70.
        Profile.AddCoins(10, addToAchievements: true);
        Assert.Equal((2, 70), (Profile.achievements["coins"].level, Profile.coins));
    });

    [Fact]
    public void Level_achievements_count_the_level_reached() => Fresh.Run(() =>
    {
        Begin(null, Define("level", AchievementType.LevelUp, 0, 5));
        Profile.AddLevelProgress(4);
        Assert.Equal(2, Profile.achievements["level"].levelProgress);
    });

    [Fact]
    public void The_shipped_table_covers_every_type_with_rising_levels_and_texts_of_their_own() => Fresh.Run(() =>
    {
        Launcher.PublishContent();
        var table = Bundles.Data.Load<AchievementsStorage>(nameof(AchievementsStorage))!.achievements;
        // Skips the lowest enum value; each other type must occur exactly once.
        Assert.Equal(Enum.GetValues<AchievementType>().Skip(1), table.Values.Select(achievement => achievement.type).Order());

        foreach (var achievement in table.Values)
        {
            var counts = achievement.levels.ConvertAll(level => level.requiredCount);
            // Equal only if the counts rise strictly, since Distinct drops repeats and Order
            // undoes any fall.
            Assert.Equal(counts.Distinct().Order(), counts);
            for (var level = 1; level <= achievement.maxLevel; level++)
                Assert.DoesNotMatch("[#{]", achievement.GetName(level) + achievement.GetDescription(level));
        }

        Assert.Equal("Earn 25,000 in total", table["earn_money"].GetDescription(1));
        Assert.Equal("Mop up 1500 stains", table["clean"].GetDescription(5));
    });

    // A reward that fails says which achievement and level it was in the failure itself, with nothing logged on the way.
    [Fact]
    public void A_failing_reward_carries_its_achievement_and_level() => Fresh.Run(() =>
    {
        var broken = Define("broken", AchievementType.Clean, 3, 10);
        // Promises a second level that the list does not hold, so the handler runs past its end
        // while it deals with level 1.
        broken.maxLevel = 2;
        Begin(null, broken);

        var failure = Assert.Throws<InvalidOperationException>(() => handler.MakeProgress(AchievementType.Clean, 60));
        Assert.Contains("broken at level 1", failure.Message, StringComparison.Ordinal);
        Assert.IsType<ArgumentOutOfRangeException>(failure.InnerException);
    });

    static AchievementData Define(string id, AchievementType type, int reward, params int[] counts) => new(id, type, availableInGame: true)
    {
        levels = [.. counts.Select(count => new AchievementLevel("", "", reward, count))],
        maxLevel = counts.Length,
    };
}
