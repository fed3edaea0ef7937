/*
 * Builds the templates of floors, walls, openings and plinths from plain boxes and registers them
 * in Bundles.Templates. Publish joins the shapes that Of works out from WallPiece.all with the
 * hand-written Table and adds a factory for each under the name that NameOf gives; the fireplace,
 * made of three boxes, is added on its own. Small helpers such as Face and Soffit turn extents
 * into a BlockShape. Extents are measured from the block's pivot: for a wall, x is depth, y is
 * height and z runs along it.
 */
using static FreshCoat.Content.Facing;
using static FreshCoat.Game.BuildingBlock;
using static FreshCoat.Game.BuildingBlock.Type;
using Extent = (float From, float To);
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Content;

/// <summary>
/// The building blocks. Each is a box collider, of which one side is drawn. The game's probes leave little room: a wall's slab must
/// be between 0.075 and 0.101 deep, and a floor's top exactly at 0.
/// </summary>
sealed class BlockTemplates : IContentSource
{
    /// <summary>
    /// Sill and Head follow WindowOpening, so ledges, jambs, soffits and arches here move together
    /// with the hole that the frames have to fill.
    /// </summary>
    const float Sill = WindowOpening.SillHeight;
    const float Head = WindowOpening.HeadHeight;
    const float Skin = 0.05f;

    /// <summary>
    /// A block runs from its pivot towards the negative axis. The floor fillers also use positive
    /// extents, to reach across to the pivot's other side.
    /// </summary>
    static readonly Extent Metre = (-1, 0);
    static readonly Extent HalfMetre = (-0.5f, 0);
    static readonly Extent Reveal = (0, OUTER_SKIN_DISTANCE);
    /// <summary>
    /// Face draws its surface at x = 0 with the slab behind it on the positive side, so this
    /// negative depth stands 5 cm proud of the wall, while Reveal runs from the surface inwards.
    /// </summary>
    static readonly Extent OuterTrim = (-Skin, 0);
    /// <summary>
    /// The same numbers as OuterTrim, but used as a height: the slab hangs below the floor so that
    /// its top stays at 0.
    /// </summary>
    static readonly Extent UnderFloor = (-Skin, 0);
    static readonly Extent FullHeight = (0, WALL_HEIGHT);
    static readonly Extent OverDoor = (DOORWAY_HEIGHT, WALL_HEIGHT);
    static readonly Extent Storey = (0, STOREY_HEIGHT);
    static readonly Extent BelowGroundFloor = (-PLINTH_HEIGHT, 0);

    public void Publish()
    {
        // Type and shape are new variables in each round of the loop, so a factory that runs later
        // still builds its own block.
        foreach (var (type, shape) in WallPiece.all.Select(piece => (piece.type, Of(piece))).Concat(Table))
            Bundles.Templates.Add(NameOf(type), () => shape.ToTemplate(NameOf(type), type));
        Bundles.Templates.Add(NameOf(WallFireplace01), Fireplace);
    }

