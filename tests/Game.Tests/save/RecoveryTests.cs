/*
 * Checks that a player gets back a saved state whatever happens to the files: junk in the save or
 * its backups, a process killed half-way, a full or read-only disk, or names that point elsewhere.
 * Each test makes a sound state with Begin and SaveWithMoney, does its damage, then starts again
 * with Reload and compares the money, the houses, the recovery notes and the logged errors. Money
 * marks which save was read. Faults in the middle of the work are set off through
 * FileUtils.beforeChange, which the game calls before each file step.
 */
using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

public class RecoveryTests
{
    const string CORRUPTED = "Save file corrupted, trying to restore from backup";

    [Fact]
    public void Each_save_adds_a_backup_and_prunes_one_at_most() => Fresh.Run(() =>
    {
        Begin();
        OwnHouse("h001");
        // One name has no file and the other leads out of the folder. Both are owned, yet neither
        // may appear in the backup.
        Profile.ownedHouses["h002"] = Profile.ownedHouses["../../h003"] = new();
        SaveWithMoney(1);
        var first = Assert.Single(FilesIn("Backup"));
        Assert.Equal(["data.bin", "1/h/h001.zip"], Archives.ReadAll(first, _ => true).Keys);

        // With the first, these are eleven saves, of which ten backups are kept and the oldest is
        // gone.
        SaveWithMoney([.. Enumerable.Range(2, 10)]);
        Assert.Equal((10, false), (FilesIn("Backup").Length, File.Exists(first)));

        // Puts an eleventh file in the folder. The next save makes it twelve and removes a single
        // one, so eleven remain although ten is the usual number.
        File.WriteAllText(first, "");
        SaveWithMoney(12);
        Assert.Equal(11, FilesIn("Backup").Length);
    });

    [Fact]
    public void Junk_is_kept_and_the_newest_backup_that_works_returns_with_its_houses() => Fresh.Run(() =>
    {
        Begin();
        OwnHouse("h001", HouseText("h001", "old"));
        SaveWithMoney(1, 2);
        var house = OwnHouse("h001", HouseText("h001", "new"));
        SaveWithMoney(3, 4);
        File.WriteAllText(SavePaths.saveFile, "junk");
        // The backups hold money 1 to 4. The newest now cannot be opened and the one before it
        // opens but holds no save, so the load has to go back to the one with 2.
        File.WriteAllText(FilesIn("Backup")[3], "cannot be unpacked");
        Archives.WriteText(FilesIn("Backup")[2], "data.bin", "unpacks to junk");

        var loaded = new PlayerData();
        Assert.False(loaded.LoadFromFile());

        // The house on the disk still reads back and is newer than the backup's copy, so it stays.
        Assert.Equal((2, HouseText("h001", "new")), (loaded.profiles[0].money, Archives.ReadText(house, "h001.json")));
        Assert.Equal("junk"u8, Archives.ReadAll(FilesIn("Corrupted")[0], _ => true)["data.bin"]);
        Assert.Equal([new RecoveryNote(null, null, Time.Clock.GetLocalNow().DateTime)], loaded.recovered, NoteOfTheMinute);
        // In the order of the search: the save file is junk, the newest backup does not unpack,
        // and the next unpacks to junk.
        Assert.Equal([CORRUPTED, "Failed to restore from backup", CORRUPTED], LoggedErrors.Take());
    });

    [Fact]
    public void A_missing_save_walks_past_a_bad_backup_and_without_backups_its_houses_are_still_kept() => Fresh.Run(() =>
    {
        // Before anything was ever saved, a missing file is no failure, and the load must not
        // create any file or folder.
        Assert.True(new PlayerData().LoadFromFile());
        Assert.Empty(Directory.GetFileSystemEntries(Application.DataFolder));

        Begin();
        OwnHouse("h001");
        SaveWithMoney(1, 2);
        File.Delete(SavePaths.saveFile);
        // The newer backup is spoilt too, so the load must go on to the older one, with money 1.
        File.WriteAllText(FilesIn("Backup")[1], "junk");
        Assert.Equal(1, Reload().profiles[0].money);
        LoggedErrors.Expect("Failed to restore from backup");

        // With nothing left to restore from, the player who had profiles is told that they start afresh.
        File.Delete(SavePaths.saveFile);
        Directory.Delete(SavePaths.backupFolder, recursive: true);
        var loaded = Reload();
        Assert.Empty(loaded.profiles);
        Assert.Equal([new RecoveryNote(null, null, null)], loaded.recovered);
        Assert.Contains("start afresh", SaveNotices.Describe(loaded.recovered), StringComparison.Ordinal);
        // The house belongs to no profile any more, but it is put into the Corrupted archive
        // before the profile's folder is removed.
        Assert.Equal(["1/h/h001.zip"], Archives.ReadAll(FilesIn("Corrupted")[^1], _ => true).Keys);
        Assert.False(Directory.Exists(SavePaths.ProfileFolder("1")));

        File.WriteAllText(SavePaths.saveFile, "junk");
        Assert.Equal([new RecoveryNote(null, null, null)], Reload().recovered);
        LoggedErrors.Expect(CORRUPTED);
    });

