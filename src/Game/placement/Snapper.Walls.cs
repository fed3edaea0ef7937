/*
 * Finds places on walls and along the foot of walls. WallRoutine and UpsideWallRoutine bring the
 * carrier to the face with SnappingToWalls, round it along the face and share PushedAgainstWall,
 * which checks doors, overlaps and windows and turns the object; a short probe ray then confirms
 * the surface. CornerRoutine instead pairs a wall with a floor, measures how far their common line
 * runs and searches along it for a free spot. Helpers that refuse a place have often ended the
 * evaluation themselves, so a false result mostly means that the caller just returns.
 */
namespace FreshCoat.Game;

// Objects that hang on walls, lie against them upside, or run along the line where a floor meets a wall. Without a wall the object
// hovers in front of the player, shown as not placeable.
public sealed partial class Snapper
{
    /// <summary>
    /// Limits the y part of a unit normal, so a face may lean about half a degree from upright.
    /// </summary>
    const float HORIZONTAL_NORMAL = 0.01f;
    /// <summary>
    /// A squared distance between unit normals, which allows about 0.2 degrees off the axis.
    /// </summary>
    const float AXIS_MATCH = 0.00001f;
    /// <summary>
    /// A share of snapDistance and not a length.
    /// </summary>
    const float HOVER_REACH = 0.75f;
    const float HOVER_AHEAD = 2;
    const float HOVER_ASIDE = 0.6f;
    const float SURFACE_PROBE_BACK = 0.25f;
    const float SURFACE_PROBE_LENGTH = 0.75f;
    /// <summary>
    /// Squared: a corner position less than 0.01 from the last one counts as unmoved.
    /// </summary>
    const float CORNER_STILL_SQR = 0.0001f;
    /// <summary>
    /// Overlaps shallower than this are let through, so that touching a neighbour does not refuse
    /// the place.
    /// </summary>
    const float CORNER_DEPTH = 0.005f;

    /// <summary>A hit counts as on a wall's face when its normal is within a few degrees of the face's.</summary>
    const float ON_THE_FACE = 0.999f;

    /// <summary>From a point on a wall, the floor below is sought from a hair in front of the face, three metres down.</summary>
    const float OFF_THE_FACE = 0.0001f;
    const float FLOOR_BELOW_REACH = 3;

    /// <summary>How far a push may take an object against a wall out of the surfaces that it overlaps.</summary>
    const float MOUNTED_PUSH_REACH = 2;

    // A piece along the line of a floor and a wall looks for a free place in steps either way, then halves its way to the edge.
    const float CORNER_SEARCH_STEP = 0.1f;
    /// <summary>
    /// Counted from zero, so the furthest place tried is 0.4 away.
    /// </summary>
    const int CORNER_SEARCH_STEPS = 5;
    /// <summary>
    /// Ten halvings of 0.05 bring the last move down to about 0.00005.
    /// </summary>
    const int CORNER_HALVINGS = 10;

    // The probe through an empty placeholder starts this far beyond the face it hit, and gives up with less than this left.
    const float PLACEHOLDER_STEP = 0.01f;

    // The half size of the box around an aimed floor tile in which the nearest wall is looked for.
    static readonly Vector3 CORNER_WALL_REACH = new(0.5f, 0.1f, 0.5f);

    // The half size of the small box, at the middle of the next metre, that finds the blocks continuing a floor and wall line.
    static readonly Vector3 NEXT_BLOCK_PROBE = new(0.1f);

    // A corner position stands this far off the wall's plane, along its normal.
    const float CORNER_OFF_WALL = 0.001f;

    // How many blocks beyond the aimed pair the line of floor and wall may run on each side.
    const int CORNER_LINE_BLOCKS = 2;

    static bool FacesZ(Vector3 n) =>
        Vector3.DistanceSquared(n, Vector3.Forward) < AXIS_MATCH || Vector3.DistanceSquared(n, Vector3.Back) < AXIS_MATCH;

