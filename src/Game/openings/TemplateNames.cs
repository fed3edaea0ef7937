using System.Text.RegularExpressions;

namespace FreshCoat.Game;

/// <summary>
/// Template names are fields between underscores: a field with two digits in a row holds a model number, and a last field with a
/// lower-case letter a variant letter. Frames and stairs find their other pieces and models by rebuilding names field by field.
/// </summary>
public static partial class TemplateNames
{
    public static bool HasModelNumber(string field) => ModelNumber().IsMatch(field);

    public static bool HasVariantLetter(string field) => VariantLetter().IsMatch(field);

    [GeneratedRegex("[0-9][0-9]")]
    private static partial Regex ModelNumber();

    [GeneratedRegex("[a-z]")]
    private static partial Regex VariantLetter();
}
