namespace FreshCoat.Game;

/// <summary>
/// Cycles through options with a previous and a next button, or with a tap on its body. It takes the focus as a whole: Enter works as
/// a tap on the body, and the left and right keys choose as the buttons do.
/// </summary>
public sealed class MobileDropdown : Control, IBlockable, ISubmitHandler, IStepHandler
{
    int index;

    public required TextLabel label { get; init; }

    public required Image labelBackground { get; init; }

    public required MobileButton previousButton { get; init; }

    public required MobileButton nextButton { get; init; }

    public string sfxName { get; init; } = "";

    /// <summary>Whether the options are text keys, to be shown in the current language.</summary>
    public bool translatesOptions { get; init; }

    public Action<int>? onValueChanged { get; set; }

    /// <summary>When set, a tap on the body runs this instead of moving on.</summary>
    public Action? onClick { get; init; }

    public IReadOnlyList<string> options
    {
        get;
        set
        {
            field = value;
            RefreshShownValue();
        }
    } = [];

    public bool interactable
    {
        get => Interactable;
        set
        {
            Interactable = value;
            RefreshShownValue();
        }
    }

    public int value
    {
        get => index;
        set => Set(value, sendCallback: true);
    }

    public void Set(int valueToSet, bool sendCallback)
    {
        if (valueToSet == index || options.Count == 0)
            return;

        index = Math.Clamp(valueToSet, 0, options.Count - 1);
        RefreshShownValue();
        if (sendCallback)
            onValueChanged?.Invoke(index);
    }

    public void AddOptions(IEnumerable<string> added) => options = [.. options, .. added];

    public void ClearOptions() => options = [];

    public void RefreshShownValue()
    {
        if (Owner is null)
            return;

        var shown = options.Count > 0 ? options[Math.Min(index, options.Count - 1)] : "";
        LocalizationUtils.SetText(label, translatesOptions ? LocalizationUtils.GetTranslation(shown) : shown);
        WidgetFeedback.ShowInteractable(interactable, labelBackground, label);
        previousButton.interactable = nextButton.interactable = interactable;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnSubmit();
    }

    public void OnSubmit()
    {
        if (!interactable)
            return;

        WidgetFeedback.PlaySound(sfxName);
        (onClick ?? SelectNext)();
    }

    public void OnStep(int steps)
    {
        if (!interactable)
            return;

        WidgetFeedback.PlaySound(sfxName);
        (steps < 0 ? (Action)SelectPrevious : SelectNext)();
    }

    protected override void OnCreate()
    {
        // The body shows the focus; its dimming when disabled is the widget's own.
        (Background, Look) = (labelBackground, Look with { DisabledTint = Color.White });
        previousButton.TakesFocus = nextButton.TakesFocus = false;
        previousButton.onClick += SelectPrevious;
        nextButton.onClick += SelectNext;
        UntilDestroyed.OnLanguageChanged(RefreshShownValue);
        RefreshShownValue();
    }

    void SelectPrevious() => value = index > 0 ? index - 1 : options.Count - 1;

    void SelectNext() => value = index < options.Count - 1 ? index + 1 : 0;
}
