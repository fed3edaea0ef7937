namespace FreshCoat.Engine;

/// <summary>A control that a key or a controller button can press, as a click would.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}

/// <summary>A control that the left and right keys change rather than leave, as they step a slider.</summary>
public interface IStepHandler
{
    /// <summary>One step to the right for a positive count, one to the left for a negative; the control knows which way is up.</summary>
    void OnStep(int steps);
}

/// <summary>
/// The control that the keyboard and a controller work: the arrows or the pad's cross move it to the nearest control that way that
/// can be pressed and shows on top, Tab to the next in reading order and Shift+Tab back, and Enter, Space or the pad's south button
/// presses it; left and right step a control that takes steps. While nothing has it, a main control that comes into reach takes
/// it, unless the player is on touch; otherwise the first move picks the control nearest the top left. A move stays within a
/// scrolling list while the list can scroll that way, and the list scrolls to show the control that takes the focus. A text field
/// that takes the focus takes the keyboard with it, and the one that has the keyboard has the focus; while it types, left and right
/// move its caret, and up, down and Tab leave it. A control that goes out of reach loses it, and a key that presses or steps a
/// control is spent, so that nothing else takes that press.
/// </summary>
public static class Focus
{
    static readonly (Key Key, Vector2 Way)[] Moves =
    [
        (Key.Up, Vector2.UnitY), (Key.Down, -Vector2.UnitY), (Key.Left, -Vector2.UnitX), (Key.Right, Vector2.UnitX),
        (Key.PadUp, Vector2.UnitY), (Key.PadDown, -Vector2.UnitY), (Key.PadLeft, -Vector2.UnitX), (Key.PadRight, Vector2.UnitX),
    ];

    static readonly Key[] Submits = [Key.Enter, Key.Space, Key.PadSouth];

    // Moves across a line of text would be the caret's.
    static bool LeavesTyping(Vector2 way) => way.X == 0;

    static readonly List<Control> mains = [];

    // Sideways distance counts more than distance along the way, so that a move keeps to its row or column.
    const float SidewaysWeight = 2;

    // More than any distance on a screen.
    const float OutOfLineCost = 1e6f;

    // A list that scrolled for a move lays out its new rows in the frames after; the move is tried again until then.
    const int ScrolledMoveFrames = 3;

    // A control whose top lies below a line's first by less than this share of that one's height stands in its line of reading.
    const float SameLineShare = 0.5f;

    static (Step Step, int FramesLeft)? scrolledMove;

    /// <summary>A move of the focus: towards a side of the screen, or through the controls in reading order.</summary>
    readonly record struct Step(Vector2 Way, int Order)
    {
        public static Step Towards(Vector2 way) => new(way, 0);

        public static Step InOrder(int order) => new(Vector2.Zero, order);
    }

    public static Control? Current { get; private set; }

    /// <summary>Cleared while the keys mean something else, such as walking and looking.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>
    /// Drawn round the control that has the focus, a little apart from it, so that it lies on the panel rather than on the control's
    /// own face. A colour of middling lightness reads on dark and light panels alike.
    /// </summary>
    public static Color RingColor { get; set; } = Color.Hex(0x178E84);

    public static void Set(Control? control)
    {
        if (Current == control)
            return;

        var left = Current;
        left?.ShowFocus(false);
        Current = control;
        Current?.ShowFocus(true);
        if (control is null)
            return;

        // The keyboard goes along with the focus, from a field and into one.
        if (left is InputField field)
            field.Unfocus();
        if (control is InputField { IsFocused: false } next)
            next.Focus();
        Reveal(control);
    }

    /// <summary>
    /// Moves the focus to the nearest reachable control that lies that way from it. Within a list that can scroll that way, a control
    /// outside the list is passed over: the list scrolls instead, and the move is made once its next rows show.
    /// </summary>
    public static void Move(Vector2 way) => Take(Step.Towards(way));

