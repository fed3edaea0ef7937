/*
 * Feeds sample logs and exit statuses to the suite_tally function of a shell script and compares
 * what it prints. Each case writes its log to a temporary file, and Tally then runs bash from the
 * repository folder that Root finds. It needs bash on the path and a build output somewhere below
 * the folder that holds the scripts.
 */
using System.Diagnostics;

namespace FreshCoat.Game.Tests;

/// <summary>How the gate counts a suite from its log and exit status: a suite that ran nothing, or died, never passes.</summary>
public sealed class SuiteTallyTests
{
    const string SCRIPTS = "tools/scripts/common.sh";

    /// <summary>
    /// The tally reads as passes, then failures. A skipped test counts as passed, so 12 with 1
    /// skipped gives "12 0", and 3 failures of 12 give "9 3". A bad exit status with no failed test
    /// adds one failure: "5 1".
    /// </summary>
    public static TheoryData<string, int, string> Suites => new()
    {
        { "   Game.Tests  Total: 12, Errors: 0, Failed: 0, Skipped: 1, Not Run: 0, Time: 3.1s", 0, "12 0" },
        { "   Game.Tests  Total: 12, Errors: 0, Failed: 3, Skipped: 0, Not Run: 0, Time: 3.1s", 1, "9 3" },
        { "Journeys  Total: 4, Failed: 0", 0, "4 0" },
        // A filter that names a test no longer there runs none, and the runner says so with success.
        { "   Game.Tests  Total: 0", 0, "0 1" },
        { "Unhandled exception.", 134, "0 1" },
        { "   Game.Tests  Total: 5, Errors: 0, Failed: 0, Skipped: 0, Not Run: 0, Time: 1s", 137, "5 1" },
    };

    [Theory]
    [MemberData(nameof(Suites))]
    public void ASuiteCountsItsPassesAndFailuresAndOneThatRanNothingFails(string log, int status, string tally)
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, $"Discovering: Game.Tests\n{log}\n");
            Assert.Equal(tally, Tally(file, status));
        }
        finally
        {
            File.Delete(file);
        }
    }

    static string Tally(string log, int status)
    {
        var root = Root;
        // After -c and its command, bash takes the next arguments as $0 and $1, so the path and
        // status needn't be quoted into the script text.
        var start = new ProcessStartInfo("bash", ["-c", $". {SCRIPTS} && suite_tally \"$0\" \"$1\"", log, $"{status}"])
        {
            WorkingDirectory = root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["root"] = root;
        using var shell = Process.Start(start)!;
        var output = shell.StandardOutput.ReadToEnd();
        shell.WaitForExit();
        Assert.True(shell.ExitCode == 0, shell.StandardError.ReadToEnd());
        return output.Trim();
    }

    static string Root
    {
        get
        {
            // Climbs from the test's build output until a parent holds the script.
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            {
                if (File.Exists(Path.Combine(folder.FullName, SCRIPTS)))
                    return folder.FullName;
            }
            throw new FileNotFoundException("The gate's scripts are not above the tests.", SCRIPTS);
        }
    }
}
