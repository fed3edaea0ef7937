namespace FreshCoat.Game;

/// <summary>The values from <c>Start</c> to <c>End</c>, both included. An inverted range holds none.</summary>
public readonly record struct Range<T>(T Start, T End)
    where T : IComparable<T>
{
    public bool Includes(T value) => Start.CompareTo(value) <= 0 && End.CompareTo(value) >= 0;

    public bool Includes(Range<T> range) => Start.CompareTo(range.Start) <= 0 && End.CompareTo(range.End) >= 0;
}
