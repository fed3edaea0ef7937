/*
 * Holds one list of routines per segment, indexed by the segment's number, and polls a list when
 * its segment is run.
 */
namespace FreshCoat.Engine;

/// <summary>Polls the waiting routines of each segment, oldest first.</summary>
static class Scheduler
{
    const float SlowUpdateSeconds = 0.05f;

    static readonly List<Routine>[] segments = [.. Enum.GetValues<Segment>().Select(_ => new List<Routine>())];
    static double nextSlowUpdate;

    public static void Add(Routine routine) => segments[(int)routine.Segment].Add(routine);

    public static void Run(Segment segment)
    {
        if (segment == Segment.SlowUpdate)
        {
            if (Time.UnscaledElapsed < nextSlowUpdate)
                return;
            // Counted from now, so lateness carries over: due at 1.00 but run at 1.03, the next is
            // at 1.08.
            nextSlowUpdate = Time.UnscaledElapsed + SlowUpdateSeconds;
        }

        // Routines started from here have had their first step already.
        var routines = segments[(int)segment];
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Poll();
        // A routine killed while on its worker is not spent, and stays until a later poll finds
        // the thread ended.
        routines.RemoveAll(static routine => routine.IsSpent);
    }

    public static void AwaitWorkers()
    {
        foreach (var routines in segments)
        {
            foreach (var routine in routines)
                routine.AwaitWorker();
        }
    }
}
