using Newtonsoft.Json.Linq;

namespace FreshCoat.Dev;

/// <summary>
/// A house file with its tables resolved: each block, door and object names its template and covering rather than a position in
/// the file's tables, and an object holds the objects that stand on it. Two files of the same house then read the same, in
/// whatever order the saver met their parts. What changes by itself as time passes is left out.
/// </summary>
static class ResolvedHouse
{
    const string TEMPLATES = "l", COVERINGS = "m", ROOMS = "r", DOORS = "d", OUTDOORS = "o";
    const string BLOCKS = "b", OBJECTS = "p", TEMPLATE = "i", COVERING = "m", CHILDREN = "c", COVERING_NAME = "p";

    // An object's custom values are left out of the text when they are 1.
    static readonly string[] CUSTOM_VALUES = ["b", "e", "f", "g"];

    // A plant's water, its first custom value, drains with the clock between any two looks at the house.
    const string PLANTS = "plant_";

    public static string Of(string json)
    {
        var house = JObject.Parse(json);
        List<string?> templates = [.. house[TEMPLATES]?.Values<string>() ?? []];
        var coverings = house[COVERINGS]?.Select(covering => covering[COVERING_NAME]?.Value<string>()).ToList() ?? [];
        house.Remove(TEMPLATES);
        house.Remove(COVERINGS);

        List<JToken> areas = [.. house[ROOMS] ?? new JArray()];
        if (house[OUTDOORS] is JObject outdoors)
            areas.Add(outdoors);
        foreach (var area in areas)
        {
            foreach (var block in area[BLOCKS] ?? new JArray())
                ResolveBlock(block, templates, coverings);
            ResolveObjects(area, templates);
        }
        foreach (var door in house[DOORS] ?? new JArray())
        {
            Name(door, templates);
            ResolveObjects(door, templates);
        }
        return house.ToString(Newtonsoft.Json.Formatting.None);
    }

    static void ResolveBlock(JToken block, List<string?> templates, List<string?> coverings)
    {
        Name(block, templates);
        if (block[COVERING] is JValue { Type: JTokenType.Integer } covering && (int)covering is var index && index >= 0 && index < coverings.Count)
            block[COVERING] = coverings[index];
        foreach (var child in block[BLOCKS] ?? new JArray())
            ResolveBlock(child, templates, coverings);
    }

    // Children are named by their positions in the same list, so the list is rebuilt as trees of its first objects.
    static void ResolveObjects(JToken owner, List<string?> templates)
    {
        if (owner[OBJECTS] is not JArray objects)
            return;

        var items = objects.ToList();
        foreach (var item in items)
        {
            Name(item, templates);
            foreach (var value in CUSTOM_VALUES)
                item[value] ??= 1.0;
            if (item[TEMPLATE]?.Type == JTokenType.String && ((string)item[TEMPLATE]!).StartsWith(PLANTS, StringComparison.Ordinal))
                item[CUSTOM_VALUES[0]] = null;
        }
        var children = items.Select(item => item[CHILDREN] is JArray positions
            ? [.. positions.Values<int>().Where(index => index >= 0 && index < items.Count)]
            : new List<int>()).ToList();
        var stacked = children.SelectMany(positions => positions).ToHashSet();

        JToken Tree(int index, int depth)
        {
            var tree = items[index].DeepClone();
            if (tree[CHILDREN] is not null)
                tree[CHILDREN] = depth > items.Count ? new JArray() : new JArray(children[index].Select(child => Tree(child, depth + 1)));
            return tree;
        }

        owner[OBJECTS] = new JArray(Enumerable.Range(0, items.Count).Where(index => !stacked.Contains(index)).Select(index => Tree(index, 0)));
    }

    static void Name(JToken part, List<string?> templates)
    {
        if (part[TEMPLATE] is JValue { Type: JTokenType.Integer } reference && (int)reference is var index && index >= 0 && index < templates.Count)
            part[TEMPLATE] = templates[index];
    }
}
