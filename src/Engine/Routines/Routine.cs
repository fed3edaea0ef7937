namespace FreshCoat.Engine;

/// <summary>The part of the frame in which a routine takes its steps.</summary>
public enum Segment { Update, SlowUpdate, LateUpdate, EndOfFrame }

/// <summary>Staged work written as an iterator of waits. Any number of others may poll it.</summary>
public sealed class Routine : IPending
{
    readonly Stack<IEnumerator<Wait>> stack = new();
    readonly Entity? owner;
    Wait wait;
    double dueAt;
    int waitingSinceFrame;
    Thread? worker;
    bool isStepping;

    Routine(IEnumerator<Wait> steps, Segment segment, Entity? owner)
    {
        stack.Push(steps);
        (Segment, this.owner) = (segment, owner);
    }

    /// <summary>Ended, failed or killed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>What the routine threw, if it did. It has been logged.</summary>
    public Exception? Failure { get; private set; }

    internal Segment Segment { get; }

    /// <summary>Done, and with nothing left to tidy up.</summary>
    internal bool IsSpent => IsDone && stack.Count == 0 && worker is null;

    /// <summary>Runs the first step at once. With an owner, the routine ends when the owner is destroyed.</summary>
    public static Routine Start(IEnumerator<Wait> steps, Segment segment = Segment.Update, Entity? owner = null)
    {
        var routine = new Routine(steps, segment, owner);
        routine.Step();
        if (!routine.IsSpent)
            Scheduler.Add(routine);
        return routine;
    }

    /// <summary>Blocks until no routine is away on a worker thread. A virtual clock would otherwise outrun them.</summary>
    public static void AwaitWorkers() => Scheduler.AwaitWorkers();

    /// <summary>Takes no further step, and runs the routine's <c>finally</c> blocks.</summary>
    public void Kill()
    {
        IsDone = true;
        if (!isStepping && worker is null)
            Unwind();
    }

    internal void AwaitWorker() => worker?.Join();

    internal void Poll()
    {
        if (worker is { IsAlive: true })
            return;

        worker = null;
        if (IsDone || owner is { IsDestroyed: true })
            Kill();
        else
            Step(onlyIfDue: true);
    }

    void Step(bool onlyIfDue = false)
    {
        isStepping = true;
        Advance(onlyIfDue);
        isStepping = false;

        if (IsDone || Failure is not null || stack.Count == 0)
        {
            Kill();
        }
        else if (wait.Kind == WaitKind.Worker)
        {
            worker = new Thread(() => Advance(onlyIfDue: false)) { IsBackground = true, Priority = ThreadPriority.BelowNormal };
            worker.Start();
        }
    }

    /// <summary>Takes steps until there is something to wait for. Runs on either thread, but never on both at once.</summary>
    void Advance(bool onlyIfDue)
    {
        try
        {
            if (Failure is not null || (onlyIfDue && !IsDue()))
                return;

            while (!IsDone && stack.TryPeek(out var steps))
            {
                if (!steps.MoveNext())
                    stack.Pop();
                else if (Begin(steps.Current))
                    return;
            }
        }
        catch (Exception exception)
        {
            Failure = exception;
            Log.Exception(exception, owner);
        }
    }

    /// <summary>Takes up a wait, and says whether there is anything to wait for.</summary>
    bool Begin(Wait next)
    {
        wait = next;
        waitingSinceFrame = Time.FrameCount;
        dueAt = next.Amount + (next.Kind == WaitKind.UnscaledSeconds ? Time.UnscaledElapsed : Time.Elapsed);
        if (next.Kind == WaitKind.Steps)
        {
            stack.Push((IEnumerator<Wait>)next.Subject!);
            return false;
        }

        // Conditions read game state, so a worker leaves them to the main thread.
        return next.Kind is not (WaitKind.Pending or WaitKind.Condition) || worker is not null || !IsDue();
    }

    bool IsDue() => stack.Count == 0 || wait.Kind switch
    {
        WaitKind.Frame => IsLaterFrame || Segment is Segment.LateUpdate or Segment.EndOfFrame,
        WaitKind.Seconds => IsLaterFrame && Time.Elapsed >= dueAt,
        WaitKind.UnscaledSeconds => IsLaterFrame && Time.UnscaledElapsed >= dueAt,
        WaitKind.Pending => ((IPending)wait.Subject!).IsDone,
        WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
        _ => false,
    };

    bool IsLaterFrame => Time.FrameCount > waitingSinceFrame;

    void Unwind()
    {
        while (stack.TryPop(out var steps))
        {
            try
            {
                steps.Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owner);
            }
        }
    }
}
