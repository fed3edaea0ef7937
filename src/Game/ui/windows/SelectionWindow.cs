namespace FreshCoat.Game;

// TODO: the question and its two answers.
public sealed class SelectionWindow : MobileWindow;
