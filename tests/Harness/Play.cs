using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace FreshCoat.Harness;

/// <summary>Steps frames on the virtual clock of a <see cref="Fresh"/> process.</summary>
public static class Play
{
    public static float FrameSeconds => Host.VirtualFrameSeconds;

    /// <summary>
    /// How long, on the wall, a wait past its frames goes on without a sign of <see cref="Progress"/>. Generous, because a loaded
    /// machine may leave the game's other threads little room.
    /// </summary>
    public static float StallSeconds { get; set; } = 120;

    /// <summary>
    /// A sign that the game is getting on with work that needs no frames, such as a bar that threads of its own move. Whatever
    /// knows the game sets it; any change of the value counts as progress.
    /// </summary>
    public static Func<object?> Progress { get; set; } = () => null;

    public static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Host.Current.Step();
    }

    public static void Seconds(float seconds) => Frames(FramesIn(seconds));

    /// <summary>
    /// Steps frames until the condition holds. It gives up only once the frames that the seconds make on the virtual clock are
    /// stepped and the game has stopped advancing: work that the game hands to other threads runs on the wall clock, and a busy
    /// machine can starve it while frames race ahead, but as long as it shows <see cref="Progress"/> it is given time.
    /// </summary>
    public static void Until(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var frames = FramesIn(seconds);
        Stall? stall = null;
        for (var stepped = 0; !condition(); Frames(), stepped++)
        {
            if (stepped < frames)
                continue;
            // The stall is timed from the end of the frames: stepping them slowly is no stall.
            stall ??= new Stall(Progress, StallSeconds);
            if (stall.IsOver())
            {
                throw new TimeoutException(
                    $"Waited {frames} frames ({seconds} s of game time) for {what}, and the game has shown no progress for {StallSeconds} s.");
            }
            Thread.Sleep(StarvedFrameMilliseconds);
        }
    }

    static int FramesIn(float seconds) => Maths.RoundToInt(seconds / FrameSeconds);

    // Past its frames each frame of a wait leaves the other threads some room.
    const int StarvedFrameMilliseconds = 2;

    /// <summary>
    /// Tells when a sign of progress has stood still for the seconds of the wall clock: any change of its value counts as
    /// progress, and restarts them.
    /// </summary>
    public sealed class Stall(Func<object?> progress, float seconds)
    {
        object? last = progress();
        readonly Stopwatch still = Stopwatch.StartNew();

        public bool IsOver()
        {
            var now = progress();
            if (!Equals(now, last))
            {
                last = now;
                still.Restart();
            }
            return still.Elapsed.TotalSeconds > seconds;
        }
    }
}
