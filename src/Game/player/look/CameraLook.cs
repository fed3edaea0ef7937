namespace FreshCoat.Game;

/// <summary>
/// Turns the body and pitches the head on the look input, eases to angles that others ask for, bobs the camera and times the steps,
/// ducks under low ceilings, and hands the camera over to whoever locks it.
/// </summary>
public sealed partial class CameraLook : Component
{
    const float ANGLE_EASE = 0.1f;
    const float CEILING_CLEARANCE = 0.22f;
    const float STEP_HALF_CYCLE = 0.5f;

    /// <summary>Metres a second below which the body counts as standing.</summary>
    const float STOPPED_SPEED = 0.05f;

    /// <summary>The view of a head without a camera, as near plane, far plane and field of view.</summary>
    static readonly (float near, float far, float fov) NO_CAMERA_VIEW = (0.05f, 300f, 60f);

    // The held tool rides most of the bob with the camera, so it sways a little in view instead of sinking out of it.
    const float TOOLS_FOLLOW_BOB = 0.85f;

    /// <summary>The main camera's object, under the head.</summary>
    public required SceneObject mainCamera { get; init; }

    /// <summary>Under the head, holding the tool holder; it takes most of the camera's bob.</summary>
    public SceneObject? toolsSway { get; init; }

    /// <summary>Under the body, so it is made with it and joined to it once both exist.</summary>
    public PlayerHead playerHead { get; set; } = null!;

    /// <summary>Degrees per look unit.</summary>
    public float lookSensitivity { get; set; } = 1.5f;

    public float minimumY { get; init; } = -60;

    public float maximumY { get; init; } = 60;

    public bool invertYAxis { get; set; }

    /// <summary>How fast the bob fades in and out, per second.</summary>
    public float fadeSpeed { get; init; } = 1;

    /// <summary>How fast the smoothed walking speed follows the real one, in metres a second per second.</summary>
    public float velocityInterpolationSpeed { get; init; } = 1;

    public HeadBob headBob { get; } = new();

    /// <summary>The pitch in degrees; positive looks up.</summary>
    public float rotationY { get; private set; }

    public float verticalAngleToMove { get; private set; }

    public float horizontalAngleToMove { get; private set; }

    public Vector3 originalLocalPos { get; private set; }

    public float headBobCycle { get; private set; }

    public float headBobFade { get; private set; }

    public float flatVelocity { get; private set; }

    public float strideLengthen { get; private set; }

    Vector2 lookAt;
    float nextStepTime = STEP_HALF_CYCLE;
    float bobFactor, bobSwayFactor, speedHeightFactor;
    bool prevGrounded = true;
    Vector3 prevPosition;
    float nearPlane, farPlane, fov;
    Camera? camera;
    PlayerController playerController = null!;
    FootstepSounds? footSteps;
    PlayerInput playerInput = null!;
    AudioSource audioSource = null!;

    SceneObject head => playerHead.Owner;

    // Before the camera and the held tool, which read the pose.
    protected override int Order => -1;

    protected override void OnStart()
    {
        camera = mainCamera.Get<Camera>();
        (nearPlane, farPlane, fov) = camera is null ? NO_CAMERA_VIEW : (camera.Near, camera.Far, camera.FieldOfView);
        playerController = Owner.Require<PlayerController>();
        footSteps = Owner.Get<FootstepSounds>();
        playerInput = Owner.Require<PlayerInput>();
        audioSource = Owner.Get<AudioSource>() ?? Owner.Add(new AudioSource { Group = GameManager.instance?.sfxPlayer.audioSource.Group });
        originalLocalPos = mainCamera.LocalPosition;
        prevPosition = fixedPrevPosition = Owner.Position;
    }

    protected override void OnUpdate()
    {
        EaseAngles();
        Bob();
        DuckUnderCeiling();
        SoundSteps();
        if (UpdateLockedCamera())
            return;

        FreeLook();
    }

    public void InterpolateVerticalAngleTo(float xAngle) => verticalAngleToMove = WrapAngle(xAngle - rotationY);

    public void InterpolateHorizontalAngleTo(float yAngle) => horizontalAngleToMove = WrapAngle(yAngle - Owner.Angles.Y);

    public void InterpolateAngleTo(float xAngle, float yAngle)
    {
        InterpolateVerticalAngleTo(xAngle);
        InterpolateHorizontalAngleTo(yAngle);
    }

