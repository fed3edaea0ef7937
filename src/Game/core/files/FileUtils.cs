using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace FreshCoat.Game;

/// <summary>The one way in which the game replaces a file, and the one test of a name that is about to become a path.</summary>
public static class FileUtils
{
    const string DRAFT_SUFFIX = "_";
    const int MAX_NAME_LENGTH = 200;

    // Refused on every system, so that a save is judged alike wherever it travels.
    static readonly SearchValues<char> FORBIDDEN_IN_NAMES = SearchValues.Create("/\\:*?\"<>|");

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
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            using (var draft = new FileStream(draftPath, FileMode.Create, FileAccess.ReadWrite))
            {
                write(draft);
                draft.Flush(flushToDisk: true);
            }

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

    /// <summary>The file's MD5 in Base64, as the cloud storage reports it. It tells copies apart and guards nothing.</summary>
    public static string GetFileMd5Hash(string localFilePath)
    {
        using var file = File.OpenRead(localFilePath);
        return Convert.ToBase64String(MD5.HashData(file));
    }
}
