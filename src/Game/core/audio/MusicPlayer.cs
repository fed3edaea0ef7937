/*
 * Turns every request into an operation on a queue, which a single coroutine works through: fade
 * out what is sounding, swap the clip, fade the new one in. Tracks come from a list of indexes not
 * yet played in this pass, and themes fill the gap when that list runs out. Choosing a track or
 * the main theme also sets the number of the matching jingle set, at the time of the request and
 * so before the music itself changes.
 */
namespace FreshCoat.Game;

/// <summary>Plays one piece of music at a time. Requests wait their turn, and each is a fade.</summary>
public sealed class MusicPlayer : Component
{
    /// <summary>
    /// Volume per second: a full fade takes 1 / 0.5 = 2 seconds, or half a second at the fast rate,
    /// and a switch between two pieces needs two fades.
    /// </summary>
    const float FADE_RATE = 0.5f;
    const float FAST_FADE_RATE = 2;

    /// <summary>For each track, the set of jingles that is in its key. The last is also the main theme's.</summary>
    static readonly int[] sfxSetNumbers = [1, 1, 2, 4, 2, 1, 3, 2, 4, 1];

    readonly Queue<MusicPlayerOperation> operationsQueue = new();
    /// <summary>
    /// Indexes into the tracks, not clips, because the jingle set is looked up by the same index.
    /// </summary>
    readonly List<int> notPlayedTracks = [];
    bool playTracksInOrderOnFirstRun = true;
    Routine? fades;

    enum MusicPlayerOperationType { Play, Stop }

    public required AudioClip[] tracks { get; init; }

    public required AudioClip mainTheme { get; init; }

    public required AudioClip christmasTheme { get; init; }

    public required AudioClip chiptuneTheme { get; init; }

    public required AudioSource audioSource { get; init; }

    public int currentSfxSetNumber { get; private set; } = 1;

    static bool isInFirstTutorial =>
        GameManager.playerData?.profile is { } profile && profile.IsInTutorial() && profile.GetCurrentTutorialLevel() == PlayerProfile.FIRST_TUTORIAL;

    public bool IsPlayingMainTheme() => IsPlaying(mainTheme);

    public bool IsPlayingChristmasTheme() => IsPlaying(christmasTheme);

    public bool IsPlayingChiptuneTheme() => IsPlaying(chiptuneTheme);

    public void PlayMainTheme() => PlayTheme(mainTheme);

    public void PlayChiptuneTheme() => PlayTheme(chiptuneTheme);

    public void Stop() => Enqueue(new(MusicPlayerOperationType.Stop));

    /// <summary>Every track once, then the main theme; with the special themes, then those too.</summary>
    public void PlayNextTrack(bool fastSwitch = false, bool includeSpecialThemes = false)
    {
        if (IsPlayingMainTheme() && isInFirstTutorial)
            return;

        // Taking a track removes it from the pass even if its operation is later cleared from the
        // queue.
        var clip = notPlayedTracks.Count > 0 ? TakeTrack() : includeSpecialThemes ? NextTheme() : EndPass();
        if (fastSwitch)
        {
            // Both steps belong together: the killed coroutine can no longer empty the queue, and
            // a new one starts only from an empty queue. The volume stays where the broken fade
            // left it, and the next fade goes on from there.
            operationsQueue.Clear();
            fades?.Kill();
        }
        Enqueue(new(MusicPlayerOperationType.Play, clip, fastSwitch));
    }

    protected override void OnCreate()
    {
        RefillTracks();
        (audioSource.Loop, audioSource.Volume) = (true, 0);
        PlayMainTheme();
    }

    bool IsPlaying(AudioClip clip) => audioSource.Clip == clip && audioSource.IsPlaying;

    void PlayTheme(AudioClip theme)
    {
        if (!IsPlaying(theme))
            Enqueue(new(MusicPlayerOperationType.Play, theme));
    }

    void RefillTracks() => notPlayedTracks.AddRange(Enumerable.Range(0, tracks.Length));

    AudioClip TakeTrack()
    {
        // Taking the first remaining index each time gives 0, 1, 2 and so on, until the end of a
        // pass clears the flag.
        var index = GameManager.isFirstGameRun && playTracksInOrderOnFirstRun ? notPlayedTracks[0] : Rng.Pick(notPlayedTracks);
        notPlayedTracks.Remove(index);
        currentSfxSetNumber = sfxSetNumbers[index];
        return tracks[index];
    }

    AudioClip TakeMainTheme()
    {
        currentSfxSetNumber = sfxSetNumbers[^1];
        return mainTheme;
    }

    AudioClip EndPass()
    {
        RefillTracks();
        playTracksInOrderOnFirstRun = false;
        return TakeMainTheme();
    }

    /// <summary>
    /// Called with no tracks left, it goes by the clip now on the source. After an ordinary track
    /// comes the main theme, then the Christmas one, then the chiptune, which refills the list so
    /// that the next request takes a track again. The last two leave the jingle set as it was.
    /// </summary>
    AudioClip NextTheme()
    {
        if (IsPlayingMainTheme())
            return christmasTheme;
        if (!IsPlayingChristmasTheme())
            return TakeMainTheme();

        RefillTracks();
        return chiptuneTheme;
    }

    void Enqueue(MusicPlayerOperation operation)
    {
        operationsQueue.Enqueue(operation);
        // The operation being carried out stays in the queue, so a count of one means that no
        // coroutine is running.
        if (operationsQueue.Count == 1)
            fades = Run(RunOperations());
    }

    IEnumerator<Wait> RunOperations()
    {
        // Until the settings are read, nobody knows how loud the music may be.
        yield return Wait.Until(() => GameManager.settings is not null);

        // Peeks first and dequeues only after the fades, which keeps a request made meanwhile from
        // starting a second coroutine.
        for (; operationsQueue.TryPeek(out var operation); operationsQueue.Dequeue())
        {
            var rate = operation.fastSwitch ? FAST_FADE_RATE : FADE_RATE;
            if (audioSource.IsPlaying || operation.operationType == MusicPlayerOperationType.Stop)
                yield return Wait.For(FadeTo(0, rate));

            SwitchTo(operation.audioClip);
            if (operation.operationType == MusicPlayerOperationType.Play)
                yield return Wait.For(FadeTo(1, rate));
        }
    }

    void SwitchTo(AudioClip? clip)
    {
        // A piece takes tens of megabytes, and is quickly made again.
        if (audioSource.Clip != clip)
            audioSource.Clip?.Release();
        audioSource.Clip = clip;
        audioSource.Play();
    }

    IEnumerator<Wait> FadeTo(float volume, float rate)
    {
        // The exact comparison ends because the step never overshoots its target.
        while (audioSource.Volume != volume)
        {
            audioSource.Volume = Maths.MoveTowards(audioSource.Volume, volume, rate * Time.Delta);
            yield return Wait.Frame;
        }
    }

    readonly record struct MusicPlayerOperation(MusicPlayerOperationType operationType, AudioClip? audioClip = null, bool fastSwitch = false);
}
