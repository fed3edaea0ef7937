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

    /// <summary>The opaque triangles of every renderer under the object, in world space; with drawnOnly, of enabled ones only.</summary>
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> SolidTriangles(SceneObject opening, bool drawnOnly = false)
    {
        foreach (var renderer in opening.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || (drawnOnly && !renderer.Enabled))
                continue;
            var world = mesh.Positions.Select(position => Vector3.Transform(position, renderer.Owner.ToWorld)).ToArray();
            for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            {
                if (renderer.GetSharedMaterial(Math.Min(subMesh, renderer.MaterialCount - 1)) is not { Queue: <= RenderQueue.LastOpaque })
                    continue;
                var indices = mesh.GetIndices(subMesh);
                for (var n = 0; n + 2 < indices.Length; n += 3)
                    yield return (world[indices[n]], world[indices[n + 1]], world[indices[n + 2]]);
            }
        }
    }
}