    [Fact]
    public void A_wrong_digest_or_a_completed_order_s_damaged_file_is_no_damage() => Fresh.Run(() =>
    {
        Begin();
        OwnHouse("h001");
        Profile.completedOrders.Add("o000a");
        // The order is completed, so its unreadable file is neither reported nor removed.
        File.WriteAllText(SavePaths.HouseFile("1", "o000a")!, "junk");
        SaveWithMoney(1);
        Profile.money = 2;
        // Replaces the save file without going through Save, so money 2 is in no backup. Finding
        // it after the load proves that the file itself was accepted.
        WriteSave(SaveJson.Write(Data));

        var loaded = Reload();
        Assert.Equal((2, 0), (loaded.profiles[0].money, loaded.recovered.Count));
        Assert.True(File.Exists(SavePaths.HouseFile("1", "o000a")));
    });

    [Fact]
    public void Names_from_files_never_lead_out_of_the_data_folder() => Fresh.Run(() =>
    {
        var outside = Application.DataFolder;
        // Moves the data folder one level down, so that anything that escapes from it lands in a
        // folder which the test can list. It has to happen before Begin.
        Application.DataFolder = Path.Combine(outside, "data");
        var bystander = Path.Combine(outside, "h.zip");
        File.WriteAllText(bystander, "mine");
        Begin();
        SaveWithMoney(1);

        // Hostile paths go in front of the real data.bin: climbing, absolute, and a settings file
        // that a backup has no business restoring. All carry the save's bytes, so any that got
        // through would show up in the listings below.
        string[] entries = ["../x", Path.Combine(outside, "y"), "1/h/../../../h.zip", "../h/z.zip", "settings.json", "data.bin"];
        Archives.Store(FilesIn("Backup")[0], entries.Select(entry => (entry, SavePaths.saveFile)));
        // A profile folder of ".." makes the whole save count as corrupted, and the load falls
        // back to the prepared backup.
        WriteSave("""{"p":[{"directory":".."}]}""");
        Assert.Equal("1", Reload().profiles[0].directory);
        LoggedErrors.Expect(CORRUPTED);

        // From the profile's house folder, 1/h, three steps up lead to the bystander h.zip, which
        // must survive.
        Profile.DeleteHouse("../../../h", deleteFromCloud: true);
        // Set in memory this time, past the check made on loading. Deleting this folder would take
        // the whole outer folder with it.
        Profile.directory = "..";
        Data.DeleteProfile(0);
        LoggedErrors.Expect("Failed to delete profile directory");

        Assert.Equal([bystander], Directory.GetFiles(outside));
        Assert.Equal([Application.DataFolder], Directory.GetDirectories(outside));
        Assert.Equal([SavePaths.saveFile], FilesIn(""));
        Assert.Equal("mine", File.ReadAllText(bystander));
    });

    [Fact]
    public void A_save_cut_short_at_any_step_by_a_kill_leaves_the_old_state_or_the_new() => Fresh.Run(() =>
    {
        BeginWithTenBackups();
        var found = StatesLeftByAKillDuring(() => SaveWithMoney(11));

        // Makes sure that the copies really cover the steps of a save, as a handler that was
        // hardly called would prove nothing.
        Assert.True(found.Count >= 7);
        // Distinct keeps the order of first appearance, so the earliest copy must give the old
        // state, and both states must turn up.
        Assert.Equal([10, 11], found.Distinct());
        LoggedErrors.RequireNone();
    });

    [Fact]
    public void A_recovery_cut_short_at_any_step_by_a_kill_is_completed_at_the_next_start() => Fresh.Run(() =>
    {
        BeginWithTenBackups();
        File.WriteAllText(SavePaths.saveFile, "junk");

        // Here the work cut short is the load itself. Starting from any copy must reach the newest
        // backup's money of 10.
        Assert.Equal([10], StatesLeftByAKillDuring(() => Reload()).Distinct());
        LoggedErrors.Expect(CORRUPTED);
    });

