namespace FreshCoat.Game;

// TODO: the order definitions.
public sealed class OrdersStorage;
