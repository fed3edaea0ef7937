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
        // TODO: delete the file.
        Finish(false);
        yield break;
    }
}
