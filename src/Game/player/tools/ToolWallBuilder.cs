namespace FreshCoat.Game;

/// <summary>Builds walls.</summary>
public sealed partial class ToolWallBuilder : ToolBase
{
    // TODO: building walls.
}
