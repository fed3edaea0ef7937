using static FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

public sealed partial class BuildingBlock
{
    public static readonly Type[] standardWallTypes = [Wall, Wall110, Wall120, Wall80, Wall90, WallLeft110, WallLeft90];

    public static readonly Type[] standardWallTopTypes =
        [WallTop, WallTop80, WallTop90, WallTopLeft90, WallTop120, WallTop110, WallTopLeft110];

    public static readonly Type[] wallTopDownSides =
    [
        WallTopDownSide, WallTopDownSide80, WallTopDownSide90, WallTopDownSideLeft90, WallTopDownSide110, WallTopDownSide120,
        WallTopDownSideLeft110,
    ];

    public static readonly Type[] wallUpperSidesTypes =
        [WallUpSide, WallUpSide110, WallUpSide120, WallUpSide80, WallUpSide90, WallUpSideLeft110, WallUpSideLeft90];

    public static readonly Type[] wallWindowTopTypes =
    [
        WallWindowTopRound01, WallWindowTopRound01DoubleRight, WallWindowTopRound01DoubleLeft, WallWindowTopRound01TripleLeft,
        WallWindowTopRound01TripleMid, WallWindowTopRound01TripleRight, WallWindowTop,
    ];

    public static readonly Type[] roundWallTopTypes =
    [
        .. standardWallTopTypes, WallWindowTopRound01, WallWindowTopRound01DoubleRight, WallWindowTopRound01DoubleLeft,
        WallWindowTopRound01TripleLeft, WallWindowTopRound01TripleMid, WallWindowTopRound01TripleRight,
    ];

    public static readonly Type[] standardWallAndStandardWallWithHolesTypes =
        [.. roundWallTopTypes, .. standardWallTypes, WallWindow, WallWindowTop, WallTop10, Wall2M, Wall1M];

    public static readonly Type[] standardWallAndStandardWallWithHolesTypesWithDummyWall =
    [
        .. standardWallTypes, .. standardWallTopTypes, WallWindow, WallWindowTop, DummyWall, DummyWallComplLeft20, WallTop20Dummy,
        WallTopDownSideDummy, WallTopDummy, WallTop10, Wall2M, Wall1M,
    ];

    public static readonly Type[] lightOccludingWallTypes =
        [.. standardWallTypes, .. standardWallTopTypes, WallWindow, WallTop10, Wall2M];

    public static readonly Type[] balconyWindowFloorTypes = [Floor, FloorFillerDown, FloorFillerLeft, FloorFillerRight, FloorFillerUp];

    public static readonly Type[] ceilTypes = [Ceiling, WallDoorTop, WallTopOutdoor, WallWindowTop];

    public static readonly Type[] outdoorWallTopTypes =
    [
        WallTopOutdoor, WallWindowTopOutdoor, WallWindowTopRound01TripleMidOutdoor, WallWindowTopRound01TripleLeftOutdoor,
        WallWindowTopRound01TripleOutdoor, WallWindowTopRound01Outdoor, WallWindowTopRound01DoubleRightOutdoor,
        WallWindowTopRound01DoubleLeftOutdoor,
    ];

    public static readonly Type[] plinthWallTypes =
        [Plinth, PlinthRightInsideCorner, PlinthLeftInsideCorner, PlinthLeftOutsideCorner, PlinthRightOutsideCorner];

    public static readonly Type[] outdoorWallTypes =
    [
        .. outdoorWallTopTypes, .. plinthWallTypes, WallOutdoor, WallOutdoor50, WallOutdoor50Left, WallWindowOutdoor,
        WallFillerWindowSillOutdoor, WallFillerDoorOutdoor, WallFillerWindowOutdoor, WallFillerWindowRightOutdoor, WallDoorBottom,
    ];

    public static readonly Type[] nonFrameWindowBuildingBlocks =
        [WallFillerDoor, WallFillerWindow, WallFillerWindowRight, WallFillerLong, WallFillerLongRight];

    public static readonly Type[] windowFillerTypes =
        [.. nonFrameWindowBuildingBlocks, FloorFillerDown, FloorFillerUp, FloorFillerRight, FloorFillerLeft];

    public static readonly Type[] wallFillerTypes =
    [
        .. windowFillerTypes, WallFillerWindowSillOutdoor, WallFillerDoorOutdoor, WallFillerWindowOutdoor,
        WallFillerWindowRightOutdoor, WallFillerOutsideLeft, WallFillerOutsideRight, WallFillerShort, WallFillerShortRight,
        WallFillerWindowsill,
    ];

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
