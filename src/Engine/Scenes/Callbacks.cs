/*
 * Runs each phase's callbacks from a roster sorted by Order. A component is enlisted when it
 * begins to run; when it stops it stays listed, and the roster's next run drops it. Run first
 * works through the pending starts, then runs the roster of the requested phase.
 */
namespace FreshCoat.Engine;

/// <summary>Keeps the running components in order and gives them their frame callbacks.</summary>
static class Callbacks
{
    static readonly Roster starts = new(Phase.Start, static component =>
    {
        // Set before the call, so a component whose OnStart throws still counts as started and
        // gets its updates.
        component.HasStarted = true;
        component.OnStart();
    });

    static readonly Roster[] rosters =
    [
        new(Phase.FixedStep, static component => component.OnFixedStep()),
        new(Phase.Update, static component => component.OnUpdate()),
        new(Phase.LateUpdate, static component => component.OnLateUpdate()),
    ];

    public static void Enlist(Component component)
    {
        if (!component.HasStarted)
            starts.Enlist(component);
        foreach (var roster in rosters)
            roster.Enlist(component);
    }

    public static void Run(Phase phase)
    {
        // A start may create more components, and they too must start before their first update.
        while (starts.HasNewcomers)
            starts.Run();

        foreach (var roster in rosters)
        {
            if (roster.Phase == phase)
                roster.Run();
        }
    }

    public static void Broadcast(Action<Component> callback)
    {
        foreach (var component in Stage.FindAll<Component>())
        {
            if (component.Exists())
                component.Guarded(callback);
        }
    }

    sealed class Roster(Phase phase, Action<Component> callback)
    {
        readonly List<Component> members = [];
        /// <summary>
        /// Components enlisted during a pass wait here, so that no insertion shifts the members
        /// being walked.
        /// </summary>
        readonly List<Component> newcomers = [];

        public Phase Phase => phase;

        public bool HasNewcomers => newcomers.Count > 0;

        public void Enlist(Component component)
        {
            // Leaves only a phase that is overridden and not yet listed: for overrides 12 with 4
            // listed, roster 4 gets 12 & ~4 & 4 = 0 and adds nothing.
            if ((component.Traits.Phases & ~component.ListedPhases & phase) == 0)
                return;

            component.ListedPhases |= phase;
            newcomers.Add(component);
        }

        public void Run()
        {
            AdmitNewcomers();
            var kept = 0;
            for (var i = 0; i < members.Count; i++)
            {
                var component = members[i];
                if (component.IsRunning && IsDue(component))
                    component.Guarded(callback);

                // Kept members close up in order. Clearing the bit of a dropped one lets it enlist
                // again when re-enabled.
                if (component.IsRunning && phase != Phase.Start)
                    members[kept++] = component;
                else
                    component.ListedPhases &= ~phase;
            }
            members.RemoveRange(kept, members.Count - kept);
        }

        /// <summary>
        /// A component stopped before its start can still be listed here. If an earlier member
        /// re-enables it during this pass, it must wait for its start.
        /// </summary>
        bool IsDue(Component component) => phase == Phase.Start || component.HasStarted || (component.Traits.Phases & Phase.Start) == 0;

        void AdmitNewcomers()
        {
            foreach (var component in newcomers)
            {
                var place = members.Count;
                // Equal orders keep their arrival order: a 5 joining 0, 5, 10 goes in at index 2,
                // after the existing 5.
                while (place > 0 && members[place - 1].Order > component.Order)
                    place--;
                members.Insert(place, component);
            }
            newcomers.Clear();
        }
    }
}
