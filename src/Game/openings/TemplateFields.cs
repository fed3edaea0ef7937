using System.Text.RegularExpressions;

namespace FreshCoat.Game;

/// <summary>
/// A template name read as its fields, which stand between underscores: a field with two digits in a row holds a model number, and
/// a last field with a lower-case letter is the variant letter. Frames and stairs find their other pieces and models by building
/// names from these fields.
/// </summary>
public readonly partial struct TemplateFields
{
    const char SEPARATOR = '_';

    readonly string[] fields;

    TemplateFields(string[] fields) => this.fields = fields;

    public static TemplateFields Parse(string name) => new(name.Split(SEPARATOR));

    public static string Join(IEnumerable<string> fields) => string.Join(SEPARATOR, fields);

    public int count => fields.Length;

    public string this[Index field] => fields[field];

    /// <summary>The last field when it holds a variant letter; none otherwise.</summary>
    public string? variant => VariantLetter().IsMatch(fields[^1]) ? fields[^1] : null;

    /// <summary>Whether the name has this field and it holds a model number.</summary>
    public bool HasModelAt(int field) => field < fields.Length && ModelNumber().IsMatch(fields[field]);

    /// <summary>The fields before this one.</summary>
    public ReadOnlySpan<string> Before(int field) => fields.AsSpan(0, Math.Min(field, fields.Length));

    /// <summary>The fields from this one on, without the variant letter; none when the name ends sooner.</summary>
    public ReadOnlySpan<string> From(int field)
    {
        var end = variant is null ? fields.Length : fields.Length - 1;
        return field < end ? fields.AsSpan(field..end) : [];
    }

    /// <summary>Whether both names have these first fields, and the same ones.</summary>
    public bool BeginsAs(TemplateFields other, int fieldCount) =>
        count >= fieldCount && other.count >= fieldCount && Before(fieldCount).SequenceEqual(other.Before(fieldCount));

    /// <summary>The name with one field changed.</summary>
    public string With(Index field, string value)
    {
        string[] changed = [.. fields];
        changed[field] = value;
        return Join(changed);
    }

    public override string ToString() => Join(fields);

    [GeneratedRegex("[0-9][0-9]")]
    private static partial Regex ModelNumber();

    [GeneratedRegex("[a-z]")]
    private static partial Regex VariantLetter();
}
