namespace FreshCoat.Engine;

/// <summary>
/// Lets an object with a <see cref="FlatCollider"/> jump and fall, in world units, and land on other flat colliders.
/// Disable it to hold the object still.
/// </summary>
public sealed class FlatBody : Component
{
    /// <summary>It comes to rest this far above the ground.</summary>
    const float Skin = 0.002f;

    /// <summary>Upwards is positive.</summary>
    public float VerticalSpeed { get; set; }

    public float Gravity { get; set; } = 9.81f;

    /// <summary>The layers that it lands on.</summary>
    public int Mask { get; set; } = Physics.AllLayers;

    // Late, so that a jump has left the ground before the next update asks whether it is standing.
    protected internal override void OnLateUpdate()
    {
        var rise = (VerticalSpeed - Gravity * Time.Delta / 2) * Time.Delta;
        VerticalSpeed -= Gravity * Time.Delta;
        if (rise < 0 && DropToGround() is var drop && drop <= -rise)
            (rise, VerticalSpeed) = (-drop, 0);
        Owner.Position += Vector3.Up * rise;
    }

    float DropToGround()
    {
        var own = Owner.Require<FlatCollider>().Bounds;
        var drop = float.MaxValue;
        foreach (var collider in FlatCollider.Running)
        {
            var ground = collider.Bounds;
            if (collider.IsOn(Mask) && ground.Min.X < own.Max.X && ground.Max.X > own.Min.X && ground.Max.Y <= own.Min.Y)
                drop = MathF.Min(drop, own.Min.Y - ground.Max.Y - Skin);
        }
        return drop;
    }
}
