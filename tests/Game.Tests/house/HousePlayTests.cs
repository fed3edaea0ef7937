/*
 * Checks how long a house listens for the first touch that starts its playing time. The house
 * subscribes to both pads on the event bus within its first frame, and drops both subscriptions on
 * a touch of either pad or on its own destruction. A listener left behind would keep reacting for
 * a house that is gone.
 */
namespace FreshCoat.Game.Tests;

public class HousePlayTests
{
    // Either pad starts the playing time, and after that touch neither pad is listened to.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_touch_of_either_pad_starts_the_playing_time_and_leaves_both_pads(bool lookPad) => Fresh.Run(() =>
    {
        Saves.Begin(null);
        var house = SceneObject.Create("House").Add(new House { houseName = "o000a" });
        Play.Frames(1);
        var bus = EventManager.instance!;
        // Both listeners must be there first, or finding none at the end would prove nothing.
        Assert.True(bus.HasListener<LookpadPointerDownEvent>() && bus.HasListener<MovepadPointerDownEvent>());
        Assert.False(house.isPlayingTimeUpdateStarted);

        var pointer = new PointerEvent(Pointer.MouseId, Vector2.Zero);
        EventManager.Publish(lookPad ? new LookpadPointerDownEvent(pointer) : new MovepadPointerDownEvent(pointer));
        Play.Frames(2);

        Assert.True(house.isPlayingTimeUpdateStarted);
        Assert.False(bus.HasListener<LookpadPointerDownEvent>() || bus.HasListener<MovepadPointerDownEvent>());
    });

    [Fact]
    public void A_house_gone_before_any_touch_leaves_both_pads() => Fresh.Run(() =>
    {
        Saves.Begin(null);
        var house = SceneObject.Create("House").Add(new House { houseName = "o000a" });
        Play.Frames(1);
        var bus = EventManager.instance!;

        house.Owner.Destroy();
        // The destruction gets a frame to take effect before the bus is asked.
        Play.Frames(1);

        Assert.False(bus.HasListener<LookpadPointerDownEvent>() || bus.HasListener<MovepadPointerDownEvent>());
    });
}
