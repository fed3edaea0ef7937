using System.Diagnostics;

namespace FreshCoat.Dev;

/// <summary>Ends the process, saying so, when one step takes longer than any step should, however busy the machine.</summary>
sealed class Watchdog : IDisposable
{
    const double HANG_SECONDS = 300;
    const int LOOK_EVERY_MS = 2000;

    readonly Func<int> currentStep;
    readonly Thread watching;
    volatile bool isOver;

    public Watchdog(Func<int> currentStep)
    {
        this.currentStep = currentStep;
        watching = new Thread(Watch) { IsBackground = true, Name = "Watchdog" };
        watching.Start();
    }

    public void Dispose() => isOver = true;

    void Watch()
    {
        var (step, since) = (currentStep(), Stopwatch.GetTimestamp());
        while (!isOver)
        {
            Thread.Sleep(LOOK_EVERY_MS);
            if (currentStep() != step)
                (step, since) = (currentStep(), Stopwatch.GetTimestamp());
            else if (Stopwatch.GetElapsedTime(since).TotalSeconds > HANG_SECONDS && !isOver)
            {
                Console.WriteLine($"FAIL  step {step} hangs: no progress for {HANG_SECONDS} s");
                Console.Out.Flush();
                Environment.Exit(3);
            }
        }
    }
}
