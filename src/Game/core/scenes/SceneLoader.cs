namespace FreshCoat.Game;

/// <summary>Replaces one set of scenes with another behind the loading screen. Callers run one load at a time.</summary>
public class SceneLoader
{
    // However fast the scenes are built, the bar takes this many steps, so that a load never looks like a flicker.
    const int PROGRESS_STEPS = 20;
    const float PROGRESS_STEP_SECONDS = 0.02f;
    const float ACTIVATION_POLL_SECONDS = 0.1f;
    const float ACTIVATION_CREEP = 0.02f;

    static readonly string[] persistentScenes = [SceneNames.MAIN, SceneNames.SETTINGS_PANEL, SceneNames.FOREGROUND];
    static readonly Dictionary<string, string[]> baseSceneSets = new() { [SceneNames.TITLE_SCREEN] = [SceneNames.TITLE_SCREEN] };

    bool persistentScenesLoaded;

    /// <summary>From 0 to 1 within each load. The loading bar follows it.</summary>
    public float loadProgress { get; set; }

    /// <summary>The share of the bar that the scenes themselves fill. The rest is for <see cref="LoadCustomData"/>.</summary>
    public float baseLoadProgressCap { get; protected set; } = 1;

    public virtual void Init() { }

    /// <summary>Loads a named set. An unknown name loads nothing.</summary>
    public Routine LoadSceneSet(string baseSceneSetName) => Routine.Start(Load(baseSceneSets.GetValueOrDefault(baseSceneSetName), baseSceneSetName));

    /// <summary>If the routine fails, the set is not announced and must not be played in.</summary>
    public Routine LoadSceneSet(string[] sceneSet, string sceneToMakeActive) => Routine.Start(Load(sceneSet, sceneToMakeActive));

    /// <summary>Runs when the new set is active, before it is announced.</summary>
    protected virtual IEnumerator<Wait> LoadCustomData()
    {
        yield break;
    }

    /// <summary>Runs behind the loading screen once the new set has answered its announcement, as it will stand in play.</summary>
    protected virtual IEnumerator<Wait> WarmUp()
    {
        yield break;
    }

    static IEnumerator<Wait> UnloadPreviousSet()
    {
        yield return Wait.Frame;

        // What a client asked for must not become the shop's suggestion in the next house.
        if (TasksPanel.instance is { isOrderHouse: true })
            FurnitureDataStorage.instance.furniture.ResetSelectedVariants();

        foreach (var scene in Stage.Scenes.Where(scene => !persistentScenes.Contains(scene.Name)).ToArray())
            Stage.Unload(scene);
    }

    protected IEnumerator<Wait> Load(string[]? sceneSet, string sceneToActivate)
    {
        loadProgress = 0;
        if (sceneSet is null)
            yield break;

        if (!persistentScenesLoaded)
            yield return Wait.For(LoadPersistentScenes());

        var screenType = baseSceneSets.ContainsKey(sceneToActivate) ? LoadingScreen.Type.Menu : LoadingScreen.Type.House;
        LoadingScreen.Show(screenType);
        try
        {
            var baseProgress = LoadingScreen.instance?.loadingBar?.Value ?? 0;
            GameManager.FixAudioListenersWarning();
            GameManager.assetBundleHandler.ClearCache();
            yield return Wait.For(UnloadPreviousSet());

            var loads = Array.ConvertAll(sceneSet, GameManager.assetBundleHandler.LoadScene);
            if (screenType == LoadingScreen.Type.House)
            {
                _ = FurnitureDataStorage.instance;

                // The culling's code compiles on a worker while the bar moves, not in the frames that open the house.
                _ = OcclusionWarmUp.Begin();
            }
            yield return Wait.For(HoldUntilBuilt(loads, baseProgress));
            yield return Wait.For(AwaitActivation());

            Stage.ActiveScene = loads.Single(load => load.Scene.Name == sceneToActivate).Scene;
            yield return Wait.For(LoadCustomData());
            Graphics.ReleaseUnused();

            // The new set gets two frames to answer the message before the player sees it.
            loadProgress = 1;
            EventManager.Publish(new LevelLoadedEvent());
            yield return Wait.Frame;
            yield return Wait.Frame;
            yield return Wait.For(WarmUp());
        }
        finally
        {
            LoadingScreen.Hide(screenType);
        }
    }

    IEnumerator<Wait> LoadPersistentScenes()
    {
        foreach (var name in persistentScenes.Where(name => Stage.FindScene(name) is null))
            GameManager.assetBundleHandler.LoadScene(name);

        yield return Wait.Until(() => LoadingScreen.instance is not null);
        persistentScenesLoaded = true;
    }

    IEnumerator<Wait> HoldUntilBuilt(SceneLoad[] loads, float baseProgress)
    {
        Array.ForEach(loads, load => load.AllowActivation = false);
        for (var step = 1; ; step++)
        {
            var built = Math.Min((float)step / PROGRESS_STEPS, loads.Average(load => load.Progress));
            loadProgress = baseProgress + (1 - baseProgress) * built * baseLoadProgressCap;
            if (step >= PROGRESS_STEPS && loads.All(load => load.Progress >= SceneLoad.HoldProgress))
                break;
            yield return Wait.Seconds(PROGRESS_STEP_SECONDS);
        }
        Array.ForEach(loads, load => load.AllowActivation = true);
    }

    IEnumerator<Wait> AwaitActivation()
    {
        while (Stage.Scenes.Any(scene => !scene.IsLoaded))
        {
            loadProgress = Math.Min(loadProgress + ACTIVATION_CREEP, 1);
            yield return Wait.Seconds(ACTIVATION_POLL_SECONDS);
        }
    }
}
