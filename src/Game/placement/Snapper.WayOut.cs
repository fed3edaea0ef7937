namespace FreshCoat.Game;

// A piece may be set down touching the player's body, as any two things may touch, but never where it shuts the body in: where the
// walls and furniture leave the body a way to walk off, the piece in its place must leave it one too.
public sealed partial class Snapper
{
    /// <summary>The headings round the body that are tried as ways out.</summary>
    const int WAY_OUT_HEADINGS = 16;

    /// <summary>A way out leads the body clear of the piece, and at least this far.</summary>
    const float WAY_OUT_LEAST = 0.3f;

    /// <summary>Walked this far without meeting anything, the body is out, however large the piece.</summary>
    const float WAY_OUT_MOST = 1.5f;

    /// <summary>
    /// The spacing of the body's places along a way: half a body's radius, so that the gaps left between two of them at the sides of
    /// the way are under a centimetre deep.
    /// </summary>
    const float WAY_OUT_STEP = 0.1f;

    /// <summary>
    /// The body is tried a little thinner than it is, so that a wall or piece that it already touches does not close the way along
    /// it.
    /// </summary>
    const float WAY_OUT_SKIN = 0.005f;

    /// <summary>The bodies a held piece may shut in are those it comes within one body's width of.</summary>
    const float BODY_REACH_IN_RADII = 2;

    /// <summary>How far round the piece bodies are looked for, more than any body's width.</summary>
    const float BODY_SEARCH = 1;

    /// <summary>Whether the held piece, where it now is, leaves a walking body no way out that it would have without the piece.</summary>
    bool ShutsInABody()
    {
        if (held.colliders is not { Length: > 0 } own)
            return false;

        var piece = ((IReadOnlyList<Collider>)own).CalculateNoTriggerBounds();
        foreach (var near in Physics.OverlapBox(
            piece.Center, piece.Extents + new Vector3(BODY_SEARCH), Quaternion.Identity, PhysicsMasks.PlayerMask, PhysicsExt.collidersStack1, Triggers.Ignore))
        {
            if (near is CharacterMover body && ShutsIn(body, own, piece))
                return true;
        }
        return false;
    }

    static bool ShutsIn(CharacterMover body, Collider[] own, Bounds piece)
    {
        var reach = BODY_REACH_IN_RADII * body.Radius;
        if (!piece.Grown(2 * reach).Intersects(body.Bounds))
            return false;

        var wayWithout = false;
        for (var i = 0; i < WAY_OUT_HEADINGS; i++)
        {
            var heading = Quaternion.Yaw(360f * i / WAY_OUT_HEADINGS) * Vector3.Forward;
            var (open, openWithPiece) = TryWay(body, heading, own, piece, untilThePiece: wayWithout);
            if (openWithPiece)
                return false;
            wayWithout |= open;
        }
        return wayWithout;
    }

    /// <summary>
    /// Walks the body's shape along the heading: whether the way is open, and whether it is open with the piece in it too. Once a way
    /// without the piece is known, a way is walked only until it meets the piece.
    /// </summary>
    static (bool open, bool openWithPiece) TryWay(CharacterMover body, Vector3 heading, Collider[] own, Bounds piece, bool untilThePiece)
    {
        var radius = body.Radius - WAY_OUT_SKIN;
        var centre = body.Owner.Position + body.Owner.Rotation * body.Center;
        var feet = centre.Y - body.Height / 2;
        // What the body steps over does not close its way.
        var low = centre with { Y = feet + body.StepHeight + radius };
        var high = centre with { Y = MathF.Max(low.Y, centre.Y + body.Height / 2 - WAY_OUT_SKIN - radius) };
        var mask = (body.Mask & ~PhysicsMasks.PlayerMask) | PhysicsMasks.SnappedObjectsMask;

        var length = WayLength(centre, heading, piece.Grown(2 * body.Radius));
        var byPiece = false;
        for (var along = 0f; along <= length; along += WAY_OUT_STEP)
        {
            var step = heading * along;
            foreach (var other in PhysicsExt.OverlapCapsule(low + step, high + step, radius, mask, Triggers.Ignore))
            {
                if (Array.IndexOf(own, other) >= 0)
                {
                    if (untilThePiece)
                        return (false, false);
                    byPiece = true;
                }
                else if (other.Owner.Layer != PhysicsMasks.SnappedObjects)
                    return (false, false);
            }
        }
        return (true, !byPiece);
    }

    /// <summary>How far along the heading the body's centre leaves the piece's footprint grown by the body, within the bounds of a way.</summary>
    static float WayLength(Vector3 from, Vector3 heading, Bounds footprint)
    {
        var (enter, exit) = (0f, WAY_OUT_MOST);
        var crosses = Slab(from.X, heading.X, footprint.Min.X, footprint.Max.X, ref enter, ref exit)
            && Slab(from.Z, heading.Z, footprint.Min.Z, footprint.Max.Z, ref enter, ref exit);
        return crosses && enter <= exit ? Math.Clamp(exit + WAY_OUT_STEP, WAY_OUT_LEAST, WAY_OUT_MOST) : WAY_OUT_LEAST;
    }

    // Narrows the stretch of a line within a box to the part between two of its faces; false when the line runs beside them.
    static bool Slab(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (MathF.Abs(direction) < 1e-6f)
            return origin >= min && origin <= max;

        var (a, b) = ((min - origin) / direction, (max - origin) / direction);
        (enter, exit) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(exit, MathF.Max(a, b)));
        return true;
    }
}
