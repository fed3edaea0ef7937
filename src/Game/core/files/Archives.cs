using System.Text;
using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;
using DeflateStream = System.IO.Compression.DeflateStream;
using ZLibCompressionOptions = System.IO.Compression.ZLibCompressionOptions;

namespace FreshCoat.Game;

/// <summary>The zip files of saves, backups and houses. Writing replaces the file atomically; reading throws on any damage.</summary>
public static class Archives
{
    const int NO_COMPRESSION = 0;
    const int BEST_COMPRESSION = 9;

    // The largest shipped house is some 110 KB of text; a player's furnishing might multiply that tenfold. Far above that, and
    // far below what a damaged size could make the start allocate.
    public const int MAX_ENTRY_BYTES = 16 << 20;

    /// <summary>Writes an archive of one entry, as UTF-8.</summary>
    public static void WriteText(string path, string entryName, string text, string? password = null) =>
        Write(path, BEST_COMPRESSION, password, [(entryName, Encoding.UTF8.GetBytes(text))]);

    /// <summary>The same archive as <see cref="WriteText(string, string, string, string?)"/>, into a stream that is left open.</summary>
    public static void WriteText(Stream archive, string entryName, string text, string? password = null) =>
        Write(archive, BEST_COMPRESSION, password, [(entryName, Encoding.UTF8.GetBytes(text))]);

    /// <summary>Gathers files that are compressed already.</summary>
    public static void Store(string path, IEnumerable<(string entryName, string sourcePath)> files) =>
        Store(path, files.Select(file => (file.entryName, (Func<byte[]>)(() => File.ReadAllBytes(file.sourcePath)))));

    /// <summary>Gathers contents that are compressed already, each fetched only as it is written.</summary>
    public static void Store(string path, IEnumerable<(string entryName, Func<byte[]> content)> files) =>
        Write(path, NO_COMPRESSION, password: null, files.Select(file => (file.entryName, file.content())));

    public static string ReadText(string path, string entryName, string? password = null)
    {
        using var file = File.OpenRead(path);
        return ReadText(file, entryName, password);
    }

    public static string ReadText(Stream archive, string entryName, string? password = null)
    {
        using var zip = new ZipFile(archive, leaveOpen: true) { Password = password };
        var entry = zip.GetEntry(entryName) ?? throw new InvalidDataException($"The archive has no entry \"{entryName}\".");
        return Encoding.UTF8.GetString(Read(zip, entry));
    }

    /// <summary>The content of each wanted entry, by name.</summary>
    public static Dictionary<string, byte[]> ReadAll(string path, Func<string, bool> isWanted) => ReadAll(path, isWanted, out _);

    /// <summary>Also when the archive was written, as the game's clock had it then.</summary>
    public static Dictionary<string, byte[]> ReadAll(string path, Func<string, bool> isWanted, out DateTime writtenAt)
    {
        using var file = File.OpenRead(path);
        using var zip = new ZipFile(file);
        var entries = zip.Cast<ZipEntry>().ToList();
        writtenAt = entries.Count > 0 ? entries[0].DateTime : default;
        return entries.Where(entry => isWanted(entry.Name)).ToDictionary(entry => entry.Name, entry => Read(zip, entry));
    }

    static void Write(string path, int level, string? password, IEnumerable<(string name, byte[] content)> entries) =>
        FileUtils.ReplaceAtomically(path, draft => Write(draft, level, password, entries));

    static void Write(Stream archive, int level, string? password, IEnumerable<(string name, byte[] content)> entries)
    {
        using var zip = new ZipOutputStream(archive) { IsStreamOwner = false, Password = password };
        zip.SetLevel(level);
        foreach (var (name, content) in entries)
        {
            // What reading would refuse as damage must fail here, while the file before it still stands.
            if (content.Length > MAX_ENTRY_BYTES)
                throw new InvalidDataException($"The entry \"{name}\" is too large to be read back.");

            var entry = new ZipEntry(name)
            {
                CompressionMethod = level == NO_COMPRESSION ? CompressionMethod.Stored : CompressionMethod.Deflated,
                DateTime = Time.Clock.GetLocalNow().DateTime,
                Size = content.Length,
                Crc = Checksum(content),
            };
            if (level == NO_COMPRESSION || password is not null)
                WriteThroughLibrary(zip, entry, content);
            else
                WriteDeflated(zip, entry, content, level);
        }
    }

    static void WriteThroughLibrary(ZipOutputStream zip, ZipEntry entry, byte[] content)
    {
        zip.PutNextEntry(entry);
        zip.Write(content);
        zip.CloseEntry();
    }

    // The library's own compressor takes a house file some 17 ms at this level, three times that before its code has warmed up, on
    // a worker that a frame may wait for. The runtime's native one makes the same stream format in a few. A locked entry needs the library.
    static void WriteDeflated(ZipOutputStream zip, ZipEntry entry, byte[] content, int level)
    {
        var packed = new MemoryStream();
        using (var deflater = new DeflateStream(packed, new ZLibCompressionOptions { CompressionLevel = level }, leaveOpen: true))
            deflater.Write(content);
        entry.CompressedSize = packed.Length;
        zip.PutNextPassthroughEntry(entry);
        packed.WriteTo(zip);
        zip.CloseEntry();
    }

    // The library leaves the checksum untested, and would hand a flipped bit on as good data.
    static byte[] Read(ZipFile zip, ZipEntry entry)
    {
        if (entry.Size is < 0 or > MAX_ENTRY_BYTES)
            throw new InvalidDataException($"The entry \"{entry.Name}\" has an impossible size.");

        var content = new byte[entry.Size];
        using var stream = zip.GetInputStream(entry);
        stream.ReadExactly(content);
        return Checksum(content) == entry.Crc ? content : throw new InvalidDataException($"The entry \"{entry.Name}\" is damaged.");
    }

    static long Checksum(byte[] content)
    {
        var crc = new Crc32();
        crc.Update(content);
        return crc.Value;
    }
}
