using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace FreshCoat.Harness;

/// <summary>Steps frames on the virtual clock of a <see cref="Fresh"/> process.</summary>
public static class Play
{
    public const float FrameSeconds = Host.VirtualFrameSeconds;

    public static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Host.Current.Step();
    }

    public static void Seconds(float seconds) => Frames(Maths.RoundToInt(seconds / FrameSeconds));

    /// <summary>
    /// Steps frames until the condition holds. It gives up once the time has passed both on the virtual clock and on the wall: work
    /// that the game hands to other threads runs on the wall clock, and a busy machine can starve it while frames race ahead.
    /// </summary>
    public static void Until(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var deadline = Time.Real + seconds;
        var waited = Stopwatch.StartNew();
        for (; !condition(); Frames())
        {
            if (Time.Real <= deadline)
                continue;
            if (waited.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"Waited {seconds} s for {what}.");
            Thread.Sleep(StarvedFrameMilliseconds);
        }
    }

    // Past the virtual deadline each frame leaves the other threads some room.
    const int StarvedFrameMilliseconds = 2;
}
