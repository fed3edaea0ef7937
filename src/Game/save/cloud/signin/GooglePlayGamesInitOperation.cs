namespace FreshCoat.Game;

/// <summary>Readies the game services at the start, and signs them in again when the cloud user from the last run is linked to them.</summary>
public sealed class GooglePlayGamesInitOperation : AsynchronousOperation
{
    protected override IEnumerator<Wait> Coroutine()
    {
        GameManager.MakeStartLoaderProgress();
        isSuccessful = true;
        if (GameManager.gameServices is not { } gameServices)
        {
            Finish(true);
            yield break;
        }

        gameServices.debugLogEnabled = false;
        gameServices.Activate();
        if (GameManager.cloudHandler?.userAuthProviderIds.Contains(AuthProviders.GOOGLE_PLAY_GAMES) == true)
        {
            var authentication = gameServices.Authenticate();
            yield return Wait.Until(() => authentication.IsCompleted);
        }
        Finish(true);
    }
}
