using System.Runtime.InteropServices;

namespace FreshCoat.Engine;

/// <summary>
/// A piece of debris: a box around its object's origin that falls, tumbles and bounces off solid colliders. It is no collider itself,
/// so it is in the way of nothing, other pieces included.
/// </summary>
public sealed class FallingBody : Component
{
    const float Gravity = 9.81f;
    const float Bounciness = 0.2f;
    const float Friction = 0.6f;
    const float SpinDrag = 1;
    const float LongestStep = 0.01f;

    /// <summary>A resting piece is left this far in the ground, so that all its low corners keep carrying it.</summary>
    const float RestDepth = 0.002f;

    static readonly List<Shape> solids = [];

    public Vector3 Size { get; set; } = Vector3.One;

    public float Mass { get; set; } = 1;

    /// <summary>The layers that it bounces off.</summary>
    public int Mask { get; set; } = Physics.AllLayers;

    public Vector3 Velocity { get; set; }

    /// <summary>The world axis that it turns about, as long as its speed in radians a second.</summary>
    public Vector3 Spin { get; set; }

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    // Moved in every frame, not in fixed steps, which would show as a stutter.
    protected internal override void OnUpdate()
    {
        var half = Vector3.Abs(Size * Owner.WorldScale) / 2;
        var reach = half.Length() + (Velocity.Length() + Gravity * Time.Delta) * Time.Delta;
        ColliderIndex.CollectSolids(new Bounds(Owner.Position, new Vector3(reach * 2)), Mask, Owner, solids);

        var steps = Maths.CeilingToInt(Time.Delta / LongestStep);
        for (var i = 0; i < steps; i++)
        {
            Fly(Time.Delta / steps);
            Collide(half);
        }
    }

    static bool Cast(Vector3 from, Vector3 offset, out float distance, out Vector3 normal) =>
        Casts.Ray(CollectionsMarshal.AsSpan(solids), from, offset.Normalized, offset.Length(), out distance, out normal);

    void Fly(float seconds)
    {
        Velocity += Vector3.Down * Gravity * seconds;
        Spin *= 1 - SpinDrag * seconds;

        // Corners are tested from the centre, so the centre itself must never pass a surface.
        var motion = Velocity * seconds;
        if (Cast(Owner.Position, motion, out var distance, out _))
            motion = motion.Normalized * distance / 2;

        var turn = Quaternion.AngleAxis(Spin.Length() * seconds * Maths.RadiansToDegrees, Spin);
        Owner.SetPose(Owner.Position + motion, turn * Owner.Rotation);
    }

    void Collide(Vector3 half)
    {
        // The mean of the box's three moments of inertia, for a mass of 1.
        var inertia = half.LengthSquared() * 2 / 9;
        var box = Shape.Box(Owner.Position, half, Owner.Rotation);
        var escape = Vector3.Zero;
        for (var corner = 0; corner < 8; corner++)
        {
            var arm = box.FromAxes(half * new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1));
            if (!Cast(box.Center, arm, out var distance, out var normal))
                continue;

            var depth = Vector3.Dot(arm.Normalized * distance - arm, normal) - RestDepth;
            escape += normal * MathF.Max(0, depth - Vector3.Dot(escape, normal));
            Bounce(arm, normal, inertia);
        }
        Owner.Position += escape;
    }

    void Bounce(Vector3 arm, Vector3 normal, float inertia)
    {
        var push = (1 + Bounciness) * ImpulseToStop(normal);
        if (push <= 0)
            return;

        Apply(normal * push);
        var againstSlip = -Vector3.ProjectOnPlane(CornerVelocity(), normal).Normalized;
        Apply(againstSlip * MathF.Min(ImpulseToStop(againstSlip), push * Friction));

        Vector3 CornerVelocity() => Velocity + Vector3.Cross(Spin, arm);

        float ImpulseToStop(Vector3 direction) =>
            -Vector3.Dot(CornerVelocity(), direction) / (1 + Vector3.Cross(arm, direction).LengthSquared() / inertia);

        void Apply(Vector3 impulse) => (Velocity, Spin) = (Velocity + impulse, Spin + Vector3.Cross(arm, impulse) / inertia);
    }
}
