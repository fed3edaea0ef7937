namespace FreshCoat.Game;

/// <summary>A bucket of files, each with its MD5.</summary>
public interface ICloudStorage
{
    /// <exception cref="ArgumentException">The address is not in this bucket, or its path has a name that is not plain.</exception>
    IStorageReference GetReferenceFromUrl(string fullUrl);
}

public interface IStorageReference
{
    /// <summary>Relative to the bucket.</summary>
    string path { get; }

    Task<StorageMetadata> GetMetadata();

    /// <summary>The file, unless it is larger than the limit: that fails with an error that is not a storage error.</summary>
    Task<byte[]> GetBytes(long maxDownloadSizeBytes);

    /// <summary>Replaces the file with what the stream holds from its position to its end.</summary>
    Task<StorageMetadata> PutStream(Stream stream);

    Task<StorageMetadata> PutBytes(byte[] bytes);

    Task Delete();

    /// <summary>An absolute address at which the file can be read.</summary>
    Task<Uri> GetDownloadUrl();
}

/// <summary>A stored file. The hash is the Base64 text of its MD5 digest.</summary>
public sealed record StorageMetadata(string path, long sizeBytes, string md5Hash, long updatedTimeMillis);

public sealed class StorageException(int errorCode, string message) : CloudException(errorCode, message)
{
    public const int ERROR_OBJECT_NOT_FOUND = -13010;
    public const int ERROR_BUCKET_NOT_FOUND = -13011;

    // The codes that nothing in the game tells apart.
    public const int ERROR_NOT_SIGNED_IN = -13090;
    public const int ERROR_NOT_ALLOWED = -13091;
    public const int ERROR_UNREACHABLE = -13099;
}
