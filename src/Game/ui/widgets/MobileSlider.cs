using System.Globalization;

namespace FreshCoat.Game;

/// <summary>
/// A value bar, with step buttons and a text if it is given them. A bar that the player sets takes the focus as a whole, and the left
/// and right keys step it as its buttons do. The low end is on the side that the language reads from: where that is the right, the
/// fill grows from the right, and a click and the arrow keys are taken that way round, so that the left arrow raises the value.
/// </summary>
public sealed class MobileSlider : Control, IDragHandler, IBlockable, IStepHandler
{
    const float STEP_SHARE = 0.1f;

    float stored;
    bool isPointerDown;

    public enum ProgressTextType { Percent, ValueAndMax, Value, Custom }

    public required Image progressBackground { get; init; }

    /// <summary>A child of the background, which is stretched from the side that reading starts from.</summary>
    public required Image progressForeground { get; init; }

    public TextLabel? progressText { get; init; }

    public MobileButton? previousButton { get; init; }

    public MobileButton? nextButton { get; init; }

    public ProgressTextType progressTextType { get; set => Change(ref field, value); }

    public bool isBarClickable
    {
        get => TakesFocus;
        set => TakesFocus = value;
    }

    /// <summary>Takes values above the maximum; the bar stops at full and the percent passes a hundred.</summary>
    public bool allowValueOverflow { get; init; }

    public string sfxName { get; init; } = "";

    public Action<float>? onValueChanged { get; set; }

    public float minValue { get; set => Change(ref field, value); }

    public float maxValue { get; set => Change(ref field, value); } = 1;

    public bool wholeNumbers { get; set => Change(ref field, value); }

    public bool interactable
    {
        get => Interactable;
        set
        {
            Interactable = value;
            if (Owner is not null)
                UpdateVisuals();
        }
    }

    public float value
    {
        get => stored;
        set => Set(value, sendCallback: true);
    }

    public float normalizedValue
    {
        get => AreClose(minValue, maxValue) ? 0 : Maths.Clamp01((stored - minValue) / (maxValue - minValue));
        set => this.value = minValue + Maths.Clamp01(value) * (maxValue - minValue);
    }

    public float stepSize => wholeNumbers ? 1 : (maxValue - minValue) * STEP_SHARE;

    float shareOfMax => maxValue > 0 ? stored / maxValue : 0;

    public float ClampValue(float input)
    {
        var clamped = input < minValue ? minValue : allowValueOverflow ? input : MathF.Min(input, maxValue);
        return wholeNumbers ? MathF.Round(clamped) : clamped;
    }

    public void Set(float input, bool sendCallback)
    {
        var clamped = ClampValue(input);
        if (AreClose(clamped, stored))
            return;

        stored = clamped;
        Redraw();
        if (sendCallback)
            onValueChanged?.Invoke(stored);
    }

    /// <summary>Brings the value back within its range, and draws it.</summary>
    public void UpdateVisuals()
    {
        value = stored;
        Redraw();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!interactable || !isBarClickable)
            return;

        isPointerDown = true;
        WidgetFeedback.PlaySound(sfxName);
        Follow(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (isPointerDown && interactable)
            Follow(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        isPointerDown = false;
    }

    public void OnStep(int steps)
    {
        if (!interactable)
            return;

        WidgetFeedback.PlaySound(sfxName);
        value += (Layout.IsMirrored ? -steps : steps) * stepSize;
    }

    protected override void OnCreate()
    {
        // The bar shows the focus; its dimming when disabled is the widget's own.
        (Background, Look) = (progressBackground, Look with { DisabledTint = Color.White });
        progressForeground.Rect.FollowsReading = true;
        previousButton?.onClick += () => value -= stepSize;
        nextButton?.onClick += () => value += stepSize;
        previousButton?.TakesFocus = false;
        nextButton?.TakesFocus = false;
        UpdateVisuals();
    }

    static bool AreClose(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    void Change<T>(ref T setting, T newValue)
    {
        setting = newValue;
        if (Owner is not null)
            UpdateVisuals();
    }

    void Follow(PointerEvent pointer)
    {
        var bar = progressBackground.Rect;
        var along = (bar.ScreenToLocal(pointer.Position).X - bar.Rect.X) / bar.Width;
        value = maxValue * (Layout.IsMirrored ? 1 - along : along);
    }

    void Redraw()
    {
        progressForeground.Rect.AnchorMax = new Vector2(Maths.Clamp01(shareOfMax), 1);
        progressText?.Text = progressTextType switch
        {
            ProgressTextType.Value => stored.ToString(CultureInfo.InvariantCulture),
            ProgressTextType.ValueAndMax => string.Create(Translations.Current.Culture, $"{stored}/{maxValue}"),
            ProgressTextType.Percent => string.Create(CultureInfo.InvariantCulture, $"{WholePercent(shareOfMax)}%"),
            _ => progressText.Text,
        };
        WidgetFeedback.ShowInteractable(interactable, progressForeground, progressText);
        previousButton?.interactable = interactable;
        nextButton?.interactable = interactable;
    }

    // Steps of a tenth fall a hair short of their figure, which must not read as 69%.
    static int WholePercent(float share) => (int)MathF.Floor(share * 100 + 0.001f);
}
