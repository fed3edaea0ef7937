namespace FreshCoat.Game;

/// <summary>
/// A dialog or full-screen window: a child "Overlay" that veils the game, and a child "Background" that is the panel.
/// Each kind exists once. Its object must be activated once before the first <see cref="Show"/>, which prewarms it.
/// </summary>
public class MobileWindow : Component
{
    const string SHOW_SOUND = "window_show";

    static readonly List<MobileWindow> open = [];

    WindowFadeAnimation? windowAnimation;
    Action? onShow, onShowOnce, onHide, onHideOnce;

    public enum OverlayAnimation { Blur, Fade }

    /// <summary>Of the windows that are open, the one that was shown last.</summary>
    public static MobileWindow? latestOpen => open.Count > 0 ? open[^1] : null;

    public OverlayAnimation overlayAnimation { get; init; } = OverlayAnimation.Fade;

    public bool playBaseShowSfx { get; set; } = true;

    /// <summary>True from <see cref="Show"/> until <see cref="Hide"/>, whatever the fade is doing.</summary>
    public bool isVisible { get; private set; }

    public RawImage? overlay => Owner.Find("Overlay")?.Get<RawImage>();

    public BlurredOverlay? blurredOverlay => overlay?.Owner.Get<BlurredOverlay>();

    WindowFadeAnimation fade => windowAnimation ??= new WindowFadeAnimation(Owner, Owner.Find("Background"), overlay);

    public MobileWindow OnShow(Action action, bool runOnce)
    {
        (runOnce ? ref onShowOnce : ref onShow) += action;
        return this;
    }

    public MobileWindow OnHide(Action action, bool runOnce)
    {
        (runOnce ? ref onHideOnce : ref onHide) += action;
        return this;
    }

    public virtual void Show()
    {
        if (isVisible)
            return;

        isVisible = true;
        open.Add(this);
        if (overlayAnimation == OverlayAnimation.Blur && blurredOverlay is { } blurred)
            blurred.RefreshScreenshot(FadeInIfStillVisible);
        else
            ShowInternal();

        Consume(ref onShowOnce);
        onShow?.Invoke();
        Analytics.LogEvent(Analytics.EventShowWindow, new Analytics.EventParameter(Analytics.ParameterWindowName, GetType().Name));
        if (playBaseShowSfx && GameManager.instance?.sfxPlayer is { } sounds && !sounds.IsPlaying(SHOW_SOUND))
            sounds.Play(SHOW_SOUND, loop: false);
    }

    public virtual void Hide()
    {
        if (!isVisible)
            return;

        fade.Hide();
        isVisible = false;
        open.Remove(this);
        Consume(ref onHideOnce);
        onHide?.Invoke();
    }

    /// <summary>Forgets a callback and then runs it, so that it may safely come back to this window.</summary>
    protected static void Consume(ref Action? callback)
    {
        var due = callback;
        callback = null;
        due?.Invoke();
    }

    protected virtual void ShowInternal() => fade.Show();

    protected override void OnStart()
    {
        isVisible = Owner.Active;
        WindowManager.PrewarmWindow(this);
    }

    protected override void OnUpdate() => windowAnimation?.Update();

    protected override void OnDestroy() => open.Remove(this);

    // The window may have been hidden again while its screenshot was waiting for the end of the frame.
    void FadeInIfStillVisible()
    {
        if (isVisible)
            ShowInternal();
    }
}
