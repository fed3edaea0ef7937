namespace FreshCoat.Game;

/// <summary>The looks of one tool, to buy and select; opened from the tools tab.</summary>
public sealed class ToolSkinsWindow : MobileWindow
{
    // TODO: the looks of the chosen tool, their prices and the select button.
}
