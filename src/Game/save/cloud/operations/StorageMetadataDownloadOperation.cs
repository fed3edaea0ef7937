/*
 * Supplies the metadata request and its reading to the base class, which finds storage, starts the
 * call and waits; the metadata stays null unless the call succeeds, and a failure leaves its error
 * when storage itself raised it.
 */
namespace FreshCoat.Game;

/// <summary>Reads what cloud storage knows of a file, its MD5 among it.</summary>
public sealed class StorageMetadataDownloadOperation(string storageFilePath) : StorageFileOperation(storageFilePath)
{
    public StorageMetadata? metadata { get; private set; }

    protected override string failureMessage => "Failed to download metadata from Storage";

    protected override Task Call(IStorageReference file) => file.GetMetadata();

    protected override void Finished(Task reading)
    {
        if (reading is Task<StorageMetadata> { IsCompletedSuccessfully: true } read)
            metadata = read.Result;
        else
            exception = CloudCalls.Failure<StorageException>(reading);
        Finish(reading.IsCompletedSuccessfully);
    }
}
