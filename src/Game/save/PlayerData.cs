namespace FreshCoat.Game;

// TODO: profiles, loading and saving.
public sealed class PlayerData;