    static bool FacesX(Vector3 n) =>
        Vector3.DistanceSquared(n, Vector3.Left) < AXIS_MATCH || Vector3.DistanceSquared(n, Vector3.Right) < AXIS_MATCH;

    /// <summary>
    /// The coordinate along the normal is left out, since rounding it would pull the object off the
    /// wall. On a wall that faces neither x nor z, nothing is rounded.
    /// </summary>
    void RoundOnWall(Vector3 normal)
    {
        if (FacesZ(normal))
            SnappingGridNoZ();
        else if (FacesX(normal))
            SnappingGridNoX();
    }

    /// <summary>
    /// Takes the yaw alone, so a direction that points up or down does not tilt the object.
    /// </summary>
    static Quaternion YawTowards(Vector3 direction) => Quaternion.Yaw(Quaternion.FromTo(Vector3.Forward, direction).Angles.Y);

    void WallRoutine(Vector3 eye, Vector3 forward, int aiming)
    {
        var record = held.Owner.Get<Furniture>()?.data ?? furnitureData;
        // An easel takes precedence over a wall. Once SnapToEasel returns true the evaluation is
        // finished, whether or not the place was good.
        if ((held.Owner.Tag == ObjectTags.POSTER || record?.HasTag(FurnitureTag.DecorationPainting) == true)
            && SnapToEasel(eye, forward, aiming | PhysicsMasks.FurnitureMask))
            return;

        var wall = firstHit;
        // A second cast that also stops at furniture: the upright side of a piece that may carry
        // things serves as a wall in place of the first hit. The carrier follows this cast even if
        // its hit is not used.
        if (SnappingRay(eye, forward, snapDistance + held.backCenterBias, aiming | PhysicsMasks.FurnitureMask, out var second)
            && MathF.Abs(second.Normal.Y) < HORIZONTAL_NORMAL && second.Owner.Layer == PhysicsMasks.Furniture
            && second.Owner.GetInParents<Furniture>()?.data is { canHaveFurniture: true })
            wall = second;

        if (wall.Collider is null || wall.Owner.Parent is null || !SnappingToWalls(wall.Normal, false, wall.Collider))
        {
            WallFailure(eye, forward, aiming);
            return;
        }

        var normal = wall.Normal;
        RoundOnWall(normal);
        // The bias is taken off along the normal, so that the grid lies on the wall's face and not
        // at the object's centre.
        if (isGridAlignment)
            SetupGrid(parent.Position - normal * held.backCenterBias, normal);
        parent.Rotation = YawTowards(normal);
        // On false the evaluation has already been ended, so there is nothing left to do here.
        if (PushedAgainstWall(normal, normal, upside: false))
            SnappingFinalize(CheckingSurfaceRay());
    }

    // Pushed back against the wall and turned to face along the direction, or with its upside so; false where the push finds no
    // place, or the place meets a door or a window.
    bool PushedAgainstWall(Vector3 normal, Vector3 direction, bool upside)
    {
        if (!PassesDoorChecks())
            return false;
        // The normal is the banned axis, so furniture pushes slide along the wall and not off it.
        // They reach one step, while the push out of surfaces may go 2.
        var snap = FreeSnapping(-normal, MOUNTED_PUSH_REACH, stepX);
        if (!IsPlaced(snap))
        {
            // An overlapping object is still shown at the new place, so it has to face the right
            // way. In the other failures its old rotation has just been restored, and turning it
            // would spoil that.
            if (IsClearOfSurfaces(snap))
                TurnTo(direction, upside);
            return false;
        }
        // Turned before the window test, so that the test is made on the object as it will hang.
        TurnTo(direction, upside);
        return !CollidesWithWindows();
    }

    void TurnTo(Vector3 direction, bool upside)
    {
        if (upside)
            RotateObjectUpsideToDirection(direction);
        else
            RotateObjectToDirection(direction);
    }

