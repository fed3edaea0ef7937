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

    public static void Until(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = Time.Real + seconds; !condition(); Frames())
        {
            if (Time.Real > deadline)
                throw new TimeoutException($"Waited {seconds} s for {what}.");
        }
    }
}
