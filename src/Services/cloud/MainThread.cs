using System.Collections.Concurrent;

namespace FreshCoat.Services;

/// <summary>Hands what the cloud's workers report to the game's own thread, where every listener expects to be called.</summary>
static class MainThread
{
    static readonly ConcurrentQueue<Action> posted = new();
    static Routine? pump;

    public static void Post(Action action) => posted.Enqueue(action);

    /// <summary>Called on the game's thread before the first scene.</summary>
    public static void Start()
    {
        if (pump is not { IsDone: false })
            pump = Routine.Start(Pump(), Segment.Update);
    }

    static IEnumerator<Wait> Pump()
    {
        while (true)
        {
            while (posted.TryDequeue(out var action))
                action();
            yield return Wait.Frame;
        }
    }
}
