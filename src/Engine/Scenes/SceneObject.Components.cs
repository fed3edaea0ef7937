using System.Diagnostics.CodeAnalysis;

namespace FreshCoat.Engine;

// Searches take a component type or an interface. They include this object and go depth first in child order.
// Unless asked, they pass over objects that are switched off, though never over the one that the search starts from.
public sealed partial class SceneObject
{
    readonly List<Component> components = [];

    public ListView<Component> Components => new(components);

    /// <summary>Adds a component and returns it. On a live object its creation callback has run by then.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null)
            throw new InvalidOperationException($"Cannot add {component} to {this} as well.");

        component.Owner = this;
        components.Add(component);
        component.Reconcile();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    public bool Has<T>() where T : class => Get<T>() is not null;

    /// <summary>A component that this object is known to have.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class => GetAll(new List<T>());

    /// <summary>Refills and returns the given list.</summary>
    public List<T> GetAll<T>(List<T> results) where T : class
    {
        results.Clear();
        CollectOwn(results);
        return results;
    }

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in children)
        {
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class => GetAllInChildren(new List<T>(), includeInactive);

    /// <summary>Refills and returns the given list.</summary>
    public List<T> GetAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        Collect(results, includeInactive);
        return results;
    }

    public T? GetInParents<T>(bool includeInactive = false) where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if ((includeInactive || node.Active || node == this) && node.Get<T>() is { } found)
                return found;
        }
        return null;
    }

    internal void Collect<T>(List<T> results, bool includeInactive) where T : class
    {
        CollectOwn(results);
        foreach (var child in children)
        {
            if (includeInactive || child.Active)
                child.Collect(results, includeInactive);
        }
    }

    internal void Detach(Component component) => components.Remove(component);

    void CollectOwn<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                results.Add(match);
        }
    }
}
