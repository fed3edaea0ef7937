namespace FreshCoat.Engine;

/// <summary>A capsule along its object's y axis.</summary>
public class CapsuleCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip. At less than twice the radius the capsule is a ball.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    internal sealed override Shape PartAt(int index, in Placement placement)
    {
        var stretch = placement.Stretch;
        var radius = Radius * MathF.Max(stretch.X, stretch.Z);
        return Shape.Capsule(placement.Place(Center), MathF.Max(0, Height * stretch.Y / 2 - radius), radius, placement.Rotation);
    }
}