    /// <summary>
    /// Indoor walls end at WALL_HEIGHT and outdoor ones at STOREY_HEIGHT, so an opening's upper
    /// piece needs a row for each side.
    /// </summary>
    static (Type, BlockShape)[] Table =>
    [
        (Floor, Tile(Metre, Metre)),
        (FloorFillerRight, Tile((0, 0.5f), Metre)),
        (FloorFillerDown, Tile(Metre, HalfMetre)),
        (FloorFillerLeft, Tile(HalfMetre, (0, 1))),
        (FloorFillerUp, Tile((0, 1), (0, 0.5f))),
        (Ceiling, new(Down, Metre, (WALL_HEIGHT, WALL_HEIGHT + Skin), Metre) { UvShift = Vector2.One }),

        (Wall1M, Face((0, 1), Metre)),
        (Wall2M, Face((0, 2), Metre)),
        (WallComplLeft10, Face(FullHeight, (-0.1f, 0))),
        (WallComplLeft20, Face(FullHeight, (-0.2f, 0))),
        (WallTop10, Face(OverDoor, (-0.1f, 0))),
        (WallTop20, Face(OverDoor, (-0.2f, 0))),

        (DummyWall, Face(FullHeight, Metre)),
        (DummyWallComplLeft20, Face(FullHeight, (-0.2f, 0))),
        (WallTopDummy, Face(OverDoor, Metre)),
        (WallTop20Dummy, Face(OverDoor, (-0.2f, 0))),
        (WallTopDownSideDummy, DownSide(Metre)),

        (WallWindow, Face((0, Sill), Metre)),
        (WallWindowTop, Face((Head, WALL_HEIGHT), Metre)),
        (WallWindowTopRound01, Arch(WALL_HEIGHT, unit: 0, of: 1)),
        (WallWindowTopRound01DoubleLeft, Arch(WALL_HEIGHT, unit: 0, of: 2)),
        (WallWindowTopRound01DoubleRight, Arch(WALL_HEIGHT, unit: 1, of: 2)),
        (WallWindowTopRound01TripleLeft, Arch(WALL_HEIGHT, unit: 0, of: 3)),
        (WallWindowTopRound01TripleMid, Arch(WALL_HEIGHT, unit: 1, of: 3)),
        (WallWindowTopRound01TripleRight, Arch(WALL_HEIGHT, unit: 2, of: 3)),

        (WallFillerWindowsill, Ledge(Reveal)),
        (WallFillerDoor, Soffit(Reveal, Head)),
        (WallDoorTop, Soffit(Reveal, DOORWAY_HEIGHT)),
        (WallFillerWindow, LeftJamb(Reveal, (Sill, Head))),
        (WallFillerWindowRight, RightJamb(Reveal, (Sill, Head))),
        (WallFillerLong, LeftJamb(Reveal, (0, Head))),
        (WallFillerLongRight, RightJamb(Reveal, (0, Head))),
        (WallFillerShort, LeftJamb(Reveal, (0, Sill))),
        (WallFillerShortRight, RightJamb(Reveal, (0, Sill))),
        (WallFillerOutsideLeft, LeftJamb(Reveal, (0, DOORWAY_HEIGHT))),
        (WallFillerOutsideRight, RightJamb(Reveal, (0, DOORWAY_HEIGHT))),

        (WallOutdoor, Face(Storey, Metre)),
        (WallOutdoor50, Face(Storey, HalfMetre)),
        (WallOutdoor50Left, Face(Storey, HalfMetre)),
        (WallTopOutdoor, Face((DOORWAY_HEIGHT, STOREY_HEIGHT), Metre)),
        (WallWindowOutdoor, Face((0, Sill), Metre)),
        (WallWindowTopOutdoor, Face((Head, STOREY_HEIGHT), Metre)),
        (WallWindowTopRound01Outdoor, Arch(STOREY_HEIGHT, unit: 0, of: 1)),
        (WallWindowTopRound01DoubleLeftOutdoor, Arch(STOREY_HEIGHT, unit: 0, of: 2)),
        (WallWindowTopRound01DoubleRightOutdoor, Arch(STOREY_HEIGHT, unit: 1, of: 2)),
        (WallWindowTopRound01TripleLeftOutdoor, Arch(STOREY_HEIGHT, unit: 0, of: 3)),
        (WallWindowTopRound01TripleMidOutdoor, Arch(STOREY_HEIGHT, unit: 1, of: 3)),
        (WallWindowTopRound01TripleOutdoor, Arch(STOREY_HEIGHT, unit: 2, of: 3)),
        (WallFillerWindowSillOutdoor, Ledge(OuterTrim)),
        (WallFillerDoorOutdoor, Soffit(OuterTrim, Head)),
        (WallFillerWindowOutdoor, LeftJamb(OuterTrim, (Sill, Head))),
        (WallFillerWindowRightOutdoor, RightJamb(OuterTrim, (Sill, Head))),
        (WallDoorBottom, new(Up, (-0.4f, 0), BelowGroundFloor, Metre) { UvShift = Vector2.UnitY, AlsoDrawn = [Left, Back, Forward] }),

        (Plinth, Face(BelowGroundFloor, Metre)),
        (PlinthLeftInsideCorner, Face(BelowGroundFloor, HalfMetre)),
        (PlinthRightInsideCorner, Face(BelowGroundFloor, HalfMetre)),
        (PlinthLeftOutsideCorner, Face(BelowGroundFloor, HalfMetre)),
        (PlinthRightOutsideCorner, Face(BelowGroundFloor, HalfMetre)),
    ];

    // Every template carries the type that it is named after, although the two outside corners are asked for crosswise.
    static string NameOf(Type type) => TypeToPrefabName[(int)(type switch
    {
        PlinthLeftOutsideCorner => PlinthRightOutsideCorner,
        PlinthRightOutsideCorner => PlinthLeftOutsideCorner,
        _ => type,
    })];

