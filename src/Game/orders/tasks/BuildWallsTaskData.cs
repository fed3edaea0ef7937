using static FreshCoat.Game.BuildingBlock;
using Block = FreshCoat.Game.BuildingBlock.Type;
using OverlayedMesh = FreshCoat.Game.FullScreenOverlayRenderer.OverlayedMesh;

namespace FreshCoat.Game;

/// <summary>
/// Wall or lintel segments to build on the grid. Nothing stands there when the order starts, so the task keeps the places and the
/// identifiers that the faces of each new segment receive; while it is the current task, a ghost marks each missing segment.
/// </summary>
public sealed class BuildWallsTaskData() : OrderTaskData(Type.BuildWalls)
{
    /// <summary>One segment, at the insertion point and in the orientation of the brick trowel.</summary>
    public sealed class WallToBuild(Vector3 position, bool isHorizontal, bool isWallTop)
    {
        static readonly Vector3 probeExtents = new(0.04f, 1.4f, 0.04f);

        /// <summary>The faces are sought this far to each side of the grid line, the end pieces a centimetre short of the ends.</summary>
        const float FACE_OFFSET = 0.05f;
        const float END_OFFSET = 0.49f;

        public Vector3 position { get; init; } = position;

        public bool isHorizontal { get; init; } = isHorizontal;

        public bool isWallTop { get; init; } = isWallTop;

        public string wallFrontIdentifier { get; init; } = "";

        public string wallBackIdentifier { get; init; } = "";

        public string wallLeftIdentifier { get; init; } = "";

        public string wallRightIdentifier { get; init; } = "";

        /// <summary>The underside of a wall top; a full wall has none.</summary>
        public string wallDownIdentifier { get; init; } = "";

        public OverlayedMesh? overlayedMesh { get; private set; }

        /// <summary>A segment counts as built once its front face answers to its identifier.</summary>
        public bool isBuilt => Resolves(wallFrontIdentifier);

        /// <summary>Gives the faces of the segment just built their identifiers. A face that is not there keeps none.</summary>
        public void AssignIdentifiers()
        {
            GetBuildingBlocks(out var front, out var back, out var left, out var right, out var down);
            (BuildingBlock? Face, string Identifier)[] faces =
                [(front, wallFrontIdentifier), (back, wallBackIdentifier), (left, wallLeftIdentifier), (right, wallRightIdentifier), (down, wallDownIdentifier)];
            foreach (var (face, identifier) in faces)
            {
                if (face is not null)
                    AssignIdentifier(face, identifier);
            }
            foreach (var (face, _) in faces)
            {
                if (face is not null)
                    AssignOverlayedObjectComponentIfNecessary(face);
            }
        }

        public void GetBuildingBlocks(
            out BuildingBlock? front, out BuildingBlock? back, out BuildingBlock? left, out BuildingBlock? right, out BuildingBlock? down)
        {
            var basePoint = position + (isHorizontal ? new Vector3(-0.5f, WALL_HEIGHT / 2, 0) : new Vector3(0, WALL_HEIGHT / 2, -0.5f));
            var across = isHorizontal ? new Vector3(0, 0, FACE_OFFSET) : new Vector3(FACE_OFFSET, 0, 0);
            var along = isHorizontal ? new Vector3(END_OFFSET, 0, 0) : new Vector3(0, 0, END_OFFSET);
            var faceTypes = isWallTop ? standardWallTopTypes : standardWallTypes;
            Block[] endTypes = isWallTop ? [Block.WallTop20, Block.WallTop10] : [Block.WallComplLeft20];

            front = Probe(basePoint + across, faceTypes);
            back = Probe(basePoint - across, faceTypes);
            left = Probe(basePoint + along, endTypes);
            right = Probe(basePoint - along, endTypes);
            down = isWallTop ? Probe(basePoint, wallTopDownSides) : null;

            static BuildingBlock? Probe(Vector3 point, ReadOnlySpan<Block> types) =>
                OverlapBoxForOneBlock(point, probeExtents, Quaternion.Identity, types);
        }

        public static void AssignIdentifier(BuildingBlock block, string identifier)
        {
            if (identifier.Length > 0)
                ObjectIdentifier.AssignIdentifierManually(block.Owner, identifier);
        }

