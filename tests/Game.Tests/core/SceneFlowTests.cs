/*
 * Checks the way from one set of scenes to the next: loading, the loading screen that covers it,
 * failures, cancelling, and the menu after an absence. Most tests start the game with
 * StartAndLetLoad and then act as a player or call a loader directly. HalfLoader and OnlineErrand
 * are small operations whose data step or need for a connection the test controls. What happened
 * is read from Stage, LoadingScreen, published events and the text on screen.
 */
using static FreshCoat.Journeys.Verbs;
using Screens = FreshCoat.Game.LoadingScreen.Type;

namespace FreshCoat.Game.Tests;

public class SceneFlowTests
{
    const string LoadFailure = "Couldn't load house data";

    [Fact]
    public void A_set_replaces_all_but_the_persistent_scenes_and_is_announced_last() => Fresh.Run(() =>
    {
        StartAndLetLoad();
        Stage.Define("Shed", scene => scene.Add("Mower"));
        Stage.Define("Yard", _ => { });
        List<string> steps = [];
        // Noting the active scene at this moment shows that Shed must already be loaded and active
        // when the custom data is read.
        var loader = new HalfLoader(() => steps.Add($"data for {Stage.ActiveScene}"));
        EventManager.Subscribe<LevelLoadedEvent>(_ => steps.Add($"announced at {loader.loadProgress} behind {LoadingScreen.selectedType}"));

        var load = loader.LoadSceneSet(["Yard", "Shed"], "Shed");
        // Early in the load the new scene must not be there yet, and the progress must stay below
        // the cap of 0.5 that HalfLoader sets for the scenes.
        Linger(0.35f);
        Assert.Null(Stage.Find("Mower"));
        Assert.InRange(loader.loadProgress, 0.1f, 0.45f);
        WaitUntil(() => load.IsDone);

        // The announcement comes after the data, with the progress at 1 and the House loading
        // screen still up, so listeners can prepare the level unseen.
        Assert.Equal(["data for Shed", "announced at 1 behind House"], steps);
        // The first three scenes persist; the new ones follow in the order in which they were
        // asked for, whichever of them is active.
        Assert.Equal(["Main", "SettingsPanel", "Foreground", "Yard", "Shed"], Stage.Scenes.Select(scene => scene.Name));
        Assert.Equal(Screens.None, LoadingScreen.selectedType);
        // A set with a scene that does not exist is done at once and does not wait for a load that
        // cannot come.
        Assert.True(loader.LoadSceneSet("Nowhere").IsDone);
    });

    [Fact]
    public void A_set_whose_data_fails_is_not_announced_and_frees_the_screen() => Fresh.Run(() =>
    {
        StartAndLetLoad();
        Stage.Define("Shed", _ => { });
        EventManager.Subscribe<LevelLoadedEvent>(_ => Assert.Fail("Half a level was announced."));

        var load = new HalfLoader(() => throw new InvalidDataException("rotten floor")).LoadSceneSet(["Shed"], "Shed");
        WaitUntil(() => load.IsDone);
        Linger(0.5f);

        LoggedErrors.Expect("rotten floor");
        // IsDone is true after a failure too, so only Failure tells the two endings apart.
        Assert.NotNull(load.Failure);
        Assert.Equal(Screens.None, LoadingScreen.selectedType);
    });

    /// <summary>
    /// The number is how many attempts are counted. A plain name without a house counts as one,
    /// while a path that leaves the folder is turned away before the counter moves.
    /// </summary>
    [Theory]
    [InlineData("h_missing", 1)]
    [InlineData("../h000", 0)]
    [InlineData("/etc/passwd", 0)]
    public void A_house_that_cannot_be_loaded_fails_aloud_and_leaves_the_scenes(string house, int attempts) => Fresh.Run(() =>
    {
        StartAndLetLoad();
        // The scenes are copied into an array, so that the comparison at the end is with the state
        // before the attempt.
        var (scenes, counter) = (Stage.Scenes.ToArray(), GameManager.playerData.profile!.loadHouseCounter);
        // Clearing the pending actions first means that a need to save the profile can only come
        // from this operation.
        GameManager.playerData.actions.Reset();

        Assert.False(RunQueued(new LoadHouseOperation(house, stopMusic: true)).isSuccessful);

        ExpectText(LoadFailure);
        // A refused path logs one error and a missing house none, the reverse of the attempts.
        Assert.Equal(1 - attempts, LoggedErrors.Take().Count);
        Assert.Equal(counter + attempts, GameManager.playerData.profile.loadHouseCounter);
        Assert.Equal(attempts > 0, GameManager.playerData.actions.NeedProfileSaving());
        Assert.Equal(scenes, Stage.Scenes);
        Click("OK");
        ExpectNoText(LoadFailure);
    });

