namespace FreshCoat.Game;

// These accounts belong to other platforms. Here they end at once without success, and the synchronisation behind them still runs.

public abstract class UnsupportedSignInOperation : AsynchronousOperation
{
    protected override IEnumerator<Wait> Coroutine()
    {
        Finish(false);
        yield break;
    }
}

public sealed class GameCenterSignInOperation : UnsupportedSignInOperation
{
    public GameCenterSignInOperation(bool blocking) => shouldBlockUI = blocking;
}

public sealed class GameCenterSignOutOperation : UnsupportedSignInOperation;

public sealed class AppleSignInOperation : UnsupportedSignInOperation
{
    public AppleSignInOperation(bool blocking) => shouldBlockUI = blocking;
}

public sealed class AppleSignOutOperation : UnsupportedSignInOperation;
