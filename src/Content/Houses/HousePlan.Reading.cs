/*
 * Parses the text of a house plan into a HousePlan, one line at a time. Read splits the text,
 * sends each statement to a helper by its first word and adds the result to the plan, which the
 * "house" line creates and the other statements need. Two things carry over between lines: the
 * rows of the map being read and the number of the current storey, which openings, stairs and
 * objects take as their own. Order therefore matters in a plan: "storey" comes before its map rows
 * and before whatever stands on it. Helpers signal bad input with exceptions, and Read adds the
 * line number to them.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace FreshCoat.Content;

// The text form of a plan. One statement to a line, '#' starts a comment, and a line that begins with '|' is a row of the
// current storey's map, the top row first:
//
//   house h000
//   start 2.5 1.5 90
//   room L "Living room" floor panels_oak_chevron walls paint_linen
//   storey
//   |LLLKK
//   |LLLKK
//   arch 3 0 z
//   door 3 2 x door_interior_01_a back
//   frame 1 2 x
//   window 0 1 z window_double_02_a blinds roller curtains linen drawn
//   stairs stairs_01_a 4.5 1 0
//   put sofa_harbour 1.5 1.6 180 id s1
//   put plant_fern 2.5 0.5 0 water 0
//   backyard backyard_01
//   roof roof_01 gutter_01
//   facade tiles_38_b
//   garden bench_garden 3 -2 180
public sealed partial record HousePlan
{
    /// <summary>
    /// Stops at the first bad line. Only the form is checked here; whether cell letters, coverings
    /// and products exist is left to HouseWorkshop.CheckPlan.
    /// </summary>
    public static HousePlan Read(string text)
    {
        HousePlan? plan = null;
        // Not null only while a map is open, from its "storey" line to the next line that is not a
        // row.
        List<string>? rows = null;
        int? storey = null;
        foreach (var (number, line) in text.Split('\n').Select((line, index) => (index + 1, line.TrimEnd('\r'))))
        {
            try
            {
                // Tested on the raw line, before comments are cut and words split, because spaces
                // and '#' within a row are cells. The bar must be the very first character.
                if (line.StartsWith('|'))
                {
                    (rows ?? throw new FormatException("A map row must follow \"storey\".")).Add(line[1..]);
                    continue;
                }

                // Anything but a row ends the map, even a blank or comment line, so the rows of a
                // map must follow "storey" without a gap.
                Close(ref rows, plan);
                if (Words(line) is not [var keyword, .. var rest])
                    continue;
                if (keyword == "house")
                {
                    plan = new HousePlan(Single(rest, "house NAME"));
                    continue;
                }

                var house = plan ?? throw new FormatException("The plan must begin with \"house NAME\".");
                switch (keyword)
                {
                    case "start":
                        // X and Z are the first two words; the height is fixed and the yaw is 0
                        // when left out.
                        house.Start = (new(Number(rest, 0), PlayerHeight, Number(rest, 1)), rest.Length > 2 ? Number(rest, 2) : 0);
                        break;
                    case "room":
                        house.Rooms.Add(ReadRoom(rest));
                        break;
                    // The first storey is 0 and each later one is one higher. Close adds one map
                    // for each, even an empty one, so the number is also the index into Storeys.
                    case "storey":
                        (rows, storey) = ([], storey is { } below ? below + 1 : 0);
                        break;
                    case "arch" or "door" or "window" or "frame":
                        house.Openings.Add(ReadOpening(keyword, rest, Current(storey)));
                        break;
                    case "stairs":
                        house.Stairs.Add(ReadStairs(rest, Current(storey)));
                        break;
                    case "put":
                        house.Objects.Add(ReadPlacement(keyword, rest, Current(storey)));
                        break;
                    case "backyard":
                        house.Backyard = Single(rest, "backyard NAME");
                        break;
                    case "roof":
                        // Two words are roof and gutter. Any other count goes to Single, which
                        // accepts one word, leaving the gutter empty, and throws for none or for
                        // three.
                        house.Roof = rest is [var roof, var gutter] ? (roof, gutter) : (Single(rest, "roof PRODUCT [GUTTER]"), "");
                        break;
                    case "facade":
                        house.Facade = Single(rest, "facade COVERING");
                        break;
                    case "garden":
                        // The garden is at ground level, so these lines work before any "storey"
                        // line.
                        house.Garden.Add(ReadPlacement(keyword, rest, storey: 0));
                        break;
                    case "order":
                        ReadOrder(house, rest);
                        break;
                    case "sale":
                        ReadSale(house, rest);
                        break;
                    case "task":
                        (house.Order ?? throw new FormatException("A task belongs to an order: write \"order\" first.")).Tasks.Add(ReadTask(rest));
                        break;
                    default:
                        throw new FormatException($"\"{keyword}\" is not a statement of a plan.");
                }
            }
            catch (Exception failure) when (failure is FormatException or IndexOutOfRangeException)
            {
                // An IndexOutOfRangeException comes from a missing word: "start 2.5" makes Number
                // ask for a second word that is not there. The first exception is kept as the
                // inner one.
                throw new FormatException($"Line {number}: {failure.Message}", failure);
            }
        }

        // A text that ends in a map row has no later line to close that map.
        Close(ref rows, plan);
        return plan ?? throw new FormatException("The plan is empty.");
    }

    static int Current(int? storey) => storey ?? throw new FormatException("Openings and objects belong to a storey.");

    /// <summary>Turns the rows read so far into the storey's map.</summary>
    static void Close(ref List<string>? rows, HousePlan? plan)
    {
        if (rows is null || plan is null)
            return;

        // A storey without rows gets width 0 and so an empty map, where Max alone would throw on
        // an empty list.
        var width = rows.Select(row => row.Length).DefaultIfEmpty().Max();
        var map = new char[width, rows.Count];
        for (var z = 0; z < rows.Count; z++)
        {
            // The text has the top row first, but z grows upwards, so the order is reversed: of
            // three rows, z 0 takes rows[2] and z 2 takes rows[0].
            var row = rows[rows.Count - 1 - z];
            for (var x = 0; x < width; x++)
                map[x, z] = x < row.Length && row[x] != ' ' ? row[x] : NoFloor;
        }

        plan.Storeys.Add(map);
        // Without this the next statement would add the same map again.
        rows = null;
    }

    static RoomStyle ReadRoom(string[] words)
    {
        // The first word must be exactly one character, and the settings must come in pairs.
        // Settings left out keep the defaults of RoomStyle.
        if (words is not [[var letter], var name, .. var settings] || letter == NoFloor || settings.Length % 2 != 0)
            throw new FormatException("Write a room as: room LETTER NAME [floor COVERING] [walls COVERING] [ceiling COVERING].");

        var style = new RoomStyle(letter, name);
        foreach (var pair in settings.Chunk(2))
        {
            _ = pair[0] switch
            {
                "floor" => style.Floor = pair[1],
                "walls" => style.Walls = pair[1],
                "ceiling" => style.Ceiling = pair[1],
                _ => throw new FormatException($"A room has no \"{pair[0]}\"."),
            };
        }
        return style;
    }

    static Opening ReadOpening(string keyword, string[] words, int storey)
    {
        var form = keyword switch
        {
            "door" => "door X Z x|z [PRODUCT] [back]",
            "window" => "window X Z x|z [PRODUCT] [blinds STYLE [down]] [curtains STYLE [drawn]] [dirty]",
            _ => $"{keyword} X Z x|z{(keyword == "frame" ? " [PRODUCT]" : "")}",
        };
        if (words.Length < 3 || words[2] is not ("x" or "z"))
            throw new FormatException($"Write it as: {form}, with the axis that the metre of wall runs along.");

        var kind = keyword switch { "arch" => OpeningKind.Arch, "door" => OpeningKind.Door, "frame" => OpeningKind.Frame, _ => OpeningKind.Window };
        var rest = words[3..];
        // The product may be left out, so the word after the axis counts as one only if it is no
        // option word: "door 3 2 x back" has no product and swings back. For an arch such a word
        // stays in rest and is refused by the loop.
        var product = rest is [var first, ..] && first is not ("back" or "blinds" or "curtains" or "dirty") && kind != OpeningKind.Arch ? first : "";
        if (product.Length > 0)
            rest = rest[1..];

        // Only a window gets a Dressing, even with no options written; the window cases below rely
        // on it being there.
        var (back, dressing) = (false, kind == OpeningKind.Window ? new Dressing() : null);
        for (var next = 0; next < rest.Length; next++)
        {
            // Word and kind are matched together, so "back" on a window, or "blinds" with no style
            // after it, ends in the default case.
            switch (rest[next], kind)
            {
                case ("back", OpeningKind.Door):
                    back = true;
                    break;
                case ("blinds", OpeningKind.Window) when next + 1 < rest.Length:
                    var (blinds, down) = Style(rest, ref next, "down");
                    dressing = dressing! with { Blinds = blinds, BlindsDown = down };
                    break;
                case ("dirty", OpeningKind.Window):
                    dressing = dressing! with { Dirty = true };
                    break;
                case ("curtains", OpeningKind.Window) when next + 1 < rest.Length:
                    var (curtains, drawn) = Style(rest, ref next, "drawn");
                    dressing = dressing! with { Curtains = curtains, CurtainsDrawn = drawn };
                    break;
                default:
                    throw new FormatException($"\"{rest[next]}\" is out of place. Write it as: {form}.");
            }
        }
        return new(kind, storey, Whole(words, 0), Whole(words, 1), words[2] == "x", product, back, dressing);
    }

    // A dressing's style after its keyword, and whether the word that sets it down or draws it follows; moves past both.
    static (string Style, bool Set) Style(string[] words, ref int keyword, string setWord)
    {
        var style = words[keyword + 1];
        var set = keyword + 2 < words.Length && words[keyword + 2] == setWord;
        // Leaves the index on the last word used, and the caller's loop steps past it. In "blinds
        // roller curtains linen drawn", blinds moves it from 0 to 1, and curtains from 2 to 4.
        keyword += set ? 2 : 1;
        return (style, set);
    }

    static Staircase ReadStairs(string[] words, int storey) =>
        words.Length == 4
            ? new(words[0], storey, Number(words, 1), Number(words, 2), Number(words, 3))
            : throw new FormatException("Write it as: stairs PRODUCT X Z YAW, with the middle of the first step's edge and the way up.");

    static Placement ReadPlacement(string keyword, string[] words, int storey)
    {
        if (words.Length < 3)
            throw new FormatException($"Write it as: {keyword} PRODUCT X Z [YAW] [up Y] [id IDENTIFIER] [water LEVEL].");

        var (yaw, up, identifier, water, next) = (0f, 0f, "", (float?)null, 3);
        // A fourth word that is a number is the yaw; otherwise the options start there. In
        // "plant_fern 2.5 0.5 0 water 0" the first lone 0 is the yaw, and the pairs begin at
        // "water".
        if (words.Length > next && float.TryParse(words[next], NumberStyles.Float, CultureInfo.InvariantCulture, out var turn))
            (yaw, next) = (turn, next + 1);
        for (; next < words.Length; next += 2)
        {
            if (next + 1 >= words.Length)
                throw new FormatException($"\"{words[next]}\" needs a value.");
            switch (words[next])
            {
                case "up":
                    up = Number(words, next + 1);
                    break;
                case "id":
                    identifier = words[next + 1];
                    break;
                case "water":
                    water = Number(words, next + 1);
                    break;
                default:
                    throw new FormatException($"An object has no \"{words[next]}\".");
            }
        }
        // Water stays null when not given, which differs from 0, a dry plant.
        return new(words[0], storey, Number(words, 1), Number(words, 2), yaw, up, identifier) { Water = water };
    }

    static string Single(string[] words, string form) => words is [var only] ? only : throw new FormatException($"Write it as: {form}.");

    /// <summary>
    /// The invariant culture makes '.' the decimal point whatever the machine's settings.
    /// </summary>
    static float Number(string[] words, int index) =>
        float.TryParse(words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{words[index]}\" is not a number.");

    /// <summary>
    /// Refuses fractions and values too large for an int, since openings lie on whole grid lines.
    /// </summary>
    static int Whole(string[] words, int index) =>
        int.TryParse(words[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{words[index]}\" is not a whole number.");

    /// <summary>The words of a line without its comment; a word in double quotes may hold spaces.</summary>
    static string[] Words(string line) =>
        [.. WordPattern().Matches(line.Split('#')[0]).Select(match => match.Groups[1].Success ? match.Groups[1].Value : match.Value)];

    /// <summary>
    /// Group 1 is the text between quotes, and takes part only in a quoted match; that lets Words
    /// drop the quotes and keep "" as an empty word. Words cuts the line at the first '#'
    /// beforehand, inside quotes too.
    /// </summary>
    [GeneratedRegex("\"([^\"]*)\"|\\S+")]
    private static partial Regex WordPattern();
}
