using static FreshCoat.Game.Snapper;

namespace FreshCoat.Content;

/// <summary>Where a product goes and where the shop files it. The first tag that a category covers decides the category.</summary>
public sealed record ProductKind(SnapMode Snap, params FurnitureTag[] Tags)
{
    public int Layer { get; init; } = PhysicsMasks.Furniture;

    /// <summary>The tag of the template's root.</summary>
    public string? Tag { get; init; }

    public bool CanHaveFurniture { get; init; }

    public bool IsLocked { get; init; }

    public bool IsSellable { get; init; } = true;

    public bool IsOffered { get; init; } = true;

    public FurniturePose? Pose { get; init; }

    /// <summary>Finishes each template: adds its components, say.</summary>
    public Action<SceneObject>? SetUp { get; init; }

    /// <summary>Other things may stand on it.</summary>
    public ProductKind Holding => this with { CanHaveFurniture = true };

    /// <summary>It costs Brickcoins to unlock.</summary>
    public ProductKind Locked => this with { IsLocked = true };

    /// <summary>It stands in for something that is missing, and is neither bought nor sold.</summary>
    public ProductKind Placeholder => this with { IsSellable = false, IsOffered = false };

    public ProductKind Tagged(string tag) => this with { Tag = tag };

    public ProductKind OnLayer(int layer) => this with { Layer = layer };

    public ProductKind With(Action<SceneObject> setUp) => this with { SetUp = SetUp + setUp };
}
