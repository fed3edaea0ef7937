namespace FreshCoat.Content;

/// <summary>A family of named effects. Each is a recipe on a <see cref="Take"/>, made when it is first heard.</summary>
abstract class SoundBank : IContentSource
{
    /// <summary>The levels that effects are matched to, as the root mean square of their loudest moment.</summary>
    protected const float Faint = 0.025f, Soft = 0.055f, Clear = 0.1f, Loud = 0.16f;

    static readonly float[] Tunings = [1, 0.93f, 1.07f, 0.97f];

    public abstract void Publish();

    public static AudioClip[] Clips(string effect) =>
        Bundles.Data.Load<SfxPlayer.Sfx>(effect)?.variants.ToArray() ?? throw new InvalidDataException($"There is no sound \"{effect}\".");

    protected static void Add(string name, double seconds, float loudness, Action<Take> record, int variants = 1, bool loops = false)
    {
        Bundles.Data.Add(name, () => new SfxPlayer.Sfx(name, [.. Enumerable.Range(0, variants).Select(Variant)]));

        AudioClip Variant(int number) => new(variants == 1 ? name : $"{name}#{number + 1}", (float)seconds, () =>
        {
            var take = new Take((float)seconds, seed: name.Sum(letter => letter) * 10 + number, loops) { Tuning = Tunings[number] };
            record(take);
            return take.Finish(loudness);
        });
    }
}
