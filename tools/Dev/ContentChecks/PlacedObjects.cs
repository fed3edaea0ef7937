namespace FreshCoat.Dev;

/// <summary>The catalogue objects that a house's rooms and garden hold, each with the solid colliders that are its own.</summary>
static class PlacedObjects
{
    /// <summary>Doors, windows and stairs are fitted by their own placers, and the checks of the house's build prove them.</summary>
    public static IEnumerable<Furniture> In(House house)
    {
        IEnumerable<SceneObject> groups = [.. RoomBounding.All().Where(room => !room.isDummy).Select(room => room.GetObjectsRoot()).OfType<SceneObject>(),
            .. house.outdoorsObjects is { } garden ? [garden] : Array.Empty<SceneObject>()];
        return groups.SelectMany(group => group.GetAllInChildren<Furniture>())
            .Where(piece => !Window.HasWindowTag(piece.Owner) && !piece.Owner.Has<Stairs>() && piece.data is not null);
    }

    /// <summary>The running solid colliders of the object, leaving out those of the objects that stand on it or hang in it.</summary>
    public static List<Collider> Body(SceneObject piece) =>
        [.. OwnParts(piece).SelectMany(part => part.GetAll<Collider>()).Where(collider => collider is { IsRunning: true, IsTrigger: false })];

    /// <summary>The box round what the player sees of the object itself, in the object's own axes; none for one that shows nothing.</summary>
    public static Look? LookOf(SceneObject piece)
    {
        var corners = OwnParts(piece).SelectMany(part => part.GetAll<MeshRenderer>())
            .Where(shown => shown is { IsRunning: true, ForcedOff: false, Mesh: not null })
            .SelectMany(shown => Corners(shown.Mesh!.Bounds).Select(corner => piece.PointToLocal(Vector3.Transform(corner, shown.Owner.ToWorld))))
            .ToList();
        if (corners.Count == 0)
            return null;

        var local = Bounds.Around([.. corners]);
        var scale = piece.WorldScale;
        return new Look(Vector3.Transform(local.Center, piece.ToWorld), local.Extents * scale, piece.Rotation);
    }

    static IEnumerable<Vector3> Corners(Bounds box) =>
        from x in (float[])[box.Min.X, box.Max.X]
        from y in (float[])[box.Min.Y, box.Max.Y]
        from z in (float[])[box.Min.Z, box.Max.Z]
        select new Vector3(x, y, z);

    /// <summary>The world box round the colliders; none for a body without one.</summary>
    public static Bounds? BoundsOf(IEnumerable<Collider> body) => BoundsOf(body.Select(collider => collider.Bounds));

    static Bounds? BoundsOf(IEnumerable<Bounds> boxes) => boxes.Aggregate((Bounds?)null, (all, box) => all?.Including(box) ?? box);

    /// <summary>The object and its parts, leaving out the objects that stand on it or hang in it.</summary>
    static IEnumerable<SceneObject> OwnParts(SceneObject piece) =>
        piece.Children.Where(child => !child.Has<Furniture>()).SelectMany(OwnParts).Prepend(piece);

    /// <summary>Whether a collider belongs to the object or to anything that it holds.</summary>
    public static bool IsPartOf(Collider collider, SceneObject piece) => collider.Owner.IsWithin(piece);

    /// <summary>Where an object stands, for a message: its room and its place on the plan's grid.</summary>
    public static string Where(SceneObject piece) =>
        FormattableString.Invariant($"in {RoomBounding.FindRoomName(piece)} at ({piece.Position.X:0.##}, {piece.Position.Y:0.##}, {piece.Position.Z:0.##})");
}

/// <summary>A box in an object's own axes, in the world.</summary>
readonly record struct Look(Vector3 Centre, Vector3 Half, Quaternion Rotation)
{
    /// <summary>The box's own axes in the world, each with its half length.</summary>
    public IEnumerable<(Vector3 Axis, float Half)> Axes =>
        [(Rotation * Vector3.UnitX, Half.X), (Rotation * Vector3.UnitY, Half.Y), (Rotation * Vector3.UnitZ, Half.Z)];

    /// <summary>How far the box reaches from its centre along a direction of length 1.</summary>
    public float ExtentAlong(Vector3 direction) => Axes.Sum(axis => MathF.Abs(Vector3.Dot(axis.Axis, direction)) * axis.Half);
}
