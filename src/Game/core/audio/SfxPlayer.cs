namespace FreshCoat.Game;

public sealed class SfxPlayer : Component
{
    // TODO: the named effects.
    public void Play(string sfxName, bool loop = false) { }

    public bool IsPlaying(string sfxName) => false;
}