    // On a door only plain things may hang, and clear of its edges.
    bool PassesDoorChecks()
    {
        if (activeSurfaceOrSlot is not { Layer: PhysicsMasks.Doors } door)
            return true;
        // Installations and sinks are refused before the edges are looked at. The refusal
        // finalizes, so the caller must not.
        if (held.IsInstallation() || held.Owner.Tag == ObjectTags.SINK || !held.AlignToDoorEdges(door))
        {
            SnappingFinalize(false);
            return false;
        }
        return true;
    }

    void WallFailure(Vector3 eye, Vector3 forward, int aiming)
    {
        Vector3 hover;
        // A shorter ray than the aim, now stopped by windows too. On a hit the object hovers twice
        // its back bias before the point; otherwise, with a snapDistance of 4 and a bias of 0.5,
        // it hovers 2.5 ahead and faces the viewer.
        if (SnappingRay(eye, forward, HOVER_REACH * snapDistance + held.backCenterBias, aiming | PhysicsMasks.WindowsMask, out var third))
        {
            hover = third.Point - forward * 2 * held.backCenterBias;
            RotateObjectToDirection(third.Normal);
        }
        else
        {
            hover = eye + forward * (HOVER_REACH * snapDistance - held.backCenterBias);
            RotateObjectToDirection(-forward);
        }

        var from = parent.Position + DROP_FROM;
        parent.Position = from;
        // Tests that something lies below before the hover is shown; with nothing there the last
        // target is kept. The probes move the carrier, so the hover position is set after them.
        if (!SnappingRayToSurface(from, Vector3.Down) && !SnappingToFloor())
        {
            SnappingFailed();
            return;
        }
        parent.Position = hover;
        SnappingFinalize(false);
    }

    /// <summary>
    /// On true the carrier is against the wall; on false it is back where it was. Nothing is
    /// finalized here, so the caller picks its own way to fail.
    /// </summary>
    public bool SnappingToWalls(Vector3 wallNormal, bool useBackOrDownCenterBias, Collider? wallCollider)
    {
        var before = parent.Position;
        var touched = held.SnapToWall(wallNormal, wallCollider, useBackOrDownCenterBias);
        if (touched is null || IsRefusedWall(touched))
        {
            parent.Position = before;
            return false;
        }
        // A door is recorded as the touched object itself, because the door checks read its layer.
        // For furniture it is the owner of the Furniture component, which may sit above the
        // touched part.
        if (touched.Layer == PhysicsMasks.Doors)
            activeSurfaceOrSlot = touched;
        else if (touched.Layer == PhysicsMasks.Furniture && touched.GetInParents<Furniture>() is { } furniture)
            activeSurfaceOrSlot = furniture.Owner;
        return true;
    }

    static bool IsRefusedWall(SceneObject touched) =>
        touched.GetInParents<BuildingBlock>() is { } block && block.IsOneOf(BuildingBlock.wallFillerTypes)
        || touched.Tag == ObjectTags.ROOF;

    /// <summary>Posters and paintings sit on an easel's slot, back and bottom against it.</summary>
    public bool SnapToEasel(Vector3 position, Vector3 forward, int raycastLayers)
    {
        if (!Physics.Raycast(position, forward, snapDistance, raycastLayers, out var hit) || hit.Owner.Tag != ObjectTags.EASEL)
            return false;
        if (hit.Owner.Find("slot") is not { } slot || slot.Get<BoxCollider>() is not { } box)
            return false;

        // From here on the result is true even if the collision test refuses the place, so that
        // the wall routine does not start over.
        activeSurfaceOrSlot = hit.Owner;
        // The box's back face plus the object's back bias. With a centre at 0, a size of 0.1 and a
        // bias of 0.02 this gives -0.05 + 0.02 = -0.03 along the slot's forward. The next line
        // does the same for the bottom.
        var b = box.Center.Z + held.backCenterBias - box.Size.Z * 0.5f;
        var d = box.Center.Y + held.downCenterBias - box.Size.Y * 0.5f;
        var target = slot.Position + slot.Forward * b + slot.Up * d;
        held.SetRotation(slot.Rotation);
        parent.SetPose(target, slot.Rotation);
        SnappingFinalizeWithCollisionTest();
        return true;
    }

