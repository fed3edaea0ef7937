using Newtonsoft.Json.Linq;

namespace FreshCoat.Dev;

/// <summary>
/// Compares two JSON texts as data: members in any order, numbers to some decimals, and a list of records as a set of them, since
/// what a house keeps in a list has no order that matters. Lists of plain values keep their order.
/// </summary>
static class JsonSame
{
    const int MOST_DECIMALS = 6;

    /// <summary>Where the second text first differs from the first, or null if they hold the same.</summary>
    /// <param name="ignored">Paths such as "$.t" or "$.p[*].q" whose values may differ, as the time of writing does.</param>
    public static string? FirstDifference(string expected, string actual, int decimals = MOST_DECIMALS, params string[] ignored)
    {
        var (left, right) = (Canonical(JToken.Parse(expected), decimals), Canonical(JToken.Parse(actual), decimals));
        foreach (var token in ignored.SelectMany(path => left.SelectTokens(path).Concat(right.SelectTokens(path))).ToList())
            token.Replace(JValue.CreateNull());
        return Difference(left, right, "$");
    }

    static JToken Canonical(JToken token, int decimals) => token switch
    {
        JObject record => new JObject(record.Properties().Select(member => new JProperty(member.Name, Canonical(member.Value, decimals)))),
        JArray list when list.All(item => item is JObject) =>
            new JArray(list.Select(item => Canonical(item, decimals)).OrderBy(Text, StringComparer.Ordinal)),
        JArray list => new JArray(list.Select(item => Canonical(item, decimals))),
        JValue { Type: JTokenType.Float or JTokenType.Integer } number => new JValue(Math.Round(number.Value<double>(), decimals) + 0.0),
        _ => token.DeepClone(),
    };

    static string Text(JToken token) => Sorted(token).ToString(Newtonsoft.Json.Formatting.None);

    static JToken Sorted(JToken token) => token switch
    {
        JObject record => new JObject(record.Properties().OrderBy(member => member.Name, StringComparer.Ordinal)
            .Select(member => new JProperty(member.Name, Sorted(member.Value)))),
        JArray list => new JArray(list.Select(Sorted)),
        _ => token,
    };

    static string? Difference(JToken expected, JToken actual, string path)
    {
        switch (expected, actual)
        {
            case (JObject left, JObject right):
                foreach (var name in left.Properties().Select(member => member.Name).Union(right.Properties().Select(member => member.Name)))
                {
                    if (left[name] is not { } was)
                        return $"{path}.{name} is new: {Shorten(right[name]!)}";
                    if (right[name] is not { } now)
                        return $"{path}.{name} is missing, was {Shorten(was)}";
                    if (Difference(was, now, $"{path}.{name}") is { } inner)
                        return inner;
                }
                return null;
            case (JArray left, JArray right):
                if (left.Count != right.Count)
                    return $"{path} has {right.Count} items, not {left.Count}";
                for (var i = 0; i < left.Count; i++)
                {
                    if (Difference(left[i], right[i], $"{path}[{i}]") is { } inner)
                        return inner;
                }
                return null;
            default:
                return JToken.DeepEquals(expected, actual) ? null : $"{path} is {Shorten(actual)}, not {Shorten(expected)}";
        }
    }

    static string Shorten(JToken token)
    {
        const int MOST_LETTERS = 160;
        var text = token.ToString(Newtonsoft.Json.Formatting.None);
        return text.Length <= MOST_LETTERS ? text : text[..MOST_LETTERS] + "...";
    }
}
