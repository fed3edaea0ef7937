namespace FreshCoat.Content;

/// <summary>The grain that the laser's edge burns along as an object dissolves: broad clouds with a finer crackle in them.</summary>
sealed class Dissolve : IContentSource
{
    public void Publish() => Bundles.Pictures.Add("noise", () => Grain.ToTexture("noise", 128));

    static readonly Pattern Grain = (u, v) =>
    {
        var level = 0.65f * Noise.Cloudy(u, v, 6, 6, seed: 3) + 0.35f * Noise.Cloudy(u, v, 24, 24, seed: 9, layers: 2);
        return new Color(level, level, level);
    };
}
