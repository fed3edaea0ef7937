namespace FreshCoat.Engine;

public sealed class Button : Control, IClickHandler, ISubmitHandler
{
    /// <summary>Add to it or replace it, even from within a listener.</summary>
    public Action? Clicked { get; set; }

    public void OnPointerClick(PointerEvent pointer) => OnSubmit();

    public void OnSubmit()
    {
        if (IsInteractable)
            Clicked?.Invoke();
    }
}

/// <summary>A control that a click switches on and off.</summary>
public sealed class Toggle : Control, IClickHandler, ISubmitHandler
{
    /// <summary>Shown while the toggle is on.</summary>
    public required SceneObject Mark { get; init; }

    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get => Mark.Active;
        set
        {
            if (value == IsOn)
                return;

            Mark.Active = value;
            Changed?.Invoke(value);
        }
    }

    public void OnPointerClick(PointerEvent pointer) => OnSubmit();

    public void OnSubmit()
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }
}
