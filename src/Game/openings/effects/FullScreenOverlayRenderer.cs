namespace FreshCoat.Game;

/// <summary>
/// Colours, in the settings' highlight colour, everything that the current task wants the player to deal with, also through walls.
/// Highlighted objects mark the stencil with their own materials' overlay pass, free-standing shapes with <see cref="stencilSetMaterial"/>,
/// and one full-screen pass after the main camera has drawn colours what they marked.
/// Changes are queued and applied together while the highlight has faded out, so they read as one short blink.
/// </summary>
public sealed class FullScreenOverlayRenderer : Component
{
    const float FADE_OUT_PER_SECOND = 10;
    const float FADE_IN_PER_SECOND = 3;
    const float INVISIBLE_BELOW = 0.01f;
    const float PHASE_PER_SECOND = 0.03f;
    const float PHASE_AFTER_CHANGES = 0.74f;

    public static readonly PropertyId OverlayColor = "_OverlayColor";

    readonly HashSet<OverlayedObject> overlayedObjects = [];
    readonly HashSet<OverlayedObject> objectsToHide = [];
    readonly HashSet<OverlayedObject> objectsToShow = [];
    readonly HashSet<OverlayedMesh> overlayedMeshes = [];
    readonly HashSet<OverlayedMesh> meshesToHide = [];
    readonly HashSet<OverlayedMesh> meshesToShow = [];
    int? lastFadedFrame;

    /// <summary>A free-standing shape drawn as a highlight, such as the ghost of a wall still to be built.</summary>
    public sealed class OverlayedMesh(Mesh mesh, Matrix4x4 matrix)
    {
        public Mesh mesh { get; } = mesh;

        public Matrix4x4 matrix { get; } = matrix;
    }

    public static FullScreenOverlayRenderer? instance { get => field.IfExists(); private set; }

    /// <summary>Colours the marked pixels; the component works on its own copy.</summary>
    public Material? overlayMaterial { get; set; }

    /// <summary>Marks the free-standing shapes in the stencil.</summary>
    public Material? stencilSetMaterial { get; init; }

    /// <summary>While set, the highlight fades out and stays out; pending changes still apply.</summary>
    public bool overlayHidden { get; set; }

    /// <summary>Red is the phase of the highlight's movement, green its fade; blue and alpha stay 0.</summary>
    public Color materialColor { get; private set; } = new(0, 0, 0, 0);

    public IReadOnlyCollection<OverlayedObject> highlightedObjects => overlayedObjects;

    public IReadOnlyCollection<OverlayedMesh> highlightedMeshes => overlayedMeshes;

    /// <summary>The free-standing shapes that show, or will once the pending changes are applied.</summary>
    public IReadOnlyCollection<OverlayedMesh> shownMeshes => [.. overlayedMeshes.Except(meshesToHide).Concat(meshesToShow)];

    public bool hasPendingChanges =>
        objectsToHide.Count > 0 || objectsToShow.Count > 0 || meshesToHide.Count > 0 || meshesToShow.Count > 0;

    /// <summary>Whether the full-screen pass is drawn: something is highlighted and the highlight has not faded out.</summary>
    public bool isDrawing => materialColor.G > INVISIBLE_BELOW && (overlayedObjects.Count > 0 || overlayedMeshes.Count > 0);

    public void SetOverlayColor(Color color) => overlayMaterial?.SetColor(OverlayColor, color);

    public void QueueOverlayChange(OverlayedObject overlayedObject, bool show) =>
        Queue(overlayedObject, show, overlayedObjects, objectsToShow, objectsToHide);

    public void QueueOverlayChange(OverlayedMesh overlayedMesh, bool show) =>
        Queue(overlayedMesh, show, overlayedMeshes, meshesToShow, meshesToHide);

    /// <summary>Forgets an object at once, leaving its materials alone: it is gone, or no longer anything to do with a task.</summary>
    public void DequeueOverlay(OverlayedObject overlayedObject)
    {
        overlayedObjects.Remove(overlayedObject);
        objectsToHide.Remove(overlayedObject);
        objectsToShow.Remove(overlayedObject);
    }

    public void ApplyQueuedOverlayedObjectsChangesImmediately()
    {
        if (!this.Exists())
            return;

        materialColor = materialColor with { R = PHASE_AFTER_CHANGES };
        foreach (var hidden in objectsToHide)
        {
            overlayedObjects.Remove(hidden);
            hidden.IfExists()?.DisableOverlayInMaterials();
        }
        foreach (var shown in objectsToShow)
        {
            if (!shown.Exists())
                continue;
            overlayedObjects.Add(shown);
            shown.EnableOverlayInMaterials();
        }
        overlayedMeshes.ExceptWith(meshesToHide);
        overlayedMeshes.UnionWith(meshesToShow);
        objectsToHide.Clear();
        objectsToShow.Clear();
        meshesToHide.Clear();
        meshesToShow.Clear();
    }

    protected override void OnCreate()
    {
        instance ??= this;
        if (overlayMaterial is not null)
            overlayMaterial = new Material(overlayMaterial);
        if (GameManager.settings is { } settings)
            SetOverlayColor(settings.GetHighlightColor());
    }

    protected override void OnEnable() => WhileEnabled.OnPostRender(Owner.Get<Camera>(), OnPostRender);

    // The shapes are drawn into the stencil by the camera itself, so that they are hidden by nothing.
    protected override void OnUpdate()
    {
        if (stencilSetMaterial is null)
            return;

        foreach (var shape in overlayedMeshes)
            Graphics.DrawMesh(shape.mesh, shape.matrix, stencilSetMaterial, PhysicsMasks.BuildingBlocks);
    }

    // A picture taken in between, or a preload, draws the camera again in the same frame, and must not speed the fade up.
    internal void OnPostRender()
    {
        var isFirstThisFrame = lastFadedFrame != Graphics.FrameNumber;
        lastFadedFrame = Graphics.FrameNumber;
        if (isFirstThisFrame)
            Fade(Time.Delta);
        if (!isDrawing)
            return;

        if (isFirstThisFrame)
            materialColor = materialColor with { R = Maths.Clamp01(Fraction(materialColor.R + PHASE_PER_SECOND * Time.Delta)) };
        if (overlayMaterial is null)
            return;

        overlayMaterial.Color = materialColor;
        Graphics.Blit(null, Graphics.Target, overlayMaterial);
    }

    void Fade(float seconds)
    {
        if (hasPendingChanges || overlayHidden)
        {
            materialColor = materialColor with { G = MathF.Max(materialColor.G - FADE_OUT_PER_SECOND * seconds, 0) };
            if (materialColor.G <= INVISIBLE_BELOW)
                ApplyQueuedOverlayedObjectsChangesImmediately();
        }
        else
        {
            materialColor = materialColor with { G = MathF.Min(materialColor.G + FADE_IN_PER_SECOND * seconds, 1) };
        }
    }

    static float Fraction(float value) => value - MathF.Floor(value);

    // A change that undoes a pending one only cancels it, so showing what is about to be hidden causes no blink.
    static void Queue<T>(T entry, bool show, HashSet<T> shown, HashSet<T> toShow, HashSet<T> toHide)
    {
        if (show)
        {
            toHide.Remove(entry);
            if (!shown.Contains(entry))
                toShow.Add(entry);
        }
        else
        {
            toShow.Remove(entry);
            if (shown.Contains(entry))
                toHide.Add(entry);
        }
    }
}
