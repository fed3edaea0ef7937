/*
 * Keeps a bucket's files in a local folder. GetReferenceFromUrl splits an address into bucket and
 * names without touching the disk, and the Reference it returns does the work later. Every
 * operation goes through Call, which reports under the storage service's name, and first asks
 * Locate for the file, where bucket, sign-in and owner are checked. Store and Delete change files
 * under the folder's lock; the reads go without it.
 */
using System.Security.Cryptography;

namespace FreshCoat.Services;

/// <summary>
/// The cloud's bucket of files, kept under "storage" in the cloud folder. A file's path is "h" or "o", the owner's user id, then
/// plain names; only the signed-in user may reach their own.
/// </summary>
sealed class LocalStorage(LocalCloud cloud, string bucketAddress) : ICloudStorage
{
    const string SERVICE = "storage";
    static readonly string[] FILE_KINDS = ["h", "o"];

    /// <summary>
    /// The parameter is held in a property because the nested Reference cannot reach a primary
    /// constructor's parameter through its storage.
    /// </summary>
    LocalCloud cloud { get; } = cloud;

    public IStorageReference GetReferenceFromUrl(string fullUrl)
    {
        var separator = fullUrl.IndexOf("://", StringComparison.Ordinal);
        var bucketEnd = separator < 0 ? -1 : fullUrl.IndexOf('/', separator + 3);
        if (bucketEnd < 0)
            throw new ArgumentException($"\"{fullUrl}\" is no address of a stored file.", nameof(fullUrl));

        var names = fullUrl[(bucketEnd + 1)..].Split('/');
        if (!names.All(FileUtils.IsPlainName))
            throw new ArgumentException($"\"{fullUrl}\" has a path of other than plain names.", nameof(fullUrl));

        // A foreign bucket is no error yet; the flag makes Locate throw once an operation runs.
        // The address is cut before its slash, so the configured one loses any at its end before
        // the two are compared.
        return new Reference(this, fullUrl[..bucketEnd] == bucketAddress.TrimEnd('/'), names);
    }

    static StorageException NotFound(string path) => new(StorageException.ERROR_OBJECT_NOT_FOUND, $"There is no file at {path}.");

    sealed class Reference(LocalStorage storage, bool isInBucket, string[] names) : IStorageReference
    {
        public string path => string.Join('/', names);

        LocalCloud cloud => storage.cloud;

        public Task<StorageMetadata> GetMetadata() => Call("getMetadata", () =>
        {
            var file = new FileInfo(Locate());
            return file.Exists ? MetadataOf(file) : throw NotFound(path);
        });

        public Task<byte[]> GetBytes(long maxDownloadSizeBytes) => Call("getBytes", () =>
        {
            var file = Locate();
            try
            {
                using var stream = File.OpenRead(file);
                // The length is checked before the array is made; a file of exactly the limit
                // still passes.
                return stream.Length <= maxDownloadSizeBytes
                    ? ReadAll(stream)
                    : throw new InvalidDataException($"{path} has {stream.Length} bytes, more than the {maxDownloadSizeBytes} allowed.");
            }
            catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
            {
                // Opening the file is itself the test for its existence, so one deleted just
                // before is reported as not found too.
                throw NotFound(path);
            }
        });

        public Task<StorageMetadata> PutStream(Stream stream) => Call("putStream", () => Store(stream.CopyTo));

        public Task<StorageMetadata> PutBytes(byte[] bytes) => Call("putBytes", () => Store(draft => draft.Write(bytes)));

        public Task Delete() => Call("delete", () =>
        {
            var file = Locate();
            return cloud.folder.Locked(() =>
            {
                if (!File.Exists(file))
                    throw NotFound(path);
                FileUtils.Delete(file);
                return true;
            });
        });

        public Task<Uri> GetDownloadUrl() => Call("getDownloadUrl", () =>
        {
            var file = Locate();
            return File.Exists(file) ? new Uri(file) : throw NotFound(path);
        });

        StorageMetadata Store(Action<Stream> write)
        {
            var file = Locate();
            return cloud.folder.Locked(() =>
            {
                // The metadata is read under the same lock, so it describes the bytes just written
                // and not a later store's.
                FileUtils.ReplaceAtomically(file, write);
                return MetadataOf(new FileInfo(file));
            });
        }

        StorageMetadata MetadataOf(FileInfo file)
        {
            using var stream = file.OpenRead();
            var updated = new DateTimeOffset(file.LastWriteTimeUtc).ToUnixTimeMilliseconds();
            return new StorageMetadata(path, stream.Length, Convert.ToBase64String(MD5.HashData(stream)), updated);
        }

        /// <summary>The local file of this path; refused outside the bucket and for anyone but the signed-in user's files.</summary>
        string Locate()
        {
            if (!isInBucket)
                throw new StorageException(StorageException.ERROR_BUCKET_NOT_FOUND, $"There is no such bucket for {path}.");

            // The user is looked up when the operation runs, so a reference made before signing
            // out is refused afterwards.
            var userId = cloud.accounts.currentUser?.userId
                ?? throw new StorageException(StorageException.ERROR_NOT_SIGNED_IN, "Nobody is signed in.");
            // The pattern needs at least three names: h, u1, a fits the user u1, while h, u1
            // alone, which is no file but the user's whole folder, does not.
            if (names is not [var kind, var owner, _, ..] || !FILE_KINDS.Contains(kind) || owner != userId)
                throw new StorageException(StorageException.ERROR_NOT_ALLOWED, $"Only the signed-in user's own files may be reached, not {path}.");

            return cloud.folder.PathOf(["storage", .. names]);
        }

        Task<T> Call<T>(string operation, Func<T> work) =>
            cloud.Call(new CloudCall(SERVICE, operation, path), message => new StorageException(StorageException.ERROR_UNREACHABLE, message), work);

        static byte[] ReadAll(Stream stream)
        {
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
    }
}
