namespace FreshCoat.Game;

/// <summary>Picks things up, carries and places them, and does the house's small jobs.</summary>
public sealed class ToolHands : ToolBase
{
    // TODO: targeting, picking up, carrying and placing.

    // TODO: take the furniture into the hands, as bought when it comes from the shop.
    public void SnapFurniture(Furniture furniture, bool isFromShop, string productName, SceneObject? swapObject) { }
}
