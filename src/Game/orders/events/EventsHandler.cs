namespace FreshCoat.Game;

/// <summary>Decides by the calendar which seasonal event a profile is running: one at a time, and each once.</summary>
public sealed class EventsHandler
{
    // An event does not start on its last day.
    const long DAY_SECONDS = 24 * 60 * 60;

    public OrderedDictionary<string, BaseEventData> eventsByFileName { get; } =
        new(EventCalendar.Build().Select(definition => KeyValuePair.Create(definition.name, definition)));

    /// <summary>Call at every house load.</summary>
    public void UpdatePlayerEvents()
    {
        if (GameManager.playerData?.profile is not { } profile)
            return;

        RemoveExpiredPlayerEvents(profile);
        if (profile.activeEvents.Count == 0)
            StartNextEvent(profile);
    }

    public bool HasNextEventToStart(PlayerProfile profile) => FindNextEvent(profile, secondsNeeded: DAY_SECONDS + 1) is not null;

    /// <summary>An event runs on past its end until another can take its place. Its unfinished orders go with it.</summary>
    public void RemoveExpiredPlayerEvents(PlayerProfile profile)
    {
        if (!HasNextEventToStart(profile))
            return;

        foreach (var eventName in profile.activeEvents.Keys.ToList())
        {
            if (!eventsByFileName.TryGetValue(eventName, out var definition) || UnixTime.now < definition.endTime)
                continue;

            profile.activeEvents.Remove(eventName);
            profile.completedEvents.Add(eventName);
            foreach (var orderName in definition.GetLockedOrders(null))
                profile.activeOrders.Remove(orderName);
        }
    }

    public void StartNextEvent(PlayerProfile profile)
    {
        if (FindNextEvent(profile, secondsNeeded: DAY_SECONDS) is { } next)
            profile.activeEvents.Add(next.name, new PlayerProfile.ActiveEventData(UnixTime.now));
    }

    BaseEventData? FindNextEvent(PlayerProfile profile, long secondsNeeded)
    {
        var now = UnixTime.now;
        var last = eventsByFileName.Values.Last();
        return eventsByFileName.Values
            .Where(entry => !profile.completedEvents.Contains(entry.name) && !profile.activeEvents.ContainsKey(entry.name))
            .FirstOrDefault(entry => entry == last || (entry.startTime <= now && entry.endTime - now >= secondsNeeded));
    }
}
