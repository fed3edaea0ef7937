/*
 * Builds the achievements page as a vertical list with one row design, plus the AchievementsTab
 * that works it. Build makes the list first, because the tab needs its scroll view and the two
 * star pictures, then returns the tab both attached to the page and through the out parameter.
 * AchievementRow collects the row's labels, meter and stars into an AchievementElement.
 */
using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The player screen's page of achievements.</summary>
static class AchievementsPage
{
    const float RowHeight = 104;
    const int Stars = 5;

    /// <summary>The page, holding its achievements tab.</summary>
    public static Element Build(out AchievementsTab tab)
    {
        var list = RowList("Achievements", Axis.Vertical, Gap, AchievementRow()).Fill(3 * Gap, 3 * Gap, 3 * Gap, 2 * Gap).Out(out var achievements);
        tab = new AchievementsTab { achievementsScrollView = achievements, starOn = Art.Get("star_on"), starOff = Art.Get("star_off") };
        return Group("AchievementsTab", list).With(tab);
    }

    // A trophy, the level's name and what it asks with the progress through it, and at the row's end its reward and a star a level.
    static Element AchievementRow()
    {
        var trophy = Row("Trophy", Icon("trophy", 30).Tint(Color.Hex(0x9A6A12))).Align(Anchor.Center).Size(64)
            .On(Tone.Paper with { Surface = Amber with { A = 0.22f } }, Round).At(Anchor.Left, 2 * Gap, 0).FollowReading();
        // The 200 units kept free at the row's end hold the reward and the stars: five stars of 24
        // with four gaps of 4 take 136, plus the margin.
        var words = Column("Words",
                Heading().Named("NameText").OneLine().Out(out var name),
                Label().Named("DescriptionText").OneLine().Words(SoftInk).Out(out var description),
                Meter("ProgressBar").Set(slider => slider.progressTextType = MobileSlider.ProgressTextType.ValueAndMax).Out(out var progress))
            .Gap(6).Fill(12 * Gap, 1.5f * Gap, 200, 1.5f * Gap).FollowReading();
        var stars = new Image[Stars];
        // The spread runs the lambda for each index here, so the array is full, in order from 0 to
        // 4, before AchievementElement receives it below.
        var starRow = Row("Stars", [.. Enumerable.Range(0, Stars).Select(index => Picture($"Star{index}", "star_off").Size(24).Out(out stars[index]))])
            .Gap(4).At(Anchor.BottomRight, -2 * Gap, 1.5f * Gap).FollowReading();
        var reward = Row("Reward", Figure().Named("CoinsText").Out(out var coins), Picture("Coins", "coins").Size(24))
            .Gap(6).Align(Anchor.Right).At(Anchor.TopRight, -2 * Gap, -1.5f * Gap).FollowReading();
        return Group(AchievementElement.TEMPLATE, trophy, words, reward, starRow).Height(RowHeight).On(Tone.White).Outlined(Line)
            .With(new AchievementElement { nameText = name, descriptionText = description, coinsText = coins, progressBar = progress, stars = stars });
    }
}
