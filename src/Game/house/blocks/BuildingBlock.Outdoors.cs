/*
 * Adds the parts of a house's outer skin that depend on what stands beside a wall: plinths under
 * the lowest storey, trims at corners, and the lining of an exterior doorway. The corner tests ask
 * the physics scene whether other skin meets this block, and the answer picks the plinth or trim,
 * so the neighbouring skin must already stand when they run. Plinths, trims and the skin over a
 * doorway need a house with its outdoor groups; without one they are skipped.
 */
namespace FreshCoat.Game;

public sealed partial class BuildingBlock
{
    public const float PLINTH_HEIGHT = 0.32f;

    /// <summary>The outer skin of a house stands this far outside its exterior faces.</summary>
    public const float OUTER_SKIN_DISTANCE = 0.5f;

    /// <summary>
    /// Half-extents, so the column is 0.2 m wide and 4 m high; centred 1.25 m up, it spans -0.75 m
    /// to 3.25 m from the block's origin.
    /// </summary>
    static readonly Vector3 cornerColumn = new(0.1f, 2, 0.1f);
    static WallCoveringData? plinthCovering;

    public static WallCoveringData outdoorDefaultCovering => WallCoveringsStorage.instance.wallCoverings["tiles_outdoor_01"];

    public static WallCoveringData? defaultPlinthCoveringData
    {
        // Loaded on first use and then shared by all blocks. While the field is null each read
        // tries again, so setting null brings the default back.
        get => plinthCovering ??= WallCoveringData.FromPaintBucket(LoadKeptTemplate("paint_707")?.Get<PaintBucket>());
        set => plinthCovering = value;
    }

    /// <summary>Puts a plinth under every piece of the outer skin on the lowest storey.</summary>
    public static void AddPlinthToEveryOutsideWall()
    {
        if (House.instance?.outdoorsBuildingBlocks is not { } group)
            return;

        // A window's metre of skin is two blocks, and the one above the window brings the plinth.
        var walls = group.GetAllInChildren<BuildingBlock>().Where(block => block.type != Type.WallWindowOutdoor).ToList();
        // DefaultIfEmpty gives 0 for a group without walls, where Min alone would throw.
        var lowest = walls.Select(wall => wall.Owner.Position.Y).DefaultIfEmpty().Min();
        foreach (var wall in walls)
        {
            // Heights are compared with a millimetre of play, as they are floats: with the lowest
            // at 0, a wall at 0.0005 gets a plinth and one a storey up does not.
            if (wall.Owner.Position.Y - lowest < 0.001f && wall.PlinthType() is { } type)
            {
                var plinth = wall.SpawnNewBuildingBlockWithSameParameters(type);
                if (defaultPlinthCoveringData is { } covering)
                    plinth.SetWallCovering(covering);
            }
        }
    }

    public bool IsOutdoorLeftInsideCorner() => HasSiblingOfTypeInRelativePosition(new(-0.25f, 1.25f, 0), cornerColumn, outdoorWallTypes);

    /// <summary>
    /// Probes at z = -0.5, the right end of a half-metre piece; the left test probes at the origin,
    /// z = 0.
    /// </summary>
    public bool IsOutdoorRightInsideCorner() =>
        HasSiblingOfTypeInRelativePosition(new(-0.25f, 1.25f, -0.5f), cornerColumn, outdoorWallTypes);

    public bool IsWallOutdoor50InsideCorner() =>
        HasSiblingOfTypeInRelativePosition(new(-0.25f, 1.5f, -0.5f), cornerColumn, Type.WallOutdoor50Left);

    /// <summary>Puts the trim that hides the joint at the right end of this half-metre of skin.</summary>
    public SceneObject? AddCornerToWallOutdoor50IfNecessary()
    {
        if (House.instance?.outdoorsObjects is not { } group)
            return null;

        var inside = IsWallOutdoor50InsideCorner();
        var name = inside ? "corner_inside_01" : "corner_outside_01";
        if (GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, name) is not { } template)
            return null;

        // Made through PrefabLookup so that the trim has an entry and is stored in the house file.
        var corner = PrefabLookup.Instantiate(template, group);
        corner.Position = At(new(0, -PLINTH_HEIGHT, -0.5f));
        corner.Rotation = inside ? Owner.Rotation * Quaternion.Yaw(90) : Owner.Rotation;
        return corner;
    }

    /// <summary>Lines the doorway under this exterior wall top, through to the outer skin.</summary>
    public void InsertExteriorWallsFromWallTop()
    {
        var (position, rotation, parent) = (Owner.Position, Owner.Rotation, Owner.Parent);
        var covering = GetWallCoveringData();
        // Without a floor tile there, the balcony piece takes the wall's covering.
        var floorCovering = GetNearestFloorFromWallTop()?.GetWallCoveringData() ?? covering;

        Insert(Type.WallDoorTop, position, rotation, parent, covering);
        Insert(Type.WallFillerOutsideLeft, position, rotation, parent, covering);
        Insert(Type.WallFillerOutsideRight, At(Vector3.Back), rotation, parent, covering);
        // Laid unturned: the wall's direction goes into the choice of type instead.
        Insert(BalconyFloorTypeFromWallRotation(rotation), position, Quaternion.Identity, parent, floorCovering);
        // A half turn makes the piece run the other way from its origin, so it starts at z = -1 to
        // cover the same metre.
        if (House.instance?.outdoorsBuildingBlocks is { } skin)
            Insert(Type.WallTopOutdoor, At(new(OUTER_SKIN_DISTANCE, 0, -1)), rotation * Quaternion.Yaw(180), skin, outdoorDefaultCovering);

        static void Insert(Type type, Vector3 position, Quaternion rotation, SceneObject? parent, WallCoveringData covering)
        {
            var block = SpawnNewBuildingBlockOfType(type);
            block.Position = position;
            block.Rotation = rotation;
            block.SetParent(parent);
            block.Require<BuildingBlock>().SetWallCovering(covering);
        }
    }

    /// <summary>
    /// A half-metre piece tests only its outer end, right for WallOutdoor50 and left for
    /// WallOutdoor50Left. Null means that the block brings no plinth.
    /// </summary>
    Type? PlinthType() => type switch
    {
        Type.WallOutdoor50 => IsOutdoorRightInsideCorner() ? Type.PlinthLeftInsideCorner : Type.PlinthLeftOutsideCorner,
        Type.WallOutdoor50Left => IsOutdoorLeftInsideCorner() ? Type.PlinthRightInsideCorner : Type.PlinthRightOutsideCorner,
        _ when type == Type.WallOutdoor || IsOneOf(outdoorWallTopTypes) => Type.Plinth,
        _ => null,
    };
}
