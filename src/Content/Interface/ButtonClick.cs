namespace FreshCoat.Content;

/// <summary>The sound of a button: a small wooden tap, made of a few resonances that die away at once.</summary>
sealed class ButtonClick : IContentSource
{
    public const string Name = "button_click";

    const float Seconds = 0.08f;

    static readonly (float Hertz, float Level, float DecayRate)[] Resonances = [(520, 0.22f, 90), (1370, 0.16f, 160), (2950, 0.09f, 320)];

    public void Publish() => Bundles.Data.Add(Name, () => new AudioClip(Name, Seconds, Synthesise));

    static float[] Synthesise() =>
        [.. Enumerable.Range(0, (int)(Seconds * AudioClip.SampleRate)).Select(index => SampleAt((float)index / AudioClip.SampleRate))];

    static float SampleAt(float time) =>
        Resonances.Sum(mode => mode.Level * MathF.Exp(-mode.DecayRate * time) * MathF.Sin(MathF.Tau * mode.Hertz * time));
}
