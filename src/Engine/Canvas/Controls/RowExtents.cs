namespace FreshCoat.Engine;

/// <summary>Where the rows of a list lie. All are taken to be as long as the first one measured; only the exceptions are kept.</summary>
sealed class RowExtents
{
    const float Tolerance = 0.01f;

    readonly SortedList<int, float> exceptions = [];
    float usual;

    public int Count { get; set; }

    public void Clear() => exceptions.Clear();

    public float StartOf(int index)
    {
        var start = index * usual;
        for (var i = 0; i < exceptions.Count && exceptions.GetKeyAtIndex(i) < index; i++)
            start += exceptions.GetValueAtIndex(i) - usual;
        return start;
    }

    /// <summary>The row at a distance from the start, held to the rows that there are; -1 if there are none.</summary>
    public int IndexAt(float distance)
    {
        var (low, high) = (Math.Min(0, Count - 1), usual > 0 ? Count - 1 : 0);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            (low, high) = StartOf(middle) <= distance ? (middle, high) : (low, middle - 1);
        }
        return Math.Min(low, Count - 1);
    }

    /// <summary>Notes a row's real length. True if that was news.</summary>
    public bool Correct(int index, float length)
    {
        length = MathF.Max(length, 1);
        if (MathF.Abs(length - exceptions.GetValueOrDefault(index, usual)) < Tolerance)
            return false;

        if (usual == 0 || index == 0)
        {
            usual = length;
            exceptions.Clear();
        }
        else
        {
            exceptions[index] = length;
        }
        return true;
    }
}
