namespace FreshCoat.Content;

// What a shape says about the objects that are built from it.
public sealed partial class Shape
{
    /// <summary>A child object or, without a name, a box collider round <paramref name="Shape"/>.</summary>
    internal readonly record struct Attachment(Shape Shape, Matrix4x4 Pose, string? Name = null, Action<SceneObject>? SetUp = null);

    internal Attachment[] Attachments { get; }

    /// <summary>
    /// Makes this a child object of its own, to move, hide or find by name. Its pivot is where the origin is now: model a door from its
    /// hinge, call this, and then put it in place.
    /// </summary>
    public Shape AsPart(string name, Action<SceneObject>? setUp = null) => new([], [new(this, Matrix4x4.Identity, name, setUp)]);

    /// <summary>Asks for a box collider round this much of the model.</summary>
    public Shape Solid() => [this, AsCollider()];

    /// <summary>A box collider of this size, with nothing to see.</summary>
    public Shape AsCollider() => new([], [new(this, Matrix4x4.Identity)]);

    /// <summary>Everything visible, the parts included, as one plain shape.</summary>
    public Shape Flattened()
    {
        var parts = Attachments.Where(part => part.Name is not null).Select(part => part.Shape.Flattened().Transformed(part.Pose));
        return new([.. Pieces, .. parts.SelectMany(part => part.Pieces)], []);
    }
}
