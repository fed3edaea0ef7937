namespace FreshCoat.Game;

/// <summary>The values from <c>start</c> to <c>end</c>, both included. An inverted range holds none.</summary>
public readonly record struct Range<T>(T start, T end)
    where T : IComparable<T>
{
    public bool Includes(T value) => start.CompareTo(value) <= 0 && end.CompareTo(value) >= 0;

    public bool Includes(Range<T> range) => start.CompareTo(range.start) <= 0 && end.CompareTo(range.end) >= 0;
}
