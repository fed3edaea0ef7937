namespace FreshCoat.Game;

public sealed class FacebookInitOperation : AsynchronousOperation
{
    protected override IEnumerator<Wait> Coroutine()
    {
        // TODO: initialise the sign-in provider.
        GameManager.MakeStartLoaderProgress();
        Finish(true);
        yield break;
    }
}
