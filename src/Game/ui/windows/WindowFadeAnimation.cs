/*
 * One factor from 0 to 1 drives the overlay's alpha and the panel's scale together. Show and Hide
 * only choose the direction; the owning window must keep calling Update to move the factor, and
 * its object is switched off only after a fade out has reached 0.
 */
namespace FreshCoat.Game;

/// <summary>Fades a window's overlay and unfolds its panel. A fade that is reversed goes back from where it is.</summary>
sealed class WindowFadeAnimation(SceneObject window, SceneObject? background, RawImage? overlay)
{
    const float FADES_PER_SECOND = 6;

    readonly RawImage? overlayChild = overlay?.Owner.Children is [var first, ..] ? first.Get<RawImage>() : null;
    readonly float baseOverlayAlpha = overlay?.Alpha ?? 1;
    float factor = overlay?.Alpha ?? 1;
    Direction direction;

    enum Direction { Out = -1, None, In }

    public void Show()
    {
        direction = Direction.In;
        window.Active = true;
        SetFactor(factor);
    }

    public void Hide()
    {
        direction = Direction.Out;
        SetFactor(factor);
    }

    public void Update()
    {
        if (direction == Direction.In && factor >= 1)
        {
            direction = Direction.None;
        }
        else if (direction == Direction.Out && factor <= 0)
        {
            direction = Direction.None;
            window.Active = false;
        }
        else if (direction != Direction.None)
        {
            // The direction's value, -1 or 1, signs the step: a delta of 0.02 moves the factor by
            // 0.12.
            SetFactor(Maths.Clamp01(factor + (int)direction * Time.Delta * FADES_PER_SECOND));
        }
    }

    void SetFactor(float value)
    {
        factor = value;
        overlay?.Alpha = baseOverlayAlpha * factor;
        overlayChild?.Alpha = baseOverlayAlpha * factor;
        // At factor 0.25 the panel has 0.0625 of its width but half its height, so it opens
        // upright first.
        background?.LocalScale = new Vector3(factor * factor, MathF.Sqrt(factor), 1);
    }
}
