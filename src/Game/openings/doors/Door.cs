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
}
