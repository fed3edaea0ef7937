namespace FreshCoat.Game;

/// <summary>
/// A leaf of a door. It opens for the player, shuts itself five seconds later unless the player is still near, and tells the rooms and
/// the occlusion solver whether the way through is open.
/// </summary>
public sealed partial class Door : Component
{
    public enum Type { DoubleInterior, Interior, Exterior, DoubleExterior }

    public const string OPEN_STATE = "door_open";
    public const string CLOSE_STATE = "door_close";
    public const string EMPTY_STATE = "Empty";
    public const string OUTDOOR_TRANSITION = "outdoor_transition";

    const float AUTO_CLOSE_DELAY = 5;
    const float ANIMATION_END = 0.999999f;
    const float FADE_STEP = 0.001f;
    const float NEAR_WHEN_FACING_SQUARED = 4.84f;
    const float NEAR_OTHERWISE_SQUARED = 1.6f;
    const float FACING = 0.3f;
    const float BLOCKING_TILT = 1;
    const float FACING_SIDE = 0.95f;

    /// <summary>The outdoors' light fades in over this part of a door's swing.</summary>
    const float FADE_FROM = 0.4f;
    const float FADE_SPAN = 0.2f;
    const float FADE_RATE = 1 / FADE_SPAN;

    public static readonly PropertyId FadeID = "_Fade";

    /// <summary>Keeps furniture out of the door's swing.</summary>
    public SceneObject? furnitureObstacle { get; init; }

    /// <summary>The bounding on the door's root.</summary>
    public DoorBounding? doorBounding { get => field ??= Owner.GetInParents<DoorBounding>(); init; }

    public Animator? doorAnimator { get; private set; }

    public IReadOnlyList<Collider> colliders => field ??= Owner.GetAllInChildren<Collider>(includeInactive: true);

    public Material? outdoorTransition { get; private set; }

    public float transitionTime { get; private set; }

    /// <summary>The door is open or opening.</summary>
    public bool open { get; private set; }

    /// <summary>The last close was the player's: nearness alone does not open the door again.</summary>
    public bool forcedClose { get; private set; }

    public string openSfx { get; init; } = "door_open";

    public string closeSfx { get; init; } = "door_close";

    /// <summary>The door's portal in the occlusion solver.</summary>
    public PortalHandle portal { get; } = new();

    public uint doorId => portal.id;

    public Type type
    {
        get => doorBounding?.doorType ?? Type.Interior;
        set => doorBounding?.doorType = value;
    }

    public void Open(bool force)
    {
        if (!force && (open || IsAnimating()))
            return;

        var turningBack = force && IsAnimating();
        var standsAt = turningBack ? Maths.Clamp01(doorAnimator!.NormalisedTime) : 0;
        ShowRooms();
        (open, forcedClose) = (true, false);
        if (turningBack)
            doorAnimator!.Play(OPEN_STATE, 1 - standsAt);
        else
            doorAnimator?.Play(OPEN_STATE);

        if (!force)
            GameManager.instance?.sfxPlayer.Play(openSfx, Owner.Position);
        CancelCalls(Close);
        CallAfter(AUTO_CLOSE_DELAY, Close);
    }

    public void Close() => Close(false);

    public void Close(bool force)
    {
        if (!open || IsAnimating())
            return;

        CancelCalls();
        if (!force && IsPlayerCloseToDoors())
        {
            CallAfter(AUTO_CLOSE_DELAY, Close);
            return;
        }

        (open, forcedClose) = (false, force);
        doorAnimator?.Play(CLOSE_STATE);
        GameManager.instance?.sfxPlayer.Play(closeSfx, Owner.Position);
    }

    public void ToggleOpen()
    {
        if (open)
            Close(true);
        else
            Open(false);
    }

    public bool IsOpen() => open;

    public bool CanOpen() => !open && !IsAnimating();

    public bool CanClose() => open && !IsAnimating();

    public bool IsAnimating() =>
        doorAnimator is { } animator && animator.NormalisedTime < ANIMATION_END && animator.State.Name != EMPTY_STATE;

    /// <summary>Shuts the door at once, quietly, leaving the rooms and the solver as they are.</summary>
    public void RawForcedClose()
    {
        (open, forcedClose) = (false, true);
        doorAnimator?.Play(CLOSE_STATE);
    }

