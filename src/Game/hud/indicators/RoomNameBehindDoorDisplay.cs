namespace FreshCoat.Game;

/// <summary>The name of the room behind the door that the player looks at, over that door on screen.</summary>
public sealed class RoomNameBehindDoorDisplay : Component
{
    const float LABEL_HEIGHT_SHARE = 0.8f;

    // The edges of the display keep their own things: the level, money and Brickcoin pills along the top, the column of buttons on
    // the right. A label that would reach them stops short of them.
    const float TOP_BAND = 96;
    const float RIGHT_BAND = 110;
    const float SIDE_MARGIN = 16;

    /// <summary>What takes the middle of the screen for a while, such as the tool fan or a toast; the label gives way while it shows.</summary>
    public IReadOnlyList<UiRect> givesWayTo { get; set; } = [];

    public required UiRect canvasRect { get; init; }

    public required UiRect displayRect { get; init; }

    public required TextLabel displayText { get; init; }

    public RoomBounding? roomBoundingBehindDoor { get; private set; }

    public bool hidden
    {
        get;
        set
        {
            field = value;
            displayRect.Owner.Active = !value && roomBoundingBehindDoor is not null;
        }
    }

    public void SetRoomBehindDoor(RoomBounding? room)
    {
        if (room != roomBoundingBehindDoor)
        {
            roomBoundingBehindDoor = room;
            if (room is not null)
                ShowName();
            displayRect.Owner.Active = !hidden && room is not null;
        }
        else if (room is null && displayRect.Owner.Active)
            displayRect.Owner.Active = false;
    }

    public void UpdatePosition(Bounds targetBounds)
    {
        if (hidden || roomBoundingBehindDoor is null || MainCamera.instance?.mainCamera is not { } camera)
            return;

        var top = targetBounds.Center + new Vector3(0, LABEL_HEIGHT_SHARE * targetBounds.Extents.Y, 0);
        var viewport = camera.WorldToViewport(top);
        displayRect.AnchoredPosition = ClearOfTheEdges(new Vector2(viewport.X * canvasRect.Width, viewport.Y * canvasRect.Height));
        displayRect.Owner.Active = !GivesWay();
    }

    // The label hangs from its bottom middle.
    Vector2 ClearOfTheEdges(Vector2 position)
    {
        var (size, canvas) = (displayRect.Size, canvasRect.Size);
        var x = Math.Clamp(position.X, SIDE_MARGIN + size.X / 2, MathF.Max(SIDE_MARGIN + size.X / 2, canvas.X - RIGHT_BAND - size.X / 2));
        var y = MathF.Min(position.Y, canvas.Y - TOP_BAND - size.Y);
        return new Vector2(x, y);
    }

    bool GivesWay()
    {
        var label = displayRect.ScreenRect;
        foreach (var other in givesWayTo)
        {
            if (other.Owner.IsActiveInScene && other.ScreenRect.Overlaps(label))
                return true;
        }
        return false;
    }

    protected override void OnStart() => UntilDestroyed.OnLanguageChanged(ShowName);

    void ShowName()
    {
        if (roomBoundingBehindDoor is { } room)
            LocalizationUtils.SetText(displayText, LocalizationUtils.GetRoomName(room.roomName));
    }
}
