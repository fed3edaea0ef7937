/*
 * Feeds made-up input events to the engine and checks what the polled state shows frame by frame.
 * Post queues events without running a frame, Step queues them and then runs one, and
 * PointerOverFrames turns the state of one pointer into a short text per frame. Input, MouseLook
 * and TextEntry are shared by the whole engine, so the order of steps within a test matters: held
 * keys and an open text entry carry over from one step to the next.
 */
using static FreshCoat.Engine.InputEvent;

namespace FreshCoat.Engine.Tests;

public class InputTests
{
    [Fact]
    public void ClicksWithinOneFrameAreEachSeenOnceAndWhereTheyHappened() => Fresh.Run(() =>
    {
        // Six events arrive at once but must spread over four frames, since a button that has
        // changed in a frame cannot change again in it. The fifth frame shows the pointer resting
        // where it last was.
        Post(Move(new(10, 10)), Press(Key.MouseLeft), Release(Key.MouseLeft), Move(new(50, 10)), Press(Key.MouseLeft), Release(Key.MouseLeft));

        Assert.Equal(["down 10", "up 10", "down 50", "up 50", "hover 50"], PointerOverFrames(Pointer.MouseId, 5));
    });

    [Fact]
    public void AKeyTappedTwiceWithinOneFrameIsSeenGoingDownAndUpTwiceInSeparateFrames() => Fresh.Run(() =>
    {
        // W is posted last and has to wait behind the Space events, so it first reads as held in
        // the fourth frame, together with the second release.
        Post(Press(Key.Space), Release(Key.Space), Press(Key.Space), Release(Key.Space), Press(Key.W));

        // The query is lazy, so the frames run while Assert.Equal walks through it.
        var seen = Enumerable.Range(0, 5).Select(_ =>
        {
            Play.Frames();
            return $"{(Input.WentDown(Key.Space) ? "down" : Input.WentUp(Key.Space) ? "up" : "-")} {Input.IsDown(Key.W)}";
        });
        Assert.Equal(["down False", "up False", "down False", "up True", "- True"], seen);
    });

    [Fact]
    public void ATapWithinOneFrameLandsMovesAndLifts() => Fresh.Run(() =>
    {
        // The move to 14 shares a frame with the lift, which is why the touch goes up at 14 and
        // not at 10.
        Post(Touch(1, new(10, 10)), Touch(1, new(14, 10)), Lift(1), Touch(1, new(80, 10)), Lift(1));

        Assert.Equal(["down 10", "up 14", "down 80", "up 80", "gone"], PointerOverFrames(1, 5));
    });

    [Fact]
    public void AClickIsEitherThePointerOrTheActionNeverBoth() => Fresh.Run(() =>
    {
        // The button goes down before the cursor is captured, so this press belongs to the pointer
        // until it is released.
        Step(Press(Key.MouseLeft));
        MouseLook.IsAvailable = true;
        Assert.True(MouseLook.IsActive && Input.IsDown(Key.MouseLeft) && !Input.IsDown(Key.CapturedClick));

        // A click that began on the interface ends there, though the cursor was captured in between.
        Step(Release(Key.MouseLeft));
        Assert.True(Input.Pointers[0].WentUp);

        // With the cursor captured, the same button now counts as CapturedClick and there are no
        // pointers.
        Step(Press(Key.MouseLeft));
        Assert.True(Input.WentDown(Key.CapturedClick) && Input.Pointers.IsEmpty);

        // The click opens a window, which frees the cursor before the button is let go.
        MouseLook.IsAvailable = false;
        // The release must reach CapturedClick, where the press went. The pointer that has come
        // back must not report a release it never had a press for.
        Step(Release(Key.MouseLeft));
        Assert.True(Input.WentUp(Key.CapturedClick) && !Input.Pointers[0].WentUp);

        MouseLook.IsAvailable = true;
        Assert.True(MouseLook.IsActive);
    });

