namespace FreshCoat.Engine;

/// <summary>Plays its clip, and any number of one-shots over it. Switching it off silences them all.</summary>
public sealed class AudioSource : Component
{
    /// <summary>Even a sound straight to one side reaches the other ear.</summary>
    const float WidestPan = 0.7f;

    float startTime;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the clip that was playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Audio.Stop(this, includeOneShots: false);

            field = value;
        }
    }

    public AudioGroup? Group { get; set; }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Whether it is heard from where its object is.</summary>
    public bool Positioned { get; set; }

    /// <summary>A positioned sound is at full volume within this distance and falls off beyond it.</summary>
    public float NearDistance { get; set; } = 2;

    /// <summary>The distance at which a positioned sound can no longer be heard.</summary>
    public float FarDistance { get; set; } = 40;

    public bool IsPlaying => Audio.Find(this, includeOneShots: true) is not null;

    /// <summary>Seconds into the clip.</summary>
    public float Time => Audio.Find(this, includeOneShots: false)?.Time ?? startTime;

    /// <summary>Jumps to a time in the clip. Before <see cref="Play"/>, it sets where the clip will start.</summary>
    public void Seek(float seconds)
    {
        startTime = Math.Max(0, seconds);
        if (Audio.Find(this, includeOneShots: false) is not null)
            Play();
    }

    public void Play()
    {
        Audio.Stop(this, includeOneShots: false);
        if (IsRunning && Clip is not null)
            Audio.Start(new Voice(this, Clip, isOneShot: false, volume: 1, startTime));

        startTime = 0;
    }

    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        if (IsRunning)
            Audio.Start(new Voice(this, clip, isOneShot: true, volume, startTime: 0));
    }

    public void Stop() => Audio.Stop(this, includeOneShots: true);

    internal Vector2 StereoGain()
    {
        var gain = Volume * (Group?.Gain ?? 1);
        if (!Positioned || AudioListener.Current is not { } listener)
            return new(gain);

        var offset = Owner.Position - listener.Owner.Position;
        var distance = Math.Max(offset.Length(), NearDistance);
        var falloff = NearDistance / distance * Math.Clamp((FarDistance - distance) / (FarDistance - NearDistance), 0, 1);
        var pan = WidestPan * Vector3.Dot(offset, listener.Owner.Right) / distance;
        return gain * falloff * Vector2.Min(new(1 - pan, 1 + pan), Vector2.One);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
