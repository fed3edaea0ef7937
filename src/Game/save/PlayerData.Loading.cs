namespace FreshCoat.Game;

public sealed partial class PlayerData
{
    /// <summary>
    /// Reads the save. If it is missing or damaged, the newest backup that works takes its place, and without one there are no
    /// profiles. False means that the save was damaged.
    /// </summary>
    public bool LoadFromFile()
    {
        var wasMissing = !File.Exists(SavePaths.saveFile);
        if (!wasMissing && TryReadSave())
            return true;

        SetDamagedSaveAside();
        foreach (var backup in playerDataBackup.FindBackupsNewestFirst())
        {
            if (!playerDataBackup.RestoreDataFromSaveBackup(backup))
                continue;
            if (TryReadSave())
                break;
            SetDamagedSaveAside();
        }
        return wasMissing;
    }

    static PlayerData ReadSave()
    {
        var json = Archives.ReadText(SavePaths.saveFile, SavePaths.SAVE_NAME, GameManager.configuration.archivePassword);
        var stored = SaveJson.Read<PlayerData>(json);
        foreach (var profile in stored.profiles)
        {
            if (!SavePaths.IsProfileDirectory(profile?.directory))
                throw new InvalidDataException("A profile has no usable folder name.");

            profile.serializeLocalData = true;
            RequireReadableHouses(profile);
        }
        return stored;
    }

    // A house without a file has never been saved, which is no damage.
    static void RequireReadableHouses(PlayerProfile profile)
    {
        var openOrders = profile.activeOrders.Keys.Except(profile.completedOrders);
        foreach (var entry in SavePaths.HouseEntries(profile.directory, profile.ownedHouses.Keys, openOrders))
        {
            var path = SavePaths.InDataFolder(entry);
            if (File.Exists(path))
                Archives.ReadText(path, Path.GetFileNameWithoutExtension(path) + ".json");
        }
    }

    bool TryReadSave() => FileUtils.Attempt(
        () =>
        {
            var stored = ReadSave();
            (profiles, profileIndex, version) = (stored.profiles, stored.profileIndex, stored.version);
        },
        "Save file corrupted, trying to restore from backup");

    // What cannot be copied is not deleted either: it may be all that is left of the player's houses.
    void SetDamagedSaveAside()
    {
        if (playerDataBackup.KeepDamagedSave())
            playerDataBackup.RemoveCurrentSave();
    }
}
