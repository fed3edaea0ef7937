namespace FreshCoat.Engine;

/// <summary>The mouse or a finger as it is in this frame, in pixels from the bottom left.</summary>
public readonly record struct Pointer(int Id, Vector2 Position, Vector2 Delta, bool IsDown, bool WentDown, bool WentUp)
{
    public const int MouseId = -1;
}
