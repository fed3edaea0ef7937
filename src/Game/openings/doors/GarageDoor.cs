namespace FreshCoat.Game;

// TODO: the garage door.
public sealed class GarageDoor : Component;
