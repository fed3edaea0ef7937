namespace FreshCoat.Game;

/// <summary>Counts unsaved changes to the profile and to the loaded house, and starts an autosave when they are many or old.</summary>
public sealed class PlayerActions
{
    const int CHANGES_TOLERATED = 10;
    const float PERIOD_SECONDS = 45;

    readonly Counter profileChanges = new();
    readonly Counter houseChanges = new();
    float retryTime;

    /// <summary>Callers add one for each change.</summary>
    public int profileCounter { get => profileChanges.count; set => profileChanges.count = value; }

    /// <summary>Callers add one for each change.</summary>
    public int houseCounter { get => houseChanges.count; set => houseChanges.count = value; }

    // The clock of a time-limited order runs on whether or not the player does anything.
    static bool isOrderTimeLimited => GameManager.orderHandler?.IsCurrentOrderTimeLimited() ?? false;

    public bool NeedProfileSaving() => profileCounter > 0 || isOrderTimeLimited;

    public bool NeedHouseSaving() => houseCounter > 0 || isOrderTimeLimited;

    public bool NeedAutoSaving() => Time.Real >= retryTime && (profileChanges.isDue || houseChanges.isDue);

    /// <summary>Call every frame in a house.</summary>
    public void Update()
    {
        if (NeedAutoSaving())
            SaveGameOperation.QueueForced();
    }

    /// <summary>Forgets all changes.</summary>
    public void Reset() => ConfirmSaved(MarkChanges());

    /// <summary>
    /// Forgets the changes to the house. Those made while a house loads are not the player's; the profile's, such as the count of
    /// visits, are, and wait for the next save.
    /// </summary>
    public void ForgetHouseChanges() => houseChanges.ClearUpTo(houseChanges.total);

    /// <summary>The changes so far: those that a save beginning now will write.</summary>
    internal Mark MarkChanges() => new(profileChanges.total, houseChanges.total);

    internal void ConfirmSaved(Mark written)
    {
        profileChanges.ClearUpTo(written.profile);
        houseChanges.ClearUpTo(written.house);
        retryTime = 0;
    }

    /// <summary>Keeps a full disk from being tried again every frame.</summary>
    internal void PostponeAfterFailure() => retryTime = Time.Real + PERIOD_SECONDS;

    internal readonly record struct Mark(int profile, int house);

    // The total only grows, so a mark stays meaningful whatever is counted or cleared while its save is under way.
    sealed class Counter
    {
        int cleared;
        float periodStart;
        float lastChangeTime = float.NegativeInfinity;

        public int total { get; private set; }

        public int count
        {
            get => total - cleared;
            set
            {
                var now = Time.Real;
                if (lastChangeTime < now)
                    total = cleared + value;
                if (count == 1)
                    periodStart = now;
                lastChangeTime = now;
            }
        }

        public bool isDue => count > CHANGES_TOLERATED || (count > 0 && Time.Real - periodStart >= PERIOD_SECONDS);

        public void ClearUpTo(int mark)
        {
            cleared = Math.Clamp(mark, cleared, Math.Max(total, cleared));
            periodStart = Time.Real;
        }
    }
}
