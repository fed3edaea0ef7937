namespace FreshCoat.NativeOcclusion;

/// <summary>Scratch memory for one solve. Nothing is freed: the ring comes round and old blocks are written over.</summary>
sealed unsafe class RingAllocator(NativeHeap heap)
{
    const int SIZE = 4096;
    const int ALIGNMENT = 8;

    readonly NativeList<byte> ring = heap.NewList<byte>(SIZE);
    int next;

    public void Rewind() => next = 0;

    public T* Allocate<T>(int count) where T : unmanaged
    {
        var bytes = (count * sizeof(T) + ALIGNMENT - 1) / ALIGNMENT * ALIGNMENT;
        ArgumentOutOfRangeException.ThrowIfGreaterThan(bytes, SIZE);
        var start = next + bytes <= SIZE ? next : 0;
        next = start + bytes;
        return (T*)(ring.pointer + start);
    }
}
