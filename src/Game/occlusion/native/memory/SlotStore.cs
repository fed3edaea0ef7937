namespace FreshCoat.NativeOcclusion;

/// <summary>Records with dense ids, reused last freed first. The game's own pool follows the same rule, so their ids agree.</summary>
sealed class SlotStore<T>(NativeHeap heap, string noun) where T : unmanaged
{
    const int LIVE = -2;
    const int NONE = -1;

    readonly NativeList<(T record, int link)> slots = heap.NewList<(T, int)>();
    int firstFree = NONE;

    /// <summary>One past the highest id ever given.</summary>
    public uint length => (uint)slots.count;

    public ref T this[uint id] => ref slots[(int)id].record;

    public bool IsLive(uint id) => id < length && slots[(int)id].link == LIVE;

    public uint Add(in T record)
    {
        if (firstFree == NONE)
        {
            slots.Add((record, LIVE));
            return length - 1;
        }

        var id = firstFree;
        firstFree = slots[id].link;
        slots[id] = (record, LIVE);
        return (uint)id;
    }

    /// <summary>Frees the slot and gives back what it held. A bad id is logged.</summary>
    public bool TryRemove(uint id, out T record)
    {
        record = default;
        if (!IsLive(id))
        {
            if (Diagnostics.isLogging)
            {
                Diagnostics.Log(id >= length
                    ? $"Trying to remove {noun} at non-existing index: {id}"
                    : $"Trying to remove {noun} which doesn't exist! Index: {id}");
            }
            return false;
        }

        record = this[id];
        slots[(int)id] = (default, firstFree);
        firstFree = (int)id;
        return true;
    }
}
