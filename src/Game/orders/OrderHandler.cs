namespace FreshCoat.Game;

public sealed class OrderHandler
{
    public void Init()
    {
        // TODO: index the orders and listen for loaded levels.
    }
}
