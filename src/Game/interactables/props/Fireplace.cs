namespace FreshCoat.Game;

/// <summary>A hearth that the action button lights and puts out, with its crackle following half a second after the flare.</summary>
public sealed class Fireplace : ActionButtonOwner
{
    const float AUDIO_SWITCH_SECONDS = 0.5f;

    public bool fireToggle { get; private set; }

    public ParticleEmitter? fire { get; init; }

    public ParticleEmitter? smoke { get; init; }

    /// <summary>The looping sound of the fire, at the hearth.</summary>
    public AudioSource? audioSource { get; init; }

    TweenData.Handle audioTweenHandle;

    public override void ShowButton()
    {
        BindButton(key);
        if (Owner.Tag == ObjectTags.FIREPLACE)
            MoveButtonToToolsButtonPlace(buttonRect);
    }

    public override void HideButton()
    {
        HideBoundButton();
        if (Owner.Tag == ObjectTags.FIREPLACE)
            MoveButtonBackFromToolsButtonPlace(buttonRect);
    }

    // A second press while the sound is still catching up would leave flames and sound apart.
    public override void OnButtonPressed()
    {
        if (audioTweenHandle.data is not null)
            return;

        fireToggle = !fireToggle;
        UpdateParticles();
        ShowKey(key);
    }

    protected override void OnStart() => Enabled = false;

    void UpdateParticles()
    {
        var burning = fireToggle;
        if (burning)
        {
            fire?.Play();
            smoke?.Play();
        }
        else
        {
            fire?.Stop();
            smoke?.Stop();
        }
        GameManager.instance?.sfxPlayer.Play(burning ? "fireplace_start" : "fireplace_stop", (audioSource?.Owner ?? Owner).Position);
        audioTweenHandle = Tween.DelayAction(Owner, AUDIO_SWITCH_SECONDS, () => SwitchFireSound(burning)).GetHandle();
    }

    void SwitchFireSound(bool burning)
    {
        if (audioSource is null)
            return;

        audioSource.PlayOnEnable = burning;
        if (burning)
            audioSource.Play();
        else
            audioSource.Stop();
    }

    string key => fireToggle ? "fireplace_off" : "fireplace_on";
}