    public void RotateObjectToDirection(Vector3 direction)
    {
        // A verdict reached for the old rotation no longer holds, so it is dropped when
        // SetRotation reports true.
        if (held.SetRotation(YawTowards(direction)))
            held.ForgetCanBePlaced();
    }

    public void RotateObjectUpsideToDirection(Vector3 direction)
    {
        if (held.SetRotation(UpsideToDirectionQuaternion(direction)))
            held.ForgetCanBePlaced();
    }

    /// <summary>Takes the object's up axis onto the direction: a yaw, then a pitch about x.</summary>
    public static Quaternion UpsideToDirectionQuaternion(Vector3 d)
    {
        // Lengths cancel out, so d need not be normalized. For (1, 0, 0) both yaw and pitch are
        // 90; for (0, 1, 0) both are 0 and the object stays upright.
        var yaw = float.RadiansToDegrees(MathF.Atan2(d.X, d.Z));
        var pitch = float.RadiansToDegrees(MathF.Atan2(MathF.Sqrt(d.X * d.X + d.Z * d.Z), d.Y));
        return Quaternion.Yaw(yaw) * Quaternion.AngleAxis(pitch, Vector3.Right);
    }

    /// <summary>
    /// Finalizes as not placeable on the first window met, so after true the caller must stop.
    /// Without colliders there is nothing to meet and the result is false.
    /// </summary>
    public bool CollidesWithWindows()
    {
        foreach (var own in held.colliders ?? [])
        {
            var box = own.Bounds;
            foreach (var other in PhysicsExt.OverlapBox(own.Owner.Position, box.Extents, Physics.AllLayers, Triggers.Ignore))
            {
                if (other.Owner.Layer == PhysicsMasks.Windows)
                {
                    SnappingFinalize(false);
                    return true;
                }
            }
        }
        return false;
    }

    static bool IsEmptyPlaceholder(SceneObject obj) =>
        obj.Layer == PhysicsMasks.Furniture && obj.Tag is ObjectTags.CURTAINS or ObjectTags.GUTTER && obj.Name.Contains("empty", StringComparison.Ordinal);

    /// <summary>A wall must be right behind the object, seen through empty placeholders.</summary>
    public bool CheckingSurfaceRay()
    {
        var f = parent.Forward;
        // The ray starts 0.25 in front of the carrier and ends 0.5 behind it.
        if (!Physics.Raycast(parent.Position + f * SURFACE_PROBE_BACK, -f, SURFACE_PROBE_LENGTH, PhysicsMasks.RaycastSensitiveLayersMask, out var hit))
            return false;

        var remaining = SURFACE_PROBE_LENGTH - hit.Distance;
        // Each placeholder met uses up part of the length: a hit at 0.3 leaves 0.45 for the next
        // cast, which starts just past that face.
        while (remaining > PLACEHOLDER_STEP && IsEmptyPlaceholder(hit.Owner))
        {
            if (!Physics.Raycast(hit.Point - f * PLACEHOLDER_STEP, -f, remaining, PhysicsMasks.RaycastSensitiveLayersMask, out hit))
                return false;
            remaining -= hit.Distance;
        }
        // The surface must face the same way as the object, within about 18 degrees, so an edge or
        // a slanted side does not hold it.
        if (Vector3.Dot(hit.Normal, f) <= FACE_UP)
            return false;
        // The loop can also end for lack of length while still on a placeholder, which is not a
        // wall.
        return !IsEmptyPlaceholder(hit.Owner);
    }

