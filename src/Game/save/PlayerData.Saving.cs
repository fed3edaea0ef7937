namespace FreshCoat.Game;

public sealed partial class PlayerData
{
    readonly PlayerDataBackup playerDataBackup = new();
    Routine? saveRoutine;
    bool isSaveWanted;
    bool isStampWanted;

    /// <summary>Whether files are written on a worker thread. Off during the start-up.</summary>
    public static bool useMultithreading { get; set; } = true;

    public bool isSaving => saveRoutine is { IsDone: false };

    /// <summary>Whether the save that ended last reached the disk.</summary>
    public bool wasLastSaveWritten { get; private set; }

    /// <summary>Writes all profiles. A call during a save joins it, and is covered by the time the routine ends.</summary>
    public Routine SaveToFile(bool updateLastSaveTime)
    {
        isSaveWanted = true;
        isStampWanted |= updateLastSaveTime;
        return isSaving ? saveRoutine! : saveRoutine = Routine.Start(Save());
    }

    IEnumerator<Wait> Save()
    {
        // Goes round again for a caller who joined too late for the text that was being written.
        while (isSaveWanted)
        {
            wasLastSaveWritten = false;
            yield return Wait.Frame;
            yield return Wait.For(SignProfiles());

            // All that the worker needs is taken now, because the game runs on meanwhile.
            isSaveWanted = isStampWanted;
            var json = "";
            if (!FileUtils.Attempt(() => json = SaveJson.WriteSave(this), "A profile holds a value that cannot be saved"))
                yield break;
            var houseFiles = ListHouseFiles();

            if (useMultithreading)
                yield return Wait.Worker;
            var isWritten = WriteFiles(json, houseFiles);
            yield return Wait.MainThread;
            wasLastSaveWritten = isWritten;
        }
    }

    IEnumerator<Wait> SignProfiles()
    {
        if (isStampWanted)
            profile?.lastSaveTime = UnixTime.now;
        isStampWanted = false;

        for (var i = 0; i < profiles.Count; i++)
        {
            profiles[i].serializeLocalData = true;
            profiles[i].hash = "";
            var signed = profiles[i];
            FileUtils.Attempt(() => signed.hash = KeyedDigest.Of(SaveJson.Write(signed)), failureMessage: null);
            yield return Wait.Frame;
        }
    }

    // A completed order's house is never loaded again, and is neither checked nor kept.
    List<string> ListHouseFiles() =>
    [
        .. profiles.SelectMany(owner =>
            SavePaths.HouseEntries(owner.directory, owner.ownedHouses.Keys, owner.activeOrders.Keys.Except(owner.completedOrders))),
    ];

    bool WriteFiles(string json, List<string> houseFiles)
    {
        // Only a save that reads back counts as written, and only such a save is backed up.
        var password = GameManager.configuration.archivePassword;
        var isWritten = FileUtils.Attempt(
            () =>
            {
                Archives.WriteText(SavePaths.saveFile, SavePaths.SAVE_NAME, json, password);
                if (Archives.ReadText(SavePaths.saveFile, SavePaths.SAVE_NAME, password) != json)
                    throw new IOException("The save does not read back as it was written.");
            },
            "Failed to serialize and compress player data file");
        if (!isWritten)
            return false;

        playerDataBackup.BackupCurrentSave(houseFiles);
        playerDataBackup.DeleteRedundantSaveBackups();
        return true;
    }
}
