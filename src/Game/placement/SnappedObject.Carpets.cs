namespace FreshCoat.Game;

// Carpets lie in stacks, each 2.5 mm above the one below; and an object put down on no surface goes into the room it stands in.
public sealed partial class SnappedObject
{
    public const float CARPET_LAYER_HEIGHT = 0.0025f;
    const float PARALLEL = 0.99f;
    const float FLUSH_VERTICAL = 0.001f;
    const float HANG_PROBE = 0.005f;

    // How far behind a hung carpet's back the wall is looked for.
    const float HANG_REACH = 0.01f;
    const float DROP_REACH = 3.5f;
    const int RINGS = 100;

    // A piece stands in one room or across the opening into a second; one over more rooms than that is taken for the garden's.
    const int MOST_ROOMS_STOOD_IN = 2;

    // A carpet's probes start a tenth of a millimetre up, so that the floor it lies on is found below them.
    const float CARPET_PROBE_LIFT = 0.0001f;

    // The corners of a hexagon of 4 mm radius, from the first at 0 degrees: across and along the axis at 60 degrees.
    const float PROBE_RING = 0.004f;
    const float HEXAGON_ALONG = PROBE_RING / 2;
    const float HEXAGON_ACROSS = 0.0034641f;

    /// <summary>Six probes round a ring of 4 mm, a tenth of a millimetre up, by which a carpet finds a floor through a hole.</summary>
    static readonly Vector3[] getYVectors =
    [
        new(PROBE_RING, CARPET_PROBE_LIFT, 0), new(HEXAGON_ALONG, CARPET_PROBE_LIFT, HEXAGON_ACROSS), new(-HEXAGON_ALONG, CARPET_PROBE_LIFT, HEXAGON_ACROSS),
        new(-PROBE_RING, CARPET_PROBE_LIFT, 0), new(-HEXAGON_ALONG, CARPET_PROBE_LIFT, -HEXAGON_ACROSS), new(HEXAGON_ALONG, CARPET_PROBE_LIFT, -HEXAGON_ACROSS),
    ];

    /// <summary>Lowest along the up vector first; destroyed ones before all. Never 0.</summary>
    public sealed class FurnitureYSorter(Vector3 upVector) : IComparer<Furniture>
    {
        public Vector3 upVector { get; } = upVector;

        public int Compare(Furniture? x, Furniture? y) =>
            !x.Exists() ? -1
            : !y.Exists() ? 1
            : Vector3.Dot(upVector, x.Owner.Position) < Vector3.Dot(upVector, y.Owner.Position) ? -1
            : 1;
    }

    static bool IsFree(SceneObject obj) => obj.Parent is null || obj.Parent.Layer == PhysicsMasks.Default;

    static Vector3 WithHeight(Vector3 position, Vector3 up, float height) => up * height + position * (Vector3.One - up.AbsComponents());

    static Span<Collider> OverlapVolume(BoxCollider volume, Collider[] buffer, Triggers triggers = Triggers.Include)
    {
        var obj = volume.Owner;
        return Physics.OverlapBox(obj.Position + obj.Rotation * volume.Center, volume.Size / 2, obj.Rotation, PhysicsMasks.CarpetsMask, buffer, triggers);
    }

    /// <summary>Lifts a held carpet above the carpets it lies in, so that it joins their stack.</summary>
    public void PushCarpetOut()
    {
        if (!isCarpet || colliders is null)
            return;

        var parent = reference;
        var up = Owner.Up;
        var height = Vector3.Dot(up, parent.Position);
        foreach (var own in colliders)
        {
            if (!own.Exists())
                continue;
            var box = own.Bounds;
            foreach (var other in Physics.OverlapBox(box.Center, box.Extents, Quaternion.Identity, PhysicsMasks.CarpetsMask, touching))
            {
                var carpet = other.Owner;
                if (carpet == Owner || !IsFree(carpet) || carpet.Parent is null || !own.Penetrates(other))
                    continue;
                var top = (double)Vector3.Dot(up, carpet.Position) + CARPET_LAYER_HEIGHT;
                if (Vector3.Dot(up, carpet.Up) > PARALLEL && top > height)
                    height = (float)top;
            }
        }
        parent.Position = WithHeight(parent.Position, up, height);
    }