    /// <summary>
    /// The counterpart for objects lying against a wall: it probes along the up axis and does not
    /// look through placeholders.
    /// </summary>
    public bool CheckingSurfaceUpRay()
    {
        var u = parent.Up;
        return Physics.Raycast(parent.Position + u * SURFACE_PROBE_BACK, -u, SURFACE_PROBE_LENGTH, PhysicsMasks.RaycastSensitiveLayersMask, out var hit)
            && Vector3.Dot(hit.Normal, u) > FACE_UP;
    }

    void UpsideWallRoutine(Vector3 eye, Vector3 forward, bool back)
    {
        var normal = firstHit.Normal;
        // With back set the object's up axis points off the wall, otherwise into it.
        var up = back ? normal : -normal;
        if (firstHit.Collider is null || !SnappingToWalls(normal, true, null))
        {
            UpsideFailure(eye, forward, back);
            return;
        }

        RoundOnWall(normal);
        parent.Rotation = UpsideToDirectionQuaternion(up);
        if (!PushedAgainstWall(normal, up, upside: true))
            return;
        if (!CheckingSurfaceUpRay())
        {
            SnappingFinalize(false);
            return;
        }
        // A carpet has to pass a test of its own before it may hang; other objects are accepted at
        // this point.
        SnappingFinalize(!isCarpetHeld || held.CanBeHangedAsCarpet());
    }

    void UpsideFailure(Vector3 eye, Vector3 forward, bool back)
    {
        var h = back ? -forward : forward;
        RotateObjectUpsideToDirection(h);
        // Perpendicular to the view. Looking along (0, 0, 1) it is (0, -1, 0) without back and (0,
        // 1, 0) with it, so the object hovers 0.6 below or above the line of sight.
        var v = Vector3.Cross(Vector3.Cross(h, Vector3.Down), forward).Normalized;
        parent.Position = eye + forward * HOVER_AHEAD + v * HOVER_ASIDE;
        SnappingFinalize(false);
    }

    void CornerRoutine(Vector3 eye, Vector3 forward)
    {
        if (!FindFloorWallCorner(firstHit, out var wall, out var floor, out var point))
        {
            RotateObjectToDirection(-forward);
            var v = Vector3.Cross(Vector3.Cross(forward, Vector3.Down), forward).Normalized;
            parent.Position = eye + forward * HOVER_AHEAD + v * HOVER_ASIDE;
            SnappingFinalize(false);
            return;
        }

        var (aw, af) = (wall.GetNormal().AbsComponents(), floor.GetNormal().AbsComponents());
        // What is left is the direction in which floor and wall run together: a wall facing z and
        // a floor facing y leave (1, 0, 0). This relies on both normals lying along the world's
        // axes.
        var axis = Vector3.One - aw - af;
        var obj = held.Owner;
        var at = point + obj.Forward * held.backCenterBias + obj.Up * held.downCenterBias;
        // Rounds along the line alone and keeps the distances to wall and floor. At 1.23 with a
        // step of 0.25, k is 5 and the place is 1.25.
        var k = MathF.Round(Vector3.Dot(axis, at) / stepX);
        parent.Position = (aw + af) * at + axis * k * stepX;
        parent.Rotation = YawTowards(wall.GetNormal());
        if (Vector3.DistanceSquared(parent.Position, prevBasePosition) < CORNER_STILL_SQR)
        {
            SnappingFailed();
            return;
        }
        prevBasePosition = parent.Position;
        RotateObjectToDirection(wall.GetNormal());

        // Read after the turn to the wall, since the object's extent along the line depends on how
        // it faces.
        var bounds = ((IReadOnlyList<Collider>)(held.colliders ?? [])).CalculateBounds();
        var (min, max) = FindFloorWallCornerMoveRange(wall, floor, axis);
        // Turns the ends of the line into limits for the carrier. At 1.25, with an object from 1.0
        // to 1.5 and a line from 0 to 4, the range is 0.25 to 3.75. An object longer than the line
        // gets a minimum above the maximum, so no place fits.
        var range = new Vector2(
            k * stepX + min - Vector3.Dot(axis, bounds.Center - bounds.Extents),
            k * stepX + max - Vector3.Dot(axis, bounds.Center + bounds.Extents));
        SnappingFinalize(SnapObjectInCornerToObjectsAndWallEnds(axis, CORNER_SEARCH_STEP, CORNER_SEARCH_STEPS, CORNER_HALVINGS, range));
    }

