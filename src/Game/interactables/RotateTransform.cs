namespace FreshCoat.Game;

/// <summary>Turns its object at a constant rate: a fan's blades, a clock's hand. Placement stops it while the object is carried.</summary>
public sealed class RotateTransform : Component
{
    /// <summary>Degrees a second about each local axis.</summary>
    public Vector3 degreesPerSecond { get; set; } = new(0, 90, 0);

    protected override void OnUpdate()
    {
        var turn = degreesPerSecond * Time.Delta;
        Owner.LocalRotation *= Quaternion.Euler(turn);
    }
}
