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
        if (GameManager.cloud?.defaultStorage is not { } storage)
        {
            Finish(false);
            yield break;
        }

        var reading = CloudCalls.Start(
            () => storage.GetReferenceFromUrl(CloudCalls.StorageAddress(storageFilePath)).GetMetadata(),
            "Failed to download metadata from Storage");
        if (reading is null)
        {
            Finish(false);
            yield break;
        }

        yield return CloudCalls.Completion(reading);
        if (reading.IsCompletedSuccessfully)
            metadata = reading.Result;
        else
            exception = CloudCalls.Failure<StorageException>(reading);
        Finish(reading.IsCompletedSuccessfully);
    }
}
