using Newtonsoft.Json;

namespace FreshCoat.Game;

/// <summary>
/// Refuses to write a number that is not finite into a house file, which no load would accept. Reading leaves the check to the
/// validator, which is several times quicker than a converter on every number.
/// </summary>
sealed class FiniteNumberConverter : JsonConverter
{
    static readonly DecimalJsonConverter WRITER = new();

    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(float);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        WRITER.WriteJson(writer, Finite(value is float number ? number : float.NaN, writer.Path), serializer);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException("The serialiser reads numbers by itself.");

    static float Finite(float number, string path) =>
        float.IsFinite(number) ? number : throw new JsonSerializationException($"The number at '{path}' is not finite.");
}
