namespace FreshCoat.Game;

/// <summary>Brings the cloud's services up once their dependencies are found. The handler's flags, not this result, say whether they run.</summary>
public sealed class InitCloudOperation : AsynchronousOperation
{
    protected override IEnumerator<Wait> Coroutine()
    {
        // TODO: check the dependencies and start the services.
        Finish(false);
        yield break;
    }

    public void InitServices()
    {
        // TODO: take the services, fetch the configuration, follow the user.
    }
}
