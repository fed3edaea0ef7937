namespace FreshCoat.Game;

/// <summary>Points that fill the unit cube evenly, however many of them are taken.</summary>
public sealed class HaltonSequence
{
    long index;

    public Vector3 currentPos { get; private set; }

    /// <summary>Moves to the next point and returns its index, 1 for the first.</summary>
    public long Increment()
    {
        index++;
        currentPos = new(RadicalInverse(index, 2), RadicalInverse(index, 3), RadicalInverse(index, 5));
        return index;
    }

    public void Reset()
    {
        index = 0;
        currentPos = Vector3.Zero;
    }

    // The number's digits, mirrored about the point.
    static float RadicalInverse(long number, int radix)
    {
        var inverse = 0f;
        for (var weight = 1f / radix; number > 0; number /= radix, weight /= radix)
            inverse += number % radix * weight;
        return inverse;
    }
}
