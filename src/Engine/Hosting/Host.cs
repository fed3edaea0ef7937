namespace FreshCoat.Engine;

/// <summary>What the engine runs inside. The newest host is the current one.</summary>
public abstract class Host : IDisposable
{
    /// <summary>The length of every frame on a <see cref="VirtualClock"/>. Set it before the first frame.</summary>
    public static float VirtualFrameSeconds { get; set; } = 1 / 60f;

    static Host? current;

    protected Host() => current = this;

    public static Host Current => current ?? new HeadlessHost();

    public abstract string ClipboardText { get; set; }

    /// <summary>Runs one frame, unless the application is paused.</summary>
    public virtual void Step()
    {
        if (Time.Clock is VirtualClock clock)
        {
            // Virtual time outruns any real thread, so work on one takes no time at all.
            Routine.AwaitWorkers();
            clock.Advance(VirtualFrameSeconds);
        }

        if (!Application.IsPaused)
            Frame.Step();
    }

    /// <summary>Runs frames until the application is asked to quit, then takes the scenes down.</summary>
    public void Run()
    {
        while (!Application.IsQuitting)
            Step();

        Close();
    }

    /// <summary>Lets the last work and the files that are being written finish, and takes the scenes down.</summary>
    public void Close()
    {
        if (Application.LastWork is { } lastWork)
        {
            for (var work = Routine.Start(lastWork()); !work.IsDone; Step())
                Application.IsPaused = false; // A minimised window can be closed too.
        }

        Routine.AwaitWorkers();
        Frame.AnnounceQuit();
    }

    public virtual void Resize(int width, int height) => Screen.SetSize(width, height);

    public abstract void OpenLink(string address);

    public virtual void Dispose() => current = null;
}
