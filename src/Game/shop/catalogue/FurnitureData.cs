namespace FreshCoat.Game;

// TODO: the record of a product.
public sealed class FurnitureData;
