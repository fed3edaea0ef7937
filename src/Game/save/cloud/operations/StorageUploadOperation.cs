namespace FreshCoat.Game;

/// <summary>Stores a local file, or bytes, in cloud storage.</summary>
public sealed class StorageUploadOperation : AsynchronousOperation
{
    readonly string storageFilePath;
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
        // TODO: ask for the stored file's download address.
        yield break;
    }

    protected override IEnumerator<Wait> Coroutine()
    {
        // TODO: upload the file or the bytes.
        Finish(false);
        yield break;
    }
}
