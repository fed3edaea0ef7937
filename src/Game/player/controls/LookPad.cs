namespace FreshCoat.Game;

// TODO: drags and taps.
public sealed class LookPad : Component;
