namespace FreshCoat.Game;

// TODO: themes, tracks and fades.
public sealed class MusicPlayer : Component
{
    public int currentSfxSetNumber => 1;

    public void PlayMainTheme() { }

    public bool IsPlayingMainTheme() => false;

    public void Stop() { }
}
