using System.Collections.Immutable;

namespace FreshCoat.Content;

/// <summary>
/// One recording of an effect, built up in layers that imitate its cause. Times are seconds, levels are relative to one another,
/// and every variant is tuned a little differently.
/// </summary>
sealed class Take(float seconds, int seed, bool loops)
{
    const float Rate = AudioClip.SampleRate;
    const float LoudestPeak = 0.9f;
    const float LoudnessWindow = 0.1f;
    const float FadeIn = 0.001f, FadeOut = 0.03f;

    readonly float[] samples = new float[(int)(seconds * Rate)];
    readonly Random random = new(seed);

    public float Tuning { get; init; } = 1;

    /// <summary>The partials of common things when struck, as multiples of the lowest.</summary>
    public static readonly ImmutableArray<float> Wood = [1, 2.31f, 3.93f, 6.1f], Metal = [1, 1.59f, 2.14f, 2.92f, 4.06f, 5.4f], Glass = [1, 2.76f, 5.4f];

    public float Any(float from, float to) => float.Lerp(from, to, random.NextSingle());

    /// <summary>A struck thing: damped resonances, of which the higher die first, after a tick of noise.</summary>
    public Take Knock(double at, double hertz, double ring, double level = 1, ImmutableArray<float>? partials = null)
    {
        foreach (var (index, ratio) in (partials ?? Wood).Index())
        {
            double pitch = hertz * ratio * Tuning, decay = 5 * (1 + 0.6 * index) / ring, share = level / (1 + index);
            if (pitch < Rate / 2.2)
                Layer(at, ring * 1.4, time => share * Math.Exp(-decay * time) * Math.Sin(Math.Tau * pitch * time));
        }
        return Hiss(at, 0.012, hertz * 5, hertz * 3, level * 0.25, rise: 0.1);
    }

    /// <summary>Something heavy and dull, whose pitch sags as it lands.</summary>
    public Take Thud(double at, double hertz, double length, double level = 1) =>
        Sweep(at, length, hertz * 1.6, hertz * 0.8, level, rise: 0.03).Hiss(at, length * 0.7, hertz * 5, hertz * 2, level * 0.4, rise: 0.04);

    /// <summary>A band of noise that glides between two pitches: air, water, bristles, cloth.</summary>
    /// <param name="rise">The share of the length spent swelling.</param>
    /// <param name="focus">How narrow the band is.</param>
    public Take Hiss(double at, double length, double from, double to, double level = 1, double rise = 0.4, double focus = 1)
    {
        double low = 0, band = 0;
        return Layer(at, length, time =>
        {
            // A state-variable filter in its trapezoidal form, which stays stable at any pitch.
            var tangent = Math.Tan(Math.PI * Math.Min(Glide(from, to, time / length), Rate * 0.4) / Rate);
            var passed = (band + tangent * (Any(-1, 1) - low)) / (1 + tangent * (tangent + 1 / focus));
            low += 2 * tangent * passed;
            band = 2 * passed - band;
            return level * Swell(time / length, rise) * passed / Math.Sqrt(tangent * focus);
        });
    }

    /// <summary>A gliding tone. Harmonics make it a motor or a creak instead of a whistle.</summary>
    public Take Sweep(double at, double length, double from, double to, double level = 1, double rise = 0.1, int harmonics = 1)
    {
        var phase = 0.0;
        return Layer(at, length, time =>
        {
            phase += Math.Tau * Glide(from, to, time / length) / Rate;
            var sum = 0.0;
            for (var n = 1; n <= harmonics; n++)
                sum += Math.Sin(n * phase) / n;
            return level * Swell(time / length, rise) * sum;
        });
    }

    /// <summary>Scatters small events over a stretch of time. Each gets its moment and a size from 0 to 1.</summary>
    public Take Scatter(double at, double length, int count, Action<double, double> grain)
    {
        for (var n = 0; n < count; n++)
            grain(at + length * Any(0, 1), Math.Pow(Any(0.3f, 1), 2));
        return this;
    }

    /// <summary>Repeats something at a steady, slightly human pace.</summary>
    public Take Every(double interval, int count, Action<double> stroke, double at = 0)
    {
        for (var n = 0; n < count; n++)
            stroke(at + interval * (n + Any(0, 0.08f)));
        return this;
    }

    /// <summary>Paper, plastic film or fire.</summary>
    public Take Crackle(double at, double length, int count, double hertz, double level = 1) =>
        Scatter(at, length, count, (when, size) => Hiss(when, Any(0.004f, 0.025f), hertz * Any(0.5f, 1.8f), hertz, level * size, 0.1, 2));

    /// <summary>Small hard things falling together.</summary>
    public Take Clatter(double at, double length, int count, double hertz, double ring, double level = 1, ImmutableArray<float>? partials = null) =>
        Scatter(at, length, count, (when, size) => Knock(when, hertz * Any(0.6f, 1.6f), ring, level * size, partials));

    public Take Bubbles(double at, double length, int count, double hertz, double level = 1) => Scatter(at, length, count, (when, size) =>
    {
        var pitch = hertz * Any(0.6f, 1.8f);
        Sweep(when, Any(0.02f, 0.06f), pitch, pitch * 1.6, level * size);
    });

    /// <summary>Plays notes such as "C5 E5 G5", one after another. Variants keep them in tune.</summary>
    public Take Notes(double at, Instrument instrument, string notes, double apart, double hold = 0.3, double level = 1, int transpose = 0)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
        {
            var played = instrument.Play(Pitch.Of(note) + transpose, (float)hold);
            Layer(at + index * apart, (played.Length - 1) / Rate, time => level * played[(int)Math.Round(time * Rate)]);
        }
        return this;
    }

    /// <summary>Puts everything so far in a room.</summary>
    public Take InRoom(float wetness)
    {
        Reverb.Apply(samples, wetness, loops);
        return this;
    }

    /// <summary>The samples, with their loudest tenth of a second brought to the given level and both ends free of clicks.</summary>
    public float[] Finish(float loudness)
    {
        var loudest = samples.Chunk((int)(LoudnessWindow * Rate)).Max(part => MathF.Sqrt(part.Sum(x => x * x) / (LoudnessWindow * Rate)));
        var gain = MathF.Min(loudness / loudest, LoudestPeak / samples.Max(MathF.Abs));
        var (fadeIn, fadeOut) = (FadeIn * Rate, (loops ? FadeIn : FadeOut) * Rate);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain * MathF.Min(1, MathF.Min(i / fadeIn, (samples.Length - 1 - i) / fadeOut));
        return samples;
    }

    // In a loop, what runs over the end comes in at the start.
    Take Layer(double at, double length, Func<double, double> sampleAt)
    {
        for (int i = 0, start = (int)(at * Rate); i < length * Rate && (loops || start + i < samples.Length); i++)
            samples[(start + i) % samples.Length] += (float)sampleAt(i / (double)Rate);
        return this;
    }

    double Glide(double from, double to, double progress) => Tuning * from * Math.Pow(to / from, progress);

    // A quick rise is a blow, and dies away like one; a slow one leaves as gently as it came.
    static double Swell(double progress, double rise) => progress < rise
        ? Math.Sin(Math.PI / 2 * progress / rise)
        : Math.Pow(Math.Cos(Math.PI / 2 * (progress - rise) / (1 - rise)), rise < 0.15 ? 5 : 1);
}
