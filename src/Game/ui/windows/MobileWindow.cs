namespace FreshCoat.Game;

// TODO: the fade, the overlay, callbacks, analytics and the sound.
public class MobileWindow : Component
{
    public bool isVisible { get; private set; }

    public virtual void Show() => Owner.Active = isVisible = true;

    public virtual void Hide() => Owner.Active = isVisible = false;

    protected override void OnStart()
    {
        isVisible = Owner.Active;
        WindowManager.PrewarmWindow(this);
    }
}