        public void AddOverlayedMesh()
        {
            if (overlayedMesh is null && GhostMesh(isWallTop) is { } mesh)
            {
                var turn = isHorizontal ? Quaternion.Yaw(90) : Quaternion.Identity;
                overlayedMesh = new OverlayedMesh(mesh, Matrix4x4.Compose(position, turn, Vector3.One));
            }
            if (overlayedMesh is not null)
                FullScreenOverlayRenderer.instance?.QueueOverlayChange(overlayedMesh, show: true);
        }

        public void HideOverlayedMesh()
        {
            if (overlayedMesh is not null)
                FullScreenOverlayRenderer.instance?.QueueOverlayChange(overlayedMesh, show: false);
        }
    }

    /// <summary>The build-walls task whose ghosts are shown; only one at a time.</summary>
    public static BuildWallsTaskData? outlinedTaskData { get; private set; }

    static SceneObject? wallFullBlockPrefab;
    static SceneObject? wallFullBlockTopPrefab;

    public List<WallToBuild> wallsToAdd { get; init; } = [];

    readonly Subscriptions whileInHouse = new();

    public override void OnLevelLoaded() => whileInHouse.OnEvent<UpdateObjectOverlaysEvent>(OnOverlayUpdated);

    public override void OnLevelEnded()
    {
        whileInHouse.Clear();
        if (outlinedTaskData == this)
            outlinedTaskData = null;
    }

    public override int GetSortOrder() => 10;

    public override int GetMaxProgress() => wallsToAdd.Count;

    public override int GetProgressImpactMultiplier() => 16;

    public override void CalculateProgress() => progress = wallsToAdd.Count(wall => wall.isBuilt);

    public override bool ContainsObject(SceneObject target, bool excludeFinished) =>
        target.Exists() && target.Has<BuildingBlock>() && ObjectIdentifier.Of(target) is { } identifier && ContainsIdentifier(identifier.identifier);

    public bool ContainsIdentifier(string identifier) => identifier.Length > 0 && wallsToAdd.Exists(wall =>
        identifier == wall.wallFrontIdentifier || identifier == wall.wallBackIdentifier || identifier == wall.wallLeftIdentifier
        || identifier == wall.wallRightIdentifier || identifier == wall.wallDownIdentifier);

    public override string GetDescription(bool includeRoomName) =>
        RoomPrefix(includeRoomName) + LocalizationUtils.GetTranslation("Build highlighted segments");

    public override string GetProgressDescription() =>
        RoomPrefix(includeRoomName: true) + LocalizationUtils.GetTranslation("Build highlighted segments");

    /// <summary>A face built for an unfinished task of the order is highlighted.</summary>
    public static void AssignOverlayedObjectComponentIfNecessary(BuildingBlock block)
    {
        if (GameManager.orderHandler?.orderData?.ContainsObject(block.Owner, excludeFinished: true) == true)
            block.Owner.GetOrAdd<OverlayedObject>();
    }

    public void OnOverlayUpdated(UpdateObjectOverlaysEvent message)
    {
        if (PlayerHead.instance is { } head && TasksPanel.instance is { } panel)
            ShowGhostsIfCurrent(panel.GetCurrentTaskData(), head.activeTaskOutliner);
    }

    /// <summary>Shows the ghosts of the missing segments while this is the current task, and takes them away when it stops being.</summary>
    public void ShowGhostsIfCurrent(OrderTaskData? currentTask, BuildingBlockOutlinePainter taskOutliner)
    {
        if (currentTask == this)
        {
            // The task that was marked before would keep its ghosts, so they go before this one takes its place.
            if (outlinedTaskData is { } other && other != this)
                other.HideGhosts();
            outlinedTaskData = this;
            taskOutliner.SetActive(true);
            foreach (var wall in wallsToAdd)
            {
                if (wall.isBuilt)
                    wall.HideOverlayedMesh();
                else
                    wall.AddOverlayedMesh();
            }
        }
        else if (outlinedTaskData == this)
        {
            outlinedTaskData = null;
            HideGhosts();
        }
    }

    void HideGhosts() => wallsToAdd.ForEach(wall => wall.HideOverlayedMesh());

    static Mesh? GhostMesh(bool isWallTop)
    {
        ref var template = ref isWallTop ? ref wallFullBlockTopPrefab : ref wallFullBlockPrefab;
        template ??= LoadKeptTemplate(isWallTop ? "dummy_full_wall_top" : "dummy_full_wall");
        return template?.GetInChildren<MeshRenderer>(includeInactive: true)?.Mesh;
    }
}
