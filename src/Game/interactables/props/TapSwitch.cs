namespace FreshCoat.Game;

/// <summary>A tap that the action button turns on and off, with water running and the sound of it at the spout.</summary>
public sealed class TapSwitch : ActionButtonOwner
{
    const string LOOP_SOUND = "faucet_loop";
    const string STOP_SOUND = "faucet_default_stop";
    const string BUTTON_SOUND = "click_shop_confirm";

    /// <summary>The jet of water; its playing is the tap's state.</summary>
    public ParticleEmitter? waterSource { get; init; }

    /// <summary>A second jet, for a mixer with two spouts.</summary>
    public ParticleEmitter? waterSource2 { get; init; }

    public AudioSource? audioSource { get; private set; }

    string buttonSound = BUTTON_SOUND;

    public bool isRunning => waterSource?.IsPlaying == true;

    // The water makes its own sound, which the click would cover.
    public override void ShowButton()
    {
        BindButton(key);
        if (actionButton?.sfxName is { Length: > 0 } sound)
            buttonSound = sound;
        SetButtonSound("");
    }

    public override void HideButton()
    {
        HideBoundButton();
        SetButtonSound(buttonSound);
    }

    public override void OnButtonPressed()
    {
        if (isRunning)
        {
            waterSource?.Stop();
            waterSource2?.Stop();
            audioSource?.Stop();
            GameManager.instance?.sfxPlayer.Play(STOP_SOUND, Owner.Position);
        }
        else
        {
            waterSource?.Play();
            waterSource2?.Play();
            Run(PlayLoop(), Segment.EndOfFrame);
        }
        ShowKey(key);
    }

    IEnumerator<Wait> PlayLoop()
    {
        yield return Wait.Frame;
        LoopSource()?.Play();
    }

    AudioSource? LoopSource()
    {
        if (audioSource is not null || GameManager.instance?.sfxPlayer is not { } sfx)
            return audioSource;

        audioSource = Owner.Add(new AudioSource
        {
            PlayOnEnable = false,
            Loop = true,
            Positioned = true,
            Clip = sfx.GetClipByName(LOOP_SOUND),
            Group = sfx.GetAudioSource().Group,
        });
        return audioSource;
    }

    string key => isRunning ? "screw_tap" : "unscrew_tap";
}
