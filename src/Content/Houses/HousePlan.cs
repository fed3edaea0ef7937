namespace FreshCoat.Content;

/// <summary>
/// A house as its author writes it: a map of metre cells for each storey, the rooms that the letters stand for, the openings and
/// what stands where. Map x grows to the right and z upwards, so that the cell in column c of the bottom line is (c, 0).
/// </summary>
public sealed partial record HousePlan(string Name)
{
    /// <summary>Where the middle of the player's body starts, and the way the player looks.</summary>
    public (Vector3 Position, float Yaw) Start { get; set; } = (new(0.5f, PlayerHeight, 0.5f), 0);

    public List<RoomStyle> Rooms { get; } = [];

    /// <summary>For each storey from the ground up, the letter of every cell; a space or '.' is no floor.</summary>
    public List<char[,]> Storeys { get; } = [];

    public List<Opening> Openings { get; } = [];

    public List<Placement> Objects { get; } = [];

    /// <summary>The street and garden round the house, by the name of their description; empty for a house without.</summary>
    public string Backyard { get; set; } = "";

    /// <summary>The roof product raised over the house, and the gutter product along its eaves; empty for none.</summary>
    public (string Roof, string Gutter) Roof { get; set; } = ("", "");

    /// <summary>The covering of the outer skin, if not the one that every new house has.</summary>
    public string Facade { get; set; } = "";

    /// <summary>What stands in the garden, on the lawn, and is saved with the house.</summary>
    public List<Placement> Garden { get; } = [];

    public List<Staircase> Stairs { get; } = [];

    public const float PlayerHeight = 0.8f;

    public const char NoFloor = '.';

    public RoomStyle? StyleOf(char letter) => Rooms.Find(room => room.Letter == letter);

    /// <summary>The letter of a cell, or <see cref="NoFloor"/> outside the map.</summary>
    public char CellAt(int storey, int x, int z)
    {
        if (storey < 0 || storey >= Storeys.Count)
            return NoFloor;

        var map = Storeys[storey];
        return x >= 0 && z >= 0 && x < map.GetLength(0) && z < map.GetLength(1) ? map[x, z] : NoFloor;
    }

    public bool HasFloor(int storey, int x, int z) => CellAt(storey, x, z) != NoFloor;
}

/// <summary>What the cells of one letter are called and covered with. The name is a room name, such as "Kitchen" or "Bedroom 2".</summary>
public sealed record RoomStyle(char Letter, string Name)
{
    public string Floor { get; set; } = "tiles_30";

    public string Walls { get; set; } = MaterialCache.PLAIN_COVERING;

    public string Ceiling { get; set; } = MaterialCache.PLAIN_COVERING;
}

public enum OpeningKind
{
    /// <summary>A doorway with a lintel and no door, which joins the rooms on both sides into one.</summary>
    Arch,

    /// <summary>A door, a double door or a garage door, which takes as many metres from (x, z) on as it is wide.</summary>
    Door,

    /// <summary>A window or a balcony door in an outer wall, from (x, z) on; its curtains and blinds go with it.</summary>
    Window,

    /// <summary>A doorway with a wall frame round it; frames side by side join into one wide frame.</summary>
    Frame,
}

/// <summary>
/// An opening in the metre of grid line that starts at (x, z): along x when <paramref name="AlongX"/> is true, else along z. A door
/// swings into the cell of greater x or z unless <paramref name="SwingsBack"/>; one in an outer wall always swings in.
/// </summary>
public readonly record struct Opening(
    OpeningKind Kind, int Storey, int X, int Z, bool AlongX, string Product = "", bool SwingsBack = false, Dressing? Dressing = null)
{
    /// <summary>The cells on either side, the one of smaller x or z first.</summary>
    public ((int X, int Z) Before, (int X, int Z) After) Cells => AlongX ? ((X, Z - 1), (X, Z)) : ((X - 1, Z), (X, Z));

    /// <summary>The grid point at which the game addresses this metre: its end of greater x and z.</summary>
    public Vector3 InsertionPoint => new(AlongX ? X + 1 : X, Storey * BuildingBlock.STOREY_HEIGHT, AlongX ? Z : Z + 1);
}

/// <summary>
/// What hangs at a window: blinds of a style, such as "roller" or "slats_oak", let down or rolled up, and curtains of a style, such
/// as "linen", drawn or open. The products are the style's for each pane's kind of blind and for the window's width. A dirty
/// window's panes want cleaning.
/// </summary>
public sealed record Dressing(string Blinds = "", bool BlindsDown = false, string Curtains = "", bool CurtainsDrawn = false, bool Dirty = false);

/// <summary>
/// A flight of stairs of a product up from its storey to the next, with (x, z) the middle of its first step's front edge and the
/// yaw the way it climbs, 0 for +z. It cuts the well through the floor above, and fits banisters, guard rails and wall bars itself.
/// </summary>
public readonly record struct Staircase(string Product, int Storey, float X, float Z, float Yaw)
{
    public Vector3 Position => new(X, Storey * BuildingBlock.STOREY_HEIGHT, Z);
}

/// <summary>A product standing at (x, z), raised by <paramref name="Up"/> and turned by <paramref name="Yaw"/> from facing +z.</summary>
public readonly record struct Placement(string Product, int Storey, float X, float Z, float Yaw, float Up, string Identifier)
{
    public Vector3 Position => new(X, Storey * BuildingBlock.STOREY_HEIGHT + Up, Z);

    /// <summary>A plant's water level, from 0 dry to 1; none leaves it watered.</summary>
    public float? Water { get; init; }
}
