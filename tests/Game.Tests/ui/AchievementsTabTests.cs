/*
 * Checks the achievements tab against a small set of achievements made for the test. Define builds
 * them with rising goals, the handler is initialised with them, and the player's records are
 * written before the screen is opened through events. The rows are then found by name and compared
 * whole with a table of expected values.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class AchievementsTabTests
{
    static AchievementData Define(string id, AchievementType type, params int[] counts)
    {
        // Rewards rise by 5 a level, so the reward shown also tells which level a row is on: +15
        // is the third.
        var achievement = new AchievementData(id, type, availableInGame: true)
        {
            levels = [.. counts.Select((count, index) => new AchievementLevel("", "", reward: 5 * (index + 1), count))],
        };
        // Depends on the levels, so it has to follow the initializer that fills them.
        achievement.CalculateMaxLevel();
        return achievement;
    }

    [Fact]
    public void Each_row_shows_the_level_in_work_its_share_of_progress_and_a_star_for_each_level_collected() => Fresh.Run(() =>
    {
        EnterOffice();
        var storage = new AchievementsStorage();
        foreach (var achievement in (AchievementData[])[
                     Define("clean", AchievementType.Clean, 10, 50, 200),
                     Define("plaster", AchievementType.Plaster, 10, 30, 80),
                     Define("paint", AchievementType.PaintSegments, 30, 150, 500),
                     Define("earn_money", AchievementType.EarnMoney, 25000, 100000),
                     Define("take_out_trash", AchievementType.TakeOutTrash, 25000, 100000),
                     Define("unfinished", AchievementType.BuildWalls, 0)])
            storage.achievements.Add(achievement.id, achievement);
        GameManager.achievementHandler.Init(storage);
        var records = GameManager.playerData.profile.achievements;
        records.Clear();
        // The bar counts from the last goal reached: with goals of 50 and 200, a progress of 60
        // shows as 10 of 150.
        records["clean"] = new("clean") { level = 2, levelProgress = 60 };
        // With all levels done the row stays on the last one, from 150 to 500, and the bar stops
        // at 350 although 600 would make it 450.
        records["paint"] = new("paint") { level = 3, levelProgress = 600 };

        EventManager.Publish(new TogglePlayerScreenEvent(3));
        EventManager.Publish(new ProgressAchievementEvent("clean"));
        Play.Seconds(0.5f);

        // Name, description, reward, progress and maximum of the bar, and the stars lit of those shown.
        (string name, string description, string reward, float value, float max, int lit, int stars)[] expected =
        [
            ("Spring Cleaning", "Mop up 200 stains", "+15", 10, 150, 2, 3),
            ("Patched Up", "Fill 10 cracks", "+5", 0, 10, 0, 3),
            ("On a Roll", "Paint 500 wall sections", "+15", 350, 350, 3, 3),
            ("Pocket Money", "Earn 25,000 in total", "+5", 0, 25000, 0, 2),
            ("Bin Day", "Take out 25000 pieces of trash", "+5", 0, 25000, 0, 2),
        ];
        // One without a level to reach has no row, rather than one that reads past its levels.
        Assert.Equal(expected.Length, Stage.Find<AchievementsTab>()!.GetScrollViewItemsCount());
        var rows = Stage.FindAll<AchievementElement>();
        foreach (var row in expected)
        {
            // Single also fails if two rows bear the same name.
            var element = rows.Single(element => element.nameText.Text == row.name);
            // An achievement with two levels must show two stars, so the inactive ones are not
            // counted.
            var shown = element.stars.Where(star => star.Owner.Active).ToList();
            Assert.Equal(row, (element.nameText.Text, element.descriptionText.Text, element.coinsText.Text, element.progressBar.value,
                element.progressBar.maxValue, shown.Count(star => star.Sprite?.Name == "star_on"), shown.Count));
        }
    });
}
