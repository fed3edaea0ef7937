namespace FreshCoat.Engine;

/// <summary>The frame's clocks, in seconds.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    const float ShortestFrame = 0.00001f;
    /// <summary>The longest that a frame may be, however long the stall before it.</summary>
    public const float LongestFrame = 1 / 3f;

#pragma warning disable RS0030 // The clock that every other reads starts as the real one.
    static long startedAt = TimeProvider.System.GetTimestamp();
#pragma warning restore RS0030
    static long frameBeganAt = startedAt;

    /// <summary>The source of real time, the date and the time zone. Hosts and tests replace it before the first frame.</summary>
    public static TimeProvider Clock
    {
        get;
        set
        {
            field = value;
            startedAt = frameBeganAt = value.GetTimestamp();
        }
#pragma warning disable RS0030 // The clock that every other reads starts as the real one.
    } = TimeProvider.System;
#pragma warning restore RS0030

    public static float Scale { get; set; } = 1;

    /// <summary>The most frames a second that the host should show; 0 for no limit.</summary>
    public static int FrameCap { get; set; } = 60;

    public static int FrameCount { get; private set; }

    /// <summary>The length of this frame, scaled.</summary>
    public static float Delta { get; private set; } = FixedDelta;

    /// <summary>The length of this frame: never 0, and capped after a stall.</summary>
    public static float UnscaledDelta { get; private set; } = FixedDelta;

    /// <summary>Scaled time at the start of this frame.</summary>
    public static float Now => (float)Elapsed;

    public static float UnscaledNow => (float)UnscaledElapsed;

    /// <summary>Real time since start, read live; it runs on through stalls and pauses.</summary>
    public static float Real => (float)Clock.GetElapsedTime(startedAt).TotalSeconds;

    internal static double Elapsed { get; private set; }

    internal static double UnscaledElapsed { get; private set; }

    internal static void BeginFrame()
    {
        var now = Clock.GetTimestamp();
        UnscaledDelta = Math.Clamp((float)Clock.GetElapsedTime(frameBeganAt, now).TotalSeconds, ShortestFrame, LongestFrame);
        Delta = UnscaledDelta * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;
        frameBeganAt = now;
        FrameCount++;
    }
}
