using System.Runtime.InteropServices;

namespace FreshCoat.Engine;

/// <summary>Everything that is playing, and the software mixer that an audio device draws from.</summary>
public static class Audio
{
    static readonly List<Voice> playing = [];
    static readonly List<Voice> audible = [];
    static readonly Lock gate = new();

    /// <summary>Raised whenever a source starts a clip.</summary>
    public static event Action<AudioClip>? Started;

    /// <summary>Holds every sound where it is; each still counts as playing.</summary>
    public static bool Paused { get; set; }

    /// <summary>Set by a host that will call <see cref="Mix"/>. Without it no samples are ever made.</summary>
    public static bool HasDevice { get; set; }

    static bool IsHeld => Paused || Application.IsPaused;

    /// <summary>Fills a buffer with interleaved stereo. Safe to call from the device's thread.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            for (var i = audible.Count - 1; i >= 0; i--)
            {
                if (IsHeld ? audible[i].IsStopped : !audible[i].MixInto(MemoryMarshal.Cast<float, Vector2>(stereo)))
                    audible.RemoveAt(i);
            }
        }

        foreach (ref var sample in stereo)
            sample = Limit(sample);
    }

    internal static void Update(float seconds)
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            playing[i].Follow();
            if (!IsHeld && !playing[i].Advance(seconds))
                playing.RemoveAt(i);
        }
    }

    internal static void Start(Voice voice)
    {
        voice.Follow();
        playing.Add(voice);
        Started?.Invoke(voice.Clip);
        if (HasDevice)
        {
            voice.Clip.Prepare().ContinueWith(ReportFailure, voice.Clip, TaskContinuationOptions.OnlyOnFaulted);
            lock (gate)
            {
                audible.Add(voice);
            }
        }
    }

    internal static Voice? Find(AudioSource source, bool includeOneShots)
    {
        foreach (var voice in playing)
        {
            if (voice.Source == source && (includeOneShots || !voice.IsOneShot))
                return voice;
        }

        return null;
    }

    internal static void Stop(AudioSource source, bool includeOneShots)
    {
        while (Find(source, includeOneShots) is { } voice)
        {
            voice.IsStopped = true;
            playing.Remove(voice);
        }
    }

    static void ReportFailure(Task making, object? clip) => Log.Error($"The sound {clip} could not be made: {making.Exception}");

    // Many loud sounds at once bend towards full scale instead of cracking against it.
    static float Limit(float sample)
    {
        const float Knee = 0.8f;
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
