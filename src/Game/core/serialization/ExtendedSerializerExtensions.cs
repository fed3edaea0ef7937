using System.Text;
using Newtonsoft.Json;

namespace FreshCoat.Game;

/// <summary>Objects to and from JSON held as UTF-16 bytes.</summary>
public static class ExtendedSerializerExtensions
{
    /// <summary>For writing only: a type name found in the input is never obeyed.</summary>
    public static readonly JsonSerializerSettings SerializerSettings = new() { TypeNameHandling = TypeNameHandling.Auto };

    public static byte[] Serialize<T>(this T source) => Encoding.Unicode.GetBytes(JsonConvert.SerializeObject(source, SerializerSettings));

    public static T? Deserialize<T>(this byte[] source) => JsonConvert.DeserializeObject<T>(Encoding.Unicode.GetString(source));

    public static T? DeepClone<T>(this T source) => source.Serialize().Deserialize<T>();
}
