namespace FreshCoat.Game;

/// <summary>
/// Finds where the pieces of a gutter go: along the outline of each storey's roof, an outside or inside corner at each turn and a
/// straight piece every metre between, except where the outline runs along a higher storey's wall.
/// </summary>
/// <remarks>
/// Around a point (x, y) of the half-metre grid lie the cells lower-left (x - 1, y - 1), lower-right (x, y - 1), upper-left
/// (x - 1, y) and upper-right (x, y); lower and upper mean less and more z. Each cell holds the highest storey over it.
/// </remarks>
public sealed partial class GutterPuzzleGenerator
{
    public readonly record struct Piece(Vector3 position, Quaternion rotation);

    int[] grid = [];
    int gridWidth, gridHeight;
    int storeys;

    /// <summary>The corner of the grid at the height of the storey being traced.</summary>
    Vector3 bs;

    List<Piece> tempOutsideCorners = [], tempInsideCorners = [], tempEdges = [];
    readonly List<Piece> outsideCorners = [], insideCorners = [], edges = [];

    /// <summary>The house's box; its least corner is the origin of the grid.</summary>
    public Bounds bnd { get; private set; }

    /// <summary>The gutter hangs under the roof's fascia.</summary>
    public float roofEdgeSize => RoofSurface.FASCIA_HEIGHT;

    public IReadOnlyList<Piece> gutterOutsideCorners => outsideCorners;
    public IReadOnlyList<Piece> gutterInsideCorners => insideCorners;
    public IReadOnlyList<Piece> gutterEdges => edges;

    public void GeneratePuzzle()
    {
        GenerateGrid();
        SetupArrays();
        DoubleGridResolution();
        ExpandGridWalls();
        getOutline();
    }

    void GenerateGrid()
    {
        if (FootprintGrid.Draw(BuildingBlock.Type.Ceiling, (centre, box) => LevelOf(centre.Y - box.Min.Y)) is { } plan)
            (bnd, storeys, gridWidth, gridHeight, grid) = plan;
    }

    /// <summary>The grid stands two metres below the ground floor, so its storeys start there.</summary>
    static int LevelOf(float aboveGrid)
    {
        var g = 0;
        while (BuildingBlock.STOREY_HEIGHT * g < aboveGrid - 2)
            g++;
        return g + 1;
    }

    void SetupArrays()
    {
        outsideCorners.Clear();
        insideCorners.Clear();
        edges.Clear();
        initTemp();
    }

    void DoubleGridResolution() => grid = FootprintGrid.Doubled(grid, ref gridWidth, ref gridHeight);

    void ExpandGridWalls() => grid = FootprintGrid.Expanded(grid, gridWidth, gridHeight);

    void initTemp() => (tempOutsideCorners, tempInsideCorners, tempEdges) = ([], [], []);

    void addTemp()
    {
        outsideCorners.AddRange(tempOutsideCorners);
        insideCorners.AddRange(tempInsideCorners);
        edges.AddRange(tempEdges);
    }

    void addOutsideCorner(int index, float angle) => tempOutsideCorners.Add(PieceAt(index, angle));

    void addInsideCorner(int index, float angle) => tempInsideCorners.Add(PieceAt(index, angle));

    void addEdge(int index, float angle) => tempEdges.Add(PieceAt(index, angle));

    Piece PieceAt(int index, float angle) =>
        new(new(bs.X + index % gridWidth / 2f, bs.Y, bs.Z + index / gridWidth / 2f), Quaternion.Yaw(angle));
}
