namespace FreshCoat.Game;

/// <summary>
/// A house's name read for what it says: its first letter is its kind, "h" a house of the catalogue that the player may own, "o" an
/// order's house, and the character after it its series, "0" for the small houses of the first orders and the office, a digit from
/// 1 up for the larger ones after.
/// </summary>
public readonly record struct HouseName(char kind, char series)
{
    const char HOUSE = 'h';
    const char ORDER = 'o';
    const char FIRST_SERIES = '0';

    // Older houses were named with a "b" where the catalogue now has its "h".
    const char OLD_HOUSE = 'b';

    // What stands in for a character that the name is too short to have.
    const char MISSING = '\0';

    public static HouseName Parse(string name) => new(name.Length > 0 ? name[0] : MISSING, name.Length > 1 ? name[1] : MISSING);

    /// <summary>The name that the catalogues list a house under: an older "b" name stands for its "h" name.</summary>
    public static string ListedName(string name) => name is [OLD_HOUSE, .. var rest] ? HOUSE + rest : name;

    /// <summary>A house of the house catalogue, one that the player may buy and own.</summary>
    public bool isHouse => kind == HOUSE;

    /// <summary>The house of an order, kept with the profile's orders.</summary>
    public bool isOrder => kind == ORDER;

    /// <summary>One of the first, small houses; a name too short to say counts as one.</summary>
    public bool isFirstSeries => series <= FIRST_SERIES;
}
