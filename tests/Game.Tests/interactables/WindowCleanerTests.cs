using static FreshCoat.Journeys.Verbs;
using Kind = FreshCoat.Game.TouchPad.EventType;

namespace FreshCoat.Game.Tests;

public class WindowCleanerTests
{
    const int Finger = 1, OtherFinger = 2;

    static WindowCleaner Cleaner => PlayerHead.instance!.windowCleaner!;

    /// <summary>A single sash of the office, made dirty, with the player standing square in front of it.</summary>
    static Window DirtyPane()
    {
        EnterHouse();
        var pane = Stage.FindAll<Window>().First(window => window.type == Window.Type.Individual && window.cleaningCanvas is not null);
        pane.SetCleanness(0);
        var head = PlayerHead.instance!;
        head.controller.Owner.Position = pane.Owner.Position + pane.Owner.Forward * 1.3f + Vector3.Up * 1.4f;
        Play.Frames();
        return pane;
    }

    static void StartCleaning(Window pane)
    {
        Cleaner.SelectWindow(pane);
        WaitUntil(() => PlayerHead.instance!.cameraLook.cameraLockInterpolationFactor >= 1, 3, "the camera framing the pane");
    }

    // A point of the glass given in shares of its width and height, as the camera sees it.
    static Vector2 OnGlass(Window pane, float across, float up)
    {
        var canvas = pane.cleaningCanvas!;
        var point = canvas.Position + canvas.Rotation * new Vector3(-across * canvas.LocalScale.X, 0, up * canvas.LocalScale.Z);
        return MainCamera.instance!.mainCamera.WorldToScreen(point).AsVector2();
    }

    static void Touch(Kind kind, int finger, Vector2 at = default) =>
        Cleaner.OnTouchPadEvent(new TouchPadEvent(new PointerEvent(finger, at), kind));

    static void Drag(Window pane, int finger, float up, float from, float to, int samples)
    {
        for (var sample = 0; sample < samples; sample++)
            Touch(Kind.OnDrag, finger, OnGlass(pane, float.Lerp(from, to, sample / (samples - 1f)), up));
    }

    static void WipeRows(Window pane, float from, float to)
    {
        for (var up = from + 0.04f; up < to; up += 0.07f)
        {
            Touch(Kind.OnPointerDown, Finger);
            Drag(pane, Finger, up, -0.2f, 1.2f, 14);
            Touch(Kind.OnPointerUp, Finger);
        }
    }

    [Fact]
    public void Strokes_draw_from_their_third_sample_after_a_press_and_only_the_last_finger_up_measures() => Fresh.Run(() =>
    {
        var pane = DirtyPane();
        StartCleaning(pane);
        var releases = 0;
        EventManager.Subscribe<WindowCleaningPointerUpEvent>(_ => releases++);

        // A drag that never went down on the glass.
        Drag(pane, Finger, 0.5f, 0, 1, 10);
        Assert.Equal(0, Cleaner.GetProgress(0));

        Touch(Kind.OnPointerDown, Finger);
        Drag(pane, Finger, 0.5f, 0.2f, 0.8f, 2);
        Assert.Equal(0, Cleaner.GetProgress(0));
        Drag(pane, Finger, 0.5f, 0.8f, 0.9f, 2);
        var stroke = Cleaner.GetProgress(0);
        Assert.InRange(stroke, 0.02f, 0.3f);

        Touch(Kind.OnPointerDown, OtherFinger);
        Touch(Kind.OnPointerUp, OtherFinger);
        Play.Frames(2);
        Assert.Equal(0, releases);

        Touch(Kind.OnPointerUp, Finger);
        Play.Frames(2);
        Assert.Equal(1, releases);
        Assert.Equal(stroke, pane.cleanness, 0.0001f);
    });

    [Fact]
    public void Escape_in_the_close_up_ends_the_cleaning_and_asks_nothing() => Fresh.Run(() =>
    {
        var pane = DirtyPane();
        StartCleaning(pane);
        Assert.False(MouseLook.IsActive);
        Press(Key.Escape);
        WaitUntil(() => !Cleaner.isCleaning && PlayerHead.instance!.controller.canControl, 3, "the close-up to end");
        ExpectNoText("Are you sure you want to leave the game?", seconds: 0.5f);
        Assert.False(Stage.Find<InGameMenu>()!.inGameMenuWindow.isVisible);
        WaitUntil(() => MouseLook.IsActive, 3, "the mouse to look again");
    });

    [Fact]
    public void A_finger_still_down_when_a_cleaning_ends_does_not_hold_back_the_next_cleanings_release() => Fresh.Run(() =>
    {
        var pane = DirtyPane();
        StartCleaning(pane);
        Touch(Kind.OnPointerDown, Finger);
        HouseScreen.instance!.OnCancelOperationButtonPressed();
        Assert.False(Cleaner.isCleaning);
        Assert.Equal(0, Cleaner.pointerDownCounter);
        WaitUntil(() => PlayerHead.instance!.controller.canControl && PlayerHead.instance.cameraLook.cameraLockInterpolationFactor <= 0, 3);

        StartCleaning(pane);
        var releases = new List<bool>();
        EventManager.Subscribe<WindowCleaningPointerUpEvent>(message => releases.Add(message.finished));
        Touch(Kind.OnPointerDown, Finger);
        Drag(pane, Finger, 0.5f, -0.2f, 1.2f, 14);
        Touch(Kind.OnPointerUp, Finger);
        Play.Frames(2);
        Assert.Equal([false], releases);
        Assert.True(pane.cleanness > 0.05f, "the release measured the pane");
    });

