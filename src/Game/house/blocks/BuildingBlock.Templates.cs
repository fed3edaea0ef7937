using static FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

public sealed partial class BuildingBlock
{
    /// <summary>The template that a block of each <see cref="Type"/> is made from, indexed by the type's value.</summary>
    public static readonly string[] TypeToPrefabName = [.. Enum.GetValues<Type>().Select(type => Describe(type).prefabName)];

    static (string prefabName, SurfaceFrame frame) Describe(Type type) => type switch
    {
        Ceiling => ("ceiling", SurfaceFrame.FacesDown),
        Floor => ("floor", SurfaceFrame.FacesUp),
        Wall => ("wall", SurfaceFrame.FacesLeft),
        WallTop => ("wall_top", SurfaceFrame.FacesLeft),
        FloorFillerLeft => ("floor_filler_left", SurfaceFrame.FacesUp),
        FloorFillerRight => ("floor_filler_right", SurfaceFrame.FacesUp),
        WallFillerDoor => ("wall_filler_door", SurfaceFrame.FacesUp),
        WallFillerLong => ("wall_filler_long", SurfaceFrame.AllBack),
        WallFillerLongRight => ("wall_filler_long_right", SurfaceFrame.AllForward),
        WallFillerShort => ("wall_filler_short", SurfaceFrame.AllBack),
        WallFillerShortRight => ("wall_filler_short_right", SurfaceFrame.AllForward),
        WallFillerWindow => ("wall_filler_window", SurfaceFrame.AllBack),
        WallFillerWindowRight => ("wall_filler_window_right", SurfaceFrame.AllForward),
        WallFillerWindowsill => ("wall_filler_windowsill", SurfaceFrame.FacesDown),
        WallFireplace01 => ("wall_fireplace_01", SurfaceFrame.AllForward),
        WallFireplace01Left => ("wall_fireplace_01", SurfaceFrame.AllRight),
        WallFireplace01Right => ("wall_fireplace_01", SurfaceFrame.FacesLeft),
        WallWindow => ("wall_window", SurfaceFrame.FacesLeft),
        WallWindowTop => ("wall_window_top", SurfaceFrame.FacesLeft),
        Wall1M => ("wall_1m", SurfaceFrame.FacesLeft),
        Wall2M => ("wall_2m", SurfaceFrame.FacesLeft),
        WallComplLeft10 => ("wall_compl_left_10", SurfaceFrame.FacesLeft),
        WallComplLeft20 => ("wall_compl_left_20", SurfaceFrame.FacesLeft),
        FloorFillerUp => ("floor_filler_up", SurfaceFrame.FacesUp),
        FloorFillerDown => ("floor_filler_down", SurfaceFrame.FacesUp),
        Wall80 => ("wall_80", SurfaceFrame.FacesLeft),
        Wall90 => ("wall_90", SurfaceFrame.FacesLeft),
        Wall110 => ("wall_110", SurfaceFrame.FacesLeft),
        Wall120 => ("wall_120", SurfaceFrame.FacesLeft),
        WallLeft90 => ("wall_left_90", SurfaceFrame.FacesLeft),
        WallLeft110 => ("wall_left_110", SurfaceFrame.FacesLeft),
        DummyWall => ("dummy_wall", SurfaceFrame.AllForward),
        DummyWallComplLeft20 => ("dummy_wall_compl_left_20", SurfaceFrame.AllForward),
        WallTop80 => ("wall_top_80", SurfaceFrame.FacesLeft),
        WallTop90 => ("wall_top_90", SurfaceFrame.FacesLeft),
        WallTopLeft90 => ("wall_top_left_90", SurfaceFrame.FacesLeft),
        WallTop20 => ("wall_top_20", SurfaceFrame.AllForward),
        WallTopDownSide => ("wall_top_down_side", SurfaceFrame.FacesDown),
        WallTopDownSide80 => ("wall_top_down_side_80", SurfaceFrame.FacesDown),
        WallTopDownSide90 => ("wall_top_down_side_90", SurfaceFrame.FacesDown),
        WallTopDownSideLeft90 => ("wall_top_down_side_left_90", SurfaceFrame.FacesDown),
        WallTop110 => ("wall_top_110", SurfaceFrame.AllForward),
        WallTopLeft110 => ("wall_top_left_110", SurfaceFrame.AllForward),
        WallTop120 => ("wall_top_120", SurfaceFrame.AllForward),
        WallTopDownSide110 => ("wall_top_down_side_110", SurfaceFrame.FacesDown),
        WallTopDownSideLeft110 => ("wall_top_down_side_left_110", SurfaceFrame.FacesDown),
        WallTopDownSide120 => ("wall_top_down_side_120", SurfaceFrame.FacesDown),
        WallTop10 => ("wall_top_10", SurfaceFrame.FacesLeft),
        WallTopDummy => ("wall_top_dummy", SurfaceFrame.AllForward),
        WallTop20Dummy => ("wall_top_20_dummy", SurfaceFrame.AllForward),
        WallTopDownSideDummy => ("wall_top_down_side_dummy", SurfaceFrame.AllForward),
        WallUpSide => ("wall_up_side", SurfaceFrame.FacesUp),
        WallUpSide80 => ("wall_up_side_80", SurfaceFrame.FacesUp),
        WallUpSide90 => ("wall_up_side_90", SurfaceFrame.FacesUp),
        WallUpSide110 => ("wall_up_side_110", SurfaceFrame.FacesUp),
        WallUpSide120 => ("wall_up_side_120", SurfaceFrame.FacesUp),
        WallUpSideLeft90 => ("wall_up_side_left_90", SurfaceFrame.FacesUp),
        WallUpSideLeft110 => ("wall_up_side_left_110", SurfaceFrame.FacesUp),
        WallWindowTopRound01 => ("wall_window_top_round_01", SurfaceFrame.FacesLeft),
        WallWindowTopRound01DoubleLeft => ("wall_window_top_round_01_double_left", SurfaceFrame.FacesLeft),
        WallWindowTopRound01DoubleRight => ("wall_window_top_round_01_double_right", SurfaceFrame.FacesLeft),
        WallWindowTopRound01TripleLeft => ("wall_window_top_round_01_triple_left", SurfaceFrame.FacesLeft),
        WallWindowTopRound01TripleMid => ("wall_window_top_round_01_triple_mid", SurfaceFrame.FacesLeft),
        WallWindowTopRound01TripleRight => ("wall_window_top_round_01_triple_right", SurfaceFrame.FacesLeft),
        WallOutdoor => ("wall_outdoor", SurfaceFrame.FacesLeft),
        WallOutdoor50 => ("wall_outdoor_50", SurfaceFrame.FacesLeft),
        WallOutdoor50Left => ("wall_outdoor_50_left", SurfaceFrame.FacesLeft),
        WallTopOutdoor => ("wall_top_outdoor", SurfaceFrame.FacesLeft),
        WallWindowOutdoor => ("wall_window_outdoor", SurfaceFrame.FacesLeft),
        WallWindowTopOutdoor => ("wall_window_top_outdoor", SurfaceFrame.FacesLeft),
        WallFillerWindowSillOutdoor => ("wall_filler_window_sill_outdoor", SurfaceFrame.FacesDown),
        WallFillerDoorOutdoor => ("wall_filler_door_outdoor", SurfaceFrame.FacesDown),
        WallFillerWindowOutdoor => ("wall_filler_window_outdoor", SurfaceFrame.AllForward),
        WallFillerWindowRightOutdoor => ("wall_filler_window_right_outdoor", SurfaceFrame.AllForward),
        WallDoorBottom => ("wall_door_bottom", SurfaceFrame.FacesUp),
        WallDoorTop => ("wall_door_top", SurfaceFrame.AllForward),
        WallFillerOutsideLeft => ("wall_filler_outside_left", SurfaceFrame.AllForward),
        WallFillerOutsideRight => ("wall_filler_outside_right", SurfaceFrame.AllForward),
        WallWindowTopRound01TripleMidOutdoor => ("wall_window_top_round_01_triple_mid_outdoor", SurfaceFrame.AllForward),
        WallWindowTopRound01TripleLeftOutdoor => ("wall_window_top_round_01_triple_left_outdoor", SurfaceFrame.AllForward),
        WallWindowTopRound01TripleOutdoor => ("wall_window_top_round_01_triple_outdoor", SurfaceFrame.AllForward),
        WallWindowTopRound01Outdoor => ("wall_window_top_round_01_outdoor", SurfaceFrame.AllForward),
        WallWindowTopRound01DoubleRightOutdoor => ("wall_window_top_round_01_double_right_outdoor", SurfaceFrame.AllForward),
        WallWindowTopRound01DoubleLeftOutdoor => ("wall_window_top_round_01_double_left_outdoor", SurfaceFrame.AllForward),
        Plinth => ("plinth", SurfaceFrame.FacesLeft),
        PlinthRightInsideCorner => ("plinth_right_inside_corner", SurfaceFrame.FacesLeft),
        PlinthLeftInsideCorner => ("plinth_left_inside_corner", SurfaceFrame.FacesLeft),

        // Crossed on purpose: the plinth step names a corner by where the wall goes on, the template by where it ends.
        PlinthLeftOutsideCorner => ("plinth_right_outside_corner", SurfaceFrame.FacesLeft),
        PlinthRightOutsideCorner => ("plinth_left_outside_corner", SurfaceFrame.FacesLeft),
        _ => ("wall", SurfaceFrame.AllForward),
    };

    /// <summary>The directions of a block's surface in its own axes.</summary>
    readonly record struct SurfaceFrame(Vector3 normal, Vector3 tangent, Vector3 binormal)
    {
        public static readonly SurfaceFrame FacesDown = new(Vector3.Down, Vector3.Back, Vector3.Left);
        public static readonly SurfaceFrame FacesUp = new(Vector3.Up, Vector3.Back, Vector3.Left);
        public static readonly SurfaceFrame FacesLeft = new(Vector3.Left, Vector3.Back, Vector3.Up);
        public static readonly SurfaceFrame AllBack = new(Vector3.Back, Vector3.Back, Vector3.Back);
        public static readonly SurfaceFrame AllRight = new(Vector3.Right, Vector3.Right, Vector3.Right);
        public static readonly SurfaceFrame AllForward = new(Vector3.Forward, Vector3.Forward, Vector3.Forward);
    }
}
