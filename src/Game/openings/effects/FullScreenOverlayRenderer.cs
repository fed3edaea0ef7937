namespace FreshCoat.Game;

// TODO: the highlight of task objects.
public sealed class FullScreenOverlayRenderer : Component
{
    public static FullScreenOverlayRenderer? instance { get => field.IfExists(); private set; }

    // TODO: recolour the overlay.
    public void SetOverlayColor(Color color) { }

    protected override void OnCreate() => instance ??= this;
}
