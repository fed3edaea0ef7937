namespace FreshCoat.Game;

/// <summary>The root of the loaded house: what belongs to the house as a whole.</summary>
/// <remarks>
/// The scene holds "Rooms" (one "Room_" for each room), "Doors" and, if the house has a garden, "Outdoors". Each room, and the
/// outdoors, keeps its "BuildingBlocks" apart from its "Objects".
/// </remarks>
public sealed partial class House : Component
{
    public const string ROOMS = "Rooms";
    public const string DOORS = "Doors";
    public const string OUTDOORS = "Outdoors";
    public const string BUILDING_BLOCKS = "BuildingBlocks";
    public const string OBJECTS = "Objects";
    public const string NEIGHBOURHOOD = "Neighbourhood";

    const float GRID_TOLERANCE = 0.01f;

    public static House? instance { get => field.IfExists(); private set; }

    public static SceneObject? roomsRoot => FindRoot(ROOMS);

    public static SceneObject? doorsRoot => FindRoot(DOORS);

    /// <summary>The name of the house's file.</summary>
    public string houseName { get; set; } = "";

    /// <summary>Where the middle of the player's body starts.</summary>
    public SceneObject playerStart => field ??= Owner.AddChild("PlayerStart");

    /// <summary>The dirt, cracks, rubbish, windows, fuse boxes and thirsty plants that the house was loaded with.</summary>
    public List<SceneObject> objectsForTaskCounters { get; } = new(200);

    /// <summary>The box around all floor and ceiling tiles, as of the last <see cref="UpdateBounds"/>.</summary>
    public Bounds bounds { get; private set; }

    public LightmapScaleOffsetStorage? lightmapperData { get; init; }

    public RoomsBuilder? roomsBuilder { get; set; }

    /// <summary>The house is being put together by a tool, with no player in it.</summary>
    public bool isBeingAuthored { get; set; }

    /// <summary>
    /// Its file was replaced by a newer copy from the cloud, or it was sold or its order finished with the player in it: it must be
    /// loaded again before it may be saved.
    /// </summary>
    public bool isSuperseded { get; private set; }

    /// <summary>What is in the scene no longer stands for the house's file, which no save may now overwrite.</summary>
    public void Supersede() => isSuperseded = true;

    public SceneObject? outdoors => field = field.IfExists() ?? FindRoot(OUTDOORS);

    public SceneObject? outdoorsBuildingBlocks => field = field.IfExists() ?? outdoors?.Find(BUILDING_BLOCKS);

    public SceneObject? outdoorsObjects => field = field.IfExists() ?? outdoors?.Find(OBJECTS);

    public SceneObject? neighbourhood => field = field.IfExists() ?? outdoors?.Find(NEIGHBOURHOOD);

    public static House? FindInstance() => instance = Stage.Find<House>();

    /// <summary>How far a length lies from the nearest whole metre, from -0.5 up to 0.5.</summary>
    public static float OffsetFromWholeMetre(float length) => Maths.Wrap(length + 0.5f, 1) - 0.5f;

    /// <summary>Measures <see cref="bounds"/> and returns how many tiles lie off the metre grid of the first one.</summary>
    public int UpdateBounds()
    {
        if (roomsRoot is not { } rooms)
            return 0;

        var tiles = rooms.Children
            .SelectMany(room => room.Find(BUILDING_BLOCKS)?.Children.ToArray() ?? [])
            .Select(child => child.Get<BuildingBlock>())
            .Where(block => block is { type: BuildingBlock.Type.Floor or BuildingBlock.Type.Ceiling, surfaceCollider.IsRunning: true })
            .Select(block => block!.surfaceCollider.Bounds)
            .ToList();
        bounds = tiles.Count > 0 ? tiles.Aggregate((all, tile) => all.Including(tile)) : new(Vector3.Zero, Vector3.NegativeInfinity);
        return tiles.Select(tile => tile.Min - tiles[0].Min).Count(offset => IsOffGrid(offset.X) || IsOffGrid(offset.Z));

        static bool IsOffGrid(float length) => MathF.Abs(OffsetFromWholeMetre(length)) > GRID_TOLERANCE;
    }

    public SceneObject CreateOutdoors()
    {
        var root = Owner.Scene!.Add(OUTDOORS);
        root.AddChild(BUILDING_BLOCKS);
        root.AddChild(OBJECTS);
        root.AddChild(NEIGHBOURHOOD);
        return root;
    }

    protected override void OnCreate() => instance ??= this;

    static SceneObject? FindRoot(string name)
    {
        foreach (var scene in Stage.Scenes)
        {
            foreach (var root in scene.Roots)
            {
                if (root.Name == name && root.IsActiveInScene)
                    return root;
            }
        }
        return null;
    }
}
