namespace FreshCoat.Engine;

public enum ControlState { Normal, Hovered, Pressed, Disabled }

/// <summary>How a control's image shows each state: a translucent colour laid over it, or when disabled a tint.</summary>
public readonly record struct ControlLook(Color HoverWash, Color PressWash, Color DisabledTint);

/// <summary>An element that answers the pointer and shows whether it is hovered, pressed or disabled.</summary>
public abstract class Control : UiComponent, IPressHandler, IHoverHandler
{
    public const float FadeSeconds = 0.1f;

    int hoverCount;
    bool isPressed, isFocused;

    public Image? Background { get; set; }

    public ControlLook Look { get; set; } =
        new(Color.White with { A = 0.15f }, Color.Black with { A = 0.2f }, Color.White with { A = 0.5f });

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>The control of its window that a click would most often press: it takes the focus as it comes into reach.</summary>
    public bool IsMain
    {
        get;
        set
        {
            field = value;
            Focus.Note(this, value);
        }
    }

    /// <summary>Cleared for a part of a larger control that the keys work as a whole, such as a slider's step buttons.</summary>
    public bool TakesFocus { get; set; } = true;

    /// <summary>Interactable, and in no group that is not.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.IsInteractableAt(Owner);

    public ControlState State { get; private set; }

    /// <summary>A pointer rests on the control.</summary>
    public bool IsPointerOver => hoverCount > 0;

    ControlState DueState =>
        !IsInteractable ? ControlState.Disabled
        : hoverCount == 0 && !isFocused ? ControlState.Normal
        : isPressed ? ControlState.Pressed
        : ControlState.Hovered;

    public virtual void OnPointerDown(PointerEvent pointer) => Note(hoverCount, pressed: true);

    public virtual void OnPointerUp(PointerEvent pointer) => Note(hoverCount, pressed: false);

    public virtual void OnPointerEnter(PointerEvent pointer) => Note(hoverCount + 1, isPressed);

    public virtual void OnPointerExit(PointerEvent pointer) => Note(Math.Max(hoverCount - 1, 0), isPressed);

    // The focus shows as a hover does, and with a ring that a hover has not.
    internal void ShowFocus(bool focused)
    {
        isFocused = focused;
        Background?.ShowsFocus = focused;
        RefreshState();
    }

    // A group above may have been switched.
    internal override void Arrange() => RefreshState();

    protected override void OnEnable() => ShowState(State = DueState, instant: true);

    protected override void OnDisable() => isPressed = false;

    protected override void OnDestroy() => Focus.Note(this, isMain: false);

    protected virtual void ShowState(ControlState state, bool instant)
    {
        var seconds = instant ? 0 : FadeSeconds;
        var wash = state switch
        {
            ControlState.Hovered => Look.HoverWash,
            ControlState.Pressed => Look.PressWash,
            _ => Look.HoverWash with { A = 0 },
        };
        Background?.FadeWash(wash, state == ControlState.Pressed ? 0 : seconds);
        Background?.FadeTint(state == ControlState.Disabled ? Look.DisabledTint : Color.White, seconds);
    }

    void Note(int hovering, bool pressed)
    {
        (hoverCount, isPressed) = (hovering, pressed);
        RefreshState();
    }

    void RefreshState()
    {
        if (IsRunning && State != DueState)
            ShowState(State = DueState, instant: false);
    }
}
