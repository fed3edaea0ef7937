namespace FreshCoat.Game;

// What the running seasonal events lock and dress up.
public sealed partial class PlayerProfile
{
    public string? GetActiveEventName() => activeEvents.Count > 0 ? activeEvents.GetAt(0).Key : null;

    public List<string> GetLockedOrders() => [.. RunningEvents().SelectMany(running => running.definition.GetLockedOrders(running.record))];

    public List<string> GetLockedHouses() => [.. RunningEvents().SelectMany(running => running.definition.GetLockedHouses(running.record))];

    public Sprite? GetCustomMainCharacterSprite() => RunningEvents()
        .Select(running => running.definition.GetCustomMainCharacterSprite(running.record))
        .OfType<Sprite>()
        .FirstOrDefault();

    public Sprite? GetCustomMainCharacterThumbnailSprite() => RunningEvents()
        .Select(running => running.definition.GetCustomMainCharacterThumbnailSprite(running.record))
        .OfType<Sprite>()
        .FirstOrDefault();

    // A profile from a newer version may run an event that this calendar lacks. It is left alone and has no effect.
    IEnumerable<(BaseEventData definition, ActiveEventData record)> RunningEvents()
    {
        foreach (var (eventName, record) in activeEvents)
        {
            if (GameManager.eventsHandler.eventsByFileName.TryGetValue(eventName, out var definition))
                yield return (definition, record);
        }
    }
}
