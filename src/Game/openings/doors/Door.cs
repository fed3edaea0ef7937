namespace FreshCoat.Game;

// TODO: opening, closing and the wall-frame lines.
public sealed partial class Door : Component
{
    /// <summary>The door is open or opening.</summary>
    public bool open { get; private set; }

    /// <summary>The door's portal in the occlusion solver.</summary>
    [field: NotCopied]
    public uint doorId { get; set; } = NativeCPURasterisationBasedPortalSolver.NO_ID;

    public IReadOnlyList<Collider> colliders => field ??= Owner.GetAllInChildren<Collider>();

    /// <summary>Keeps furniture out of the door's swing.</summary>
    public SceneObject? furnitureObstacle { get; init; }

    public enum Type { DoubleInterior, Interior, Exterior, DoubleExterior }

    public Type type { get; init; } = Type.Interior;

    // TODO: furniture in the door's swing.
    public bool IsBlocked() => false;

    // TODO: the swing.
    public bool IsAnimating() => false;

    // TODO: swing open or shut.
    public void ToggleOpen() { }
}
