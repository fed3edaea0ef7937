using System.Diagnostics.CodeAnalysis;

namespace FreshCoat.Game;

/// <summary>The name by which orders and the house file know an object. Each identifier belongs to one object at most.</summary>
public sealed class ObjectIdentifier : Component
{
    static readonly Dictionary<string, SceneObject> objectsByIdentifier = new(100);

    string identifierValue = "";

    /// <summary>Setting an empty identifier, or one that another object has, removes this component.</summary>
    public string identifier
    {
        get => identifierValue;
        internal set
        {
            identifierValue = value;
            if (value.Length > 0 && (GetObject(value) ?? Owner) == Owner)
                objectsByIdentifier[value] = Owner;
            else
                Destroy();
        }
    }

    bool isRegistered => GetObject(identifierValue) == Owner;

    /// <summary>The object's identifier component, unless that is on its way out.</summary>
    public static ObjectIdentifier? Of(SceneObject target)
    {
        foreach (var component in target.Components)
        {
            if (component is ObjectIdentifier { IsDoomed: false } found)
                return found;
        }
        return null;
    }

    /// <summary>The object's identifier. One that has none is given a new random one of that kind.</summary>
    [return: NotNullIfNotNull(nameof(objectToCheck))]
    public static string? GetIdentifier(SceneObject? objectToCheck, OrderIdentifier.Kind kindIfNew)
    {
        if (objectToCheck is null)
            return null;
        if (Of(objectToCheck) is { } existing)
            return existing.identifier;

        string drawn;
        do
            drawn = OrderIdentifier.Draw(kindIfNew);
        while (GetObject(drawn) is not null);
        return objectToCheck.Add<ObjectIdentifier>().identifier = drawn;
    }

    public static void AssignIdentifierManually(SceneObject objectToCheck, string identifier)
    {
        var component = Of(objectToCheck) ?? objectToCheck.Add<ObjectIdentifier>();
        component.Unregister();
        component.identifier = identifier;
    }

    public static void RemoveIdentifier(SceneObject objectToCheck)
    {
        if (Of(objectToCheck) is not null)
            AssignIdentifierManually(objectToCheck, "");
    }

    /// <summary>Also from everything that has been placed on the object.</summary>
    public static void RemoveIdentifiers(SceneObject objectToCheck)
    {
        if (PrefabLookup.instance?.Contains(objectToCheck.Id) != true)
            return;

        foreach (var child in objectToCheck.Children)
            RemoveIdentifiers(child);
        RemoveIdentifier(objectToCheck);
    }

    /// <summary>Hands an identifier on to an object's replacement, which loses its own.</summary>
    public static void Move(SceneObject from, SceneObject to)
    {
        var moved = Of(from) is { isRegistered: true } source ? source.identifier : "";
        RemoveIdentifier(from);
        if (moved.Length > 0)
            AssignIdentifierManually(to, moved);
        else
            RemoveIdentifier(to);
    }

    public static SceneObject? GetObject(string? identifier) =>
        identifier is null ? null : objectsByIdentifier.GetValueOrDefault(identifier).IfExists();

    public static IReadOnlyDictionary<string, SceneObject> GetObjects() => objectsByIdentifier;

    protected override void OnDestroy() => Unregister();

    void Unregister()
    {
        if (isRegistered)
            objectsByIdentifier.Remove(identifierValue);
    }
}
