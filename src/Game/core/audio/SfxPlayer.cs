namespace FreshCoat.Game;

/// <summary>Plays effects by name, each with its variants in turn: on one source for the interface, or at a place in the house.</summary>
public sealed partial class SfxPlayer : Component
{
    readonly Dictionary<string, Sfx> effectsByName = [];
    readonly Dictionary<string, int> effectCounters = [];
    string? lastEffect;
    bool isBeforePlayCoroutine;

    public required Sfx[] effects { get; init; }

    public required AudioSource audioSource { get; init; }

    /// <summary>An inactive template with a positioned source and an <see cref="SfxSourcePrefab"/>.</summary>
    public required SceneObject sfxSourcePrefab { get; init; }

    /// <summary>Starts the effect at the end of this frame. An unknown name is ignored.</summary>
    public void Play(string? sfxName, bool loop = false)
    {
        if (NextVariant(sfxName) is not { } clip)
            return;

        lastEffect = sfxName;
        isBeforePlayCoroutine = true;
        Run(PlayAtEndOfFrame(clip, loop), Segment.EndOfFrame);
    }

    /// <summary>Returns the object that makes the sound, which removes itself afterwards; none for an unknown name.</summary>
    public SceneObject? Play(string? sfxName, Vector3 position, float volume = 1)
    {
        if (NextVariant(sfxName) is not { } clip)
            return null;

        lastEffect = sfxName;
        var sound = sfxSourcePrefab.Instantiate(position, Quaternion.Identity);
        var source = sound.Require<AudioSource>();
        (source.Clip, source.Volume, source.PlayOnEnable) = (clip, volume, true);
        sound.Active = true;
        return sound;
    }

    public void PlayUnlessPlaying(string sfxName)
    {
        if (!IsPlaying(sfxName))
            Play(sfxName);
    }

    /// <summary>The effect's next variant, for a caller with a source of its own.</summary>
    public AudioClip GetClipByName(string sfxName) =>
        NextVariant(sfxName) ?? throw new ArgumentException($"No effect is called \"{sfxName}\".", nameof(sfxName));

    /// <summary>Only the effect that was started last can count as playing.</summary>
    public bool IsPlaying(string sfxName) => lastEffect == sfxName && (isBeforePlayCoroutine || audioSource.IsPlaying);

    public void Stop() => audioSource.Stop();

    public void Stop(string sfxName)
    {
        if (IsPlaying(sfxName))
            Stop();
    }

    public AudioSource GetAudioSource() => audioSource;

    protected override void OnCreate()
    {
        foreach (var effect in effects)
            effectsByName.Add(effect.name, effect);
    }

    AudioClip? NextVariant(string? sfxName)
    {
        if (sfxName is null || !effectsByName.TryGetValue(sfxName, out var effect) || effect.variants.Length == 0)
            return null;

        var turn = effectCounters.GetValueOrDefault(sfxName);
        effectCounters[sfxName] = (turn + 1) % effect.variants.Length;
        return effect.variants[turn];
    }

    IEnumerator<Wait> PlayAtEndOfFrame(AudioClip clip, bool loop)
    {
        yield return Wait.Frame;
        if (loop)
        {
            (audioSource.Clip, audioSource.Loop) = (clip, true);
            audioSource.Play();
        }
        else
        {
            audioSource.PlayOneShot(clip);
        }
        isBeforePlayCoroutine = false;
    }

    public sealed record Sfx(string name, AudioClip[] variants);
}
