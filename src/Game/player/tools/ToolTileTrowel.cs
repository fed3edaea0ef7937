namespace FreshCoat.Game;

/// <summary>Lays tiles and panels.</summary>
public sealed class ToolTileTrowel : ToolBase
{
    // TODO: laying tiles.

    /// <summary>Loads the trowel with a covering bought in the shop, at its price with the tool's discount.</summary>
    public void SetTiles(Tile? tiles, float price)
    {
        // TODO: hold the covering and charge for it as it is laid.
    }
}
