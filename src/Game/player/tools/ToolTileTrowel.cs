namespace FreshCoat.Game;

/// <summary>Lays tiles and panels.</summary>
public sealed class ToolTileTrowel : ToolBase
{
    // TODO: laying tiles.
}
