namespace FreshCoat.Game;

/// <summary>Sells what it is aimed at.</summary>
public sealed class ToolScanner : ToolBase
{
    // TODO: scanning and selling.
}
