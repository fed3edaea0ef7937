/*
 * Turns touch pad events into wiping for as long as SelectWindow's subscription lasts. A drag goes
 * through Wipe, which casts a ray at the glass, to DrawSegment, which lowers the mask through
 * DrawStroke and thins the film held in the material's Alpha. Panes are indexed through the
 * parallel lists that SelectAdditive fills, while prevPointerData is keyed by finger. DrawSegment
 * only flags a pane as changed; UpdateCleanness measures it later, on its timer or when the last
 * finger lifts.
 */
namespace FreshCoat.Game;

// Each finger draws a stroke from the glass point it touched last to the one it touches now, into the mask of every dirty pane.
public sealed partial class WindowCleaner
{
    const float BRUSH_RADIUS = 0.1f;
    const float RAY_LENGTH = 10;
    const float HIT_SCALE = 2;
    const float FILM_PER_METRE = 0.02f;
    const float OUTSIDE_SHARE = 0.51f;
    const float OUTSIDE_MARGIN = 0.1f;

    public void OnTouchPadEvent(TouchPadEvent e)
    {
        var id = e.pointerEventData.Id;
        switch (e.type)
        {
            case TouchPad.EventType.OnPointerDown:
                EventManager.Publish(new WindowCleaningPointerDownEvent());
                // The entry is what lets this finger draw; its count of 0 keeps the new stroke
                // from joining an older one.
                prevPointerData[id] = default;
                pointerDownCounter++;
                break;
            case TouchPad.EventType.OnPointerUp:
                prevPointerData.Remove(id);
                // FinishCleaning zeroes the count even with fingers down, so a late release must
                // not take it below 0.
                pointerDownCounter = Math.Max(pointerDownCounter - 1, 0);
                if (pointerDownCounter > 0)
                    break;
                StopCleaningSound();
                // Comes before the event, because IsEveryPaneClean reads the stored cleanness and
                // not the masks.
                UpdateCleanness();
                EventManager.Publish(new WindowCleaningPointerUpEvent(IsEveryPaneClean()));
                break;
            case TouchPad.EventType.OnDrag:
                Wipe(id, e.pointerEventData.Position);
                break;
        }
    }

    bool IsEveryPaneClean()
    {
        for (var i = 0; i < selectedWindows.Count; i++)
        {
            // A pane with no mask left, such as one already gleaming, can't hold the answer back.
            if (materials[i] is not null && buffers[i] is not null && selectedWindows[i].cleanness <= COUNTS_CLEAN)
                return false;
        }
        return true;
    }

    void Wipe(int finger, Vector2 screenPosition)
    {
        if (MainCamera.instance?.mainCamera is not { } camera)
            return;

        var ray = camera.ScreenRay(screenPosition);
        for (var i = 0; i < boxColliders.Count; i++)
        {
            if (!HitsGlass(boxColliders[i], ray, out var point))
                continue;

            // A drag that never went down on the glass draws nothing.
            if (!prevPointerData.TryGetValue(finger, out var stroke))
                return;

            // Samples 1 and 2 only fill the history; the third draws from 2 to 3, with 1 giving
            // the direction of entry.
            if (stroke.exists > 1)
            {
                for (var pane = 0; pane < selectedWindows.Count; pane++)
                {
                    if (buffers[pane] is not null && selectedWindows[pane].cleanness < 1)
                        DrawSegment(pane, stroke.prevPos, point, stroke.prevPrevPos);
                }
            }
            prevPointerData[finger] = new PrevPointerData(stroke.exists + 1, point, stroke.prevPos);
            return;
        }

        // Off the glass the stroke breaks, and begins anew where the finger comes back.
        if (prevPointerData.ContainsKey(finger))
            prevPointerData[finger] = default;
    }

    // The glass counts a little past its edges, so that a stroke reaches right into the corners of the frame.
    static bool HitsGlass(BoxCollider? glass, Ray ray, out Vector3 point)
    {
        point = default;
        if (!glass.Exists())
            return false;

        var size = glass.Size;
        // Enlarged for this one ray only; the size must be put back before any return.
        glass.Size = size * HIT_SCALE;
        var hit = glass.Raycast(ray.Origin, ray.Direction, RAY_LENGTH, out var found);
        glass.Size = size;
        point = found.Point;
        return hit;
    }

    void DrawSegment(int index, Vector3 from, Vector3 to, Vector3 before)
    {
        var pane = selectedWindows[index];
        if (pane.cleaningCanvas is not { } canvas || buffers[index] is not { } mask || materials[index] is not { } material)
            return;

        var size = new Vector2(canvas.LocalScale.X, canvas.LocalScale.Z);
        var (p, q, r) = (OnCanvas(canvas, from), OnCanvas(canvas, to), OnCanvas(canvas, before));
        StartCleaningSound();
        DrawStroke(mask, p, q, r, size);

        var length = Vector2.Distance(p, q);
        var film = length;
        // Each end well outside takes off 0.51 of the length: one leaves 0.49, two leave -0.02, so
        // the film stays as it is.
        if (IsWellOutside(q / size))
            film -= OUTSIDE_SHARE * length;
        if (IsWellOutside(p / size))
            film -= OUTSIDE_SHARE * length;
        // Half a metre wiped on a pane of 1 square metre lowers Alpha by 0.02 * 0.5 / 1 = 0.01.
        if (film > 0)
            material.SetFloat(Alpha, MathF.Max(0, material.GetFloat(Alpha) - FILM_PER_METRE * film / (size.X * size.Y)));
        changed[index] = true;
    }

    /// <summary>A point in the canvas's plane, in metres from its corner: across along its -x, up along its z.</summary>
    static Vector2 OnCanvas(SceneObject canvas, Vector3 point)
    {
        var offset = point - canvas.Position;
        return new(Vector3.Dot(offset, canvas.Rotation * -Vector3.UnitX), Vector3.Dot(offset, canvas.Rotation * Vector3.UnitZ));
    }

    static bool IsWellOutside(Vector2 share) =>
        share.X > 1 + OUTSIDE_MARGIN || share.X < -OUTSIDE_MARGIN || share.Y > 1 + OUTSIDE_MARGIN || share.Y < -OUTSIDE_MARGIN;

    void StartCleaningSound()
    {
        // Runs for every segment, so a sound already playing is left to go on rather than started
        // again.
        if (GameManager.instance?.sfxPlayer is { } sfx && !sfx.IsPlaying(CLEANING_SFX))
            sfx.Play(CLEANING_SFX);
    }
}
