namespace FreshCoat.Game;

/// <summary>Forgets the game services' provider. The game services stay signed in; the caller then signs out of the cloud.</summary>
public sealed class GooglePlayGamesSignOutOperation : ProviderSignOutOperation;
