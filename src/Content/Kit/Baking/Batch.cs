namespace FreshCoat.Content;

/// <summary>The pieces of a model that share a surface, merged, with a colour for each vertex. It becomes one sub-mesh.</summary>
sealed class Batch(Surface surface)
{
    public Surface Surface => surface;
    public Geometry Geometry { get; } = new();
    public List<Color> Colors { get; } = [];

    /// <summary>Glass comes last, since it is drawn over the rest.</summary>
    public static List<Batch> Of(Shape shape)
    {
        var batches = new List<Batch>();
        foreach (var (geometry, pose, given, tone) in shape.Pieces)
        {
            var finish = (given ?? Painted.White).Shaded(tone);
            var batch = batches.Find(other => other.Surface == finish.Surface);
            if (batch is null)
                batches.Add(batch = new(finish.Surface));
            batch.Add(geometry, pose, finish);
        }
        return [.. batches.OrderBy(batch => batch.Surface.Sheen == Sheen.Glass)];
    }

    public static Geometry Merge(IEnumerable<Batch> batches)
    {
        var whole = new Geometry();
        foreach (var batch in batches)
        {
            whole.Indices.AddRange(batch.Geometry.Indices.Select(index => index + whole.Vertices.Count));
            whole.Vertices.AddRange(batch.Geometry.Vertices);
        }
        return whole;
    }

    void Add(Geometry piece, Matrix4x4 pose, Finish finish)
    {
        int first = Geometry.Vertices.Count;
        var placed = piece.Transformed(pose);
        var uvOf = surface.Metres == Surface.Fitted ? Fitting(piece) : Repeating(pose);
        for (int i = 0; i < piece.Vertices.Count; i++)
        {
            Geometry.Add(placed.Vertices[i] with { Uv = uvOf(piece.Vertices[i]) });
            Colors.Add(finish.Color * (finish.Wash?.Invoke(placed.Vertices[i].Position) ?? Color.White));
        }
        Geometry.Indices.AddRange(placed.Indices.Select(index => first + index));
    }

    /// <summary>Each piece is cut from a different place in the pattern, or a row of drawers would all show the same knot.</summary>
    Func<Vertex, Vector2> Repeating(Matrix4x4 pose)
    {
        int place = (int)(Vector3.Dot(pose.Translation, new(317, 613, 911)));
        var offset = surface == Surface.Timber ? new Vector2(Noise.Hash(place, 0), Noise.Hash(place, 1)) : Vector2.Zero;
        return vertex => vertex.Uv / (float)surface.Metres + offset;
    }

    static Func<Vertex, Vector2> Fitting(Geometry piece)
    {
        var bounds = piece.Bounds;
        bool liesFlat = bounds.Size.Y * 3 < bounds.Size.Z;
        return vertex =>
        {
            var within = (vertex.Position - bounds.Min).DivideOrZero(bounds.Size);
            return new(1 - within.X, liesFlat ? 1 - within.Z : within.Y);
        };
    }
}
