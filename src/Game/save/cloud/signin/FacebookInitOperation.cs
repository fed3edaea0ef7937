namespace FreshCoat.Game;

/// <summary>Readies the social login at the start. It always calls back, so the queue goes on to the first load either way.</summary>
public sealed class FacebookInitOperation : AsynchronousOperation
{
    protected override IEnumerator<Wait> Coroutine()
    {
        if (GameManager.socialLogin is not { } socialLogin)
        {
            GameManager.MakeStartLoaderProgress();
            Finish(false);
            yield break;
        }

        if (socialLogin.isInitialized)
        {
            socialLogin.ActivateEvents();
            GameManager.MakeStartLoaderProgress();
            Finish(true);
            yield break;
        }

        socialLogin.Init(() =>
        {
            var initialized = socialLogin.isInitialized;
            if (initialized)
                socialLogin.ActivateEvents();
            else
                Logger.Log("Failed to Initialize the Facebook SDK", Logger.MessageType.Error);
            GameManager.MakeStartLoaderProgress();
            Finish(initialized);
        },
        // While the login's own interface covers the game, the game stands still.
        isGameShown => Time.Scale = isGameShown ? 1 : 0);
    }
}
