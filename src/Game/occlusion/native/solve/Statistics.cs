namespace FreshCoat.NativeOcclusion;

/// <summary>What a solve leaves behind for a debugging view: its counters, and the rectangles that it tested.</summary>
sealed unsafe class Statistics
{
    static readonly Vec4 TERMINATOR = new(-100, -100, float.NaN, float.NaN);

    public ProfilingData counters;

    Vec4* projections;
    uint capacity, written;

    public void RecordProjectionsIn(Vec4* entries, uint length)
    {
        projections = entries;
        capacity = entries is null ? 0 : length;
    }

    public void BeginSolve()
    {
        (counters, written) = (default, 0);
        Terminate();
    }

    public void Record(ScreenRect rect)
    {
        if (written < capacity)
            projections[written++] = new Vec4(rect.x0, rect.y0, rect.x1, rect.y1);
    }

    public void Terminate()
    {
        if (capacity > 0)
            projections[Math.Min(written, capacity - 1)] = TERMINATOR;
    }
}
