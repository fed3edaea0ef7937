using System.Text.Json;
using System.Text.Json.Serialization;

namespace FreshCoat;

/// <summary>The file beside the program that holds addresses and the save file's keys.</summary>
public static class ConfigurationFile
{
    static readonly JsonSerializerOptions Strict = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    /// <exception cref="StartException">The file is missing or faulty. Going on with other keys would make every save look damaged.</exception>
    public static GameConfiguration Read()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "configuration.json");
        try
        {
            var configuration = JsonSerializer.Deserialize<GameConfiguration>(File.ReadAllText(path), Strict);
            return configuration is { archivePassword.Length: > 0, digestKey.Length: > 0 }
                ? configuration
                : throw new StartException($"{path} must give an archivePassword and a digestKey.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new StartException($"{path} cannot be read: {failure.Message}");
        }
    }
}
