namespace FreshCoat.NativeOcclusion;

/// <summary>A growing array in native memory. Growth moves it, so hold no span or reference across an <see cref="Add"/>.</summary>
sealed unsafe class NativeList<T> : NativeHeap.Block where T : unmanaged
{
    public int count { get; private set; }

    public T* pointer => (T*)memory;

    public Span<T> span => new(memory, count);

    public override long usedBytes => (long)count * sizeof(T);

    public ref T this[int index] => ref span[index];

    public Span<T>.Enumerator GetEnumerator() => span.GetEnumerator();

    public void Add(in T item)
    {
        Resize(count + 1);
        pointer[count - 1] = item;
    }

    public void Clear() => count = 0;

    /// <summary>New elements are zero.</summary>
    public void Resize(int newCount)
    {
        var kept = Math.Min(count, newCount);
        count = newCount;
        if (usedBytes > reservedBytes)
            Reserve(Math.Max(usedBytes, reservedBytes * 2));
        span[kept..].Clear();
    }
}

static class NativeListExtensions
{
    /// <summary>Takes the id out of a list whose order does not matter.</summary>
    public static void Remove(this NativeList<uint> ids, uint id)
    {
        if (ids.span.IndexOf(id) is not (var index and >= 0))
            return;

        ids[index] = ids[ids.count - 1];
        ids.Resize(ids.count - 1);
    }
}