    [Fact]
    public void A_disk_that_fills_at_any_step_leaves_the_state_that_the_save_reports() => Fresh.Run(() =>
    {
        BeginWithTenBackups();
        var stepsLeft = 0;
        FileUtils.beforeChange += _ =>
        {
            // Lets stepsLeft changes through and refuses the rest. A refusal takes the count below
            // zero, which is how the loop can tell that one happened.
            if (stepsLeft-- <= 0)
                throw new IOException("No space left on device");
        };

        List<bool> outcomes = [];
        // Allows 0 steps, then 1, 2 and so on, until a pass has steps to spare. If a pass takes 3,
        // the one that allows 3 ends at exactly 0 and the loop goes on; with 4, one is left and it
        // stops.
        for (var steps = 0; stepsLeft <= 0; steps++)
        {
            var before = Reload().profiles[0].money;
            stepsLeft = steps;
            Profile.AddMoney(1, addToAchievements: false);
            outcomes.Add(Save());

            // A save reported as done must be found on the next load, and one reported as failed
            // must leave the earlier money. Errors may be logged even for a successful save, when
            // a later step is the one refused.
            Assert.Equal(outcomes[^1] ? Profile.money : before, Reload().profiles[0].money);
            Assert.Equal(outcomes[^1], Data.actions.profileCounter == 0);
            Assert.Equal(stepsLeft < 0, LoggedErrors.Take().Count > 0);
            // No draft may be left behind, whichever step failed.
            Assert.Empty(Directory.GetFiles(Application.DataFolder, "*_", SearchOption.AllDirectories));
        }

        Assert.Equal([false, true], outcomes.Distinct());
    });

    [Fact]
    public void Where_nothing_can_be_written_or_deleted_the_newest_backup_is_still_read_and_nothing_is_destroyed() => Fresh.Run(() =>
    {
        BeginWithTenBackups();
        File.WriteAllText(SavePaths.saveFile, "junk");
        FileUtils.beforeChange += path =>
        {
            // Steps on an existing folder pass and steps on files are refused, as in a folder that
            // can be read but not written.
            if (!Directory.Exists(path))
                throw new UnauthorizedAccessException();
        };

        Assert.Equal(10, Assert.Single(Reload().profiles).money);
        Assert.Single(FilesIn("1/h"));
        Assert.Equal("junk", File.ReadAllText(SavePaths.saveFile));
        // The newest backup is read but cannot be put back, which is logged once. The nine older
        // ones must not be tried in its place.
        Assert.Equal(1, LoggedErrors.Take().Count(error => error == "Failed to restore from backup"));
    });

    // A write that the disk reports done can still hold something else; such a save failed, and is not backed up over a good one.
    [Fact]
    public void A_save_that_does_not_read_back_as_written_has_failed_and_is_not_backed_up() => Fresh.Run(() =>
    {
        BeginWithTenBackups();
        FileUtils.beforeChange += path =>
        {
            // Replaces the draft just before it becomes the save file, so only reading back what
            // was written can show the difference.
            if (path == SavePaths.saveFile)
                File.WriteAllText(path + "_", "scrambled on its way to the disk");
        };

        Profile.money = 11;
        Assert.False(Save());
        // Leaves the backups as the only source. Finding 10 shows that the failed save with 11 did
        // not become one.
        File.Delete(SavePaths.saveFile);
        Assert.Equal(10, Reload().profiles[0].money);
        Assert.Contains("Failed to serialize and compress player data file", LoggedErrors.Take());
    });

