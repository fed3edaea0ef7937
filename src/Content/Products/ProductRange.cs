namespace FreshCoat.Content;

/// <summary>
/// A family of products. Each class that derives from this is found at start, and adds its models in <see cref="Publish"/>.
/// </summary>
public abstract class ProductRange : IContentSource
{
    static readonly OrderedDictionary<string, string[]> published = [];

    /// <summary>The template name of each main product, with those of its other colours.</summary>
    public static IReadOnlyDictionary<string, string[]> Variants => published;

    public abstract void Publish();

    /// <summary>A model in several finishes. The first has the plain name; the others add theirs, as in "sofa_harbour_mustard".</summary>
    protected static void Add(string name, Func<Finish, Shape> model, params Finish[] finishes)
    {
        string[] names = [name, .. finishes.Skip(1).Select(finish => $"{name}_{finish.Name.ToLowerInvariant()}")];
        foreach (var (variant, finish) in names.Zip(finishes))
            Bundles.Templates.Add(variant, () => Build(variant, model(finish)));
        published.Add(name, names[1..]);
    }

    protected static void Add(string name, Func<Shape> model) => Add(name, _ => model(), Painted.White);

    /// <summary>
    /// Whatever rests on y = 0 or backs onto z = 0 casts a shadow there. A product that marks no colliders gets one round the
    /// whole of it.
    /// </summary>
    static SceneObject Build(string name, Shape shape)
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
