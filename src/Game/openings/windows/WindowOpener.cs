namespace FreshCoat.Game;

/// <summary>Swings a window's sashes open and shut, and keeps the space they sweep free while they are open.</summary>
public sealed class WindowOpener : Component
{
    public const string OPEN_STATE = "open";
    public const string CLOSE_STATE = "close";
    public const string EMPTY_STATE = "Empty";
    public const string OUTDOOR_TRANSITION_SHADER = "Tessaravon/OutdoorTransition";
    public const string BLOCKED_SFX = "furniture_blocked";

    const float ANIMATION_END = 0.999999f;

    public static readonly PropertyId FadeID = "_Fade";

    /// <summary>What stands in the way of a sash, or of closing curtains.</summary>
    public const int OBSTACLE_TEST_MASK =
        PhysicsMasks.CannotBuildThereMask & ~(PhysicsMasks.PlayerMask | PhysicsMasks.CarpetsMask | PhysicsMasks.DoorObstaclesMask | PhysicsMasks.BuildingBlocksMask);

    public const string MOVE_ITEMS = "I need to move items to another place";
    public const string PLACE_BUSY = "Selected place is busy";

    public string closeSfx { get; init; } = "door_close";

    public string openSfx { get; init; } = "door_open";

    public Animator? doorAnimator { get; private set; }

    public Window? leftWindow { get; init; }

    public Window? rightWindow { get; init; }

    public DoorObstacle? leftWindowObstacle { get; init; }

    public DoorObstacle? rightWindowObstacle { get; init; }

    public Renderer? outdoorTransition { get; init; }

    /// <summary>Written by the clips.</summary>
    public float outdoorFade { get; set; }

    public float outdoorFadeScale { get; set; } = 1;

    public bool open { get; private set; }

    IEnumerable<Window> sashes => new[] { leftWindow, rightWindow }.OfType<Window>();

    IEnumerable<DoorObstacle> obstacles => new[] { leftWindowObstacle, rightWindowObstacle }.OfType<DoorObstacle>();

    public bool IsAnimating() =>
        doorAnimator is { } animator && animator.NormalisedTime < ANIMATION_END && animator.State.Name != EMPTY_STATE;

    public bool IsOpen() => open;

    public bool CanClose() => open && !IsAnimating();

    public void ToggleOpen()
    {
        if (open)
            Close();
        else
            Open(false);
    }

    public void Open(bool force)
    {
        if (doorAnimator is null || (!force && !CanOpen()))
            return;

        open = true;
        doorAnimator.Play(OPEN_STATE);
        GameManager.instance?.sfxPlayer.Play(openSfx, Owner.Position);
        Move(toOpen: true);
    }

    public void Close()
    {
        if (doorAnimator is null || !open || IsAnimating())
            return;

        open = false;
        doorAnimator.Play(CLOSE_STATE);
        GameManager.instance?.sfxPlayer.Play(closeSfx, Owner.Position);
        Move(toOpen: false);
    }

    /// <summary>Raised at the end of either clip.</summary>
    public void AnimationFinished()
    {
        outdoorTransition?.Enabled = open;
        SetTriggers(false);
    }

    /// <summary>Whether the sashes may swing: nothing stands in their way. A closed curtain is drawn back instead.</summary>
    public bool CanOpen()
    {
        if (open || IsAnimating() || (leftWindow ?? rightWindow)?.Owner.Parent is not { } window)
            return false;

        if (Window.GetCurtainOfWindow(window)?.Get<Curtains>() is { open: false } curtain)
        {
            curtain.Open();
            return true;
        }

        var blocked = false;
        foreach (var obstacle in obstacles)
        {
            var hits = ObjectsInSwing(obstacle);
            foreach (var hit in hits)
                PlayerHead.instance?.objectsBlinker.BlinkObject(hit.Owner, ObjectsBlinker.BLOCKED);
            if (hits.Count > 0)
                obstacle.ShowForOneSecond();
            blocked |= hits.Count > 0;
        }

        if (blocked)
            Refuse(MOVE_ITEMS);
        return !blocked;
    }

