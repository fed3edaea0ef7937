namespace FreshCoat.Game;

/// <summary>The name of the room behind the door that the player looks at, over that door on screen.</summary>
public sealed class RoomNameBehindDoorDisplay : Component
{
    const float LABEL_HEIGHT_SHARE = 0.8f;

    public required UiRect canvasRectTransform { get; init; }

    public required UiRect displayRectTransform { get; init; }

    public required TextLabel displayText { get; init; }

    public RoomBounding? roomBoundingBehindDoor { get; private set; }

    public bool hidden
    {
        get;
        set
        {
            field = value;
            displayRectTransform.Owner.Active = !value && roomBoundingBehindDoor is not null;
        }
    }

    public void SetRoomBehindDoor(RoomBounding? room)
    {
        if (room != roomBoundingBehindDoor)
        {
            roomBoundingBehindDoor = room;
            if (room is not null)
                ShowName();
            displayRectTransform.Owner.Active = !hidden && room is not null;
        }
        else if (room is null && displayRectTransform.Owner.Active)
            displayRectTransform.Owner.Active = false;
    }

    public void UpdatePosition(Bounds targetBounds)
    {
        if (hidden || roomBoundingBehindDoor is null || MainCamera.instance?.mainCamera is not { } camera)
            return;

        var top = targetBounds.Center + new Vector3(0, LABEL_HEIGHT_SHARE * targetBounds.Extents.Y, 0);
        var viewport = camera.WorldToViewport(top);
        displayRectTransform.AnchoredPosition = new Vector2(viewport.X * canvasRectTransform.Width, viewport.Y * canvasRectTransform.Height);
    }

    protected override void OnStart() => Translations.Changed += ShowName;

    protected override void OnDestroy() => Translations.Changed -= ShowName;

    void ShowName()
    {
        if (roomBoundingBehindDoor is { } room)
            LocalizationUtils.SetText(displayText, LocalizationUtils.GetRoomName(room.roomName));
    }
}
