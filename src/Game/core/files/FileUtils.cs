using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace FreshCoat.Game;

/// <summary>The one way in which the game replaces a file, and the one test of a name that is about to become a path.</summary>
public static class FileUtils
{
    /// <summary>Marks the file being written beside the one that it replaces.</summary>
    public const string DRAFT_SUFFIX = "_";
    const int MAX_NAME_LENGTH = 200;

    // Refused on every system, so that a save is judged alike wherever it travels.
    static readonly SearchValues<char> FORBIDDEN_IN_NAMES = SearchValues.Create("/\\:*?\"<>|");

    /// <summary>Raised before each step that changes a file, with its path, so that tests can cut a save short anywhere.</summary>
    internal static event Action<string>? beforeChange;

    /// <summary>Whether a name from a file or the cloud stays inside the folder that it is joined to.</summary>
    public static bool IsPlainName([NotNullWhen(true)] string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name is { Length: <= MAX_NAME_LENGTH } and not "."
        && !name.Contains("..", StringComparison.Ordinal)
        && !name.AsSpan().ContainsAny(FORBIDDEN_IN_NAMES)
        && !name.Any(char.IsControl);

    /// <summary>Writes beside the file, flushes to the disk and renames, so that a crash leaves either the old content or the new.</summary>
    public static void ReplaceAtomically(string path, Action<Stream> write)
    {
        var draftPath = path + DRAFT_SUFFIX;
        beforeChange?.Invoke(draftPath);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            using (var draft = new FileStream(draftPath, FileMode.Create, FileAccess.ReadWrite))
            {
                beforeChange?.Invoke(draftPath);
                write(draft);
                draft.Flush(flushToDisk: true);
            }

            beforeChange?.Invoke(path);
            File.Move(draftPath, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(draftPath))
                File.Delete(draftPath);
        }
    }

    public static void ReplaceAtomically(string path, byte[] content) => ReplaceAtomically(path, draft => draft.Write(content));

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void ReplaceAtomically(string path, string text) => ReplaceAtomically(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Renames a file, over whatever had the new name. Needs no room, where a copy would.</summary>
    public static void Move(string path, string newPath)
    {
        beforeChange?.Invoke(newPath);
        File.Move(path, newPath, overwrite: true);
    }

    /// <summary>A file that is not there counts as deleted.</summary>
    public static void Delete(string path)
    {
        beforeChange?.Invoke(path);
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>Deletes a folder, if it is there, with all that is in it.</summary>
    public static void DeleteFolder(string path)
    {
        beforeChange?.Invoke(path);
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    /// <summary>Now, as times on disk are measured: the file system's times are the real clock's, not the game's.</summary>
#pragma warning disable RS0030 // File times are the real clock's.
    public static DateTime fileTimeNow => TimeProvider.System.GetUtcNow().UtcDateTime;
#pragma warning restore RS0030

    /// <summary>A version of a kept file or folder used this recently stays whatever the count, as a build that uses it may be running now.</summary>
    public static readonly TimeSpan RECENT_USE = TimeSpan.FromDays(1);

    /// <summary>
    /// Lets go of the other versions of something kept, files or folders, beyond the <paramref name="kept"/> used last, and only of
    /// those that nobody used lately: their time of last write is their time of last use.
    /// </summary>
    public static void PruneVersions(IEnumerable<FileSystemInfo> others, int kept)
    {
        var recent = fileTimeNow - RECENT_USE;
        foreach (var stale in others.OrderByDescending(other => other.LastWriteTimeUtc).Skip(kept).Where(other => other.LastWriteTimeUtc < recent).ToList())
        {
            if (stale is DirectoryInfo)
                DeleteFolder(stale.FullName);
            else
                Delete(stale.FullName);
        }
    }

    /// <summary>Does file work that the game must outlive, and says whether it succeeded. Without a message, failing is no error.</summary>
    public static bool Attempt(Action work, string? failureMessage)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception)
        {
            // Every kind is caught: a damaged file makes the zip and JSON libraries throw almost anything.
            if (failureMessage is not null)
                Logger.Log(failureMessage, Logger.MessageType.Error);
            Logger.Log(exception.Message);
            return false;
        }
    }

    /// <summary>The file's MD5 in Base64, as the cloud storage reports it. It tells copies apart and guards nothing.</summary>
    public static string GetFileMd5Hash(string localFilePath)
    {
        using var file = File.OpenRead(localFilePath);
        return Convert.ToBase64String(MD5.HashData(file));
    }
}
