namespace FreshCoat.Game.Tests;

/// <summary>Puts doors, frames and windows from the catalogue into a <see cref="Site"/>.</summary>
static class Openings
{
    public static SceneObject Template(string name) =>
        GameManager.assetBundleHandler.LoadAsset<SceneObject>(BundleNames.PREFABS, name) ?? throw new ArgumentException(name);

    /// <summary>A door whose first metre ends at the grid point, turned by the yaw.</summary>
    public static SceneObject Door(string name, Vector3 gridPoint, float yaw = 0)
    {
        var rotation = Quaternion.Euler(0, yaw, 0);
        var door = PrefabLookup.Instantiate(Template(name), gridPoint - rotation * DoorBounding.insertionBias, rotation);
        door.SetParent(House.doorsRoot);
        return door;
    }

    public static SceneObject Frame(string name, Vector3 gridPoint, string? identifier = null)
    {
        var frame = PrefabLookup.Instantiate(Template(name), Vector3.Zero, Quaternion.Identity);
        frame.SetParent(House.doorsRoot);
        Game.Door.SetupWallFrameTransform(frame, gridPoint, isInsertionHorizontal: true);
        if (identifier is not null)
            ObjectIdentifier.AssignIdentifierManually(frame, identifier);
        return frame;
    }

    public static string? TemplateOf(SceneObject placed) => PrefabLookup.instance?.GetPrefabName(placed.Id);
}