    /// <summary>Whether something hangs crooked on the leaf, or rubbish lies on it.</summary>
    public bool IsBlocked()
    {
        foreach (var child in Owner.Children)
        {
            if (child.Layer == PhysicsMasks.Garbage)
                return true;
            if (child.Layer == PhysicsMasks.Furniture && (Tilted(child.LocalAngles.X) || Tilted(child.LocalAngles.Z)))
                return true;
        }
        return false;

        static bool Tilted(float degrees) => Maths.Wrap(degrees, 360) >= BLOCKING_TILT;
    }

    /// <summary>The room that an object hung on the leaf faces, or none if it hangs crosswise or elsewhere.</summary>
    public RoomBounding? GetRoomForObject(SceneObject obj)
    {
        var hung = obj;
        while (hung.Parent is { } parent && parent != Owner)
            hung = parent;
        if (hung.Parent != Owner || doorBounding is not { } bounding)
            return null;

        var facing = Vector3.Dot(Owner.Forward, hung.Forward);
        return facing > FACING_SIDE ? bounding.GetRoomFormSide(bounding.Owner.Forward)
            : facing < -FACING_SIDE ? bounding.GetRoomFormSide(-bounding.Owner.Forward)
            : null;
    }

    public void ShowRooms()
    {
        MainCamera.GetOCSolver()?.SetDoorState(doorId, true);
        doorBounding?.Open();
    }

    public void HideRooms()
    {
        MainCamera.GetOCSolver()?.SetDoorState(doorId, false);
        doorBounding?.Close();
    }

    /// <summary>Raised by the first frame of either clip: the player passes through a moving leaf.</summary>
    public void OnAnimationStart(int isOpen) => SetTriggers(true);

    /// <summary>Raised by the last frame of either clip.</summary>
    public void OnAnimationEnd(int isOpen)
    {
        if (isOpen == 1)
        {
            SetTriggers(false);
            return;
        }

        if ((!forcedClose && IsPlayerCloseToDoors()) || IsPlayerInRoomCollider())
        {
            Open(false);
            return;
        }

        HideRooms();
        SetTriggers(false);
    }

    /// <summary>Whether the player stands within reach of the leaf: further when looking at it.</summary>
    public bool IsPlayerCloseToDoors()
    {
        if (PlayerHead.instance is not { } head || Owner.Parent is not { } hinge)
            return false;

        var point = hinge.Position - hinge.Right * 0.5f + hinge.Up * head.Owner.LocalPosition.Y;
        var toDoor = point - head.Owner.Position;
        var distanceSquared = toDoor.LengthSquared();
        var direction = distanceSquared > 1e-10f ? toDoor.Normalized : Vector3.Zero;
        return distanceSquared < (Vector3.Dot(direction, head.Owner.Forward) >= FACING ? NEAR_WHEN_FACING_SQUARED : NEAR_OTHERWISE_SQUARED);
    }

    /// <summary>Whether the player's body overlaps the leaf.</summary>
    public bool IsPlayerInRoomCollider()
    {
        foreach (var collider in colliders)
        {
            var box = collider.Bounds;
            foreach (var player in PhysicsExt.OverlapBox(box.Center, box.Extents, PhysicsMasks.PlayerMask).ToArray())
            {
                if (collider.Penetrates(player))
                    return true;
            }
        }
        return false;
    }

    protected override void OnStart()
    {
        doorAnimator = Owner.Get<Animator>();
        if (type == Type.Exterior && doorBounding?.Owner.Find(OUTDOOR_TRANSITION)?.Get<MeshRenderer>() is { } transition)
            outdoorTransition = transition.Material;
    }

    protected override void OnUpdate()
    {
        if (outdoorTransition is { } material && doorAnimator is { } animator)
        {
            var time = Maths.Clamp01(animator.NormalisedTime);
            if (MathF.Abs(time - transitionTime) >= FADE_STEP)
            {
                transitionTime = time;
                material.SetFloat(FadeID, TransitionFade(open ? time : 1 - time));
            }
        }

        if (IsAnimating() && !open && !forcedClose && IsPlayerCloseToDoors())
            Open(true);
    }

    /// <summary>The light of the outdoors comes in over the middle fifth of the swing.</summary>
    public static float TransitionFade(float swing) => Math.Clamp(swing - FADE_FROM, 0, FADE_SPAN) * FADE_RATE;

    void SetTriggers(bool triggers)
    {
        foreach (var collider in colliders)
            collider.IsTrigger = triggers;
    }
}
