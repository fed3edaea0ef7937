namespace FreshCoat.Game;

/// <summary>Walks the player's body on the move input: gravity, a faster pace outdoors, ladders, and a way back after a fall.</summary>
public sealed partial class PlayerController : Component
{
    /// <summary>Below this height the body has fallen out of the house.</summary>
    const float LOWEST_HEIGHT = -10;

    /// <summary>The walking pace indoors, in metres a second.</summary>
    public const float WALKING_SPEED = 2.4f;
    const float OUTDOOR_EASE_UP = 0.5f;
    const float INDOOR_EASE_DOWN = 1.5f;
    const float LADDER_CROSS_FACTOR = 0.9f;
    const float LADDER_STEP_METRES = 1;
    const float LADDER_SOUND_DROP = 0.5f;

    /// <summary>What stops the body: the house's solid layers, plain colliders and the barriers that rays ignore.</summary>
    public const int COLLISION_MASK = PhysicsMasks.LayersCollidingWithPlayer | PhysicsMasks.DefaultMask | PhysicsMasks.IgnoreRaycastMask;

    /// <summary>What has taken the control from the player: a locked camera, a close-up being left, an order being finished.</summary>
    readonly HashSet<object> controlHolders = [];

    /// <summary>The player may move and look, and the held tool runs: nothing holds the control.</summary>
    public bool canControl => controlHolders.Count == 0;

    /// <summary>Takes the control from the player until this holder gives it back; another holder's giving back leaves it taken.</summary>
    public void TakeControl(object holder) => controlHolders.Add(holder);

    public void GiveBackControl(object holder) => controlHolders.Remove(holder);

    readonly float gravity = 20;

    public float speed { get; set; } = WALKING_SPEED;

    public float indoorSpeed { get; init; } = WALKING_SPEED;

    readonly float outdoorSpeer = 3.2f;

    public bool airControl { get; init; } = true;

    readonly float antiBumpFactor = 0.75f;

    /// <summary>The landing sound plays while this is 1.</summary>
    public int landTimer { get; init; }

    public required CharacterMover controller { get; init; }

    public required FootstepSounds footSteps { get; init; }

    public required PlayerInput playerInput { get; init; }

    /// <summary>The velocity of the last step, in metres a second.</summary>
    public Vector3 moveDirection { get; private set; }

    public Vector3 moveInput { get; private set; }

    public bool ladderMode { get; private set; }

    public SceneObject? ladder { get; private set; }

    [field: NotCopied]
    public AudioSource? jumpLandSource { get; private set; }

    bool playerControl;
    float ladderStepAccumulator;

    public bool IsGrounded() => ladderMode || controller.IsGrounded;

    protected override void OnStart()
    {
        jumpLandSource = Owner.Add(new AudioSource { Group = GameManager.instance?.sfxPlayer.audioSource.Group });
        (ladder, ladderMode) = (null, false);
        controller.TriggerEntered += OnTriggerEnter;
        controller.TriggerExited += OnTriggerExit;
    }

    protected override void OnUpdate()
    {
        EaseSpeed();
        if (!controller.Enabled || !canControl)
            return;

        moveInput = playerInput.MoveInput();
        if (ladderMode && ladder.Exists())
        {
            Climb(ladder!);
            return;
        }

        Walk();
        if (Owner.Position.Y < LOWEST_HEIGHT)
            ResetPlayerTransform();
    }

    void EaseSpeed()
    {
        if (PlayerHead.instance is not { } head)
            return;

        var inside = head.room.Exists();
        var change = (outdoorSpeer - indoorSpeed) * Time.Delta;
        speed = inside ? MathF.Max(indoorSpeed, speed - INDOOR_EASE_DOWN * change) : MathF.Min(outdoorSpeer, speed + OUTDOOR_EASE_UP * change);
        head.cameraLook?.headBob.UpdateBobFrequency(inside);
    }

    void Walk()
    {
        if (controller.IsGrounded)
        {
            moveDirection = Vector3.Transform(new Vector3(moveInput.X, -antiBumpFactor, moveInput.Z), Owner.Rotation) * speed;
            playerControl = true;
        }
        else if (airControl && playerControl)
        {
            var steer = Vector3.Transform(new Vector3(moveInput.X * speed, 0, moveInput.Z * speed), Owner.Rotation);
            moveDirection = steer with { Y = moveDirection.Y };
        }

        moveDirection -= Vector3.Up * gravity * Time.Delta;
        controller.Move(moveDirection * Time.Delta);
        if (!controller.IsGrounded && landTimer == 1)
            PlaySound(footSteps.landSound, jumpLandSource);
    }

    // Motion into the ladder is mostly taken away, and turned into climbing: up when the walk leans up the ladder, else down.
    void Climb(SceneObject ladder)
    {
        var velocity = (Owner.Right * moveInput.X + Owner.Forward * moveInput.Z) * speed;
        var (forward, up) = (ladder.Forward, ladder.Up);
        var across = Vector3.Dot(velocity, forward);
        var along = Vector3.Dot(velocity, up);
        var length = MathF.Sqrt(across * across + along * along);
        var climb = along > 0 ? length : -length;
        moveDirection = velocity + up * (climb - along) - forward * (LADDER_CROSS_FACTOR * across);
        controller.Move(moveDirection * Time.Delta);

        ladderStepAccumulator += moveDirection.Length() * Time.Delta;
        if (ladderStepAccumulator > LADDER_STEP_METRES)
        {
            GameManager.instance?.sfxPlayer.Play("ladder_step", Owner.Position - Vector3.Up * LADDER_SOUND_DROP);
            ladderStepAccumulator -= LADDER_STEP_METRES;
        }
    }

    public static void PlaySound(AudioClip? clip, AudioSource? source)
    {
        if (source is null)
            return;

        source.Clip = clip;
        if (clip is not null)
            source.Play();
    }

    void OnTriggerEnter(Collider trigger)
    {
        if (trigger.Owner.Tag != ObjectTags.LADDER)
            return;

        ladderMode = true;
        ladder = trigger.Owner;
    }

    void OnTriggerExit(Collider trigger)
    {
        if (trigger.Owner.Tag == ObjectTags.LADDER)
            ladderMode = false;
    }

}
