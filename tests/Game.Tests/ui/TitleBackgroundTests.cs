/*
 * Checks the moving parts behind the title: the lawn that grows, the snow that falls and the
 * button that pulses. The first two need the real title scene, and the lawn has to be caught while
 * that scene is still loading, so they share a start that sets off for the title without waiting
 * for it. The pulse needs only a bare object. Each test samples values frame by frame, since the
 * end state alone would not show how it was reached.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class TitleBackgroundTests
{
    // A beginner starts in the tutorial house. The title is met on the way out of it, as it loads, before its lawn has grown.
    static void StartTowardsTitle()
    {
        StartAndSettle();
        // Where the game has not started in a house there is nothing to leave.
        if (!IsInHouse)
            return;

        AskToLeave();
        Click("OK");
    }

    [Fact]
    public void The_lawn_grows_once_the_title_has_loaded_and_covers_its_stand_in_on_the_way() => Fresh.Run(() =>
    {
        StartTowardsTitle();
        WaitUntil(() => Stage.Find<MenuGrassBender>() is not null);
        var grass = Stage.Find<MenuGrassBender>()!;
        Assert.NotEmpty(grass.imagesToHide);
        Assert.Equal(1, grass.imagesToHide.Min(image => image.Color.A));

        List<(float Height, float Alpha)> seen = [];
        WaitUntil(() => grass.start);
        WaitUntil(() =>
        {
            // The sample is taken before the end is tested, so the last entry is the finished
            // state.
            seen.Add((grass.height, grass.imagesToHide.Min(image => image.Color.A)));
            return !grass.start;
        });

        Assert.Equal((2f, 0f), seen[^1]);
        Assert.Contains(seen, step => step.Height is > 1 and < 2);
        Assert.All(seen, step => Assert.Equal(step.Height <= 0.8f ? 1 : step.Height >= 1.086f ? 0 : step.Alpha, step.Alpha));
        Assert.Contains(seen, step => step.Alpha is > 0 and < 1);

        // Grown, it stays grown.
        Linger(1);
        Assert.Equal((2f, false), (grass.height, grass.start));
    });

    [Fact]
    public void A_snowflake_that_falls_out_at_the_bottom_comes_back_above_the_top() => Fresh.Run(() =>
    {
        StartTowardsTitle();
        WaitUntil(() => Stage.Find<MenuSnowflakesAnimator>() is { snowflakes.Count: > 0 });
        var snow = Stage.Find<MenuSnowflakesAnimator>()!;

        var renewed = 0;
        var last = snow.snowflakesData.Select(flake => flake.position.Y).ToArray();
        for (var frame = 0; frame < 15 / Play.FrameSeconds; frame++)
        {
            Play.Frames();
            foreach (var (i, flake) in snow.snowflakesData.Index())
            {
                // Flakes only sink, so a higher position than in the last frame means that the
                // flake was put back.
                if (flake.position.Y > last[i])
                {
                    renewed++;
                    // The last place seen lies just short of the edge at -1.1.
                    Assert.InRange(last[i], -1.1f, -1.09f);
                    Assert.InRange(flake.position.Y, 1.1f, 1.4f);
                    Assert.InRange(flake.speed.Y, -0.35f, -0.05f);
                    Assert.Equal(0, flake.rotation);
                }
                last[i] = flake.position.Y;
            }
        }
        // Without enough returns the checks in the loop would have proved little.
        Assert.True(renewed > snow.snowflakes.Count / 4, $"{renewed} of {snow.snowflakes.Count} flakes came back");
    });

    // The first swell reaches its full size after one leg of the pulse, which a disabled button draws out to twice the time.
    [Theory]
    [InlineData(false, 0.65f)]
    [InlineData(true, 1.3f)]
    public void A_pulse_swells_at_half_speed_on_a_disabled_button(bool isDisabled, float legSeconds) => Fresh.Run(() =>
    {
        var pulsing = SceneObject.Create("Play");
        pulsing.Add<UiRect>();
        pulsing.Add(new MobileButton { interactable = !isDisabled });
        pulsing.Add(new MagnifyingObject { maxScale = 1.2f, delay = 1 });

        var seconds = 0f;
        // The cap of 3 seconds lets a pulse that never swells fail the range check and not hang
        // the test.
        for (; pulsing.LocalScale.X < 1.2f - 0.001f && seconds < 3; seconds += Play.FrameSeconds)
            Play.Frames();
        Assert.InRange(seconds, legSeconds - 0.05f, legSeconds + 0.05f);
    });
}
