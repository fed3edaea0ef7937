using System.Globalization;
using OverlayedMesh = FreshCoat.Game.FullScreenOverlayRenderer.OverlayedMesh;

namespace FreshCoat.Game;

/// <summary>Doors to buy and fit into given openings. While it is the current task, a ghost stands in each opening still empty.</summary>
public sealed class BuyDoorsTaskData() : OrderTaskData(Type.BuyDoors)
{
    /// <summary>A door product for an opening, at the insertion point and in the orientation of the door placer.</summary>
    public sealed class DoorToBuy(Vector3 position, bool isHorizontal, string prefabName, string identifier)
    {
        /// <summary>Where the door stands in front of its insertion point.</summary>
        static readonly Vector3 ghostOffset = new(-0.025f, 0, 0.085f);

        public Vector3 position { get; init; } = position;

        public bool isHorizontal { get; init; } = isHorizontal;

        public string prefabName { get; init; } = prefabName;

        /// <summary>What the fitted door is called; empty when the author gave none.</summary>
        public string identifier { get; init; } = identifier;

        public SceneObject? prefab { get; private set; }

        public OverlayedMesh[]? overlayMeshes { get; private set; }

        public bool isPlaced => identifier.Length > 0 && Resolves(identifier);

        public void AddOverlayedMesh()
        {
            overlayMeshes ??= MakeGhost();
            foreach (var part in overlayMeshes)
                FullScreenOverlayRenderer.instance?.QueueOverlayChange(part, show: true);
        }

        public void HideOverlayedMesh()
        {
            foreach (var part in overlayMeshes ?? [])
                FullScreenOverlayRenderer.instance?.QueueOverlayChange(part, show: false);
        }

        // The template's root stands at identity, so each part keeps the pose that it has within the door.
        OverlayedMesh[] MakeGhost()
        {
            prefab ??= BuildingBlock.LoadKeptTemplate(prefabName);
            if (prefab is null)
                return [];

            var turn = isHorizontal ? Quaternion.Identity : Quaternion.Yaw(-90);
            var ghost = Matrix4x4.Compose(position + turn * ghostOffset, turn, Vector3.One);
            var rootToLocal = prefab.ToLocal;
            return
            [
                .. prefab.SelfAndDescendants()
                    .Where(part => part.Layer != PhysicsMasks.DoorObstacles)
                    .Select(part => part.Get<MeshRenderer>())
                    .OfType<MeshRenderer>()
                    .Where(renderer => renderer.Mesh is not null)
                    .Select(renderer => new OverlayedMesh(renderer.Mesh!, renderer.Owner.ToWorld * rootToLocal * ghost)),
            ];
        }
    }

    public List<DoorToBuy> doorsToBuy { get; init; } = [];

    /// <summary>The doors found fitted, in the order first found; a level's end forgets them.</summary>
    public List<DoorToBuy> progressDoorToBuy { get; } = [];

    /// <summary>Whether this task's ghosts are shown.</summary>
    public bool outlined { get; private set; }

    readonly Subscriptions whileInHouse = new();

    public override void OnLevelLoaded() => whileInHouse.OnEvent<UpdateObjectOverlaysEvent>(OnOverlayUpdated);

    // Doors found fitted in one house, or by one profile, must not name the products of the next.
    public override void OnLevelEnded()
    {
        whileInHouse.Clear();
        progressDoorToBuy.Clear();
        outlined = false;
    }

    public override int GetSortOrder() => 11;

    public override int GetMaxProgress() => doorsToBuy.Count;

    public override int GetProgressImpactMultiplier() => 16;

    public override void CalculateProgress()
    {
        progress = 0;
        foreach (var door in doorsToBuy.Where(door => Resolves(door.identifier)))
        {
            progress++;
            if (!progressDoorToBuy.Contains(door))
                progressDoorToBuy.Add(door);
        }
    }

    public override bool ContainsObject(SceneObject target, bool excludeFinished) =>
        target.Exists() && ObjectIdentifier.Of(target) is { } identifier && ContainsIdentifier(identifier.identifier);

    public bool ContainsIdentifier(string identifier) => identifier.Length > 0 && doorsToBuy.Exists(door => door.identifier == identifier);

    /// <summary>The template of the first door not yet fitted; null when all are.</summary>
    public string? GetFirstNonCompleteFurnitureToAddPath() => doorsToBuy.Find(door => !door.isPlaced)?.prefabName;

    public string GetFirstNotCompletedFurnitureName()
    {
        var index = doorsToBuy.FindIndex(door => !door.isPlaced);
        if (index < 0)
            return "";

        var first = doorsToBuy[index];
        var count = doorsToBuy.Skip(index).Count(door => !door.isPlaced && door.prefabName == first.prefabName);
        return ProductName(first.prefabName) + Count(count);
    }

    public string FurnitureListToString() =>
        string.Join(", ", doorsToBuy.GroupBy(door => door.prefabName).Select(group => ProductName(group.Key) + Count(group.Count())));

    public override string GetShortDescription(bool includeRoomName) =>
        RoomPrefix(includeRoomName) + LocalizationUtils.GetTranslation("Buy") + ": "
        + StringUtils.FormatUsingOpenSansFont(GetFirstNotCompletedFurnitureName());

    public override string GetDescription(bool includeRoomName) =>
        RoomPrefix(includeRoomName) + LocalizationUtils.GetTranslation("Buy") + ": " + StringUtils.FormatUsingOpenSansFont(FurnitureListToString());

    public override string GetProgressDescription() =>
        RoomPrefix(includeRoomName: true) + LocalizationUtils.GetTranslation("Buy")
        + (progressDoorToBuy.Count > 0 ? ":" + ProductName(progressDoorToBuy[^1].prefabName) : "");

    public void OnOverlayUpdated(UpdateObjectOverlaysEvent message)
    {
        if (PlayerHead.instance is not { } head || TasksPanel.instance is not { } panel)
            return;

        if (panel.GetCurrentTaskData() == this)
        {
            outlined = true;
            head.activeTaskOutliner.SetActive(true);
            foreach (var door in doorsToBuy)
            {
                if (door.isPlaced)
                    door.HideOverlayedMesh();
                else
                    door.AddOverlayedMesh();
            }
        }
        else if (outlined)
        {
            outlined = false;
            doorsToBuy.ForEach(door => door.HideOverlayedMesh());
        }
    }

    static string Count(int count) => count >= 2 ? $" ({count.ToString(CultureInfo.InvariantCulture)})" : "";
}
