namespace FreshCoat.Game;

// TODO: a heap of things to vacuum up.
public sealed class VacuumableObjectsGroup : Component;
