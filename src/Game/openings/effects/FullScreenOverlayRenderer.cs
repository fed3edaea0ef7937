namespace FreshCoat.Game;

// TODO: the highlight of task objects.
public sealed class FullScreenOverlayRenderer : Component
{
    /// <summary>A free-standing shape drawn as a highlight, such as the ghost of a wall still to be built.</summary>
    public sealed class OverlayedMesh(Mesh mesh, Matrix4x4 matrix)
    {
        public Mesh mesh { get; } = mesh;

        public Matrix4x4 matrix { get; } = matrix;
    }

    readonly HashSet<OverlayedMesh> meshes = [];

    public static FullScreenOverlayRenderer? instance { get => field.IfExists(); private set; }

    /// <summary>The free-standing shapes to be drawn.</summary>
    public IReadOnlyCollection<OverlayedMesh> shownMeshes => meshes;

    // TODO: recolour the overlay.
    public void SetOverlayColor(Color color) { }

    // TODO: draw the shapes that are shown.
    public void QueueOverlayChange(OverlayedMesh overlayedMesh, bool show)
    {
        if (show)
            meshes.Add(overlayedMesh);
        else
            meshes.Remove(overlayedMesh);
    }

    // TODO: forget the highlighted object.
    public void DequeueOverlay(OverlayedObject overlayedObject) { }

    protected override void OnCreate() => instance ??= this;
}
