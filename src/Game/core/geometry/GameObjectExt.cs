namespace FreshCoat.Game;

public static class GameObjectExt
{
    /// <summary>Adds a component of the same class as the given one, with the values that <c>CopyValuesFrom</c> takes.</summary>
    public static T AddComponent<T>(this SceneObject target, T toAdd) where T : Component =>
        target.Add((T)Activator.CreateInstance(toAdd.GetType())!).CopyValuesFrom(toAdd)!;

    /// <summary>Whether the object lies anywhere below the other. Nothing is a child of itself.</summary>
    public static bool IsChildOf(this SceneObject target, SceneObject parent) => target != parent && target.IsWithin(parent);

    /// <summary>The nearest object above this one that bears the tag.</summary>
    public static SceneObject? GetParentWithTag(this SceneObject target, string tag) =>
        target.Parent is not { } parent ? null : parent.Tag == tag ? parent : parent.GetParentWithTag(tag);

    /// <summary>The world box around the renderers of the object and its active descendants; the zero box without any.</summary>
    public static Bounds CalculateHierarchyBound(this SceneObject target)
    {
        Bounds? union = null;
        foreach (var renderer in target.GetAllInChildren<Renderer>())
            union = union?.Including(renderer.Bounds) ?? renderer.Bounds;
        return union ?? default;
    }

    /// <summary>The object and everything below it, one generation after another.</summary>
    public static SceneObject[] GetAllObjectsInHierarchy(this SceneObject target)
    {
        List<SceneObject> found = [target];
        for (var i = 0; i < found.Count; i++)
            found.AddRange(found[i].Children);
        return [.. found];
    }
}
