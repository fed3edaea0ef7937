/*
 * Checks the zip files that Archives writes, by reading them back both through Archives and
 * directly with SharpZipLib. The second reading shows what a round trip alone would hide: whether
 * an entry was really compressed, encrypted or stored as it was.
 */
using ICSharpCode.SharpZipLib.Zip;

namespace FreshCoat.Game.Tests;

public class ArchivesTests
{
    // Rows like a house file's, long enough for the compressor's whole window and more.
    static readonly string houseLikeText = string.Join(',', Enumerable.Range(0, 4000).Select(i => $"{{\"n\":\"wall_{i % 37}\",\"p\":[{i * 0.25:F2},0,{i % 91}]}}"));

    [Theory]
    [InlineData(null)]
    [InlineData("locked")]
    public void Text_is_deflated_into_an_archive_that_reads_back_whole(string? password) => Fresh.Run(() =>
    {
        var path = Path.Combine(Application.DataFolder, "h001.zip");
        Archives.WriteText(path, "h001.json", houseLikeText, password);

        Assert.Equal(houseLikeText, Archives.ReadText(path, "h001.json", password));
        using var zip = new ZipFile(path) { Password = password };
        var entry = Assert.Single(zip.Cast<ZipEntry>());
        // Without a password the entry must be plain, and with one it must be encrypted; both are
        // deflated.
        Assert.Equal((CompressionMethod.Deflated, password is not null), (entry.CompressionMethod, entry.IsCrypted));
        // The text is plain ASCII, so its length is also its size in bytes. An entry that was
        // merely stored would be far over a quarter of it.
        Assert.InRange(entry.CompressedSize, 1, houseLikeText.Length / 4);
        Assert.True(zip.TestArchive(testData: true));
    });

    [Fact]
    public void Files_that_are_stored_keep_their_bytes_as_they_are() => Fresh.Run(() =>
    {
        var (source, path) = (Path.Combine(Application.DataFolder, "a.bin"), Path.Combine(Application.DataFolder, "all.zip"));
        File.WriteAllBytes(source, [1, 2, 3]);
        Archives.Store(path, [("a.bin", source)]);

        using var zip = new ZipFile(path);
        Assert.Equal(CompressionMethod.Stored, Assert.Single(zip.Cast<ZipEntry>()).CompressionMethod);
        Assert.Equal([1, 2, 3], Archives.ReadAll(path, _ => true)["a.bin"]);
    });
}
