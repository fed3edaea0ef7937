namespace FreshCoat.Engine;

/// <summary>A sound whose length is known at once and whose samples are made when it is first heard.</summary>
public sealed class AudioClip : Asset
{
    public const int SampleRate = 44100;

    readonly Lazy<Task<float[]>> making;

    /// <param name="makeSamples">Gives interleaved samples from -1 to 1. It runs on a worker thread.</param>
    public AudioClip(string name, float seconds, Func<float[]> makeSamples, int channels = 1)
    {
        (Name, Length, Channels) = (name, seconds, channels);
        making = new(() => Task.Run(makeSamples));
    }

    /// <summary>The length in seconds.</summary>
    public float Length { get; }

    public int Channels { get; }

    /// <summary>The samples, waiting for them if need be.</summary>
    public float[] Samples => Prepare().GetAwaiter().GetResult();

    /// <summary>Starts making the samples, unless that has been done.</summary>
    public Task<float[]> Prepare() => making.Value;
}
