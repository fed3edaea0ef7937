/*
 * Checks when, and on which thread, routines, timed calls and worker jobs run. The tests start
 * them, let Play advance the frames or wait for the job, and compare what was recorded on the way.
 * The local iterators write into variables of their test, so the place of each record between the
 * yields is part of what is measured.
 */
namespace FreshCoat.Engine.Tests;

public class RoutineTests
{
    [Fact]
    public void StepsStartAtOnceAndNestWithoutLosingAFrame() => Fresh.Run(() =>
    {
        List<int> frames = [];
        var routine = Routine.Start(Outer());
        Play.Until(() => routine.IsDone);
        // Inner begins inside Start, in frame 0. A wait of 0 seconds still takes one frame, and
        // Outer goes on in the same frame 1 in which Inner ends. At 60 frames a second, 0.09
        // seconds are 5.4 frames, rounded up to 6, hence 7.
        Assert.Equal([0, 1, 1, 7], frames);

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(Inner());
            frames.Add(Time.FrameCount);
            yield return Wait.Seconds(0.09f);
            frames.Add(Time.FrameCount);
        }

        IEnumerator<Wait> Inner()
        {
            frames.Add(Time.FrameCount);
            yield return Wait.Seconds(0);
            frames.Add(Time.FrameCount);
        }
    });

    [Fact]
    public void AFailureOnAWorkerEndsTheRoutineOnTheMainThread() => Fresh.Run(() =>
    {
        // Because worked starts as the main thread's id, the check fails if Write never gets to a
        // worker; tidied starts as 0, so it fails if the finally block never runs.
        int main = Environment.CurrentManagedThreadId, worked = main, tidied = 0;
        var routine = Routine.Start(Outer());
        Play.Until(() => routine.IsDone);
        Assert.NotEqual(main, worked);
        Assert.Equal(main, tidied);
        Assert.IsType<IOException>(routine.Failure);
        LoggedErrors.Expect("disk full");

        IEnumerator<Wait> Outer()
        {
            try
            {
                yield return Wait.For(Write());
            }
            finally
            {
                tidied = Environment.CurrentManagedThreadId;
            }
        }

        IEnumerator<Wait> Write()
        {
            yield return Wait.Worker;
            worked = Environment.CurrentManagedThreadId;
            throw new IOException("disk full");
        }
    });

    [Fact]
    public void RoutinesAndCallsOutliveDeactivationButNotDestruction() => Fresh.Run(() =>
    {
        var counter = SceneObject.Create("counter").Add<Counter>();
        var routine = counter.Run(counter.CountFrames());
        counter.CallEvery(1, counter.Tick, firstAfter: 0.5f);
        counter.CallAfter(0.1f, counter.Spoil);
        counter.CallAfter(0.2f, counter.Spoil);
        counter.CancelCalls(counter.Spoil);
        counter.Owner.Active = false;
        Play.Seconds(2);
        // Two seconds are 120 frames, and the ticks fall at 0.5 and 1.5. A single Spoil would add
        // 100, so one cancellation must drop both pending calls.
        Assert.Equal((120, 2), (counter.Frames, counter.Ticks));

        counter.Owner.DestroyNow();
        Play.Seconds(2);
        Assert.Equal((120, 2, true), (counter.Frames, counter.Ticks, routine.IsDone));
    });

    [Fact]
    public void TheEndOfTheFrameComesBeforeDestructionAndAKillFreesAllWhoWait() => Fresh.Run(() =>
    {
        var doomed = SceneObject.Create("doomed");
        List<string> seen = [];
        Routine.Start(Watch(), Segment.EndOfFrame);
        var endless = Routine.Start(Forever());
        Routine[] waiting = [Routine.Start(Await("first")), Routine.Start(Await("second"))];

        doomed.Destroy();
        Play.Frames(2);
        endless.Kill();
        Assert.True(endless.IsDone);
        Play.Frames();
        // The first step of Watch runs inside Start. The object goes only after the end-of-frame
        // step of frame 1, so False first appears in frame 2. Kill runs the finally block before
        // those who wait go on, in the order they started.
        Assert.Equal(["0 True", "1 True", "2 False", "tidied", "first", "second"], seen);

        IEnumerator<Wait> Watch()
        {
            for (var i = 0; i < 3; i++)
            {
                seen.Add($"{Time.FrameCount} {doomed.Exists()}");
                yield return Wait.Frame;
            }
        }

        IEnumerator<Wait> Forever()
        {
            try
            {
                while (true)
                    yield return Wait.Frame;
            }
            finally
            {
                seen.Add("tidied");
            }
        }

        IEnumerator<Wait> Await(string name)
        {
            yield return Wait.For(endless);
            seen.Add(name);
        }
    });

    [Fact]
    public void AWorkerJobRunsAwayFromTheMainThreadOneRunAtATimeAndOutlivesAFailure() => Fresh.Run(() =>
    {
        var (main, runs, elsewhere) = (Environment.CurrentManagedThreadId, 0, true);
        using var gate = new ManualResetEventSlim();
        using var job = new WorkerJob("Counting", () =>
        {
            // The closed gate holds the first run back, so IsRunning can be checked without a
            // race; once set, it stays open for later runs.
            gate.Wait();
            elsewhere &= Environment.CurrentManagedThreadId != main;
            if (++runs == 1)
                throw new InvalidOperationException("first run");
        });

        job.Start();
        Assert.True(job.IsRunning);
        gate.Set();
        job.Complete();
        Assert.False(job.IsRunning);
        job.Start();
        // A Start that may come while a run is still going is neither dropped nor merged: both
        // run, which makes 3 with the failed first one.
        job.Start();
        job.Complete();
        Assert.Equal((3, true), (runs, elsewhere));
        LoggedErrors.Expect("first run");
    });

    sealed class Counter : Component
    {
        public int Frames { get; private set; }
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;

        public void Spoil() => Ticks += 100;

        public IEnumerator<Wait> CountFrames()
        {
            while (true)
            {
                // Waiting before counting leaves out the frame in which the routine starts.
                yield return Wait.Frame;
                Frames++;
            }
        }
    }
}
