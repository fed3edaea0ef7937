namespace FreshCoat.Game;

public sealed class CloudHandler
{
    public bool initializationSuccessful { get; internal set; }

    public bool hasConnection { get; private set; }

    public void Init()
    {
        // TODO: queue the cloud initialisation.
    }
}
