namespace FreshCoat.Engine;

/// <summary>A sound whose length is known at once and whose samples are made when it is first heard.</summary>
public sealed class AudioClip : Asset
{
    public const int SampleRate = 44100;

    readonly Func<float[]> makeSamples;
    Task<float[]>? making;

    /// <param name="makeSamples">Gives interleaved samples from -1 to 1. It runs on a worker thread.</param>
    public AudioClip(string name, float seconds, Func<float[]> makeSamples, int channels = 1)
    {
        (Name, Length, Channels) = (name, seconds, channels);
        this.makeSamples = makeSamples;
    }

    /// <summary>The length in seconds.</summary>
    public float Length { get; }

    public int Channels { get; }

    /// <summary>The samples, waiting for them if need be.</summary>
    public float[] Samples => Prepare().GetAwaiter().GetResult();

    /// <summary>Starts making the samples, unless that has been done.</summary>
    public Task<float[]> Prepare() => making ??= Task.Run(makeSamples);

    /// <summary>Forgets the samples until they are next wanted. Whatever is playing them plays on.</summary>
    public void Release() => making = null;
}
