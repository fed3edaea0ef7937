using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Dev;

/// <summary>
/// Starts the game on one data folder again and again, lets it save, and kills it outright at a random moment of a save. Each
/// start after a kill must find the profile, with its money as the last finished save left it or as the save that was cut short
/// would have, and every house file that was once saved sound, with nothing to mend.
/// </summary>
static class SaveKills
{
    const int MOST_SAVES_BEFORE_A_KILL = 3;
    const double FIRST_SAVE_MS = 20;
    // A start on a busy machine may take minutes; a game that neither speaks nor works for this long hangs.
    const double PATIENCE_MINUTES = 5;

    public static int Run(int kills, int seed) => Run(kills, seed, (dataFolder, isLast) => Fresh.Start(() => SaveOverAndOver(dataFolder, isLast)));

    /// <param name="startGame">Starts the game's side on the data folder; the last time it only looks.</param>
    internal static int Run(int kills, int seed, Func<string, bool, Process> startGame)
    {
        var chance = new Random(seed);

        // The game keeps its cloud beside its data folder and a killed game never removes it, so both lie in one folder that goes
        // however the run ends.
        var folder = Directory.CreateTempSubdirectory("soak-kills-");
        var dataFolder = Directory.CreateDirectory(Path.Combine(folder.FullName, "data")).FullName;
        var (lost, housesLost, duringSaves, restored) = (0, 0, 0, 0);
        var wasHouseSaved = false;
        var saveMs = FIRST_SAVE_MS;
        string? name = null;
        (long Finished, long Begun) money = (-1, -1);
        try
        {
            for (var round = 0; round <= kills; round++)
            {
                var isLast = round == kills;
                using var game = new GameWatcher(startGame(dataFolder, isLast));
                var loaded = game.Next("loaded").Line.Split(' ');
                var (profiles, profileName, found, recovered) = (int.Parse(loaded[1], CultureInfo.InvariantCulture), loaded[2],
                    long.Parse(loaded[3], CultureInfo.InvariantCulture), loaded[4] == "restored");
                var (soundHouses, mended) = (int.Parse(loaded[5], CultureInfo.InvariantCulture), int.Parse(loaded[6], CultureInfo.InvariantCulture));
                name ??= profileName;
                restored += recovered ? 1 : 0;
                if (mended > 0 || (wasHouseSaved && soundHouses == 0))
                {
                    housesLost++;
                    Console.WriteLine($"LOST  after kill {round}: {soundHouses} sound house files, {mended} mended");
                }
                var isKept = profiles > 0 && profileName == name && (money.Finished < 0 || (found >= money.Finished && found <= money.Begun));
                if (!isKept)
                {
                    lost++;
                    Console.WriteLine($"LOST  after kill {round}: {profiles} profiles, \"{profileName}\" with {found}, expected \"{name}\" with {money.Finished} to {money.Begun}");
                    money = (found, found);
                }
                if (isLast)
                    break;

                void Track(string line)
                {
                    if (Money(line, "saved") is >= 0 and var finished)
                        (money.Finished, wasHouseSaved) = (finished, true);
                    if (Money(line, "saving") is >= 0 and var begun)
                        money.Begun = begun;
                }

                var (saves, delay) = (chance.Next(1, MOST_SAVES_BEFORE_A_KILL + 1), chance.NextDouble() * saveMs);
                var saveBegun = 0L;
                for (var save = 0; save < saves; save++)
                {
                    (var line, saveBegun) = game.Next("saving", Track);
                    Track(line);
                }
                var wasSaving = game.KillAfter(saveBegun, delay, Track, out var measuredMs);
                if (measuredMs > 0)
                    saveMs = (saveMs + measuredMs) / 2;
                duringSaves += wasSaving ? 1 : 0;
                Console.WriteLine(FormattableString.Invariant(
                    $"kill {round + 1}: {delay:0.0} ms into save {saves}{(wasSaving ? ", during it" : ", after it")}; found {found}{(recovered ? ", restored" : "")}"));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        Console.WriteLine($"kills {kills}");
        Console.WriteLine($"kills_during_saves {duringSaves}");
        Console.WriteLine($"starts_restored_from_backup {restored}");
        Console.WriteLine($"profiles_lost {lost}");
        Console.WriteLine($"houses_lost {housesLost}");
        return lost == 0 && housesLost == 0 ? 0 : 1;
    }

    static long Money(string line, string word)
    {
        var parts = line.Split(' ');
        return parts[0] == word ? long.Parse(parts[1], CultureInfo.InvariantCulture) : -1;
    }

    /// <summary>The game's side: start on the folder, say what was found, then change the profile and the house and save, forever.</summary>
    static void SaveOverAndOver(string dataFolder, bool onlyLook)
    {
        Application.DataFolder = dataFolder;
        Launcher.Identify();
        using var host = new HeadlessHost();
        StartAndSettle();
        var playerData = GameManager.playerData;
        var restored = LoggedErrors.Take().Any(error => error.Contains("corrupted", StringComparison.Ordinal));
        var profile = playerData.profiles.Count > 0 ? playerData.profile : null;
        Say($"loaded {playerData.profiles.Count} {profile?.name.Replace(' ', '_') ?? "-"} {(long)(profile?.money ?? -1)} {(restored ? "restored" : "read")} {SoundHouseFiles(profile)} {playerData.recovered.Count}");
        if (onlyLook || profile is null)
            return;

        while (true)
        {
            profile.money += 1;
            playerData.actions.profileCounter++;
            playerData.actions.houseCounter++;
            var save = new SaveGameOperation(forceSave: true);
            Say($"saving {(long)profile.money}");
            GameManager.asynchronousOperationQueue.Add(save);
            WaitUntil(() => save.isDone, what: "the save");
            Say(save.isSuccessful ? $"saved {(long)profile.money}" : "failed");
            LoggedErrors.Take().ForEach(error => Say($"error {error.ReplaceLineEndings(" ")}"));
        }
    }

    /// <summary>The profile's house and order files that load as the houses that they are named for.</summary>
    static int SoundHouseFiles(PlayerProfile? profile) => profile is null
        ? 0
        : profile.ownedHouses.Keys.Concat(profile.activeOrders.Keys)
            .Select(house => (house, path: SavePaths.HouseFile(profile.directory, house)))
            .Count(file => file.path is not null && File.Exists(file.path) && HouseFileCheck.IsSound(file.path, file.house));

    static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }

    /// <summary>Reads a game's lines as they come, and kills it.</summary>
    sealed class GameWatcher : IDisposable
    {
        readonly Process game;
        readonly BlockingCollection<(string Line, long At)> lines = [];

        public GameWatcher(Process game)
        {
            this.game = game;
            game.OutputDataReceived += (_, line) =>
            {
                if (line.Data is { } text)
                    lines.Add((text, Stopwatch.GetTimestamp()));
                else
                    lines.CompleteAdding();
            };
            game.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { Length: > 0 } text)
                    Console.Error.WriteLine(text);
            };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
        }

