namespace FreshCoat.Game;

/// <summary>A garage door, which rolls open and shut on a switch of its animation, with the outdoors' light following its curve.</summary>
public sealed class GarageDoor : Component
{
    public const string OPEN_PARAMETER = "open";
    public const string OPEN_SFX = "garage_door_open";
    public const string CLOSE_SFX = "garage_door_close";
    const float FADE_STEP = 0.001f;

    static readonly Vector3 soundPoint = new(-1.5f, 2, 0);

    public static readonly PropertyId FadeID = "_Fade";

    /// <summary>The curve that the clips write, and which the door hands to its transition material.</summary>
    public const string OUTDOOR_TRANSITION_FADE_ID = "OutdoorTransitionFade";

    public Animator? animator { get; init; }

    /// <summary>The opening as the occlusion solver sees it.</summary>
    public BoxCollider? ocPortal { get; init; }

    public Material? outdoorTransition { get; private set; }

    public float transitionTime { get; private set; }

    public bool open { get; private set; }

    public bool canChangeAnimation { get; private set; } = true;

    public PortalHandle portal { get; } = new();

    public uint doorId => portal.id;

    public void Open() => Switch(true);

    public void Close() => Switch(false);

    public void ToggleOpen() => Switch(!open);

    public bool IsOpen() => open;

    public bool IsAnimating() => !canChangeAnimation;

    /// <summary>The clip has played through, whether or not its end was heard.</summary>
    public static bool IsAnimationFinished(Animator animator) => animator.NormalisedTime > 1 && !animator.IsInTransition;

    /// <summary>Raised at the end of the opening clip.</summary>
    public void GarageDoorOpened() => canChangeAnimation = true;

    /// <summary>Raised at the end of the closing clip: only now is the opening shut to the eye.</summary>
    public void GarageDoorClosed()
    {
        MainCamera.GetOCSolver()?.SetDoorState(doorId, false);
        canChangeAnimation = true;
    }

    protected override void OnStart()
    {
        if (Owner.Find(Door.OUTDOOR_TRANSITION)?.Get<MeshRenderer>() is { } transition)
        {
            outdoorTransition = transition.Material;
            outdoorTransition.SetFloat(FadeID, 0);
        }
    }

    protected override void OnUpdate()
    {
        if (outdoorTransition is not { } material || animator is null)
            return;

        var fade = animator.GetFloat(OUTDOOR_TRANSITION_FADE_ID);
        if (MathF.Abs(fade - transitionTime) < FADE_STEP)
            return;

        transitionTime = fade;
        material.SetFloat(FadeID, fade);
    }

    void Switch(bool toOpen)
    {
        if (!canChangeAnimation)
        {
            if (animator is null || !IsAnimationFinished(animator))
                return;
            canChangeAnimation = true;
        }
        if (open == toOpen)
            return;

        animator?.SetBool(OPEN_PARAMETER, toOpen);
        GameManager.instance?.sfxPlayer.Play(toOpen ? OPEN_SFX : CLOSE_SFX, Owner.Position + Owner.Rotation * soundPoint);
        if (toOpen)
            MainCamera.GetOCSolver()?.SetDoorState(doorId, true);
        (open, canChangeAnimation) = (toOpen, false);
    }
}
