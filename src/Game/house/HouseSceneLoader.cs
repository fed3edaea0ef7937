namespace FreshCoat.Game;

// TODO: loading houses.
public sealed class HouseSceneLoader;
