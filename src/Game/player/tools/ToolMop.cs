namespace FreshCoat.Game;

/// <summary>Cleans dirt off surfaces.</summary>
public sealed class ToolMop : ToolBase
{
    // TODO: mopping.
}
