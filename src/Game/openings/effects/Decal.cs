namespace FreshCoat.Game;

// TODO: cutting a decal to the wall it lies on.
public sealed class Decal : Component;
