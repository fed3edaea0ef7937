namespace FreshCoat.Game;

/// <summary>
/// One call on a file in cloud storage. Without storage, or where the call does not start, it ends unsuccessful at once; else the
/// finished call decides how it ends.
/// </summary>
public abstract class StorageFileOperation : AsynchronousOperation
{
    readonly string storageFilePath;

    protected StorageFileOperation(string storageFilePath)
    {
        this.storageFilePath = storageFilePath;
        requiresInternetConnection = true;
    }

    public StorageException? exception { get; protected set; }

    /// <summary>What the log says where the call does not start.</summary>
    protected abstract string failureMessage { get; }

    protected abstract Task Call(IStorageReference file);

    /// <summary>Reads the finished call and ends the operation.</summary>
    protected abstract void Finished(Task call);

    protected sealed override IEnumerator<Wait> Coroutine()
    {
        if (GameManager.cloud?.defaultStorage is not { } storage)
        {
            Finish(false);
            yield break;
        }

        var call = CloudCalls.Start(() => Call(storage.GetReferenceFromUrl(CloudCalls.StorageAddress(storageFilePath))), failureMessage);
        if (call is null)
        {
            Finish(false);
            yield break;
        }

        yield return CloudCalls.Completion(call);
        Finished(call);
    }
}
