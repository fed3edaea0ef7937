namespace FreshCoat.Game;

/// <summary>Makes a drag begin after the same distance under the finger, however dense the screen's pixels are.</summary>
public sealed class DragThresholdModifier : Component
{
    public int defaultDragThreshold { get; init; } = 8;

    public float basePpi { get; init; } = 100;

    protected override void OnStart() =>
        PointerRouter.DragThreshold = Math.Max(defaultDragThreshold, (int)(Screen.Dpi * defaultDragThreshold / basePpi));
}
