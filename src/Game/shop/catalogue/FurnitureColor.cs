namespace FreshCoat.Game;

/// <summary>A colour that the catalogue's authors tint a model with. The game itself never reads it.</summary>
public sealed class FurnitureColor
{
    public Color color { get; init; } = new(1, 1, 1);

    public float hue { get; init; }

    public float saturation { get; init; } = 1;

    public float brightness { get; init; } = 0.11f;

    public float contrast { get; init; } = 1.25f;

    /// <summary>Whether <see cref="brightness"/> and <see cref="contrast"/> apply.</summary>
    public bool brightnessContrast { get; init; }

    /// <summary>Whether <see cref="hue"/> and <see cref="saturation"/> apply.</summary>
    public bool hueSaturation { get; init; }
}

/// <summary>A named set of colours for tinting models.</summary>
public sealed class ColorPalette
{
    public List<FurnitureColor> furnitureColors { get; init; } = [];

    public string name { get; init; } = "";
}
