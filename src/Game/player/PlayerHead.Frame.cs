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

        // TODO: the blinker, the grid disc and the task outliner.
        ChooseToolByStick();
        RunHeldTool();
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
        tool.UpdateTool();
        tool.UpdateGUI();
    }

    void ChooseToolByStick()
    {
        // TODO: the controller's change-tool menu.
    }
}
