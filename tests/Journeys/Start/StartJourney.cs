/*
 * Follows the start of the game through its two bars, then repeats it under changed conditions.
 * The order of the sittings matters: SecondRun needs the settings file that FirstRun leaves, and
 * WithSpoiltSettings overwrites it. The three that load fully end in ExpectOneNewProfile, so no
 * start may add a second profile.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>From the first frame to the first scene set: on a first run, with spoilt settings, and with a bundle missing.</summary>
public sealed class StartJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [FirstRun, SecondRun, WithSpoiltSettings, WithoutTemplates];

    static string SettingsFile => Path.Combine(Application.DataFolder, "settings.json");

    static bool IsLoading => LoadingScreen.selectedType != LoadingScreen.Type.None;

    static void FirstRun()
    {
        StartGame();
        var startBar = GameManager.instance!.startLoadingSlider;
        WaitUntil(() => startBar.Value > 0.1f);
        Shot("start");

        var progress = startBar.Value;
        WaitUntil(() =>
        {
            // The remainder is taken to the nearest multiple of 0.05 and may be negative, hence
            // the absolute value: 0.35 gives about 0 and passes, 0.38 gives about -0.02 and fails.
            // The assignment also keeps the last value for the loading bar to go on from.
            Expect(MathF.Abs(MathF.IEEERemainder(progress = startBar.Value, 0.05f)) < 0.001f, "the start bar to move in steps of 0.05");
            return IsLoading;
        });

        var bar = LoadingScreen.instance!.loadingBar!;
        WatchRising(until: () => bar.Value > 0.6f);
        ExpectText("Tip: ");
        ExpectNothingCutOff();
        Shot("loading");
        WatchRising(until: () => !IsLoading);

        // Holds the last value seen, which WatchRising stores before it asks whether to stop.
        ExpectEqual(1, progress);
        Expect(GameManager.isFirstGameRun && File.Exists(SettingsFile));
        ExpectOneNewProfile();

        // Compares with the progress shared by both bars, so the loading bar may not begin below
        // the point where the start bar ended.
        void WatchRising(Func<bool> until) => WaitUntil(() =>
        {
            Expect(bar.Value >= progress, "the loading bar never to drop");
            progress = bar.Value;
            return until();
        });
    }

    static void SecondRun()
    {
        StartGame();
        WaitUntilLoaded();
        Expect(!GameManager.isFirstGameRun);
        ExpectOneNewProfile();
    }

    static void WithSpoiltSettings()
    {
        File.WriteAllText(SettingsFile, "\0{ not settings");
        StartGame();
        WaitUntilLoaded();
        // Unreadable settings count as none at all, so this is a first run again.
        Expect(GameManager.isFirstGameRun);
        ExpectOneNewProfile();
    }

    static void WithoutTemplates()
    {
        Launcher.PublishContent();
        // Removed after publishing and before the start, so that loading meets the gap.
        AssetLibrary.Uninstall(BundleNames.PREFABS);
        StartGame();

        ExpectText("Asset Pack Download Error(2): Bundle unavailable");
        LoggedErrors.Expect("Error! Couldn't load base_prefabs Asset Bundle.");
        Linger(2);
        Shot("bundle-missing");
        Click("Quit");
        Expect(Application.IsQuitting);
    }

    static void WaitUntilLoaded()
    {
        // Loading must be seen to begin first; otherwise the second wait could pass before it had
        // started.
        WaitUntil(() => IsLoading);
        WaitUntil(() => !IsLoading && UIUtils.IsInteractable());
    }

    static void ExpectOneNewProfile() => Expect(GameManager.playerData.profiles is [{ money: 5000, coins: 50 }]);
}
