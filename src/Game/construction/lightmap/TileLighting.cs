/*
 * Turns the set of walls that touch a tile into a lightmap kind, and a floor kind back into its
 * contacts. RoomsLightmapper gathers the contact bits by probing, FloorKind finds the first
 * fitting row of an ordered table, and ContactsOf reads the same table backwards. Ceilings have no
 * rows: their kinds lie at a constant distance from the floor kinds, so both runs of the enum must
 * keep the same order.
 */
using static FreshCoat.Game.TileContacts;
using Kind = FreshCoat.Game.RoomsLightmapper.BuildingBlockLightMappingType;

namespace FreshCoat.Game;

/// <summary>The sides of a floor or ceiling tile that run along a wall, and the corners on which a wall stands.</summary>
[Flags]
public enum TileContacts
{
    None = 0,
    Left = 1 << 0,
    Right = 1 << 1,
    Upper = 1 << 2,
    Lower = 1 << 3,
    /// <summary>
    /// A wall along a side can also set the corner bits at its ends, so a corner bit alone does not
    /// prove a separate wall.
    /// </summary>
    UpperLeft = 1 << 4,
    UpperRight = 1 << 5,
    LowerLeft = 1 << 6,
    LowerRight = 1 << 7,
}

/// <summary>Which lightmap cell a tile gets for the walls that touch it. The atlas is painted from the same table.</summary>
public static class TileLighting
{
    /// <summary>What to add to a floor kind to get the ceiling kind for the same contacts.</summary>
    public const int CEILING_OFFSET = Kind.Ceil - Kind.Floor;

    /// <summary>
    /// A row must stand before any row whose contacts are a subset of its own, or it could never be
    /// reached. Rows with sides precede those with corners only, so corners decide alone only where
    /// no side is met. With all four sides set, the first row wins.
    /// </summary>
    static readonly (TileContacts contacts, Kind kind)[] mostSpecificFirst =
    [
        (Upper | Right | Lower, Kind.FloorUpperRightLowerEdge),
        (Upper | Lower | Left, Kind.FloorUpperLeftLowerEdge),
        (Right | Lower | Left, Kind.FloorRightLowerLeftEdge),
        (Upper | Right | Left, Kind.FloorRightUpperLeftEdge),
        (Left | Right, Kind.FloorLeftRightEdge),
        (Upper | Lower, Kind.FloorUpperLowerEdge),
        (Upper | Right | LowerLeft, Kind.FloorUpperRightEdgeLowerLeftConvex),
        (Lower | Right | UpperLeft, Kind.FloorLowerRightEdgeUpperLeftConvex),
        (Lower | Left | UpperRight, Kind.FloorLowerLeftEdgeUpperRightConvex),
        (Upper | Left | LowerRight, Kind.FloorUpperLeftEdgeLowerRightConvex),
        (Upper | LowerLeft | LowerRight, Kind.FloorUpperEdgeLowerConvexes),
        (Right | UpperLeft | LowerLeft, Kind.FloorRightEdgeLeftConvexes),
        (Lower | UpperLeft | UpperRight, Kind.FloorLowerEdgeUpperConvexes),
        (Left | UpperRight | LowerRight, Kind.FloorLeftEdgeRightConvexes),
        (Upper | Left, Kind.FloorUpperLeftEdge),
        (Upper | Right, Kind.FloorUpperRightEdge),
        (Lower | Left, Kind.FloorLowerLeftEdge),
        (Lower | Right, Kind.FloorLowerRightEdge),
        (Left | UpperRight, Kind.FloorLeftEdgeRightUpperConvex),
        (Left | LowerRight, Kind.FloorLeftEdgeRightLowerConvex),
        (Upper | LowerLeft, Kind.FloorUpperEdgeLeftLowerConvex),
        (Upper | LowerRight, Kind.FloorUpperEdgeRightLowerConvex),
        (Right | UpperLeft, Kind.FloorRightEdgeLeftUpperConvex),
        (Right | LowerLeft, Kind.FloorRightEdgeLeftLowerConvex),
        (Lower | UpperLeft, Kind.FloorLowerEdgeLeftUpperConvex),
        (Lower | UpperRight, Kind.FloorLowerEdgeRightUpperConvex),
        (Left, Kind.FloorLeftEdge),
        (Right, Kind.FloorRightEdge),
        (Upper, Kind.FloorUpperEdge),
        (Lower, Kind.FloorLowerEdge),
        (UpperLeft | UpperRight | LowerLeft | LowerRight, Kind.FloorQuadrupleConvex),
        (UpperLeft | UpperRight | LowerRight, Kind.FloorLeftUpperRightUpperRightLowerConvex),
        (UpperRight | LowerRight | LowerLeft, Kind.FloorRightUpperRightLowerLeftLowerConvex),
        (LowerRight | LowerLeft | UpperLeft, Kind.FloorRightLowerLeftLowerLeftUpperConvex),
        (LowerLeft | UpperLeft | UpperRight, Kind.FloorLeftLowerLeftUpperRightUpperConvex),
        (UpperLeft | UpperRight, Kind.FloorLeftUpperRightUpperConvex),
        (UpperRight | LowerRight, Kind.FloorRightUpperRightLowerConvex),
        (LowerRight | LowerLeft, Kind.FloorRightLowerLeftLowerConvex),
        (LowerLeft | UpperLeft, Kind.FloorLeftLowerLeftUpperConvex),
        (UpperLeft | LowerRight, Kind.FloorLeftUpperRightLowerConvex),
        (UpperRight | LowerLeft, Kind.FloorRightUpperLeftLowerConvex),
        (UpperLeft, Kind.FloorLeftUpperConvex),
        (UpperRight, Kind.FloorRightUpperConvex),
        (LowerLeft, Kind.FloorLeftLowerConvex),
        (LowerRight, Kind.FloorRightLowerConvex),
        (None, Kind.Floor),
    ];

    public static Kind FloorKind(TileContacts found)
    {
        foreach (var (contacts, kind) in mostSpecificFirst)
        {
            // Extra contacts are ignored. Left, UpperLeft and UpperRight make 1 + 16 + 32 = 49;
            // the row Left | UpperRight is 33, and 49 & 33 is 33, so it matches and UpperLeft has
            // no effect.
            if ((found & contacts) == contacts)
                return kind;
        }

        // The None row matches whatever is found, since found & 0 is 0, so the loop already ends
        // with Floor.
        return Kind.Floor;
    }

    /// <summary>
    /// Single throws unless exactly one row has the kind, so keep kinds unique in the table and
    /// take CEILING_OFFSET off a ceiling kind first.
    /// </summary>
    public static TileContacts ContactsOf(Kind floorKind) => mostSpecificFirst.Single(row => row.kind == floorKind).contacts;
}
