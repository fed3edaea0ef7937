/*
 * Checks that playing time is cut to whole seconds, runs on past 24 hours (93,903 seconds show as
 * 26:05:03) and shows zero for negative or non-finite input.
 */
namespace FreshCoat.Game.Tests;

public class PlayingTimeTests
{
    [Theory]
    [InlineData(0, "0:00:00")]
    [InlineData(59.9f, "0:00:59")]
    [InlineData(26 * 3600 + 5 * 60 + 3, "26:05:03")]
    [InlineData(-5, "0:00:00")]
    [InlineData(float.NaN, "0:00:00")]
    [InlineData(float.PositiveInfinity, "0:00:00")]
    public void Playing_time_counts_whole_hours_and_never_drops_days(float seconds, string shown) =>
        Assert.Equal(shown, ProfileCard.FormatPlayingTime(seconds));
}
