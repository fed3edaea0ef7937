namespace FreshCoat.Game;

/// <summary>Wall segments to knock down, each named by the identifier of one of its faces.</summary>
public sealed class DemolishTaskData() : OrderTaskData(Type.Demolish)
{
    public List<string> walls { get; init; } = [];

    public override int GetSortOrder() => 5;

    public override int GetMaxProgress() => walls.Count;

    public override int GetProgressImpactMultiplier() => 2;

    /// <summary>A face goes with its wall, so a listed identifier that answers to nothing is a wall knocked down.</summary>
    public override void CalculateProgress() => progress = walls.Count(wall => !Resolves(wall));

    /// <summary>The identifier is on one face, but the whole segment is highlighted.</summary>
    public override void OnLevelLoaded()
    {
        foreach (var wall in walls)
        {
            if (ObjectIdentifier.GetObject(wall)?.Get<BuildingBlock>() is not { } block)
                continue;
            foreach (var side in block.FindOtherSides() ?? [])
                side.Owner.GetOrAdd<OverlayedObject>();
        }
    }

    public override bool ContainsObject(SceneObject target, bool excludeFinished) =>
        target.Exists() && target.Get<BuildingBlock>() is { } block
        && (ObjectIdentifier.Of(target) ?? block.FindObjectIdentifierInOtherSides()) is { } identifier
        && walls.Contains(identifier.identifier);

    public override string GetDescription(bool includeRoomName) => PrepareDescriptionText(includeRoomName);

    public override string GetShortDescription(bool includeRoomName) => PrepareDescriptionText(includeRoomName);

    public override string GetProgressDescription() =>
        RoomPrefix(includeRoomName: true, formatted: false) + LocalizationUtils.GetTranslation("Demolish highlighted segments");

    string PrepareDescriptionText(bool includeRoomName) =>
        RoomPrefix(includeRoomName) + LocalizationUtils.GetTranslation("Demolish highlighted segments");
}
