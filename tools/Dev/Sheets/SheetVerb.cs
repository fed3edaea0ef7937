using System.CommandLine;

namespace FreshCoat.Dev;

/// <summary>Pictures of many things side by side. Every implementation is found by <c>./dev sheet</c>.</summary>
interface ISheet
{
    string Name { get; }

    /// <summary>Writes PNG files into the folder. A window is open and the content is published; the game has not been started.</summary>
    void Draw(string folder);
}

static class SheetVerb
{
    static List<ISheet> Sheets => Discovery.InstancesOf<ISheet>(typeof(ISheet).Assembly);

    public static Command Create()
    {
        var what = new Argument<string>("what").AcceptOnlyFromAmong([.. Sheets.Select(sheet => sheet.Name)]);
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go.", HelpName = "DIR", Required = true };
        var size = WindowSize.CreateOption();
        var language = new Option<string>("--language") { Description = "The language of the words, by code.", HelpName = "CODE", DefaultValueFactory = _ => "en" };

        var command = new Command("sheet", "Draw contact sheets.") { what, folder, size, language };
        command.SetAction(line => Draw(line.GetRequiredValue(what), line.GetRequiredValue(folder).FullName, line.GetValue(size), line.GetRequiredValue(language)));
        return command;
    }

    static int Draw(string name, string folder, WindowSize size, string language) => Workbench.InWindow(size, () =>
    {
        Directory.CreateDirectory(folder);
        Translations.Current = Translations.Find(language) ?? throw new ArgumentException($"There is no language \"{language}\".");
        Sheets.Single(sheet => sheet.Name == name).Draw(folder);
    });
}
