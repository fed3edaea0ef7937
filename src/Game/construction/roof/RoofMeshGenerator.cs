namespace FreshCoat.Game;

/// <summary>
/// Raises a hipped roof over every storey of the loaded house, with its eaves, ridges, collider boxes and the shadow that it casts
/// on the walls and the ground. Made afresh for each generation.
/// </summary>
/// <remarks>
/// The house is drawn on a grid of half-metre cells, each holding the highest storey whose ceiling covers it. Each storey's
/// outline becomes a wavefront of <see cref="TravellingEdge"/>s that moves inward as the roof rises.
/// </remarks>
public sealed partial class RoofMeshGenerator
{
    const float EPS = 0.000001f;

    /// <summary>Storey n's roof stands on 0.2 + 3.2 n.</summary>
    public const float FIRST_ROOF_HEIGHT = 0.2f;

    /// <summary>The shape and texture of the faces and eaves raised.</summary>
    public RoofSurface surface { get; }

    int[] grid = [];
    int gridWidth, gridHeight;

    /// <summary>The house's box; its least corner is the origin of the grid and of the generator's local points.</summary>
    public Bounds bnd { get; private set; }

    /// <summary>The base of the storey's roof being raised.</summary>
    float roofHeight = FIRST_ROOF_HEIGHT;
    public int stories { get; private set; }

    public Mesh? shadowMesh { get; private set; }
    public Mesh? roofMesh { get; private set; }

    public List<Vector3> shadowVertices { get; private set; } = [];
    List<Color> shadowColors = [];
    List<int> shadowIndices = [];

    public List<Vector3> panelsVertices { get; private set; } = [];
    List<Vector2> panelsUvs = [];
    List<Vector3> panelsNormals = [];
    List<int> panelsIndices = [];

    public List<Vector3> sidingsVertices { get; private set; } = [];
    List<Vector2> sidingsUvs = [];
    List<Vector3> sidingsNormals = [];
    List<int> sidingsIndices = [];

    public List<Vector3> roofVertices { get; private set; } = [];
    public List<Vector2> roofUvs { get; private set; } = [];
    List<Vector3> roofNormals = [];
    List<int> roofIndices = [];

    /// <summary>Boxes in house coordinates.</summary>
    public List<Bounds>? generatedRoofColliders { get; private set; }

    Vector3 roofSegmentBase, roofSegmentTangent;

    public List<List<TravellingEdge>> roofEdges { get; private set; } = [];

    /// <summary>The storey's live wavefront.</summary>
    List<TravellingEdge> edges = [];

    /// <summary>What is left of the last outline raised: nothing once its faces have all met.</summary>
    public IReadOnlyList<TravellingEdge> wavefront => edges;

    public float ridgeHeight { get; } = 0.05f;
    readonly float ridgeUVScale = 0.5f;

    Vector3 origin => bnd.Min;

    /// <summary>A generator whose local points start from the least corner of the box, until a generation measures the house.</summary>
    public RoofMeshGenerator(RoofSurface surface, Bounds house = default) => (this.surface, bnd) = (surface, house);

    public void GenerateMeshes()
    {
        GenerateGrid();
        DoubleGridResolution();
        SetupArrays();
        ExpandGridWalls();
        GenerateShadows();
        getOutline();
        Log("Outline created.");

        var height = FIRST_ROOF_HEIGHT;
        foreach (var storey in roofEdges)
        {
            height += BuildingBlock.STOREY_HEIGHT;
            RaiseStorey(storey, height);
        }
        CreateMeshes();
    }

    /// <summary>Raises the eaves and the faces of one closed outline of local points, on a base at the height.</summary>
    public void RaiseStorey(IReadOnlyList<TravellingEdge> outline, float baseHeight)
    {
        roofHeight = baseHeight;
        createOutlineGeometry(outline);
        RaiseFaces(outline, baseHeight);
    }

    /// <summary>Raises the faces and ridges of an outline alone, with no eaves under them.</summary>
    public void RaiseFaces(IEnumerable<TravellingEdge> outline, float baseHeight)
    {
        (edges, roofHeight) = ([.. outline], baseHeight);
        GenerateRoofWithSkeleton();
    }

    public int GetGridValue(int x, int y) => grid[x + y * gridWidth];

    public void SetGridValue(int x, int y, int value) => grid[x + y * gridWidth] = value;

    public static int sign(float a) => a < -EPS ? -1 : a > EPS ? 1 : 0;

    /// <summary>A tile at or above a storey's floor belongs to that storey.</summary>
    public static int StoreyOf(float floorHeight)
    {
        var k = 0;
        while (k * BuildingBlock.STOREY_HEIGHT < floorHeight - EPS)
            k++;
        return k + 1;
    }

    void GenerateGrid()
    {
        if (FootprintGrid.Draw(BuildingBlock.Type.Ceiling, (centre, _) => centre.Y < 0 ? 0 : StoreyOf(centre.Y)) is { } plan)
            (bnd, stories, gridWidth, gridHeight, grid) = plan;
    }

    void DoubleGridResolution() => grid = FootprintGrid.Doubled(grid, ref gridWidth, ref gridHeight);

    void ExpandGridWalls() => grid = FootprintGrid.Expanded(grid, gridWidth, gridHeight);

    void SetupArrays()
    {
        (shadowVertices, shadowColors, shadowIndices) = ([], [], []);
        (panelsVertices, panelsUvs, panelsNormals, panelsIndices) = ([], [], [], []);
        (sidingsVertices, sidingsUvs, sidingsNormals, sidingsIndices) = ([], [], [], []);
        (roofVertices, roofUvs, roofNormals, roofIndices) = ([], [], [], []);
        roofEdges = [];
    }

    /// <summary>Only a scene editor would show these.</summary>
    static void Log(string message, Logger.MessageType type = Logger.MessageType.Information) =>
        Logger.Log(message, type, onlyInEditor: true);
}
