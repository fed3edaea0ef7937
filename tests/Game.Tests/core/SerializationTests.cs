/*
 * Pins down how game values are written to and read from JSON. Saves go through
 * ObscuredValueConverter and house files through DecimalJsonConverter, so the same float can be
 * spelled in two ways. ReadSaved puts the save converter in front of each read, including the
 * elements of arrays and the records in an ordered dictionary. The last test needs no JSON: it
 * calls BeforeStore and AfterLoad by hand, the steps that move a dictionary into its lists and
 * back.
 */
using System.Globalization;
using Newtonsoft.Json;
using static FreshCoat.Game.PlayerProfile;

namespace FreshCoat.Game.Tests;

public class SerializationTests
{
    static T? ReadSaved<T>(string json) => JsonConvert.DeserializeObject<T>(json, new ObscuredValueConverter());

    /// <summary>
    /// A save marks a whole number with ".0" and keeps the exponent, while a house file writes 12
    /// and 10000000 plainly. Negative zero loses its sign in both.
    /// </summary>
    [Theory]
    [InlineData(12f, "12.0", "12")]
    [InlineData(-0f, "0.0", "0")]
    [InlineData(0.25f, "0.25", "0.25")]
    [InlineData(0.00001f, "1E-05", "1E-05")]
    [InlineData(1e7f, "1E+07", "10000000")]
    [InlineData(1 / 3f, "0.333333343", "0.333333343")]
    public void Floats_are_spelled_as_each_file_expects(float value, string inSave, string inHouse)
    {
        Assert.Equal(inSave, JsonConvert.SerializeObject(value, new ObscuredValueConverter()));
        Assert.Equal(inHouse, JsonConvert.SerializeObject(value, new DecimalJsonConverter()));
    }

    [Fact]
    public void Saved_values_are_read_leniently_in_any_culture()
    {
        // German writes a decimal comma, so "1.5" below would not come out as 1.5 if the reader
        // followed the current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        // Halves go to the even neighbour, 2.5 to 2 but 3.5 to 4, and null becomes zero instead of
        // failing.
        Assert.Equal(new[] { 0, 2, 4, 12, 1 }, ReadSaved<int[]>("""[null, 2.5, 3.5, "12", true]"""));
        Assert.Equal(new[] { 1.5f, 0, 3 }, ReadSaved<float[]>("""["1.5", null, 3]"""));
        Assert.Equal(new[] { true, false, true }, ReadSaved<bool[]>("""[2, null, "TRUE"]"""));
        Assert.Equal(new[] { "7", null }, ReadSaved<string?[]>("[7, null]"));
        Assert.Equal([Rebuilding.Allowed, Rebuilding.Allowed, Rebuilding.Forbidden, Rebuilding.Allowed],
            ReadSaved<Rebuilding[]>("""[1.0, "1", null, true]"""));
        // The number is above int.MaxValue, 2147483647, and must fail instead of wrapping round to
        // a negative one.
        Assert.Throws<OverflowException>(() => ReadSaved<int>("3000000000"));
        Assert.Throws<JsonSerializationException>(() => ReadSaved<int[]>("[{}]"));
    }

    [Fact]
    public void A_dictionary_of_records_keeps_its_order_and_refuses_a_repeated_key()
    {
        // The keys stand in reverse alphabetical order, so a reader or writer that sorted them
        // would be noticed.
        const string Json = """{"t2":null,"t1":null}""";

        Assert.Equal(Json, JsonConvert.SerializeObject(Read(Json), new ObscuredValueConverter()));
        Assert.Null(Read("null"));
        Assert.Throws<ArgumentException>(() => Read("""{"t1":null,"t1":null}"""));

        static object? Read(string text) => ReadSaved<OrderedDictionary<string, PlayerProfile.ToolData>>(text);
    }

    [Fact]
    public void A_stored_dictionary_is_rebuilt_only_from_lists_that_match()
    {
        var stored = new DictionaryOfStringAndInt { ["a"] = 1, ["b"] = 2 };
        stored.BeforeStore();
        stored.Clear();
        stored.AfterLoad();
        Assert.Equal([new("a", 1), new("b", 2)], stored.ToList());

        // Three keys now face two values. Pairing them by position would give "a" the value 2, but
        // it stays 1, and the key list still has its three entries after BeforeStore.
        stored.keyList.Insert(0, "orphan");
        stored.AfterLoad();
        stored.BeforeStore();
        Assert.Equal((1, 3), (stored["a"], stored.keyList.Count));
    }
}
