namespace FreshCoat.Engine;

/// <summary>A value over time, through keys in time order. It holds its end values outside them.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;
    readonly bool isSmooth;

    Curve(ReadOnlySpan<(float Time, float Value)> keys, bool isSmooth)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = [.. keys];
        this.isSmooth = isSmooth;
    }

    public static Curve Linear(params ReadOnlySpan<(float Time, float Value)> keys) => new(keys, isSmooth: false);

    /// <summary>Eases out of the first key and into the last, flows through the others, and never overshoots one.</summary>
    public static Curve Smooth(params ReadOnlySpan<(float Time, float Value)> keys) => new(keys, isSmooth: true);

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (!isSmooth)
            return float.Lerp(from.Value, to.Value, t);

        var bend = span * t * (1 - t) * (SlopeAt(next - 1) * (1 - t) - SlopeAt(next) * t);
        return Maths.SmoothStep(from.Value, to.Value, t) + bend;
    }

    // The harmonic mean of the slopes on both sides keeps a rising stretch rising.
    float SlopeAt(int key)
    {
        if (key == 0 || key == keys.Length - 1)
            return 0;

        float before = SlopeAfter(key - 1), after = SlopeAfter(key);
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    float SlopeAfter(int key) => Maths.DivideOrZero(keys[key + 1].Value - keys[key].Value, keys[key + 1].Time - keys[key].Time);
}
