using System.Diagnostics;

namespace FreshCoat.Dev;

/// <summary>
/// The cases of <c>./dev faults</c>, each on its own copy of a prepared data folder and each in processes of its own: a save, and a
/// start that has damage to mend, failed at each file step by a throw and by a kill; each file of the folder damaged in each way;
/// the clock set back between saves; and a disk that fills. After each the game starts again, and every profile and house must
/// be as last saved, or as the save that was cut short would have left it (else it is <c>lost</c>), and whatever was replaced or
/// failed must have been told to the player (else it is <c>silent</c>).
/// </summary>
static class FaultCases
{
    const int PREPARED_SAVES = 3;
    const int DAYS_BACK = 30;
    const int SAVES_WITH_THE_CLOCK_BACK = 11;
    const float PATIENCE_MINUTES = 5;

    // The gate tries every third step, two damages and one full disk; the whole run tries them all.
    const int SHORT_STEP_STRIDE = 3;
    static readonly string[] SHORT_DAMAGES = ["cut in half", "wrong inner name"];
    static readonly int[] FULL_FROM_STEPS = [0, 1, 3, 6];

    static int cases, lost, silent;
    static string root = "";
    static string prepared = "";
    static string saved = "";

    public static int Run(bool isShort)
    {
        GameManager.configuration = ConfigurationFile.Read();
        root = Directory.CreateTempSubdirectory("faults-").FullName;
        try
        {
            prepared = Path.Combine(root, "prepared");
            var folder = prepared;
            saved = Word(Child(() => FaultGame.Prepare(folder, PREPARED_SAVES)), "state");

            FailEachStepOfASave(isShort);
            FailEachStepOfAStart(isShort);
            DamageEachFile(isShort);
            SetTheClockBack();
            FillTheDisk(isShort);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }

        Console.WriteLine($"cases {cases}");
        Console.WriteLine($"lost {lost}");
        Console.WriteLine($"silent {silent}");
        return lost == 0 && silent == 0 ? 0 : 1;
    }

    static void FailEachStepOfASave(bool isShort)
    {
        foreach (var kill in (bool[])[false, true])
        {
            for (var step = 0; ; step += isShort ? SHORT_STEP_STRIDE : 1)
            {
                var (folder, at) = (Copy(), step);
                var lines = Child(() => FaultGame.SaveWithFault(folder, at, kill, 0));
                if (lines.Contains("unreached"))
                    break;
                JudgeSave($"save, {(kill ? "killed" : "failed")} at step {step}", folder, lines);
            }
        }
    }

    static void FailEachStepOfAStart(bool isShort)
    {
        foreach (var damaged in (string[])[SavePaths.SAVE_NAME, FaultGame.HOUSES[0]])
        {
            foreach (var kill in (bool[])[false, true])
            {
                for (var step = 0; ; step += isShort ? SHORT_STEP_STRIDE : 1)
                {
                    var (folder, at) = (Copy(), step);
                    Damages.Apply("zero bytes", folder, damaged);
                    var lines = Child(() => FaultGame.StartWithFault(folder, at, kill));
                    if (lines.Contains("unreached"))
                        break;

                    // Told at the start that was failed, or at the next one if that start was killed before it could tell.
                    var toldFirst = !kill && Word(lines, "told") != "0";
                    JudgeStart($"start mending {damaged}, {(kill ? "killed" : "failed")} at step {step}", folder, saved, mustTell: !toldFirst);
                }
            }
        }
    }

    static void DamageEachFile(bool isShort)
    {
        var backups = Directory.GetFiles(Path.Combine(prepared, "Backup")).Select(path => "Backup/" + Path.GetFileName(path));
        foreach (var entry in FaultGame.HOUSES.Prepend(SavePaths.SAVE_NAME).Concat(backups))
        {
            foreach (var kind in isShort ? SHORT_DAMAGES : Damages.KINDS)
            {
                var folder = Copy();
                Damages.Apply(kind, folder, entry);
                JudgeStart($"{entry} damaged: {kind}", folder, saved, mustTell: !entry.StartsWith("Backup/", StringComparison.Ordinal));
            }
        }
    }

