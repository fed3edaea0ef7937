/*
 * Turns a written score into timed notes. Notes walks the passages of Form in order, counting
 * steps from the start of the piece, and asks NotesOf for the part of each player named in the
 * passage. NotesOf splits the part into steps, checks its length, and uses PitchesOf for the
 * pitches and TimeOf for the seconds. The work happens while the result is enumerated, so mistakes
 * in the notation surface only then.
 */
namespace FreshCoat.Content;

/// <summary>A piece of music as it is written in content/scores; docs/content.md explains the notation.</summary>
sealed class Score
{
    /// <summary>
    /// Semitones above the root, keyed by what follows the root in a chord name: "C" has an empty
    /// key, "Cm7" has "m7".
    /// </summary>
    static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
    };

    /// <summary>Beats a minute. A step is half a beat.</summary>
    public required float Tempo { get; init; }

    public int StepsPerBar { get; init; } = 8;

    /// <summary>How late every second step falls, as a share of a step.</summary>
    public float Swing { get; init; }

    public float Reverb { get; init; } = 0.35f;

    public required Dictionary<string, Section> Sections { get; init; }

    public required List<Passage> Form { get; init; }

    public required Dictionary<string, Player> Players { get; init; }

    /// <summary>
    /// A section counts again each time Form repeats it. Eight bars of 8 steps at tempo 120 last 64
    /// * 30 / 120 = 16 s.
    /// </summary>
    public float Seconds => TimeOf(Form.Sum(passage => Sections[passage.Section].Bars.Length) * StepsPerBar);

    /// <summary>
    /// Notes come passage by passage and, within one, player by player, so they are not sorted by
    /// time.
    /// </summary>
    public IEnumerable<Note> Notes()
    {
        var start = 0;
        foreach (var passage in Form)
        {
            var section = Sections[passage.Section];
            foreach (var note in Words(passage.Players).SelectMany(name => NotesOf(Players[name], section, start)))
                yield return note;
            start += section.Bars.Length * StepsPerBar;
        }
    }

    IEnumerable<Note> NotesOf(Player player, Section section, int start)
    {
        var bars = player.Pattern is { } pattern ? Enumerable.Repeat(pattern, section.Bars.Length) : section.Melody.Split('|');
        var steps = bars.SelectMany(StepsOf).ToArray();
        // StepsOf has already checked each bar, so only a melody whose bar count differs from the
        // chords can fail here. The chord lookup below relies on it.
        if (steps.Length != section.Bars.Length * StepsPerBar)
            throw new InvalidDataException($"The melody over {section.Chords} has the wrong number of bars.");

        foreach (var (index, step) in steps.Index().Where(step => step.Item is not ("-" or ".")))
        {
            // A note lasts through the "-" steps after it, even across a bar line, but not into
            // the next section. A note at step 3 followed by two of them ends at step 6.
            var end = index + 1 + steps.Skip(index + 1).TakeWhile(next => next == "-").Count();
            var stress = index % StepsPerBar == 0 ? 1 : index % 2 == 0 ? 0.88f : 0.76f;
            foreach (var pitch in PitchesOf(step, section.Bars[index / StepsPerBar], player))
                yield return new Note(player, pitch, TimeOf(start + index), TimeOf(end) - TimeOf(index), stress);
        }
    }

    string[] StepsOf(string bar) =>
        Words(bar) is var steps && steps.Length == StepsPerBar ? steps : throw new InvalidDataException($"\"{bar}\" is not {StepsPerBar} steps long.");

    /// <summary>
    /// A step is a note name such as "E5", an "x" for a fixed pitch, or digits that pick tones of
    /// the bar's chord and sound together.
    /// </summary>
    static IEnumerable<int> PitchesOf(string step, string chord, Player player)
    {
        const int MiddleC = 60;
        var shift = 12 * player.Octave;
        if (char.IsUpper(step[0]))
            return [Pitch.Of(step) + shift];
        if (step == "x")
            return [MiddleC + shift];

        // Roots from G up go below middle C, which keeps every chord in the same register.
        var root = MiddleC + shift + (Pitch.ClassOf(chord, out var kind) + 5) % 12 - 5;
        var shape = ChordShapes[kind];
        // Digits past the end of the chord climb into the next octave. Over "Am" the root is 57,
        // so "4" gives 57 + 12 = 69; over "Am7" it is the seventh, 67.
        return step.Select(digit => digit - '1').Select(tone => root + shape[tone % shape.Length] + tone / shape.Length * 12);
    }

    /// <summary>
    /// With Swing 0.2 at tempo 120, step 3 falls at 3.2 * 0.25 = 0.8 s, while even steps stay on
    /// the beat.
    /// </summary>
    float TimeOf(int step) => (step + step % 2 * Swing) * 30 / Tempo;

    static string[] Words(string text) => text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    public sealed class Section
    {
        /// <summary>One to a bar.</summary>
        public required string Chords { get; init; }

        public required string Melody { get; init; }

        public string[] Bars => field ??= Words(Chords);
    }

    public sealed class Passage
    {
        public required string Section { get; init; }

        public required string Players { get; init; }
    }

    public sealed class Player
    {
        public required string Instrument { get; init; }

        /// <summary>A bar of chord tones. A player without one has the melody.</summary>
        public string? Pattern { get; init; }

        public int Octave { get; init; }

        public float Level { get; init; } = 1;

        /// <summary>From -1, left, to 1.</summary>
        public float Pan { get; init; }
    }

    public readonly record struct Note(Player Player, int Pitch, float At, float Hold, float Stress);
}