    /// <summary>
    /// Accepts an aim at either partner and looks for the other. On false, wall and floor are null
    /// and must not be read.
    /// </summary>
    public bool FindFloorWallCorner(RayHit hit, out BuildingBlock wall, out BuildingBlock floor, out Vector3 position)
    {
        (wall, floor, position) = (null!, null!, hit.Point);
        if (hit.Collider is not BoxCollider || hit.Owner.Get<BuildingBlock>() is not { } block)
            return false;
        if (Vector3.Dot(block.GetNormal(), hit.Normal) < ON_THE_FACE)
            return false;

        if (block.IsOneOf(BuildingBlock.standardWallTypes))
        {
            var offTheFace = position + block.GetNormal() * OFF_THE_FACE;
            // The floor must not lie below the wall's own base, which keeps out the floor of a
            // lower storey.
            if (!Physics.Raycast(offTheFace, Vector3.Down, FLOOR_BELOW_REACH, PhysicsMasks.BuildingBlocksMask, out var down)
                || down.Point.Y < block.Owner.Position.Y || down.Owner.Get<BuildingBlock>() is not { type: BuildingBlock.Type.Floor } below)
                return false;
            (wall, floor, position) = (block, below, down.Point + Vector3.Up * OFF_THE_FACE);
            return true;
        }
        if (block.type != BuildingBlock.Type.Floor)
            return false;

        BuildingBlock? nearest = null;
        var least = float.MaxValue;
        foreach (var candidate in BuildingBlock.OverlapBox(position, CORNER_WALL_REACH, Quaternion.Identity, BuildingBlock.standardWallTypes))
        {
            // The signed distance of the aimed point from the wall's plane, measured along the
            // wall's normal.
            var distance = Vector3.Dot(candidate.GetNormal(), position - candidate.Owner.Position);
            if (distance < least)
                (nearest, least) = (candidate, distance);
        }
        // The wall has to stand at the height of the aimed floor, or the two share no line.
        if (nearest is null || !Maths.Nearly(nearest.Owner.Position.Y, block.Owner.Position.Y))
            return false;

        var n = nearest.GetNormal();
        var across = n.AbsComponents();
        (wall, floor) = (nearest, block);
        // Replaces the coordinate across the wall and keeps the others. With a wall at z = 3
        // facing +z, the point (1.2, 0, 3.4) becomes (1.2, 0, 3.001).
        position = position * (Vector3.One - across) + across * (nearest.Owner.Position + n * CORNER_OFF_WALL);
        return true;
    }

