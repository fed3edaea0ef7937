namespace FreshCoat.Game;

/// <summary>One separately drawn element of a house's shell: a tile, one face of a metre of wall, a piece around an opening.</summary>
/// <remarks>
/// A wall face has its origin at floor level at its left end, runs along its own -z and looks along its own -x. A tile covers
/// x and z from -1 to 0. Nothing stores which block touches which: every such question is a probe in the block's own frame.
/// </remarks>
public sealed partial class BuildingBlock : Component
{
    public const float WALL_HEIGHT = 3;
    public const float STOREY_HEIGHT = 3.2f;
    public const float DOORWAY_HEIGHT = 2.24f;

    /// <summary>How far each face of an interior wall stands from its grid line.</summary>
    public const float HALF_WALL_THICKNESS = 0.1f;

    /// <summary>Half-extents of a probe that finds the one block at a point.</summary>
    public static readonly Vector3 POINT_PROBE = new(0.01f);

    /// <summary>Half-extents of a thin upright probe that finds the tile at a point of its floor.</summary>
    public static readonly Vector3 TILE_PROBE = new(0.01f, 0.1f, 0.01f);

    static readonly Vector3 tileMiddle = new(-0.5f, 0, -0.5f);

    MeshRenderer? cachedRenderer;

    public Type type { get; init; } = Type.Undefined;

    /// <summary>The area that coverings are charged for, in units of one full wall face (3 m²).</summary>
    public float field { get; set; }

    /// <summary>The block's rectangle in its mesh's UVs, shared by the covering, the painter and the lightmap.</summary>
    public Vector2 uvBeg { get; init; }

    public Vector2 uvEnd { get; init; } = Vector2.One;

    /// <summary>The rim drawn around the block when a tool aims at it; fewer than two points draw nothing.</summary>
    public Vector3[] outlinerVertices { get; init; } = [];

    public required Collider surfaceCollider { get; init; }

    public MeshRenderer meshRenderer => cachedRenderer ??= Owner.Require<MeshRenderer>();

    /// <summary>The room whose block group holds this block; none outdoors.</summary>
    public RoomBounding? room => Owner.Parent?.Parent?.Get<RoomBounding>();

    public static SceneObject LoadTemplate(Type type)
    {
        var name = TypeToPrefabName[(int)type];
        return LoadKeptTemplate(name) ?? throw new InvalidOperationException($"The block template \"{name}\" is missing.");
    }

    /// <summary>A template that building needs again and again, so it is kept in the persistent cache.</summary>
    public static SceneObject? LoadKeptTemplate(string name) =>
        GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, name, usePersistentCache: true);

    /// <summary>Makes a block without a parent; the caller places it.</summary>
    public static SceneObject SpawnNewBuildingBlockOfType(Type type) => PrefabLookup.Instantiate(LoadTemplate(type));

    public static SceneObject SpawnNewBlockWithSameTransform(SceneObject block, Type type)
    {
        var spawned = PrefabLookup.Instantiate(LoadTemplate(type), block.Scene!);
        spawned.SetParent(block.Parent);
        spawned.Position = block.Position;
        spawned.Rotation = block.Rotation;
        spawned.LocalScale = block.LocalScale;
        return spawned;
    }

    /// <summary>Floor fillers are never turned, so each direction of wall has a filler of its own.</summary>
    public static Type BalconyFloorTypeFromWallRotation(Quaternion rotation) => rotation.Angles.Y switch
    {
        < 45 => Type.FloorFillerRight,
        < 135 => Type.FloorFillerDown,
        < 225 => Type.FloorFillerLeft,
        < 315 => Type.FloorFillerUp,
        _ => Type.FloorFillerRight,
    };

    public Vector3 GetNormal() => Owner.Rotation * Describe(type).frame.normal;

    public Vector3 GetTangent() => Owner.Rotation * Describe(type).frame.tangent;

    public Vector3 GetBinormal() => Owner.Rotation * Describe(type).frame.binormal;

    /// <summary>The world position of a point given in the block's own axes.</summary>
    public Vector3 At(Vector3 offset) => Owner.Position + Owner.Rotation * offset;

    /// <summary>Measures <see cref="field"/> from the two largest sides of the block's box.</summary>
    public float CalculateField() => field = FieldOfBox(surfaceCollider.Bounds.Size);

    public static float FieldOfBox(Vector3 size) => MathF.Max(size.X * size.Y, MathF.Max(size.X, size.Y) * size.Z) / WALL_HEIGHT;

    public void DisableColliders()
    {
        foreach (var collider in Owner.GetAllInChildren<Collider>())
            collider.Enabled = false;
    }

    public void EnableColliders()
    {
        foreach (var collider in Owner.GetAllInChildren<Collider>(includeInactive: true))
            collider.Enabled = true;
    }

    /// <summary>Takes the block out of the house. It lingers until the frame ends, but no probe finds it any more.</summary>
    public void Discard()
    {
        MainCamera.GetOCSolver()?.RemoveRenderable(Owner);
        DisableColliders();
        PrefabLookup.Destroy(Owner);
    }
}
