/*
 * Works out which lightmap cell suits a block by probing for neighbours in small boxes placed
 * relative to it. GetBlockLightMappingType chooses by block type: some types have one fixed kind,
 * while walls, tiles and jambs go to methods that turn probe results into a kind. No result is
 * stored, so an answer holds only for the neighbours present at the call and must be asked for
 * again when they change. Unnown means no cell, and the callers then leave the block's mapping
 * alone.
 */
using static FreshCoat.Game.BuildingBlock;
using Kind = FreshCoat.Game.RoomsLightmapper.BuildingBlockLightMappingType;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

public sealed partial class RoomsLightmapper
{
    /// <summary>
    /// A tile reaches from 0 to -1 along X and Z, so side probes lie 0.05 beyond an edge and corner
    /// probes sit on the corner points. Side probes cover only the middle of an edge, for Left X
    /// from -0.75 to -0.25, so that a wall at a corner does not count as a side.
    /// </summary>
    static readonly (TileContacts contact, Vector3 offset, Vector3 extents)[] tileProbes =
    [
        (TileContacts.Left, new(-0.5f, 1.5f, 0.05f), new(0.25f, 1.45f, 0.05f)),
        (TileContacts.Right, new(-0.5f, 1.5f, -1.05f), new(0.25f, 1.45f, 0.05f)),
        (TileContacts.Upper, new(0.05f, 1.5f, -0.5f), new(0.05f, 1.45f, 0.25f)),
        (TileContacts.Lower, new(-1.05f, 1.5f, -0.5f), new(0.05f, 1.45f, 0.25f)),
        (TileContacts.UpperLeft, new(0, 1.5f, 0), new(0.025f, 1.45f, 0.025f)),
        (TileContacts.UpperRight, new(0, 1.5f, -1), new(0.025f, 1.45f, 0.025f)),
        (TileContacts.LowerLeft, new(-1, 1.5f, 0), new(0.025f, 1.45f, 0.025f)),
        (TileContacts.LowerRight, new(-1, 1.5f, -1), new(0.025f, 1.45f, 0.025f)),
    ];

    /// <summary>
    /// Arms are tried from the top, so a type found in two lists takes the earlier one. Unnown also
    /// sizes the array in LightmapScaleOffsetStorage, so it must stay above every real kind and
    /// cannot serve as an index.
    /// </summary>
    public static Kind GetBlockLightMappingType(BuildingBlock block) => block.type switch
    {
        Type.WallOutdoor or Type.WallWindowOutdoor => GetOutdoorWallMappingType(block, Kind.WallOutdoor),
        _ when block.IsOneOf(outdoorWallTopTypes) => GetOutdoorWallMappingType(block, Kind.WallOutdoor),
        Type.WallOutdoor50 => GetOutdoorWallMappingType(block, Kind.WallOutdoor50),
        Type.WallOutdoor50Left => GetOutdoorWallMappingType(block, Kind.WallOutdoorLeft50),
        Type.WallComplLeft10 => Kind.WallEnding10Cm,
        Type.WallComplLeft20 => Kind.WallEnding20Cm,
        Type.Plinth or Type.PlinthLeftOutsideCorner or Type.PlinthRightOutsideCorner => Kind.Plinth,
        Type.PlinthLeftInsideCorner => Kind.PlinthLeftInsideCorner,
        Type.PlinthRightInsideCorner => Kind.PlinthRightInsideCorner,
        _ when block.IsOneOf(standardWallAndStandardWallWithHolesTypes) => ClassifyWall(block),
        _ when block.IsOneOf(balconyWindowFloorTypes) => ClassifyTile(block, standardWallTypes),
        Type.Ceiling => ClassifyTile(block, standardWallAndStandardWallWithHolesTypes) + TileLighting.CEILING_OFFSET,
        Type.WallFillerLong or Type.WallFillerShort or Type.WallFillerWindow => ClassifyJamb(block, Kind.WallLeftCorner),
        Type.WallFillerLongRight or Type.WallFillerShortRight or Type.WallFillerWindowRight => ClassifyJamb(block, Kind.WallRightCorner),
        Type.WallFillerWindowsill or Type.WallTop20 or Type.WallFillerOutsideLeft or Type.WallFillerOutsideRight => Kind.WallDoubleConvex,
        Type.WallFireplace01 => Kind.WallFireplace,
        Type.WallFireplace01Left => Kind.WallFireplaceLeft,
        Type.WallFireplace01Right => Kind.WallFireplaceRight,
        Type.WallFillerDoor or Type.WallDoorTop => Kind.WallTopDownSide,
        _ when block.IsOneOf(wallTopDownSides) => Kind.WallTopDownSide,
        _ when block.IsOneOf(wallUpperSidesTypes) => Kind.Floor,
        _ => Kind.Unnown,
    };

