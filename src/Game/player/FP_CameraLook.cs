namespace FreshCoat.Game;

// TODO: turning the view.
public sealed class FP_CameraLook : Component
{
    public float lookSensitivity { get; set; }

    public bool InvertYAxis { get; set; }
}