    /// <summary>
    /// Whether a tap would be refused because something stands where a shut sash swings, so that the prompt can say so first. A
    /// drawn curtain is not in the way: the tap draws it back.
    /// </summary>
    public bool IsSwingBlocked()
    {
        if (open || IsAnimating() || (leftWindow ?? rightWindow)?.Owner.Parent is not { } window
            || Window.GetCurtainOfWindow(window)?.Get<Curtains>() is { open: false })
            return false;
        foreach (var obstacle in obstacles)
        {
            if (ObjectsInSwing(obstacle).Count > 0)
                return true;
        }
        return false;
    }

    // What stands in the space one sash sweeps, other than the window itself and its curtains and blinds. The sweep's collider is
    // on only during the swing, so it is switched on for the test.
    List<Collider> ObjectsInSwing(DoorObstacle obstacle)
    {
        var found = new List<Collider>();
        if (obstacle.Owner.Get<Collider>() is not { } swing)
            return found;

        var ownRoot = Owner.GetInParents<Furniture>()?.Owner;
        var wasEnabled = swing.Enabled;
        swing.Enabled = true;
        var box = swing.Bounds;
        foreach (var hit in PhysicsExt.OverlapBox(box.Center, box.Extents, OBSTACLE_TEST_MASK, Triggers.Ignore).ToArray())
        {
            if (!IsPartOfAnOpening(hit.Owner) && swing.Penetrates(hit) && hit.Owner.GetInParents<Furniture>()?.Owner != ownRoot)
                found.Add(hit);
        }
        swing.Enabled = wasEnabled;
        return found;
    }

    /// <summary>Tells the player why something at a window will not move.</summary>
    public static void Refuse(string reason)
    {
        InformationDisplay.instance?.ShowInformation(LocalizationUtils.GetTranslation(reason), InformationDisplay.InfoType.Warning);
        GameManager.instance?.sfxPlayer.Play(BLOCKED_SFX);
    }

    /// <summary>Curtains, blinds and windows never stand in the way of a sash or a curtain.</summary>
    public static bool IsPartOfAnOpening(SceneObject obj) =>
        obj.Tag == ObjectTags.CURTAINS || Window.HasWindowBlindTag(obj) || Window.HasWindowTag(obj);

    public void UpdateOutdoorTransition()
    {
        if (outdoorTransition is not { } plane)
            return;

        plane.Material.SetFloat(FadeID, outdoorFade);
        plane.Owner.LocalScale = plane.Owner.LocalScale with { Y = outdoorFadeScale };
    }

    protected override void OnCreate()
    {
        doorAnimator = Owner.Get<Animator>();
        foreach (var sash in sashes)
            sash.windowOpener = this;

        if (House.instance is null || House.instance.outdoors is not null)
        {
            doorAnimator?.Play(CLOSE_STATE, 1);
            UpdateOutdoorTransition();
            return;
        }

        doorAnimator?.Enabled = false;
        foreach (var renderer in Owner.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.Materials.Any(material => material.Shader.Name == OUTDOOR_TRANSITION_SHADER))
                renderer.Owner.Active = false;
        }
    }

    protected override void OnUpdate()
    {
        if (IsAnimating())
            UpdateOutdoorTransition();
    }

    void Move(bool toOpen)
    {
        SetTriggers(true);
        foreach (var obstacle in obstacles)
            obstacle.Owner.Get<Collider>()?.Enabled = toOpen;
        outdoorTransition?.Enabled = true;
    }

    void SetTriggers(bool triggers)
    {
        foreach (var sash in sashes)
        {
            foreach (var collider in sash.Owner.GetAllInChildren<Collider>())
            {
                if (collider.Enabled)
                    collider.IsTrigger = triggers;
            }
        }
    }
}
