/*
 * Runs the blackboard and the bed in a loaded house, after checking the board's brush, colour and
 * fade formulas on their own. EnterOrderHouse has to finish first, since both tests need a settled
 * house, a player and the hands tool. Pressing the board's or the bed's button takes over the
 * camera and the controls, and the screen's cancel button starts giving them back. That return
 * takes time, so the tests wait or linger between a press and its check.
 */
using static FreshCoat.Journeys.Verbs;
using Kind = FreshCoat.Game.TouchPad.EventType;

namespace FreshCoat.Game.Tests;

public class BlackboardAndBedTests
{
    [Fact]
    public void Brushes_step_through_five_sizes_and_chalk_through_seven_colours_both_wrapping()
    {
        // Starting at the largest radius makes the first step wrap to 0.025. The others then rise
        // by (0.1 - 0.025) / 4 = 0.01875 until 0.1 is reached again.
        var (radius, sizes) = (0.1f, new List<float>());
        for (var step = 0; step < 5; step++)
            sizes.Add(radius = Blackboard.NextBrushRadius(radius, 0.025f, 0.1f));
        Assert.Equal([0.025f, 0.04375f, 0.0625f, 0.08125f, 0.1f], sizes, new ToleranceComparer(1e-6f));

        // The mask counts up through its three bits and goes from 7 back to 1, skipping 0, which
        // would leave no colour bit set.
        byte mask = 1;
        var colours = Enumerable.Range(0, 7).Select(_ => mask = Blackboard.NextColorMask(mask)).ToArray();
        Assert.Equal(new byte[] { 2, 3, 4, 5, 6, 7, 1 }, colours);
        // The fade reaches full size at 0.5, overshoots by an eighth at 0.75 and stays at 1 for
        // input past the end.
        Assert.Equal((0f, 1f, 1.125f, 1f), (Blackboard.FadeInFunc(0), Blackboard.FadeInFunc(0.5f), Blackboard.FadeInFunc(0.75f), Blackboard.FadeInFunc(1.5f)));
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Numbers within the tolerance count as equal, and equal values must share a hash code, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    static void EnterOrderHouse()
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation("o018", stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && PlayerHead.instance?.GetTool<ToolHands>() is not null);
        PassTheWelcome();
    }

    [Fact]
    public void A_finger_paints_from_its_third_point_two_fingers_keep_their_own_strokes_and_the_board_being_drawn_on_ignores_its_button() => Fresh.Run(() =>
    {
        EnterOrderHouse();
        var board = Stage.FindAll<Blackboard>().Single();
        board.OnButtonPressed();
        var painter = PlayerHead.instance!.blackboardPainter!;
        Assert.Same(board, painter.GetTarget());
        // Touches are aimed by projecting board points through the camera, so the camera has to
        // arrive before any screen position is worked out.
        WaitUntil(() => PlayerHead.instance.cameraLook.cameraLockInterpolationFactor >= 1, 4);
        Assert.True(HouseScreen.instance!.blackboardPanel!.Active);

        board.OnButtonPressed();
        Assert.Same(painter, PlayerHead.instance.blackboardPainter);

        var camera = MainCamera.instance!.mainCamera;
        Vector2 OnBoard(float across) => camera.WorldToScreen(board.canvas!.Position + board.canvas.Right * across).AsVector2();
        void Touch(Kind kind, int finger, float across = 0) => painter.OnTouchPadEvent(new TouchPadEvent(new PointerEvent(finger, OnBoard(across)), kind));

        // A drag from a finger that was not pressed down starts no stroke, and the count stays
        // null. After a finger is lifted the count is 0 instead.
        Touch(Kind.OnDrag, 1, 0.1f);
        Assert.Null(painter.StrokePoints(1));
        Touch(Kind.OnPointerDown, 1);
        Touch(Kind.OnPointerDown, 2);
        Touch(Kind.OnDrag, 1, -0.2f);
        Touch(Kind.OnDrag, 1, -0.1f);
        Touch(Kind.OnDrag, 2, 0.2f);
        // Each finger went down and then dragged, twice for the first and once for the second. The
        // counts of 2 and 1 match the drags and show that the strokes do not mix.
        Assert.Equal((2, 1), (painter.StrokePoints(1), painter.StrokePoints(2)));
        Touch(Kind.OnPointerUp, 1);
        Assert.Equal(0, painter.StrokePoints(1));

        // The eraser rubs out while its toggle is on, and its picture shows only while it is off.
        var eraser = HouseScreen.instance.blackboardToolButton!;
        Assert.False(painter.isErasing);
        eraser.Press();
        Assert.True(painter.isErasing && !eraser.buttonImage!.Owner.Active);
        eraser.Press();
        Assert.True(!painter.isErasing && eraser.buttonImage.Owner.Active);

        HouseScreen.instance.OnCancelOperationButtonPressed();
        Assert.Null(PlayerHead.instance.blackboardPainter);
        Assert.False(TouchPad.HasListener());
        WaitUntil(() => !HouseScreen.instance.blackboardPanel.Active && PlayerHead.instance.controller.canControl, 2);
    });

    [Fact]
    public void A_bed_offers_its_spot_only_while_nothing_lies_on_it_and_leaving_holds_the_player_half_a_second() => Fresh.Run(() =>
    {
        EnterOrderHouse();
        var screen = HouseScreen.instance!;
        var bed = Stage.FindAll<CameraLocker>().First();
        // Any object parented to the bed serves to occupy it; here it is a pile of books.
        var pillow = PrefabLookup.Instantiate(Openings.Template("book_pile"), bed.Owner.Position + Vector3.Up, Quaternion.Identity);
        pillow.SetParent(bed.Owner);
        bed.ShowButton();
        Assert.Null(bed.buttonKey);
        PrefabLookup.Destroy(pillow);
        // The destroyed object needs a frame to go before the bed is asked again.
        Play.Frames();
        bed.ShowButton();
        Assert.Equal(CameraLocker.BED_KEY, bed.buttonKey);

        bed.OnButtonPressed();
        Assert.True(screen.takeNapButton.Owner.Active && screen.cancelOperationButton.Owner.Active);
        Linger(0.8f);
        Assert.Equal(Vector3.One, screen.takeNapButton.Owner.LocalScale);

        screen.OnCancelOperationButtonPressed();
        // At 0.4 seconds after the cancel the player is still held, and at 0.6 free; the nap
        // button is gone by 1.0.
        Linger(0.4f);
        Assert.False(PlayerHead.instance!.controller.canControl);
        Linger(0.2f);
        Assert.True(PlayerHead.instance.controller.canControl);
        Linger(0.4f);
        Assert.False(screen.takeNapButton.Owner.Active);

        // A close-up that takes the camera while the player gets up keeps the control until it gives the camera back.
        bed.OnButtonPressed();
        Linger(0.8f);
        screen.OnCancelOperationButtonPressed();
        Linger(0.2f);
        var look = PlayerHead.instance.cameraLook;
        look.LockOnTransform(bed.Owner.Position + Vector3.Up, Quaternion.Identity);
        // By now 0.9 seconds have passed since the cancel, well beyond the usual hold, so only the
        // second camera lock can still be keeping control from the player. Unlock hands it back at
        // once.
        Linger(0.7f);
        Assert.True(look.IsLocked() && !PlayerHead.instance.controller.canControl);
        look.Unlock();
        Assert.True(PlayerHead.instance.controller.canControl);
    });
}
