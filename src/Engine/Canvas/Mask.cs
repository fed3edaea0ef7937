namespace FreshCoat.Engine;

/// <summary>Cuts the children off at this object's rectangle, for drawing and for the pointer.</summary>
public sealed class Mask : Component
{
    /// <summary>A radius of half the size or more makes a circle.</summary>
    public float CornerRadius { get; set; }
}
