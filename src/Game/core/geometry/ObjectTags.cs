/*
 * Gives each kind of object one spelling of its tag, so that code setting a tag and code testing
 * it compare the same text. Nothing here runs: the values are compile-time constants, which can
 * also serve as switch cases. Some kinds, such as garbage, have a layer in PhysicsMasks as well,
 * but a tag is a string and takes no part in a mask.
 */
namespace FreshCoat.Game;

/// <summary>The tags that tell kinds of objects apart, where no component or layer does.</summary>
public static class ObjectTags
{
    public const string CARPET = "Carpet";
    public const string CEILING_LIGHT = "CeilingLight";
    public const string CLOTH_ON_HANGER = "ClothOnHanger";
    public const string CURTAINS = "Curtains";
    public const string EASEL = "Easel";
    public const string ENERGY_BOX = "EnergyBox";
    /// <summary>
    /// This text is also the beginning of the slot's tag below, so only a comparison of the whole
    /// string tells a socket from its slot.
    /// </summary>
    public const string ENERGY_SOCKET = "EnergySocket";
    public const string ENERGY_SOCKET_SLOT = "EnergySocketSlot";
    public const string FENCE = "Fence";
    public const string FIREPLACE = "Fireplace";
    public const string GARAGE_DOOR_TRIPLE = "GarageDoorTriple";
    public const string GARBAGE = "Garbage";
    public const string GRASS = "Grass";
    public const string GUTTER = "Gutter";
    public const string HANGER = "Hanger";
    public const string HANGERS_PARENT = "HangersParent";
    public const string HOUSE_INSIDE_CORNER = "HouseInsideCorner";
    public const string HOUSE_OUTSIDE_CORNER = "HouseOutsideCorner";
    public const string LADDER = "Ladder";
    public const string LIGHT_SWITCH = "LightSwitch";
    public const string PAINT_BUCKET = "PaintBucket";
    public const string PLANT = "Plant";
    public const string PLASTER_BUCKET = "PlasterBucket";
    public const string POSTER = "Poster";
    /// <summary>
    /// The placement's tag begins with this one too, so a prefix test would take both for
    /// radiators.
    /// </summary>
    public const string RADIATOR = "Radiator";
    public const string RADIATOR_PLACEMENT = "RadiatorPlacement";
    public const string ROOF = "Roof";
    public const string SIDEWALK = "Sidewalk";
    public const string SINK = "Sink";
    public const string SNAPPING_PLATFORM = "SnappingPlatform";
    public const string STAIRS = "Stairs";
    public const string TILES = "Tiles";
    public const string VACUUMABLE = "Vacuumable";
    public const string VENT = "Vent";
    public const string WALL_FRAME = "WallFrame";
    public const string WALL_LIGHT = "WallLight";
    public const string WOOD = "Wood";
}
