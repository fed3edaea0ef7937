namespace FreshCoat.Engine.Tests;

/// <summary>The harness's waits give up on a game that has stopped, never on one that a busy machine has slowed.</summary>
public class WaitTests
{
    [Fact]
    public void AWaitOutlastsItsFramesWhileWorkElsewhereShowsProgress() => Fresh.Run(() =>
    {
        // Work on another thread that takes many times the wait's game time on the wall, as on a starved machine.
        var steps = 0;
        var worker = new Thread(() =>
        {
            for (var step = 0; step < 20; step++)
            {
                Thread.Sleep(100);
                Interlocked.Increment(ref steps);
            }
        });
        Play.Progress = () => Volatile.Read(ref steps);
        Play.StallSeconds = 1;
        worker.Start();

        Play.Until(() => Volatile.Read(ref steps) == 20, seconds: 0.1f);
    });

    [Fact]
    public void FramesThatTakeLongerThanAStallOnTheWallAreNoStall() => Fresh.Run(() =>
    {
        const float SECONDS = 0.5f;
        Play.StallSeconds = 0.5f;
        var framesOfTheWait = (int)MathF.Round(SECONDS / Play.FrameSeconds);
        var checks = 0;

        // Each frame takes 30 ms on the wall, so the wait's frames take nearly twice the stall, and it holds just after them.
        Play.Until(() =>
        {
            Thread.Sleep(30);
            return ++checks > framesOfTheWait + 1;
        }, SECONDS);
    });

    [Fact]
    public void AWaitThatNothingAdvancesFailsAfterItsFramesAndAStallAndSaysSo() => Fresh.Run(() =>
    {
        Play.StallSeconds = 0.5f;
        var start = Time.Real;

        var failure = Assert.Throws<TimeoutException>(() => Play.Until(() => false, seconds: 2));

        Assert.True(Time.Real - start >= 2, "It gave up before its frames were stepped.");
        Assert.Equal("Waited 120 frames (2 s of game time) for () => false, and the game has shown no progress for 0.5 s.", failure.Message);
    });

    [Theory]
    [InlineData(false, "Idle for")]
    [InlineData(true, "on the processor")]
    public void ABodyThatHangsIsStoppedAndTheFailureSaysHow(bool spins, string how)
    {
        var failure = Assert.Throws<TimeoutException>(() => Fresh.Run(
            () =>
            {
                while (true)
                {
                    if (!spins)
                        Thread.Sleep(1000);
                }
            },
            patienceMinutes: 0.1f));

        Assert.Contains(how, failure.Message);
    }

    // A body that builds on every core spends its patience on the processor in all long before it has spent it in any one thread.
    [Fact]
    public void ABodyAtWorkOnManyThreadsIsNotStoppedForTheirTimeAddedUp()
    {
        const float PATIENCE_MINUTES = 0.05f;
        Fresh.Run(
            () =>
            {
                const double ALL_THE_THREADS_SPEND = PATIENCE_MINUTES * 60 * 2;
                var isDone = false;
                var spinners = Enumerable.Range(0, Math.Max(4, Environment.ProcessorCount))
                    .Select(_ => new Thread(() =>
                    {
                        while (!Volatile.Read(ref isDone))
                        {
                        }
                    }))
                    .ToList();
                spinners.ForEach(spinner => spinner.Start());
                using var self = System.Diagnostics.Process.GetCurrentProcess();
                while (self.TotalProcessorTime.TotalSeconds < ALL_THE_THREADS_SPEND)
                {
                    Thread.Sleep(50);
                    self.Refresh();
                }
                Volatile.Write(ref isDone, true);
                spinners.ForEach(spinner => spinner.Join());
            },
            patienceMinutes: PATIENCE_MINUTES);
    }
}
