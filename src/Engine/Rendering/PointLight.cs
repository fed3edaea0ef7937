namespace FreshCoat.Engine;

/// <summary>A lamp for baking into a lightmap. It lights nothing by itself: the shaders' own lamps are fixed.</summary>
public sealed class PointLight : Component
{
    public Color Color { get; set; } = Color.White;
}
