/*
 * Checks how asynchronous operations run, alone and in the queue: one at a time, with the
 * interface locked, and with a clear outcome when they fail, are cancelled or need the internet.
 * The tests use Chore, an operation that notes when it begins, works for 0.2 seconds and then
 * succeeds or throws. Time moves only as the tests play frames, so each step can be caught between
 * two states.
 */
namespace FreshCoat.Game.Tests;

public class OperationTests
{
    static AsynchronousOperationQueue StartQueue()
    {
        var queue = new AsynchronousOperationQueue();
        // The queue moves on only while its Update runs as a routine; without this, added
        // operations would wait forever.
        Routine.Start(queue.Update(), Segment.SlowUpdate);
        return queue;
    }

    [Fact]
    public void The_queue_runs_one_at_a_time_and_locks_the_interface_throughout() => Fresh.Run(() =>
    {
        var (on, off) = (SceneObject.Create("On").Add<Widget>(), SceneObject.Create("Off").Add<Widget>());
        // This widget is off before the lock and must still be off afterwards, so unlocking has to
        // restore the earlier state and not simply switch everything on.
        off.interactable = false;
        var queue = StartQueue();
        Chore first = new(), second = new(), skipped = new();

        queue.Add(first);
        queue.Add(second);
        // It is a different object from the two before it, so the check for one already in the
        // queue must go by type.
        queue.Add(skipped, skipIfAlreadyInQueue: true);
        // No frame has been played since Add, so the lock must come with the call itself.
        Assert.False(on.interactable);

        Play.Until(() => first.HasBegun);
        // This is shorter than the 0.2 seconds a chore takes, so the first is still at work and
        // the second must not have begun.
        Play.Seconds(0.15f);
        Assert.False(second.HasBegun);
        Play.Until(() => second.HasBegun);
        Assert.True(first.isDone);
        Assert.False(on.interactable);

        Play.Until(() => !queue.Contains<Chore>());
        Assert.Equal((true, false), (on.interactable, off.interactable));
        Assert.False(skipped.HasBegun);
    });

    [Fact]
    public void An_operation_that_throws_fails_and_frees_the_queue() => Fresh.Run(() =>
    {
        var queue = StartQueue();
        List<bool> outcomes = [];
        // The failing chore goes first, so the true from the second one proves that the queue
        // carried on after the exception.
        foreach (var chore in new Chore[] { new(throws: true), new() })
        {
            chore.onAfterRun += outcomes.Add;
            queue.Add(chore);
        }

        Play.Until(() => queue.isEmpty, seconds: 2);

        LoggedErrors.Expect("spilt the paint");
        Assert.Equal([false, true], outcomes);
        Assert.True(UIUtils.IsInteractable());
    });

    [Fact]
    public void Offline_an_operation_waits_without_freezing_until_it_is_cancelled() => Fresh.Run(() =>
    {
        var chore = new Chore(needsInternet: true);
        List<bool> outcomes = [];
        // Run is called without a queue here, and its callback receives the outcome.
        chore.Run(outcomes.Add);
        Play.Seconds(12);
        Assert.True(chore.WaitingForConnection());

        LoadingScreen.waitingCancelled = true;
        // Cancelling must end the operation as failed soon afterwards, without its coroutine ever
        // having begun.
        Play.Until(() => chore.isDone, seconds: 0.2f);

        Assert.Equal([false], outcomes);
        Assert.False(chore.HasBegun);
    });

    [Fact]
    public void A_probe_that_is_answered_lets_the_operation_start() => Fresh.Run(() =>
    {
        // An empty text still counts as an answer with status 200; only null would make the server
        // report an error.
        using var server = new LoopbackServer(_ => "");
        GameManager.configuration = new GameConfiguration { connectionProbeAddress = server.Address };
        var chore = new Chore(needsInternet: true);

        chore.Run();
        LoopbackServer.PlayUntil(() => chore.isDone);

        Assert.True(chore.isSuccessful);
        // The probe asks for the headers alone, so the check of the connection downloads no
        // content.
        Assert.Equal("HEAD /", server.Requests.First());
    });

    sealed class Widget : Component, IBlockable
    {
        public bool interactable { get; set; } = true;
    }

    sealed class Chore : AsynchronousOperation
    {
        readonly bool throws;

        public Chore(bool throws = false, bool needsInternet = false) =>
            (this.throws, requiresInternetConnection, shouldBlockUI) = (throws, needsInternet, true);

        public bool HasBegun { get; private set; }

        protected override IEnumerator<Wait> Coroutine()
        {
            // An iterator's body starts only when it is first advanced, so this stays false while
            // the chore waits for its turn or for a connection.
            HasBegun = true;
            yield return Wait.Seconds(0.2f);
            if (throws)
                throw new InvalidOperationException("spilt the paint");
            Finish(true);
        }
    }
}
