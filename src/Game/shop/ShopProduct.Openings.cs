namespace FreshCoat.Game;

// Doors, wall frames, windows and blinds: purchases that change walls and rooms.
public sealed partial class ShopProduct
{
    // TODO: swap the aimed door or line of wall frames, or carry a new door to fit into a wall.
    public IEnumerator<Wait> BuyDoors(Door.Type doorType)
    {
        yield break;
    }

    // TODO: swap the aimed window or blind, or carry a new window to fit into an outer wall.
    public IEnumerator<Wait> BuyWindows()
    {
        yield break;
    }
}
