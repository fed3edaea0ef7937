/*
 * Checks four small helpers that do not depend on each other: edit distance, playing hours for
 * minors, flag lookup by country code and the Halton point sequence. Each test compares results
 * with values worked out by hand, and the playing hours use a virtual clock.
 */
using System.Globalization;
namespace FreshCoat.Game.Tests;

public class UtilityTests
{
    [Theory]
    [InlineData("flaw", "lawn", true, 2)]
    [InlineData("", "abc", true, 3)]
    [InlineData("abc", "", true, 3)]
    [InlineData("ABC", "abc", true, 3)]
    [InlineData("ABC", "abc", false, 0)]
    public void Edit_distance(string lhs, string rhs, bool caseSensitive, int distance) =>
        Assert.Equal(distance, lhs.LevenshteinDistance(rhs, caseSensitive));

    /// <summary>
    /// Someone born on 29 February turns 18 on 1 March in a common year. At half past eight a
    /// Friday is allowed and a Thursday is not, while the Tuesday passes as a holiday.
    /// </summary>
    [Theory]
    [InlineData("2022-02-28 12:00", 17, false)]
    [InlineData("2022-03-01 12:00", 18, true)]
    [InlineData("2022-02-25 20:30", 17, true)]
    [InlineData("2022-02-24 20:30", 17, false)]
    [InlineData("2022-02-08 20:30", 17, true)]
    public void Minors_play_for_an_hour_on_weekends_and_holidays(string now, int age, bool canPlay)
    {
        // Digits 7 to 14 of the number hold the birth date.
        const string BornOnLeapDay = "11010120040229123X";
        var rule = new ChineseAntiAddictionUtils(new VirtualClock(DateTimeOffset.Parse(now + "Z", CultureInfo.InvariantCulture)));

        Assert.Equal((age, canPlay), (rule.GetAgeFromChineseId(BornOnLeapDay), rule.CanPlay(BornOnLeapDay)));
    }

    /// <summary>
    /// Codes are matched by case: "pl" is not found and gets the default, the same index as "US".
    /// </summary>
    [Theory]
    [InlineData("AD", 0)]
    [InlineData("ZW", 237)]
    [InlineData("US", 221)]
    [InlineData("pl", 221)]
    [InlineData(null, 221)]
    public void Flags_follow_the_list_and_default_to_one(string? code, int index) =>
        Assert.Equal(index, CountryUtils.GetCountryFlagIndexFromCountryCode(code));

    [Fact]
    public void Halton_points_start_over_after_a_reset()
    {
        var sequence = new HaltonSequence();
        sequence.Increment();
        sequence.Reset();

        Assert.Equal([1, 2, 3], new[] { sequence.Increment(), sequence.Increment(), sequence.Increment() });
        // Point 3 in bases 2, 3 and 5: binary 11 mirrors to 0.75, ternary 10 to 1/9, and 3 in base
        // 5 to 0.6.
        Assert.True(sequence.currentPos.Nearly(new Vector3(0.75f, 1 / 9f, 0.6f)));
    }
}
