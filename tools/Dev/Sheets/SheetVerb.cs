using System.CommandLine;
using System.Diagnostics;

namespace FreshCoat.Dev;

/// <summary>Pictures of many things side by side. Every implementation is found by <c>./dev sheet</c>.</summary>
interface ISheet
{
    string Name { get; }

    /// <summary>Writes PNG files into the folder. A window is open and the content is published; the game has not been started.</summary>
    void Draw(string folder);

    /// <summary>Whether, asked for no language and no size, it is drawn in each of the looks that layouts are judged in.</summary>
    bool InEveryLook => false;
}

static class SheetVerb
{
    static List<ISheet> Sheets => Discovery.InstancesOf<ISheet>(typeof(ISheet).Assembly);

    // Left to right and right to left, the longest words, and the two common sizes of a desktop.
    static readonly string[] Languages = ["en", "de", "ar"];
    static readonly WindowSize[] Sizes = [new(1280, 720), new(1920, 1080)];

    // A look at the larger size takes a quarter of an hour on two cores, on the processor as by the clock.
    const float PatienceMinutes = 30;

    public static Command Create()
    {
        var what = new Argument<string>("what").AcceptOnlyFromAmong([.. Sheets.Select(sheet => sheet.Name)]);
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go.", HelpName = "DIR", Required = true };
        var size = WindowSize.CreateOption();
        var language = new Option<string>("--language") { Description = "The language of the words, by code.", HelpName = "CODE", DefaultValueFactory = _ => "en" };

        var command = new Command("sheet", "Draw contact sheets.") { what, folder, size, language };
        command.SetAction(line =>
        {
            var (name, into) = (line.GetRequiredValue(what), line.GetRequiredValue(folder).FullName);
            var chosen = line.GetResult(size) is { Implicit: false } || line.GetResult(language) is { Implicit: false };
            return !chosen && Sheets.Single(sheet => sheet.Name == name).InEveryLook
                ? DrawInEveryLook(name, into)
                : Draw(name, into, line.GetValue(size), line.GetRequiredValue(language));
        });
        return command;
    }

    // Each look in a process of its own, as the game keeps static state; its pictures go to a folder named for it. A run of all six
    // takes the best part of an hour, so it says as it goes which look it is at, and one look that fails in any way leaves the
    // others to be drawn.
    static int DrawInEveryLook(string name, string folder)
    {
        var failed = new List<string>();
        foreach (var language in Languages)
        {
            foreach (var (width, height) in Sizes)
            {
                var look = $"{language}-{width}x{height}";
                var into = Path.Combine(folder, look);
                var started = Stopwatch.StartNew();
                Console.WriteLine($"{look}: drawing into {into}");
                try
                {
                    Console.Write(Fresh.Run(() => DrawOrThrow(name, into, width, height, language), patienceMinutes: PatienceMinutes));
                    Console.WriteLine($"{look}: drawn in {started.Elapsed.TotalMinutes:F1} minutes");
                }
                catch (Exception failure)
                {
                    Console.Error.WriteLine($"{look}: not drawn whole after {started.Elapsed.TotalMinutes:F1} minutes: {failure}");
                    failed.Add(look);
                }
            }
        }
        if (failed.Count > 0)
            Console.Error.WriteLine($"Not drawn whole: {string.Join(", ", failed)}.");
        return failed.Count == 0 ? 0 : 1;
    }

    static void DrawOrThrow(string name, string folder, int width, int height, string language)
    {
        if (Draw(name, folder, new(width, height), language) != 0)
            throw new InvalidOperationException($"The sheet {name} logged errors in {language} at {width}x{height}.");
    }

    static int Draw(string name, string folder, WindowSize size, string language) => Workbench.InWindow(size, () =>
    {
        Directory.CreateDirectory(folder);
        Translations.Current = Translations.Find(language) ?? throw new ArgumentException($"There is no language \"{language}\".");
        Sheets.Single(sheet => sheet.Name == name).Draw(folder);
    });
}
