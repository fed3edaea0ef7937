namespace FreshCoat.Game;

// TODO: the amount.
public sealed class FurnitureSellConfirmationWindow : ConfirmationWindow;
