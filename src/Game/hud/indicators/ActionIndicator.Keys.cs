/*
 * Holds the hint texts of the indicator as text keys, together with a list of them all that a
 * check can walk. The list is filled from the fields when the type is initialised, and static
 * initialisers run in the order they are written, so the fields have to stay above the list and in
 * the same part of the class; a field declared below it would enter the list as null. A new hint
 * needs both its field and an entry in the list, because nothing gathers the fields automatically.
 */
namespace FreshCoat.Game;

// The English sentences are their own keys; the "choose_" ones take the name of a tool for "{0}".
public sealed partial class ActionIndicator
{
    /// <summary>
    /// As the sentence doubles as the key, rewording it, even by one letter, makes a different key,
    /// and the translations stored under the old wording have to be changed with it.
    /// </summary>
    public static readonly string TEXT_GET_PAINT = "Tap to get some paint";
    public static readonly string TEXT_GET_PLASTER = "Tap to get plaster";
    public static readonly string TEXT_EMPTY_BUCKET = "Bucket is empty";
    /// <summary>
    /// The name speaks of a sponge, but the words shown are about paint; go by the text when
    /// choosing a hint.
    /// </summary>
    public static readonly string TEXT_SPONGE_IS_FULL = "Cannot get more paint";
    public static readonly string TEXT_PLASTER_FULL = "Cannot get more plaster";
    public static readonly string TEXT_DOOR_BLOCKED = "This door is blocked";
    public static readonly string TEXT_OPEN = "Tap to open";
    public static readonly string TEXT_CLOSE = "Tap to close";
    public static readonly string TEXT_OPEN_CURTAINS = "Tap to open the curtains";
    public static readonly string TEXT_CLOSE_CURTAINS = "Tap to close the curtains";
    public static readonly string TEXT_RAISE_BLINDS = "Tap to raise blinds";
    public static readonly string TEXT_LOWER_BLINDS = "Tap to lower blinds";
    public static readonly string TEXT_THROW_AWAY = "Tap to throw away";
    public static readonly string TEXT_DEMOLISH = "Tap to demolish";
    public static readonly string TEXT_CANNOT_DEMOLISH = "Cannot demolish this wall";
    public static readonly string TEXT_BUILD = "Tap to build";
    public static readonly string TEXT_CANNOT_BUILD = "Cannot build here";
    /// <summary>
    /// A demand, to be told apart from TEXT_CLEAN, which invites the tap that starts the cleaning.
    /// </summary>
    public static readonly string TEXT_CLEAN_WALL = "I need to clean here first";
    /// <summary>
    /// The two plaster hints differ in the same way: this one offers to start the work, while
    /// TEXT_FILL_CRACKS says that plastering has to come first.
    /// </summary>
    public static readonly string TEXT_FILL_HOLE = "Tap to start plastering";
    public static readonly string TEXT_FILL_CRACKS = "I need to plaster it first";
    public static readonly string TEXT_CHOOSE_RADIATOR = "I need to get some radiator to mount in here";
    public static readonly string TEXT_MAKE_ROOM_FOR_RADIATOR = "I need to make more room to place radiator here";
    public static readonly string TEXT_MOUNT_ITEM = "Tap to start mounting";
    public static readonly string TEXT_MOVE = "Tap to start moving";
    public static readonly string TEXT_PLACE = "Tap to place item";
    public static readonly string TEXT_CLEAN = "Tap to start cleaning";
    public static readonly string TEXT_VACUUM = "Tap to start vacuuming";
    public static readonly string TEXT_PAINT = "Tap to start painting";
    /// <summary>
    /// States a need and offers no tap, unlike TEXT_GET_PAINT.
    /// </summary>
    public static readonly string TEXT_CHOOSE_PAINT = "I need to get some paint";
    public static readonly string TEXT_TILE = "Tap to start tiling";
    public static readonly string TEXT_CHOOSE_TILES = "I need to get some tiles";
    public static readonly string TEXT_PLASTER_NEEDED = "I need to get more plaster";
    public static readonly string TEXT_BAD_PAINT_TYPE = "Cannot use this type of paint here";
    public static readonly string TEXT_BAD_TILES_TYPE = "Cannot use this type of tiles here";
    public static readonly string TEXT_SELL = "Tap to sell";
    public static readonly string TEXT_OUT_OF_CASH = "I need more money";
    public static readonly string TEXT_TAP_TO_START_WATERING_PLANT = "Tap to start watering";
    /// <summary>
    /// From here on the hints ask for another tool. A key in this form is an identifier and not a
    /// sentence, so its wording, including the place for the tool's name, lives only in the
    /// translations.
    /// </summary>
    public static readonly string TEXT_CHOOSE_HANDS_TO_TAKE_OUT_TRASH = "choose_hands_to_take_out_trash";
    public static readonly string TEXT_CHOOSE_HANDS_TO_CHANGE_CURTAINS = "choose_hands_to_change_curtains";
    public static readonly string TEXT_CHOOSE_HANDS_TO_CHANGE_DOORS = "choose_hands_to_change_doors";
    public static readonly string TEXT_CHOOSE_HANDS_TO_CHANGE_FIREPLACES = "choose_hands_to_change_fireplaces";
    /// <summary>
    /// Unlike its neighbours, this key is itself an English sentence with the placeholder inside.
    /// The "{0}" is part of the key and must stay in it for lookups to match; the tool's name goes
    /// in afterwards, so that "Gloves" would give "Choose Gloves to change electrical plugs". The
    /// name says fuses where the text says plugs.
    /// </summary>
    public static readonly string TEXT_CHOOSE_HANDS_TO_CHANGE_FUSES = "Choose {0} to change electrical plugs";
    public static readonly string TEXT_CHOOSE_HANDS_TO_CHANGE_FITTINGS = "choose_hands_to_change_fittings";
    public static readonly string TEXT_CHOOSE_HANDS_TO_CHANGE_LIGHTING = "choose_hands_to_change_lighting";
    public static readonly string TEXT_CHOOSE_HANDS_TO_CHANGE_WINDOWS = "choose_hands_to_change_windows";
    public static readonly string TEXT_CHOOSE_HANDS_TO_CLEAN_THE_WINDOW = "choose_hands_to_clean_the_window";
    public static readonly string TEXT_CHOOSE_HANDS_TO_MOVE_ITEMS = "choose_hands_to_move_items";
    public static readonly string TEXT_CHOOSE_MOP_TO_CLEAN_SURFACES = "choose_mop_to_clean_surfaces";
    /// <summary>
    /// The other sentence key with a placeholder; look it up with "{0}" still in place and fill in
    /// the name after that.
    /// </summary>
    public static readonly string TEXT_CHOOSE_VACUUM_CLEANER_TO_VACUUM_THIS = "Choose {0} to vacuum";
    public static readonly string TEXT_CHOOSE_PLASTERING_TROWEL_TO_GET_PLASTER = "choose_plastering_trowel_to_get_plaster";
    public static readonly string TEXT_CHOOSE_PLASTERING_TROWEL_TO_PLASTER_WALLS = "choose_plastering_trowel_to_plaster_walls";
    /// <summary>
    /// The last field before the list; add further hints above the list, never after it.
    /// </summary>
    public static readonly string TEXT_CHOOSE_ROLLER_TO_GET_PAINT = "choose_roller_to_get_paint";

