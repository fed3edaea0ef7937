namespace FreshCoat.Game;

// Set-up, the frame's solve and the renderer-level entries, which the object-level ones in the other file lead to.
public sealed partial class NativeCPURasterisationBasedPortalSolver
{
    // TODO: round the offset to the grid, create the native solver and the change lists.
    public void Initialize(int width, int height, Vector3 gridOffset, Vector3 gridSize) { }

    // TODO: destroy the native solver.
    public void Cleanup() { }

    public long GetNativeSolverPointer() => 0;

    // TODO: build the portals from the walls and floors that were added.
    public void GeneratePortals() { }

    // TODO: hand the camera's pose and frustum over, and rebuild if asked.
    public void Setup(Camera camera) { }

    public void Lock() { }

    /// <summary>May run on a worker.</summary>
    public void Solve() { }

    public void Unlock() { }

    // TODO: switch the renderers whose visibility changed.
    public void ApplyVisibility() { }

    public void AddRenderable(IReadOnlyList<Renderer> renderers, OutdoorMode outdoor, bool forceRenderingOff, SceneObject? obj) { }

    public void ReplaceRenderable(uint index, IReadOnlyList<Renderer> renderers) { }

    public void RemoveRenderable(IReadOnlyList<Renderer> renderers, bool allowNoRenderers) { }

    public uint FindRenderableIndex(IReadOnlyList<Renderer> renderers, bool allowNoRenderers = false) => NO_ID;

    /// <summary>The outermost piece of furniture that the object stands on, hangs on or belongs to.</summary>
    public static Furniture? GetTopParentFurniture(SceneObject obj)
    {
        Furniture? top = null;
        for (var parent = obj.Parent; parent is not null; parent = parent.Parent)
            top = parent.Get<Furniture>() ?? top;
        return top;
    }

    public static Furniture? GetTopParentFurniture(Furniture furniture) => GetTopParentFurniture(furniture.Owner);
}