    [Fact]
    public void MouseLookReportsEveryCountWithAButtonHeldOrNot() => Fresh.Run(() =>
    {
        MouseLook.IsAvailable = true;
        foreach (var held in (bool[])[false, true])
        {
            if (held)
                Step(Press(Key.MouseLeft));
            // The list has single counts, large jumps and a reversal, so smoothing, a dead zone or
            // a sum carried over from the last frame would show.
            foreach (var counts in (Vector2[])[new(3, 2), new(1, 0), new(30, 0), new(-30, 0), new(0, -12)])
            {
                Step(Nudge(counts));
                Assert.Equal(counts, MouseLook.Delta);
            }
        }

        MouseLook.IsAvailable = false;
        Step(Nudge(new(30, 0)));
        Assert.Equal(Vector2.Zero, MouseLook.Delta);
    });

    [Fact]
    public void ActivityCountsEveryKindOfInputAndAHeldKeyUntilItIsLetGo() => Fresh.Run(() =>
    {
        // One frame without input sets the baseline before activity is provoked.
        Play.Frames();
        Assert.False(Input.AnyActivity);
        foreach (var happening in (InputEvent[])[Move(new(40, 40)), Nudge(new(1, 0)), Scroll(1), Tilt(Stick.LeftX, 0.5f)])
        {
            Step(happening);
            Assert.True(Input.AnyActivity, $"{happening.Kind}");
        }
        // The stick returns to 0 first, so that the held W is the one thing left to keep activity
        // going through three frames without events.
        Step(Tilt(Stick.LeftX, 0), Press(Key.W));
        Play.Frames(3);
        Assert.True(Input.AnyActivity);
        Step(Release(Key.W));
        // The release is an event too, so the check waits for a further frame in which nothing
        // happens.
        Play.Frames();
        Assert.False(Input.AnyActivity);
    });

    [Fact]
    public void ActionsFallSilentWhileTypingAndWhenTheFocusIsLost() => Fresh.Run(() =>
    {
        var map = new ActionMap
        {
            Buttons = { ["Use"] = [Key.Space] },
            Axes = { ["Walk"] = [new(Key.S, Key.W, Stick.LeftY)], ["Turn"] = [new(Key.Left, Key.Right) { PerSecond = 120 }] },
        };
        // W gives 1 and the stick 0.5, and Walk reads 1, so the two are not added up. Turn gives
        // 120 per second over a frame of 1/60 s, which is -2 for the left key.
        Step(Press(Key.Space), Press(Key.W), Tilt(Stick.LeftY, 0.5f), Press(Key.Left));
        Assert.Equal((true, 1), (map.IsHeld("Use"), map.Axis("Walk")));
        Assert.Equal(-2, map.Axis("Turn"), 0.001);

        TextEntry.Begin();
        // Space and W are still held here, yet the actions must read as idle. Press and repeat of
        // Backspace count as a stroke each.
        Step(Type("w"), Press(Key.Backspace), Repeat(Key.Backspace));
        Assert.Equal((false, 0), (map.IsHeld("Use"), map.Axis("Walk")));
        Assert.Equal(["w", "Backspace", "Backspace"], TextEntry.Strokes.ToArray().Select(stroke => stroke.Text ?? $"{stroke.Key}"));

        TextEntry.End();
        Application.HasFocus = false;
        // No release is posted. Losing the focus must itself let go of the held keys and of the
        // tilted stick.
        Step();
        Assert.Equal((false, 0, false), (map.IsHeld("Use"), map.Axis("Walk"), Input.AnyHeld));
    });

    static void Post(params InputEvent[] events) => Array.ForEach(events, Input.Post);

    static void Step(params InputEvent[] events)
    {
        Post(events);
        Play.Frames();
    }

    /// <summary>
    /// Runs the frames at once, because the spread fills the collection before returning. A frame
    /// without exactly one pointer of this id gives "gone", and a press is named ahead of a
    /// release.
    /// </summary>
    static IEnumerable<string> PointerOverFrames(int id, int frames) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        Play.Frames();
        return Input.Pointers.ToArray().Where(pointer => pointer.Id == id).ToArray() is [var seen]
            ? $"{(seen.WentDown ? "down" : seen.WentUp ? "up" : "hover")} {seen.Position.X}"
            : "gone";
    })];
}
