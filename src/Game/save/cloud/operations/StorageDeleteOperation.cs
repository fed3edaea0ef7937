namespace FreshCoat.Game;

/// <summary>Deletes a file from cloud storage. A file or bucket that is not there counts as deleted.</summary>
public sealed class StorageDeleteOperation : AsynchronousOperation
{
    readonly string storageFilePath;

    public StorageDeleteOperation(string storageFilePath)
    {
        this.storageFilePath = storageFilePath;
        requiresInternetConnection = true;
    }

    public StorageException? exception { get; private set; }

    protected override IEnumerator<Wait> Coroutine()
    {
        if (GameManager.cloud?.defaultStorage is not { } storage)
        {
            Finish(false);
            yield break;
        }

        var deletion = CloudCalls.Start(
            () => storage.GetReferenceFromUrl(CloudCalls.StorageAddress(storageFilePath)).Delete(),
            "Failed to delete data from Storage");
        if (deletion is null)
        {
            Finish(false);
            yield break;
        }

        yield return CloudCalls.Completion(deletion);
        if (deletion.IsCompletedSuccessfully)
        {
            Finish(true);
            yield break;
        }

        // What is not there has been deleted, whoever did it.
        exception = CloudCalls.Failure<StorageException>(deletion);
        Finish(CloudCalls.IsMissingFile(exception));
    }
}