    /// <summary>How far the line of floor and wall runs along the axis, over the aimed pair and up to two more on each side.</summary>
    public static (float min, float max) FindFloorWallCornerMoveRange(BuildingBlock wall, BuildingBlock floor, Vector3 axis)
    {
        var (wallBox, floorBox) = (HierarchyBounds(wall.Owner), HierarchyBounds(floor.Owner));
        // Only the stretch that wall and floor share counts, hence the higher of the low ends and
        // the lower of the high ends.
        var min = MathF.Max(Low(wallBox), Low(floorBox));
        var max = MathF.Min(High(wallBox), High(floorBox));
        var (forward, backward) = (true, true);
        for (var i = 1; i <= CORNER_LINE_BLOCKS && (forward || backward); i++)
        {
            // A side stops at its first missing pair, so a block beyond a gap does not lengthen
            // the line.
            forward = forward && Extend(i);
            backward = backward && Extend(-i);
        }
        return (min, max);

        float Low(Bounds box) => Vector3.Dot(axis, box.Center - box.Extents);
        float High(Bounds box) => Vector3.Dot(axis, box.Center + box.Extents);

        bool Extend(int step)
        {
            // The probes go one unit further per step, from the centres of the aimed pair. Both a
            // wall and a floor must be there for the line to continue.
            var nextWall = BuildingBlock.OverlapBoxForOneBlock(wallBox.Center + axis * step, NEXT_BLOCK_PROBE, Quaternion.Identity, BuildingBlock.standardWallTypes);
            var nextFloor = BuildingBlock.OverlapBoxForOneBlock(floorBox.Center + axis * step, NEXT_BLOCK_PROBE, Quaternion.Identity, BuildingBlock.Type.Floor);
            if (nextWall is null || nextFloor is null)
                return false;

            var (w, f) = (HierarchyBounds(nextWall.Owner), HierarchyBounds(nextFloor.Owner));
            min = MathF.Min(min, MathF.Max(Low(w), Low(f)));
            max = MathF.Max(max, MathF.Min(High(w), High(f)));
            return true;
        }
    }

    static Bounds HierarchyBounds(SceneObject obj)
    {
        Bounds? box = null;
        foreach (var renderer in obj.GetAllInChildren<Renderer>())
            box = box is { } b ? b.Including(renderer.Bounds) : renderer.Bounds;
        // Without renderers this is an empty box at the object's position.
        return box ?? new Bounds(obj.Position, Vector3.Zero);
    }

    /// <summary>
    /// Returns whether the object may be placed. If no tried place is good, the carrier goes back
    /// to the start.
    /// </summary>
    public bool SnapObjectInCornerToObjectsAndWallEnds(Vector3 axis, float stepSize, int steps, int qualitySteps, Vector2 moveRange)
    {
        bool Good() => IsObjectInRange(moveRange, axis) && IsObjectInCornerPositionOk(held.colliders ?? []);
        var start = parent.Position;
        if (Good())
            return true;

        var s = 0;
        for (var i = 0; i < steps && s == 0; i++)
        {
            // Both directions are tried at each distance before going further, so the nearest good
            // step wins, and the positive side on a tie.
            foreach (var sign in (ReadOnlySpan<int>)[1, -1])
            {
                parent.Position = start + axis * (sign * i * stepSize);
                if (Good())
                {
                    s = sign;
                    break;
                }
            }
        }
        if (s == 0)
        {
            parent.Position = start;
            return false;
        }

        // The last step was good and the one before it bad, so the edge lies between. From a good
        // 0.2 the search goes to 0.15, then to 0.125 if that is good or 0.175 if not, and so on,
        // which ends with the object close up to the obstacle.
        var h = stepSize / 2;
        parent.Position -= axis * (s * h);
        for (var i = 0; i < qualitySteps; i++)
        {
            h /= 2;
            parent.Position += axis * (Good() ? -s * h : s * h);
        }
        return true;
    }

    /// <summary>
    /// Both ends are included. The range must be in the carrier's coordinates, as CornerRoutine
    /// prepares it.
    /// </summary>
    public bool IsObjectInRange(Vector2 moveRange, Vector3 axis) =>
        Vector3.Dot(axis, parent.Position) is var along && along >= moveRange.X && along <= moveRange.Y;

    public static bool IsObjectInCornerPositionOk(IReadOnlyList<Collider> colliders)
    {
        foreach (var own in colliders)
        {
            var box = own.Bounds;
            foreach (var other in PhysicsExt.OverlapBox(box.Center, box.Extents, PhysicsMasks.LayersCollidingWithFurniture))
            {
                // The box overlap just gathers candidates; the measured depth decides. Empty
                // placeholders may be overlapped.
                if (own.Penetrates(other, out var push) && push.Depth >= CORNER_DEPTH && !IsEmptyPlaceholder(other.Owner))
                    return false;
            }
        }
        return true;
    }
}
