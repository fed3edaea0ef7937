using System.Globalization;

namespace FreshCoat.Engine;

/// <summary>A language of the interface. Its texts are the YAML files of content/texts/<see cref="Code"/>, each a flat map of terms.</summary>
public sealed class TextLanguage
{
    public required string Code { get; init; }

    /// <summary>The name in English.</summary>
    public required string Name { get; init; }

    public bool RightToLeft { get; init; }

    /// <summary>Every English text has its translation; the content check holds a complete language to that.</summary>
    public bool Complete { get; init; }

    public string GroupSeparator { get; init; } = ",";

    public string DecimalSeparator { get; init; } = ".";

    /// <summary>Writes numbers the language's way, and the same on every machine whatever locale data it has.</summary>
    public CultureInfo Culture => field ??= new CultureInfo("")
    {
        NumberFormat = { NumberGroupSeparator = GroupSeparator, NumberDecimalSeparator = DecimalSeparator },
    };

    public IReadOnlyDictionary<string, string> Terms => field ??= ReadTerms();

    Dictionary<string, string> ReadTerms()
    {
        Dictionary<string, string> terms = [];
        foreach (var file in ContentFiles.List($"texts/{Code}", "*.yaml"))
        {
            foreach (var (term, text) in ContentFiles.ReadYaml<Dictionary<string, string?>?>(file) ?? [])
            {
                // Where the term is the sentence itself, the file need not say it twice.
                if (!terms.TryAdd(term, text ?? term) && terms[term] != (text ?? term))
                    Log.Error($"{file} gives \"{term}\" a second, different text.");
            }
        }
        return terms;
    }
}

/// <summary>The current language and its texts.</summary>
public static class Translations
{
    public static event Action? Changed;

    /// <summary>Every language; the first is the one that the game is written in.</summary>
    public static IReadOnlyList<TextLanguage> Languages => field ??= ContentFiles.ReadYaml<List<TextLanguage>>("texts/languages.yaml");

    public static TextLanguage Source => Languages[0];

    public static TextLanguage Current
    {
        get => field ??= Source;
        set
        {
            // Compared with what is set, not with what the getter would load, so that a language can be set without content.
            if (field == value)
                return;

            (field, IsRightToLeft) = (value, value.RightToLeft);
            Changed?.Invoke();
        }
    }

    /// <summary>Whether the current language reads from the right. Asking does not load the languages, which an engine without content lacks.</summary>
    public static bool IsRightToLeft { get; private set; }

    /// <summary>The language with that code or English name, if there is one.</summary>
    public static TextLanguage? Find(string codeOrName) =>
        Languages.FirstOrDefault(language => language.Code == codeOrName || language.Name == codeOrName);

    /// <summary>The term's text in the given language or else the current one. A missing term translates to itself.</summary>
    public static string Translate(string term, TextLanguage? language = null) => (language ?? Current).Terms.GetValueOrDefault(term, term);
}
