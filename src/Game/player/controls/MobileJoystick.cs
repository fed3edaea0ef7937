namespace FreshCoat.Game;

/// <summary>
/// The movement stick: it rests in the corner of the move pad, jumps under the finger that lands on the pad, and its knob follows
/// the finger within its radius.
/// </summary>
public sealed class MobileJoystick : Component
{
    const float REST_INSET = 85;

    /// <summary>How high the stick rests beside a notch or a rounded corner, which the bottom corner must keep clear of too.</summary>
    const float REST_HEIGHT_BESIDE_INSET = 95;

    /// <summary>The share of the left inset, in pixels, that the stick moves in by.</summary>
    const float INSET_SHARE = 0.5f;
    const float FADE_SECONDS = 0.3f;
    const float RETURN_SECONDS = 0.2f;
    const float QUICK_SECONDS = 0.1f;
    const float HELD_BASE_ALPHA = 0.5f;

    public static MobileJoystick? instance { get => field.IfExists(); private set; }

    /// <summary>The stick's base; its own rectangle unless the screen names another.</summary>
    public UiRect rect { get => field ??= Owner.Require<UiRect>(); init; }

    /// <summary>The knob; the base's child called "Knob", or its last, unless the screen names another.</summary>
    public UiRect stick { get => field ??= (rect.Owner.Find("Knob") ?? rect.Owner.Children[^1]).Require<UiRect>(); init; }

    /// <summary>What shows the base: its own picture, or the first picture under it that is not the knob.</summary>
    UiRect ring => field ??= rect.Owner.Has<Graphic>()
        ? rect
        : rect.Owner.Children.Where(child => child != stick.Owner && child.Has<Graphic>()).Select(child => child.Require<UiRect>()).FirstOrDefault()
            ?? rect;

    /// <summary>The zone that a finger lands on; the base's parent unless the screen names another.</summary>
    public UiRect movePad { get => field ??= rect.Parent!; init; }

    /// <summary>How far the knob goes from the centre, in interface units.</summary>
    public float dragRadius { get; init; } = 65;

    public Vector3 globalStickPos { get; private set; }

    public Vector2 stickOffset { get; private set; }

    public bool isDragging { get; private set; }

    public int pointerId { get; private set; }

    /// <summary>Hidden while panels cover the house; shown again only where the settings show the stick and a finger has been seen.</summary>
    public bool hidden
    {
        get;
        set
        {
            field = value;
            if (value)
                Hide();
            else if (isVisibleBySetting)
                Show();
        }
    }

    // A desktop player with a mouse and keys never needs it, and it would cover what lies on the floor.
    static bool isVisibleBySetting => GameManager.settings?.visibleJoystick == GameSettings.Switch.On && Input.HasSeenTouch;

    /// <summary>The see-through look that the screen gave the knob and the ring; fades are shares of it.</summary>
    float knobAlpha = 1, ringAlpha = 1;

