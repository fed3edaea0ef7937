/*
 * Groups block types into named sets and tests a block against them. The sets are private arrays,
 * and the public properties wrap them in read-only spans without copying; callers hand a span to
 * IsOneOf or use it to filter a search for blocks. Larger sets are built by spreading smaller
 * ones, so a type added to a small set also enters those built from it. Static fields are
 * initialised in the order they are written, so a set must stand below the ones it spreads, or it
 * would read null and the class would fail to initialise.
 */
using static FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

public sealed partial class BuildingBlock
{
    // Shared by every block, so callers get a read-only view and cannot edit a set in place.
    public static ReadOnlySpan<Type> standardWallTypes => STANDARD_WALL_TYPES;
    public static ReadOnlySpan<Type> standardWallTopTypes => STANDARD_WALL_TOP_TYPES;
    public static ReadOnlySpan<Type> wallTopDownSides => WALL_TOP_DOWN_SIDES;
    public static ReadOnlySpan<Type> wallUpperSidesTypes => WALL_UPPER_SIDES_TYPES;
    public static ReadOnlySpan<Type> wallWindowTopTypes => WALL_WINDOW_TOP_TYPES;
    public static ReadOnlySpan<Type> roundWallTopTypes => ROUND_WALL_TOP_TYPES;
    public static ReadOnlySpan<Type> standardWallAndStandardWallWithHolesTypes => STANDARD_WALL_AND_STANDARD_WALL_WITH_HOLES_TYPES;
    public static ReadOnlySpan<Type> standardWallAndStandardWallWithHolesTypesWithDummyWall => STANDARD_WALL_AND_STANDARD_WALL_WITH_HOLES_TYPES_WITH_DUMMY_WALL;
    public static ReadOnlySpan<Type> lightOccludingWallTypes => LIGHT_OCCLUDING_WALL_TYPES;
    public static ReadOnlySpan<Type> balconyWindowFloorTypes => BALCONY_WINDOW_FLOOR_TYPES;
    public static ReadOnlySpan<Type> ceilTypes => CEIL_TYPES;
    public static ReadOnlySpan<Type> outdoorWallTopTypes => OUTDOOR_WALL_TOP_TYPES;
    public static ReadOnlySpan<Type> plinthWallTypes => PLINTH_WALL_TYPES;
    public static ReadOnlySpan<Type> outdoorWallTypes => OUTDOOR_WALL_TYPES;
    public static ReadOnlySpan<Type> nonFrameWindowBuildingBlocks => NON_FRAME_WINDOW_BUILDING_BLOCKS;
    public static ReadOnlySpan<Type> windowFillerTypes => WINDOW_FILLER_TYPES;
    public static ReadOnlySpan<Type> wallFillerTypes => WALL_FILLER_TYPES;

    static readonly Type[] STANDARD_WALL_TYPES = [Wall, Wall110, Wall120, Wall80, Wall90, WallLeft110, WallLeft90];

    /// <summary>
    /// FindOpenings looks for doors only under these types; other faces with a gap beneath them
    /// block just the height of their own collider.
    /// </summary>
    static readonly Type[] STANDARD_WALL_TOP_TYPES =
        [WallTop, WallTop80, WallTop90, WallTopLeft90, WallTop120, WallTop110, WallTopLeft110];

    static readonly Type[] WALL_TOP_DOWN_SIDES =
    [
        WallTopDownSide, WallTopDownSide80, WallTopDownSide90, WallTopDownSideLeft90, WallTopDownSide110, WallTopDownSide120,
        WallTopDownSideLeft110,
    ];

    static readonly Type[] WALL_UPPER_SIDES_TYPES =
        [WallUpSide, WallUpSide110, WallUpSide120, WallUpSide80, WallUpSide90, WallUpSideLeft110, WallUpSideLeft90];

    static readonly Type[] WALL_WINDOW_TOP_TYPES =
    [
        WallWindowTopRound01, WallWindowTopRound01DoubleRight, WallWindowTopRound01DoubleLeft, WallWindowTopRound01TripleLeft,
        WallWindowTopRound01TripleMid, WallWindowTopRound01TripleRight, WallWindowTop,
    ];

    /// <summary>
    /// Wider than its name: the seven straight tops come first, then six rounded window tops.
    /// WallWindowTop is not among them.
    /// </summary>
    static readonly Type[] ROUND_WALL_TOP_TYPES =
    [
        .. STANDARD_WALL_TOP_TYPES, WallWindowTopRound01, WallWindowTopRound01DoubleRight, WallWindowTopRound01DoubleLeft,
        WallWindowTopRound01TripleLeft, WallWindowTopRound01TripleMid, WallWindowTopRound01TripleRight,
    ];

