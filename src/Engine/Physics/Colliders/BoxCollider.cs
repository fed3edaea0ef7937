/*
 * Turns a local centre and size into one world-space box, which the base class rebuilds lazily
 * after either changes.
 */
namespace FreshCoat.Engine;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    /// <summary>
    /// Shape.Box wants half sizes: size 2 at scale -3 has stretch 3 and gives 3.
    /// </summary>
    internal override Shape PartAt(int index, in Placement placement) =>
        Shape.Box(placement.Place(Center), Size * placement.Stretch / 2, placement.Rotation);
}
