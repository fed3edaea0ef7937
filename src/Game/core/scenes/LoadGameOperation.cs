/*
 * Picks one of two load operations from the profile's state, runs it as a nested operation and
 * takes over its outcome; without player data or a profile, it finishes as failed and loads
 * nothing.
 */
namespace FreshCoat.Game;

/// <summary>Decides where play starts: on the title screen, or in the profile's office or tutorial house.</summary>
public sealed class LoadGameOperation : AsynchronousOperation
{
    readonly PlayerData? playerData = GameManager.playerData;
    readonly bool isFirstLoad;

    public LoadGameOperation(bool firstLoad)
    {
        isFirstLoad = firstLoad;
        shouldBlockUI = true;
    }

    protected override IEnumerator<Wait> Coroutine()
    {
        if (playerData?.profile is not { } profile)
        {
            Finish(false);
            yield break;
        }

        var load = ChooseLoad(profile);
        yield return load.RunAndWait();
        Finish(load.isSuccessful);
    }

    AsynchronousOperation ChooseLoad(PlayerProfile profile)
    {
        // Only a first load, with the tutorial over and no launch link, reaches the title screen.
        // A missing device counts as having no link.
        var skipsTitle = !isFirstLoad || profile.IsInTutorial() || GameManager.device is { launchLink.Length: > 0 };
        var house = profile.hasOffice ? profile.office! : profile.GetCurrentTutorialLevel();
        if (skipsTitle)
            return new LoadHouseOperation(house, stopMusic: false);

        GameManager.MakeStartLoaderProgress();
        return new LoadSceneOperation(SceneNames.TITLE_SCREEN, stopMusic: false);
    }
}
