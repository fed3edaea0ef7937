using System.Globalization;
using Newtonsoft.Json;

namespace FreshCoat.Game;

/// <summary>
/// Refuses a number that is not finite in a house file, both ways: one read would spread through the house, and one written
/// would make a file that no load accepts.
/// </summary>
sealed class FiniteNumberConverter : JsonConverter
{
    static readonly DecimalJsonConverter WRITER = new();

    public override bool CanConvert(Type objectType) => objectType == typeof(float);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        WRITER.WriteJson(writer, Finite(value is float number ? number : float.NaN, writer.Path), serializer);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader.TokenType is JsonToken.Float or JsonToken.Integer or JsonToken.String
            ? Finite(Convert.ToSingle(reader.Value, CultureInfo.InvariantCulture), reader.Path)
            : throw new JsonSerializationException($"Expected a number at '{reader.Path}'.");

    static float Finite(float number, string path) =>
        float.IsFinite(number) ? number : throw new JsonSerializationException($"The number at '{path}' is not finite.");
}
