namespace FreshCoat.Game;

// TODO: themes, tracks and fades.
public sealed class MusicPlayer : Component
{
    public bool IsPlayingMainTheme() => false;

    public void Stop() { }
}
