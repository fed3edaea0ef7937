using System.Globalization;

namespace FreshCoat.Game;

/// <summary>Copies of the save and its house files: one after every save, and one of whatever is found damaged.</summary>
sealed partial class PlayerDataBackup
{
    const int BACKUPS_TO_KEEP = 10;
    const int DAMAGED_COPIES_TO_KEEP = 10;
    const string NAME_SUFFIX = "_save_backup.zip";
    const string PACKING_FAILED = "Failed to compress player data backup file";

    /// <summary>Packs the save with those of its house files that read back; one that does not is taken from an older backup.</summary>
    public void BackupCurrentSave(IEnumerable<string> houseEntries) =>
        FileUtils.Attempt(() => Pack(SavePaths.backupFolder, SoundHouseFiles(houseEntries)), PACKING_FAILED);

    /// <summary>Copies the files as they lie, since a damaged save cannot say which houses are its own. False if that failed.</summary>
    public bool KeepDamagedSave() => KeepDamaged(HouseEntriesOnDisk().Prepend(SavePaths.SAVE_NAME));

    /// <summary>Copies damaged files as they lie, before anything replaces them. False if that failed.</summary>
    public bool KeepDamaged(IEnumerable<string> entries) => FileUtils.Attempt(
        () =>
        {
            Pack(SavePaths.corruptedFolder, FilesThatExist(entries).Select(file => (file.entry, (Func<byte[]>)(() => File.ReadAllBytes(file.path)))));
            DeleteAllButNewest(SavePaths.corruptedFolder, DAMAGED_COPIES_TO_KEEP);
        },
        PACKING_FAILED);

    /// <summary>Deletes one backup at most, as each save adds one.</summary>
    public void DeleteRedundantSaveBackups() => FileUtils.Attempt(
        () =>
        {
            if (ListBackups(SavePaths.backupFolder) is { Length: > BACKUPS_TO_KEEP } backups)
                FileUtils.Delete(backups[^1]);
        },
        "Failed to delete backup file");

    public string[] FindBackupsNewestFirst()
    {
        string[] backups = [];
        FileUtils.Attempt(() => backups = ListBackups(SavePaths.backupFolder), "Failed to find newest backup file");
        return backups;
    }

    /// <summary>The files of a backup, read and not yet put back; null if it cannot be read or holds no save.</summary>
    public BackupFiles? ReadBackup(string backupPath)
    {
        BackupFiles? read = null;
        FileUtils.Attempt(
            () =>
            {
                var files = Archives.ReadAll(backupPath, entry => entry == SavePaths.SAVE_NAME || SavePaths.IsHouseEntry(entry), out var madeAt);
                if (!files.Remove(SavePaths.SAVE_NAME, out var save))
                    throw new InvalidDataException("The backup holds no save.");
                read = new BackupFiles(save, files, madeAt);
            },
            "Failed to restore from backup");
        return read;
    }

    /// <summary>
    /// Puts a backup's files in place. The save goes last: a restore that is cut short leaves no save, so the next start begins it
    /// again. A house file here that still reads back is newer than the backup's, and stays. False if anything failed to be
    /// written, which the next save makes good, as the profiles are read already.
    /// </summary>
    public bool PutBack(BackupFiles backup) => FileUtils.Attempt(
        () =>
        {
            foreach (var (entry, content) in backup.houses)
            {
                var path = SavePaths.InDataFolder(entry);
                if (!HouseFileCheck.IsSound(path, SavePaths.HouseNameOf(entry)))
                    FileUtils.ReplaceAtomically(path, content);
            }
            FileUtils.ReplaceAtomically(SavePaths.saveFile, backup.save);
        },
        "Failed to restore from backup");

    /// <summary>Removes the drafts that a kill left behind, which no later write would finish or replace.</summary>
    public void RemoveDrafts() => FileUtils.Attempt(
        () =>
        {
            foreach (var folder in ProfileFolders().Append(SavePaths.backupFolder).Append(SavePaths.corruptedFolder).Where(Directory.Exists))
            {
                foreach (var draft in Directory.EnumerateFiles(folder, "*" + FileUtils.DRAFT_SUFFIX, SearchOption.AllDirectories).ToList())
                    FileUtils.Delete(draft);
            }
            if (File.Exists(SavePaths.saveFile + FileUtils.DRAFT_SUFFIX))
                FileUtils.Delete(SavePaths.saveFile + FileUtils.DRAFT_SUFFIX);
        },
        "Failed to remove unfinished files");

