namespace FreshCoat.Game;

/// <summary>The event bus. Messages are delivered during its update, in the order queued, to the listeners of their exact class.</summary>
public sealed class EventManager : Component
{
    // A message that nobody listens to holds the bus this long. Components that subscribe in their start depend on it.
    public const int FRAMES_TO_WAIT_FOR_LISTENER = 6;

    readonly Queue<GameEvent> eventQueue = new();

    // The arrays are replaced, never changed, so a delivery is not disturbed by listeners that come or go during it.
    readonly Dictionary<Type, Listener[]> delegates = [];
    readonly Dictionary<Delegate, Listener> delegateLookup = [];
    int tries;

    public delegate void EventDelegate<T>(T message) where T : GameEvent;

    public static EventManager? instance { get => field.IfExists(); private set; }

    protected override int Order => -1000;

    /// <summary>Queues the message on the bus, if there is one.</summary>
    public static void Publish(GameEvent message) => instance?.QueueEvent(message);

    /// <summary>
    /// Queues a notice only while someone listens for its kind. An unheard message at the head of the queue holds back every
    /// message behind it for frames, so that a player's later press would be answered by an older one.
    /// </summary>
    public static void PublishIfHeard<T>(T message) where T : GameEvent
    {
        if (instance?.HasListener<T>() == true)
            instance.QueueEvent(message);
    }

    public static void Subscribe<T>(EventDelegate<T> listener) where T : GameEvent => instance?.AddListener(listener);

    public static void Unsubscribe<T>(EventDelegate<T> listener) where T : GameEvent => instance?.RemoveListener(listener);

    public void QueueEvent(GameEvent message) => eventQueue.Enqueue(message);

    /// <summary>Does nothing if the same method of the same object is already registered.</summary>
    public void AddListener<T>(EventDelegate<T> listener) where T : GameEvent => Register(listener, isOnce: false);

    public void AddListenerOnce<T>(EventDelegate<T> listener) where T : GameEvent => Register(listener, isOnce: true);

    public void RemoveListener<T>(EventDelegate<T> listener) where T : GameEvent
    {
        if (delegateLookup.TryGetValue(listener, out var registered))
            Unregister(registered);
    }

    public void RemoveListeners<T>() where T : GameEvent
    {
        foreach (var listener in ListenersOf(typeof(T)))
            Unregister(listener);
    }

    public bool HasListener<T>() where T : GameEvent => delegates.ContainsKey(typeof(T));

    /// <summary>Nothing is queued: a message published now is delivered in the bus's next update.</summary>
    public bool isIdle => eventQueue.Count == 0;

    public bool HasListener<T>(EventDelegate<T> listener) where T : GameEvent => delegateLookup.ContainsKey(listener);

    protected override void OnCreate() => instance ??= this;

    protected override void OnUpdate()
    {
        while (eventQueue.TryPeek(out var message))
        {
            if (!delegates.ContainsKey(message.GetType()) && tries++ < FRAMES_TO_WAIT_FOR_LISTENER)
                return;

            tries = 0;
            TriggerEvent(eventQueue.Dequeue());
        }
    }

    protected override void OnQuit()
    {
        delegates.Clear();
        delegateLookup.Clear();
        eventQueue.Clear();
    }

    void TriggerEvent(GameEvent message)
    {
        var listeners = ListenersOf(message.GetType());
        foreach (var listener in listeners)
            listener.deliver(message);

        foreach (var listener in listeners)
        {
            if (listener.isOnce)
                Unregister(listener);
        }
    }

    Listener[] ListenersOf(Type messageType) => delegates.GetValueOrDefault(messageType, []);

    void Register<T>(EventDelegate<T> callback, bool isOnce) where T : GameEvent
    {
        var listener = new Listener(typeof(T), callback, message => callback((T)message), isOnce);
        if (delegateLookup.TryAdd(callback, listener))
            delegates[typeof(T)] = [.. ListenersOf(typeof(T)), listener];
    }

    void Unregister(Listener listener)
    {
        // During a delivery it may have left already, or left and come back as a new registration.
        if (delegateLookup.GetValueOrDefault(listener.callback) != listener)
            return;

        delegateLookup.Remove(listener.callback);
        if (Array.FindAll(ListenersOf(listener.messageType), other => other != listener) is [_, ..] others)
            delegates[listener.messageType] = others;
        else
            delegates.Remove(listener.messageType);
    }

    sealed record Listener(Type messageType, Delegate callback, Action<GameEvent> deliver, bool isOnce);
}
