namespace FreshCoat.Game;

// TODO: the key, colours and thumbnail of a category.
public sealed class FurnitureCategoryData;
