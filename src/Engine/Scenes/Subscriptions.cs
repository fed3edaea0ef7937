namespace FreshCoat.Engine;

/// <summary>
/// Handlers attached to other objects' events, each listed once together with the way to detach it, so that one call detaches
/// them all. A component has two of these, <see cref="Component.WhileEnabled"/> and <see cref="Component.UntilDestroyed"/>.
/// </summary>
public sealed partial class Subscriptions
{
    readonly List<Subscription> attached = [];

    public int Count => attached.Count;

    /// <summary>
    /// Attaches the handler to the source's event, unless this list has attached it there already, and keeps the way to detach it.
    /// Give static lambdas: the source is handed back to them, so nothing is captured.
    /// </summary>
    public void Add<TSource, THandler>(TSource source, string eventName, THandler handler, Action<TSource, THandler> attach,
        Action<TSource, THandler> detach)
        where TSource : notnull
        where THandler : Delegate
    {
        if (Has(source, eventName, handler))
            return;

        attach(source, handler);
        attached.Add(new Subscription(source, eventName, handler, () => detach(source, handler)));
    }

    public bool Has(object source, string eventName, Delegate handler) =>
        attached.Exists(subscription => subscription.Is(source, eventName, handler));

    /// <summary>Detaches every handler, the last attached first. The list is empty before any handler is detached.</summary>
    public void Clear()
    {
        if (attached.Count == 0)
            return;

        var leaving = attached.ToArray();
        attached.Clear();
        for (var i = leaving.Length - 1; i >= 0; i--)
            leaving[i].Detach();
    }

    // A handler attached to one event of one source; the same method of the same object is the same handler.
    sealed record Subscription(object Source, string EventName, Delegate Handler, Action Detach)
    {
        public bool Is(object source, string eventName, Delegate handler) =>
            ReferenceEquals(Source, source) && EventName == eventName && Handler.Equals(handler);
    }
}