    /// <summary>Renames a damaged save that could not be copied, so that nothing written later takes its place.</summary>
    public void MoveDamagedSaveAside() => FileUtils.Attempt(
        () => FileUtils.Move(SavePaths.saveFile, SavePaths.damagedSaveFile),
        "Failed to set the damaged save aside");

    public void RemoveCurrentSave() => FileUtils.Attempt(() => FileUtils.Delete(SavePaths.saveFile), "Failed to remove current save");

    /// <summary>Deletes the profile folders, once a copy of them is kept and no save is left that names them.</summary>
    public void RemoveProfileFolders() => FileUtils.Attempt(
        () =>
        {
            foreach (var folder in ProfileFolders())
                FileUtils.DeleteFolder(folder);
        },
        "Failed to remove current save");

    /// <summary>Whether any profile folder lies in the data folder, which only a save that was there could have made.</summary>
    public bool HasProfileFolders() => ProfileFolders().Any();

    /// <summary>The newest copy of a house file in the backups that reads back, and when that backup was made.</summary>
    /// <param name="except">A copy that is known not to load, whatever it looks like.</param>
    public (byte[] content, DateTime madeAt)? FindSoundCopy(string entry, byte[]? except = null)
    {
        var houseName = SavePaths.HouseNameOf(entry);
        foreach (var backup in FindBackupsNewestFirst())
        {
            (byte[], DateTime)? found = null;
            FileUtils.Attempt(
                () =>
                {
                    if (Archives.ReadAll(backup, name => name == entry, out var madeAt).GetValueOrDefault(entry) is { } content
                        && HouseFileCheck.IsSound(content, houseName) && !(except?.AsSpan().SequenceEqual(content) ?? false))
                        found = (content, madeAt);
                },
                failureMessage: null);
            if (found is not null)
                return found;
        }
        return null;
    }

    static string[] ListBackups(string folder) => Directory.Exists(folder)
        ? [.. Directory.GetFiles(folder, "*" + NAME_SUFFIX).OrderByDescending(SequenceOf).ThenByDescending(path => path, StringComparer.Ordinal)]
        : [];

    // Older backups are named by the clock alone, and their numbers go on as the sequence. A name that holds no number has none,
    // which ranks below every number.
    static long? SequenceOf(string path) =>
        long.TryParse(Path.GetFileName(path).AsSpan(..^NAME_SUFFIX.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    static void DeleteAllButNewest(string folder, int count)
    {
        foreach (var doomed in ListBackups(folder).Skip(count))
            FileUtils.Delete(doomed);
    }

    static IEnumerable<string> ProfileFolders() => Directory.Exists(Application.DataFolder)
        ? Directory.GetDirectories(Application.DataFolder).Where(folder => SavePaths.IsProfileDirectory(Path.GetFileName(folder)))
        : [];

    static IEnumerable<string> HouseEntriesOnDisk() => ProfileFolders()
        .SelectMany(folder => Directory.EnumerateFiles(folder, "*.zip", SearchOption.AllDirectories))
        .Select(file => Path.GetRelativePath(Application.DataFolder, file).Replace(Path.DirectorySeparatorChar, '/'))
        .Order(StringComparer.Ordinal);

    static IEnumerable<(string entry, string path)> FilesThatExist(IEnumerable<string> entries) =>
        entries.Select(entry => (entry, path: SavePaths.InDataFolder(entry))).Where(file => File.Exists(file.path));

    static void Pack(string folder, IEnumerable<(string entry, Func<byte[]> content)> files)
    {
        var listed = files.ToList();
        if (listed.Count > 0)
            Archives.Store(NextPath(folder), listed);
    }

    // Ranked by a sequence that only goes up: a clock set back must not make the newest copy the first to be pruned. Recovery
    // can also make several copies within a millisecond, and none may replace another.
    static string NextPath(string folder)
    {
        var now = Time.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var afterNewest = ListBackups(folder).Max(SequenceOf) + 1;
        var next = Math.Max(now, afterNewest ?? now);
        return Path.Combine(folder, next.ToString(CultureInfo.InvariantCulture) + NAME_SUFFIX);
    }
}

/// <summary>What a backup holds: the save, and house files by their entries.</summary>
sealed record BackupFiles(byte[] save, Dictionary<string, byte[]> houses, DateTime madeAt);
