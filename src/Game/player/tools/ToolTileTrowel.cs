namespace FreshCoat.Game;

/// <summary>Lays tiles and panels.</summary>
public sealed class ToolTileTrowel : ToolBase
{
    // TODO: laying tiles.

    /// <summary>The tool's animation, with the bool "action" and the float "speed".</summary>
    public Animator? toolAnimator { get; init; }

    /// <summary>The laying stroke; its length, less the swing back, sets the pace.</summary>
    public AnimationClip? actionClip { get; init; }

    // TODO: the covering product loaded into the trowel, set when one is chosen.
    public FurnitureData? wallCoveringFurnitureData { get; set; }

    /// <summary>Loads the trowel with a covering bought in the shop, at its price with the tool's discount.</summary>
    public void SetTiles(Tile? tiles, float price)
    {
        // TODO: hold the covering and charge for it as it is laid.
    }
}
