/*
 * Maps each block type to the name of the template it is made from and to the directions its
 * surface faces. One switch holds both facts, so they are changed together in one arm. The name
 * table runs that switch once over the enum's values when the class is initialised and keeps just
 * the names; the frame is had by asking the switch again. Enum.GetValues returns values in
 * ascending order, so a type's number is its index in the table only while the enum counts up from
 * 0 without gaps or two members sharing a value.
 */
using System.Collections.Immutable;
using static FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

public sealed partial class BuildingBlock
{
    /// <summary>The template that a block of each <see cref="Type"/> is made from, indexed by the type's value.</summary>
    public static readonly ImmutableArray<string> TypeToPrefabName = [.. Enum.GetValues<Type>().Select(type => Describe(type).prefabName)];

    /// <summary>
    /// Pairs a type with its template and its surface frame; WallTop, for instance, gives
    /// "wall_top" with normal Left, tangent Back and binormal Up. Names are not unique: the three
    /// WallFireplace01 types share "wall_fireplace_01" and differ only in their frames, so a type
    /// cannot be found back from its template name. A type without an arm of its own raises no
    /// error but falls to the last one and becomes a "wall" with ALL_FORWARD, so a new enum member
    /// needs an arm here unless that is what it should be.
    /// </summary>
    static (string prefabName, SurfaceFrame frame) Describe(Type type) => type switch
    {
        Ceiling => ("ceiling", SurfaceFrame.FACES_DOWN),
        Floor => ("floor", SurfaceFrame.FACES_UP),
        Wall => ("wall", SurfaceFrame.FACES_LEFT),
        WallTop => ("wall_top", SurfaceFrame.FACES_LEFT),
        FloorFillerLeft => ("floor_filler_left", SurfaceFrame.FACES_UP),
        FloorFillerRight => ("floor_filler_right", SurfaceFrame.FACES_UP),
        WallFillerDoor => ("wall_filler_door", SurfaceFrame.FACES_UP),
        WallFillerLong => ("wall_filler_long", SurfaceFrame.ALL_BACK),
        WallFillerLongRight => ("wall_filler_long_right", SurfaceFrame.ALL_FORWARD),
        WallFillerShort => ("wall_filler_short", SurfaceFrame.ALL_BACK),
        WallFillerShortRight => ("wall_filler_short_right", SurfaceFrame.ALL_FORWARD),
        WallFillerWindow => ("wall_filler_window", SurfaceFrame.ALL_BACK),
        WallFillerWindowRight => ("wall_filler_window_right", SurfaceFrame.ALL_FORWARD),
        WallFillerWindowsill => ("wall_filler_windowsill", SurfaceFrame.FACES_DOWN),
        WallFireplace01 => ("wall_fireplace_01", SurfaceFrame.ALL_FORWARD),
        WallFireplace01Left => ("wall_fireplace_01", SurfaceFrame.ALL_RIGHT),
        WallFireplace01Right => ("wall_fireplace_01", SurfaceFrame.FACES_LEFT),
        WallWindow => ("wall_window", SurfaceFrame.FACES_LEFT),
        WallWindowTop => ("wall_window_top", SurfaceFrame.FACES_LEFT),
        Wall1M => ("wall_1m", SurfaceFrame.FACES_LEFT),
        Wall2M => ("wall_2m", SurfaceFrame.FACES_LEFT),
        WallComplLeft10 => ("wall_compl_left_10", SurfaceFrame.FACES_LEFT),
        WallComplLeft20 => ("wall_compl_left_20", SurfaceFrame.FACES_LEFT),
        FloorFillerUp => ("floor_filler_up", SurfaceFrame.FACES_UP),
        FloorFillerDown => ("floor_filler_down", SurfaceFrame.FACES_UP),
        Wall80 => ("wall_80", SurfaceFrame.FACES_LEFT),
        Wall90 => ("wall_90", SurfaceFrame.FACES_LEFT),
        Wall110 => ("wall_110", SurfaceFrame.FACES_LEFT),
        Wall120 => ("wall_120", SurfaceFrame.FACES_LEFT),
        WallLeft90 => ("wall_left_90", SurfaceFrame.FACES_LEFT),
        WallLeft110 => ("wall_left_110", SurfaceFrame.FACES_LEFT),
        DummyWall => ("dummy_wall", SurfaceFrame.ALL_FORWARD),
        DummyWallComplLeft20 => ("dummy_wall_compl_left_20", SurfaceFrame.ALL_FORWARD),
        WallTop80 => ("wall_top_80", SurfaceFrame.FACES_LEFT),
        WallTop90 => ("wall_top_90", SurfaceFrame.FACES_LEFT),
        WallTopLeft90 => ("wall_top_left_90", SurfaceFrame.FACES_LEFT),
        WallTop20 => ("wall_top_20", SurfaceFrame.ALL_FORWARD),
        WallTopDownSide => ("wall_top_down_side", SurfaceFrame.FACES_DOWN),
        WallTopDownSide80 => ("wall_top_down_side_80", SurfaceFrame.FACES_DOWN),
        WallTopDownSide90 => ("wall_top_down_side_90", SurfaceFrame.FACES_DOWN),
        WallTopDownSideLeft90 => ("wall_top_down_side_left_90", SurfaceFrame.FACES_DOWN),
        WallTop110 => ("wall_top_110", SurfaceFrame.ALL_FORWARD),
        WallTopLeft110 => ("wall_top_left_110", SurfaceFrame.ALL_FORWARD),
        WallTop120 => ("wall_top_120", SurfaceFrame.ALL_FORWARD),
        WallTopDownSide110 => ("wall_top_down_side_110", SurfaceFrame.FACES_DOWN),
        WallTopDownSideLeft110 => ("wall_top_down_side_left_110", SurfaceFrame.FACES_DOWN),
        WallTopDownSide120 => ("wall_top_down_side_120", SurfaceFrame.FACES_DOWN),
        WallTop10 => ("wall_top_10", SurfaceFrame.FACES_LEFT),
        WallTopDummy => ("wall_top_dummy", SurfaceFrame.ALL_FORWARD),
        WallTop20Dummy => ("wall_top_20_dummy", SurfaceFrame.ALL_FORWARD),
        WallTopDownSideDummy => ("wall_top_down_side_dummy", SurfaceFrame.ALL_FORWARD),
        WallUpSide => ("wall_up_side", SurfaceFrame.FACES_UP),
        WallUpSide80 => ("wall_up_side_80", SurfaceFrame.FACES_UP),
        WallUpSide90 => ("wall_up_side_90", SurfaceFrame.FACES_UP),
        WallUpSide110 => ("wall_up_side_110", SurfaceFrame.FACES_UP),
        WallUpSide120 => ("wall_up_side_120", SurfaceFrame.FACES_UP),
        WallUpSideLeft90 => ("wall_up_side_left_90", SurfaceFrame.FACES_UP),
        WallUpSideLeft110 => ("wall_up_side_left_110", SurfaceFrame.FACES_UP),
        WallWindowTopRound01 => ("wall_window_top_round_01", SurfaceFrame.FACES_LEFT),
        WallWindowTopRound01DoubleLeft => ("wall_window_top_round_01_double_left", SurfaceFrame.FACES_LEFT),
        WallWindowTopRound01DoubleRight => ("wall_window_top_round_01_double_right", SurfaceFrame.FACES_LEFT),
        WallWindowTopRound01TripleLeft => ("wall_window_top_round_01_triple_left", SurfaceFrame.FACES_LEFT),
        WallWindowTopRound01TripleMid => ("wall_window_top_round_01_triple_mid", SurfaceFrame.FACES_LEFT),
        WallWindowTopRound01TripleRight => ("wall_window_top_round_01_triple_right", SurfaceFrame.FACES_LEFT),
        WallOutdoor => ("wall_outdoor", SurfaceFrame.FACES_LEFT),
        WallOutdoor50 => ("wall_outdoor_50", SurfaceFrame.FACES_LEFT),
        WallOutdoor50Left => ("wall_outdoor_50_left", SurfaceFrame.FACES_LEFT),
        WallTopOutdoor => ("wall_top_outdoor", SurfaceFrame.FACES_LEFT),
        WallWindowOutdoor => ("wall_window_outdoor", SurfaceFrame.FACES_LEFT),
        WallWindowTopOutdoor => ("wall_window_top_outdoor", SurfaceFrame.FACES_LEFT),
        WallFillerWindowSillOutdoor => ("wall_filler_window_sill_outdoor", SurfaceFrame.FACES_DOWN),
        WallFillerDoorOutdoor => ("wall_filler_door_outdoor", SurfaceFrame.FACES_DOWN),
        WallFillerWindowOutdoor => ("wall_filler_window_outdoor", SurfaceFrame.ALL_FORWARD),
        WallFillerWindowRightOutdoor => ("wall_filler_window_right_outdoor", SurfaceFrame.ALL_FORWARD),
        WallDoorBottom => ("wall_door_bottom", SurfaceFrame.FACES_UP),
        WallDoorTop => ("wall_door_top", SurfaceFrame.ALL_FORWARD),
        WallFillerOutsideLeft => ("wall_filler_outside_left", SurfaceFrame.ALL_FORWARD),
        WallFillerOutsideRight => ("wall_filler_outside_right", SurfaceFrame.ALL_FORWARD),
        WallWindowTopRound01TripleMidOutdoor => ("wall_window_top_round_01_triple_mid_outdoor", SurfaceFrame.ALL_FORWARD),
        WallWindowTopRound01TripleLeftOutdoor => ("wall_window_top_round_01_triple_left_outdoor", SurfaceFrame.ALL_FORWARD),
        WallWindowTopRound01TripleOutdoor => ("wall_window_top_round_01_triple_outdoor", SurfaceFrame.ALL_FORWARD),
        WallWindowTopRound01Outdoor => ("wall_window_top_round_01_outdoor", SurfaceFrame.ALL_FORWARD),
        WallWindowTopRound01DoubleRightOutdoor => ("wall_window_top_round_01_double_right_outdoor", SurfaceFrame.ALL_FORWARD),
        WallWindowTopRound01DoubleLeftOutdoor => ("wall_window_top_round_01_double_left_outdoor", SurfaceFrame.ALL_FORWARD),
        Plinth => ("plinth", SurfaceFrame.FACES_LEFT),
        PlinthRightInsideCorner => ("plinth_right_inside_corner", SurfaceFrame.FACES_LEFT),
        PlinthLeftInsideCorner => ("plinth_left_inside_corner", SurfaceFrame.FACES_LEFT),

        // Crossed on purpose: the plinth step names a corner by where the wall goes on, the template by where it ends.
        PlinthLeftOutsideCorner => ("plinth_right_outside_corner", SurfaceFrame.FACES_LEFT),
        PlinthRightOutsideCorner => ("plinth_left_outside_corner", SurfaceFrame.FACES_LEFT),
        _ => ("wall", SurfaceFrame.ALL_FORWARD),
    };

