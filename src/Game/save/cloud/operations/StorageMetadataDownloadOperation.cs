namespace FreshCoat.Game;

/// <summary>Reads what cloud storage knows of a file, its MD5 among it.</summary>
public sealed class StorageMetadataDownloadOperation : AsynchronousOperation
{
    readonly string storageFilePath;

    public StorageMetadataDownloadOperation(string storageFilePath)
    {
        this.storageFilePath = storageFilePath;
        requiresInternetConnection = true;
    }

    public StorageMetadata? metadata { get; private set; }

    public StorageException? exception { get; private set; }

    protected override IEnumerator<Wait> Coroutine()
    {
        // TODO: read the file's metadata.
        Finish(false);
        yield break;
    }
}
