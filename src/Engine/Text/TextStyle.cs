namespace FreshCoat.Engine;

/// <summary>How one letter is set. Lengths are in canvas units.</summary>
/// <param name="Color">None for the label's own.</param>
/// <param name="Spacing">Added after each letter.</param>
/// <param name="Rise">Lifts the baseline.</param>
/// <param name="LineHeight">A multiple of the usual distance between lines.</param>
/// <param name="Sprite">Shown in place of the letter.</param>
sealed record TextStyle(
    Font Font,
    float Size,
    float Spacing = 0,
    float LineHeight = 1,
    Color? Color = null,
    bool IsBold = false,
    bool IsStruck = false,
    float Rise = 0,
    Sprite? Sprite = null)
{
    // One box for every font, with the capitals in its middle, so that a line keeps its place whichever script it is in.
    public float Ascent => Size * 1.0f;

    public float Descent => Size * 0.28f;

    public Vector2 SpriteSize => Sprite is null ? default : Sprite.Size * (Size * 1.15f / Sprite.Size.Y);
}
