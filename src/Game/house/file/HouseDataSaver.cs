namespace FreshCoat.Game;

// TODO: saving.
public sealed class HouseDataSaver;
