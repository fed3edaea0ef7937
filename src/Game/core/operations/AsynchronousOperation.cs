namespace FreshCoat.Game;

/// <summary>
/// Long work, written as a routine and run once, directly or by the queue. This base locks the interface, waits for the
/// internet and tells the caller how it went.
/// </summary>
public abstract class AsynchronousOperation
{
    public const float NETWORK_OPERATION_TIMEOUT = 5;

    const float PROBE_POLL_SECONDS = 0.05f;

    Routine? connectionCheck;

    /// <summary>Raised once, with <see cref="isSuccessful"/>, when the operation has ended.</summary>
    public event Action<bool>? onAfterRun;

    public bool isDone { get; protected set; }

    public bool isSuccessful { get; protected set; }

    /// <summary>Whether the player may give up waiting for a connection.</summary>
    public bool isCancellable { get; protected set; } = true;

    public bool shouldBlockUI { get; protected set; }

    public bool requiresInternetConnection { get; protected set; }

    public bool lastCheckInternetConnectionStatus { get; private set; }

    /// <summary>Whether a connection is known to work without asking the network.</summary>
    public static bool HasInternetConnectionBasicCheck() =>
        GameManager.cloudHandler is { hasConnection: true } || GameManager.device is { isInternetVerified: true };

    /// <summary>Starts the operation. The routine returned ends after the callbacks.</summary>
    public Routine Run(Action<bool>? onAfterRun = null)
    {
        this.onAfterRun += onAfterRun;
        return Routine.Start(Supervise());
    }

    /// <summary>For a routine that runs this operation as one of its steps.</summary>
    public Wait RunAndWait() => Wait.For(Run());

    /// <summary>Tests the connection, in place of any test that this operation has running.</summary>
    public Routine CheckInternetConnection(bool cancelAfterFirstTimeout, bool showWaitingScreen)
    {
        connectionCheck?.Kill();
        return connectionCheck = Routine.Start(AwaitConnection(cancelAfterFirstTimeout, showWaitingScreen));
    }

    public bool WaitingForConnection() => connectionCheck is { IsDone: false };

    /// <summary>The operation's own work. It, or a callback that it leaves behind, must call <see cref="Finish"/>.</summary>
    protected abstract IEnumerator<Wait> Coroutine();

    protected void Finish(bool successful) => (isSuccessful, isDone) = (successful, true);

    /// <summary>Moves the completion callbacks to an operation that takes over this one's work; this one then raises none.</summary>
    protected void HandCallbacksTo(AsynchronousOperation successor)
    {
        successor.onAfterRun += onAfterRun;
        onAfterRun = null;
    }

    protected virtual void BeforeRun()
    {
        if (shouldBlockUI)
            UIUtils.SetInteractable(false);
    }

    protected virtual void AfterRun()
    {
        if (shouldBlockUI)
            UIUtils.SetInteractable(true);
        onAfterRun?.Invoke(isSuccessful);
    }

    IEnumerator<Wait> Supervise()
    {
        BeforeRun();
        if (requiresInternetConnection)
        {
            CheckInternetConnection(cancelAfterFirstTimeout: false, showWaitingScreen: true);
            while (WaitingForConnection())
                yield return Wait.Frame;
        }

        if (!(requiresInternetConnection && LoadingScreen.waitingCancelled))
        {
            var work = Routine.Start(Work());
            yield return Wait.Until(() => isDone || work is { IsDone: true, Failure: not null });
        }

        // Cancelled, or the work threw. Left open, it would hold the queue, every later save and the interface lock.
        if (!isDone)
            Finish(false);
        AfterRun();
    }

    // Brings a Coroutine that throws before it yields, not being an iterator itself, under the routine's guard.
    IEnumerator<Wait> Work()
    {
        yield return Wait.For(Coroutine());
    }

    IEnumerator<Wait> AwaitConnection(bool cancelAfterFirstTimeout, bool showWaitingScreen)
    {
        if (showWaitingScreen)
            LoadingScreen.waitingCancelled = false;

        while (!(lastCheckInternetConnectionStatus = HasInternetConnectionBasicCheck()))
        {
            yield return Wait.For(Probe());
            if (lastCheckInternetConnectionStatus || LoadingScreen.waitingCancelled)
                break;
            if (cancelAfterFirstTimeout)
                yield break;
            if (showWaitingScreen)
                LoadingScreen.Show(LoadingScreen.Type.WaitingForInternetConnection, cancellable: isCancellable);
        }

        if (showWaitingScreen)
            LoadingScreen.Hide(LoadingScreen.Type.WaitingForInternetConnection);
    }

    // Always waits at least once: offline, a probe fails on the spot, and retrying at once would freeze the game.
    IEnumerator<Wait> Probe()
    {
        using var probe = NetUtils.HasConnection();
        var waited = 0f;
        do
        {
            yield return Wait.Seconds(PROBE_POLL_SECONDS);
            waited += PROBE_POLL_SECONDS;
        }
        while (!probe.IsDone && waited < NETWORK_OPERATION_TIMEOUT && !LoadingScreen.waitingCancelled);

        lastCheckInternetConnectionStatus = probe.isSuccessful;
    }
}
