/*
 * Writes and reads the scalars, enumerations and string-keyed record dictionaries that CanConvert
 * claims. WriteJson chooses by the value it is given, ReadJson by the declared type, so a newly
 * supported type needs an entry in both directions. The records inside a dictionary are handed
 * back to the serialiser. Null reads as a default, while a nested object or a number that is not
 * finite, where a single value belongs, throws.
 */
using System.Collections;
using System.Globalization;
using Newtonsoft.Json;

namespace FreshCoat.Game;

/// <summary>Fixes how the values of the save file and of cloud profiles are written, and reads them back leniently.</summary>
public sealed class ObscuredValueConverter : JsonConverter
{
    /// <summary>
    /// ReadJson accepts what is listed here, but WriteJson has its own cases. A type added only
    /// here would be logged as an error and written as text.
    /// </summary>
    static readonly Type[] SCALARS = [typeof(int), typeof(long), typeof(float), typeof(bool), typeof(string)];

    // Claimed so that a saved field of one of these types is reported instead of quietly entering the format.
    static readonly Type[] UNSUPPORTED_SCALARS =
    [
        typeof(double), typeof(decimal), typeof(char), typeof(byte), typeof(sbyte), typeof(short), typeof(ushort), typeof(uint),
        typeof(ulong), typeof(Vector2), typeof(Vector3), typeof(Quaternion),
    ];

    /// <summary>
    /// These count only as the values of a dictionary. CanConvert does not claim a record that
    /// stands alone.
    /// </summary>
    static readonly Type[] RECORDS =
    [
        typeof(PlayerProfile.ToolData), typeof(PlayerProfile.AchievementData), typeof(PlayerProfile.ActiveOrderData),
        typeof(PlayerProfile.HouseData),
    ];

    // An enumeration is stored as its number, and read as leniently as a number.
    public override bool CanConvert(Type objectType) =>
        SCALARS.Contains(objectType) || objectType.IsEnum || UNSUPPORTED_SCALARS.Contains(objectType) || IsRecordDictionary(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        switch (value)
        {
            // The digits are written raw so that they stay exactly as NumberText spells them. The
            // guard sends NaN and the infinities on to the next case, which throws.
            case float number when float.IsFinite(number):
                writer.WriteRawValue(WithFraction(NumberText.RoundTrip(number)));
                break;
            case float:
                throw NotFinite(writer.Path);
            case null or int or long or float or bool or string:
                writer.WriteValue(value);
                break;
            case Enum choice:
                writer.WriteValue(Convert.ToInt64(choice, CultureInfo.InvariantCulture));
                break;
            case IDictionary records:
                WriteRecords(writer, records, serializer);
                break;
            // Unsupported scalars end here. The error is logged, but a value is still written,
            // because a property name without one would break the JSON.
            default:
                Logger.Log($"ObscuredValueConverter type {value.GetType().Name} not implemented", Logger.MessageType.Error);
                writer.WriteValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (SCALARS.Contains(objectType))
            return ReadScalar(reader, objectType);
        // The underlying type is a value type, so ReadScalar turns null into zero and cannot
        // return null here. A number without a matching member is kept: 9 in an enumeration of
        // three stays 9.
        if (objectType.IsEnum)
            return Enum.ToObject(objectType, ReadScalar(reader, Enum.GetUnderlyingType(objectType))!);
        if (IsRecordDictionary(objectType))
            return ReadRecords(reader, objectType, serializer);

        Logger.Log("Code not implemented yet!", Logger.MessageType.Error);
        return null;
    }

    /// <summary>
    /// The pattern on two type arguments must come first, since GetGenericTypeDefinition throws for
    /// a type that is not generic. A class derived from Dictionary is not matched, because the
    /// definition itself is compared.
    /// </summary>
    static bool IsRecordDictionary(Type type) =>
        type.GenericTypeArguments is [var key, var record]
        && key == typeof(string)
        && RECORDS.Contains(record)
        && type.GetGenericTypeDefinition() is var kind
        && (kind == typeof(Dictionary<,>) || kind == typeof(OrderedDictionary<,>));

    /// <summary>
    /// Keeps a float recognisable as one: "7" becomes "7.0", while "0.25" and "1E+10" stay as they
    /// are.
    /// </summary>
    static string WithFraction(string number) => number.AsSpan().ContainsAny('.', 'E') ? number : number + ".0";

    static void WriteRecords(JsonWriter writer, IDictionary records, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry entry in records)
        {
            writer.WritePropertyName((string)entry.Key);
            serializer.Serialize(writer, entry.Value);
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// Converts leniently: the text "12" or the number 12.0 gives the integer 12, and 1 gives true.
    /// Null gives 0, false or a null string. The finite check comes after the conversion because a
    /// number such as 1E+300 becomes infinite only once it is a float.
    /// </summary>
    static object? ReadScalar(JsonReader reader, Type type)
    {
        if (reader.TokenType is JsonToken.StartObject or JsonToken.StartArray)
            throw new JsonSerializationException($"Expected a single value at '{reader.Path}'.");
        if (reader.Value is null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;

        var value = Convert.ChangeType(reader.Value, type, CultureInfo.InvariantCulture);
        return value is float number && !float.IsFinite(number) ? throw NotFinite(reader.Path) : value;
    }

    // A number that is not finite is damage, read or written, and would spread through every sum it enters.
    static JsonSerializationException NotFinite(string path) => new($"The number at '{path}' is not finite.");

    /// <summary>
    /// Starts on the opening brace. Each pass moves to a property name, then to its value, and
    /// Deserialize stops on that value's last token, ready for the next Read. A repeated key makes
    /// Add throw.
    /// </summary>
    static IDictionary? ReadRecords(JsonReader reader, Type type, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"Expected an object at '{reader.Path}'.");

        var records = (IDictionary)Activator.CreateInstance(type)!;
        while (reader.Read())
        {
            if (reader.TokenType == JsonToken.EndObject)
                return records;

            var key = (string)reader.Value!;
            reader.Read();
            records.Add(key, serializer.Deserialize(reader, type.GenericTypeArguments[1]));
        }

        // Input that ends before the closing brace gives null, not the records read so far.
        return null;
    }
}
