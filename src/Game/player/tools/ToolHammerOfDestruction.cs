namespace FreshCoat.Game;

/// <summary>Knocks down walls.</summary>
public sealed class ToolHammerOfDestruction : ToolBase
{
    // TODO: demolishing.
}
