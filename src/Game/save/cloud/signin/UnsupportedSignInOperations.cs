namespace FreshCoat.Game;

// These accounts belong to other platforms. Here they end at once without success, and the synchronisation behind them still runs.

public sealed class GameCenterSignInOperation : AsynchronousOperation
{
    public GameCenterSignInOperation(bool blocking) => shouldBlockUI = blocking;

    protected override IEnumerator<Wait> Coroutine()
    {
        Finish(false);
        yield break;
    }
}

public sealed class GameCenterSignOutOperation : AsynchronousOperation
{
    protected override IEnumerator<Wait> Coroutine()
    {
        Finish(false);
        yield break;
    }
}

public sealed class AppleSignInOperation : AsynchronousOperation
{
    public AppleSignInOperation(bool blocking) => shouldBlockUI = blocking;

    protected override IEnumerator<Wait> Coroutine()
    {
        Finish(false);
        yield break;
    }
}

public sealed class AppleSignOutOperation : AsynchronousOperation
{
    protected override IEnumerator<Wait> Coroutine()
    {
        Finish(false);
        yield break;
    }
}
