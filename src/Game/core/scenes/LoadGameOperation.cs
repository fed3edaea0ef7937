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
        var skipsTitle = !isFirstLoad || profile.IsInTutorial() || GameManager.device is { launchLink.Length: > 0 };

        // TODO: drop this condition once the first tutorial house comes with the game.
        skipsTitle &= profile.hasOffice || AssetLibrary.Bundles.Any(bundle => bundle.Contents.Any(asset => asset.Name == PlayerProfile.FIRST_TUTORIAL));
        if (skipsTitle)
            return new LoadHouseOperation(string.IsNullOrEmpty(profile.office) ? profile.GetCurrentTutorialLevel() : profile.office, stopMusic: false);

        GameManager.MakeStartLoaderProgress();
        return new LoadSceneOperation(SceneNames.TITLE_SCREEN, stopMusic: false);
    }
}
