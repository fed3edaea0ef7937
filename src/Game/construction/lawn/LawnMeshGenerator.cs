namespace FreshCoat.Game;

/// <summary>
/// Covers a rectangle of the garden with grass, leaving a hole over the house grown by half a metre. The free cells of a
/// half-metre grid are merged into few rectangles, and strips join them to the rectangle's edges.
/// </summary>
public sealed class LawnMeshGenerator
{
    public const float LAWN_HEIGHT = -0.32f;

    int[] grid = [];
    int gridWidth, gridHeight;

    List<Vector3> vertices = [];
    List<Vector3> normals = [];
    List<Vector2> uvs = [];
    List<int> triangles = [];

    /// <summary>The lawn's corners, x along world x and y along world z; grid-local once the quads are made.</summary>
    Vector2 bndmin, bndmax;

    /// <summary>A lawn between two corners, x along world x and y along world z.</summary>
    public LawnMeshGenerator(Vector2 start, Vector2 end) => (bndmin, bndmax) = (start, end);

    /// <summary>The grid's extent; its least corner is the grid's origin.</summary>
    public Bounds bnd { get; private set; }

    public IReadOnlyList<Vector3> lawnVertices => vertices;
    public IReadOnlyList<Vector3> lawnNormals => normals;
    public IReadOnlyList<Vector2> lawnUvs => uvs;
    public IReadOnlyList<int> lawnTriangles => triangles;

    public Mesh? lawnMesh { get; private set; }

    public void GenerateLawn()
    {
        GenerateGrid();
        SetupArrays();
        DoubleGridResolution();
        ExpandGridWalls();
        GenerateLawnQuads();
        CreateLawnMesh();
    }

    /// <summary>Grass over the whole rectangle, with no house cut out, as a lawn shows before a house has loaded.</summary>
    public void CoverWhole()
    {
        bnd = Bounds.FromCorners(new(bndmin.X, 0, bndmin.Y), new(bndmin.X, 0, bndmin.Y));
        AddLawnRectangle(0, 0, bndmax.X - bndmin.X, bndmax.Y - bndmin.Y);
    }

    public int GetGridValue(int x, int y) => grid[x + y * gridWidth];

    /// <summary>One quad, in metres from the grid's least corner.</summary>
    void AddLawnRectangle(float x0, float y0, float x1, float y1)
    {
        var (mx, mz) = (bnd.Min.X, bnd.Min.Z);
        var n = vertices.Count;
        vertices.AddRange(
        [
            new(mx + x0, LAWN_HEIGHT, mz + y0), new(mx + x0, LAWN_HEIGHT, mz + y1),
            new(mx + x1, LAWN_HEIGHT, mz + y1), new(mx + x1, LAWN_HEIGHT, mz + y0),
        ]);
        normals.AddRange([Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up]);
        uvs.AddRange([new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0)]);
        triangles.AddRange([n, n + 1, n + 2, n, n + 2, n + 3]);
    }

    // Every storey's tiles fall into the one grid, so an overhanging upper floor cuts the lawn too.
    void GenerateGrid()
    {
        if (FootprintGrid.Draw(BuildingBlock.Type.Floor, (centre, _) => centre.Y >= 0 ? 1 : 0) is { } plan)
            (bnd, _, gridWidth, gridHeight, grid) = plan;
    }

    void SetupArrays() => (vertices, normals, uvs, triangles) = ([], [], [], []);

    void DoubleGridResolution() => grid = FootprintGrid.Doubled(grid, ref gridWidth, ref gridHeight);

    void ExpandGridWalls() => grid = FootprintGrid.Expanded(grid, gridWidth, gridHeight);

    void GenerateLawnQuads()
    {
        var origin = new Vector2(bnd.Min.X, bnd.Min.Z);
        (bndmin, bndmax) = (bndmin - origin, bndmax - origin);

        var colStart = (int)MathF.Floor(MathF.Max(0, 2 * bndmin.X));
        var rowStart = (int)MathF.Floor(MathF.Max(0, 2 * bndmin.Y));
        var colEnd = (int)MathF.Floor(MathF.Min(gridWidth - 1, 2 * bndmax.X));
        var rowEnd = (int)MathF.Floor(MathF.Min(gridHeight - 1, 2 * bndmax.Y));

        for (var r = rowStart; r <= rowEnd; r++)
        {
            for (var c = colStart; c <= colEnd; c++)
            {
                if (grid.Length == 0 || GetGridValue(c, r) != 0)
                    continue;

                var (l, k) = GrowFreeRectangle(c, r, colEnd, rowEnd);
                for (var y = r; y <= k; y++)
                {
                    for (var x = c; x <= l; x++)
                        grid[x + y * gridWidth] = 1;
                }
                AddLawnRectangle(c / 2f, r / 2f, Math.Min(colEnd, l + 1) / 2f, Math.Min(rowEnd, k + 1) / 2f);
            }
        }

        var (innerStartX, innerStartY, innerEndX, innerEndY) = (colStart / 2f, rowStart / 2f, colEnd / 2f, rowEnd / 2f);
        if (bndmin.Y < innerStartY)
            AddLawnRectangle(bndmin.X, bndmin.Y, bndmax.X, innerStartY);
        if (bndmax.Y > innerEndY)
            AddLawnRectangle(bndmin.X, innerEndY, bndmax.X, bndmax.Y);
        if (bndmin.X < innerStartX)
            AddLawnRectangle(bndmin.X, innerStartY, innerStartX, innerEndY);
        if (bndmax.X > innerEndX)
            AddLawnRectangle(innerEndX, innerStartY, bndmax.X, innerEndY);
    }

    /// <summary>Grows a rectangle of free cells by a column, then a row, until neither fits.</summary>
    (int l, int k) GrowFreeRectangle(int i, int j, int colEnd, int rowEnd)
    {
        var (l, k) = (i, j);
        var (byColumns, byRows) = (l < colEnd, k < rowEnd);
        while (byColumns || byRows)
        {
            if (byColumns)
            {
                byColumns = Enumerable.Range(j, k - j + 1).All(y => GetGridValue(l + 1, y) == 0);
                if (byColumns)
                    l++;
                byColumns &= l < colEnd;
            }
            if (byRows)
            {
                byRows = Enumerable.Range(i, l - i + 1).All(x => GetGridValue(x, k + 1) == 0);
                if (byRows)
                    k++;
                byRows &= k < rowEnd;
            }
        }
        return (l, k);
    }

    void CreateLawnMesh()
    {
        lawnMesh ??= new Mesh("Generated lawn mesh");
        Logger.Log($"Generated lawn mesh with number of vertices = {vertices.Count}");
        lawnMesh.Clear();
        lawnMesh.Positions = [.. vertices];
        lawnMesh.Normals = [.. normals];
        lawnMesh.Uvs = [.. uvs];
        lawnMesh.Indices = [.. triangles];
    }
}
