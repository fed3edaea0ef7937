/*
 * Hands out growable lists in unmanaged memory and remembers each as a Block, so that Dispose can
 * free them all. Every change of size goes through Block.Reserve, which also keeps the total for
 * the process.
 */
using System.Runtime.InteropServices;

namespace FreshCoat.NativeOcclusion;

/// <summary>Owns one solver's native arrays and frees them together.</summary>
sealed unsafe class NativeHeap : IDisposable
{
    static long totalBytes;

    readonly List<Block> blocks = [];

    /// <summary>What all solvers of the process hold.</summary>
    public static long allocatedBytes => Interlocked.Read(ref totalBytes);

    public long usedBytes
    {
        get
        {
            var bytes = 0L;
            foreach (var block in blocks)
                bytes += block.usedBytes;
            return bytes;
        }
    }

    public NativeList<T> NewList<T>(int count = 0) where T : unmanaged
    {
        var list = new NativeList<T>();
        list.Resize(count);
        blocks.Add(list);
        return list;
    }

    public void Dispose()
    {
        foreach (var block in blocks)
            block.Reserve(0);
        blocks.Clear();
    }

    public abstract class Block
    {
        protected void* memory;
        protected long reservedBytes;

        public abstract long usedBytes { get; }

        public void Reserve(long bytes)
        {
            // Zero is the request to free, and clearing the pointer lets a later Reserve allocate
            // afresh or free again harmlessly.
            if (bytes == 0)
                NativeMemory.Free(memory);
            memory = bytes == 0 ? null : NativeMemory.Realloc(memory, (nuint)bytes);
            // Adds only the difference: growing from 64 to 256 bytes adds 192. It is atomic
            // because solvers on different threads share the total.
            Interlocked.Add(ref totalBytes, bytes - reservedBytes);
            reservedBytes = bytes;
        }
    }
}
