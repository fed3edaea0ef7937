namespace FreshCoat.Game;

// Each frame: the autosave check, then, while the player has control, the held tool with the pointer handed over.
public sealed partial class PlayerHead
{
    /// <summary>Presses (true) and releases (false) of the pointer that the held tool has yet to be handed, oldest first.</summary>
    readonly Queue<bool> pointerEdges = new();

    /// <summary>The pointer went down in what was handed to the tool this frame.</summary>
    public bool pointerDownStatus { get; private set; }

    /// <summary>The pointer went up in what was handed to the tool this frame.</summary>
    public bool pointerUpStatus { get; private set; }

    public void OnLookpadPointerDownEvent(LookpadPointerDownEvent message) => QueuePointer(true);

    public void OnLookpadPointerUpEvent(LookpadPointerUpEvent message) => QueuePointer(false);

    protected override void OnUpdate()
    {
        GameManager.playerData?.actions.Update();
        if (!controller.canControl)
        {
            // What was pressed while the player could not act belongs to whatever had the control.
            pointerEdges.Clear();
            (pointerDownStatus, pointerUpStatus) = (false, false);
            return;
        }

        ChooseToolByStick();
        RunHeldTool();
        activeTaskOutliner.Update();
    }

    // Only what happens while the player has control reaches the tool; the rest is dropped.
    void QueuePointer(bool down)
    {
        if (controller.canControl)
            pointerEdges.Enqueue(down);
    }

    // One press or one release a frame, so a quick tap is still a press followed by a release, and neither acts twice.
    void RunHeldTool()
    {
        if (PlayerInput.toolPrimaryAction.pressed)
            pointerEdges.Enqueue(true);
        if (PlayerInput.toolPrimaryAction.released)
            pointerEdges.Enqueue(false);

        var edge = pointerEdges.TryDequeue(out var down) ? down : (bool?)null;
        (pointerDownStatus, pointerUpStatus) = (edge == true, edge == false);
        if (selectedTool.IfExists() is not { } tool)
            return;

        tool.SetPointerDownStatus(pointerDownStatus);
        tool.SetPointerUpStatus(pointerUpStatus);
        try
        {
            tool.UpdateTool();
        }
        catch (Exception failure) when (tool is ToolHands hands)
        {
            // What the hands held and aimed at is known only here, so it travels with the failure to where that is reported.
            throw new InvalidOperationException(hands.GetStateString(), failure);
        }
        tool.UpdateGUI();
    }

    // A controller holds the menu button, tilts the move stick towards a tool of the fan and lets go.
    void ChooseToolByStick()
    {
        if (HouseScreen.instance is not { activeToolButton.IsActiveInScene: true } screen)
            return;

        if (PlayerInput.changeToolMenu.pressed)
            screen.toolsPanel.Open();
        else if (PlayerInput.changeToolMenu.released)
            SetActiveTool(toolsIndexed[ToolUnderStick(PlayerInput.moveInput)]);
    }

    /// <summary>The stick's tilt picks a column of three and a row of three; the spray bottle, tenth, cannot be picked so.</summary>
    internal static int ToolUnderStick(Vector2 stick)
    {
        const float DEAD_ZONE = 0.4f;
        var column = stick.X > DEAD_ZONE ? 0 : stick.X < -DEAD_ZONE ? 6 : 3;
        var row = stick.Y > DEAD_ZONE ? 0 : stick.Y < -DEAD_ZONE ? 2 : 1;
        return column + row;
    }
}
