/*
 * Times box overlaps and raycasts against the colliders of the generated house, each asked from
 * the place of a randomly picked block. Measure builds the house and times one first query by
 * itself, then has Repeat run 1000 batches of each kind of query and reduce them to medians. The
 * overlap queries share one result array, so no array is made for each query while allocation is
 * measured.
 */
using System.Diagnostics;

namespace FreshCoat.Dev;

/// <summary>Queries in the generated house.</summary>
sealed class PhysicsBench : IBench
{
    const int QueriesPerBatch = 1000;

    public string Name => "physics";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var blocks = GeneratedHouse.Build();
        var found = new Collider[128];
        var filingStart = Stopwatch.GetTimestamp();
        // This has to stay the first query after the build: its time is reported by itself, before
        // any batch has touched the colliders.
        Physics.OverlapSphere(Vector3.Zero, 1, Physics.AllLayers, found);
        yield return ("collider_filing_ms", Stopwatch.GetElapsedTime(filingStart).TotalMilliseconds);

        // The probe by which a block looks for its neighbours.
        var half = new Vector3(0.55f, 1.45f, 0.1f);
        var overlap = Repeat(i => Physics.OverlapBox(blocks[i].Position, half, blocks[i].Rotation, Physics.AllLayers, found), blocks.Count);
        yield return ("overlap_us", overlap.Microseconds);
        yield return ("overlap_alloc_bytes", overlap.Bytes);

        var ray = Repeat(i => Physics.Raycast(blocks[i].Position, new Vector3(1, -0.3f, 0.6f), 4, Physics.AllLayers, out _), blocks.Count);
        yield return ("ray_us", ray.Microseconds);
    }

    /// <summary>The median time of one query, and the median allocation of a batch of them.</summary>
    static (double Microseconds, double Bytes) Repeat(Action<int> query, int places)
    {
        var batches = new (double Microseconds, double Bytes)[1000];
        foreach (ref var batch in batches.AsSpan())
        {
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            for (var i = 0; i < QueriesPerBatch; i++)
                query(Rng.Range(0, places));
            // Time is divided down to one query, but bytes stay those of the whole batch: 2000 µs
            // gives 2 µs. The ref variable writes straight into the array.
            batch = (Stopwatch.GetElapsedTime(start).TotalMicroseconds / QueriesPerBatch, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        return (FrameMeter.Percentile(batches.Select(batch => batch.Microseconds), 50),
            FrameMeter.Percentile(batches.Select(batch => batch.Bytes), 50));
    }
}
