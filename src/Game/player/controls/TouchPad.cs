/*
 * Turns the pointer callbacks of one screen-wide object into TouchPadEvents, each tagged with the
 * callback it came from, and publishes them through EventManager. Listeners subscribe through the
 * static methods, which also switch the object on and off by way of the shared instance. OnStart
 * sets that instance and leaves the object inactive until AddListener wakes it.
 */
namespace FreshCoat.Game;

/// <summary>
/// A catcher over the whole screen that activities switch on to have every touch: it is active exactly while someone listens to its
/// <see cref="TouchPadEvent"/>s.
/// </summary>
public sealed class TouchPad : Component, IPressHandler, IClickHandler, IDragHandler
{
    public enum EventType { OnPointerDown, OnPointerUp, OnPointerClick, OnInitializePotentialDrag, OnBeginDrag, OnDrag }

    public static TouchPad? instance { get => field.IfExists(); private set; }

    bool IDragHandler.UsesDragThreshold => false;

    protected override void OnStart()
    {
        instance = this;
        Owner.Active = false;
    }

    protected override void OnDestroy()
    {
        // Subscriptions live in EventManager, not in this component, so they would outlast it if
        // not dropped here.
        RemoveListeners();
        if (instance == this)
            instance = null;
    }

    public static void AddListener(EventManager.EventDelegate<TouchPadEvent> listener)
    {
        EventManager.Subscribe(listener);
        instance?.Owner.Active = true;
    }

    public static void RemoveListener(EventManager.EventDelegate<TouchPadEvent> listener)
    {
        EventManager.Unsubscribe(listener);
        // With two listeners, removing one leaves the pad on; removing the second switches it off.
        if (!HasListener())
            SwitchOff();
    }

    public static void RemoveListeners()
    {
        EventManager.instance?.RemoveListeners<TouchPadEvent>();
        SwitchOff();
    }

    /// <summary>
    /// A missing event manager counts as no listener.
    /// </summary>
    public static bool HasListener() => EventManager.instance?.HasListener<TouchPadEvent>() == true;

    public void OnPointerDown(PointerEvent pointer) => Send(pointer, EventType.OnPointerDown);

    public void OnPointerUp(PointerEvent pointer) => Send(pointer, EventType.OnPointerUp);

    public void OnPointerClick(PointerEvent pointer) => Send(pointer, EventType.OnPointerClick);

    public void OnDragPossible(PointerEvent pointer) => Send(pointer, EventType.OnInitializePotentialDrag);

    public void OnBeginDrag(PointerEvent pointer) => Send(pointer, EventType.OnBeginDrag);

    public void OnDrag(PointerEvent pointer) => Send(pointer, EventType.OnDrag);

    static void Send(PointerEvent pointer, EventType type) => EventManager.Publish(new TouchPadEvent(pointer, type));

    static void SwitchOff()
    {
        instance?.Owner.Active = false;
        // Runs even if the pad was already off or is gone.
        GameManager.settings?.SetFramerateFromSettings();
    }
}
