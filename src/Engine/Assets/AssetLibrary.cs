using System.Reflection;

namespace FreshCoat.Engine;

/// <summary>
/// A class that adds recipes to bundles and scenes. It is found by <see cref="AssetLibrary.Discover"/>, so new content touches
/// no shared list. Publishing happens at every start: name things here, and leave the work to the recipes.
/// </summary>
public interface IContentSource
{
    void Publish();
}

/// <summary>The installed bundles.</summary>
public static class AssetLibrary
{
    static readonly OrderedDictionary<string, AssetBundle> bundles = [];

    public static IEnumerable<AssetBundle> Bundles => bundles.Values;

    /// <summary>The bundle of that name, or null if it is not installed.</summary>
    public static AssetBundle? Find(string name) => bundles.GetValueOrDefault(name);

    /// <summary>The bundle of that name, installed empty if need be: for those who publish into it.</summary>
    public static AssetBundle Install(string name) => Find(name) ?? (bundles[name] = new AssetBundle(name));

    public static void Uninstall(string name) => bundles.Remove(name);

    /// <summary>Has every content source in the assembly publish.</summary>
    public static void Discover(Assembly assembly)
    {
        foreach (var source in Discovery.InstancesOf<IContentSource>(assembly))
            source.Publish();
    }
}

/// <summary>Finds the classes that take part in something by implementing it.</summary>
public static class Discovery
{
    /// <summary>One new instance of each concrete type in the assembly that is a <typeparamref name="T"/>, in order of name.</summary>
    public static List<T> InstancesOf<T>(Assembly assembly) =>
    [
        .. assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (T)Activator.CreateInstance(type, nonPublic: true)!),
    ];
}
