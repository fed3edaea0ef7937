using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// Cleaning a dirty window in the first order: the hands frame it, the pointer wipes half of it, the cancel button gives the view
/// back with the strokes kept on the glass, and a second go finishes it with a chime, a gleam and stars, and a task ticked off.
/// </summary>
public sealed class WindowCleaningJourney : Journey
{
    const float StrokeSpacing = 0.11f;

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

    static void CleanAWindow()
    {
        StartAndSettle();
        Expect(House.instance!.houseName == PlayerProfile.FIRST_TUTORIAL);
        PassTheFirstLessons();
        var pane = Stage.FindAll<Window>().Where(window => window.cleanness < 0.5f)
            .MinBy(window => Vector3.Distance(window.Owner.Position, Head.Owner.Position))!;
        var tasksBefore = CleanedWindowTasks();
        Expect(pane.FindSecSide() is null, "a single sash");

        Frame(pane);
        Shot("dirty-window");
        TapTheWindow(pane);
        ExpectText("rub the glass");
        Shot("tutorial-tip");
        Click("Continue");
        ExpectNoText("rub the glass");
        Shot("framed");

        // The top half, stroke by stroke; the measure follows on release.
        WipeRows(pane, 0.5f, 1);
        WaitUntil(() => pane.cleanness is > 0.35f and < 0.75f, 2, "half the pane wiped");
        Shot("half-wiped");
        var half = pane.cleanness;

        Click("CancelOperationButton");
        WaitUntil(() => !Cleaner.isCleaning && Head.controller.canControl && Head.cameraLook.cameraLockInterpolationFactor <= 0, 5);
        ExpectNear(half, pane.cleanness, 0.02f, "the kept cleanness");
        ExpectEqual(tasksBefore, CleanedWindowTasks());
        Linger(0.3f);
        Shot("cancelled");

        // Wiping only the other half finishes the pane, which it could not if the first strokes had been lost.
        TapTheWindow(pane);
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
        WaitUntil(() => Head.controller.canControl && Head.cameraLook.cameraLockInterpolationFactor <= 0, 5, "the camera back");
        ExpectEqual(tasksBefore + 1, CleanedWindowTasks());
        Expect(pane.cleaningCanvas!.Require<MeshRenderer>().Enabled == false, "the dirt gone");
        Linger(0.3f);
        Shot("clean");
    }

    // The player walks up to the window and looks at the middle of its glass.
    static void Frame(Window pane)
    {
        var canvas = pane.cleaningCanvas!;
        var middle = canvas.Position + canvas.Rotation * new Vector3(-0.5f * canvas.LocalScale.X, 0, 0.5f * canvas.LocalScale.Z);
        var feet = middle + pane.Owner.Forward * 1.3f;
        Head.controller.Owner.Position = feet with { Y = 0.9f + pane.Owner.Position.Y };
        Linger(0.2f);
        Head.FindRoom();
        Head.room?.Show();
        var direction = (middle - Head.Owner.Position).Normalized;
        Head.cameraLook.InterpolateAngleTo(float.RadiansToDegrees(MathF.Asin(direction.Y)), float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)));
        WaitUntil(() => Vector3.Dot(Head.Owner.Forward, (middle - Head.Owner.Position).Normalized) > 0.9995f, 5);
        Linger(0.3f);
    }

    internal static void TapTheWindow(Window pane)
    {
        ExpectText("Tap to start cleaning");
        Press(Key.Space);
        WaitUntil(() => Cleaner.isCleaning && Cleaner.windows.Contains(pane), 3, "the cleaning begun");
        WaitUntil(() => Head.cameraLook.cameraLockInterpolationFactor >= 1, 3, "the camera framing the window");
        Linger(0.3f);
    }

    // Rows across the glass from one side to the other and a little past it, from the lower share of its height to the upper.
    internal static void WipeRows(Window pane, float from, float to)
    {
        var canvas = pane.cleaningCanvas!;
        var (width, height) = (canvas.LocalScale.X, canvas.LocalScale.Z);
        var camera = MainCamera.instance!.mainCamera;
        Vector2 OnScreen(float across, float up) =>
            camera.WorldToScreen(canvas.Position + canvas.Rotation * new Vector3(-across * width, 0, up * height)).AsVector2();

        var step = StrokeSpacing / height;
        // A player stops once the glass shines.
        for (var up = from + step / 2; up < to && pane.cleanness < 1; up += step)
            Drag(OnScreen(-0.25f, up), OnScreen(1.25f, up));
        if (pane.cleanness < 1)
            Linger(0.3f);
    }

    static bool IsChiming() =>
        Stage.FindAll<AudioSource>().Any(source => source.IsPlaying && source.Clip?.Name.StartsWith("clean_window_end", StringComparison.Ordinal) == true);
}
