/*
 * Writes decimal, float and double values to JSON as invariant text, and leaves reading to the
 * serialiser by declaring that it cannot read. A whole float or double goes out as an integer, so
 * 2.0 becomes 2, while 2.5 gets its digits from NumberText.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace FreshCoat.Game;

/// <summary>Writes whole numbers without a fraction, which the house file relies on to recognise its default values.</summary>
public sealed class DecimalJsonConverter : JsonConverter
{
    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(decimal) || objectType == typeof(float) || objectType == typeof(double);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => writer.WriteRawValue(value switch
    {
        float number when IsWhole(number) => Whole(number),
        double number when IsWhole(number) => Whole(number),
        float number => NumberText.RoundTrip(number),
        double number => NumberText.RoundTrip(number),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    });

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException("The serialiser reads numbers by itself.");

    /// <summary>
    /// NaN and the infinities fail the integer test. The bound keeps the cast in Whole from
    /// overflowing: as a double, long.MaxValue rounds up to 2^63, hence the strict comparison.
    /// </summary>
    static bool IsWhole(double number) => double.IsInteger(number) && Math.Abs(number) < long.MaxValue;

    static string Whole(double number) => ((long)number).ToString(CultureInfo.InvariantCulture);
}
