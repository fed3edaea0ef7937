/*
 * Checks what tools share through ToolBase: telling a tap from a drag, drawing back from near
 * things, aiming, rising into view and judging what blocks a door. Hold puts a probe in the
 * player's hands; some tests call its methods directly, while the tap test presses real keys and
 * lets the frames drive it. TapProbe, at the end, numbers its steps so that the test can compare
 * when a release came with when the tap acted.
 */
using static FreshCoat.Game.Tests.Office;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

public class ToolBaseTests
{
    [Fact]
    public void A_tap_may_drift_a_little_when_quick_and_hardly_at_all_when_long_and_wider_screens_allow_more() => Fresh.Run(() =>
    {
        Enter();
        var tool = Hold<ProbeTool>();
        // On 1280 pixels the quick presses part between 0.5 and 0.7 and the long ones between 0.05
        // and 0.1. Twice the width allows about twice the drift, so 1.1 and 0.17 pass there.
        foreach (var (width, seconds, drift, valid) in ((int, float, float, bool)[])
            [(1280, 0.2f, 0.5f, true), (1280, 0.2f, 0.7f, false), (1280, 0.5f, 0.1f, false), (1280, 0.5f, 0.05f, true),
             (2560, 0.2f, 1.1f, true), (2560, 0.5f, 0.17f, true), (2560, 0.5f, 0.19f, false)])
        {
            ResizeWindow(width, 720);
            tool.SetPointerDownStatus(true);
            // Drift is measured as a squared length, hence the root: a look of about 0.707 counts
            // as 0.5.
            tool.Look(new Vector2(MathF.Sqrt(drift), 0));
            // Asked before any time has passed, so the quick limit applies whatever the row's
            // duration: 0.6 at 1280 pixels and 1.2 at 2560.
            Assert.Equal(drift < width / 1280f * 0.6f, tool.IsPointerUpValid());
            Play.Seconds(seconds);
            tool.SetPointerUpStatus(true);
            Assert.True(valid == tool.IsPointerUpValid(), $"a {seconds} s press that drifts {drift} on {width} pixels is a tap: {valid}");
        }
    });

    // The space bar is the primary action, as the look pad is; the arrow key turns the view while it is held.
    static void Tap() => Holding(Key.Space, () => Play.Frames(2));

    /// <summary>
    /// The arrow is pressed and let go inside the space bar's hold, so the view turns between press
    /// and release.
    /// </summary>
    static void Drag() => Holding(Key.Space, () => Holding(Key.Right, () => Play.Frames(2)));

    // The press lands while another tool is held, so the probe is handed only the release.
    static void ReleaseOnly() => Holding(Key.Space, () =>
    {
        Head.SetActiveTool(Tool.SCANNER);
        Play.Frames(2);
        Head.SetActiveTool(Tool.HANDS);
        Play.Frames(2);
    });

    [Fact]
    public void A_tap_acts_once_in_the_step_after_its_release_and_a_drag_or_a_lone_release_never_acts() => Fresh.Run(() =>
    {
        Enter();
        var probe = Hold<TapProbe>();
        foreach (var (name, drive, taps) in ((string, Action, int)[])
            [("a tap", Tap, 1), ("two taps", () => { Tap(); Play.Frames(2); Tap(); }, 2), ("a press that turns into a look", Drag, 0),
             ("a release without its press", ReleaseOnly, 0), ("a drag, then a tap", () => { Drag(); Tap(); }, 1)])
        {
            // Putting the probe away resets its tap, so a case can't inherit one left half done by
            // the case before. The lists are emptied afterwards, to hold this case alone.
            Head.SetActiveTool(Tool.SCANNER);
            Head.SetActiveTool(Tool.HANDS);
            (probe.Releases, probe.Acts) = ([], []);
            drive();
            Play.Frames(3);
            Assert.True(taps == probe.Acts.Count, $"{name}: {taps} acts, not {probe.Acts.Count}");
            // The act must come exactly one step after a release: a release in step 7 allows an
            // act in step 8, and neither in 7 nor in 9.
            Assert.All(probe.Acts, step => Assert.Contains(step - 1, probe.Releases));
            Assert.Equal(ToolBase.ActionState.Idle, probe.Tap);
        }
    });

