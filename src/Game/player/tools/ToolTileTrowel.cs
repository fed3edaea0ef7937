namespace FreshCoat.Game;

/// <summary>Lays tiles and panels.</summary>
public sealed class ToolTileTrowel : ToolBase
{
    // TODO: laying tiles.

    // TODO: the covering product loaded into the trowel, set when one is chosen.
    public FurnitureData? wallCoveringFurnitureData { get; set; }
}