    // A copy needs room, or a folder to go in; without either the damaged save is moved aside, and the backup put back beside it.
    [Fact]
    public void A_damaged_save_that_cannot_be_copied_is_moved_aside_rather_than_written_over() => Fresh.Run(() =>
    {
        BeginWithTenBackups();
        File.WriteAllText(SavePaths.saveFile, "junk");
        // With a file in its place the folder cannot be created, so the usual copy of the damaged
        // save fails.
        File.WriteAllText(SavePaths.corruptedFolder, "a file where the folder should be");

        Assert.Equal(10, Reload().profiles[0].money);
        Assert.Equal("junk", File.ReadAllText(SavePaths.damagedSaveFile));
        // The second start finds the restored save sound: CORRUPTED is logged once for both starts
        // together.
        Assert.Equal(10, Reload().profiles[0].money);
        Assert.Equal([CORRUPTED, "Failed to compress player data backup file"], LoggedErrors.Take());
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Any_truncation_or_flipped_bit_ends_in_a_state_that_was_saved(bool inBackup) => Fresh.Run(() =>
    {
        Begin();
        var rooms = HouseText("h001", "hall, kitchen, bathroom, study");
        var house = OwnHouse("h001", rooms);
        SaveWithMoney(1);
        var older = SaveJson.Write(Data);
        SaveWithMoney(2);
        // A damaged save must give way to the newest backup, which holds the same state. A damaged
        // newest backup may still be readable or lead to the older one, so two results are right.
        string[] expected = inBackup ? [older, SaveJson.Write(Data)] : [SaveJson.Write(Data)];
        var victim = inBackup ? FilesIn("Backup")[1] : SavePaths.saveFile;
        var sound = File.ReadAllBytes(victim);

        foreach (var damaged in Damage(sound))
        {
            // Done in each round, because the previous load may have put a sound save back. When a
            // backup is the victim, the missing save also forces the load to use the backups.
            File.Delete(SavePaths.saveFile);
            File.WriteAllBytes(victim, damaged);
            Assert.Contains(SaveJson.Write(Reload()), expected);

            // A backup's entry whose name is damaged is passed over, as any foreign entry is.
            if (File.Exists(house))
                Assert.Equal(rooms, Archives.ReadText(house, "h001.json"));
        }

        // Guards against damage that is never noticed, with which the test would prove nothing.
        Assert.NotEmpty(LoggedErrors.Take());

        static IEnumerable<byte[]> Damage(byte[] file)
        {
            // Cuts the file to 0, 23, 46 bytes and so on, always short of its full length.
            for (var i = 0; i < file.Length; i += 23)
                yield return file[..i];
            // Flips one bit in every third byte. The bit moves with the index, 0, 3, 6, 1 and so
            // on, so all eight positions are reached in turn.
            for (var i = 0; i < file.Length; i += 3)
                yield return [.. file[..i], (byte)(file[i] ^ (1 << (i % 8))), .. file[(i + 1)..]];
        }
    });

    /// <summary>
    /// A copy's exact time cannot be foretold, so names must match, both times must be present or
    /// absent, and they may differ by less than a minute. It has no hash function, so it serves
    /// direct comparison and not hash sets or Distinct.
    /// </summary>
    static readonly IEqualityComparer<RecoveryNote> NoteOfTheMinute = EqualityComparer<RecoveryNote>.Create((a, b) =>
        (a!.profileName, a.houseName, a.copyMadeAt.HasValue) == (b!.profileName, b.houseName, b.copyMadeAt.HasValue)
        && Math.Abs(((a.copyMadeAt ?? default) - (b.copyMadeAt ?? default)).TotalMinutes) < 1);

    static void SaveWithMoney(params int[] amounts)
    {
        foreach (var amount in amounts)
        {
            Profile.money = amount;
            Assert.True(Save());
        }
    }

    /// <summary>
    /// Uses the game's own archive password, so the file opens like a real save and only its
    /// content is on trial. No backup is made.
    /// </summary>
    static void WriteSave(string json) =>
        Archives.WriteText(SavePaths.saveFile, "data.bin", json, GameManager.configuration.archivePassword);

    /// <summary>
    /// Moves the data folder one level down before Begin, so that the copies made by
    /// StatesLeftByAKillDuring lie beside it and are not copied themselves. Afterwards the save and
    /// the newest backup hold money 10.
    /// </summary>
    static void BeginWithTenBackups()
    {
        Application.DataFolder = Path.Combine(Application.DataFolder, "live");
        Begin();
        OwnHouse("h001");
        SaveWithMoney([.. Enumerable.Range(1, 10)]);
    }

    /// <summary>Copies the data folder as it lies before each file step, starts from each copy, and returns the money found.</summary>
    static List<float> StatesLeftByAKillDuring(Action work)
    {
        var live = Application.DataFolder;
        List<string> copies = [];
        FileUtils.beforeChange += CopyFolder;
        work();
        // Must be removed before the copies are started: loading them changes files too, which
        // would add to the list while it is being walked.
        FileUtils.beforeChange -= CopyFolder;

        return copies.ConvertAll(copy =>
        {
            // The game is left pointing at the last copy, so callers use only the returned amounts
            // and not the live folder.
            Application.DataFolder = copy;
            var money = Assert.Single(Reload().profiles).money;
            Assert.Equal(HouseText("h001"), Archives.ReadText(SavePaths.HouseFile("1", "h001")!, "h001.json"));
            return money;
        });

        void CopyFolder(string _)
        {
            // The number is taken before the entry is added, which gives live0, live1 and so on.
            // The new folder is then the list's last entry.
            copies.Add(live + copies.Count);
            foreach (var file in Directory.GetFiles(live, "*", SearchOption.AllDirectories))
            {
                var target = new FileInfo(Path.Combine(copies[^1], Path.GetRelativePath(live, file)));
                target.Directory!.Create();

                // A draft is still open, and may hold anything.
                File.WriteAllBytes(target.FullName, file.EndsWith('_') ? "PK"u8 : File.ReadAllBytes(file));
            }
        }
    }
}
