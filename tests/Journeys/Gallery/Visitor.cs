namespace FreshCoat.Journeys;

/// <summary>A capsule with eyes, steered by the game's own controls. It walks scenes that have no player.</summary>
public sealed class Visitor : Component
{
    public const float Radius = 0.25f;
    public const float DegreesPerLookUnit = 1.5f;

    const float Height = 1.7f;
    const float EyeHeight = 1.55f;
    const float WalkSpeed = 2.4f;
    const float SinkSpeed = 3;
    const float SteepestPitch = 60;

    public required CharacterMover Mover { get; init; }

    public required SceneObject Head { get; init; }

    /// <summary>Degrees above the horizon.</summary>
    public float Pitch { get; private set; }

    public static Visitor Enter(Scene scene, Vector3 position, float yaw)
    {
        var body = scene.Add("Visitor");
        body.SetPose(position, Quaternion.Yaw(yaw));
        var head = body.AddChild("Head");
        head.LocalPosition = Vector3.Up * EyeHeight;
        head.Add<Camera>();
        var mover = body.Add(new CharacterMover { Radius = Radius, Height = Height, Center = Vector3.Up * Height / 2 });
        return body.Add(new Visitor { Mover = mover, Head = head });
    }

    protected override void OnEnable() => MouseLook.IsAvailable = true;

    protected override void OnDisable() => MouseLook.IsAvailable = false;

    protected override void OnUpdate()
    {
        // The mouse looks, as in a house, but for the held key that frees the cursor for the panel.
        MouseLook.IsAvailable = !Input.IsDown(Controls.FREE_POINTER_KEY);
        var actions = Controls.actions;
        Owner.Rotate(0, actions.Axis("Look Horizontal") * DegreesPerLookUnit, 0);
        Pitch = Math.Clamp(Pitch + actions.Axis("Look Vertical") * DegreesPerLookUnit, -SteepestPitch, SteepestPitch);
        Head.LocalAngles = new(-Pitch, 0, 0);

        var heading = Owner.Right * actions.Axis("Move Horizontal") + Owner.Forward * actions.Axis("Move Vertical");
        var velocity = heading / Math.Max(1, heading.Length()) * WalkSpeed;
        Mover.Move((velocity with { Y = -SinkSpeed }) * Time.Delta);
    }
}
