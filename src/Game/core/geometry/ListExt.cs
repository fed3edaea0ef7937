namespace FreshCoat.Game;

/// <summary>Operations on lists and arrays of objects or components.</summary>
public static class ListExt
{
    /// <summary>Puts the objects in the order in which they lie along the direction. Those abreast may change places.</summary>
    public static void SortByPositionInDirection(this IList<SceneObject> objects, Vector3 direction) =>
        SortAlong(objects, direction, static item => item.Position);

    public static void SortByPositionInDirection<T>(this IList<T> components, Vector3 direction) where T : Component =>
        SortAlong(components, direction, static item => item.Owner.Position);

    /// <summary>The box around the colliders on the components' own objects, not those on their children.</summary>
    public static Bounds CalculatePhysicsBounds(this IEnumerable<Component> components)
    {
        Bounds? union = null;
        foreach (var component in components)
        {
            var box = component.Owner.GetAll<Collider>().CalculateBounds();
            union = union?.Including(box) ?? box;
        }
        return union ?? default;
    }

    // A selection sort: the sequences are short, and the order that it leaves ties in is the same on every run.
    static void SortAlong<T>(IList<T> items, Vector3 direction, Func<T, Vector3> positionOf)
    {
        for (var i = 0; i < items.Count - 1; i++)
        {
            var least = i;
            for (var j = i + 1; j < items.Count; j++)
            {
                if (Vector3.Dot(positionOf(items[j]), direction) < Vector3.Dot(positionOf(items[least]), direction))
                    least = j;
            }
            (items[i], items[least]) = (items[least], items[i]);
        }
    }
}
