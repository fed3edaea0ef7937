namespace FreshCoat.Game;

/// <summary>
/// Remembers which template each house object was made from, because that is what the house file stores. An object made or
/// destroyed any other way is left out of the file, with everything under it.
/// </summary>
public sealed class PrefabLookup : Component
{
    // Ordered, so that the template table of a house saved after a removal still follows the order in which objects were made.
    readonly OrderedDictionary<int, string> objectPrefabs = new(500);

    public static PrefabLookup? instance { get => field.IfExists(); private set; }

    /// <summary>One for each object, so with repeats.</summary>
    public IEnumerable<string> prefabNames => objectPrefabs.Values;

    /// <summary>Copies a template, or a house object, which passes on the name of its own template.</summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent) =>
        Record(template.Instantiate(parent), TemplateNameOf(template));

    public static SceneObject Instantiate(SceneObject template) => Record(template.Instantiate(), template.Name);

    public static SceneObject Instantiate(SceneObject template, Scene scene) => Record(scene.Add(template.Copy()), template.Name);

    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation) =>
        Record(template.Instantiate(position, rotation), template.Name);

    /// <summary>Copies an object so that everything standing on it keeps its own entry too.</summary>
    public static SceneObject InstantiateWithChildren(SceneObject template, SceneObject? parent)
    {
        // Paired up while the copy is dormant, before a creation callback can add to it.
        var copy = template.Copy();
        foreach (var (source, twin) in template.SelfAndDescendants().Zip(copy.SelfAndDescendants()))
            Record(twin, TemplateNameOf(source));
        return parent is null ? Stage.ActiveScene.Add(copy) : parent.AddChild(copy);
    }

    public static void Destroy(SceneObject objectInstance)
    {
        Remove(objectInstance);
        objectInstance.Destroy();
    }

    /// <summary>Forgets an object and everything under it.</summary>
    public static void Remove(SceneObject objectInstance)
    {
        instance?.objectPrefabs.Remove(objectInstance.Id);
        RemoveChildrenFromPrefabLookup(objectInstance);
    }

    public static void RemoveChildrenFromPrefabLookup(SceneObject parentTransform)
    {
        foreach (var child in parentTransform.Children)
            Remove(child);
    }

    /// <summary>Records a name for an object that has none yet.</summary>
    public static void AddPrefab(int instanceId, string name) => instance?.objectPrefabs.TryAdd(instanceId, name);

    public string? GetPrefabName(int instanceId) => objectPrefabs.GetValueOrDefault(instanceId);

    public bool Contains(int instanceId) => objectPrefabs.ContainsKey(instanceId);

    /// <summary>The name recorded for the object, or else for the nearest ancestor that has one.</summary>
    public string? FindPrefabName(SceneObject? objectInstance) =>
        objectInstance is null ? null : GetPrefabName(objectInstance.Id) ?? FindPrefabName(objectInstance.Parent);

    public void Clear() => objectPrefabs.Clear();

    protected override void OnCreate() => instance ??= this;

    static string? TemplateNameOf(SceneObject source) => source.Scene is null ? source.Name : instance?.GetPrefabName(source.Id);

    static SceneObject Record(SceneObject copy, string? name)
    {
        if (!string.IsNullOrEmpty(name))
            AddPrefab(copy.Id, name);
        return copy;
    }
}
