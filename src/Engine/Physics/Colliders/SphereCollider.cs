namespace FreshCoat.Engine;

/// <summary>A ball. It stays round on a stretched object, taking the largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }

    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override Shape PartAt(int index, in Placement placement)
    {
        var stretch = placement.Stretch;
        return Shape.Sphere(placement.Place(Center), Radius * MathF.Max(stretch.X, MathF.Max(stretch.Y, stretch.Z)));
    }
}
