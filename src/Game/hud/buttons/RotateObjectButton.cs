/*
 * Splits the work between pointer events, which only set two flags, and the frame update, which
 * turns the object while both flags hold. The target comes from outside through the SetSnapper
 * overloads, each of which clears the other kind, so at most one of the two snappers is set.
 */
namespace FreshCoat.Game;

/// <summary>Turns what the hands carry while it is held down: one small step at once, then 45 degrees every half second.</summary>
public sealed class RotateObjectButton : Component, IHoverHandler, IPressHandler
{
    const float SMALL_STEP = 7.5f;
    const float LARGE_STEP = 45;
    const float REPEAT = 0.5f;
    /// <summary>
    /// Multiplied by direction before it is passed on, so the default direction of 1 gives 0.1 and
    /// -1 would give -0.1.
    /// </summary>
    const float DIRECTION_SHARE = 0.1f;

    public int direction { get; init; } = 1;

    [field: NotCopied]
    public Snapper? snapper { get; private set; }

    [field: NotCopied]
    public DoorSnapper? doorSnapper { get; private set; }

    /// <summary>
    /// Seconds held so far; it delays the first large step.
    /// </summary>
    public float rotationTimer { get; private set; }

    /// <summary>
    /// Seconds left until the next large step may come.
    /// </summary>
    public float rotationTimer2 { get; private set; }

    public bool isFirstOnMouseDownFrame { get; private set; } = true;

    public bool isMouseOver { get; private set; }

    public void SetSnapper(Snapper objectSnapper) => (snapper, doorSnapper) = (objectSnapper, null);

    public void SetSnapper(DoorSnapper door) => (snapper, doorSnapper) = (null, door);

    public void ResetSnapper() => (snapper, doorSnapper) = (null, null);

    public void OnPointerEnter(PointerEvent pointer) => isMouseOver = true;

    public void OnPointerExit(PointerEvent pointer) => isMouseOver = false;

    public void OnPointerDown(PointerEvent pointer) => isPressed = true;

    public void OnPointerUp(PointerEvent pointer) => isPressed = false;

    bool isPressed;

    protected override void OnUpdate()
    {
        // Sliding off the button ends the hold although the press stays recorded; sliding back on
        // starts anew with a small step.
        var held = isMouseOver && isPressed;
        if (!held)
        {
            (rotationTimer, rotationTimer2, isFirstOnMouseDownFrame) = (0, 0, true);
            return;
        }

        if (doorSnapper is { } door)
        {
            // A door turns once per hold and never repeats.
            if (isFirstOnMouseDownFrame)
                door.RotateObject();
            isFirstOnMouseDownFrame = false;
            return;
        }
        if (snapper is not { } objects)
            return;

        // With frames of 0.1 s, the small step comes at 0.1 s, the first large one once the total
        // exceeds 0.5 s, and later ones about 0.5 s apart.
        rotationTimer += Time.Delta;
        rotationTimer2 -= Time.Delta;
        if (isFirstOnMouseDownFrame)
            objects.RotateObject(direction * DIRECTION_SHARE, SMALL_STEP);
        else if (rotationTimer > REPEAT && rotationTimer2 <= 0)
        {
            objects.RotateObject(direction * DIRECTION_SHARE, LARGE_STEP);
            rotationTimer2 = REPEAT;
        }
        isFirstOnMouseDownFrame = false;
    }
}
