/*
 * Collects the renderers below its owner once at start and keeps them disabled; a show request
 * enables them, fades them in and out, and the last fade to finish disables them again.
 */
namespace FreshCoat.Game;

/// <summary>The invisible space that a door leaf or a sash sweeps. Something in the way makes it flash for about a second.</summary>
public sealed class DoorObstacle : Component
{
    const float SHOWN_ALPHA = 0.2f;
    const float FADE_IN = 0.1f;
    /// <summary>
    /// Delay counted from the call, so the fade-in runs inside it: 0.5 + 0.5 makes the one second.
    /// </summary>
    const float HOLD = 0.5f;
    const float FADE_OUT = 0.5f;

    public IReadOnlyList<Renderer> obstacleRenderers { get; private set; } = [];

    public void ShowForOneSecond()
    {
        if (obstacleRenderers.Count == 0)
            return;

        foreach (var renderer in obstacleRenderers)
        {
            // A renderer still enabled means a flash is running, which is left to finish, not
            // restarted.
            if (renderer.Enabled)
                return;
            renderer.Enabled = true;
        }

        var fading = obstacleRenderers.Count;
        foreach (var renderer in obstacleRenderers)
        {
            Tween.Cancel(renderer.Owner);
            Tween.Alpha(renderer.Owner, SHOWN_ALPHA, FADE_IN);
            var fadeOut = Tween.Alpha(renderer.Owner, 0, FADE_OUT).SetDelay(HOLD);
            // Both tweens are created together, before the fade-in has raised the alpha, so the
            // start value is given explicitly.
            fadeOut.from = new Vector3(SHOWN_ALPHA, 0, 0);
            fadeOut.SetOnComplete(() =>
            {
                if (--fading == 0)
                    DisableRenderers();
            });
        }
    }

    public void DisableRenderers()
    {
        foreach (var renderer in obstacleRenderers)
            renderer.Enabled = false;
    }

    protected override void OnStart()
    {
        obstacleRenderers = Owner.GetAllInChildren<Renderer>(includeInactive: true);
        DisableRenderers();
    }
}
