namespace FreshCoat.Engine;

/// <summary>
/// A named node with a pose, children and components. A new one lies in no scene and is dormant: build it up in peace, then
/// keep it as a template or bring it to life with <see cref="Scene.Add"/> or by giving it a parent that is in a scene.
/// </summary>
public sealed partial class SceneObject(string name) : Entity
{
    public const string Untagged = "Untagged";

    public string Name { get; set; } = name;

    public string Tag { get; set; } = Untagged;

    /// <summary>One of 32 layers, which physics queries and cameras select by mask.</summary>
    public int Layer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)value, 31u);
            if (field == value)
                return;

            field = value;
            foreach (var component in components)
                component.OnLayerChanged();
        }
    }

    /// <summary>None for a template.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>This object's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.AnnounceChildrenChanged();
            RefreshActivity();
        }
    } = true;

    /// <summary>In a loaded scene, with this object and all above it switched on.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>An empty object that is live at once, under the parent or else in the active scene.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null) => new SceneObject(name).Enter(parent);

    /// <summary>
    /// A live copy of this template or object with the same local pose, under the parent or else in the active scene.
    /// Its creation callbacks have run when this returns. <see cref="CopiedAttribute"/> says what a copy takes along.
    /// </summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Copy().Enter(parent);

    /// <summary>A live copy that already has the given world pose when its creation callbacks run.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = Copy();
        copy.LocalPosition = parent?.PointToLocal(position) ?? position;
        copy.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        return copy.Enter(parent);
    }

    /// <summary>A dormant copy, in no scene.</summary>
    public SceneObject Copy() => Copier.Copy(this);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Works out who is active now, and only then runs the callbacks, so that each sees the whole tree as it will be.</summary>
    internal void RefreshActivity()
    {
        if (IsActiveInScene == ShouldBeActive)
            return;

        using var affected = Scratch<Component>.Borrow();
        SpreadActivity(affected.List);
        Wake(affected.List);
    }

    internal void SpreadActivity(List<Component> affected)
    {
        if (IsActiveInScene == ShouldBeActive)
            return;

        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }

    internal static void Wake(List<Component> affected)
    {
        foreach (var component in affected)
        {
            if (component.Traits.IsBuiltIn)
                component.Reconcile();
        }

        for (int? order = int.MinValue; order is { } current;)
        {
            order = null;
            foreach (var component in affected)
            {
                if (component.Order == current)
                    component.Reconcile();
                else if (component.Order > current && !(component.Order >= order))
                    order = component.Order;
            }
        }
    }

    bool ShouldBeActive => Active && !IsDestroyed && (Parent?.IsActiveInScene ?? Scene is { IsLoaded: true });

    SceneObject Enter(SceneObject? parent) => parent is null ? Stage.ActiveScene.Add(this) : parent.AddChild(this);

    private protected override void Dismantle()
    {
        using var leaving = Scratch<Component>.Borrow();
        GetAllInChildren(leaving.List, includeInactive: true);
        foreach (var component in leaving.List)
            component.Retire();

        LeaveSiblings();
        Parent = null;
        MarkDestroyed();
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        IsActiveInScene = false;
        Scene = null;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].Retire();
            components[i].MarkDestroyed();
        }
        for (var i = 0; i < children.Count; i++)
            children[i].MarkDestroyed();

        // Stale references to a dead object are routine. They must not keep a whole house in memory.
        children.Clear();
        components.Clear();
        Parent = null;
    }
}
