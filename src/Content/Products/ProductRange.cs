using System.Collections.Immutable;
using static FreshCoat.Game.Snapper;

namespace FreshCoat.Content;

/// <summary>
/// A family of products. Each class that derives from this is found at start, and adds its models in <see cref="Publish"/>.
/// </summary>
public abstract class ProductRange : IContentSource
{
    static readonly OrderedDictionary<string, ImmutableArray<string>> published = [];

    /// <summary>The template name of each main product, with those of its other colours.</summary>
    public static IReadOnlyDictionary<string, ImmutableArray<string>> Variants => published;

    public abstract void Publish();

    protected static ProductKind OnFloor(params FurnitureTag[] tags) => new(SnapMode.SnapToFloors, tags);

    /// <summary>On the floor or on other furniture.</summary>
    protected static ProductKind OnSurface(params FurnitureTag[] tags) => new(SnapMode.SnapToSurfaces, tags);

    protected static ProductKind OnWall(params FurnitureTag[] tags) => new(SnapMode.SnapToWalls, tags);

    protected static ProductKind OnCeiling(params FurnitureTag[] tags) => new(SnapMode.SnapToCeilings, tags);

    /// <summary>A model in several finishes. The first has the plain name; the others add theirs, as in "sofa_harbour_mustard".</summary>
    protected static void Add(string name, float price, ProductKind kind, Func<Finish, Shape> model, params Finish[] finishes) =>
        Add(name, price, kind, finish => Build(name, model(finish)), finishes);

    protected static void Add(string name, float price, ProductKind kind, Func<Shape> model) =>
        Add(name, price, kind, () => Build(name, model()));

    /// <summary>For a product that puts its own objects together.</summary>
    protected static void Add(string name, float price, ProductKind kind, Func<Finish, SceneObject> template, params Finish[] finishes)
    {
        string[] variants = [.. finishes.Skip(1).Select(finish => $"{name}_{finish.Name.ToLowerInvariant()}")];
        Catalogue.Add(name, price, kind, () => template(finishes[0]));
        foreach (var (variant, finish) in variants.Zip(finishes.Skip(1)))
            Catalogue.Add(variant, price, kind, () => template(finish), variantOf: name);
        published.Add(name, [.. variants]);
    }

    protected static void Add(string name, float price, ProductKind kind, Func<SceneObject> template) =>
        Add(name, price, kind, _ => template(), Painted.White);

    /// <summary>
    /// Whatever rests on y = 0 or backs onto z = 0 casts a shadow there. A product that marks no colliders gets one round the
    /// whole of it.
    /// </summary>
    protected static SceneObject Build(string name, Shape shape)
    {
        var product = shape.ToObject(name, shape.Bounds switch
        {
            { Min.Y: > -0.01f and < 0.01f, Size.Y: > 0.04f } => Shading.Standing,
            { Min.Z: > -0.01f and < 0.01f } => Shading.Hung,
            _ => Shading.Own,
        });
        return product.Has<Collider>() ? product : product.With(shape.AsCollider());
    }
}
