namespace FreshCoat.Game.Tests;

/// <summary>The first save of a run finds its work done once already, while the house loaded, and writes what it always did.</summary>
public class HouseSaveWarmUpTests
{
    const string ENTRY = "h.json";
    const string TEXT = """{"n":"h","r":[]}""";

    [Fact]
    public void An_archive_made_in_memory_is_the_file_to_the_byte_and_a_locked_one_reads_back_only_with_its_password() => Fresh.Run(() =>
    {
        var path = Path.Combine(Application.DataFolder, "house.zip");
        Archives.WriteText(path, ENTRY, TEXT);
        using var plain = new MemoryStream();
        Archives.WriteText(plain, ENTRY, TEXT);
        Assert.Equal(File.ReadAllBytes(path), plain.ToArray());

        using var locked = new MemoryStream();
        Archives.WriteText(locked, ENTRY, TEXT, "key");
        locked.Position = 0;
        Assert.Equal(TEXT, Archives.ReadText(locked, ENTRY, "key"));
        locked.Position = 0;
        Assert.ThrowsAny<Exception>(() => Archives.ReadText(locked, ENTRY, "other"));
    });
}
