namespace FreshCoat.Game;

/// <summary>Called once an object's record is in the list, to change it or to add others.</summary>
public delegate void OnSave(
    HouseDataSaver saver, List<PrefabData> prefabsData, string? roomName, SceneObject prefabTransform, PrefabData prefabData,
    SceneObject parentTransform, PrefabData? parentPrefabData, int level);

/// <summary>The little state that the house file keeps for an object. What the values mean is up to each kind of object.</summary>
public readonly record struct CustomParameters(
    float floatParam1, float floatParam2, float floatParam3, float floatParam4, string? stringParam = null, OnSave? onSave = null)
{
    /// <summary>What a float parameter holds that its object does not use; the house file leaves it out.</summary>
    public const float UNSET_VALUE = 1;

    public static readonly CustomParameters UNSET = new(UNSET_VALUE, UNSET_VALUE, UNSET_VALUE, UNSET_VALUE);
}

/// <summary>Holds the live objects' parameters: each object writes its own as they change, and the saver reads them all.</summary>
public static class GameObjectData
{
    public const int NO_SLOT = -1;

    static readonly Dictionary<int, int> gameObjectIdToDataId = [];
    static readonly Stack<int> freeSlots = [];
    static readonly List<CustomParameters> customParameters = [];

    public static void Clear()
    {
        gameObjectIdToDataId.Clear();
        freeSlots.Clear();
        customParameters.Clear();
    }

    public static void AddGameObject(SceneObject go, float f1 = CustomParameters.UNSET_VALUE, float f2 = CustomParameters.UNSET_VALUE,
        float f3 = CustomParameters.UNSET_VALUE, float f4 = CustomParameters.UNSET_VALUE, string? stringParam = null) =>
        Add(go, new(f1, f2, f3, f4, stringParam));

    public static void AddGameObject(SceneObject go, float f1, float f2, float f3, float f4, OnSave os) => Add(go, new(f1, f2, f3, f4, onSave: os));

    public static void AddGameObject(SceneObject go, CustomParameters cp) => Add(go, cp with { onSave = null });

    public static void RemoveGameObject(SceneObject go)
    {
        if (gameObjectIdToDataId.Remove(go.Id, out var slot))
            freeSlots.Push(slot);
    }

    public static int GetGameObjectID(SceneObject go) => gameObjectIdToDataId.GetValueOrDefault(go.Id, NO_SLOT);

    public static CustomParameters GetCustomParameters(int id) => customParameters[id];

    public static bool TryGetCustomParameters(SceneObject go, out CustomParameters parameters)
    {
        var isRegistered = gameObjectIdToDataId.TryGetValue(go.Id, out var slot);
        parameters = isRegistered ? customParameters[slot] : default;
        return isRegistered;
    }

    /// <summary>The object's parameters, or the unset values.</summary>
    public static CustomParameters Of(SceneObject go) => TryGetCustomParameters(go, out var parameters) ? parameters : CustomParameters.UNSET;

    public static void UpdateCustomFloatParameters(SceneObject go, float p1, float p2 = CustomParameters.UNSET_VALUE,
        float p3 = CustomParameters.UNSET_VALUE, float p4 = CustomParameters.UNSET_VALUE) =>
        Set(go, Of(go) with { floatParam1 = p1, floatParam2 = p2, floatParam3 = p3, floatParam4 = p4 });

    public static void UpdateCustomFloatParameter1(SceneObject go, float p1) => Set(go, Of(go) with { floatParam1 = p1 });

    public static void UpdateCustomStringParameter(SceneObject go, string? stringParam) => Set(go, Of(go) with { stringParam = stringParam });

    static void Set(SceneObject go, CustomParameters parameters)
    {
        if (gameObjectIdToDataId.TryGetValue(go.Id, out var slot))
            customParameters[slot] = parameters;
        else
            Add(go, parameters);
    }

    static void Add(SceneObject go, CustomParameters parameters)
    {
        gameObjectIdToDataId.Add(go.Id, freeSlots.Count > 0 ? freeSlots.Peek() : customParameters.Count);
        if (freeSlots.TryPop(out var slot))
            customParameters[slot] = parameters;
        else
            customParameters.Add(parameters);
    }
}
