namespace FreshCoat.Game;

/// <summary>
/// What the walking, the look and the tools ask for: the touch pads first, then the keys, sticks and mouse look of
/// <see cref="Controls.actions"/>. A pad that is switched off or covered by a window silences the device input that stands for it.
/// </summary>
public sealed partial class PlayerInput : Component
{
    /// <summary>A button's state in this frame: whether it went down in it, went up in it, and is held.</summary>
    public readonly record struct ButtonState(bool pressed, bool released, bool state)
    {
        /// <summary>The state in the next frame, where the button is held or not.</summary>
        public ButtonState Next(bool held) => new(held && !state, !held && state, held);
    }

    public bool useMobileInput { get; init; } = true;

    public bool useKeyboardInput { get; init; } = true;

    public static Vector2 moveInput { get; private set; }

    public static Vector2 lookInput { get; private set; }

    public static float snappingRotate { get; private set; }

    public static ButtonState toolPrimaryAction { get; private set; }

    public static ButtonState toolSecondaryAction { get; private set; }

    public static ButtonState toolTernaryAction { get; private set; }

    public static ButtonState changeToolMenu { get; private set; }

    public static ButtonState toggleToolMenu { get; private set; }

    public static ButtonState nextTool { get; private set; }

    public static ButtonState prevTool { get; private set; }

    public static ButtonState revertSnapping { get; private set; }

    public static ButtonState snappingNextVariant { get; private set; }

    public static ButtonState snappingPrevVariant { get; private set; }

    public static ButtonState buyMultipleToggle { get; private set; }

    public static ButtonState snappingGridToggle { get; private set; }

    // Look first, so that the look controller and the tools read this frame's values.
    protected override int Order => -2;

    protected override void OnDestroy()
    {
        MouseLook.IsAvailable = false;
        Focus.Enabled = true;
        Clear();
    }

    protected override void OnUpdate()
    {
        var screen = HouseScreen.instance;
        // The open task list closes when the player walks, as when a finger takes the move pad, so it does not keep the keys from walking.
        var canMove = IsPadFree(screen?.movePad?.Owner, screen?.tasksPanel.listObject);
        var canLook = IsPadFree(screen?.lookPad?.Owner);
        MouseLook.IsAvailable = canLook && PlayerHead.instance?.controller is { canControl: true } && !WantsThePointer();

        // The arrows and the pad's cross walk the buttons only where they cannot look.
        Focus.Enabled = !canLook;

        var actions = Controls.actions;
        var wasLooking = lookInput != Vector2.Zero || moveInput != Vector2.Zero;
        moveInput = canMove ? new(actions.Axis("Move Horizontal"), actions.Axis("Move Vertical")) : Vector2.Zero;
        lookInput = canLook ? new(actions.Axis("Look Horizontal"), actions.Axis("Look Vertical")) : Vector2.Zero;
        snappingRotate = canLook ? actions.Axis(Controls.SNAPPING_ROTATE) : 0;

        toolPrimaryAction = Read(toolPrimaryAction, "Tool Primary Action", canLook);
        toolSecondaryAction = Read(toolSecondaryAction, "Tool Secondary Action", canLook);
        toolTernaryAction = Read(toolTernaryAction, "Tool Ternary Action", canLook);
        changeToolMenu = Read(changeToolMenu, "Change Tool Menu", canLook);
        toggleToolMenu = Read(toggleToolMenu, "Toggle Tool Menu", canLook || HouseScreen.instance is null);
        nextTool = Read(nextTool, "Next Tool", canLook);
        prevTool = Read(prevTool, "Prev Tool", canLook);
        revertSnapping = Read(revertSnapping, Controls.REVERT_SNAPPING, canLook);
        snappingNextVariant = Read(snappingNextVariant, Controls.NEXT_VARIANT, canLook);
        snappingPrevVariant = Read(snappingPrevVariant, Controls.PREV_VARIANT, canLook);
        buyMultipleToggle = Read(buyMultipleToggle, Controls.BUY_MULTIPLE_TOGGLE, canLook);
        snappingGridToggle = Read(snappingGridToggle, Controls.GRID_TOGGLE, canLook);

        if (screen is not null)
        {
            if (!TextEntry.IsActive)
                HudKeys.Read(screen, canLook);
            HudKeys.ShowActionKey(screen);
        }

        // Walking or looking by keys starts the playing time and closes panels, as a finger on the move pad does.
        if (!wasLooking && (moveInput != Vector2.Zero || lookInput != Vector2.Zero))
            EventManager.PublishIfHeard(new MovepadPointerDownEvent(new PointerEvent(Pointer.MouseId, Screen.Size / 2)));
    }

    /// <summary>Movement, x to the right and z forward.</summary>
    public Vector3 MoveInput()
    {
        if (useMobileInput && MobileJoystick.instance is { } stick && stick.MoveInput() is var touch && touch != Vector3.Zero)
            return touch;

        if (useKeyboardInput && moveInput != Vector2.Zero)
        {
            var flat = new Vector3(moveInput.X, 0, moveInput.Y);
            return flat.Normalized * MathF.Max(MathF.Abs(moveInput.X), MathF.Abs(moveInput.Y));
        }

        return Vector3.Zero;
    }

    /// <summary>This frame's look, in look units.</summary>
    public Vector2 LookInput()
    {
        if (LookPad.instance is { } pad && pad.LookInput() is var touch && touch != Vector2.Zero)
            return touch;

        return !changeToolMenu.state ? lookInput : Vector2.Zero;
    }

    static ButtonState Read(ButtonState button, string action, bool listening) => button.Next(listening && Controls.actions.IsHeld(action));

    /// <summary>
    /// What frees the captured cursor: the held key that the key bar names, any window or speech bubble, and the house screen's panels
    /// that are worked with the pointer. The shop, the tablet and the player's screen cover the look pad already.
    /// </summary>
    static bool WantsThePointer() =>
        Input.IsDown(Controls.FREE_POINTER_KEY) || MobileWindow.latestOpen is not null
        || HouseScreen.instance is { } screen && (screen.toolsPanel.isOpen || screen.tasksPanel.listObject.Active);

    /// <summary>A missing pad blocks nothing; a hidden one or one under a window does, but not one under a panel that the pad closes.</summary>
    static bool IsPadFree(SceneObject? pad, SceneObject? closedByThePad = null)
    {
        if (pad is null || !pad.Exists())
            return true;
        if (!pad.IsActiveInScene || pad.Get<UiRect>() is not { } rect)
            return false;

        return HitTester.Topmost(rect.ScreenRect.Center) is { } top && (top.IsWithin(pad) || closedByThePad is not null && top.IsWithin(closedByThePad));
    }

    static void Clear()
    {
        (moveInput, lookInput, snappingRotate) = (Vector2.Zero, Vector2.Zero, 0);
        toolPrimaryAction = toolSecondaryAction = toolTernaryAction = changeToolMenu = toggleToolMenu = nextTool = prevTool = default;
        revertSnapping = snappingNextVariant = snappingPrevVariant = buyMultipleToggle = snappingGridToggle = default;
    }
}