    [Fact]
    public void Cancelling_keeps_the_measure_and_the_strokes_and_only_a_clean_pane_is_credited() => Fresh.Run(() =>
    {
        var pane = DirtyPane();
        var (windowsCredited, handsCredited) = (0, 0);
        EventManager.Subscribe<ProgressAchievementEvent>(_ => windowsCredited++);
        EventManager.Subscribe<ToolLevelProgressEvent>(message => handsCredited += message.toolId == Tool.HANDS ? 1 : 0);

        // A chair hangs in the way, which fades away while the pane is cleaned and comes back as it was.
        var canvas = pane.cleaningCanvas!;
        var glassMiddle = canvas.Position + canvas.Rotation * new Vector3(-0.5f * canvas.LocalScale.X, 0, 0.5f * canvas.LocalScale.Z);
        var chair = PrefabLookup.Instantiate(Openings.Template("chair_spindle"), glassMiddle + pane.Owner.Forward * 0.6f - Vector3.Up * 0.4f, Quaternion.Identity);
        var looks = chair.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.SharedMaterials).ToArray();
        Assert.NotEmpty(looks);
        Play.Frames();

        StartCleaning(pane);
        Assert.All(chair.GetAllInChildren<MeshRenderer>(), renderer => Assert.False(renderer.Enabled));
        WipeRows(pane, 0.5f, 1);
        HouseScreen.instance!.OnCancelOperationButtonPressed();
        var half = pane.cleanness;
        Assert.InRange(half, 0.4f, 0.65f);
        var window = pane.Owner.Parent!.GetInParents<Furniture>()!.Owner;
        var saved = GameObjectData.Of(window);
        Assert.Equal(half, window.GetAllInChildren<Window>().IndexOf(pane) switch { 0 => saved.floatParam1, 1 => saved.floatParam2, _ => saved.floatParam3 });
        var material = pane.cleaningCanvas!.Require<MeshRenderer>().Material;
        var mask = material.GetTexture(WindowCleaner.MaskTexture);
        Assert.Equal(WindowCleaner.CANVAS_SHADER_NAME, material.Shader.Name);
        WaitUntil(() => PlayerHead.instance!.controller.canControl && PlayerHead.instance.cameraLook.cameraLockInterpolationFactor <= 0, 3);
        Assert.Equal(looks, chair.GetAllInChildren<MeshRenderer>().Select(renderer => renderer.SharedMaterials));
        Assert.All(chair.GetAllInChildren<MeshRenderer>(), renderer => Assert.True(renderer.Enabled));
        chair.Destroy();

        // The other half alone finishes it, as it could not with a fresh mask under the thinned film.
        StartCleaning(pane);
        Assert.Same(mask, material.GetTexture(WindowCleaner.MaskTexture));
        Assert.Equal(half, Cleaner.GetProgress(0), 0.001f);
        WipeRows(pane, 0, 0.5f);
        Assert.Equal(1, pane.cleanness);
        Play.Frames();
        Assert.Equal((0, 0), (windowsCredited, handsCredited));
        WaitUntil(() => !Cleaner.isCleaning, 3, "the gleam over");
        Play.Frames(2);
        Assert.Equal((1, 1), (windowsCredited, handsCredited));
        Assert.False(pane.cleaningCanvas.Require<MeshRenderer>().Enabled);
    });

    [Fact]
    public void A_pane_counts_as_clean_from_97_percent_and_one_clean_already_ends_the_cleaning_with_credit() => Fresh.Run(() =>
    {
        var pane = DirtyPane();
        var credited = 0;
        EventManager.Subscribe<ProgressAchievementEvent>(_ => credited++);
        (float Film, float Kept, bool Credited)[] cancels = [(0.031f, 0.969f, false), (0.025f, 1, true)];
        foreach (var (film, kept, credit) in cancels)
        {
            pane.SetCleanness(0);
            StartCleaning(pane);
            pane.cleaningCanvas!.Require<MeshRenderer>().Material.SetFloat(WindowCleaner.Alpha, film);
            Cleaner.FinishCleaning();
            Play.Frames(2);
            Assert.Equal(kept, pane.cleanness, 0.0001f);
            Assert.Equal(credit ? 1 : 0, credited);
            credited = 0;
            WaitUntil(() => PlayerHead.instance!.controller.canControl && PlayerHead.instance.cameraLook.cameraLockInterpolationFactor <= 0, 3);
        }

        // Clean already: nothing to wipe, so the cleaning ends by itself and counts.
        Cleaner.SelectWindow(pane);
        Assert.True(Cleaner.isCleaning);
        Play.Frames(3);
        Assert.False(Cleaner.isCleaning);
        Assert.Equal(1, credited);
    });
}
