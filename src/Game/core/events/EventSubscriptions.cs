namespace FreshCoat.Game;

/// <summary>Listening on the event bus through a component's <see cref="Subscriptions"/>.</summary>
public static class EventSubscriptions
{
    /// <summary>Listens on the bus there is now, if there is one, and later leaves that same bus, even once it is gone.</summary>
    public static void OnEvent<T>(this Subscriptions subscriptions, EventManager.EventDelegate<T> listener) where T : GameEvent
    {
        if (EventManager.instance is { } bus)
            subscriptions.Add(bus, typeof(T).Name, listener, static (b, l) => b.AddListener(l), static (b, l) => b.RemoveListener(l));
    }

    /// <summary>Listens to the touch pad, which shows while anything listens to it, and lets it switch off once nothing does.</summary>
    public static void OnTouchPad(this Subscriptions subscriptions, EventManager.EventDelegate<TouchPadEvent> listener) =>
        subscriptions.Add(typeof(TouchPad), nameof(TouchPadEvent), listener, static (_, l) => TouchPad.AddListener(l),
            static (_, l) => TouchPad.RemoveListener(l));

    /// <summary>Listens to each start and end of placing an object, a door or a window.</summary>
    public static void OnPlacement(this Subscriptions subscriptions,
        EventManager.EventDelegate<SnappingStartEvent> objectStarts, EventManager.EventDelegate<SnappingEndEvent> objectEnds,
        EventManager.EventDelegate<DoorSnappingStartEvent> doorStarts, EventManager.EventDelegate<DoorSnappingEndEvent> doorEnds,
        EventManager.EventDelegate<WindowSnappingStartEvent> windowStarts, EventManager.EventDelegate<WindowSnappingEndEvent> windowEnds)
    {
        subscriptions.OnEvent(objectStarts);
        subscriptions.OnEvent(objectEnds);
        subscriptions.OnEvent(doorStarts);
        subscriptions.OnEvent(doorEnds);
        subscriptions.OnEvent(windowStarts);
        subscriptions.OnEvent(windowEnds);
    }
}
