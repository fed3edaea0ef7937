namespace FreshCoat.Game;

/// <summary>Fades the start screen in, and then shows its bar.</summary>
public sealed class StartCanvasAnimation : Component
{
    const float FADE_SECONDS = 0.7f;

    public required UiRect overlay { get; init; }

    public required UiRect loadingOverlay { get; init; }

    public bool isDone { get; private set; }

    protected override void OnStart() => Tween.Alpha(overlay, 0, FADE_SECONDS).SetOnComplete(() => loadingOverlay.Owner.Active = isDone = true);
}
