namespace FreshCoat.Game;

// The four edge canvases slide out of the way while an activity has the screen, and back when it ends.
public sealed partial class HouseScreen
{
    const float SLIDE_SPEED = 1.5f;
    const float SLIDE_DISTANCE = 210;
    const float TASKS_REFRESH_POINT = 0.5f;
    const float ROOM_LABEL_DELAY = 0.2f;

    /// <summary>One edge of the display, and how far it has slid out: 0 in place, 1 gone.</summary>
    public sealed class HudEdge(Canvas canvas, Vector2 outwards)
    {
        public Canvas canvas { get; } = canvas;

        public UiRect rect => canvas.Owner.Require<UiRect>();

        /// <summary>The way the edge leaves the screen.</summary>
        public Vector2 outwards { get; } = outwards;

        public bool hide { get; internal set; }

        public float hideInterpolationFactor { get; internal set; }
    }

    HudEdge[] edges => field ??= [leftHUD, rightHUD, topHUD, bottomHUD];

    public required HudEdge leftHUD { get; init; }

    public required HudEdge rightHUD { get; init; }

    public required HudEdge topHUD { get; init; }

    public required HudEdge bottomHUD { get; init; }

    /// <summary>Swallows every touch while the display slides.</summary>
    public required UiRect uiLock { get; init; }

    public bool preventFromShowingJoystickAfterUpdateOnce { get; private set; }

    public bool isHUDHidden => leftHUD.hide;

    public void HideHUDPanels(bool lockUI)
    {
        if (lockUI)
            LockUI();
        SetEdgesHidden(true);
        movePad.joystick.hidden = true;
        crosshair.Active = false;
        ClosePanels(null);
    }

    public void ShowHUDPanels(bool preventFromShowingJoystickOnce)
    {
        preventFromShowingJoystickAfterUpdateOnce = preventFromShowingJoystickOnce;
        SetEdgesHidden(false);
        movePad.joystick.hidden = false;
        crosshair.Active = true;
    }

    /// <summary>
    /// Clears the display for an activity that takes the view (drawing, lying down, putting something together, a game): the edges
    /// slide away, the menu button and the room's name go, and the cancel button shows unless the activity brings it in itself.
    /// </summary>
    public void HideForActivity(bool lockUI, bool showCancel = true)
    {
        HideHUDPanels(lockUI);
        inGameMenuButton.Owner.Active = false;
        if (showCancel)
            cancelOperationButton.Owner.Active = true;
        roomNameBehindDoorDisplay.hidden = true;
    }

    /// <summary>Gives the display back when such an activity ends; the room's name follows a moment later.</summary>
    public void RestoreAfterActivity()
    {
        ShowHUDPanels(false);
        inGameMenuButton.Owner.Active = true;
        cancelOperationButton.Owner.Active = false;
        ShowRoomLabelSoon();
    }

    /// <summary>Brings the room's name back a moment after an activity has given the view back; the delay is the screen's own.</summary>
    public void ShowRoomLabelSoon() => Tween.DelayAction(Owner, ROOM_LABEL_DELAY, () => roomNameBehindDoorDisplay.hidden = false);

    public void LockUI() => uiLock.IfExists()?.Owner.Active = true;

    public void UnlockUI() => uiLock.IfExists()?.Owner.Active = false;

    public void ToggleHUDPanels()
    {
        ToggleHUDPanels2();
        var shown = !isHUDHidden;
        crosshair.Active = shown;
        savingGameLabel.Alpha = shown ? 1 : 0;
        cancelOperationButton.Owner.Active = shown;
    }

    /// <summary>Toggles the display but leaves the crosshair, the saving label and the cancel button as they are.</summary>
    public void ToggleHUDPanels2()
    {
        SetEdgesHidden(!isHUDHidden);
        var hidden = isHUDHidden;
        movePad.joystick.hidden = hidden;
        ActionIndicator.instance?.hidden = hidden;
        LoadingIndicator.instance?.hidden = hidden;
        if (hidden)
            ClosePanels(null);
    }

    /// <summary>Folds the task list and the tools fan, but for the one given.</summary>
    public void ClosePanels(SceneObject? objectToExclude)
    {
        if (tasksPanel.listObject != objectToExclude)
            tasksPanel.Close();
        if (toolsPanel.rect.Owner != objectToExclude)
            toolsPanel.Close();
    }

    protected override void OnUpdate()
    {
        Slide(Time.Delta);
        OfferRenamingWhereItCan();
    }

    // A room of the player's own house can be named; a client's house or the garden cannot.
    void OfferRenamingWhereItCan()
    {
        var canRename = isOwnHouse && PlayerHead.instance?.room is not null;
        if (renameRoomButton.Owner.Active != canRename)
            renameRoomButton.Owner.Active = canRename;
    }

    // The player screen switches the side edges off while it covers the house, and back on when it closes.
    bool IsSwitchedOffByPlayerScreen(HudEdge edge) => edge != topHUD && PlayerScreen.instance is { isOpen: true };

    void SetEdgesHidden(bool hidden)
    {
        foreach (var edge in edges)
            edge.hide = hidden;
    }

    void Slide(float delta)
    {
        var step = delta * SLIDE_SPEED;
        var atRest = true;
        foreach (var edge in edges)
        {
            if (edge.hide && edge.hideInterpolationFactor < 1)
                (edge.hideInterpolationFactor, atRest) = (edge.hideInterpolationFactor + step, false);
            else if (!edge.hide && edge.hideInterpolationFactor > 0)
                (edge.hideInterpolationFactor, atRest) = (edge.hideInterpolationFactor - step, false);
            if (!edge.hide && !edge.canvas.Enabled && !IsSwitchedOffByPlayerScreen(edge))
                edge.canvas.Enabled = true;
        }

        if (atRest)
        {
            foreach (var edge in edges)
            {
                if (edge.hide && edge.hideInterpolationFactor >= 1)
                    edge.canvas.Enabled = false;
            }
            UnlockUI();
            return;
        }

        foreach (var edge in edges)
        {
            var f = edge.hideInterpolationFactor = Maths.Clamp01(edge.hideInterpolationFactor);
            var offset = edge.outwards * SLIDE_DISTANCE * (3 * f * f - 2 * f * f * f);
            (edge.rect.OffsetMin, edge.rect.OffsetMax) = (offset, offset);
        }

        // Halfway back in, the tasks are brought up to date and the stick returns.
        var bottom = bottomHUD.hideInterpolationFactor;
        if (!bottomHUD.hide && bottom <= TASKS_REFRESH_POINT && bottom + step > TASKS_REFRESH_POINT)
        {
            EventManager.Publish(new UpdateTasksPanelEvent());
            if (!preventFromShowingJoystickAfterUpdateOnce)
                movePad.joystick.hidden = false;
        }
    }
}