    /// <summary>The variant of an outdoor kind that joins up with the storeys above and below it.</summary>
    public static Kind GetOutdoorWallMappingType(BuildingBlock block, Kind basic)
    {
        var group = (above: HasSkinAt(STOREY_HEIGHT), below: HasSkinAt(-STOREY_HEIGHT)) switch
        {
            (above: true, below: true) => Kind.WallOutdoorMid,
            (above: true, below: false) => Kind.WallOutdoorDown,
            (above: false, below: true) => Kind.WallOutdoorUp,
            _ => Kind.WallOutdoor,
        };
        // Relies on the enum listing the kinds of all four groups in the same order. A
        // WallOutdoor50 with a storey above only becomes WallOutdoorDown + (WallOutdoor50 -
        // WallOutdoor).
        return group + (basic - Kind.WallOutdoor);

        bool HasSkinAt(float rise) =>
            block.HasSiblingOfTypeInRelativePosition(new(0, 1.6f + rise, -0.5f), new(0.05f, 1.2f, 0.05f), outdoorWallTypes);
    }

    static Kind ClassifyWall(BuildingBlock wall)
    {
        var slide = wall.GetFloorZOffset();
        // Corners outrank continuation: GoesOn is asked only when neither end is met. A convex
        // kind names the end where the wall stops, so going on at the left only gives
        // WallRightConvex.
        return (left: IsMetAt(0.05f), right: IsMetAt(-1.05f)) switch
        {
            (true, true) => Kind.WallDoubleCorner,
            (true, false) => Kind.WallLeftCorner,
            (false, true) => Kind.WallRightCorner,
            _ => (left: GoesOn(nextFace: 0.5f, cap: 0.1f), right: GoesOn(nextFace: -1.5f, cap: -1.1f)) switch
            {
                (true, true) => Kind.Wall,
                (true, false) => Kind.WallRightConvex,
                (false, true) => Kind.WallLeftConvex,
                _ => Kind.WallDoubleConvex,
            },
        };

        bool IsMetAt(float z) =>
            wall.HasSiblingOfTypeInRelativePosition(new(-0.5f, 1.5f, z - slide), new(0.05f, 1.5f, 0.1f), lightOccludingWallTypes);

        // The wall runs from 0 to -1, so 0.5 and -1.5 are the middles of the next cells, while 0.1
        // and -1.1 lie just past its ends.
        bool GoesOn(float nextFace, float cap) =>
            HasInLine(nextFace, standardWallAndStandardWallWithHolesTypes)
            || (wall.IsOneOf(standardWallTopTypes) && HasInLine(cap, Type.WallComplLeft20));

        bool HasInLine(float z, params ReadOnlySpan<Type> types) =>
            wall.HasSiblingOfTypeInRelativePosition(new(0, 1.5f, z - slide), new(0.025f, 1.5f, 0.025f), types);
    }

    static Kind ClassifyTile(BuildingBlock tile, ReadOnlySpan<Type> walls)
    {
        // A filler is lit as the whole cell that it lies in.
        var shift = tile.Owner.Rotation * (tile.type switch
        {
            Type.FloorFillerLeft => new Vector3(0, 0, 1),
            Type.FloorFillerRight => new Vector3(1, 0, 0),
            Type.FloorFillerUp => new Vector3(1, 0, 1),
            _ => Vector3.Zero,
        });

        var contacts = TileContacts.None;
        foreach (var (contact, offset, extents) in tileProbes)
        {
            if (tile.HasSiblingOfTypeInRelativePosition(offset + shift, extents, walls))
                contacts |= contact;
        }
        // This is a floor kind even for a ceiling; the caller's Ceiling arm adds CEILING_OFFSET.
        return TileLighting.FloorKind(contacts);
    }

    static Kind ClassifyJamb(BuildingBlock jamb, Kind inCorner) =>
        jamb.HasSiblingOfTypeInRelativePosition(new(-0.5f, 1.3f, 0), new(0.25f, 1.2f, 0.025f), standardWallTypes)
            ? inCorner
            : Kind.WallDoubleConvex;
}
