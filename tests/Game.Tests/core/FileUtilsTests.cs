/*
 * Covers the file helpers: which names may be joined to a folder, and how a file is swapped for
 * new content so that a failure keeps the old one.
 */
namespace FreshCoat.Game.Tests;

public class FileUtilsTests
{
    [Fact]
    public void Only_a_name_that_stays_in_its_folder_is_plain()
    {
        Assert.All(["h000", "o000a", "my house.zip"], name => Assert.True(FileUtils.IsPlainName(name)));
        // A backslash and a drive prefix are refused on every platform, and so is a double dot
        // inside a name, as in h..0.
        Assert.All([null, "", " ", ".", "..", "a/b", @"a\b", "/etc", "C:x", "h..0", "h\0"], name => Assert.False(FileUtils.IsPlainName(name)));
    }

    [Fact]
    public void A_write_that_fails_half_way_leaves_the_old_file_and_nothing_else() => Fresh.Run(() =>
    {
        var path = Path.Combine(Application.DataFolder, "note.txt");
        FileUtils.ReplaceAtomically(path, "old");

        Assert.Throws<IOException>(() => FileUtils.ReplaceAtomically(path, draft =>
        {
            // Two bytes are already written when the exception comes, so a helper that wrote
            // straight into note.txt would leave "ne" there.
            draft.Write("ne"u8);
            throw new IOException("The disk is full.");
        }));

        Assert.Equal("old", File.ReadAllText(path));
        // The folder must hold note.txt alone, which shows that the half-written draft was removed
        // as well.
        Assert.Equal([path], Directory.GetFiles(Application.DataFolder));
        FileUtils.ReplaceAtomically(path, "");
        Assert.Equal("1B2M2Y8AsgTpgAmY7PhCfg==", FileUtils.GetFileMd5Hash(path));
    });
}
