namespace FreshCoat.Game;

/// <summary>Deletes a file from cloud storage. A file or bucket that is not there counts as deleted.</summary>
public sealed class StorageDeleteOperation(string storageFilePath) : StorageFileOperation(storageFilePath)
{
    protected override string failureMessage => "Failed to delete data from Storage";

    protected override Task Call(IStorageReference file) => file.Delete();

    protected override void Finished(Task deletion)
    {
        if (deletion.IsCompletedSuccessfully)
        {
            Finish(true);
            return;
        }

        // What is not there has been deleted, whoever did it.
        exception = CloudCalls.Failure<StorageException>(deletion);
        Finish(CloudCalls.IsMissingFile(exception));
    }
}
