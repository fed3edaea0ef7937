using System.Reflection;

namespace FreshCoat.Game;

public static class ComponentExt
{
    const BindingFlags OWN_MEMBERS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Takes over the properties and fields that the class itself declares, not inherited ones.
    /// Gives null, and copies nothing, unless the two are of exactly the same class.
    /// </summary>
    public static T? CopyValuesFrom<T>(this T target, Component source) where T : Component
    {
        var type = target.GetType();
        if (type != source.GetType())
            return null;

        foreach (var property in type.GetProperties(OWN_MEMBERS))
        {
            if (property is { CanRead: true, CanWrite: true } && property.GetIndexParameters().Length == 0)
                CopyIfAccepted(property, source, target);
        }
        foreach (var field in type.GetFields(OWN_MEMBERS))
            field.SetValue(target, field.GetValue(source));
        return target;
    }

    static void CopyIfAccepted(PropertyInfo property, Component source, Component target)
    {
        try
        {
            property.SetValue(target, property.GetValue(source));
        }
        catch (TargetInvocationException)
        {
            // An accessor may refuse in the component's present state. The field behind it is copied all the same.
        }
    }
}
