namespace FreshCoat.Game;

/// <summary>The houses that come with the game.</summary>
public sealed class HousesStorage
{
    static readonly HousesStorage empty = new();

    /// <summary>Empty in a tool that has not started the game.</summary>
    public static HousesStorage instance { get => (field ??= GameManager.instance?.housesStorage) ?? empty; internal set; }

    public List<HouseDataAsset> houses { get; init; } = [];

    public HouseDataAsset? FindHouseDataByName(string? name) => houses.Find(house => house.fileName == name);
}

public sealed class HouseDataAsset
{
    public string fileName { get; init; } = "";

    public float value { get; init; }

    /// <summary>In square metres.</summary>
    public float area { get; init; }

    public int numberOfRooms { get; init; }

    public float valueModifier { get; init; } = 1;

    /// <summary>With <see cref="cameraRotations"/>, the poses from which the house is photographed.</summary>
    public Vector3[] cameraPositions { get; init; } = [];

    public Vector3[] cameraRotations { get; init; } = [];

    /// <summary>The seasonal event that owns the house; empty for none.</summary>
    public string eventName { get; init; } = "";

    public string backyardSceneName { get; init; } = "";

    public bool markedAsNew { get; init; }

    public bool availableInGame { get; init; }
}