    [Fact]
    public void The_player_can_cancel_a_wait_for_the_internet_though_the_interface_is_locked() => Fresh.Run(() =>
    {
        StartAndLetLoad();
        GameManager.cloudHandler = new CloudHandler();
        // The desktop's connection is its cloud folder.
        Directory.Move(GameManager.configuration.cloudFolder, GameManager.configuration.cloudFolder + "-away");
        var errand = new OnlineErrand();
        GameManager.asynchronousOperationQueue.Add(errand);

        ExpectText("Waiting for Internet connection...");
        Click("Cancel");
        // Cancel has to work while the lock is on, and the lock must be gone within a second after
        // it.
        WaitUntil(UIUtils.IsInteractable, seconds: 1);

        Assert.Equal((true, false, Screens.None), (errand.isDone, errand.isSuccessful, LoadingScreen.selectedType));
        Directory.Move(GameManager.configuration.cloudFolder + "-away", GameManager.configuration.cloudFolder);
    });

    [Fact]
    public void Tips_and_pictures_come_round_in_cycles_and_nothing_replaces_a_scene_load() => Fresh.Run(() =>
    {
        StartAndLetLoad();
        var screen = LoadingScreen.instance!.houseLoadingScreen;
        List<(string Tip, string Picture)> shown = [Showing()];

        // The start used the first tip, and may have used the first picture.
        var usedPictures = shown[0].Picture == "" ? 0 : 1;
        while (shown.Count < LoadingScreen.PRO_TIPS_COUNT)
        {
            // InGame may be up first and House replaces it, but the second InGame must not replace
            // House, since a scene load keeps the screen until it is hidden.
            LoadingScreen.Show(Screens.InGame);
            LoadingScreen.Show(Screens.House);
            LoadingScreen.Show(Screens.InGame);
            Assert.Equal(Screens.House, LoadingScreen.selectedType);
            shown.Add(Showing());
            LoadingScreen.Hide(Screens.House);
        }

        // If the start showed no picture, its entry is skipped. Either way the sequence begins at
        // 02, taken from the last two characters of the texture name.
        var pictures = shown.Skip(1 - usedPictures).Select(load => load.Picture[^2..]).ToArray();
        Assert.Equal(["02", "03", "04", "01"], pictures[..4]);
        // Each group of four must hold four different pictures, so none returns before the others
        // have been seen; the last group may be shorter.
        Assert.All(pictures.Chunk(4), Assert.Distinct);
        // There are as many entries as tips, so being distinct means that every tip came up once
        // before any was repeated.
        Assert.Distinct(shown.Select(load => load.Tip));
        Assert.DoesNotContain(shown, load => load.Tip.Contains("ProTip"));

        (string, string) Showing() => (
            screen.Find("LoadingOverlay/ProTipText")!.Require<TextLabel>().Text,
            screen.Find("Image")!.Require<RawImage>().Texture?.Name ?? "");
    });

    [Fact]
    public void Only_a_long_and_unplanned_absence_opens_the_menu() => Fresh.Run(() =>
    {
        StartAndLetLoad();
        var openings = 0;
        EventManager.Subscribe<OpenInGameMenuEvent>(_ => openings++);

        // The results are running totals, not counts for one absence. The limit lies between 59.5
        // and 60.5 seconds.
        Assert.Equal(0, AfterAbsence(59.5));
        // The flag excuses a single absence: the next one of the same length opens the menu.
        GameManager.preventShowingInGameMenuOnPauseOnce = true;
        Assert.Equal(0, AfterAbsence(60.5));
        Assert.Equal(1, AfterAbsence(60.5));

        int AfterAbsence(double seconds)
        {
            MinimiseFor(TimeSpan.FromSeconds(seconds));
            Linger(1);
            return openings;
        }
    });

    sealed class HalfLoader : SceneLoader
    {
        readonly Action loadData;

        /// <summary>
        /// The cap of 0.5 leaves the second half of the progress to the custom data.
        /// </summary>
        public HalfLoader(Action loadData) => (this.loadData, baseLoadProgressCap) = (loadData, 0.5f);

        protected override IEnumerator<Wait> LoadCustomData()
        {
            yield return Wait.Seconds(0.2f);
            // An exception from the action surfaces here, inside the load, and must end up in its
            // Failure.
            loadData();
        }
    }

    sealed class OnlineErrand : AsynchronousOperation
    {
        public OnlineErrand() => shouldBlockUI = requiresInternetConnection = true;

        /// <summary>
        /// This is not an iterator, so it throws as soon as it is called; the cancelled errand has
        /// to end without getting this far.
        /// </summary>
        protected override IEnumerator<Wait> Coroutine() => throw new InvalidOperationException("There is no connection.");
    }
}
