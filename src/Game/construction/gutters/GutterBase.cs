/*
 * Turns the outline traced by a GutterPuzzleGenerator into chunk objects with meshes and
 * colliders. OnStart either builds at once or waits for LevelLoadedEvent; GenerateMesh then clears
 * the old chunks, pairs the traced positions with templates, sorts them by material and splits
 * them into squares. A subclass makes each square's object in MakeChunk, and GenerateMeshForChild
 * fills it through MergedMesh. The sort must come before the merge, which opens a new sub-mesh
 * whenever the material changes from one piece to the next.
 */
namespace FreshCoat.Game;

/// <summary>
/// Builds a gutter along the eaves of every storey each time the house is ready: three piece templates, set where the outline
/// needs them, merged into one mesh with convex colliders for each square of the plot.
/// </summary>
public abstract partial class GutterBase : Component
{
    /// <summary>Room for a piece's vertices and corners, so that the lists seldom grow.</summary>
    const int VERTICES_PER_PIECE = 400, INDICES_PER_PIECE = 1200;

    public GutterPuzzleGenerator? gutterPuzzleGenerator { get; private set; }

    /// <summary>The side of the square chunks, in metres.</summary>
    public int resolutionSize { get; init; } = 8;

    public SceneObject? outsideCorner { get; init; }

    public SceneObject? insideCorner { get; init; }

    public SceneObject? edge { get; init; }

    /// <summary>One piece of the puzzle: where a template goes.</summary>
    public readonly record struct PuzzlePoint(Vector3 position, Quaternion rotation, SceneObject? template);

    /// <summary>
    /// A missing template, renderer or material counts as an empty name, so such pieces sort first
    /// instead of failing.
    /// </summary>
    public static int comparePiecesByMaterial(SceneObject? a, SceneObject? b) => string.CompareOrdinal(MaterialName(a), MaterialName(b));

    public static int comparePuzzlePoints(PuzzlePoint a, PuzzlePoint b) => comparePiecesByMaterial(a.template, b.template);

    public void GenerateMesh()
    {
        OnGenerationStarts();
        Logger.Log("Started gutter generation", onlyInEditor: true);
        // Copied to an array first, so that destroying chunks cannot disturb the enumeration.
        foreach (var chunk in Owner.Children.ToArray())
        {
            foreach (var collider in chunk.GetAllInChildren<Collider>(includeInactive: true))
                collider.Enabled = false;
            PrefabLookup.Destroy(chunk);
        }

        var generator = gutterPuzzleGenerator = new GutterPuzzleGenerator();
        generator.GeneratePuzzle();
        Logger.Log("Generated puzzle, now assembling...", onlyInEditor: true);

        // Inside corners get 90 degrees here and every piece loses 90 below, so an inside corner
        // keeps its traced angle while an edge traced at 270 ends at 180.
        List<PuzzlePoint> pieces =
        [
            .. generator.gutterOutsideCorners.Select(piece => new PuzzlePoint(piece.position, piece.rotation, outsideCorner)),
            .. generator.gutterInsideCorners.Select(piece => new PuzzlePoint(piece.position, piece.rotation * Quaternion.Yaw(90), insideCorner)),
            .. generator.gutterEdges.Select(piece => new PuzzlePoint(piece.position, piece.rotation, edge)),
        ];
        // A gutter may leave a kind of piece out.
        var sorted = pieces
            .Where(piece => piece.template is not null)
            .Select(piece => piece with { rotation = piece.rotation * Quaternion.Yaw(-90) })
            .Order(Comparer<PuzzlePoint>.Create(comparePuzzlePoints))
            .ToList();

        // Grouping keeps the sorted order within each square, so the runs of one material survive
        // the split.
        foreach (var (index, chunkPieces) in Chunk(sorted, generator.bnd))
        {
            var chunk = MakeChunk();
            GenerateMeshForChild(chunk, chunkPieces);
            Logger.Log($"Finished grid[{index}]", onlyInEditor: true);
        }

        // Registered again only after the chunks are made, since their renderers have replaced
        // those of the last generation.
        if (MainCamera.GetOCSolver() is { } solver)
        {
            solver.RemoveRenderable(Owner, allowNoRenderers: true);
            solver.AddRenderable(Owner, NativeCPURasterisationBasedPortalSolver.OutdoorMode.Outdoor);
        }
        Logger.Log("Finished gutter generation.", onlyInEditor: true);
    }

    /// <summary>Merges the pieces' meshes into the chunk's, a sub-mesh for each run of one material, and gives it their colliders.</summary>
    public void GenerateMeshForChild(SceneObject child, List<PuzzlePoint> pieces)
    {
        // The merged vertices already hold each piece's position and rotation, so the chunk takes
        // the zero pose; any other would move them a second time.
        if (child.Get<MeshRenderer>() is { } renderer)
        {
            renderer.Mesh = MergedMesh(pieces, out var materials);
            renderer.SharedMaterials = materials;
            child.Active = true;
            child.SetPose(Vector3.Zero, Quaternion.Identity);
        }

        // The gutter object's own boxes give way to the hulls. A generation that yields no chunk
        // never gets here and leaves them.
        foreach (var box in Owner.GetAll<BoxCollider>())
        {
            box.Enabled = false;
            box.Destroy();
        }

        foreach (var piece in pieces)
        {
            foreach (var hull in piece.template?.GetAllInChildren<HullCollider>(includeInactive: true) ?? [])
            {
                if (hull.Points.Length == 0)
                    continue;

                var placement = Matrix4x4.CreateFromQuaternion(piece.rotation) * Matrix4x4.CreateTranslation(piece.position);
                // Read from left to right: hull to world, world to template, template to its
                // place. The template's own pose cancels out, and only the hull's offset within it
                // remains.
                var toChunk = hull.Owner.ToWorld * piece.template!.ToLocal * placement;
                child.Add(new HullCollider { Points = [.. hull.Points.Select(point => Vector3.Transform(point, toChunk))] });
            }
        }
    }

