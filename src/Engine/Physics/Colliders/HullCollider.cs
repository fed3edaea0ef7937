namespace FreshCoat.Engine;

/// <summary>The smallest convex solid around some points, such as a ramp or a piece of gutter.</summary>
public sealed class HullCollider : Collider
{
    /// <summary>In the object's own space and in any order. Assign a new array to change them.</summary>
    public Vector3[] Points { get; set => Reshape(ref field, value); } = [];

    internal override int PartCount => Points.Length > 0 ? 1 : 0;

    internal override Shape PartAt(int index, in Placement placement) => Shape.Hull(Points, placement.ToWorld);
}