    // The backups made with the clock back must rank above the older ones, or the newest save is the first to be pruned.
    static void SetTheClockBack()
    {
        var folder = Copy();
        var last = "";
        for (var save = 0; save < SAVES_WITH_THE_CLOCK_BACK; save++)
            last = Word(Child(() => FaultGame.SaveWithFault(folder, int.MaxValue, false, DAYS_BACK)), "new");
        Damages.Apply("zero bytes", folder, SavePaths.SAVE_NAME);
        JudgeStart("clock set back between saves, then the save damaged", folder, last, mustTell: true);
    }

    static void FillTheDisk(bool isShort)
    {
        foreach (var fullFrom in isShort ? FULL_FROM_STEPS[..1] : FULL_FROM_STEPS)
        {
            var folder = Copy();
            var lines = Child(() => FaultGame.SaveOnAFullDisk(folder, fullFrom));
            JudgeSave($"disk full from step {fullFrom}, then room again", folder, lines);
        }
    }

    // A save that reported success must be found whole; one that failed or was killed may be found as before or after it.
    static void JudgeSave(string what, string folder, List<string> lines)
    {
        var (old, played) = (Word(lines, "old").Split(' '), Word(lines, "new").Split(' '));
        var outcome = lines.FindLast(line => line.StartsWith("outcome ", StringComparison.Ordinal))?.Split(' ');
        var isSaved = outcome?[1] == "saved";
        if (outcome?[2] == "silent")
            Report(what, "silent", $"the save failed at {Word(lines, "at")} and the player was not told\n{string.Join('\n', lines)}");

        var start = Start(folder);
        var found = start.found.Split(' ');
        var wrong = found.Index().Where(item => item.Item != played[item.Index] && (isSaved || item.Item != old[item.Index])).ToList();
        if (wrong.Count > 0)
            Report(what, "lost", $"found {start.found}, expected {string.Join(' ', played)}{(isSaved ? "" : $" or {string.Join(' ', old)}")}");
        JudgeTelling(what, start, mustTell: false);
    }

    static void JudgeStart(string what, string folder, string expected, bool mustTell)
    {
        var start = Start(folder);
        if (start.found != expected)
            Report(what, "lost", $"found {start.found}, expected {expected}");
        JudgeTelling(what, start, mustTell);
    }

    // Whatever the start replaced, the player must hear of.
    static void JudgeTelling(string what, (string before, string found, int told) start, bool mustTell)
    {
        if (start.told == 0 && (mustTell || start.before != start.found))
            Report(what, "silent", $"went from {start.before} to {start.found} untold");
        cases++;
    }

    static (string before, string found, int told) Start(string folder)
    {
        var lines = Child(() => FaultGame.Start(folder));
        return (Word(lines, "before"), Word(lines, "found"), int.Parse(Word(lines, "told"), System.Globalization.CultureInfo.InvariantCulture));
    }

    static void Report(string what, string verdict, string detail)
    {
        (lost, silent) = verdict == "lost" ? (lost + 1, silent) : (lost, silent + 1);
        Console.WriteLine($"{verdict.ToUpperInvariant()}  {what}: {detail}");
    }

    static string Word(List<string> lines, string word) =>
        lines.FindLast(line => line.StartsWith(word + " ", StringComparison.Ordinal))?[(word.Length + 1)..]
        ?? throw new InvalidOperationException($"The game said no \"{word}\":\n{string.Join('\n', lines)}");

    static string Copy()
    {
        var copy = Path.Combine(root, $"case{cases}-{Guid.NewGuid():N}");
        foreach (var file in Directory.GetFiles(prepared, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(Path.Combine(copy, Path.GetRelativePath(prepared, file)));
            target.Directory!.Create();
            File.Copy(file, target.FullName);
        }
        return copy;
    }

    /// <summary>Runs the game's side in a process of its own and returns its lines; a kill is no failure.</summary>
    static List<string> Child(Action body)
    {
        using var child = Fresh.Start(body);
        var output = child.StandardOutput.ReadToEndAsync();
        var complaints = child.StandardError.ReadToEndAsync();
        // A busy machine slows the game's side down but does not stop it, so only one that stops working is given up.
        if (Fresh.HangOf(child, TimeSpan.FromMinutes(PATIENCE_MINUTES)) is { } hang)
        {
            child.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game's side: {hang}");
        }
        child.WaitForExit();

        var lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (child.ExitCode != 0 && !lines.Contains("killed"))
            throw new InvalidOperationException($"The game's side failed:\n{complaints.Result}\n{output.Result}");
        return lines;
    }
}
