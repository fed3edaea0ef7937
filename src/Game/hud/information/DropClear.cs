namespace FreshCoat.Game;

/// <summary>How far down a part of the display must go to stand clear of its neighbours, all on the screen.</summary>
public static class DropClear
{
    /// <summary>
    /// The drop that takes <paramref name="box"/> below every one of <paramref name="obstacles"/> that it would meet, by at least
    /// <paramref name="gap"/>: past each that it meets where it stands, and past what it would then meet lower down.
    /// </summary>
    public static float Below(Rect box, ReadOnlySpan<Rect> obstacles, float gap)
    {
        var drop = 0f;
        for (var pass = 0; pass <= obstacles.Length; pass++)
        {
            var at = box with { Y = box.Y - drop };
            var step = 0f;
            foreach (var obstacle in obstacles)
            {
                if (Meets(at, obstacle, gap))
                    step = MathF.Max(step, at.Max.Y - obstacle.Min.Y + gap);
            }
            if (step <= 0)
                break;
            drop += step;
        }
        return drop;
    }

    static bool Meets(Rect a, Rect b, float gap) =>
        b.Max.X > a.Min.X - gap && b.Min.X < a.Max.X + gap && b.Max.Y > a.Min.Y - gap && b.Min.Y < a.Max.Y + gap;
}
