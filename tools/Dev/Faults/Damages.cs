using System.Text;
using ICSharpCode.SharpZipLib.Zip;

namespace FreshCoat.Dev;

/// <summary>The ways in which a file of the data folder is damaged, each in the form that fits the file.</summary>
static class Damages
{
    public static readonly string[] KINDS = ["zero bytes", "cut in half", "random bytes", "bad JSON", "wrong inner name", "huge entry"];

    const int RANDOM_SEED = 7;

    static string password => GameManager.configuration.archivePassword;

    /// <summary>Damages the file at an entry of a data folder: the save, a house file or a backup.</summary>
    public static void Apply(string kind, string folder, string entry)
    {
        var path = Path.Combine([folder, .. entry.Split('/')]);
        var sound = File.ReadAllBytes(path);
        switch (kind)
        {
            case "zero bytes":
                File.WriteAllBytes(path, []);
                break;
            case "cut in half":
                File.WriteAllBytes(path, sound[..(sound.Length / 2)]);
                break;
            case "random bytes":
                var noise = new byte[Math.Max(sound.Length, 64)];
                new Random(RANDOM_SEED).NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            default:
                Rewrite(kind, entry, path);
                break;
        }
    }

    // A sound zip whose content is wrong: what reading the zip alone would let through.
    static void Rewrite(string kind, string entry, string path)
    {
        var huge = new string(' ', Archives.MAX_ENTRY_BYTES + 1);
        if (entry == SavePaths.SAVE_NAME)
        {
            var (name, text) = kind switch
            {
                "bad JSON" => (SavePaths.SAVE_NAME, """{"p":[null,{"f":"rich"}]}"""),
                "wrong inner name" => ("other.bin", "{}"),
                _ => (SavePaths.SAVE_NAME, huge),
            };
            WriteZip(path, name, text, password);
        }
        else if (SavePaths.IsHouseEntry(entry))
        {
            var house = SavePaths.HouseNameOf(entry);
            var text = kind switch
            {
                "bad JSON" => """{"n":null,"r":{"rooms":1}}""",
                "wrong inner name" => """{"v":"9","n":"h999"}""",
                _ => $$"""{"v":"{{huge}}","n":"{{house}}"}""",
            };
            WriteZip(path, house + SavePaths.HOUSE_ENTRY_EXTENSION, text, password: null);
        }
        else
        {
            // A backup: its save is replaced by one in the same damaged form.
            var save = Path.Combine(Path.GetDirectoryName(path)!, "save.tmp");
            File.WriteAllBytes(save, []);
            var name = kind == "wrong inner name" ? "other.bin" : SavePaths.SAVE_NAME;
            WriteZip(save, SavePaths.SAVE_NAME, kind == "bad JSON" ? "null" : huge, password);
            Archives.Store(path, [(name, save)]);
            File.Delete(save);
        }
    }

    // The game refuses to write an entry that it would not read back, so a damaged one is made without it.
    static void WriteZip(string path, string entryName, string text, string? password)
    {
        using var file = File.Create(path);
        using var zip = new ZipOutputStream(file) { Password = password };
        zip.PutNextEntry(new ZipEntry(entryName));
        zip.Write(Encoding.UTF8.GetBytes(text));
    }
}
