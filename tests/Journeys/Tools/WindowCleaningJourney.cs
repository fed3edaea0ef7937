using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// Cleaning a dirty window in the first order: the hands frame it, the pointer wipes half of it, the cancel button gives the view
/// back with the strokes kept on the glass, and a second go finishes it with a chime, a gleam and stars, and a task ticked off.
/// </summary>
public sealed class WindowCleaningJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [CleanAWindow];

    static PlayerHead Head => PlayerHead.instance!;

    static WindowCleaner Cleaner => Head.windowCleaner!;

    static int CleanedWindowTasks()
    {
        var order = GameManager.orderHandler!.orderData!;
        order.CalculateTasksProgressFromCurrentScenes();
        return order.tasks.Where(task => task.type == OrderTaskData.Type.CleanWindows).Sum(task => task.progress);
    }

    static bool IsCameraBack() => Head.controller.canControl && Head.cameraLook.cameraLockInterpolationFactor <= 0;

    static void CleanAWindow()
    {
        StartAndSettle();
        Expect(House.instance!.houseName == PlayerProfile.FIRST_TUTORIAL);
        PassTheFirstLessons();
        var pane = NearestDirtyPane();
        Expect(pane.cleanness < 0.5f && pane.FindSecSide() is null, "a dirty single sash");
        var tasksBefore = CleanedWindowTasks();

        WalkUpTo(pane);
        Shot("dirty-window");
        TapToClean(pane);
        ExpectText("rub the glass");
        Shot("tutorial-tip");
        Click("Continue");
        ExpectNoText("rub the glass");
        Linger(0.5f);
        Shot("framed");

        // The top half, row by row; the measure follows each release.
        WipeRows(pane, 0.5f, 1);
        WaitUntil(() => pane.cleanness is > 0.35f and < 0.75f, 2, "half the pane wiped");
        Shot("half-wiped");
        var half = pane.cleanness;

        Click("CancelOperationButton");
        WaitUntil(() => !Cleaner.isCleaning && IsCameraBack(), 5, "the camera back");
        ExpectNear(half, pane.cleanness, 0.02f, "the kept cleanness");
        ExpectEqual(tasksBefore, CleanedWindowTasks());
        Linger(0.3f);
        Shot("cancelled");

        // Wiping only the other half finishes the pane, which it could not if the first strokes had been lost.
        TapToClean(pane);
        Shot("strokes-kept");
        WipeRows(pane, 0, 0.5f);
        WaitUntil(() => pane.cleanness >= 1, 2, "the pane measured clean");
        var shining = Time.Now;
        Expect(IsChiming(), "the chime");
        WaitUntil(() => Stage.FindAll<StarParticle>().Count > 0, 1, "stars");
        Linger(0.4f);
        Shot("shimmer");
        Linger(0.6f);
        Shot("stars");

        WaitUntil(() => !Cleaner.isCleaning, 4);
        ExpectNear(1.7f, Time.Now - shining, 0.3f, "the shimmer's length");
        WaitUntil(IsCameraBack, 5, "the camera back");
        ExpectEqual(tasksBefore + 1, CleanedWindowTasks());
        Expect(!pane.cleaningCanvas!.Require<MeshRenderer>().Enabled, "the dirt gone");
        Linger(0.3f);
        Shot("clean");
    }

    static bool IsChiming() =>
        Stage.FindAll<AudioSource>().Any(source => source.IsPlaying && source.Clip?.Name.StartsWith("clean_window_end", StringComparison.Ordinal) == true);
}
