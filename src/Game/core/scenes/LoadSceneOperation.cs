/*
 * Stops the music if asked to, then waits for the scene loader's routine and succeeds unless that
 * routine failed.
 */
namespace FreshCoat.Game;

/// <summary>Loads a named scene set, such as the title screen.</summary>
public sealed class LoadSceneOperation : AsynchronousOperation
{
    readonly string sceneName;
    readonly bool stopMusic;

    public LoadSceneOperation(string sceneName, bool stopMusic)
    {
        (this.sceneName, this.stopMusic) = (sceneName, stopMusic);
        shouldBlockUI = true;
    }

    protected override IEnumerator<Wait> Coroutine()
    {
        // A main theme that is already playing carries on into the title screen, even when the
        // caller asked for silence.
        if (stopMusic && GameManager.instance?.musicPlayer is { } music && !(sceneName == SceneNames.TITLE_SCREEN && music.IsPlayingMainTheme()))
            music.Stop();

        var load = GameManager.sceneLoader.LoadSceneSet(sceneName);
        yield return Wait.For(load);
        Finish(load.Failure is null);
    }
}
