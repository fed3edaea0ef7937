namespace FreshCoat.Game;

/// <summary>Fetches a file from cloud storage, up to a size, into memory and, given a local path, into that file.</summary>
public sealed class StorageDownloadOperation(string storageFilePath, string localFilePath, int sizeLimit)
    : StorageFileOperation(storageFilePath)
{
    public byte[]? downloadedBytes { get; private set; }

    protected override string failureMessage => "Failed to download data from Storage";

    protected override Task Call(IStorageReference file) => file.GetBytes(sizeLimit);

    protected override void Finished(Task download)
    {
        if (download is not Task<byte[]> { IsCompletedSuccessfully: true } downloaded)
        {
            exception = CloudCalls.Failure<StorageException>(download);
            Finish(false);
            return;
        }

        downloadedBytes = downloaded.Result;
        Finish(string.IsNullOrEmpty(localFilePath)
            || FileUtils.Attempt(() => FileUtils.ReplaceAtomically(localFilePath, downloaded.Result), failureMessage: null));
    }
}
