namespace FreshCoat.Game;

// TODO: the rest of a product's record.
public sealed class FurnitureData
{
    public Snapper.SnapMode snapMode { get; init; }

    public List<FurnitureTag> tags { get; init; } = [];

    public bool HasTag(FurnitureTag tag) => tags.Contains(tag);
}
