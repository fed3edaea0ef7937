namespace FreshCoat.Game;

/// <summary>A radio whose button moves the music on to the next piece, while the house has power.</summary>
public sealed class RadioSwitcher : ActionButtonOwner
{
    public override void ShowButton()
    {
        if (!EnergyBox.IsBroken())
            BindButton("radio_switch_track");
    }

    public override void HideButton() => HideBoundButton();

    public override void OnButtonPressed()
    {
        if (!EnergyBox.IsBroken())
            GameManager.instance?.musicPlayer.PlayNextTrack(fastSwitch: true, includeSpecialThemes: true);
    }
}