    protected override void OnStart()
    {
        // A house being authored builds without waiting for a load. Only the waiting branch
        // subscribes to the event.
        if (House.instance is { isBeingAuthored: true } || (House.instance is { isFullyLoaded: true } && IsReadyAtStart()))
            GenerateMesh();
        else
            UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
    }

    /// <summary>Before anything else in a generation.</summary>
    protected virtual void OnGenerationStarts() { }

    /// <summary>Whether a gutter placed into a house that has already loaded builds at once.</summary>
    protected virtual bool IsReadyAtStart() => true;

    /// <summary>Makes one chunk's object under the gutter.</summary>
    protected abstract SceneObject MakeChunk();

    void OnLevelLoaded(LevelLoadedEvent _) => GenerateMesh();

    /// <summary>Which square of the plot a piece falls in. Truncation towards zero makes the squares at zero twice as wide.</summary>
    public static int ChunkIndex(PuzzlePoint piece, Bounds box, int size)
    {
        // At least 1, so that a size of zero cannot divide by zero.
        var r = Math.Max(1, size);
        int T(float a) => (int)(a / r);
        // With x and z from -10 to 10 and size 8, the bounds truncate to -1 and 1, which gives 3
        // columns. A piece at x 5, z 3 truncates to 0 and 0, so its index is 1 + 1 * 3 = 4.
        var columns = T(box.Max.X) - T(box.Min.X) + 1;
        return T(piece.position.X) - T(box.Min.X) + (T(piece.position.Z) - T(box.Min.Z)) * columns;
    }

    IEnumerable<(int index, List<PuzzlePoint> pieces)> Chunk(List<PuzzlePoint> pieces, Bounds box) => pieces
        .GroupBy(piece => ChunkIndex(piece, box, resolutionSize))
        .OrderBy(group => group.Key)
        .Select(group => (group.Key, group.ToList()));

    /// <summary>
    /// Expects the pieces sorted by material: each unbroken run becomes one sub-mesh with one slot,
    /// and a material that came back later would get another.
    /// </summary>
    static Mesh MergedMesh(List<PuzzlePoint> pieces, out Material?[] materials)
    {
        List<Vector3> positions = new(pieces.Count * VERTICES_PER_PIECE), normals = new(pieces.Count * VERTICES_PER_PIECE);
        List<Vector2> uvs = new(pieces.Count * VERTICES_PER_PIECE);
        List<Color> colors = new(pieces.Count * VERTICES_PER_PIECE);
        List<int[]> subMeshes = [];
        List<Material?> slots = [];
        List<int> indices = new(pieces.Count * INDICES_PER_PIECE);
        Material? current = null;

        foreach (var piece in pieces)
        {
            // A template without a mesh adds nothing to the merge, though GenerateMeshForChild
            // still takes its hulls.
            if (piece.template?.Get<MeshRenderer>() is not { Mesh: { } mesh } template)
                continue;

            // Must run before current changes, because Close files the finished run under current.
            if (template.SharedMaterial != current && (indices.Count > 0 || slots.Count > 0))
                Close();
            current = template.SharedMaterial;

            mesh.Complete();
            // Indices count from the piece's own first vertex, so they shift by the vertices
            // already merged: after 400 vertices, index 0 becomes 400.
            var start = positions.Count;
            positions.AddRange(mesh.Positions.Select(position => piece.position + piece.rotation * position));
            normals.AddRange(mesh.Normals.Select(normal => piece.rotation * normal));
            // Missing or mismatched UVs become zeros, and colours white, so that both lists stay
            // in step with the positions.
            uvs.AddRange(mesh.Uvs.Length == mesh.Positions.Length ? mesh.Uvs : new Vector2[mesh.Positions.Length]);
            colors.AddRange(mesh.Colors.Length == mesh.Positions.Length ? mesh.Colors : Enumerable.Repeat(Color.White, mesh.Positions.Length));
            indices.AddRange(mesh.Indices.Select(index => index + start));
        }
        // No change of material follows the last run, so it is closed here.
        Close();

        var merged = new Mesh("generated_gutter")
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = [.. colors],
        };
        // Close adds to subMeshes and slots together, so sub-mesh i is drawn with material i.
        foreach (var (slot, subMesh) in subMeshes.Index())
            merged.SetIndices(subMesh, slot);
        materials = [.. slots];
        return merged;

        void Close()
        {
            // An empty run gets neither a sub-mesh nor a slot, which keeps the two lists paired.
            if (indices.Count == 0)
                return;

            subMeshes.Add([.. indices]);
            slots.Add(current);
            indices.Clear();
        }
    }

    static string MaterialName(SceneObject? template) => template?.Get<Renderer>()?.SharedMaterial?.Name ?? "";
}
