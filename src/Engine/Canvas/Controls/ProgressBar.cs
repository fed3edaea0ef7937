namespace FreshCoat.Engine;

/// <summary>Stretches a child from the left to show a value from 0 to 1.</summary>
public sealed class ProgressBar : UiComponent
{
    public required UiRect Fill { get; init; }

    public float Value { get; set => field = Maths.Clamp01(value); }

    internal override void Arrange() => Fill.AnchorMax = new Vector2(Value, 1);
}