    /// <summary>All lengths of a piece share one pivot, on the grid point at its left end.</summary>
    static BlockShape Of(WallPiece piece)
    {
        // The casts turn right and left into counts of STEP: right moves the far end beyond -1 and
        // left moves the near end beyond 0, while the pivot stays put. With both at 0 the extent
        // is (-1, 0), a plain metre; with right at 2 and left at 1 it is (-1 - 2 * STEP, STEP).
        Extent length = (-1 - (int)piece.right * WallPiece.STEP, (int)piece.left * WallPiece.STEP);
        // A family without an arm of its own gets the last one: a slab 2 cm thick, facing up, with
        // its top flush with WALL_HEIGHT and as deep as two Face slabs.
        return piece.family switch
        {
            WallPiece.Family.Face => Face(FullHeight, length),
            WallPiece.Family.Top => Face(OverDoor, length),
            WallPiece.Family.DownSide => DownSide(length),
            _ => new(Up, (0, 2 * HALF_WALL_THICKNESS), (WALL_HEIGHT - 0.02f, WALL_HEIGHT), length),
        };
    }

    /// <summary>A chimney breast a metre wide that stands half a metre out from the wall behind it.</summary>
    static SceneObject Fireplace()
    {
        // The drawn front lies at z = 0.5, and both sides run from z = 0 up to that plane. All
        // three boxes are 10 cm thick and overlap at the corners between z = 0.4 and 0.5, which
        // leaves no gap there.
        var front = new BlockShape(Forward, Metre, FullHeight, (0.4f, 0.5f)).ToTemplate(NameOf(WallFireplace01), WallFireplace01);
        var left = new BlockShape(Right, (-0.1f, 0), FullHeight, (0, 0.5f));
        var right = new BlockShape(Left, (-1, -0.9f), FullHeight, (0, 0.5f)) { UvShift = Vector2.UnitX };
        front.AddChild(left.ToTemplate("left", WallFireplace01Left));
        front.AddChild(right.ToTemplate("right", WallFireplace01Right));
        return front;
    }

    /// <summary>
    /// The depth of wall slabs is set here, so a change to it must keep within the range that the
    /// probes allow.
    /// </summary>
    static BlockShape Face(Extent height, Extent length) => new(Left, (0, HALF_WALL_THICKNESS), height, length);

    /// <summary>
    /// The unit counts metres from the opening's left end, so neighbouring pieces follow one curve.
    /// In a double window, unit 0 rises from 2.1 at its left end to 2.6 at its right, and unit 1
    /// starts at 2.6 and falls back to 2.1.
    /// </summary>
    static BlockShape Arch(float top, int unit, int of) =>
        Face((Head, top), Metre) with { LowerEdge = along => WindowOpening.ArchHeight(unit + along, of) };

    /// <summary>A filler has the UVs of the whole cell that it lies in.</summary>
    static BlockShape Tile(Extent x, Extent z) => new(Up, x, UnderFloor, z) { UvShift = new(MathF.Ceiling(z.To), 1 - MathF.Ceiling(x.To)) };

    /// <summary>
    /// Spans the wall's whole thickness, unlike Face, which covers half. The slab lies above
    /// DOORWAY_HEIGHT, so the doorway keeps its full height.
    /// </summary>
    static BlockShape DownSide(Extent length) =>
        new(Down, (0, 2 * HALF_WALL_THICKNESS), (DOORWAY_HEIGHT, DOORWAY_HEIGHT + 0.02f), length) { UvShift = Vector2.UnitX };

    // A sill is lit from a wall's cell, so its UVs go on from where the wall under it ends.
    static BlockShape Ledge(Extent depth) => new(Up, depth, (Sill - Skin, Sill), Metre) { UvShift = new(0, Sill) };

    /// <summary>
    /// The second part of the shift cancels a depth that starts below zero: it is 0 for Reveal and
    /// 0.05 for OuterTrim.
    /// </summary>
    static BlockShape Soffit(Extent depth, float height) =>
        new(Down, depth, (height, height + Skin), Metre) { UvShift = new(1, -depth.From) };

    /// <summary>
    /// The drawn side is at z = 0 and the slab lies beyond it, outside the opening's metre.
    /// </summary>
    static BlockShape LeftJamb(Extent depth, Extent height) => new(Back, depth, height, (0, Skin));

    /// <summary>
    /// Mirrors LeftJamb: the drawn side is again at z = 0, but faces the other way, so the pivot
    /// belongs on the opening's right edge.
    /// </summary>
    static BlockShape RightJamb(Extent depth, Extent height) => new(Forward, depth, height, (-Skin, 0)) { UvShift = Vector2.UnitX };
}