    /// <summary>Lifts a held carpet above the carpets that lie on the surface it is put on.</summary>
    public void SeparateFromCarpets(SceneObject? surface)
    {
        var parent = reference;
        var up = Owner.Up;
        var height = Vector3.Dot(up, parent.Position);
        foreach (var volume in Owner.GetAllInChildren<BoxCollider>())
        {
            foreach (var other in OverlapVolume(volume, touching))
            {
                var carpet = other.Owner;
                if (carpet.IsWithin(Owner) || Vector3.Dot(up, carpet.Up) <= PARALLEL)
                    continue;
                var onSurface = surface is not null ? carpet.Parent == surface : IsFree(carpet);
                if (onSurface && carpet.Position.Y + CARPET_LAYER_HEIGHT > height)
                    height = carpet.Position.Y + CARPET_LAYER_HEIGHT;
            }
        }
        parent.Position = WithHeight(parent.Position, up, height);
    }

    /// <summary>Pulls a held carpet flush against the carpets beside it. Only a sidewalk can fail.</summary>
    public bool CarpetToCarpetSnapping(float maxDist)
    {
        var parent = reference;
        foreach (var volume in Owner.GetAll<BoxCollider>())
        {
            if (!volume.IsTrigger)
                continue;

            var centre = Owner.Position + Owner.Rotation * volume.Center;
            foreach (var other in Physics.OverlapBox(centre, volume.Size, Owner.Rotation, PhysicsMasks.CarpetsMask, touching))
            {
                if (!other.IsTrigger || other.Owner == Owner || !volume.Penetrates(other, out var push))
                    continue;

                if (push.Depth < maxDist && MathF.Abs(push.Direction.Y) < FLUSH_VERTICAL)
                    parent.Position += push.Direction with { Y = 0 } * push.Depth;
                else if (Owner.Tag == ObjectTags.SIDEWALK)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Whether all four corners of a carpet hung on a wall have the wall right behind them.</summary>
    public bool CanBeHangedAsCarpet()
    {
        var bounds = (colliders ?? []).CalculateBounds();
        var (c, e) = (bounds.Center, bounds.Extents);
        var (up, right, forward) = (Owner.Up, Owner.Right, Owner.Forward);
        var bottom = c - e * up - HANG_REACH * up;
        var r = e * right - HANG_PROBE * right;
        var f = e * forward - HANG_PROBE * forward;
        foreach (var corner in (ReadOnlySpan<Vector3>)[bottom + r + f, bottom - r + f, bottom - r - f, bottom + r - f])
        {
            if (PhysicsExt.OverlapBox(corner, new Vector3(HANG_PROBE), PhysicsMasks.BuildingBlocksMask).IsEmpty)
                return false;
        }
        return true;
    }

    /// <summary>Lifts any object above the flat carpets it lies in that share its parent.</summary>
    public static void SeparateTransformFromCarpets(SceneObject obj)
    {
        var up = obj.Up;
        var height = Vector3.Dot(obj.Position, up);
        var buffer = PhysicsExt.collidersStack1;
        foreach (var volume in obj.GetAll<BoxCollider>())
        {
            foreach (var other in OverlapVolume(volume, buffer))
            {
                var carpet = other.Owner;
                if (carpet == obj || !IsFlat(carpet))
                    continue;
                var together = carpet.Parent == obj.Parent || (IsFree(carpet) && IsFree(obj));
                if (together && carpet.Position.Y + CARPET_LAYER_HEIGHT > height)
                    height = carpet.Position.Y + CARPET_LAYER_HEIGHT;
            }
        }
        obj.Position = WithHeight(obj.Position, up, height);
    }

    static bool IsFlat(SceneObject obj)
    {
        var angles = obj.Angles;
        return (Maths.Nearly(angles.X, 0) || Maths.Nearly(angles.X, 360)) && (Maths.Nearly(angles.Z, 0) || Maths.Nearly(angles.Z, 360));
    }

    /// <summary>The carpets that lay on the one taken out settle down onto what is left below them, lowest first.</summary>
    public static void RemoveCarpetFormStack(SceneObject carpet)
    {
        carpet.Active = false;
        var up = carpet.Up;
        var stack = GatherStack(carpet, up);
        stack.Sort(new FurnitureYSorter(up));
        foreach (var piece in stack.Skip(1))
            piece.Owner.Active = false;

        var mask = carpet.Parent is null || carpet.Parent.Layer == PhysicsMasks.Default
            ? PhysicsMasks.BuildingBlocksMask
            : 1 << carpet.Parent.Layer;
        foreach (var piece in stack)
        {
            if (!piece.Exists())
                continue;
            var obj = piece.Owner;
            obj.Position = SettledPosition(obj, up, mask, piece.data?.snapMode ?? Snapper.SnapMode.SnapToFloors);
            SeparateTransformFromCarpets(obj);
            obj.Active = true;
        }
        carpet.Active = true;
    }

    static List<Furniture> GatherStack(SceneObject carpet, Vector3 up)
    {
        List<Furniture> stack = [];
        var buffer = new Collider[PhysicsExt.collidersStack.Length];
        void Gather(SceneObject from)
        {
            foreach (var volume in from.GetAll<BoxCollider>())
            {
                foreach (var other in OverlapVolume(volume, buffer))
                {
                    var obj = other.Owner;
                    if (obj.Tag == ObjectTags.SIDEWALK)
                        continue;
                    if (obj.Parent != carpet.Parent && !(IsFree(carpet) && IsFree(obj)))
                        continue;
                    if (obj.GetInParents<Furniture>() is not { } piece || piece.Owner == carpet)
                        continue;
                    if (Vector3.Dot(up, piece.Owner.Up) > PARALLEL && !stack.Contains(piece))
                        stack.Add(piece);
                }
            }
        }

        Gather(carpet);
        for (var i = 0; i < stack.Count; i++)
            Gather(stack[i].Owner);
        return stack;
    }

    static Vector3 SettledPosition(SceneObject obj, Vector3 up, int mask, Snapper.SnapMode snapMode)
    {
        var p = obj.Position;
        var v = GetSurfaceDot(p with { Y = p.Y + CARPET_PROBE_LIFT }, -up, up, mask, snapMode, out _, Triggers.Ignore);
        if (!IsNothing(v) && p.Y - v < DROP_REACH)
            return p with { Y = v };

        for (var k = 1; k < RINGS; k++)
        {
            var found = false;
            var settled = p;
            foreach (var offset in getYVectors)
            {
                var w = GetSurfaceDot(p + k * offset, -up, up, mask, snapMode, out _, Triggers.Ignore);
                if (!IsNothing(w) && p.Y - w < DROP_REACH)
                    (settled, found) = (WithHeight(p, up, w), true);
            }
            if (found)
                return settled;
        }
        return p;
    }

    /// <summary>The rooms that the object reaches into, each once, in the order their volumes were found.</summary>
    public RoomBounding[] DetectRooms()
    {
        List<Collider> found = [];
        foreach (var own in colliders ?? [])
        {
            // Room volumes are triggers, so they are asked for whatever the object's own handling of triggers.
            var box = own.Bounds;
            foreach (var other in Physics.OverlapBox(box.Center, box.Extents, Quaternion.Identity, PhysicsMasks.RoomBoundingsMask, touching))
            {
                if (!found.Contains(other) && own.Penetrates(other))
                    found.Add(other);
            }
        }
        return [.. found.Select(volume => volume.Owner.GetInParents<RoomBounding>()).OfType<RoomBounding>().Distinct()];
    }

    /// <summary>In one room, or in two that an open wall frame joins.</summary>
    public bool IsInside() => IsInside(DetectRooms());

    static bool IsInside(RoomBounding[] rooms) => rooms switch
    {
        [_] => true,
        [var first, var second] => first.doors.Any(door => door.isFrame && second.doors.Contains(door)),
        _ => false,
    };

    public bool CanAssignRoom() => IsInside() || House.instance?.outdoors is not null;

    /// <summary>Puts the carrier into the container of the room that the object will stand in, or into the garden.</summary>
    public bool AssignRoom()
    {
        if (carrier is not { Parent: null } parent)
            return false;

        try
        {
            var (position, rotation) = (parent.Position, parent.Rotation);
            parent.SetPose(interpolationStateEnd.position, interpolationStateEnd.rotation);
            var rooms = DetectRooms();
            SceneObject? container = rooms.Length is > 0 and <= MOST_ROOMS_STOOD_IN ? rooms[0].GetObjectsRoot() : House.instance?.outdoorsObjects;
            if (container is null)
                return false;

            parent.SetParent(container);
            parent.SetPose(position, rotation);
            return true;
        }
        catch (Exception failure)
        {
            // Which object and house it came from is known only here, so it travels with the failure to where that is reported.
            throw new InvalidOperationException(FormattableString.Invariant(
                $"Assigning {Owner.Name} a room failed, parent: {Owner.Parent}, position: {Owner.Position}, house: {House.instance?.houseName}"),
                failure);
        }
    }
}
