namespace FreshCoat.Game;

public sealed partial class PlayerData
{
    /// <summary>What the last load found damaged and brought back, for the player to be told.</summary>
    public List<RecoveryNote> recovered { get; } = [];

    /// <summary>
    /// Reads the save. If it is missing or damaged, the newest backup that works takes its place, and without one there are no
    /// profiles. A damaged house file costs that house alone. False means that the save was damaged.
    /// </summary>
    public bool LoadFromFile()
    {
        playerDataBackup.RemoveDrafts();
        var wasMissing = !File.Exists(SavePaths.saveFile);
        var isRead = !wasMissing && TryReadSave();
        if (!isRead)
            RestoreNewestSoundBackup();
        RepairHouses();
        return isRead || wasMissing;
    }

    // Each backup is read before anything is written, so a write that fails costs no newer backup its turn: the profiles are
    // taken as read, and the next save writes them.
    void RestoreNewestSoundBackup()
    {
        var hadProfiles = File.Exists(SavePaths.saveFile) || playerDataBackup.HasProfileFolders();
        var wasKept = SetDamagedSaveAside();
        foreach (var path in playerDataBackup.FindBackupsNewestFirst())
        {
            if (playerDataBackup.ReadBackup(path) is not { } backup || !TryReadSave(() => new MemoryStream(backup.save, writable: false)))
                continue;

            playerDataBackup.PutBack(backup);
            recovered.Add(new RecoveryNote(profileName: null, houseName: null, backup.madeAt));
            return;
        }

        // No save is left that names the profile folders, and a copy of them is kept. A player who had profiles must hear that
        // the game starts afresh, or the loss looks like a first run.
        if (wasKept)
            playerDataBackup.RemoveProfileFolders();
        if (hadProfiles)
            recovered.Add(new RecoveryNote(profileName: null, houseName: null, copyMadeAt: null));
    }

    /// <summary>
    /// Puts back a house file that cannot be loaded: from the newest backup that holds a sound copy, or else by removing it, so
    /// that the house is as it was shipped and an order's house as when the order starts. The damaged file is kept first.
    /// </summary>
    /// <param name="isKnownDamaged">The file has failed to load already, for a reason that only the loaded content could tell.</param>
    public RecoveryNote? RepairHouse(PlayerProfile owner, string houseName, bool isKnownDamaged = false)
    {
        var isOrder = SavePaths.IsOrderName(houseName);
        if (SavePaths.HouseEntries(owner.directory, isOrder ? [] : [houseName], isOrder ? [houseName] : []).FirstOrDefault() is not { } entry)
            return null;

        var path = SavePaths.InDataFolder(entry);
        if (!File.Exists(path) || (!isKnownDamaged && HouseFileCheck.IsSound(path, houseName)) || !playerDataBackup.KeepDamaged([entry]))
            return null;

        var damaged = isKnownDamaged ? File.ReadAllBytes(path) : null;
        var copy = playerDataBackup.FindSoundCopy(entry, except: damaged);
        var isReplaced = FileUtils.Attempt(
            () =>
            {
                if (copy is { content: var content })
                    FileUtils.ReplaceAtomically(path, content);
                else
                    FileUtils.Delete(path);
            },
            "Failed to replace a damaged house file");
        return isReplaced ? new RecoveryNote(owner.name, houseName, copy?.madeAt) : null;
    }

    // A house without a file has never been saved, which is no damage; nor is a completed order's, which is never loaded again.
    void RepairHouses()
    {
        foreach (var owner in profiles)
        {
            var openOrders = owner.activeOrders.Keys.Except(owner.completedOrders);
            foreach (var houseName in owner.ownedHouses.Keys.Concat(openOrders).ToList())
            {
                if (RepairHouse(owner, houseName) is { } note)
                    recovered.Add(note);
            }
        }
    }

    static PlayerData ReadSave(Stream archive)
    {
        var json = Archives.ReadText(archive, SavePaths.SAVE_NAME, GameManager.configuration.archivePassword);
        var stored = SaveJson.Read<PlayerData>(json);
        foreach (var profile in stored.profiles)
        {
            if (!SavePaths.IsProfileDirectory(profile?.directory))
                throw new InvalidDataException("A profile has no usable folder name.");

            profile.serializeLocalData = true;
        }
        return stored;
    }

    bool TryReadSave() => TryReadSave(() => File.OpenRead(SavePaths.saveFile));

    bool TryReadSave(Func<Stream> open) => FileUtils.Attempt(
        () =>
        {
            using var archive = open();
            var stored = ReadSave(archive);
            (profiles, profileIndex, version) = (stored.profiles, stored.profileIndex, stored.version);
        },
        "Save file corrupted, trying to restore from backup");

    // What cannot be copied is not deleted either: it may be all that is left of the player's houses. A copy needs room that
    // moving the save aside does not, and a save left in place would be written over by the backup put back.
    bool SetDamagedSaveAside()
    {
        var isKept = playerDataBackup.KeepDamagedSave();
        if (isKept)
            playerDataBackup.RemoveCurrentSave();
        else
            playerDataBackup.MoveDamagedSaveAside();
        return isKept;
    }
}
