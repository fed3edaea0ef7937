namespace FreshCoat.Content;

/// <summary>
/// Darkens a model's vertex colours where little light would reach. Where a long edge cannot carry its shading (a table's underside,
/// a shelf's back) it is split, worst first, so triangles are spent only where they show.
/// </summary>
sealed class ShadeBaker
{
    const float Tolerance = 0.06f;
    const int Passes = 4;

    /// <summary>Full shade is a warm brown, never grey or black, as if light had bounced in from the room.</summary>
    static readonly Color Deepest = new(0.38f, 0.34f, 0.33f);

    readonly List<Batch> batches;
    readonly SkyView sky;
    readonly float size;
    readonly bool isStanding;
    readonly Dictionary<Batch, List<float>> light;

    ShadeBaker(Shape shape, List<Batch> batches, bool isStanding)
    {
        (this.batches, this.isStanding, size) = (batches, isStanding, shape.Bounds.Size.Length());
        sky = new SkyView(CastersOf(shape, size));
        light = batches.ToDictionary(batch => batch, batch => batch.Geometry.Vertices.Select(LightAt).ToList());
    }

    /// <param name="isStanding">There is a floor at y = 0, which shades what is near it.</param>
    public static List<Batch> Bake(Shape shape, bool isStanding)
    {
        var batches = Batch.Of(shape);
        var baker = new ShadeBaker(shape, batches.FindAll(batch => TakesShade(batch.Surface)), isStanding);
        int splitsPerPass = 6 + baker.batches.Sum(batch => batch.Geometry.Indices.Count) / 200;
        for (int pass = 0; pass < Passes; pass++)
            baker.Refine(splitsPerPass);

        foreach (var (batch, levels) in baker.light)
        {
            var nearby = baker.LightNearby(batch.Geometry);
            for (int i = 0; i < levels.Count; i++)
                batch.Colors[i] *= Color.Mix(Deepest, Color.White, float.Lerp(levels[i], nearby[i], 0.7f));
        }
        return batches;
    }

    /// <summary>As <see cref="Bake"/>, read from the cache where the same model was baked before.</summary>
    public static List<Batch> BakeOrRead(Shape shape, bool isStanding)
    {
        var batches = Batch.Of(shape);
        return KeptBakes.Get("shade", inputs => WriteInputs(inputs, shape, batches, isStanding), () => Bake(shape, isStanding),
            WriteBaked, reader => ReadBaked(reader, batches));
    }

    /// <summary>Everything that a bake reads: the model's size, what casts shade, and each batch as it stands before the bake.</summary>
    static void WriteInputs(BinaryWriter inputs, Shape shape, List<Batch> batches, bool isStanding)
    {
        float size = shape.Bounds.Size.Length();
        inputs.Write(isStanding);
        inputs.Write(size);
        var casters = CastersOf(shape, size);
        inputs.Write(casters.Vertices);
        inputs.Write(casters.Indices);
        foreach (var batch in batches)
        {
            inputs.Write(TakesShade(batch.Surface));
            WriteBatch(inputs, batch);
        }
    }

    static void WriteBaked(BinaryWriter output, List<Batch> batches)
    {
        output.Write(batches.Count);
        batches.ForEach(batch => WriteBatch(output, batch));
    }

    static void WriteBatch(BinaryWriter output, Batch batch)
    {
        output.Write(batch.Geometry.Vertices);
        output.Write(batch.Geometry.Indices);
        output.Write(batch.Colors);
    }

    /// <summary>New batches of the same surfaces as those given, which a damaged file must not have half changed.</summary>
    static List<Batch> ReadBaked(BinaryReader input, List<Batch> unbaked)
    {
        if (input.ReadInt32() != unbaked.Count)
            throw new InvalidDataException("A kept shade has another number of surfaces than its model.");
        var batches = unbaked.ConvertAll(batch => new Batch(batch.Surface));
        foreach (var batch in batches)
        {
            input.ReadInto(batch.Geometry.Vertices);
            input.ReadInto(batch.Geometry.Indices);
            input.ReadInto(batch.Colors);
            if (batch.Colors.Count != batch.Geometry.Vertices.Count || batch.Geometry.Indices.Any(index => (uint)index >= batch.Colors.Count))
                throw new InvalidDataException("A kept shade names vertices that it does not hold.");
        }
        return batches;
    }

    static Geometry CastersOf(Shape shape, float size) => new Shape(shape.Pieces.Where(piece => CastsShade(piece, size)), []).ToGeometry();

    /// <summary>The shade of a knob or a label is finer than the vertices under it, and would only smudge them.</summary>
    static bool CastsShade(Shape.Piece piece, float size) =>
        piece.Finish?.Surface.Sheen is not (Sheen.Glass or Sheen.Glow)
        && piece.Geometry.Bounds.Size.Z > 0
        && piece.Geometry.Transformed(piece.Pose).Area > size * size / 120;

    static bool TakesShade(Surface surface) => surface is { Sheen: not (Sheen.Glass or Sheen.Glow), Metres: not Surface.Fitted };

