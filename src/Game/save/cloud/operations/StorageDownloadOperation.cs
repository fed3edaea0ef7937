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
        if (GameManager.cloud?.defaultStorage is not { } storage)
        {
            Finish(false);
            yield break;
        }

        var download = CloudCalls.Start(
            () => storage.GetReferenceFromUrl(CloudCalls.StorageAddress(storageFilePath)).GetBytes(sizeLimit),
            "Failed to download data from Storage");
        if (download is null)
        {
            Finish(false);
            yield break;
        }

        yield return CloudCalls.Completion(download);
        if (!download.IsCompletedSuccessfully)
        {
            exception = CloudCalls.Failure<StorageException>(download);
            Finish(false);
            yield break;
        }

        downloadedBytes = download.Result;
        Finish(string.IsNullOrEmpty(localFilePath)
            || FileUtils.Attempt(() => FileUtils.ReplaceAtomically(localFilePath, download.Result), failureMessage: null));
    }
}