    /// <summary>Into -180..180.</summary>
    public static float WrapAngle(float angle)
    {
        var turned = Math.Clamp(angle - MathF.Floor(angle / 360) * 360, 0, 360);
        return turned > 180 ? turned - 360 : turned;
    }

    // A tenth of what is left each frame, whatever the frame rate.
    void EaseAngles()
    {
        if (!playerController.canControl || cameraLockInterpolationFactor > 0)
            return;

        var (yawTarget, pitchTarget) = (Owner.Angles.Y + horizontalAngleToMove, rotationY + verticalAngleToMove);
        Owner.Rotate(0, ANGLE_EASE * horizontalAngleToMove, 0);
        rotationY += ANGLE_EASE * verticalAngleToMove;
        horizontalAngleToMove = WrapAngle(yawTarget - Owner.Angles.Y);
        verticalAngleToMove = WrapAngle(pitchTarget - rotationY);
        head.LocalAngles = new(-rotationY, 0, 0);
    }

    void Bob()
    {
        var dt = Time.Delta;
        var position = Owner.Position;
        var moved = position - prevPosition;
        var speed = new Vector2(moved.X, moved.Z).Length() / dt;
        prevPosition = position;

        // A body that has stopped stops its stride too: steps and a swaying view that ran on for seconds would feel like sliding.
        flatVelocity = speed < STOPPED_SPEED ? 0 : Maths.MoveTowards(flatVelocity, speed, velocityInterpolationSpeed * dt);
        strideLengthen = 1 + flatVelocity * headBob.strideSpeedLengthen;
        headBobCycle += flatVelocity / strideLengthen * dt / headBob.bobPeriod;
        var angle = 2 * MathF.PI * headBobCycle;
        bobFactor = MathF.Pow(0.5f * MathF.Sin(angle), 2);
        bobSwayFactor = MathF.Sin(angle + MathF.PI / 2);
        headBobFade = Maths.MoveTowards(headBobFade, MathF.Min(speed, 1), fadeSpeed * dt);
        speedHeightFactor = 1 + flatVelocity * headBob.heightSpeedMultiplier;

        var (fade, spring) = (headBobFade, intSpringPos);
        var xPos = -fade * headBob.bobSideMovement * bobSwayFactor;
        var yPos = spring * headBob.jumpLandMove + speedHeightFactor * fade * bobFactor * headBob.bobHeight;
        var xTilt = -fade * spring * headBob.jumpLandTilt;
        var zTilt = fade * bobSwayFactor * headBob.bobSwayAngle;
        var bob = new Vector3(xPos, yPos, 0);
        mainCamera.LocalPosition = originalLocalPos + bob;
        mainCamera.LocalRotation = Quaternion.Euler(xTilt, 0, zTilt);
        toolsSway?.LocalPosition = bob * TOOLS_FOLLOW_BOB;
    }

    void DuckUnderCeiling()
    {
        if (!Physics.Raycast(mainCamera.Position, Vector3.Up, CEILING_CLEARANCE, PhysicsMasks.LayersCollidingWithPlayer, out var hit, Triggers.Ignore))
            return;

        var drop = CEILING_CLEARANCE - hit.Distance;
        mainCamera.LocalPosition -= Vector3.Up * drop;
        if (playerHead.toolsParent is { } holder)
            holder.LocalPosition = new(originalLocalPos.X, originalLocalPos.Y - drop, holder.LocalPosition.Z + originalLocalPos.Z);
    }

    // Two steps to a cycle of the bob; the first on the ground after a fall starts every surface afresh.
    void SoundSteps()
    {
        if (!playerController.IsGrounded())
        {
            prevGrounded = false;
            return;
        }

        if (headBobCycle > nextStepTime)
        {
            nextStepTime = headBobCycle + STEP_HALF_CYCLE;
            if (prevGrounded)
                footSteps?.PlayFootstepSounds(audioSource);
            else
                footSteps?.ResetFootstepSounds(audioSource);
        }
        prevGrounded = true;
    }

    void FreeLook()
    {
        if (!playerController.canControl)
            return;

        lookAt = playerInput.LookInput();
        if (invertYAxis)
            lookAt.Y = -lookAt.Y;

        Owner.Rotate(0, lookSensitivity * lookAt.X, 0);
        rotationY = Math.Clamp(rotationY + lookAt.Y * lookSensitivity, minimumY, maximumY);
        head.LocalAngles = new(-rotationY, 0, 0);
    }
}
