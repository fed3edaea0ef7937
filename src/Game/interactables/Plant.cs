namespace FreshCoat.Game;

/// <summary>
/// A pot plant with a water level, kept in the house. It dries out while the house is not played, and while it needs water it shows
/// its sign, which the spray bottle takes away.
/// </summary>
public sealed class Plant : Component
{
    /// <summary>Below this water level the plant needs water.</summary>
    public const float THIRSTY_BELOW = 0.05f;

    /// <summary>The water level of a plant that has had all it takes.</summary>
    public const float WATERED = 1;

    /// <summary>The water level, 0 dry to <see cref="WATERED"/>.</summary>
    public float state { get; set; } = WATERED;

    /// <summary>The water lost in a day: a plant lives a quarter as many days without water as this is.</summary>
    public float wiltingFactor { get; init; } = 0.25f;

    /// <summary>The sign that shows while the plant needs water.</summary>
    public SceneObject? billboard { get; init; }

    public bool ShouldBeWatered() => state < THIRSTY_BELOW;

    protected override void OnCreate()
    {
        if (!GameObjectData.TryGetCustomParameters(Owner, out var stored))
        {
            GameObjectData.AddGameObject(Owner, state);
            return;
        }
        state = stored.floatParam1;
        UpdateVisuals();
    }

    /// <summary>Shows the sign exactly while the plant needs water.</summary>
    public void UpdateVisuals() => billboard?.Active = ShouldBeWatered();

    public void UpdateGameObjectData() => GameObjectData.UpdateCustomFloatParameter1(Owner, state);
}
