namespace FreshCoat.Game;

/// <summary>Turns its object at a constant rate: a fan's blades, a mobile. Placement stops it while the object is carried.</summary>
public sealed class RotateTransform : Component
{
    /// <summary>Degrees a second about each of the object's own axes.</summary>
    public Vector3 speed { get; init; }

    protected override void OnUpdate() => Owner.LocalRotation *= Quaternion.Euler(speed * Time.Delta);
}
