namespace FreshCoat.Engine;

/// <summary>Whether a query finds trigger colliders.</summary>
public enum Triggers { Include, Ignore }

/// <summary>Where a ray or a swept box met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The object that the collider is on.</summary>
    public SceneObject Owner => Collider.Owner;
}

/// <summary>The least move that takes one collider out of another.</summary>
public readonly record struct Push(Vector3 Direction, float Depth)
{
    public Vector3 Offset => Direction * Depth;
}
