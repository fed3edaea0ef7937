namespace FreshCoat.Engine;

/// <summary>A named group of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False while the scene is still loading; its objects are dormant until then.</summary>
    public bool IsLoaded { get; private set; }

    public ListView<SceneObject> Roots => new(RootList);

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Makes the object a root of this scene and returns it.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.MoveTo(null, this, keepWorldPose: root.Parent is not null);
        return root;
    }

    /// <summary>Adds a new empty root and returns it.</summary>
    public SceneObject Add(string name) => Add(new SceneObject(name));

    public override string ToString() => Name;

    internal void Activate()
    {
        IsLoaded = true;
        List<Component> components = [];
        foreach (var root in RootList)
            root.SpreadActivity(components);
        SceneObject.Wake(components);
    }
}
