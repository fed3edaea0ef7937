/*
 * Checks the calculations behind small moving things in the house: clock hands and digits,
 * flip-book and sheet frames, a tortoise's moods and the water of pools. Most tests feed fixed
 * numbers to a method and compare the result, with no scene needed. The digital clock's layout is
 * measured on its loaded template, and the pools are the one case that plays real frames and
 * compares a shared static value before and after.
 */
namespace FreshCoat.Game.Tests;

public class AmbientAnimationTests
{
    [Fact]
    public void At_five_past_one_and_seven_seconds_the_hands_stand_right_and_the_digits_show_13_05_without_their_colon()
    {
        // The second hand turns 6 degrees a second, so 7 gives 42. The hour hand takes 13 as 1,
        // which is 30 degrees, and adds half a degree for each of the 5.117 minutes, 2.56 more.
        var (seconds, minutes, hours) = ClockAnimator.HandAngles(13, 5, 7);
        Assert.Equal(42, seconds, 0.001f);
        Assert.Equal((7 / 60f + 5) / 60 * 360, minutes, 0.001f);
        Assert.Equal(32.56f, hours, 0.01f);

        // Each digit's segments count from its own base constant: 1 lights 2 and 5, and 0 lights
        // all but 3. The comparison is ordered, so LitSegments must go from the hour tens to the
        // minute units. The colon is absent at second 7 and back at 8.
        int[] expected =
        [
            SegmentClock.HOUR_TENS + 2, SegmentClock.HOUR_TENS + 5,
            .. new[] { 0, 2, 3, 5, 6 }.Select(segment => SegmentClock.HOUR_UNITS + segment),
            .. new[] { 0, 1, 2, 4, 5, 6 }.Select(segment => SegmentClock.MINUTE_TENS + segment),
            .. new[] { 0, 1, 3, 5, 6 }.Select(segment => SegmentClock.MINUTE_UNITS + segment),
        ];
        Assert.Equal(expected, SegmentClock.LitSegments(13, 5, 7));
        Assert.Contains(SegmentClock.COLON, SegmentClock.LitSegments(13, 5, 8));
    }

    // The clock faces +z, so its viewer's left lies towards +x: there the hours must stand, and each digit's left-hand bars.
    [Fact]
    public void The_digital_clock_reads_left_to_right_to_whoever_faces_it() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        var segments = Bundles.Templates.Load<SceneObject>("clock_digital_cube")!.GetAllInChildren<SegmentClock>().Single().segments;
        // A larger result means further to the viewer's left, so each > below reads as "stands
        // left of".
        float Across(int segment) => segments[segment].Bounds.Center.X;

        Assert.True(Across(SegmentClock.HOUR_TENS) > Across(SegmentClock.HOUR_UNITS));
        Assert.True(Across(SegmentClock.HOUR_UNITS) > Across(SegmentClock.COLON));
        Assert.True(Across(SegmentClock.COLON) > Across(SegmentClock.MINUTE_TENS));
        Assert.True(Across(SegmentClock.MINUTE_TENS) > Across(SegmentClock.MINUTE_UNITS));
        Assert.True(Across(SegmentClock.MINUTE_UNITS + 1) > Across(SegmentClock.MINUTE_UNITS + 2));
        Assert.True(Across(SegmentClock.MINUTE_UNITS + 4) > Across(SegmentClock.MINUTE_UNITS + 5));
    });

    [Fact]
    public void A_long_frame_moves_a_flip_book_on_by_whole_frames_and_keeps_the_rest()
    {
        var clock = new Flipbook();
        // The first 0.1 is too short for a 0.2 frame but is kept. With 0.4 more the sum is 0.5,
        // which makes two whole frames and leaves 0.1.
        Assert.False(clock.Advance(0.1f, 0.2f));
        Assert.True(clock.Advance(0.4f, 0.2f));
        Assert.Equal(2, clock.curFrame);
        Assert.Equal(0.1f, clock.timeAcc, 0.0001f);
    }

    [Fact]
    public void A_sheet_with_a_first_and_last_frame_cycles_between_them() => Fresh.Run(() =>
    {
        var sheet = new UVAnimation { horizontalFrames = 4, verticalFrames = 2, firstFrame = 2, lastFrame = 5 };
        var (frame, seen) = (2, new List<int>());
        for (var step = 0; step < 5; step++)
        {
            seen.Add(frame);
            // Wrap gets 6 after frame 5 and has to return firstFrame, 2, not 0.
            frame = sheet.Wrap(frame + 1);
        }
        Assert.Equal([2, 3, 4, 5, 2], seen);
        // In a sheet four wide and two high, frame 5 is column 1 of row 1, hence 1/4 across and
        // 1/2 down the texture range.
        Assert.Equal(new Vector2(0.25f, 0.5f), sheet.OffsetOf(5));
    });

    /// <summary>
    /// The seconds come in pairs on either side of a switch, 15 and 16, 74 and 75, 90 and 91, so a
    /// bound moved by one second fails.
    /// </summary>
    [Theory]
    [InlineData(15, TortoiseAnimator.Mood.Idle)]
    [InlineData(16, TortoiseAnimator.Mood.Eating)]
    [InlineData(74, TortoiseAnimator.Mood.Eating)]
    [InlineData(75, TortoiseAnimator.Mood.Idle)]
    [InlineData(90, TortoiseAnimator.Mood.Idle)]
    [InlineData(91, TortoiseAnimator.Mood.Sleeping)]
    [InlineData(149, TortoiseAnimator.Mood.Sleeping)]
    public void A_tortoise_eats_then_sleeps_with_rests_between(int second, TortoiseAnimator.Mood mood) =>
        Assert.Equal(mood, TortoiseAnimator.MoodAt(second));

    [Fact]
    public void Several_pools_advance_their_shared_water_time_once_a_frame() => Fresh.Run(() =>
    {
        Stage.ActiveScene = Stage.CreateScene("Pools");
        for (var pool = 0; pool < 3; pool++)
            Stage.ActiveScene.Add(new SceneObject("pool")).Add(new PoolTimeSetter());
        // One frame is played first, so that the starting value is read with the pools already
        // running.
        Play.Frames();
        var before = PoolTimeSetter.waterTime.X;
        Play.Frames(10);
        Assert.Equal(10 * 3 * Time.Delta, PoolTimeSetter.waterTime.X - before, 0.001f);
    });
}
