namespace FreshCoat.Game;

// TODO: the profile cards.
public sealed class SelectProfileWindow : MobileWindow;
