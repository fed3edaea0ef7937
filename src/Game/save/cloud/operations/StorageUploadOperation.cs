/*
 * Sends one file to cloud storage, from an open stream when a local path was given and otherwise
 * from memory. The run starts the call through CloudCalls, waits for it, and keeps either the
 * stored file's hash or the error. The download address is a separate step: PrepareDownloadUrl
 * belongs after the run, and does nothing unless that run succeeded.
 */
namespace FreshCoat.Game;

/// <summary>Stores a local file, or bytes, in cloud storage.</summary>
public sealed class StorageUploadOperation : AsynchronousOperation
{
    readonly string storageFilePath;
    /// <summary>
    /// Stays empty when the bytes constructor was used; the run takes an empty path as the sign to
    /// send fileContents.
    /// </summary>
    readonly string filePath = "";
    readonly byte[]? fileContents;

    public StorageUploadOperation(string storageFilePath, string filePath)
    {
        this.storageFilePath = storageFilePath;
        this.filePath = filePath;
        requiresInternetConnection = true;
    }

    public StorageUploadOperation(string storageFilePath, byte[] fileContents)
    {
        this.storageFilePath = storageFilePath;
        this.fileContents = fileContents;
        requiresInternetConnection = true;
    }

    /// <summary>The Base64 MD5 of the stored file.</summary>
    public string md5Hash { get; private set; } = "";

    /// <summary>0 until the upload has succeeded, then 1.</summary>
    public float progress { get; private set; }

    /// <summary>Empty until <see cref="PrepareDownloadUrl"/> has found it.</summary>
    public string downloadUrl { get; private set; } = "";

    public StorageException? exception { get; private set; }

    /// <summary>After a successful upload, asks for the file's download address.</summary>
    public IEnumerator<Wait> PrepareDownloadUrl()
    {
        if (!isSuccessful || GameManager.cloud?.defaultStorage is not { } storage)
            yield break;

        var asking = CloudCalls.Start(
            () => storage.GetReferenceFromUrl(CloudCalls.StorageAddress(storageFilePath)).GetDownloadUrl(),
            "Failed to get the download address from Storage");
        if (asking is null)
            yield break;

        yield return CloudCalls.Completion(asking);
        // A refused request only leaves downloadUrl empty; the upload still counts as successful.
        if (asking.IsCompletedSuccessfully)
            downloadUrl = asking.Result.AbsoluteUri;
    }

    protected override IEnumerator<Wait> Coroutine()
    {
        if (GameManager.cloud?.defaultStorage is not { } storage)
        {
            Finish(false);
            yield break;
        }

        // Held outside the lambda so that both ways out can close it. The upload reads from the
        // stream while it runs, so disposing it before the call completes would cut the transfer
        // short.
        Stream? file = null;
        var upload = CloudCalls.Start(() =>
        {
            var reference = storage.GetReferenceFromUrl(CloudCalls.StorageAddress(storageFilePath));
            if (string.IsNullOrEmpty(filePath))
                return reference.PutBytes(fileContents ?? []);
            file = File.OpenRead(filePath);
            return reference.PutStream(file);
        }, "Failed to upload data to Storage");
        if (upload is null)
        {
            // The file may already be open when PutStream throws.
            file?.Dispose();
            Finish(false);
            yield break;
        }

        yield return CloudCalls.Completion(upload);
        file?.Dispose();
        if (upload.IsCompletedSuccessfully)
            (md5Hash, progress) = (upload.Result.md5Hash, 1);
        else
            exception = CloudCalls.Failure<StorageException>(upload);
        Finish(upload.IsCompletedSuccessfully);
    }
}
