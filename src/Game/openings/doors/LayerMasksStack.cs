namespace FreshCoat.Game;

/// <summary>
/// Moves a whole hierarchy onto one physics layer for the length of a test, and puts every object back on its own layer after it,
/// so that a door being swapped does not stand in the way of the checks for its replacement.
/// </summary>
public sealed class LayerMasksStack
{
    /// <summary>The layer of each recorded object, by its place in <see cref="originalObjects"/>.</summary>
    public int[] defaultMasks { get; private set; } = [];

    /// <summary>The hierarchy of the root, the root first.</summary>
    public SceneObject[] originalObjects { get; private set; } = [];

    public LayerMasksStack(SceneObject root) => GetObjectsMasks(root);

    public LayerMasksStack(SceneObject root, int layer) => SetObjectsMasks(root, layer);

    public void GetObjectsMasks(SceneObject root)
    {
        originalObjects = [.. root.SelfAndDescendants()];
        defaultMasks = [.. originalObjects.Select(obj => obj.Layer)];
    }

    public void SetObjectsMasks(SceneObject root, int layer)
    {
        GetObjectsMasks(root);
        SetObjectsMasks(layer);
    }

    public void SetObjectsMasks(int layer)
    {
        foreach (var obj in originalObjects)
            obj.Layer = layer;
    }

    public void ResetObjectsMasks()
    {
        for (var i = 0; i < originalObjects.Length; i++)
        {
            if (originalObjects[i].Exists())
                originalObjects[i].Layer = defaultMasks[i];
        }
    }
}
