/*
 * Converts note names to semitones and frequencies, and synthesizes notes from sums of decaying
 * sines. Score reads note and chord names through Pitch, while ScorePlayer and Take.Notes get
 * samples from Instrument.Play. Play adds up the partials first and then shapes the whole sum with
 * one attack and release. The instruments are shared, and Play changes nothing in them.
 */
namespace FreshCoat.Content;

/// <summary>Notes by name, as semitones: "C4" is 60 and "A4" is 440 Hz.</summary>
static class Pitch
{
    /// <summary>
    /// The index of a letter is its semitone, and the blanks stand where the sharps fall: E is 4, F
    /// is 5, G is 7.
    /// </summary>
    const string Letters = "C D EF G A B";

    /// <summary>
    /// "F#3" gives 6 + 12 * 4 = 54. Only one octave digit is read.
    /// </summary>
    public static int Of(string note) => ClassOf(note, out var octave) + 12 * (octave[0] - '0' + 1);

    /// <summary>The semitone within the octave that a name starts with, and whatever follows it.</summary>
    public static int ClassOf(string name, out string rest)
    {
        var letter = Letters.IndexOf(name[0]) is var found and >= 0 ? found : throw new InvalidDataException($"\"{name}\" is not a note.");
        // "Bbm7" gives 10 and leaves "m7". The result can leave the octave: "Cb" is -1 and "B#" is
        // 12.
        var accidental = name is [_, '#', ..] ? 1 : name is [_, 'b', ..] ? -1 : 0;
        rest = name[(1 + Math.Abs(accidental))..];
        return letter + accidental;
    }

    public static double Hertz(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);
}

/// <summary>A voice made of partials, each with its own level and rate of decay.</summary>
sealed record Instrument(float Attack, float Release, params (double Ratio, double Level, double Decay)[] Partials)
{
    /// <summary>
    /// In hertz. Partials at or above this are left out, so high notes are built from fewer of
    /// them.
    /// </summary>
    const double HighestPartial = 9000;

    /// <summary>
    /// Ratio multiplies the note's frequency, and Decay is the rate per second: at 5, a partial
    /// falls to about 37% in 0.2 s. Strings relies on integer division: n = 1 and 2 both give
    /// harmonic 1, at 0.998 and 1.002, and such pairs beat slowly against each other. Triangle
    /// flips the sign of every second partial.
    /// </summary>
    public static readonly Instrument
        Piano = new(0.004f, 0.3f, [(1.0015, 0.4, 1.1), .. Series(8, n => (n * (1 + 0.0004 * n * n), 0.7 / Math.Pow(n, 1.6), 0.8 + 0.9 * n))]),
        Keys = new(0.004f, 0.25f, (1, 1, 1.3), (2, 0.28, 2.6), (3, 0.08, 4), (7.02, 0.04, 14)),
        Guitar = new(0.003f, 0.25f, Series(10, n => (n, Math.Sin(n * 0.7) / Math.Pow(n, 1.3), 1.4 + 1.1 * n))),
        Marimba = new(0.002f, 0.5f, (1, 1, 5), (3.99, 0.25, 16), (9.9, 0.05, 40)),
        Bells = new(0.002f, 1, (1, 1, 2.4), (2, 0.18, 3.5), (3.01, 0.12, 6), (5.43, 0.07, 11)),
        Flute = new(0.06f, 0.14f, (1, 0.6, 0.25), (2, 0.12, 0.3), (3, 0.06, 0.5)) { Vibrato = 0.004 },
        Strings = new(0.45f, 0.7f, Series(10, n => ((n + 1) / 2 * (n % 2 == 0 ? 1.002 : 0.998), 0.5 / Math.Pow((n + 1) / 2, 1.7), 0.1))),
        Bass = new(0.008f, 0.12f, (1, 1, 1.5), (2, 0.5, 2.8), (3, 0.2, 5), (4, 0.06, 8)),
        Square = new(0.002f, 0.03f, Series(8, n => (2 * n - 1, 0.6 / (2 * n - 1), 1.5))),
        Triangle = new(0.002f, 0.03f, Series(4, n => (2 * n - 1, (n % 2 * 2 - 1) / Math.Pow(2 * n - 1, 2), 0.2))),
        Shaker = new(0.012f, 0.05f, Series(40, n => (14 + n * 0.37 + Math.Sin(n * n), 0.08, 45))),
        SleighBells = new(0.003f, 0.2f, Series(24, n => (15 + n * 0.6 + Math.Sin(n * n), 0.1, 13)));

    /// <summary>
    /// The largest swing in pitch as a share of it: 0.004 is 0.4% up and down.
    /// </summary>
    public double Vibrato { get; init; }

    /// <summary>
    /// A new instrument needs a name here as well as a field above before a score can use it.
    /// </summary>
    public static Instrument Named(string name) => name switch
    {
        "piano" => Piano,
        "keys" => Keys,
        "guitar" => Guitar,
        "marimba" => Marimba,
        "bells" => Bells,
        "flute" => Flute,
        "strings" => Strings,
        "bass" => Bass,
        "square" => Square,
        "triangle" => Triangle,
        "shaker" => Shaker,
        "sleigh" => SleighBells,
        _ => throw new InvalidDataException($"There is no instrument \"{name}\"."),
    };

    /// <summary>
    /// Returns a new array that lasts the hold plus Release, so the sound outlives the written
    /// note.
    /// </summary>
    public float[] Play(int note, float hold)
    {
        const double Step = 1.0 / AudioClip.SampleRate, VibratoHertz = 5;
        var samples = new float[(int)((hold + Release) * AudioClip.SampleRate)];
        foreach (var (ratio, level, decay) in Partials.Where(partial => partial.Ratio * Pitch.Hertz(note) < HighestPartial))
        {
            // A decaying sine is a point that turns and shrinks by the same amount at every sample.
            var speed = Math.Tau * ratio * Pitch.Hertz(note) * Step;
            // Each partial starts at its own phase, so the first sum is rarely zero. The attack
            // below starts from zero and prevents a click.
            var (point, turn) = (Complex.FromPolarCoordinates(level, ratio * ratio), Complex.FromPolarCoordinates(Math.Exp(-decay * Step), speed));
            for (var i = 0; i < samples.Length; i++, point *= turn)
            {
                samples[i] += (float)point.Imaginary;
                if (Vibrato > 0)
                    point *= new Complex(1, speed * Vibrato * Math.Sin(Math.Tau * VibratoHertz * i * Step));
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)(i * Step);
            var dying = 1 - Maths.InverseMix(hold, hold + Release, time);
            // Squaring makes the release drop quickly and then trail off: halfway through, a
            // quarter of the level is left.
            samples[i] *= MathF.Min(time / Attack, 1) * dying * dying;
        }
        return samples;
    }

    /// <summary>
    /// Counts from 1, which the formulas above need because many divide by a power of n.
    /// </summary>
    static (double, double, double)[] Series(int count, Func<int, (double, double, double)> partial) => [.. Enumerable.Range(1, count).Select(partial)];
}
