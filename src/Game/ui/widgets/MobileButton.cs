/*
 * Turns pointer and submit input into presses. OnPointerDown records where the finger landed, then
 * either presses at once and may start Repeat, or leaves the decision to OnPointerUp, depending on
 * pressesOnDown. Pointer, repeat and submit input all end in Press, which drops the press while
 * the button is not running or not interactable.
 */
namespace FreshCoat.Game;

/// <summary>The game's button: it forgives an unsteady finger, can repeat while held, and has a toggle value and a click sound.</summary>
public class MobileButton : Control, IBlockable, ISubmitHandler
{
    const float CLICK_DISTANCE = 50;
    const float REPEAT_DELAY = 0.5f;
    const float REPEAT_INTERVAL = 0.15f;
    const float DISABLED_ALPHA = 0.5f;

    Vector2 mouseDownPosition;
    bool isMouseDown;

    /// <summary>Add to it or replace it, even from within a listener.</summary>
    public Action? onClick { get; set; }

    public TextLabel? buttonText { get; set; }

    public Image? buttonImage { get; set; }

    /// <summary>Shown while <see cref="toggleValue"/> is true.</summary>
    public Image? toggleImage { get; set; }

    public string sfxName { get; set; } = "";

    public bool clickOnMouseDown { get; init; }

    public bool continuousClickOnMouseDown { get; set; }

    public bool noClickOnDrag { get; set; }

    public bool interactable
    {
        get => Interactable;
        set => Interactable = value;
    }

    /// <summary>
    /// Flips on every successful press, repeats included, whether or not there is a toggleImage.
    /// </summary>
    public bool toggleValue
    {
        get;
        set
        {
            field = value;
            toggleImage?.Owner.Active = value;
        }
    }

    public UiRect rect => Rect;

    /// <summary>The pointer rests on the button.</summary>
    public bool isHovered => IsPointerOver;

    bool pressesOnDown => clickOnMouseDown || continuousClickOnMouseDown;

    public void Press()
    {
        if (!IsRunning || !IsInteractable)
            return;

        // The flip comes before the listeners, so onClick reads the new value; the sound name is
        // read after them, so a listener can still change it.
        toggleValue = !toggleValue;
        onClick?.Invoke();
        WidgetFeedback.PlaySound(sfxName);
    }

    public void SetText(string text)
    {
        if (buttonText.Exists())
            LocalizationUtils.SetText(buttonText, text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        (isMouseDown, mouseDownPosition) = (true, pointer.Position);
        if (!pressesOnDown || IsDragged(pointer))
            return;

        Press();
        // The first repeat comes 0.5 + 0.15 = 0.65 seconds after the press, later ones every 0.15.
        // The pending check keeps a second pointer down from stacking another timer.
        if (continuousClickOnMouseDown && !HasPendingCall(Repeat))
            CallEvery(REPEAT_INTERVAL, Repeat, firstAfter: REPEAT_DELAY + REPEAT_INTERVAL);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        isMouseDown = false;
        CancelCalls(Repeat);
        // A button that already pressed on the way down must not press again here. Otherwise the
        // release has to be over the button and less than 50 from the start: 49 counts, 50 does
        // not.
        if (!pressesOnDown && !IsDragged(pointer) && IsPointerOver && Vector2.Distance(pointer.Position, mouseDownPosition) < CLICK_DISTANCE)
            Press();
    }

    protected override void OnCreate()
    {
        buttonText ??= Owner.Find("Text")?.Get<TextLabel>();
        // Applies a toggleValue that was set before toggleImage was assigned.
        toggleImage?.Owner.Active = toggleValue;
    }

    protected override void ShowState(ControlState state, bool instant)
    {
        base.ShowState(state, instant);
        var alpha = state == ControlState.Disabled ? DISABLED_ALPHA : 1;
        buttonText?.Alpha = alpha;
        buttonImage?.FadeTintAlpha(alpha, instant ? 0 : FadeSeconds);
    }

    /// <summary>A key or a controller presses it as a click does.</summary>
    public void OnSubmit() => Press();

    bool IsDragged(PointerEvent pointer) => noClickOnDrag && pointer.IsDragging;

    void Repeat()
    {
        if (isMouseDown)
            Press();
    }
}
