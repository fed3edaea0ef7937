/*
 * Reads a marked-up string once, in the constructor, into letters and a parallel list holding one
 * style per letter, which ShapedText then takes over. Text between '<' and the next '>' goes to
 * TryTag, which appends a letter, opens a tag through Styled or ends one through Close; what it
 * refuses is printed. The current style equals the plain style with the open tags applied in
 * order.
 */
using System.Globalization;
using System.Text;

namespace FreshCoat.Engine;

/// <summary>
/// A text with its tags read: font, size, color, b, s, br, sprite, voffset, cspace, line-height and lt.
/// A tag need not be closed. Whatever is not a well-formed tag is printed as it stands.
/// </summary>
public sealed class RichText
{
    /// <summary>
    /// Holds a sprite's place among the letters, so that indices still match the styles; line
    /// breaking looks for it and PlainText removes it.
    /// </summary>
    internal const char SpriteLetter = '\uFFFC';

    static readonly Dictionary<string, Color> NamedColors = new()
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Hex(0xD9534F),
        ["green"] = Color.Hex(0x3FA45B),
        ["yellow"] = Color.Hex(0xFFD24A),
    };

    readonly StringBuilder letters = new();
    readonly List<(string Name, string Value)> open = [];
    readonly TextStyle plain;
    TextStyle style;

    internal RichText(string text, TextStyle baseStyle, bool readTags)
    {
        style = plain = baseStyle;
        for (var i = 0; i < text.Length; i++)
        {
            // A refused '<' is printed alone and reading resumes right after it, so in "a < b
            // <b>c" the later tag still works.
            if (readTags && text[i] == '<' && text.IndexOf('>', i) is > 0 and var end && TryTag(text[(i + 1)..end]))
                i = end;
            else if (text[i] != '\r')
                Append(text[i] == '\t' ? ' ' : text[i], style);
        }
        Letters = letters.ToString();
    }

    /// <summary>Looks up the picture for a sprite tag.</summary>
    public static Func<string, Sprite?> FindSprite { get; set; } = _ => null;

    internal string Letters { get; }

    /// <summary>One for each letter.</summary>
    internal List<TextStyle> Styles { get; } = [];

    /// <summary>Makes a player's words safe to put among tags.</summary>
    public static string Escape(string words) => words.Replace("<", "<lt>");

    void Append(char letter, TextStyle letterStyle)
    {
        letters.Append(letter);
        Styles.Add(letterStyle);
    }

    bool TryTag(string tag)
    {
        var (name, value) = tag.Split('=', 2) is [var before, var after] ? (before, after) : (tag, "");
        switch (name)
        {
            // The letter is appended directly and not read again, so "<lt>b>" prints as "<b>".
            case "br" or "lt":
                Append(name == "br" ? '\n' : '<', style);
                return true;
            // Takes what follows the last "name=", so both sprite="x" name="coin" and sprite
            // name="coin" look up coin. An unknown sprite falls through and is printed as text.
            case "sprite" or "sprite name" when FindSprite(value.Split("name=")[^1].Trim('"', ' ')) is { } sprite:
                Append(SpriteLetter, style with { Sprite = sprite });
                return true;
            case "/b" or "/s" or "/font" or "/size" or "/color" or "/voffset" or "/cspace" or "/line-height":
                Close(name[1..]);
                return true;
        }

        value = value.Trim('"');
        if (Styled(style, name, value) is not { } styled)
            return false;

        open.Add((name, value));
        style = styled;
        return true;
    }

    /// <summary>
    /// Ends the latest tag of that name, even if others opened after it; with none open, nothing
    /// changes. Refolding recomputes relative lengths: a voffset of 50% inside size 20 is 10, and 8
    /// once back at 16.
    /// </summary>
    void Close(string name)
    {
        if (open.FindLastIndex(tag => tag.Name == name) is >= 0 and var index)
            open.RemoveAt(index);
        style = open.Aggregate(plain, (outer, tag) => Styled(outer, tag.Name, tag.Value) ?? outer);
    }

    /// <summary>
    /// Null refuses the tag. Size is relative to the plain size, so nested percentages don't
    /// compound. An unknown font keeps the outer one, yet its tag is still consumed.
    /// </summary>
    TextStyle? Styled(TextStyle outer, string name, string value) => name switch
    {
        "b" when value == "" => outer with { IsBold = true },
        "s" when value == "" => outer with { IsStruck = true },
        "font" when value != "" => outer with { Font = Font.Find(value) ?? outer.Font },
        "color" when NamedColors.TryGetValue(value, out var color) || Color.TryParse(value, out color) => outer with { Color = color },
        "size" when Length(value, plain.Size) is > 0 and < 1000 and var size => outer with { Size = size },
        "voffset" when Length(value, outer.Size) is { } rise => outer with { Rise = rise },
        "cspace" when Length(value, outer.Size) is { } spacing => outer with { Spacing = spacing },
        "line-height" when Length(value, outer.Ascent + outer.Descent) is > 0 and var height =>
            outer with { LineHeight = height / (outer.Ascent + outer.Descent) },
        _ => null,
    };

    /// <summary>A number of units, or a part of the whole as "120%" or "1.2em".</summary>
    static float? Length(string value, float whole)
    {
        // With a whole of 20, "120%" gives 120 * 0.2 = 24 and "1.5em" gives 30.
        var (digits, unit) = value.EndsWith('%') ? (value[..^1], whole / 100) : value.EndsWith("em", StringComparison.Ordinal) ? (value[..^2], whole) : (value, 1);
        return float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number * unit
            : null;
    }
}
