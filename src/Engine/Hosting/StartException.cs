using System.Globalization;

namespace FreshCoat.Engine;

/// <summary>The application cannot start. The message is one sentence meant for the player.</summary>
public sealed class StartException : Exception
{
    readonly string term;
    readonly object[] arguments;

    public StartException(string sentence)
        : this(sentence, [])
    {
    }

    /// <summary>A sentence that has translations, with placeholders for the arguments.</summary>
    public StartException(string term, params object[] arguments)
        : base(arguments.Length == 0 ? term : string.Format(CultureInfo.InvariantCulture, term, arguments)) =>
        (this.term, this.arguments) = (term, arguments);

    /// <summary>The sentence in that language where it has a translation, or else as it was written.</summary>
    public string InLanguage(TextLanguage language) =>
        arguments.Length == 0 ? Translations.Translate(term, language) : string.Format(language.Culture, Translations.Translate(term, language), arguments);
}
