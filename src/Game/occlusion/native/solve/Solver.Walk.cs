/*
 * Goes from room to room through open portals, narrowing the view at each step to the pixels that
 * the portal covers. WalkFrom keeps its own stack in levels; LookThrough finds whether a portal is
 * hidden, too near to draw or distant, and Draw stamps a new id into the raster for a distant one.
 * The room beyond is then shown whole or culled through those pixels. LookAround resets
 * portalsExamined and lastRasterId once per solve, so its two walks share one budget and one run
 * of ids.
 */
namespace FreshCoat.NativeOcclusion;

sealed partial class Solver
{
    /// <summary>
    /// Each portal examined is drawn at most once, so raster ids stay within 1 to 2048 and never
    /// wrap to 0, the id of the whole screen.
    /// </summary>
    const int MOST_PORTALS = 2048;
    const int MOST_LEVELS = 255;
    const float FLAT = 0.01f;

    // Just in front of the outer skin.
    const float OUTSIDE_THE_SKIN = 0.51f;
    const float DOORWAY_SIDE_REACH = 2;
    const float GRAZING = 0.2f;

    readonly NativeList<Level> levels;
    ushort cameraRoom;
    Hole? doorway;
    int portalsExamined;
    ushort lastRasterId;

    enum Approach { Hidden, Near, Distant }

    /// <summary>Follows the open portals depth first, testing each room through the pixels by which it is reached.</summary>
    /// <param name="mayGoOutside">Outside every room is a neighbour, so the walk goes on from there only once on each way down.</param>
    void WalkFrom(ushort start, bool mayGoOutside)
    {
        var deepest = (int)Math.Min(config.testing_depth - 1, MOST_LEVELS);
        levels.Clear();
        levels.Add(new Level(start, raster.wholeScreen));
        while (levels.count > 0 && portalsExamined < MOST_PORTALS)
        {
            var depth = levels.count - 1;
            var (room, aperture, next) = levels[depth];
            if (next == plan.PortalsOf(room).Length)
            {
                LeaveLevel(depth);
                mayGoOutside = true;
                continue;
            }

            portalsExamined++;
            // The values read above are copies, so the index is advanced in the list itself, where
            // the next round and LeaveLevel read it.
            var portal = plan.portals[plan.PortalsOf(room)[levels[depth].nextPortal++]];
            if (LookThrough(portal, room, aperture) is not { } seen)
                continue;

            var beyond = portal.roomA == room ? portal.roomB : portal.roomA;
            // Id 0 means that the portal was too near to draw, so the room beyond is shown whole.
            if (beyond != FloorPlan.OUTSIDE && (seen.id == 0 || depth < config.force_visible_depth))
                ShowRoom(beyond);
            else
                CullRoom(beyond, seen);

            if (depth < deepest && (beyond != FloorPlan.OUTSIDE || mayGoOutside))
                levels.Add(new Level(beyond, seen));
            // Only the first portal seen through since the start, or since a level was left, can
            // lead the walk on outside.
            mayGoOutside = false;
        }
    }

    void LeaveLevel(int depth)
    {
        // Levels deeper than refill_depth always give their pixels back; at that depth
        // not_refill_index can prevent it. The parent's index has already moved on, so 1 stands
        // for its first portal.
        if (depth > 0 && (depth > config.refill_depth || (depth == config.refill_depth && levels[depth - 1].nextPortal != config.not_refill_index)))
        {
            using var measurement = Diagnostics.Measure(Marker.refillPortal);
            raster.Refill(levels[depth].aperture, levels[depth - 1].aperture.id);
        }
        levels.Resize(depth);
    }

    Aperture? LookThrough(PortalRecord portal, ushort from, Aperture parent)
    {
        if (portal.closed || portal.roomA == portal.roomB)
            return null;

        var box = view.Upright(portal.box);
        // Room A counts as the upper one. ApproachOpening widens the box in place, and the widened
        // box is what gets tested and drawn.
        var approach = box.extents.Y < FLAT ? ApproachStairwell(box, fromAbove: portal.roomA == from) : ApproachOpening(ref box, portal, from);
        return approach switch
        {
            Approach.Near => raster.wholeScreen,
            Approach.Distant when view.MayContain(box) => Draw(box, parent),
            _ => null,
        };
    }

