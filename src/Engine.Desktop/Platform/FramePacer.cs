using System.Diagnostics;

namespace FreshCoat.Engine.Desktop;

/// <summary>Holds frames to <see cref="Time.FrameCap"/>.</summary>
sealed class FramePacer
{
    long dueAt = Stopwatch.GetTimestamp();

    public void WaitForNextFrame()
    {
        var now = Stopwatch.GetTimestamp();

        // A late frame is not made up for with a burst of early ones.
        dueAt = Time.FrameCap > 0 ? Math.Max(dueAt + Stopwatch.Frequency / Time.FrameCap, now) : now;
        SDL.SDL3.SDL_DelayPrecise((ulong)Stopwatch.GetElapsedTime(now, dueAt).TotalNanoseconds);
    }
}