    /// <summary>
    /// Moves the focus to the next reachable control in reading order for a positive order, to the one before for a negative, round
    /// from the last to the first; a scrolling list is read to its end before the move leaves it.
    /// </summary>
    public static void MoveInOrder(int order) => Take(Step.InOrder(order));

    internal static void Update()
    {
        // The field that has the keyboard keeps the focus, even while its window grows in and hides it from the pointer.
        if (InputField.Focused is { } typing)
            Set(typing);
        else if (Current is { } current && !(current.IsRunning && current.IsInteractable && PointOf(current) is not null))
            Set(null);

        var typingHere = TextEntry.IsActive && Current is InputField { IsFocused: true };
        if (!Enabled || TextEntry.IsActive && !typingHere)
        {
            scrolledMove = null;
            return;
        }

        if (Current is null && !Input.LastWasTouch)
            Set(mains.Find(static main => main.IsRunning && main.IsInteractable && PointOf(main) is not null));

        FinishScrolledMove();
        foreach (var (key, way) in Moves)
        {
            if (!Input.WentDown(key) || typingHere && !LeavesTyping(way))
                continue;

            if (way.Y == 0 && Current is IStepHandler stepped)
            {
                Input.Spend(key);
                stepped.OnStep(Math.Sign(way.X));
            }
            else
                Move(way);
        }

        if (Input.WentDown(Key.Tab))
            MoveInOrder(Input.IsDown(Key.Shift) ? -1 : 1);

        if (typingHere)
            return;

        var submit = Array.Find(Submits, Input.WentDown);
        if (Current is ISubmitHandler pressed && submit != Key.None)
        {
            Input.Spend(submit);
            pressed.OnSubmit();
        }
    }

    internal static void Note(Control control, bool isMain)
    {
        mains.Remove(control);
        if (isMain)
            mains.Add(control);
    }

    static void Take(Step step)
    {
        scrolledMove = null;
        var best = Best(step);
        if (Current is { } current && ListOf(current) is { } list && (best is null || ListOf(best) != list) && Scroll(list, current, step))
        {
            scrolledMove = (step, ScrolledMoveFrames);
            return;
        }

        if (best is not null)
            Set(best);
    }

    // Takes the first control of the list that the move brought into sight, or scrolls on if none has come yet; at the list's end
    // the move may leave it.
    static void FinishScrolledMove()
    {
        if (scrolledMove is not var (step, framesLeft))
            return;

        scrolledMove = null;
        if (Current is not { } current)
            return;

        var best = Best(step);
        var list = ListOf(current);
        if (best is not null && ListOf(best) == list)
            Set(best);
        else if (framesLeft > 1)
            scrolledMove = (step, framesLeft - 1);
        else if (list is not null && Scroll(list, current, step))
            scrolledMove = (step, ScrolledMoveFrames);
        else if (best is not null)
            Set(best);
    }

    static Control? Best(Step step) => step.Order == 0 ? Nearest(step.Way) : NextInOrder(step.Order);

    static Control? Nearest(Vector2 way)
    {
        var from = Current is { } current ? PointOf(current) : null;
        var fromBox = Current?.Rect.ScreenRect;
        Control? best = null;
        var bestScore = float.MaxValue;
        foreach (var control in CanvasProbe.Visible<Control>())
        {
            if (control == Current || !IsStop(control) || PointOf(control) is not { } point)
                continue;

            var score = from is { } start && fromBox is { } box ? Score(point - start, way, InLine(box, control.Rect.ScreenRect, way))
                : -point.Y * Screen.Width + point.X;
            if (score < bestScore)
                (best, bestScore) = (control, score);
        }
        return best;
    }

    static bool IsStop(Control control) => control.TakesFocus && control is (ISubmitHandler or IStepHandler) && control.IsInteractable;