    [Fact]
    public void The_tool_pulls_back_quickly_from_what_is_close_and_comes_back_slowly() => Fresh.Run(() =>
    {
        Enter();
        var tool = Hold<ProbeTool>();
        var holder = Head.toolsParent;
        holder.LocalPosition = Vector3.Zero;
        for (var frame = 0; frame < 60; frame++)
        {
            tool.AnimateToolBasedOnDistance(0.3f);
            Play.Frames();
        }
        // Sixty frames are enough for the holder to settle fully at its pulled-back place.
        Assert.Equal(-0.45f, holder.LocalPosition.Z, 0.001f);

        for (var frame = 0; frame < 30; frame++)
        {
            tool.AnimateToolBasedOnDistance(2);
            Play.Frames();
        }
        // Half as many frames bring it most of the way back, but the upper bound insists that it
        // hasn't arrived yet, which is what makes the return slow.
        Assert.InRange(holder.LocalPosition.Z, -0.1f, -0.01f);
    });

    [Fact]
    public void A_tool_in_hand_aims_at_what_is_ahead_and_a_new_tool_rises_into_view() => Fresh.Run(() =>
    {
        Enter();
        var hands = Head.selectedTool!;
        var board = SceneObject.Create("board");
        board.Layer = PhysicsMasks.BuildingBlocks;
        board.Position = Body.Owner.Position + new Vector3(0, 0, 1.2f);
        board.Add(new BoxCollider { Size = new Vector3(1, 2, 0.2f) });
        Linger(0.2f);
        Assert.Same(board, hands.baseCurrentRaycastTarget);
        // The board's centre is 1.2 ahead and it is 0.2 thick, so its near face is at 1.2 - 0.1 =
        // 1.1.
        Assert.Equal(1.1f, hands.baseTargetDistance, 0.01f);

        board.Destroy();
        Linger(2);
        Assert.Null(hands.baseCurrentRaycastTarget);
        // With nothing to hit, the distance falls back to the tool's full range.
        Assert.Equal(hands.range, hands.baseTargetDistance);
        Assert.Equal(0, Head.toolsParent.LocalPosition.Z, 0.01f);

        Head.SetActiveTool(Tool.MOP);
        // Read in the same frame as the switch: the new tool starts one unit below its place and
        // needs frames to rise.
        Assert.Equal(-1, Head.toolsParent.LocalPosition.Y, 0.01f);
        Assert.True(Head.tools[Tool.MOP].Owner.IsActiveInScene && !hands.Owner.IsActiveInScene);
        Linger(1);
        Assert.InRange(Head.toolsParent.LocalPosition.Y, -0.05f, 0);
    });

    /// <summary>
    /// Tipping counts about x and z in either direction, from a full degree on; turning about y,
    /// even by 45, doesn't.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(0.5f, 0, 0, false)]
    [InlineData(1, 0, 0, true)]
    [InlineData(0, 0, -2, true)]
    [InlineData(0, 45, 0, false)]
    public void Only_something_tipped_by_a_degree_or_more_blocks_a_door(float x, float y, float z, bool blocks) => Fresh.Run(() =>
    {
        var obj = SceneObject.Create("chair");
        obj.Angles = new Vector3(x, y, z);
        Assert.Equal(blocks, ToolBase.IsBlockingDoor(obj));
        // The tilt is unchanged, so for the rows that blocked above, this shows that the Doors
        // layer outweighs it.
        obj.Layer = PhysicsMasks.Doors;
        Assert.False(ToolBase.IsBlockingDoor(obj));
    });
}

/// <summary>Counts its steps, and writes down those in which the pointer went up and those in which its tap acted.</summary>
sealed class TapProbe : ToolBase
{
    /// <summary>
    /// Runs on for the probe's whole life and isn't reset between cases, which does no harm because
    /// only differences between steps matter.
    /// </summary>
    int step;
    ActionState state;

    public List<int> Releases { get; set; } = [];

    public List<int> Acts { get; set; } = [];

    public ActionState Tap => state;

    // As every tool does, it lets go of a tap begun before it was put away.
    public override bool ResetTool()
    {
        state = ActionState.Idle;
        return base.ResetTool();
    }

    public override void UpdateTool()
    {
        base.UpdateTool();
        step++;
        if (pointerUpStatus)
            Releases.Add(step);
        // The tap's progress is kept here and passed by reference, so ActsOnTap can carry it from
        // one step to the next and put it back to idle.
        if (ActsOnTap(ref state))
            Acts.Add(step);
    }
}
