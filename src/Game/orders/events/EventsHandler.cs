namespace FreshCoat.Game;

public sealed class EventsHandler
{
    public void UpdatePlayerEvents()
    {
        // TODO: end expired seasonal events and start the next due one.
    }
}
