namespace FreshCoat.Game;

// TODO: watering and the wilted look.
public sealed class Plant : Component
{
    public float state { get; set; } = 1;

    /// <summary>The state lost in a day.</summary>
    public float wiltingFactor { get; init; } = 0.1f;

    public bool ShouldBeWatered() => state < 0.05f;

    public void UpdateVisuals() { }
}
