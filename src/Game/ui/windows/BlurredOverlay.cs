/*
 * Takes a blurred picture of the game, shows it in the RawImage on its own object, and owns that
 * texture until it is replaced, hidden or destroyed. A blurring MobileWindow starts its fade from
 * the callback of RefreshScreenshot, so the picture is taken before the panel unfolds.
 */
namespace FreshCoat.Game;

/// <summary>A window's overlay. It can show a blurred picture of the game behind the window, and a click on it closes the window.</summary>
public sealed class BlurredOverlay : Component, IClickHandler
{
    Texture? screenshot;

    public int blurIterations { get; init; } = 4;

    public CameraUtils.DownSampleMode downSampleMode { get; init; } = CameraUtils.DownSampleMode.Quarter;

    public bool closeParentWindowOnClick { get; set; } = true;

    RawImage screenImage => Owner.Require<RawImage>();

    public void RefreshScreenshot(Action? afterRefresh = null) => Run(TakeScreenshot(afterRefresh), Segment.EndOfFrame);

    public void Show(bool refreshScreenshot)
    {
        // Hide drops the picture, so the next call takes a new one even when false is passed.
        if (refreshScreenshot || screenshot is null)
            RefreshScreenshot();
        screenImage.Alpha = 1;
    }

    public void Hide()
    {
        screenImage.Alpha = 0;
        DestroyScreenshot();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (closeParentWindowOnClick && !pointer.IsDragging)
            Owner.Parent?.Get<MobileWindow>()?.Hide();
    }

    protected override void OnDestroy() => DestroyScreenshot();

    IEnumerator<Wait> TakeScreenshot(Action? afterRefresh)
    {
        yield return Wait.Frame;
        // The old texture goes first, because the field that is overwritten next holds the
        // reference used to destroy it.
        DestroyScreenshot();
        screenImage.Texture = screenshot = CameraUtils.TakeBlurredScreenshot(blurIterations, downSampleMode, includeAlpha: false);
        afterRefresh?.Invoke();
    }

    void DestroyScreenshot()
    {
        screenshot?.Destroy();
        screenshot = null;
    }
}