    bool isShownForTouch;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        knobAlpha = stick.Owner.Get<Graphic>()?.Color.A ?? 1;
        ringAlpha = ring.Owner.Get<Graphic>()?.Color.A ?? 1;
        if (!isVisibleBySetting)
            Hide();
    }

    // The first finger on the screen brings the stick to where it rests, once it has let go, so as not to take the stick from under it.
    protected override void OnUpdate()
    {
        if (isShownForTouch || !Input.HasSeenTouch || Input.AnyHeld)
            return;

        isShownForTouch = true;
        if (!hidden && isVisibleBySetting)
            Show();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Where the stick rests: in from the bottom corner of the pad's side, and further in where the system keeps a strip clear.</summary>
    public Vector3 basePosition()
    {
        var inset = SafeArea.anchorMin.X;
        var across = inset * Screen.Width * INSET_SHARE + REST_INSET;
        return new(GameManager.settings?.isLeftHanded == true ? -across : across, inset > 0 ? REST_HEIGHT_BESIDE_INSET : REST_INSET, 0);
    }

    public Vector2 Coordinates()
    {
        var coordinates = stickOffset / dragRadius;
        return coordinates.LengthSquared() > 1 ? Vector2.Normalize(coordinates) : coordinates;
    }

    /// <summary>Movement, x to the right and z forward; none while the pad is away, which also lets go of the knob.</summary>
    public Vector3 MoveInput()
    {
        if (movePad.Owner.IsActiveInScene)
            return new(Coordinates().X, 0, Coordinates().Y);

        if (stickOffset.LengthSquared() >= 1e-10f)
            HandlePointerUp(new PointerEvent(pointerId, Vector2.Zero));
        return Vector3.Zero;
    }

    public void HandlePointerDown(PointerEvent pointer)
    {
        if (isDragging || hidden || !movePad.ScreenRect.Contains(pointer.Position))
            return;

        // The base's centre goes under the finger, wherever its pivot is.
        if (rect.Parent is { } parent)
        {
            var centre = parent.ScreenToLocal(pointer.Position) - rect.Rect.Center;
            rect.Owner.LocalPosition = new Vector3(centre, rect.Owner.LocalPosition.Z);
        }
        CancelFades();
        Fade(stick, 1, FADE_SECONDS, isVisibleBySetting);
        Fade(ring, HELD_BASE_ALPHA, FADE_SECONDS, isVisibleBySetting);
    }

    public void HandleBeginDrag(PointerEvent pointer) => (isDragging, pointerId) = (true, pointer.Id);

    public void HandleDrag(PointerEvent pointer)
    {
        if (!isDragging || pointer.Id != pointerId)
            return;

        stickOffset = GetJoystickOffset(pointer);
        stick.AnchoredPosition = stickOffset;
    }

    /// <summary>The finger's place on the base, held within the radius.</summary>
    public Vector2 GetJoystickOffset(PointerEvent pointer)
    {
        var local = rect.ScreenToLocal(pointer.Position) - rect.Rect.Center;
        globalStickPos = new Vector3(pointer.Position, 0);
        return local.LengthSquared() > dragRadius * dragRadius ? Vector2.Normalize(local) * dragRadius : local;
    }

    public void HandlePointerUp(PointerEvent pointer)
    {
        Centre();
        CancelFades();
        var rest = basePosition().XY;
        if (!isVisibleBySetting)
        {
            Fade(stick, 0, FADE_SECONDS, easeOut: true);
            Fade(ring, 0, FADE_SECONDS, easeOut: true);
            return;
        }

        Fade(ring, hidden ? 0 : 1, FADE_SECONDS, easeOut: hidden);
        var back = Tween.Move(rect, rest, RETURN_SECONDS);
        if (hidden)
            back.SetEaseOutSine();
        else
            back.SetEaseInSine();
    }

    public void Hide()
    {
        Centre();
        CancelFades();
        Fade(stick, 0, QUICK_SECONDS, easeOut: true);
        Fade(ring, 0, QUICK_SECONDS, easeOut: true);
        Tween.Move(rect, basePosition().XY, QUICK_SECONDS).SetEaseOutSine();
    }

    public void Show()
    {
        if (hidden)
            return;

        CancelFades();
        Fade(stick, 1, QUICK_SECONDS, easeOut: false);
        Fade(ring, 1, QUICK_SECONDS, easeOut: false);
        Tween.Move(rect, basePosition().XY, QUICK_SECONDS).SetEaseInSine();
    }

    void Centre()
    {
        stickOffset = Vector2.Zero;
        stick.AnchoredPosition = Vector2.Zero;
        isDragging = false;
    }

    void CancelFades()
    {
        Tween.Cancel(stick);
        Tween.Cancel(ring);
        Tween.Cancel(rect);
    }

    void Fade(UiRect element, float alpha, float seconds, bool easeOut)
    {
        if (!element.Owner.Has<Graphic>())
            return;

        var fade = Tween.Alpha(element, alpha * (element == stick ? knobAlpha : ringAlpha), seconds);
        if (easeOut)
            fade.SetEaseOutSine();
        else
            fade.SetEaseInSine();
    }
}
