namespace FreshCoat.Game;

// TODO: the exchange of Brickcoins.
public sealed class ExchangeWindow : MobileWindow;
