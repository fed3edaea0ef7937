/*
 * Checks the event bus: messages are queued, then delivered in order as frames pass, to listeners
 * of their exact class. The tests cover a message nobody listens for, listeners that change during
 * a delivery, a listener that throws, and components that leave with their owner. Each test makes
 * its own bus, and a message is only heard once frames have been played after QueueEvent.
 */
namespace FreshCoat.Game.Tests;

public class EventManagerTests
{
    static EventManager NewBus() => SceneObject.Create("Bus").Add<EventManager>();

    [Fact]
    public void A_message_without_a_listener_holds_the_bus_for_six_frames() => Fresh.Run(() =>
    {
        var bus = NewBus();
        List<GameEvent> heard = [];
        bus.AddListener<SaveGameEndEvent>(heard.Add);
        bus.AddListener<GameEvent>(_ => Assert.Fail("Delivery goes by exact class."));

        // A late listener still gets its message, in order.
        bus.QueueEvent(new LevelLoadedEvent());
        bus.QueueEvent(new SaveGameEndEvent());
        Play.Frames(3);
        // The second message has a listener, but it waits behind the first so that the order is
        // kept.
        Assert.Empty(heard);
        bus.AddListener<LevelLoadedEvent>(heard.Add);
        Play.Frames();
        Assert.Equal([new LevelLoadedEvent(), new SaveGameEndEvent()], heard);

        // The next orphan gets the full wait again, and is then dropped.
        heard.Clear();
        bus.QueueEvent(new SaveGameStartEvent());
        bus.QueueEvent(new SaveGameEndEvent());
        // For six frames the orphan blocks the queue; on the next it is dropped and the message
        // behind it is delivered.
        Play.Frames(6);
        Assert.Empty(heard);
        Play.Frames();
        Assert.Equal([new SaveGameEndEvent()], heard);
    });

    [Fact]
    public void A_delivery_goes_to_those_who_listened_when_it_began() => Fresh.Run(() =>
    {
        var bus = NewBus();
        List<string> heard = [];
        bus.AddListenerOnce<SelectToolEvent>(Once);
        bus.AddListener<SelectToolEvent>(Steady);
        // Steady already listens, so this neither adds it a second time nor makes it a one-time
        // listener: it hears t1 once and still hears t2.
        bus.AddListenerOnce<SelectToolEvent>(Steady);
        bus.AddListener<SelectToolEvent>(Leaver);

        bus.QueueEvent(new SelectToolEvent("t1"));
        Assert.Empty(heard);
        Play.Frames();

        // Leaver was removed while t1 was being delivered, yet still hears it, and misses only t2.
        // Once queued t2 from inside the delivery, and its own listening had ended by then.
        Assert.Equal(["once t1", "steady t1", "leaver t1", "steady t2"], heard);
        Assert.False(bus.HasListener<SelectToolEvent>(Once));
        bus.RemoveListeners<SelectToolEvent>();
        Assert.False(bus.HasListener<SelectToolEvent>());

        void Once(SelectToolEvent message)
        {
            heard.Add($"once {message.toolId}");
            bus.RemoveListener<SelectToolEvent>(Leaver);
            bus.QueueEvent(new SelectToolEvent("t2"));
        }

        void Steady(SelectToolEvent message) => heard.Add($"steady {message.toolId}");

        void Leaver(SelectToolEvent message) => heard.Add($"leaver {message.toolId}");
    });

    [Fact]
    public void A_failing_listener_loses_only_its_own_message() => Fresh.Run(() =>
    {
        var bus = NewBus();
        List<GameEvent> heard = [];
        bus.AddListener<SaveGameStartEvent>(_ => throw new InvalidOperationException("broken listener"));
        bus.AddListener<SaveGameEndEvent>(heard.Add);
        bus.QueueEvent(new SaveGameStartEvent());
        bus.QueueEvent(new SaveGameEndEvent());

        Play.Frames(2);

        // The exception is caught and logged, and the next message still arrives.
        Assert.Single(LoggedErrors.Take());
        Assert.Single(heard);
    });

    [Fact]
    public void A_component_listens_once_until_it_is_destroyed_even_after_its_bus() => Fresh.Run(() =>
    {
        var bus = NewBus();
        var listener = SceneObject.Create("Listener").Add<SaveListener>();
        Play.Frames();
        bus.QueueEvent(new SaveGameEndEvent());
        Play.Frames();
        // OnStart registers the same handler twice, so a count of 2 would mean that the bus kept
        // both.
        Assert.Equal(1, listener.Heard);

        listener.Owner.Destroy();
        Play.Frames();
        Assert.False(bus.HasListener<SaveGameEndEvent>());

        // Leaving a bus that has gone is quiet, and the bus after it is not touched.
        var late = SceneObject.Create("Late listener").Add<SaveListener>();
        // The listener has to start while the first bus exists, so that it is registered there and
        // not on the next one.
        Play.Frames();
        bus.Owner.Destroy();
        Play.Frames();
        var next = NewBus();
        // The same handler is put on the new bus by hand. If the destroyed component left
        // whichever bus is current, this registration would vanish and the last check would fail.
        next.AddListener<SaveGameEndEvent>(late.OnSaveGameEnd);
        late.Owner.Destroy();
        Play.Frames();
        Assert.True(next.HasListener<SaveGameEndEvent>());
    });

    sealed class SaveListener : Component
    {
        public int Heard { get; private set; }

        // Listed twice, as a component started late might; it is heard once.
        protected override void OnStart()
        {
            UntilDestroyed.OnEvent<SaveGameEndEvent>(OnSaveGameEnd);
            UntilDestroyed.OnEvent<SaveGameEndEvent>(OnSaveGameEnd);
        }

        public void OnSaveGameEnd(SaveGameEndEvent message) => Heard++;
    }
}
