namespace FreshCoat.Dev;

/// <summary>Every language's files can be read, and none has a text that English lacks.</summary>
sealed class TextCheck : IContentCheck
{
    public void Run(ContentReport report)
    {
        foreach (var language in Translations.Languages)
        {
            report.Try(language.Name, () =>
            {
                var strays = language.Terms.Keys.Except(Translations.Source.Terms.Keys);
                report.Problems.AddRange(strays.Select(key => $"{language.Name} has \"{key}\", which English lacks."));
                report.Counts["languages"] += language.Terms.Count > 0 ? 1 : 0;
            });
        }
    }
}
