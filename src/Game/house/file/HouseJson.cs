using System.Globalization;
using Newtonsoft.Json;

namespace FreshCoat.Game;

/// <summary>The text of a house file.</summary>
public static class HouseJson
{
    /// <summary>Drops default values, which reading restores. The order matters, and the result is fixed to the byte.</summary>
    static readonly (string text, string replacement)[] STRIPPING =
    [
        (""","r":{"x":0,"y":0,"z":0}""", ""),
        (""","s":{"x":1,"y":1,"z":1}""", ""),
        (""","b":1,""", ","),
        (""","e":1,""", ","),
        (""","f":1,""", ","),
        (""","g":1,""", ","),
        (""","j":"",""", ","),
        (""","b":null},""", "},"),
        (""","c":null,""", ","),
        ("""{"i":null,""", "{"),
    ];

    static readonly JsonSerializerSettings WRITING = new() { Converters = { new FiniteNumberConverter(), new DecimalJsonConverter() } };

    // A null leaves a field at its default, and a room that the player named after a date keeps its name.
    static readonly JsonSerializerSettings READING = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        Culture = CultureInfo.InvariantCulture,
    };

    public static string Write(HouseData house) => STRIPPING.Aggregate(
        JsonConvert.SerializeObject(house, WRITING), (text, rule) => text.Replace(rule.text, rule.replacement, StringComparison.Ordinal));

    public static HouseData Read(string text) =>
        JsonConvert.DeserializeObject<HouseData>(text, READING) ?? throw new InvalidDataException("The house file holds no house.");
}
