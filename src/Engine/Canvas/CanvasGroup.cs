namespace FreshCoat.Engine;

/// <summary>Fades, disables or lets the pointer through everything on and below its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    public bool CatchesPointer { get; set; } = true;

    public bool Interactable { get; set; } = true;

    /// <summary>The product of the alphas of the groups on and above an object.</summary>
    internal static float AlphaAt(SceneObject? node) => node is null ? 1 : (node.Get<CanvasGroup>()?.Alpha ?? 1) * AlphaAt(node.Parent);

    internal static bool CatchesAt(SceneObject? node) =>
        node is null || (node.Get<CanvasGroup>() is not { CatchesPointer: false } && CatchesAt(node.Parent));

    internal static bool IsInteractableAt(SceneObject? node) =>
        node is null || (node.Get<CanvasGroup>() is not { Interactable: false } && IsInteractableAt(node.Parent));
}
