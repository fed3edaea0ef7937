namespace FreshCoat.Game;

// TODO: the three rewards.
public sealed class FinishOrderWindow : MobileWindow;