    Approach ApproachStairwell(Box box, bool fromAbove)
    {
        var gap = box.center - view.position;
        // The camera's distance on the side it should be on. With the camera at 4 and the
        // stairwell at 3, this is 1 from above and -1, so hidden, from below.
        var distance = fromAbove ? -gap.Y : gap.Y;
        var isOverIt = Vector2.LessThanAll(Vector2.Abs(gap.onGround), box.extents.onGround + new Vector2(view.nearReach));
        return distance < 0 ? Approach.Hidden : distance < view.nearReach && isOverIt ? Approach.Near : Approach.Distant;
    }

    /// <summary>Also widens the box with distance, so that a far opening still covers a pixel.</summary>
    Approach ApproachOpening(ref Box box, PortalRecord portal, ushort from)
    {
        var along = box.extents.X > box.extents.Z ? Vector3.UnitX : Vector3.UnitZ;
        // Points the way the walk is going, with room A on the side of greater x or z. For a
        // camera at x = 7 and an opening at 5, the distance is 2 from A and -2, so hidden, from B.
        var normal = new Vector3(along.Z, 0, along.X) * (portal.roomA == from ? -1 : 1);
        if (cameraRoom == FloorPlan.OUTSIDE && from == FloorPlan.OUTSIDE && !outdoorView.Sees(InFrontOfSkin(box, normal)))
            return Approach.Hidden;

        var gap = box.center - view.position;
        float distance = Vector3.Dot(gap, normal), lateral = MathF.Abs(Vector3.Dot(gap, along));
        if (distance < 0)
            return Approach.Hidden;

        var leadsOutside = (portal.roomA == from ? portal.roomB : portal.roomA) == FloorPlan.OUTSIDE;
        var isClose = distance < view.nearReach;
        // The first opening found is kept, as is one from LocateCamera. LookAround makes its
        // second walk because of it.
        if (leadsOutside && isClose && lateral < Vector3.Dot(box.extents, along) + DOORWAY_SIDE_REACH)
            doorway ??= outlines.HoleBeside(box.center.onGround, cameraStorey);

        box = Box.Around(box.center, box.extents + along * (distance * view.spread / raster.width));
        return isClose && lateral < Vector3.Dot(box.extents, along) + view.nearReach && MathF.Abs(gap.Y) < box.extents.Y + view.nearReach
            ? Approach.Near
            : Approach.Distant;
    }

    Box InFrontOfSkin(Box box, Vector3 inwards)
    {
        var local = box.center - grid.origin;
        // Snaps to the wall line, across the wall only: a centre at 4.3 facing +x goes to 4, and
        // then out to 3.49.
        var ontoWallLine = (Vector3.Round(local, MidpointRounding.AwayFromZero) - local) * Vector3.Abs(inwards);
        return Box.Around(box.center + ontoWallLine - inwards * OUTSIDE_THE_SKIN, box.extents);
    }

    Aperture? Draw(Box box, Aperture parent)
    {
        using var measurement = Diagnostics.Measure(Marker.drawPortal);
        var (center, extents) = (box.center, box.extents);
        var isFlat = extents.Y < FLAT;
        var side = isFlat || extents.X > extents.Z ? Vector3.UnitX * extents.X : Vector3.UnitZ * extents.Z;
        var rise = isFlat ? Vector3.UnitZ * extents.Z : Vector3.UnitY * extents.Y;
        if (extents.Y > GRAZING)
            side += TurnTowardsCamera(center, normal: extents.X > extents.Z ? Vector3.UnitZ : Vector3.UnitX);

        // The corners are given in order round the edge, since Raster.Draw needs a convex polygon.
        var drawn = raster.Draw([center - side - rise, center + side - rise, center + side + rise, center - side + rise], view, parent, ++lastRasterId);
        statistics.counters.rendered_portals++;
        if (drawn is null)
            statistics.counters.culled_portals++;
        else
            statistics.counters.visible_portals++;
        return drawn;
    }

    /// <summary>A portal seen almost edge on would cover no pixel, so its ends are swung a little across the line of sight.</summary>
    Vector3 TurnTowardsCamera(Vector3 center, Vector3 normal)
    {
        var sight = (center - view.position).onGround.unit;
        var cosine = MathF.Abs(Vector2.Dot(sight, normal.onGround));
        var sense = sight.X > 0 == sight.Y >= 0 ? 1 : -1;
        // Added to side, this moves the two ends in opposite ways. At cosine 0.1 it is 0.01 long,
        // and from 0.2 up it is zero.
        return cosine < GRAZING ? normal * ((cosine - GRAZING) * sense * cosine) : Vector3.Zero;
    }

    record struct Level(ushort room, Aperture aperture, int nextPortal = 0);
}
