namespace FreshCoat.Engine;

/// <summary>Work that finishes some time later and can be polled.</summary>
public interface IPending
{
    bool IsDone { get; }
}

/// <summary>What a routine yields: the thing that it waits for before its next step.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float amount = 0, object? subject = null) => (Kind, Amount, Subject) = (kind, amount, subject);

    /// <summary>Until the routine's segment next runs. In the late and end-of-frame segments that can be within this frame.</summary>
    public static Wait Frame => default;

    /// <summary>Runs the next step on a worker thread. The routine comes back at its next wait, its end or its failure.</summary>
    public static Wait Worker => new(WaitKind.Worker);

    /// <summary>Comes back from <see cref="Worker"/>.</summary>
    public static Wait MainThread => Frame;

    internal WaitKind Kind { get; }

    internal float Amount { get; }

    internal object? Subject { get; }

    /// <summary>Scaled time, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait UnscaledSeconds(float seconds) => new(WaitKind.UnscaledSeconds, seconds);

    /// <summary>Until the work is done; no wait at all if it already is.</summary>
    public static Wait For(IPending work) => new(WaitKind.Pending, subject: work);

    /// <summary>Runs other steps as part of this routine, with no frame lost on the way in or out.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);

    /// <summary>Until the condition holds; no wait at all if it already does.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);
}

enum WaitKind { Frame, Seconds, UnscaledSeconds, Pending, Condition, Steps, Worker }
