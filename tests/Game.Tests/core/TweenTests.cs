/*
 * Exercises the Tween engine by starting tweens on scene objects and letting simulated time pass
 * with Play. The tests cover start values, easing, pausing, repeats, handles and cancelling. They
 * also cover tweens that are started, cancelled or broken from inside another tween's callback,
 * while the engine is still updating.
 */
namespace FreshCoat.Game.Tests;

public class TweenTests
{
    [Fact]
    public void A_delayed_move_starts_from_where_the_object_was_and_follows_its_ease() => Fresh.Run(() =>
    {
        var box = SceneObject.Create("Box");
        var tween = Tween.Move(box, new Vector3(8, 0, 0), 1).SetDelay(0.49f).SetEaseInCubic();
        // The start was taken when the tween was made, at 0, so moving the box during the delay
        // must not change the path.
        box.Position = new Vector3(100, 0, 0);

        Play.Seconds(1);
        // The delay ends at the frame that reaches 0.5 s, so half the move is done: 8 × 0.5³ = 1.
        // Progress of 0.51 would give 1.06 and fail.
        Assert.Equal(1, box.Position.X, 0.01f);

        // Pauses do not add up: one Resume below ends both.
        tween.Pause().Pause();
        Play.Seconds(1);
        Assert.Equal(1, box.Position.X, 0.01f);

        tween.Resume();
        Play.Seconds(0.6f);
        Assert.Equal(8, box.Position.X);
        Assert.False(Tween.IsTweening(box));
    });

    [Fact]
    public void Repeats_run_the_action_once_each_and_a_ping_pong_ends_where_it_began() => Fresh.Run(() =>
    {
        var box = SceneObject.Create("Box");
        var (loops, returns, ticks) = (0, 0, 0);
        Tween.DelayAction(box, 0.1f, () => loops++).SetLoop(true, 3).SetOnCompleteOnRepeat(true);
        Tween.Scale(box, new Vector3(2), 0.1f).SetLoopPingPong(2).SetOnComplete(() => returns++).SetOnCompleteOnRepeat(true);
        // A loop count of 0 repeats without end. After the delay 1.6 s remain, room for ten rounds
        // of 0.15 s.
        Tween.DelayAction(box, 0.15f, () => ticks++).SetDelay(0.5f).SetLoop(true, 0).SetOnCompleteOnRepeat(true);

        Play.Seconds(2.1f);

        Assert.Equal((3, 2, 10), (loops, returns, ticks));
        Assert.Equal(Vector3.One, box.LocalScale);
    });

    [Fact]
    public void The_closest_rotation_goes_the_short_way() => Fresh.Run(() =>
    {
        var door = SceneObject.Create("Door");
        door.Angles = new Vector3(0, 350, 0);

        // From 350 to 10 the short way is 20 degrees forward, so the target becomes 370 instead of
        // going 340 back.
        Assert.Equal(370, Tween.ClosestRotate(door, new Vector3(0, 10, 0), 1).to.Y, 0.01f);
    });

    [Fact]
    public void A_stale_handle_never_cancels_the_next_tween() => Fresh.Run(() =>
    {
        var box = SceneObject.Create("Box");
        var stale = Tween.DelayAction(box, 0, () => { }).GetHandle();
        // The first tween ends within these frames. Its pooled data may then serve the next tween,
        // which the old handle must not reach.
        Play.Frames(5);

        var next = Tween.DelayAction(box, 1, () => { }).GetHandle();
        stale.CancelTween();

        Assert.NotNull(next.data);
    });

    [Fact]
    public void No_action_runs_for_a_tween_that_was_cancelled_or_lost_its_target() => Fresh.Run(() =>
    {
        var (cancelled, destroyed, quitter) = (SceneObject.Create("A"), SceneObject.Create("B"), SceneObject.Create("C"));
        var runs = 0;
        Tween.DelayAction(cancelled, 0.1f, () => runs++);
        Tween.DelayAction(destroyed, 0.1f, () => runs++);
        // This tween has no length, so it is cancelled in the very update that would complete it.
        Tween.DelayAction(quitter, 0, () => runs++).SetOnUpdate(_ => Tween.Cancel(quitter));

        Tween.Cancel(cancelled);
        destroyed.Destroy();
        Play.Seconds(1);

        Assert.Equal(0, runs);
    });

    [Fact]
    public void Actions_may_grow_the_pool_or_fail_without_harming_other_tweens() => Fresh.Run(() =>
    {
        var box = SceneObject.Create("Box");
        var runs = 0;
        Tween.Value(box, 0, 1, 1).SetOnUpdate(_ => throw new InvalidOperationException("broken action"));
        Tween.DelayAction(box, 0, () =>
        {
            // Started during an update, these force the pool to grow while the engine is working
            // through it.
            for (var i = 0; i < 200; i++)
                Tween.DelayAction(box, 0.1f, () => runs++);
        });

        Play.Seconds(0.2f);

        Assert.Equal(200, runs);
        // One error over many frames shows that the broken tween is not run again after it throws.
        Assert.Single(LoggedErrors.Take());
    });
}