    float LightAt(Vertex vertex)
    {
        float open = sky.Openness(vertex.Position, vertex.Normal, reach: size * 0.5f);
        float floor = isStanding ? 0.3f * (1 - vertex.Normal.Y) * MathF.Exp(-vertex.Position.Y / (0.12f * size + 0.001f)) : 0;
        return Maths.Clamp01(open * 1.02f) * (1 - Maths.Clamp01(floor));
    }

    /// <summary>
    /// The light a little way into each vertex's triangles. A corner that is buried must not darken a face that lies open.
    /// </summary>
    float[] LightNearby(Geometry geometry)
    {
        var sums = new Dictionary<(Vector3, Vector3), Vector2>();
        foreach (var corners in geometry.Indices.Select(index => geometry.Vertices[index]).Chunk(3))
        {
            float area = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position).Length();
            var middle = (corners[0].Position + corners[1].Position + corners[2].Position) / 3;
            foreach (var corner in corners)
            {
                float level = LightAt(corner with { Position = Vector3.Lerp(corner.Position, middle, 0.3f) });
                sums[Place(corner)] = sums.GetValueOrDefault(Place(corner)) + new Vector2(level, 1) * area * (0.1f + level);
            }
        }
        return [.. geometry.Vertices.Select(vertex => sums.GetValueOrDefault(Place(vertex)))
            .Select(sum => Maths.DivideOrZero(sum.X, sum.Y))];

        // Twins along a texture's seam have to agree.
        static (Vector3, Vector3) Place(Vertex vertex) => (Vector3.Round(vertex.Position * 2000), Vector3.Round(vertex.Normal * 8));
    }

    /// <summary>Edges are known by where they lie, so that both sides of a crease are split together and no crack opens.</summary>
    static (Vector3, Vector3) EdgeBetween(Vector3 a, Vector3 b) => (a.X, a.Y, a.Z).CompareTo((b.X, b.Y, b.Z)) < 0 ? (a, b) : (b, a);

    void Refine(int splits)
    {
        var flaws = new Dictionary<(Vector3, Vector3), float>();
        foreach (var batch in batches)
            MeasureFlaws(batch, flaws);

        var worst = flaws.OrderByDescending(flaw => flaw.Value).Take(splits).Select(flaw => flaw.Key).ToHashSet();
        foreach (var batch in batches)
            Split(batch, worst);
    }

    void MeasureFlaws(Batch batch, Dictionary<(Vector3, Vector3), float> flaws)
    {
        var (vertices, indices, levels) = (batch.Geometry.Vertices, batch.Geometry.Indices, light[batch]);
        for (int i = 0; i < indices.Count; i++)
        {
            int first = i - i % 3;
            var (a, b, c) = (indices[i], indices[first + (i + 1) % 3], indices[first + (i + 2) % 3]);
            var (from, to) = (vertices[a].Position, vertices[b].Position);
            float area = Vector3.Cross(to - from, vertices[c].Position - from).Length() / 2;
            float length = Vector3.Distance(from, to);
            if (length < size / 14 || area < size * size / 2500)
                continue;

            var middle = Vertex.Halfway(vertices[a], vertices[b]);
            float level = LightAt(middle);
            float error = MathF.Abs(level - (levels[a] + levels[b]) / 2);
            // What is buried or faces the floor is seldom seen.
            float exposure = (0.1f + level) * (middle.Normal.Y < -0.7f ? 0.1f : 1);
            var edge = EdgeBetween(from, to);
            if (error > Tolerance)
                flaws[edge] = flaws.GetValueOrDefault(edge) + error * area * length * exposure;
        }
    }

    void Split(Batch batch, HashSet<(Vector3, Vector3)> edges)
    {
        var (vertices, indices) = (batch.Geometry.Vertices, batch.Geometry.Indices);
        var middles = new Dictionary<(int, int), int>();
        int[] old = [.. indices];
        indices.Clear();
        for (int i = 0; i < old.Length; i += 3)
            Divide(old[i], old[i + 1], old[i + 2]);

        void Divide(int a, int b, int c)
        {
            for (int turn = 0; turn < 3; turn++, (a, b, c) = (b, c, a))
            {
                if (!edges.Contains(EdgeBetween(vertices[a].Position, vertices[b].Position)))
                    continue;

                int middle = Middle(a, b);
                Divide(a, middle, c);
                Divide(middle, b, c);
                return;
            }
            indices.AddRange(a, b, c);
        }

        int Middle(int a, int b)
        {
            var key = (Math.Min(a, b), Math.Max(a, b));
            if (middles.TryGetValue(key, out int known))
                return known;

            var middle = Vertex.Halfway(vertices[a], vertices[b]);
            batch.Colors.Add(Color.Mix(batch.Colors[a], batch.Colors[b], 0.5f));
            light[batch].Add(LightAt(middle));
            return middles[key] = batch.Geometry.Add(middle);
        }
    }
}
