namespace FreshCoat.Game;

/// <summary>Fetches a file from cloud storage, up to a size, into memory and, given a local path, into that file.</summary>
public sealed class StorageDownloadOperation : AsynchronousOperation
{
    readonly string storageFilePath;
    readonly string localFilePath;
    readonly int sizeLimit;

    public StorageDownloadOperation(string storageFilePath, string localFilePath, int sizeLimit)
    {
        this.storageFilePath = storageFilePath;
        this.localFilePath = localFilePath;
        this.sizeLimit = sizeLimit;
        requiresInternetConnection = true;
    }

    public byte[]? downloadedBytes { get; private set; }

    public StorageException? exception { get; private set; }

    protected override IEnumerator<Wait> Coroutine()
    {
        // TODO: download the bytes and write them to the local file.
        Finish(false);
        yield break;
    }
}
