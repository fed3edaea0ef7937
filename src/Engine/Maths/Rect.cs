/*
 * Stores a corner and a size and derives the far corner from them, which both tests compare
 * against.
 */
namespace FreshCoat.Engine;

/// <summary>An axis-aligned rectangle, from its lower left corner with y up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Unit = new(0, 0, 1, 1);

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;

    /// <summary>
    /// Corners are not sorted: crossed ones give a negative size.
    /// </summary>
    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// Half-open: Unit holds (0, 0) but not (1, 1).
    /// </summary>
    public bool Contains(Vector2 point) => Vector2.GreaterThanOrEqualAll(point, Min) && Vector2.LessThanAll(point, Max);

    /// <summary>
    /// Strict on both sides, so rectangles that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(Rect other) => Vector2.LessThanAll(Min, other.Max) && Vector2.GreaterThanAll(Max, other.Min);
}
