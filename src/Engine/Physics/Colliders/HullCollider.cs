namespace FreshCoat.Engine;

/// <summary>The smallest convex solid around some points, such as a ramp or a piece of gutter.</summary>
public sealed class HullCollider : Collider
{
    Vector3[]? centredPoints;
    Bounds localBounds;

    /// <summary>In the object's own space and in any order. Assign a new array to change them.</summary>
    public Vector3[] Points
    {
        get;
        set
        {
            centredPoints = null;
            Reshape(ref field, value);
        }
    } = [];

    internal override int PartCount => Points.Length > 0 ? 1 : 0;

    internal override Shape PartAt(int index, in Placement placement)
    {
        if (centredPoints is null)
        {
            localBounds = Bounds.Around(Points);
            centredPoints = Array.ConvertAll(Points, point => point - localBounds.Center);
        }
        return Shape.Hull(centredPoints, localBounds, placement.ToWorld);
    }
}
