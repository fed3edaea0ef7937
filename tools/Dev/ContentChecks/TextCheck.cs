using System.Text.RegularExpressions;

namespace FreshCoat.Dev;

/// <summary>
/// Every language's files can be read, none has a text that English lacks, and each translation keeps the English
/// placeholders and tags. A complete language must translate every text; the others have their gaps counted.
/// </summary>
sealed partial class TextCheck : IContentCheck
{
    public void Run(ContentReport report)
    {
        foreach (var language in Translations.Languages)
        {
            report.Try(language.Name, () =>
            {
                var strays = language.Terms.Keys.Except(Translations.Source.Terms.Keys);
                report.Problems.AddRange(strays.Select(key => $"{language.Name} has \"{key}\", which English lacks."));
                report.Problems.AddRange(Mismatches(language));
                report.Counts["languages"] += language.Terms.Count > 0 ? 1 : 0;

                var missing = Translations.Source.Terms.Keys.Where(key => !language.Terms.ContainsKey(key)).ToList();
                if (language.Complete)
                    report.Problems.AddRange(missing.Select(key => $"{language.Name} lacks \"{key}\"."));
                else if (language != Translations.Source)
                    report.Counts[$"untranslated_{language.Code}"] = missing.Count;
            });
        }
    }

    /// <summary>Texts whose placeholders or tags differ from the English: the game would drop a value or print a tag.</summary>
    public static IEnumerable<string> Mismatches(TextLanguage language)
    {
        foreach (var (key, text) in language.Terms)
        {
            if (!Translations.Source.Terms.TryGetValue(key, out var english))
                continue;

            if (Marks(PlaceholderPattern(), english) != Marks(PlaceholderPattern(), text))
                yield return $"{language.Name} \"{key}\" has placeholders {Marks(PlaceholderPattern(), text)} where English has {Marks(PlaceholderPattern(), english)}.";
            if (Marks(TagPattern(), english) != Marks(TagPattern(), text))
                yield return $"{language.Name} \"{key}\" has tags {Marks(TagPattern(), text)} where English has {Marks(TagPattern(), english)}.";
        }
    }

    // Word order changes between languages, so the marks are compared as a sorted list rather than in sequence.
    static string Marks(Regex pattern, string text) =>
        "[" + string.Join(" ", pattern.Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal)) + "]";

    [GeneratedRegex(@"\{[^{}\s]+\}")]
    private static partial Regex PlaceholderPattern();

    [GeneratedRegex(@"<[^<>]+>")]
    private static partial Regex TagPattern();
}
