namespace FreshCoat.Game;

// TODO: the named effects.
public sealed class SfxPlayer : Component;
