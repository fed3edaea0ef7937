namespace FreshCoat.Game;

/// <summary>Loads a house: the profile's saved copy if it has one, else the house as it comes with the game.</summary>
public sealed class LoadHouseOperation : AsynchronousOperation
{
    const float SETTLE_SECONDS = 0.1f;
    const string FAILURE_TEXT = "Couldn't load house data. Please restart the game and try again.";

    readonly PlayerData playerData = GameManager.playerData;
    readonly string houseFileName;
    readonly bool stopMusic;

    public LoadHouseOperation(string houseFileName, bool stopMusic)
    {
        (this.houseFileName, this.stopMusic) = (houseFileName, stopMusic);
        shouldBlockUI = true;
        GameManager.houseToLoad = houseFileName;
        Analytics.LogEvent(Analytics.EventLoadHouse, new Analytics.EventParameter(Analytics.ParameterHouseName, houseFileName));
    }

    protected override IEnumerator<Wait> Coroutine()
    {
        // The name may have come from the cloud.
        if (!FileUtils.IsPlainName(houseFileName))
        {
            Logger.Log($"\"{houseFileName}\" is not the name of a house.", Logger.MessageType.Error);
            Finish(false);
            yield break;
        }

        if (stopMusic)
            GameManager.instance?.musicPlayer.Stop();

        // Where the save puts it; a plain name always has such a place.
        var savedCopy = SavePaths.HouseFile(playerData.profile.directory, houseFileName)!;
        var isSaved = File.Exists(savedCopy);
        yield return Wait.Seconds(SETTLE_SECONDS);

        // Counted as a change, or a crash before the next change would forget the visit.
        playerData.profile!.loadHouseCounter++;
        playerData.actions.profileCounter++;
        GameManager.eventsHandler.UpdatePlayerEvents();

        var load = StartLoad(savedCopy);

        // A real load takes many frames: one that is over already found no house data. A saved copy that does not load gives way
        // to the newest sound one in the backups, or to the house as it comes with the game, and the player is told.
        var hasBegun = !load.IsDone;
        if (!hasBegun && isSaved && playerData.RepairHouse(playerData.profile, houseFileName, isKnownDamaged: true) is { } repaired)
        {
            SaveNotices.NoteRecovered([repaired]);
            load = StartLoad(savedCopy);
            hasBegun = !load.IsDone;
        }
        yield return Wait.For(load);

        // Half a house must not stay where it could be saved over the whole one, nor a loading bar where nothing will load.
        var isLoaded = hasBegun && load.Failure is null;
        if (!isLoaded && (hasBegun || House.instance is not { isFullyLoaded: true }))
            yield return new LoadSceneOperation(SceneNames.TITLE_SCREEN, stopMusic: false).RunAndWait();
        Finish(isLoaded);
    }

    Routine StartLoad(string savedCopy) => File.Exists(savedCopy)
        ? GameManager.sceneLoader.LoadFromZipFile(houseFileName, savedCopy)
        : GameManager.sceneLoader.LoadFromName(houseFileName);

    protected override void AfterRun()
    {
        base.AfterRun();
        if (isSuccessful)
            return;

        var window = WindowManager.instance?.messageWindow ?? GameManager.instance?.startupMessageWindow.IfExists();
        window?.Message(LocalizationUtils.GetTranslation(FAILURE_TEXT)).Show();
    }
}
