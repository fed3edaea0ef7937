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
}
