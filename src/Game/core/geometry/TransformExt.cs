namespace FreshCoat.Game;

public static class TransformExt
{
    /// <summary>The margin holds for the squared distance and for the rotations alike.</summary>
    public static bool Approximately(this SceneObject a, SceneObject b, float margin) =>
        Vector3.DistanceSquared(a.Position, b.Position) <= margin && a.Rotation.Approximately(b.Rotation, margin);

    /// <summary>Turns the object back to no rotation while its children stay as they are in the world.</summary>
    public static void ApplyRotation(this SceneObject target)
    {
        var children = target.Children.ToArray();
        foreach (var child in children)
            child.SetParent(null);
        target.Rotation = Quaternion.Identity;
        foreach (var child in children)
            child.SetParent(target);
    }
}
