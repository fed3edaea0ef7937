namespace FreshCoat.Game;

// TODO: facing the camera, fading in and out, and swelling and shrinking away when dismissed.
/// <summary>A pop-up icon over what it marks, such as the water drop over a dry plant, shown while what it marks can be seen.</summary>
public sealed class Billboard : Component
{
    /// <summary>1 while what it marks can be seen, 0 while it cannot.</summary>
    public float targetAlpha { get; set; }
}
