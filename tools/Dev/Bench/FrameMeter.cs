using System.Diagnostics;

namespace FreshCoat.Dev;

/// <summary>Times real frames while a script drives them.</summary>
sealed class FrameMeter
{
    const int WarmUpFrames = 300;

    long updatedAt;

    /// <param name="script">Called before each frame with its number, to post that frame's input.</param>
    public static (string Name, double Value)[] Measure(int frames, Action<int> script) => new FrameMeter().Run(frames, script);

    /// <summary>
    /// Runs one frame and gives its length in milliseconds, and how long it first waited for work that an earlier frame sent to a
    /// worker. The virtual clock makes a frame wait so, which a frame of play never does, but in play that work shares the
    /// processor with the frames beside it: the frame alone is the least that a player can see, and the two together the most.
    /// </summary>
    public static (double Frame, double Waited) Frame()
    {
        var waitedFrom = Stopwatch.GetTimestamp();
        Routine.AwaitWorkers();
        var beganAt = Stopwatch.GetTimestamp();
        Play.Frames();
        return (Stopwatch.GetElapsedTime(beganAt).TotalMilliseconds, Stopwatch.GetElapsedTime(waitedFrom, beganAt).TotalMilliseconds);
    }

    public static double Percentile(IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToArray();
        return sorted[(sorted.Length - 1) * percent / 100];
    }

    (string, double)[] Run(int frames, Action<int> script)
    {
        var stamping = Routine.Start(StampBeforeDrawing(), Segment.LateUpdate);
        var samples = new List<(double Frame, double Update, double Bytes, int Draws, int Triangles)>(frames);
        for (var frame = 0; frame < WarmUpFrames + frames; frame++)
        {
            script(frame);
            Routine.AwaitWorkers();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var beganAt = Stopwatch.GetTimestamp();
            Play.Frames();
            var whole = Stopwatch.GetElapsedTime(beganAt).TotalMilliseconds;
            var update = Stopwatch.GetElapsedTime(beganAt, updatedAt).TotalMilliseconds;
            if (frame >= WarmUpFrames)
                samples.Add((whole, update, GC.GetAllocatedBytesForCurrentThread() - bytes, Graphics.DrawCalls, Graphics.Triangles));
        }

        stamping.Kill();
        return
        [
            ("frame_ms_p50", Percentile(samples.Select(sample => sample.Frame), 50)),
            ("frame_ms_p99", Percentile(samples.Select(sample => sample.Frame), 99)),
            ("frame_ms_max", samples.Max(sample => sample.Frame)),
            ("update_ms_p50", Percentile(samples.Select(sample => sample.Update), 50)),
            ("alloc_bytes_per_frame", Percentile(samples.Select(sample => sample.Bytes), 50)),
            ("rss_mb", Environment.WorkingSet >> 20),
            // Counted, not timed, so two builds compare exactly on a loaded machine, as long as the walk sees the same views.
            ("draw_calls_p50", Percentile(samples.Select(sample => (double)sample.Draws), 50)),
            ("draw_calls_sum", samples.Sum(sample => sample.Draws)),
            ("triangles_p50", Percentile(samples.Select(sample => (double)sample.Triangles), 50)),
            ("triangles_sum", samples.Sum(sample => (double)sample.Triangles)),
        ];
    }

    IEnumerator<Wait> StampBeforeDrawing()
    {
        while (true)
        {
            updatedAt = Stopwatch.GetTimestamp();
            yield return Wait.Frame;
        }
    }
}
