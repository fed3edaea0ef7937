namespace FreshCoat.Game;

// TODO: the question and its two buttons.
public class ConfirmationWindow : MobileWindow;
