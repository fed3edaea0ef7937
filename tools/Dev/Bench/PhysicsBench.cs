using System.Diagnostics;

namespace FreshCoat.Dev;

/// <summary>Queries in a generated house of 3,200 blocks and 300 pieces of furniture: two storeys of 25 rooms, each 4 m square.</summary>
sealed class PhysicsBench : IBench
{
    const int Side = 20;
    const int RoomSide = 4;
    const float StoreyHeight = 3;
    const int Pieces = 300;
    const int QueriesPerBatch = 1000;

    public string Name => "physics";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var blocks = BuildHouse();
        var found = new Collider[128];
        var filingStart = Stopwatch.GetTimestamp();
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
            batch = (Stopwatch.GetElapsedTime(start).TotalMicroseconds / QueriesPerBatch, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        return (FrameMeter.Percentile(batches.Select(batch => batch.Microseconds), 50),
            FrameMeter.Percentile(batches.Select(batch => batch.Bytes), 50));
    }

    static List<SceneObject> BuildHouse()
    {
        List<SceneObject> blocks = [];
        for (var cell = 0; cell < Side * Side * 2; cell++)
        {
            var (x, z, storey) = (cell % Side, cell / Side % Side, cell / (Side * Side));
            var floor = new Vector3(x, storey * StoreyHeight, z);
            blocks.Add(AddBox(floor, new Vector3(1, 0.02f, 1), 0));
            blocks.Add(AddBox(floor + Vector3.Up * (StoreyHeight - 0.1f), new Vector3(1, 0.02f, 1), 0));
            foreach (var (isWall, yaw) in new[] { (z % RoomSide == 0, 0), (x % RoomSide == 0, 90) })
            {
                // Two faces, each with a plinth.
                for (var part = 0; isWall && part < 4; part++)
                {
                    var height = part < 2 ? StoreyHeight : 0.1f;
                    var offset = Quaternion.Yaw(yaw) * new Vector3(0, height / 2, -0.45f - part % 2 * 0.1f);
                    blocks.Add(AddBox(floor + offset, new Vector3(1, height, 0.1f), yaw));
                }
            }
        }

        for (var piece = 0; piece < Pieces; piece++)
        {
            var place = new Vector3(Rng.Range(0f, Side), piece % 2 * StoreyHeight + 0.4f, Rng.Range(0f, Side));
            AddBox(place, new Vector3(1.2f, 0.8f, 0.6f), Rng.Range(0, 360));
        }
        return blocks;
    }

    static SceneObject AddBox(Vector3 position, Vector3 size, float yaw)
    {
        var box = SceneObject.Create("Box");
        box.SetPose(position, Quaternion.Yaw(yaw));
        box.Add(new BoxCollider { Size = size });
        return box;
    }
}
