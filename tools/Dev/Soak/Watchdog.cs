namespace FreshCoat.Dev;

/// <summary>
/// Ends the process, saying so, when the game stops advancing: neither a step nor a frame for longer than any frame should take,
/// however busy the machine. A step that goes on frame after frame is left to its own waits, which count frames.
/// </summary>
sealed class Watchdog : IDisposable
{
    const float HANG_SECONDS = 300;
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
        var stall = new Play.Stall(() => (currentStep(), Time.FrameCount), HANG_SECONDS);
        while (!isOver)
        {
            Thread.Sleep(LOOK_EVERY_MS);
            if (stall.IsOver() && !isOver)
            {
                Console.WriteLine($"FAIL  step {currentStep()} hangs: no frame stepped for {HANG_SECONDS} s");
                Console.Out.Flush();
                Environment.Exit(3);
            }
        }
    }
}
