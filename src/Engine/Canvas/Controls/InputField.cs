namespace FreshCoat.Engine;

/// <summary>One line of text for the player to edit. What is typed is shown literally. Submitted by a key, it takes the keyboard.</summary>
public sealed partial class InputField : Control, IDragHandler, ISubmitHandler
{
    const float BlinkSeconds = 0.53f;

    [Copied] string text = "";
    int caret;
    int selectionStart;
    float movedAt;

    /// <summary>The field that has the keyboard.</summary>
    public static InputField? Focused { get; private set; }

    /// <summary>Stretched over a masked parent, within which it slides to keep the caret in sight.</summary>
    public required TextLabel Label { get; init; }

    public required SceneObject Placeholder { get; init; }

    /// <summary>Like <see cref="Highlight"/>, a child of the label that is anchored and pivoted at its left.</summary>
    public required UiRect Caret { get; init; }

    public required UiRect Highlight { get; init; }

    /// <summary>Limits what is typed; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public Action<string>? Changed { get; set; }

    /// <summary>Enter was pressed.</summary>
    public Action<string>? Submitted { get; set; }

    public string Text
    {
        get => text;
        set => Change(value, value.Length);
    }

    public bool IsFocused => Focused == this;

    bool IDragHandler.UsesDragThreshold => false;

    public void SetTextWithoutNotify(string value)
    {
        Label.Text = text = value;
        MoveCaret(text.Length);
    }

    /// <summary>Takes the keyboard, with everything selected.</summary>
    public void Focus()
    {
        Focused = this;
        TextEntry.Begin();
        SelectAll();
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;

        Focused = null;
        TextEntry.End();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsInteractable)
            return;

        if (IsFocused)
            MoveCaret(Label.IndexAt(pointer.Position));
        else
            Focus();
    }

    void ISubmitHandler.OnSubmit() => Focus();

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => MoveCaret(Label.IndexAt(pointer.PressPosition));

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveCaret(Label.IndexAt(pointer.Position), selecting: true);

    /// <summary>A press anywhere else takes the keyboard away.</summary>
    internal static void NoticePress(SceneObject? hit)
    {
        if (Focused is { } focused && hit?.IsWithin(focused.Owner) != true)
            focused.Unfocus();
    }

    internal override void Arrange()
    {
        base.Arrange();
        Placeholder.Active = text == "";
        Caret.Owner.Active = IsFocused && Maths.Wrap(Time.UnscaledNow - movedAt, 2 * BlinkSeconds) < BlinkSeconds;
        Highlight.Owner.Active = IsFocused && caret != selectionStart;

        var (x, other) = (Label.CaretOffset(caret), Label.CaretOffset(selectionStart));
        Caret.AnchoredPosition = new Vector2(x, 0);
        Highlight.AnchoredPosition = new Vector2(MathF.Min(x, other), 0);
        Highlight.Width = MathF.Abs(x - other);

        var room = Label.Rect.Width - Caret.Width;
        var slid = IsFocused ? Maths.Clamp(-Label.Rect.AnchoredPosition.X, x - room, x) : 0;
        Label.Rect.AnchoredPosition = new Vector2(-Maths.Clamp(slid, 0, MathF.Max(Label.PreferredWidth - room, 0)), 0);
    }

    protected internal override void OnUpdate()
    {
        if (IsFocused && !(IsInteractable && Owner.GetInParents<Canvas>() is { IsShown: true }))
            Unfocus();

        foreach (var stroke in TextEntry.Strokes)
        {
            if (IsFocused)
                Apply(stroke);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    void Change(string value, int newCaret)
    {
        var isNew = value != text;
        SetTextWithoutNotify(value);
        MoveCaret(newCaret);
        if (isNew)
            Changed?.Invoke(text);
    }

    void MoveCaret(int index, bool selecting = false) =>
        (caret, selectionStart, movedAt) = (index, selecting ? selectionStart : index, Time.UnscaledNow);

    void SelectAll()
    {
        MoveCaret(0);
        MoveCaret(text.Length, selecting: true);
    }
}
