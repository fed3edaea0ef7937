using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace FreshCoat.Engine;

/// <summary>
/// A copied component takes along its authored state: public fields, and properties that anyone can set or initialise.
/// Everything else, and every delegate, starts afresh. Put this on a private field to have it copied too, or on a plain
/// class to have each copy get its own instance instead of sharing one. Arrays, lists and dictionaries are never shared.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Keeps a public field, or with <c>[field: NotCopied]</c> a settable property, out of a copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Copies a tree of objects, pointing every reference into the tree at the matching part of the copy.</summary>
sealed class Copier
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, FieldInfo[]> fieldsByType = [];
    static readonly Dictionary<Type, bool> plainStructs = [];

    readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Twin)> components = [];

    public static SceneObject Copy(SceneObject source)
    {
        var copier = new Copier();
        var root = copier.CopyTree(source);
        foreach (var (original, twin) in copier.components)
            copier.CopyFields(original, twin);
        return root;
    }

    SceneObject CopyTree(SceneObject source)
    {
        var copy = new SceneObject(source.Name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            Active = source.Active,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        twins[source] = copy;

        foreach (var component in source.Components)
        {
            var twin = copy.Add((Component)Blank(component));
            twins[component] = twin;
            components.Add((component, twin));
        }
        foreach (var child in source.Children)
            copy.AddChild(CopyTree(child));
        return copy;
    }

    object CopyFields(object source, object twin)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(twin, CopyValue(field.GetValue(source)));
        return twin;
    }

    object? CopyValue(object? value) => value switch
    {
        null or string => value,
        ValueType => IsPlain(value.GetType()) ? value : CopyFields(value, RuntimeHelpers.GetObjectValue(value)),
        _ when twins.TryGetValue(value, out var twin) => twin,
        Entity => value,
        Array array => CopyArray(array),
        IDictionary { IsReadOnly: false } dictionary => CopyDictionary(dictionary),
        IList { IsReadOnly: false } list => CopyList(list),
        _ when value.GetType().IsDefined(typeof(CopiedAttribute)) => CopyFields(value, twins[value] = Blank(value)),
        _ => value,
    };

    Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        if (copy.Rank == 1 && !IsPlain(source.GetType().GetElementType()!))
        {
            for (var i = 0; i < copy.Length; i++)
                copy.SetValue(CopyValue(source.GetValue(i)), i);
        }
        return copy;
    }

    IList CopyList(IList source)
    {
        var copy = (IList)Blank(source);
        foreach (var item in source)
            copy.Add(CopyValue(item));
        return copy;
    }

    IDictionary CopyDictionary(IDictionary source)
    {
        var copy = (IDictionary)Blank(source);
        foreach (DictionaryEntry entry in source)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }

    static object Blank(object like) => Activator.CreateInstance(like.GetType(), nonPublic: true)!;

    /// <summary>Whether a value of the type holds no reference that could need remapping.</summary>
    static bool IsPlain(Type type)
    {
        if (!plainStructs.TryGetValue(type, out var plain))
            plainStructs[type] = plain = type.IsPrimitive || type.IsValueType && type.GetFields(Declared).All(field => IsPlain(field.FieldType));
        return plain;
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        if (!fieldsByType.TryGetValue(type, out var fields))
        {
            fieldsByType[type] = fields = type.IsValueType
                ? type.GetFields(Declared)
                : [.. type.BaseType is { } parent ? FieldsOf(parent) : [], .. type.GetFields(Declared).Where(IsAuthored)];
        }
        return fields;
    }

    static bool IsAuthored(FieldInfo field)
    {
        if (field.IsDefined(typeof(NotCopiedAttribute)) || field.FieldType.IsAssignableTo(typeof(Delegate)))
            return false;
        if (field.IsPublic || field.IsDefined(typeof(CopiedAttribute)))
            return true;

        // The compiler names a property's backing field "<Name>k__BackingField".
        return field.Name.Split('<', '>') is ["", var property, _]
            && field.DeclaringType!.GetProperty(property, Declared) is { SetMethod.IsPublic: true };
    }
}
