using System.Runtime.InteropServices;

namespace FreshCoat.Engine;

public static partial class Input
{
    static readonly List<Pointer> fingers = [];
    static readonly List<Pointer> pointers = [];
    static Vector2 previousPointerPosition = PointerPosition = new(-1, -1);

    /// <summary>Where the cursor is, in pixels from the bottom left; off the screen until it first moves.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The mouse, unless it is captured, and every finger that is down or was lifted in this frame.</summary>
    public static ReadOnlySpan<Pointer> Pointers => CollectionsMarshal.AsSpan(pointers);

    static void AgePointers()
    {
        previousPointerPosition = PointerPosition;
        fingers.RemoveAll(static finger => finger.WentUp);
        foreach (ref var finger in CollectionsMarshal.AsSpan(fingers))
            finger = finger with { Delta = Vector2.Zero, WentDown = false };
    }

    static void ListPointers()
    {
        const Key Button = Key.MouseLeft;
        pointers.Clear();
        if (!MouseLook.IsActive || IsDown(Button) || WentUp(Button))
        {
            var delta = PointerPosition - previousPointerPosition;
            pointers.Add(new(Pointer.MouseId, PointerPosition, delta, IsDown(Button), WentDown(Button), WentUp(Button)));
        }

        pointers.AddRange(fingers);
    }

    // A press or a release must be seen where it happened, so a move that follows one waits a frame.
    static bool TryMoveMouse(Vector2 position)
    {
        if (changed[(int)Key.MouseLeft])
            return false;

        PointerPosition = position;
        return true;
    }

    static bool TryTouch(int id, Vector2 position)
    {
        var index = IndexOfFinger(id);
        if (index < 0)
        {
            fingers.Add(new(id, position, Vector2.Zero, IsDown: true, WentDown: true, WentUp: false));
            return true;
        }

        var finger = fingers[index];
        if (finger.WentDown || finger.WentUp)
            return false;

        fingers[index] = finger with { Position = position, Delta = finger.Delta + position - finger.Position };
        return true;
    }

    static bool TryLift(int id)
    {
        var index = IndexOfFinger(id);
        if (index < 0)
            return true;

        if (fingers[index].WentDown)
            return false;

        fingers[index] = fingers[index] with { IsDown = false, WentUp = true };
        return true;
    }

    static int IndexOfFinger(int id)
    {
        var index = fingers.Count - 1;
        while (index >= 0 && fingers[index].Id != id)
            index--;

        return index;
    }
}
