namespace FreshCoat.Game;

/// <summary>
/// The portal that the occlusion solver gives a door, a garage door or a window pane as it registers it, kept on the opening; unknown
/// to the solver until then and once it lets the opening go.
/// </summary>
public sealed class PortalHandle
{
    public uint id { get; private set; } = NativeCPURasterisationBasedPortalSolver.NO_ID;

    public bool isRegistered => id != NativeCPURasterisationBasedPortalSolver.NO_ID;

    public void Assign(uint portal) => id = portal;

    /// <summary>An opening swapped in for another keeps the portal that the solver already has for the old one.</summary>
    public void TakeOver(PortalHandle replaced) => id = replaced.id;

    public void Release() => id = NativeCPURasterisationBasedPortalSolver.NO_ID;
}