    /// <summary>
    /// WallWindowTop is named here because the spread sets lack it. The fills use the array itself
    /// where a lambda needs it, since a span cannot be captured.
    /// </summary>
    static readonly Type[] STANDARD_WALL_AND_STANDARD_WALL_WITH_HOLES_TYPES =
        [.. ROUND_WALL_TOP_TYPES, .. STANDARD_WALL_TYPES, WallWindow, WallWindowTop, WallTop10, Wall2M, Wall1M];

    /// <summary>
    /// Not the previous set plus dummies: the six rounded window tops are absent.
    /// </summary>
    static readonly Type[] STANDARD_WALL_AND_STANDARD_WALL_WITH_HOLES_TYPES_WITH_DUMMY_WALL =
    [
        .. STANDARD_WALL_TYPES, .. STANDARD_WALL_TOP_TYPES, WallWindow, WallWindowTop, DummyWall, DummyWallComplLeft20, WallTop20Dummy,
        WallTopDownSideDummy, WallTopDummy, WallTop10, Wall2M, Wall1M,
    ];

    /// <summary>
    /// Leaves out WallWindowTop and Wall1M, which both sets above contain.
    /// </summary>
    static readonly Type[] LIGHT_OCCLUDING_WALL_TYPES =
        [.. STANDARD_WALL_TYPES, .. STANDARD_WALL_TOP_TYPES, WallWindow, WallTop10, Wall2M];

    static readonly Type[] BALCONY_WINDOW_FLOOR_TYPES = [Floor, FloorFillerDown, FloorFillerLeft, FloorFillerRight, FloorFillerUp];

    /// <summary>
    /// Not only level surfaces: WallTopOutdoor and WallWindowTop have upright faces.
    /// </summary>
    static readonly Type[] CEIL_TYPES = [Ceiling, WallDoorTop, WallTopOutdoor, WallWindowTop];

    static readonly Type[] OUTDOOR_WALL_TOP_TYPES =
    [
        WallTopOutdoor, WallWindowTopOutdoor, WallWindowTopRound01TripleMidOutdoor, WallWindowTopRound01TripleLeftOutdoor,
        WallWindowTopRound01TripleOutdoor, WallWindowTopRound01Outdoor, WallWindowTopRound01DoubleRightOutdoor,
        WallWindowTopRound01DoubleLeftOutdoor,
    ];

    static readonly Type[] PLINTH_WALL_TYPES =
        [Plinth, PlinthRightInsideCorner, PlinthLeftInsideCorner, PlinthLeftOutsideCorner, PlinthRightOutsideCorner];

    /// <summary>
    /// Contains the plinths too, so WallBlockedFloodFill has to test for plinths first; otherwise
    /// they would be probed at half a wall's height instead of half a plinth's depth below.
    /// </summary>
    static readonly Type[] OUTDOOR_WALL_TYPES =
    [
        .. OUTDOOR_WALL_TOP_TYPES, .. PLINTH_WALL_TYPES, WallOutdoor, WallOutdoor50, WallOutdoor50Left, WallWindowOutdoor,
        WallFillerWindowSillOutdoor, WallFillerDoorOutdoor, WallFillerWindowOutdoor, WallFillerWindowRightOutdoor, WallDoorBottom,
    ];

    static readonly Type[] NON_FRAME_WINDOW_BUILDING_BLOCKS =
        [WallFillerDoor, WallFillerWindow, WallFillerWindowRight, WallFillerLong, WallFillerLongRight];

    static readonly Type[] WINDOW_FILLER_TYPES =
        [.. NON_FRAME_WINDOW_BUILDING_BLOCKS, FloorFillerDown, FloorFillerUp, FloorFillerRight, FloorFillerLeft];

    /// <summary>
    /// Last of a chain of spreads: 5 types grow to 9, and here to 18.
    /// </summary>
    static readonly Type[] WALL_FILLER_TYPES =
    [
        .. WINDOW_FILLER_TYPES, WallFillerWindowSillOutdoor, WallFillerDoorOutdoor, WallFillerWindowOutdoor,
        WallFillerWindowRightOutdoor, WallFillerOutsideLeft, WallFillerOutsideRight, WallFillerShort, WallFillerShortRight,
        WallFillerWindowsill,
    ];

    /// <summary>
    /// Takes either a whole set or types listed in the call, and compares them one by one with this
    /// block's type. An empty list gives false.
    /// </summary>
    public bool IsOneOf(params ReadOnlySpan<Type> types)
    {
        foreach (var candidate in types)
        {
            if (candidate == type)
                return true;
        }

        return false;
    }

    public bool IsOutdoorWallType() => IsOneOf(outdoorWallTypes);
}
