namespace FreshCoat.Game;

/// <summary>Marks a prop that the camera locks onto while the player uses it, such as a screen on a wall; it never hangs on a door.</summary>
public sealed class CameraLocker : Component
{
    // TODO: locking the camera on the prop and freeing it again.
}
