using System.Runtime.InteropServices;

namespace FreshCoat.Engine;

public sealed partial class SceneObject
{
    readonly List<SceneObject> children = [];

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The live list: take a copy before reparenting children in a loop.</summary>
    public ListView<SceneObject> Children => new(children);

    /// <summary>The place among the parent's children, or among the scene's roots.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.AnnounceChildrenChanged();
        }
    }

    List<SceneObject>? Siblings => Parent?.children ?? Scene?.RootList;

    /// <summary>Appends a child, which keeps its local pose, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Appends a new empty child and returns it.</summary>
    public SceneObject AddChild(string name) => AddChild(new SceneObject(name));

    /// <summary>Becomes the last child of the parent, or with none, a root of the scene that it is in.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent != Parent)
            MoveTo(parent, parent is null ? Scene : parent.Scene, keepWorldPose);
    }

    /// <summary>Whether this is the other object or lies anywhere below it.</summary>
    public bool IsWithin(SceneObject other) => this == other || (Parent?.IsWithin(other) ?? false);

    /// <summary>The descendant at a path such as "Panel/Title", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This object and everything below it, active or not, depth first. Allocates, so not for every frame.</summary>
    public List<SceneObject> SelfAndDescendants()
    {
        List<SceneObject> found = [];
        Visit(this);
        return found;

        void Visit(SceneObject node)
        {
            found.Add(node);
            node.children.ForEach(Visit);
        }
    }

    internal void MoveTo(SceneObject? parent, Scene? scene, bool keepWorldPose)
    {
        if (IsDestroyed || parent is { IsDestroyed: true })
            throw new InvalidOperationException($"Cannot put {this} under {parent}: one of them has been destroyed.");
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"Cannot put {this} under its own descendant {parent}.");

        if (keepWorldPose)
            ExpressPoseUnder(parent);
        LeaveSiblings();
        Parent = parent;
        Scene = scene;
        Siblings?.Add(this);
        MarkMoved();
        SpreadAncestry();
        parent?.AnnounceChildrenChanged();
        RefreshActivity();
    }

    void LeaveSiblings()
    {
        Siblings?.Remove(this);
        Parent?.AnnounceChildrenChanged();
    }

    void SpreadAncestry()
    {
        foreach (var component in CollectionsMarshal.AsSpan(components))
            component.OnAncestryChanged();
        foreach (var child in children)
        {
            child.Scene = Scene;
            child.SpreadAncestry();
        }
    }

    void AnnounceChildrenChanged()
    {
        foreach (var component in CollectionsMarshal.AsSpan(components))
            component.OnChildrenChanged();
    }
}
