namespace FreshCoat.Game;

public sealed partial class GameManager
{
    const float START_PROGRESS_STEP = 0.05f;

    /// <summary>How many of the start screen's steps the preparation of the orders fills, when it is still at work.</summary>
    const int ORDERS_PREPARATION_STEPS = 8;

    bool isStartAnimationOver => startCanvas.IfExists()?.Get<StartCanvasAnimation>() is null or { isDone: true };

    /// <summary>Moves the start screen's bar on, while there is one.</summary>
    public static void MakeStartLoaderProgress() => instance?.startLoadingSlider.IfExists()?.Value += START_PROGRESS_STEP;

    /// <summary>Removes the start screen for a loading screen, which goes on from its progress. Refuses while it is still animating.</summary>
    internal bool TryRetireStartScreen(out float progress)
    {
        progress = 0;
        if (!isStartAnimationOver)
            return false;

        if (startCanvas.Exists() && !startCanvas.IsDoomed)
        {
            progress = startLoadingSlider.Value;
            startCanvas.Destroy();
        }
        return true;
    }

    protected override void OnStart() => Run(InitSystemsAndStartGame());

    static Wait StepDone()
    {
        MakeStartLoaderProgress();
        return Wait.Frame;
    }

    static void LoadSettings()
    {
        settings = new GameSettings();
        settings.Load();
        settings.Apply();
        settings.SetLowFramerate();
    }

    static void CreateHandlers()
    {
        (achievementHandler = new AchievementHandler()).Init();
        (toolHandler = new ToolHandler()).Init();
        (orderHandler = new OrderHandler()).Init();
        eventsHandler = new EventsHandler();
    }

    static IEnumerator<Wait> LoadPlayerData()
    {
        PlayerData.useMultithreading = false;
        playerData = new PlayerData();
        playerData.LoadFromFile();
        SaveNotices.NoteRecovered(playerData.recovered);
        Routine.Start(asynchronousOperationQueue.Update(), Segment.SlowUpdate);

        if (playerData.profiles.Count > 0)
        {
            playerData.SetStoredProfile();
        }
        else
        {
            yield return new CreateProfileOperation().RunAndWait();
            yield return new SaveGameOperation(forceSave: true).RunAndWait();
        }
        NoteNewVersion(playerData.profile);
        PlayerData.useMultithreading = true;
    }

    // A player who last saw another version's change log is greeted with this one's in the next house. A beginner has nothing
    // to catch up on.
    static void NoteNewVersion(PlayerProfile profile)
    {
        if (profile.latestChangeLogShown == Application.Version)
            return;

        showChangeLogOnLevelLoad = !string.IsNullOrEmpty(profile.latestChangeLogShown);
        profile.latestChangeLogShown = Application.Version;
        playerData.actions.profileCounter++;
    }

    // One step to a frame, so that the start screen stays alive.
    IEnumerator<Wait> InitSystemsAndStartGame()
    {
        var prepared = 0f;
        var preparation = prepareOrders(done => Volatile.Write(ref prepared, done));
        LoadSettings();
        yield return Wait.Until(() => isStartAnimationOver);

        // The reminders of a desktop stay in the game's own file, so there is no permission to ask the system for.
        startupMessageWindow.Owner.Active = true;
        yield return Wait.Frame;

        WindowManager.PutAway(startupMessageWindow, Owner);
        assetBundleHandler.Init();
        yield return Wait.Until(() => assetBundleHandler.isInitialized);
        yield return StepDone();

        new FindCountryCodeOperation().Run();
        yield return StepDone();

        // Whatever the preparation failed at is made again, and fails in the open, when the orders are made. Where the kept files
        // were there, it is over by now and the bar goes on as ever.
        if (!preparation.IsCompleted)
        {
            var before = startLoadingSlider.Value;
            yield return Wait.Until(() =>
            {
                var steps = MathF.Floor(ORDERS_PREPARATION_STEPS * Volatile.Read(ref prepared));
                startLoadingSlider.IfExists()?.Value = before + START_PROGRESS_STEP * steps;
                return preparation.IsCompleted;
            });
        }
        CreateHandlers();
        yield return Wait.For(LoadPlayerData());
        yield return StepDone();

        (cloudHandler = new CloudHandler()).Init();
        (sceneLoader = new HouseSceneLoader()).Init();
        yield return StepDone();
        yield return StepDone();

        asynchronousOperationQueue.Add(new FacebookInitOperation());
        asynchronousOperationQueue.Add(new GooglePlayGamesInitOperation());
        asynchronousOperationQueue.Add(new LoadGameOperation(firstLoad: true));
    }
}