        /// <summary>
        /// The next line that begins with the word; the others are handed to <paramref name="meanwhile"/>. It waits as long as the
        /// game works, however slowly, and gives up when the game has ended or hangs.
        /// </summary>
        public (string Line, long At) Next(string word, Action<string>? meanwhile = null)
        {
            var hang = new Fresh.HangWatch(game, TimeSpan.FromMinutes(PATIENCE_MINUTES));
            while (!lines.IsCompleted)
            {
                if (!lines.TryTake(out var next, hang.LookInterval))
                {
                    if (hang.Look() is { } how)
                        throw new TimeoutException($"The game said no \"{word}\": {how}");
                    continue;
                }
                if (next.Line.StartsWith(word + " ", StringComparison.Ordinal))
                    return next;
                if (next.Line.StartsWith("error ", StringComparison.Ordinal))
                    throw new InvalidOperationException($"The game logged an error while saving: {next.Line}");
                meanwhile?.Invoke(next.Line);
            }
            throw new InvalidOperationException($"The game ended without saying \"{word}\".");
        }

        /// <summary>
        /// Kills the game so long after the save began, by the time its line came, and says whether the save was still going. How
        /// long the save took, when it finished first, comes out in <paramref name="saveMs"/>.
        /// </summary>
        public bool KillAfter(long begun, double milliseconds, Action<string> meanwhile, out double saveMs)
        {
            saveMs = 0;
            while (Stopwatch.GetElapsedTime(begun).TotalMilliseconds < milliseconds)
                Thread.SpinWait(100);
            game.Kill(entireProcessTree: true);
            game.WaitForExit();

            var wasSaving = true;
            while (lines.TryTake(out var next))
            {
                meanwhile(next.Line);
                if (next.Line.StartsWith("saved ", StringComparison.Ordinal) && wasSaving)
                    (wasSaving, saveMs) = (false, Stopwatch.GetElapsedTime(begun, next.At).TotalMilliseconds);
            }
            return wasSaving;
        }

        public void Dispose()
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }
            game.Dispose();
        }
    }
}
