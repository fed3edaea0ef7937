namespace FreshCoat.Game;

// TODO: every operation is still empty; no house builds a solver yet.
/// <summary>Decides which of the house's objects can be seen through its doors and windows, and switches off the rest.</summary>
public sealed partial class NativeCPURasterisationBasedPortalSolver
{
    /// <summary>The id of a portal or a renderable that the solver does not know.</summary>
    public const uint NO_ID = uint.MaxValue;

    public enum OutdoorMode { Indoor, Mixed, Outdoor, HighLevelOutdoor }

    public void AddBuildingBlock(BuildingBlock? block) { }

    public void RemoveBuildingBlock(BuildingBlock block) { }

    public void RequestRebuild() { }

    public void AddDoor(Door door) { }

    public void AddDoor(Door door, bool state) { }

    public void AddDoor(GarageDoor door) { }

    public void AddWindow(SceneObject obj) { }

    public void RemoveDoor(Door door) { }

    public void RemoveWindow(SceneObject obj) { }

    public void SetDoorState(uint doorId, bool state) { }

    public void AddRenderable(SceneObject obj, OutdoorMode outdoor = OutdoorMode.Indoor) { }

    public void AddFurniture(Furniture furniture) { }

    public void ReplaceRenderable(uint index, SceneObject obj) { }

    public void RemoveRenderable(SceneObject obj, bool allowNoRenderers = false) { }

    public void RemoveRenderable(uint index) { }

    public void RemoveFurniture(Furniture furniture, bool allowNoRenderers = false) { }

    public void RemoveObjectFromParentFurniture(SceneObject obj, bool allowNoRenderer = false) { }

    public uint FindRenderableIndex(SceneObject obj, bool allowNoRenderers = false) => NO_ID;

    public void ResetVisibility() { }

    public void ShowRenderable() { }

    public void HideRenderable() { }
}
