namespace FreshCoat.Game;

/// <summary>Picks things up, carries and places them, and does the house's small jobs.</summary>
public sealed class ToolHands : ToolBase
{
    // TODO: targeting, picking up, carrying and placing.
}
