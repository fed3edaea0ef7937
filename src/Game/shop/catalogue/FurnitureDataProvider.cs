namespace FreshCoat.Game;

public sealed class FurnitureDataProvider
{
    public static void Destroy()
    {
        // TODO: release the provider and its language listener.
    }
}
