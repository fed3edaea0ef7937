namespace FreshCoat.Game;

/// <summary>Copies of the save and its house files: one after every save, and one of whatever is found damaged.</summary>
sealed class PlayerDataBackup
{
    const int BACKUPS_TO_KEEP = 10;
    const string NAME_SUFFIX = "_save_backup.zip";
    const string PACKING_FAILED = "Failed to compress player data backup file";

    public void BackupCurrentSave(IEnumerable<string> houseEntries) =>
        FileUtils.Attempt(() => Pack(SavePaths.backupFolder, houseEntries), PACKING_FAILED);

    /// <summary>Copies the files as they lie, since a damaged save cannot say which houses are its own. False if that failed.</summary>
    public bool KeepDamagedSave() => FileUtils.Attempt(() => Pack(SavePaths.corruptedFolder, HouseEntriesOnDisk()), PACKING_FAILED);

    /// <summary>Deletes one backup at most, as each save adds one.</summary>
    public void DeleteRedundantSaveBackups() => FileUtils.Attempt(
        () =>
        {
            if (ListBackups() is { Length: > BACKUPS_TO_KEEP } backups)
                FileUtils.Delete(backups[^1]);
        },
        "Failed to delete backup file");

    public string[] FindBackupsNewestFirst()
    {
        string[] backups = [];
        FileUtils.Attempt(() => backups = ListBackups(), "Failed to find newest backup file");
        return backups;
    }

    public bool RestoreDataFromSaveBackup(string backupPath) =>
        FileUtils.Attempt(() => Unpack(backupPath), "Failed to restore from backup");

    public void RemoveCurrentSave() => FileUtils.Attempt(
        () =>
        {
            FileUtils.Delete(SavePaths.saveFile);
            foreach (var folder in ProfileFolders())
                FileUtils.DeleteFolder(folder);
        },
        "Failed to remove current save");

    static string[] ListBackups() => Directory.Exists(SavePaths.backupFolder)
        ? [.. Directory.GetFiles(SavePaths.backupFolder, "*" + NAME_SUFFIX).OrderDescending(StringComparer.Ordinal)]
        : [];

    static IEnumerable<string> ProfileFolders() => Directory.Exists(Application.DataFolder)
        ? Directory.GetDirectories(Application.DataFolder).Where(folder => SavePaths.IsProfileDirectory(Path.GetFileName(folder)))
        : [];

    static IEnumerable<string> HouseEntriesOnDisk() => ProfileFolders()
        .SelectMany(folder => Directory.EnumerateFiles(folder, "*.zip", SearchOption.AllDirectories))
        .Select(file => Path.GetRelativePath(Application.DataFolder, file).Replace(Path.DirectorySeparatorChar, '/'))
        .Order(StringComparer.Ordinal);

    static void Pack(string folder, IEnumerable<string> houseEntries)
    {
        var files = houseEntries.Prepend(SavePaths.SAVE_NAME)
            .Select(entry => (entry, path: SavePaths.InDataFolder(entry)))
            .Where(file => File.Exists(file.path))
            .ToList();
        if (files.Count > 0)
            Archives.Store(FreeBackupPath(folder), files);
    }

    // Recovery can make several copies within a millisecond, and none may replace another.
    static string FreeBackupPath(string folder) => Enumerable.InfiniteSequence(Time.Clock.GetUtcNow().ToUnixTimeMilliseconds(), 1)
        .Select(stamp => Path.Combine(folder, stamp + NAME_SUFFIX))
        .First(path => !File.Exists(path));

    // Everything is read before anything is written, and the save goes last: a restore that is cut short leaves no save, so the
    // next start begins it again.
    static void Unpack(string backupPath)
    {
        var files = Archives.ReadAll(backupPath, entry => entry == SavePaths.SAVE_NAME || SavePaths.IsHouseEntry(entry));
        if (!files.Remove(SavePaths.SAVE_NAME, out var save))
            throw new InvalidDataException("The backup holds no save.");

        foreach (var (entry, content) in files)
            FileUtils.ReplaceAtomically(SavePaths.InDataFolder(entry), content);
        FileUtils.ReplaceAtomically(SavePaths.saveFile, save);
    }
}