    // The reachable controls in the order of reading: line by line from the top, each line from the side that reading starts at.
    // The one after the control in focus, or before it, comes round from the far end; with nothing in focus, the first or the last.
    static Control? NextInOrder(int order)
    {
        List<(Control Control, Rect Box, int Line)> stops = [];
        foreach (var control in CanvasProbe.Visible<Control>())
        {
            if ((control == Current || IsStop(control)) && PointOf(control) is not null)
                stops.Add((control, control.Rect.ScreenRect, 0));
        }
        if (stops.Count == 0)
            return null;

        stops.Sort(static (a, b) => b.Box.Max.Y.CompareTo(a.Box.Max.Y));
        var (line, lineTop, lineHeight) = (0, float.PositiveInfinity, 0f);
        for (var i = 0; i < stops.Count; i++)
        {
            var box = stops[i].Box;
            if (lineTop - box.Max.Y >= SameLineShare * lineHeight)
                (line, lineTop, lineHeight) = (line + 1, box.Max.Y, box.Height);
            stops[i] = stops[i] with { Line = line };
        }
        stops.Sort(static (a, b) => a.Line != b.Line ? a.Line.CompareTo(b.Line) : Along(a.Box).CompareTo(Along(b.Box)));

        var at = stops.FindIndex(static stop => stop.Control == Current);
        var next = at < 0 ? (order > 0 ? 0 : stops.Count - 1) : ((at + order) % stops.Count + stops.Count) % stops.Count;
        return stops[next].Control == Current ? null : stops[next].Control;

        static float Along(Rect box) => Layout.IsMirrored ? -box.Center.X : box.Center.X;
    }

    static ScrollView? ListOf(Control control) => control.Owner.Parent?.GetInParents<ScrollView>();

    // Scrolls the list by the control's own length, if it runs the step's way and has more to show; whether it moved. A step in
    // reading order goes on to the list's later rows, or back to its earlier ones.
    static bool Scroll(ScrollView list, Control control, Step step)
    {
        var onwards = step.Order != 0 ? Math.Sign(step.Order) : list.Axis == Axis.Vertical ? -step.Way.Y : step.Way.X;
        if (onwards == 0)
            return false;

        var before = list.Offset;
        list.JumpTo(before + onwards * control.Rect.ScreenRect.Size[(int)list.Axis]);
        return list.Offset != before;
    }

    // Brings the whole of a control into its list's view, nearest way first.
    static void Reveal(Control control)
    {
        if (ListOf(control) is not { } list)
            return;

        var (box, view) = (control.Rect.ScreenRect, list.Viewport.ScreenRect);
        var axis = (int)list.Axis;
        var (start, end) = (box.Min[axis], box.Max[axis]);
        var (viewStart, viewEnd) = (view.Min[axis], view.Max[axis]);
        // Later rows lie lower down a vertical list, and further right along a horizontal one.
        var shortfall = list.Axis == Axis.Vertical
            ? (start < viewStart ? viewStart - start : end > viewEnd ? -MathF.Min(end - viewEnd, start - viewStart) : 0)
            : (end > viewEnd ? MathF.Min(end - viewEnd, start - viewStart) : start < viewStart ? start - viewStart : 0);
        if (shortfall != 0)
            list.JumpTo(list.Offset + shortfall);
    }

    static Vector2? PointOf(Control control) => control.Owner.IsActiveInScene ? CanvasProbe.HittablePoint(control.Owner) : null;

    // A control in line with the one in focus, overlapping it across the way, comes before any out of line, however near: right
    // from a list's first column goes along its row, not up to a tab that is nearer but above it.
    static float Score(Vector2 offset, Vector2 way, bool inLine)
    {
        var along = Vector2.Dot(offset, way);
        if (along <= 0)
            return float.MaxValue;

        var sideways = MathF.Abs(offset.X * way.Y - offset.Y * way.X);
        return inLine ? along : OutOfLineCost + along + SidewaysWeight * sideways;
    }

    static bool InLine(Rect from, Rect to, Vector2 way)
    {
        var across = way.Y == 0 ? 1 : 0;
        return from.Min[across] < to.Max[across] && to.Min[across] < from.Max[across];
    }
}
