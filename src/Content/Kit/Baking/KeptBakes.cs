using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace FreshCoat.Content;

/// <summary>
/// What a baker made from its inputs, kept among the kept files under a digest of everything that it read, so that a copy of the
/// game bakes a model's shade once, not at every start. A change to the code or content makes them anew, as it does the houses.
/// </summary>
static class KeptBakes
{
    // A file is kept under a group named by the start of its digest, and each group keeps only its recently used versions, so
    // the bakes of models that have since changed do not pile up, and no model's name from content becomes part of a path.
    const int GroupDigits = 2;

    const int DigestBytes = SHA256.HashSizeInBytes;

    /// <summary>What baking those inputs makes, read from the cache where a sound copy lies, else baked now and kept.</summary>
    /// <param name="kind">Names what is baked: bakes of different kinds never share a file.</param>
    /// <param name="inputs">Writes everything that the bake reads.</param>
    /// <param name="read">Reads back what <paramref name="write"/> wrote, into new objects.</param>
    public static T Get<T>(string kind, Action<BinaryWriter> inputs, Func<T> bake, Action<BinaryWriter, T> write, Func<BinaryReader, T> read)
    {
        var digest = Convert.ToHexStringLower(SHA256.HashData(Bytes(inputs)));
        return KeptFiles.Get($"{kind}-{digest[..GroupDigits]}", $"{kind}\n{digest}", text => Decode(text, read), () => Encode(bake(), write));
    }

    /// <summary>Writes a count and the items as they lie in memory.</summary>
    public static void Write<TItem>(this BinaryWriter writer, List<TItem> items)
        where TItem : unmanaged => writer.Write((ReadOnlySpan<TItem>)CollectionsMarshal.AsSpan(items));

    /// <inheritdoc cref="Write{TItem}(BinaryWriter, List{TItem})"/>
    public static void Write<TItem>(this BinaryWriter writer, ReadOnlySpan<TItem> items)
        where TItem : unmanaged
    {
        writer.Write(items.Length);
        writer.Write(MemoryMarshal.AsBytes(items));
    }

    /// <summary>Adds to the list what <see cref="Write{TItem}(BinaryWriter, List{TItem})"/> wrote.</summary>
    public static void ReadInto<TItem>(this BinaryReader reader, List<TItem> items)
        where TItem : unmanaged
    {
        long count = reader.ReadInt32(), left = reader.BaseStream.Length - reader.BaseStream.Position;
        if (count < 0 || count * Unsafe.SizeOf<TItem>() > left)
            throw new InvalidDataException("A kept bake holds more than its file.");
        items.AddRange(MemoryMarshal.Cast<byte, TItem>(reader.ReadBytes((int)count * Unsafe.SizeOf<TItem>())));
    }

    static byte[] Bytes(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
            write(writer);
        return stream.ToArray();
    }

    static string Encode<T>(T baked, Action<BinaryWriter, T> write)
    {
        var payload = Bytes(writer => write(writer, baked));
        return Convert.ToBase64String([.. payload, .. SHA256.HashData(payload)]);
    }

    // A cache is anybody's to damage: a file cut short or changed fails its digest, and is baked again.
    static T Decode<T>(string text, Func<BinaryReader, T> read)
    {
        var bytes = new byte[text.Length * 3 / 4];
        if (!Convert.TryFromBase64String(text, bytes, out int length) || length < DigestBytes)
            throw new InvalidDataException("A kept bake is not one.");
        int payload = length - DigestBytes;
        if (!SHA256.HashData(bytes.AsSpan(0, payload)).AsSpan().SequenceEqual(bytes.AsSpan(payload, DigestBytes)))
            throw new InvalidDataException("A kept bake is damaged.");

        using var reader = new BinaryReader(new MemoryStream(bytes, 0, payload));
        var value = read(reader);
        if (reader.BaseStream.Position != payload)
            throw new InvalidDataException("A kept bake holds more than was read.");
        return value;
    }
}
