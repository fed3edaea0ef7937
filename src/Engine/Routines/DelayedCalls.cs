/*
 * Keeps every entity's delayed calls in one list, from which Run makes the due ones in the order
 * they were added. Cancel only marks entries, and Run removes them after its loop, so a called
 * method may add or cancel calls meanwhile.
 */
namespace FreshCoat.Engine;

/// <summary>Calls that entities have asked for at a later time. A method is its own name: equal delegates cancel together.</summary>
static class DelayedCalls
{
    static readonly List<Call> calls = [];

    public static void Add(Entity owner, Action method, float delay, float? interval = null) =>
        calls.Add(new Call(owner, method, interval) { DueAt = Time.Elapsed + delay });

    public static bool Has(Entity owner, Action method)
    {
        foreach (var call in calls)
        {
            if (call.Matches(owner, method))
                return true;
        }
        return false;
    }

    public static void Cancel(Entity owner, Action? method)
    {
        foreach (var call in calls)
            call.IsOver |= call.Matches(owner, method);
    }

    public static void Run()
    {
        // With the count taken first, a call added during this loop waits for the next Run, even
        // with no delay.
        for (int i = 0, count = calls.Count; i < count; i++)
            calls[i].RunIfDue();
        calls.RemoveAll(static call => call.IsOver);
    }

    sealed class Call(Entity owner, Action method, float? interval)
    {
        public double DueAt { get; set; }

        public bool IsOver { get; set; }

        public bool Matches(Entity other, Action? otherMethod) => !IsOver && owner == other && (otherMethod is null || method == otherMethod);

        public void RunIfDue()
        {
            IsOver |= !owner.Exists();
            if (IsOver || Time.Elapsed < DueAt)
                return;

            IsOver = interval is null;
            // Missed repeats are not made up: with DueAt 10 and interval 1, a run at 10.4 gives
            // 11, but one at 13 gives 13.
            DueAt = Math.Max(DueAt + (interval ?? 0), Time.Elapsed);
            try
            {
                method();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owner);
            }
        }
    }
}
