using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

/// <summary>Edits the shell of the loaded house: raises and demolishes walls, fits their endings, splits and merges rooms.</summary>
/// <remarks>
/// A metre of wall is addressed by the grid point at which it ends. A horizontal wall reaches from there 1 m towards -x, any
/// other 1 m towards -z.
/// </remarks>
public sealed partial class RoomsBuilder
{
    static readonly Collider[] collidersStack = new Collider[128];

    /// <summary>From floor level to half the height of a wall, where most probes are centred.</summary>
    static readonly Vector3 halfwayUp = new(0, WALL_HEIGHT / 2, 0);

    /// <summary>The middle half of a metre of wall, from a grid point, over the wall's height and within its grid line.</summary>
    static readonly Vector3 SPAN_CORE_MIDDLE = new(-0.5f, WALL_HEIGHT / 2, 0);
    static readonly Vector3 SPAN_CORE_HALF = new(0.25f, WALL_HEIGHT / 2, 0.05f);

    /// <summary>Around a metre's middle: the blocks at its ends and beside them, over a storey.</summary>
    static readonly Vector3 RELIGHT_REACH = new(0.75f, STOREY_HEIGHT / 2, 0.75f);

    public RoomsBuilder() => LoadPrefabs();

    public RoomsLightmapper lightMapper { get; } = new();

    public WallCoveringData defaultWallCoveringData => field ??= LoadTileCovering("tiles_38_b");

    public WallCoveringData defaultFloorWallCoveringData => field ??= LoadTileCovering("tiles_30");

    public static RoomsBuilder? GetRoomsBuilder() => House.instance?.roomsBuilder ?? RemakeRoomsBuilderInstance();

    public static RoomsBuilder? RemakeRoomsBuilderInstance() =>
        House.FindInstance() is { } house ? house.roomsBuilder = new RoomsBuilder() : null;

    public static void AddToBuildingBlockCache(SceneObject obj)
    {
        if (obj.Get<BuildingBlock>() is { } block)
            MaterialCache.instance?.AddBuildingBlock(block);
    }

    public static void SetCoveringToBlock(SceneObject? obj, WallCoveringData covering) => obj?.Get<BuildingBlock>()?.TakeLookOf(covering);

    /// <summary>Whether the metre that reaches from a grid point along the rotation's -x is free of walls and lintels.</summary>
    public static bool CanInternalWallBeInserted(Vector3 position, Quaternion rotation) =>
        IsSpanFreeOf(standardWallAndStandardWallWithHolesTypes, position, rotation);

    public static bool CanInternalDoorBeInserted(Vector3 position, Quaternion rotation) =>
        IsSpanFreeOf(standardWallTypes, position, rotation);

    /// <summary>Adds a block to the house, in the default wall covering unless another is given.</summary>
    public SceneObject InsertBlock(
        Vector3 position, Quaternion rotation, SceneObject? parent, SceneObject template, WallCoveringData? covering = null)
    {
        var block = PrefabLookup.Instantiate(template, parent);
        block.SetPose(position, rotation);
        AddToBuildingBlockCache(block);
        SetCoveringToBlock(block, covering ?? defaultWallCoveringData);
        if (MainCamera.GetOCSolver() is { } solver)
        {
            solver.AddBuildingBlock(block.Get<BuildingBlock>());
            solver.AddRenderable(block);
        }
        return block;
    }

    public BuildingBlock InsertBlock(
        Vector3 position, Quaternion rotation, SceneObject? parent, Type type, WallCoveringData? covering = null) =>
        InsertBlock(position, rotation, parent, LoadTemplate(type), covering).Require<BuildingBlock>();

    // Fetched ahead, so that the first wall does not stall a frame.
    static void LoadPrefabs()
    {
        foreach (var type in WallPiece.allTypes.Concat(endingTypes).Concat([Type.Floor, Type.Ceiling]))
            LoadKeptTemplate(TypeToPrefabName[(int)type]);
    }

    static WallCoveringData LoadTileCovering(string name) =>
        WallCoveringData.FromTiles(LoadKeptTemplate(name)?.Get<Tile>())
        ?? throw new InvalidOperationException($"The covering \"{name}\" is missing.");

    static bool IsSpanFreeOf(ReadOnlySpan<Type> types, Vector3 position, Quaternion rotation) =>
        OverlapBoxForOneBlock(position + rotation * SPAN_CORE_MIDDLE, SPAN_CORE_HALF, rotation, types) is null;

    /// <summary>What lies in a box aligned with the world; good until this class's next query.</summary>
    static Span<Collider> Overlap(Vector3 center, Vector3 extents, int mask) =>
        Physics.OverlapBox(center, extents, Quaternion.Identity, mask, collidersStack);

    static BuildingBlock? FindBlock(Vector3 center, Vector3 extents, params ReadOnlySpan<Type> types) =>
        OverlapBoxForOneBlock(center, extents, Quaternion.Identity, types);

    /// <summary>Gives every block whose surroundings a metre of wall has changed its lightmap cell again.</summary>
    void RelightAround(Vector3 spanMiddle)
    {
        foreach (var collider in Overlap(spanMiddle + halfwayUp, RELIGHT_REACH, PhysicsMasks.BuildingBlocksMask))
        {
            if (collider.Owner.Get<BuildingBlock>() is { } block)
                lightMapper.SetBuildingBlockLightmappingByType(block);
        }
    }
}
