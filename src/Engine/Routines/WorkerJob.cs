namespace FreshCoat.Engine;

/// <summary>One piece of work that is run again and again on a thread of its own, allocating nothing for each run.</summary>
public sealed class WorkerJob : IDisposable
{
    readonly Action work;
    readonly SemaphoreSlim go = new(0);
    readonly ManualResetEventSlim idle = new(true);
    volatile bool isDisposed;

    public WorkerJob(string name, Action work)
    {
        this.work = work;
        new Thread(Serve) { Name = name, IsBackground = true }.Start();
    }

    public bool IsRunning => !idle.IsSet;

    /// <summary>Starts a run, after waiting for the previous one.</summary>
    public void Start()
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        Complete();
        idle.Reset();
        go.Release();
    }

    /// <summary>Blocks until the run has ended.</summary>
    public void Complete() => idle.Wait();

    public void Dispose()
    {
        Complete();
        isDisposed = true;
        go.Release();
    }

    void Serve()
    {
        for (go.Wait(); !isDisposed; go.Wait())
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, Thread.CurrentThread.Name);
            }
            idle.Set();
        }
    }
}
