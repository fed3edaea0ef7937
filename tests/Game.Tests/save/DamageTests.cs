/*
 * Writes houses and saves through the game, spoils what lies on the disk, then loads again with
 * Reload and checks what came back, what was set aside and what the player is told. The theory
 * takes its ways of spoiling a house from DAMAGES by key. Recovery needs a backup, so those tests
 * call Begin and then SaveWithMoney before any damage is done, and the money found afterwards
 * tells which save was read. Errors that a case provokes are taken from LoggedErrors within the
 * test.
 */
using System.Text;
using ICSharpCode.SharpZipLib.Zip;
using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

/// <summary>A damaged file costs that file alone, is replaced by its newest sound copy, and the player is told.</summary>
public class DamageTests
{
    const string NOT_READ_BACK = "does not read back";

    // Where the content of a zip's first entry begins, after its fixed header and its name.
    const int ZIP_HEADER_BYTES = 30;

    /// <summary>
    /// The runner gets the keys alone, as a delegate makes poor test data, and the test looks the
    /// function up again. Being computed on each call, the property does not depend on DAMAGES
    /// being initialised before it.
    /// </summary>
    public static TheoryData<string> Damages => [.. DAMAGES.Keys];

    /// <summary>
    /// Each function receives the sound file's bytes and returns the damaged ones. The first three
    /// spoil the archive itself, the others give a readable archive with unacceptable content. The
    /// "random bytes" are a fixed sequence, 0, 138, 25 and so on, so that a failure can be
    /// repeated.
    /// </summary>
    static readonly Dictionary<string, Func<byte[], byte[]>> DAMAGES = new()
    {
        ["zero bytes"] = _ => [],
        ["cut in half"] = sound => sound[..(sound.Length / 2)],
        ["random bytes"] = _ => [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 7919 % 251))],
        ["null"] = _ => Zipped("null"),
        ["wrong types"] = _ => Zipped("""{"n":"h001","r":"kitchen","m":7}"""),
        ["deep nesting"] = _ => Zipped($$"""{"n":"h001","x":{{new string('[', 5000)}}{{new string(']', 5000)}}}"""),
        ["another house's name"] = _ => Zipped(HouseText("h002")),
        ["a number that is not finite"] = _ => Zipped("""{"n":"h001","p":{"p":{"x":NaN,"y":0,"z":0}}}"""),
        ["an entry too large"] = _ => ZippedWithoutTheGame(HouseText("h001", new string(' ', Archives.MAX_ENTRY_BYTES + 1))),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_house_comes_back_from_the_newest_backup_that_holds_it_sound_and_costs_nothing_else(string damage) =>
        Fresh.Run(() =>
        {
            Begin();
            var house = OwnHouse("h001", HouseText("h001", "first"));
            // Two bystanders are set up here: another house of the same profile, and a house of
            // the same name in a second profile. Both must keep their exact bytes through the
            // recovery.
            var untouched = File.ReadAllBytes(OwnHouse("h002"));
            var other = AddSecondProfile("h001");
            SaveWithMoney(1);
            // Changed between two saves, so the backups hold different sound texts, and only the
            // newer one, "second", is the right one to return.
            OwnHouse("h001", HouseText("h001", "second"));
            SaveWithMoney(2);

            var damaged = DAMAGES[damage](File.ReadAllBytes(house));
            File.WriteAllBytes(house, damaged);
            // Saved while the house is already damaged. The load must keep this save's money of 3
            // although the house has to come from an earlier backup.
            SaveWithMoney(3);
            LoggedErrors.Expect(NOT_READ_BACK);

            var loaded = Reload();
            Assert.Equal([3f, 0f], loaded.profiles.Select(kept => kept.money));
            Assert.Equal(HouseText("h001", "second"), Archives.ReadText(house, "h001.json"));
            Assert.Equal(untouched, File.ReadAllBytes(SavePaths.HouseFile("1", "h002")!));
            Assert.Equal(other, File.ReadAllBytes(SavePaths.HouseFile("2", "h001")!));
            var note = Assert.Single(loaded.recovered);
            Assert.Equal((Profile.name, "h001", true), (note.profileName, note.houseName, note.copyMadeAt.HasValue));
            // The damaged bytes are kept unchanged in the newest Corrupted archive, under the
            // house's path within the data folder.
            Assert.Equal(damaged, Archives.ReadAll(FilesIn("Corrupted")[^1], _ => true)["1/h/h001.zip"]);
        });

    [Fact]
    public void An_entry_too_large_to_be_read_back_is_never_written_and_the_file_before_it_stands() => Fresh.Run(() =>
    {
        Begin();
        var house = OwnHouse("h001", HouseText("h001", "sound"));

        // The spaces alone reach the limit and the house's JSON around them goes beyond it. The
        // exception must come before the existing file is touched, as the next assertion shows.
        Assert.Throws<InvalidDataException>(() => OwnHouse("h001", HouseText("h001", new string(' ', Archives.MAX_ENTRY_BYTES))));
        Assert.Equal(HouseText("h001", "sound"), Archives.ReadText(house, "h001.json"));
    });

    [Fact]
    public void A_house_damaged_in_place_with_its_length_and_time_kept_is_not_backed_up() => Fresh.Run(() =>
    {
        Begin();
        var house = OwnHouse("h001", HouseText("h001", "sound"));
        SaveWithMoney(1);
        var (sound, writtenAt) = (File.ReadAllBytes(house), File.GetLastWriteTimeUtc(house));
        var rotten = sound.ToArray();
        // 30 + 9 = 39 is the index of the first content byte, provided that the header carries no
        // extra field. XOR with 0xFF flips all its bits and leaves the file's length as it was.
        rotten[ZIP_HEADER_BYTES + "h001.json".Length] ^= 0xFF;
        File.WriteAllBytes(house, rotten);
        // Must follow the write, which sets a new time. With length and time both unchanged, only
        // reading the content can reveal the damage.
        File.SetLastWriteTimeUtc(house, writtenAt);

        SaveWithMoney(2);
        LoggedErrors.Expect(NOT_READ_BACK);
        Assert.Equal(sound, Archives.ReadAll(FilesIn("Backup")[^1], _ => true)["1/h/h001.zip"]);
    });

    [Fact]
    public void Without_a_sound_copy_a_house_and_an_order_start_afresh_and_the_player_is_told_what_and_from_when() => Fresh.Run(() =>
    {
        Begin();
        var house = OwnHouse("h001");
        Profile.activeOrders["o001"] = new();
        var order = SavePaths.HouseFile("1", "o001")!;
        Archives.WriteText(order, "o001.json", HouseText("o001"));
        SaveWithMoney(1);
        // Takes away the sound copies that the save has just made, so that neither the house nor
        // the order can be restored.
        Directory.Delete(SavePaths.backupFolder, recursive: true);
        File.WriteAllText(house, "junk");
        File.WriteAllText(order, "junk");

        var loaded = Reload();
        Assert.Equal((1, false, false), (loaded.profiles[0].money, File.Exists(house), File.Exists(order)));
        Assert.Equal(["h001", "o001"], loaded.recovered.Select(note => note.houseName));
        Assert.All(loaded.recovered, note => Assert.Null(note.copyMadeAt));

        var told = SaveNotices.Describe([.. loaded.recovered, new RecoveryNote(null, null, new DateTime(2026, 3, 1, 9, 30, 0))]);
        // Three notes give four lines: the house, the order, and the added note with no names,
        // which stands for the save itself, need one line more than their number.
        Assert.Equal(4, told.Split('\n').Length);
        Assert.Contains(Profile.name, told);
        Assert.Contains("2026-03-01 09:30", told);
    });

    [Fact]
    public void Backups_keep_their_order_when_the_clock_is_set_back() => Fresh.Run(() =>
    {
        Begin();
        SaveWithMoney([.. Enumerable.Range(1, 10)]);
        // The next two saves are made 30 days "before" the first ten. If age were judged by the
        // clock alone, they would pass for the oldest, and either be pruned or lose to the save
        // with 10.
        Time.Clock = new VirtualClock(Time.Clock.GetUtcNow().AddDays(-30));
        SaveWithMoney(11, 12);

        Assert.Equal(10, FilesIn("Backup").Length);
        // Without the save file the load has to pick the newest backup, which shows how the
        // backups are ordered.
        File.Delete(SavePaths.saveFile);
        Assert.Equal(12, Reload().profiles[0].money);
        LoggedErrors.Take();
    });

    [Fact]
    public void A_failed_save_is_told_once_until_one_succeeds_and_the_next_trigger_tries_again() => Fresh.Run(() =>
    {
        Begin();
        List<string> told = [];
        SaveNotices.told += told.Add;
        var isFull = true;
        // The handler reads isFull each time it is called, so the test fills and empties the disk
        // by setting the variable.
        FileUtils.beforeChange += _ =>
        {
            if (isFull)
                throw new IOException("No space left on device");
        };

        Profile.money = 1;
        Data.actions.profileCounter++;
        Assert.False(Save());
        // The second failure in a row adds no message. Only after the success further down may
        // another failure be told, which makes two messages for three failed saves.
        Assert.False(Save());
        Assert.Single(told);
        Assert.True(Data.actions.NeedProfileSaving());

        isFull = false;
        Assert.True(Save());
        Assert.Equal(1, Reload().profiles[0].money);
        isFull = true;
        Assert.False(Save());
        Assert.Equal(2, told.Count);
        Assert.All(told, text => Assert.Contains("could not be saved", text));
        LoggedErrors.Take();
    });

    [Fact]
    public void A_start_removes_drafts_left_by_a_kill_and_keeps_the_newest_ten_damaged_copies() => Fresh.Run(() =>
    {
        Begin();
        SaveWithMoney(1);
        // A trailing underscore marks a file still being written. One draft is left beside the
        // backups and one beside the houses, as both places must be cleaned.
        string[] drafts = [Path.Combine(SavePaths.backupFolder, "1_save_backup.zip_"), SavePaths.HouseFile("1", "h001")! + "_"];
        foreach (var draft in drafts)
            File.WriteAllText(draft, "PK");

        // Each start sets one junk save aside and restores the money of 1 from the backup. Twelve
        // starts make twelve damaged copies, so junk0 and junk1 must go while junk11 has the last
        // file name.
        for (var start = 0; start < 12; start++)
        {
            File.WriteAllText(SavePaths.saveFile, "junk" + start);
            Assert.Equal(1, Reload().profiles[0].money);
        }

        Assert.All(drafts, draft => Assert.False(File.Exists(draft)));
        var kept = FilesIn("Corrupted");
        Assert.Equal(10, kept.Length);
        Assert.Equal("junk11"u8, Archives.ReadAll(kept.MaxBy(Path.GetFileName)!, _ => true)["data.bin"]);
        LoggedErrors.Take();
    });

    [Fact]
    public void A_number_that_is_not_finite_is_never_written_to_a_save_or_a_house() => Fresh.Run(() =>
    {
        Begin();
        SaveWithMoney(1);
        Profile.money = float.NaN;
        // The save is refused as a whole, so the file with money 1 stays in place for the next
        // load.
        Assert.False(Save());
        Assert.Equal(1, Reload().profiles[0].money);
        LoggedErrors.Expect("cannot be saved");

        // The same house with a finite number writes, so the refusal is the number's alone.
        var house = new HouseData { houseName = "h001", playerStart = new TransformData { position = new(1, 0, 0) } };
        HouseJson.Write(house);
        house.playerStart.position = new(float.PositiveInfinity, 0, 0);
        Assert.Contains("not finite", Assert.ThrowsAny<Exception>(() => HouseJson.Write(house)).Message, StringComparison.Ordinal);
    });

    /// <summary>Gives a second profile a house of the same name as the first's, and returns the file.</summary>
    static byte[] AddSecondProfile(string houseName)
    {
        // Added to Data but not selected, so Profile remains the first one and SaveWithMoney
        // leaves this profile's money at 0, as the caller expects.
        var second = Data.CreateProfile("Second");
        second.money = 0;
        second.ownedHouses[houseName] = new PlayerProfile.HouseData(1000, 20, 2, PlayerProfile.Rebuilding.Allowed);
        Data.profiles.Add(second);
        var path = SavePaths.HouseFile(second.directory, houseName)!;
        Archives.WriteText(path, houseName + ".json", HouseText(houseName, "other"));
        return File.ReadAllBytes(path);
    }

    static byte[] Zipped(string json)
    {
        // Archives writes to a path, so the bytes take a detour through a file, which is deleted
        // again to leave the data folder as the test set it up.
        var path = Path.Combine(Application.DataFolder, "made.zip");
        Archives.WriteText(path, "h001.json", json);
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }

    // The game refuses to write an entry that it would not read back.
    static byte[] ZippedWithoutTheGame(string json)
    {
        var archive = new MemoryStream();
        // Disposing the zip writes its closing directory, so the bytes are taken only after this
        // block. IsStreamOwner = false keeps the memory stream open past that point.
        using (var zip = new ZipOutputStream(archive) { IsStreamOwner = false })
        {
            zip.PutNextEntry(new ZipEntry("h001.json"));
            zip.Write(Encoding.UTF8.GetBytes(json));
        }
        return archive.ToArray();
    }

    /// <summary>
    /// Makes one save for each amount and requires it to succeed, so the amounts mark the backups
    /// in the order they were made.
    /// </summary>
    static void SaveWithMoney(params int[] amounts)
    {
        foreach (var amount in amounts)
        {
            Profile.money = amount;
            Assert.True(Save());
        }
    }
}