    /// <summary>Every hint, for the texts' check.</summary>
    public static IReadOnlyList<string> allKeys { get; } =
    [
        TEXT_GET_PAINT, TEXT_GET_PLASTER, TEXT_EMPTY_BUCKET, TEXT_SPONGE_IS_FULL, TEXT_PLASTER_FULL, TEXT_DOOR_BLOCKED, TEXT_OPEN, TEXT_CLOSE,
        TEXT_OPEN_CURTAINS, TEXT_CLOSE_CURTAINS, TEXT_RAISE_BLINDS, TEXT_LOWER_BLINDS, TEXT_THROW_AWAY, TEXT_DEMOLISH, TEXT_CANNOT_DEMOLISH,
        TEXT_BUILD, TEXT_CANNOT_BUILD, TEXT_CLEAN_WALL, TEXT_FILL_HOLE, TEXT_FILL_CRACKS, TEXT_CHOOSE_RADIATOR, TEXT_MAKE_ROOM_FOR_RADIATOR,
        TEXT_MOUNT_ITEM, TEXT_MOVE, TEXT_PLACE, TEXT_CLEAN, TEXT_VACUUM, TEXT_PAINT, TEXT_CHOOSE_PAINT, TEXT_TILE, TEXT_CHOOSE_TILES,
        TEXT_PLASTER_NEEDED, TEXT_BAD_PAINT_TYPE, TEXT_BAD_TILES_TYPE, TEXT_SELL, TEXT_OUT_OF_CASH, TEXT_TAP_TO_START_WATERING_PLANT,
        TEXT_CHOOSE_HANDS_TO_TAKE_OUT_TRASH, TEXT_CHOOSE_HANDS_TO_CHANGE_CURTAINS, TEXT_CHOOSE_HANDS_TO_CHANGE_DOORS,
        TEXT_CHOOSE_HANDS_TO_CHANGE_FIREPLACES, TEXT_CHOOSE_HANDS_TO_CHANGE_FUSES, TEXT_CHOOSE_HANDS_TO_CHANGE_FITTINGS,
        TEXT_CHOOSE_HANDS_TO_CHANGE_LIGHTING, TEXT_CHOOSE_HANDS_TO_CHANGE_WINDOWS, TEXT_CHOOSE_HANDS_TO_CLEAN_THE_WINDOW,
        TEXT_CHOOSE_HANDS_TO_MOVE_ITEMS, TEXT_CHOOSE_MOP_TO_CLEAN_SURFACES, TEXT_CHOOSE_VACUUM_CLEANER_TO_VACUUM_THIS,
        TEXT_CHOOSE_PLASTERING_TROWEL_TO_GET_PLASTER, TEXT_CHOOSE_PLASTERING_TROWEL_TO_PLASTER_WALLS, TEXT_CHOOSE_ROLLER_TO_GET_PAINT,
    ];
}
