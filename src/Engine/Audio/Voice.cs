namespace FreshCoat.Engine;

/// <summary>
/// One playing of a clip. The frame clock decides how long it counts as playing, so the game behaves the same without a
/// device; what is heard follows its own cursor on the device's thread.
/// </summary>
sealed class Voice(AudioSource source, AudioClip clip, bool isOneShot, float volume, float startTime)
{
    /// <summary>Gains move by at most this much a sample, which takes the click out of a stop or a jump in volume.</summary>
    const float GainStep = 1f / 256;

    readonly Task<float[]>? making = Audio.HasDevice ? clip.Prepare() : null;
    double cursor = startTime * AudioClip.SampleRate;
    Vector2? heardGain;

    public AudioSource Source => source;

    public AudioClip Clip => clip;

    public bool IsOneShot => isOneShot;

    public float Time { get; private set; } = startTime;

    public bool IsStopped { get; set; }

    public bool Loop { get; private set; }

    float Pitch { get; set; } = 1;

    Vector2 Gain { get; set; }

    /// <summary>Takes over the source's settings as they are now.</summary>
    public void Follow()
    {
        Loop = source.Loop && !isOneShot;
        Pitch = Math.Max(0, source.Pitch);
        Gain = source.StereoGain() * volume;
    }

    /// <summary>Moves on by a frame and says whether there is more to play.</summary>
    public bool Advance(float seconds)
    {
        Time += seconds * Pitch;
        if (Loop && clip.Length > 0)
            Time %= clip.Length;

        return Time < clip.Length;
    }

    /// <summary>Adds the next stretch to the output and says whether there is more to hear.</summary>
    public bool MixInto(Span<Vector2> output)
    {
        if (making is not { IsCompletedSuccessfully: true })
            return making is { IsCompleted: false } && !IsStopped;

        var samples = making.Result;
        var length = samples.Length / clip.Channels;
        var target = IsStopped ? Vector2.Zero : Gain;
        var gain = heardGain ?? target;
        foreach (ref var frame in output)
        {
            if (cursor >= length)
            {
                if (!Loop || length == 0)
                    return false;

                cursor %= length;
            }

            var index = (int)cursor;
            var next = index + 1 < length ? index + 1 : Loop ? 0 : index;
            gain += Vector2.Clamp(target - gain, new(-GainStep), new(GainStep));
            frame += Vector2.Lerp(Frame(samples, index), Frame(samples, next), (float)(cursor - index)) * gain;
            cursor += Pitch;
        }

        heardGain = gain;
        return !IsStopped || gain != Vector2.Zero;
    }

    Vector2 Frame(float[] samples, int index) => clip.Channels == 1 ? new(samples[index]) : new(samples[2 * index], samples[2 * index + 1]);
}
