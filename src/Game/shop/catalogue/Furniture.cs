namespace FreshCoat.Game;

/// <summary>Marks the root of a placed catalogue product.</summary>
public sealed class Furniture : Component
{
    // TODO: look the record up in the catalogue.
    public FurnitureData? data => null;

    // TODO: the sell price.
    public float CalculateSellPrice(bool includeChildren, bool skipRounding) => 0;
}
