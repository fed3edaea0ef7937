namespace FreshCoat.Game;

/// <summary>One call to the cloud database, run once: no database, no call; a call that fails leaves its error behind.</summary>
public abstract class DatabaseOperation : AsynchronousOperation
{
    protected DatabaseOperation() => requiresInternetConnection = true;

    public DatabaseException? exception { get; private set; }

    /// <summary>Starts the call, or gives null when there is nothing to ask.</summary>
    protected abstract Task? StartCall();

    /// <summary>Takes what a successful call gave back.</summary>
    protected virtual void TakeResult() { }

    protected sealed override IEnumerator<Wait> Coroutine()
    {
        if (GameManager.cloud?.defaultDatabase is null || StartCall() is not { } call)
        {
            Finish(false);
            yield break;
        }

        yield return CloudCalls.Completion(call);
        if (call.IsCompletedSuccessfully)
            TakeResult();
        else
            exception = CloudCalls.Failure<DatabaseException>(call);
        Finish(call.IsCompletedSuccessfully);
    }
}
