namespace FreshCoat.Engine;

/// <summary>Values for the "{[NAME]}" placeholders in the texts shown on this object. A value may itself be a term.</summary>
public sealed class TextParameters : Component
{
    public Dictionary<string, string> Values { get; init; } = [];

    public string ApplyTo(string text)
    {
        foreach (var (name, value) in Values)
            text = text.Replace($"{{[{name}]}}", Translations.Translate(value));
        return text;
    }
}
