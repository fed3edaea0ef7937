namespace FreshCoat.Game;

/// <summary>Builds walls.</summary>
public sealed class ToolWallBuilder : ToolBase
{
    // TODO: building walls.
}
