namespace FreshCoat.Game;

public sealed class Stairs : Component
{
    // TODO: follow touching segments.
    public static Stairs[] GetAllStairsSegments(SceneObject obj) => obj.GetInParents<Stairs>() is { } stairs ? [stairs] : [];

    public static Dictionary<string, SceneObject> stairsPrefabsCache { get; } = [];

    // TODO: take the product's materials.
    public void LoadMaterialsByPrefabData(string shopProductName) => GameObjectData.UpdateCustomStringParameter(Owner, shopProductName);
}
