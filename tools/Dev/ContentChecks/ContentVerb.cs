using System.CommandLine;

namespace FreshCoat.Dev;

/// <summary>One side of the content that can be wrong. Every implementation is found by <c>./dev content</c>.</summary>
interface IContentCheck
{
    /// <summary>Runs headless with the content published. Anything thrown or logged as an error counts as a problem too.</summary>
    void Run(ContentReport report);
}

/// <summary>What the checks have counted and found.</summary>
sealed class ContentReport
{
    public OrderedDictionary<string, int> Counts { get; } =
        new() { ["templates"] = 0, ["products"] = 0, ["orders"] = 0, ["houses"] = 0, ["sounds"] = 0, ["languages"] = 0 };

    public List<string> Problems { get; } = [];

    /// <summary>Does something that may fail, so that one broken recipe does not hide the others.</summary>
    public void Try(string what, Action attempt)
    {
        try
        {
            attempt();
        }
        catch (Exception failure)
        {
            Problems.Add($"{what}: {failure}");
        }

        Problems.AddRange(LoggedErrors.Take().Select(error => $"{what}: {error}"));
    }
}

static class ContentVerb
{
    public static Command Create()
    {
        var command = new Command("content", "Build and check all content.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        Fresh.Prepare();
        var report = new ContentReport();
        report.Try("publishing", Launcher.PublishContent);
        foreach (var check in Discovery.InstancesOf<IContentCheck>(typeof(IContentCheck).Assembly))
            report.Try(check.GetType().Name, () => check.Run(report));

        report.Problems.ForEach(Console.Error.WriteLine);
        foreach (var (name, count) in report.Counts)
            Console.WriteLine($"{name} {count}");

        Console.WriteLine($"problems {report.Problems.Count}");
        return report.Problems.Count == 0 ? 0 : 1;
    }
}
