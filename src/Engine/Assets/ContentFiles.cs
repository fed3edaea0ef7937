using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace FreshCoat.Engine;

/// <summary>The authored files in the "content" folder beside the program.</summary>
public static class ContentFiles
{
    static IDeserializer Yaml => field ??= new DeserializerBuilder()
        .WithNamingConvention(CamelCaseNamingConvention.Instance)
        .WithDuplicateKeyChecking()
        .Build();

    public static string PathOf(string relative) => Path.Combine(AppContext.BaseDirectory, "content", relative);

    /// <summary>The full paths of the matching files in and below a folder, in a fixed order; none if there is no such folder.</summary>
    public static string[] List(string folder, string pattern) => Directory.Exists(PathOf(folder))
        ? [.. Directory.EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>Reads a YAML file with camelCase keys, by its full path or its path within the folder.</summary>
    public static T ReadYaml<T>(string path)
    {
        using var reader = File.OpenText(PathOf(path));
        try
        {
            return Yaml.Deserialize<T>(reader);
        }
        catch (YamlDotNet.Core.YamlException exception)
        {
            throw new InvalidDataException($"{path}, line {exception.Start.Line}: {exception.Message}", exception);
        }
    }
}
