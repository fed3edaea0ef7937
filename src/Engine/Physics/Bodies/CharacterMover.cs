using System.Runtime.InteropServices;

namespace FreshCoat.Engine;

/// <summary>
/// An upright capsule that walks: it slides along walls, takes steps and slopes, and stands on ledges. Only <see cref="Move"/> moves it,
/// so something that swings into it never pushes it, and setting its object's position teleports it.
/// </summary>
public sealed partial class CharacterMover : CapsuleCollider
{
    /// <summary>The distance kept from everything solid, the ground included.</summary>
    public const float Skin = 0.01f;

    readonly List<Shape> solids = [];

    /// <summary>The layers that stop this capsule and whose triggers it reports.</summary>
    public int Mask { get; set; } = Physics.AllLayers;

    public float StepHeight { get; set; } = 0.3f;

    /// <summary>The steepest ground, in degrees, that can be stood on.</summary>
    public float SlopeLimit { get; set; } = 50;

    /// <summary>Whether the last move went down and ended on the ground.</summary>
    public bool IsGrounded => groundHeight is not null;

    /// <summary>Where the ground carries the capsule. On the edge of a step that is well above its lowest point.</summary>
    float? groundHeight;

    /// <summary>Goes as much of the way as there is room for. Gravity is the caller's business. A disabled mover stays put.</summary>
    public void Move(Vector3 motion)
    {
        if (!IsRunning)
            return;

        var start = Parts[0];
        var reach = start.Bounds.Grown(2 * (motion.Length() + StepHeight + Skin));
        ColliderIndex.CollectSolids(reach, Mask, Owner, solids);
        var walker = new Walker(start, CollectionsMarshal.AsSpan(solids), StepHeight, SlopeLimit, groundHeight);

        walker.RiseOutOfGround();
        if (motion.Y > 0)
            walker.Rise(motion.Y);
        walker.Walk(motion with { Y = 0 });
        groundHeight = motion.Y < 0 ? walker.Fall(-motion.Y) : null;
        Owner.Position += walker.Position - start.Center;
    }
}
