using static FreshCoat.Game.PhysicsMasks;
using static FreshCoat.Game.Snapper.SnapMode;

namespace FreshCoat.Dev;

/// <summary>
/// Every placed object rests on what its kind is put against: a floor or a surface below it, a wall behind it, a ceiling above it, or
/// the piece whose slot it sits in. It may stand off it or into it by no more than <see cref="Tolerance"/>, as a hand-placed plan
/// may; further, and the player sees it float or sink.
/// </summary>
sealed class StandingCheck : IHouseCheck
{
    /// <summary>How far an object may lie off its support, either way, and still look as if it rests on it.</summary>
    public const float Tolerance = 0.02f;

    /// <summary>How far beyond an object's face to look for what it rests on.</summary>
    const float Reach = 0.5f;

    /// <summary>Probes start from the middle of the face and this share of the way to its corners, so that a leg over a gap still finds the floor.</summary>
    const float Spread = 0.8f;

    /// <summary>Anything solid may carry what stands on it.</summary>
    const int BelowMask = BuildingBlocksMask | FurnitureMask | DoorsMask | RadiatorsMask | RadiatorPlacementsMask | CarpetsMask
        | WindowsMask | PaintBucketsMask | PlasterBucketsMask | DefaultMask;

    /// <summary>What hangs on a wall hangs on the house itself, or on a door.</summary>
    const int WallMask = BuildingBlocksMask | DoorsMask | WindowsMask;

    const int CeilingMask = BuildingBlocksMask | DefaultMask;

    enum Support { Below, Wall, Ceiling, Slot }

    /// <summary>What each kind needs: one support out of every group.</summary>
    static Support[][] NeedsOf(Snapper.SnapMode mode) => mode switch
    {
        SnapToFloors or SnapToSurfaces => [[Support.Below]],
        SnapToWalls or SnapToWallsUpsideFront or SnapToWallsUpsideBack => [[Support.Wall]],
        SnapToCeilings => [[Support.Ceiling]],
        SnapToWallsAndFloors or SnapToSurfacesAndWalls or SnapToWallsUpsideBackAndFloors => [[Support.Below, Support.Wall]],
        SnapToWallsAndCeilings or SnapToCeilingsAndWallsUpsideFront => [[Support.Wall, Support.Ceiling]],
        SnapToFloorWallCorner => [[Support.Below], [Support.Wall]],
        SnapToSlot => [[Support.Slot]],
        _ => [],
    };

    public IEnumerable<string> FaultsIn(House house)
    {
        foreach (var piece in PlacedObjects.In(house))
        {
            if (PlacedObjects.LookOf(piece.Owner) is not { } box)
                continue;

            foreach (var alternatives in NeedsOf(piece.data!.snapMode))
            {
                var gaps = alternatives.Select(support => (support, gap: GapTo(support, piece.Owner, box))).ToList();
                if (gaps.Exists(found => found.gap is >= -Tolerance and <= Tolerance))
                    continue;
                var (nearest, gap) = gaps.MinBy(found => found.gap is { } metres ? MathF.Abs(metres) : float.MaxValue);
                yield return Describe(piece, nearest, gap);
            }
        }
    }

    static string Describe(Furniture piece, Support support, float? gap)
    {
        var what = $"{piece.prefabName} {PlacedObjects.Where(piece.Owner)}";
        var onto = support switch
        {
            Support.Below => "what it stands on",
            Support.Wall => "the wall behind it",
            Support.Ceiling => "the ceiling",
            _ => "the piece that holds it",
        };
        return gap switch
        {
            null => $"{what} finds {onto} nowhere within {Reach} m.",
            > 0 => FormattableString.Invariant($"{what} floats {gap:0.###} m off {onto}."),
            _ => FormattableString.Invariant($"{what} sinks {-gap:0.###} m into {onto}."),
        };
    }

    /// <summary>How far the object's face lies off the support, less where it goes into it; none when there is no such support near.</summary>
    static float? GapTo(Support support, SceneObject piece, Look box) => support switch
    {
        Support.Below => GapAlong(piece, box, Vector3.Down, BelowMask),
        Support.Ceiling => GapAlong(piece, box, Vector3.Up, CeilingMask),
        Support.Wall => WallDirections(piece).Select(direction => GapAlong(piece, box, direction, WallMask)).Min(),
        _ => GapToHolder(piece, box),
    };

    /// <summary>
    /// The ways that the object's back may face: behind it, or for one that stands on a wall with its up along the wall's normal,
    /// below or above it. Walls lie on the grid, so each is taken along the nearest world axis.
    /// </summary>
    static IEnumerable<Vector3> WallDirections(SceneObject piece) =>
        ((Vector3[])[-piece.Forward, -piece.Up, piece.Up])
            .Where(direction => MathF.Abs(direction.Y) < 0.1f)
            .Select(direction => MathF.Abs(direction.X) > MathF.Abs(direction.Z) ? new Vector3(MathF.Sign(direction.X), 0, 0) : new Vector3(0, 0, MathF.Sign(direction.Z)));

    /// <summary>The nearest support that any probe finds from inside the object's box, measured from the box's face.</summary>
    static float? GapAlong(SceneObject piece, Look box, Vector3 direction, int mask)
    {
        var extent = box.ExtentAlong(direction);
        // The probes spread over the face across the direction, in the object's own axes, so that a turned object probes only under itself.
        var across = box.Axes.OrderBy(axis => MathF.Abs(Vector3.Dot(axis.Axis, direction))).Take(2).Select(axis => axis.Axis * (axis.Half * Spread)).ToArray();
        float? nearest = null;
        foreach (var (a, b) in (ReadOnlySpan<(int, int)>)[(0, 0), (1, 1), (1, -1), (-1, 1), (-1, -1)])
        {
            var origin = box.Centre + across[0] * a + across[1] * b;
            foreach (var hit in PhysicsExt.RaycastAll(origin, direction, extent + Reach, mask, Triggers.Ignore))
            {
                if (PlacedObjects.IsPartOf(hit.Collider, piece))
                    continue;
                nearest = MathF.Min(nearest ?? float.MaxValue, hit.Distance - extent);
                break;
            }
        }
        return nearest;
    }

    /// <summary>What sits in a slot touches the piece that holds it: the gap between their boxes, or how far they overlap.</summary>
    static float? GapToHolder(SceneObject piece, Look box)
    {
        if (piece.Parent?.GetInParents<Furniture>() is not { } holder || PlacedObjects.LookOf(holder.Owner) is not { } held)
            return null;
        var (mine, its) = (WorldBox(box), WorldBox(held));
        var apart = Vector3.Max(its.Min - mine.Max, mine.Min - its.Max);
        return MathF.Max(0, MathF.Max(apart.X, MathF.Max(apart.Y, apart.Z)));
    }

    static Bounds WorldBox(Look box) =>
        new(box.Centre, 2 * new Vector3(box.ExtentAlong(Vector3.UnitX), box.ExtentAlong(Vector3.UnitY), box.ExtentAlong(Vector3.UnitZ)));
}