    /// <summary>The directions of a block's surface in its own axes.</summary>
    readonly record struct SurfaceFrame(Vector3 normal, Vector3 tangent, Vector3 binormal)
    {
        /// <summary>
        /// For surfaces seen from below, such as Ceiling and the WallTopDownSide types, though
        /// WallTopDownSideDummy takes ALL_FORWARD. Tangent and binormal are the same as in FACES_UP
        /// and only the normal is flipped, so the two frames have opposite handedness: the cross
        /// product of tangent and binormal agrees with the normal in one and opposes it in the
        /// other.
        /// </summary>
        public static readonly SurfaceFrame FACES_DOWN = new(Vector3.Down, Vector3.Back, Vector3.Left);
        /// <summary>
        /// For surfaces seen from above: Floor, the floor fillers and the WallUpSide types, and
        /// also WallFillerDoor and WallDoorBottom. WallFillerDoorOutdoor does not follow its indoor
        /// namesake and takes FACES_DOWN.
        /// </summary>
        public static readonly SurfaceFrame FACES_UP = new(Vector3.Up, Vector3.Back, Vector3.Left);
        /// <summary>
        /// The frame of upright faces: an unturned wall looks along Left, with its length along
        /// Back and its height along Up. It does not cover every wall type, since WallTop110,
        /// WallTopLeft110 and WallTop120 take ALL_FORWARD while Wall110 and Wall120 are here.
        /// </summary>
        public static readonly SurfaceFrame FACES_LEFT = new(Vector3.Left, Vector3.Back, Vector3.Up);
        /// <summary>
        /// Here and in the two frames below, all three directions are the same vector. Only the
        /// normal tells where the block faces; tangent and binormal span no plane, and a cross
        /// product of any two is zero. WallFillerLong, WallFillerShort and WallFillerWindow use
        /// this one, and their Right counterparts use the opposite, ALL_FORWARD.
        /// </summary>
        public static readonly SurfaceFrame ALL_BACK = new(Vector3.Back, Vector3.Back, Vector3.Back);
        /// <summary>
        /// Used by WallFireplace01Left alone, which is how that type is told from the other two
        /// that share its template.
        /// </summary>
        public static readonly SurfaceFrame ALL_RIGHT = new(Vector3.Right, Vector3.Right, Vector3.Right);
        /// <summary>
        /// Besides the right-hand fillers, dummies and several outdoor types, this is the frame of
        /// the fallback arm, so finding it on a block does not prove that the type was listed.
        /// </summary>
        public static readonly SurfaceFrame ALL_FORWARD = new(Vector3.Forward, Vector3.Forward, Vector3.Forward);
    }
}
