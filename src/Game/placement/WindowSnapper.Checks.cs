using Block = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

// Whether a line of wall cells can take the carried window: a whole outer wall, nothing beside its ends, nothing hung in the way.
public sealed partial class WindowSnapper
{
    const float CURTAIN_WALL_MARGIN = 0.1f;
    const float CURTAIN_WALL_MARGIN_PLACED = 0.05f;
    const float CURTAIN_OBJECT_MARGIN = 0.1f;
    const float FLOOR_CLEARANCE = 0.05f;

    /// <summary>How far round the window's line an end piece of a wall is in its way.</summary>
    const float COMPLEMENT_MARGIN = 0.1f;

    static readonly Vector3 continuityProbe = new(0.01f, 1.45f, 0.01f);
    static readonly Vector3 blockingProbe = new(0.25f, 1.45f, 0.25f);

    /// <summary>
    /// Whether the wall stops at either end of the line, or carries on as an interior wall. Both ends are found from the pivot, the
    /// cell farthest along the wall, so the answer is the same whichever cell of the line the player aims at.
    /// </summary>
    public static bool IsWallLineBroken(BuildingBlock[] line)
    {
        var pivot = Pivot(line);
        var (p, r, w) = (pivot.Owner.Position, pivot.Owner.Rotation, line.Length);
        var endA = End(new(0.05f, 1.5f, 0.5f), new(-0.5f, 1.5f, 0.05f));
        var endB = End(new(0.05f, 1.5f, -w - 0.5f), new(-0.5f, 1.5f, -w - 0.05f));
        return endA is null || endB is null || endA.IsInteriorWall() || endB.IsInteriorWall();

        // Straight on, or else a wall that turns the corner there.
        BuildingBlock? End(Vector3 straight, Vector3 corner) =>
            Probe(p + r * straight) ?? Probe(p + r * corner);

        static BuildingBlock? Probe(Vector3 at) =>
            BuildingBlock.OverlapBoxForOneBlock(at, continuityProbe, Quaternion.Identity, BuildingBlock.standardWallAndStandardWallWithHolesTypes);
    }

    /// <summary>What keeps the window from its target: a window or door beside the line, furniture hung there, a floor or ceiling.</summary>
    public SceneObject? GetBlockingObject()
    {
        if (targetBuildingBlocks is not { Length: > 0 } line || snappedWindow is not { } furniture)
            return null;

        var window = furniture.Owner;
        var (position, rotation) = (window.Position, window.Rotation);
        try
        {
            return BesideTheEnds(line) ?? HangingInTheWay(window, line) ?? FloorOrCeilingInTheWay(window) ?? ComplementInTheWay(line);
        }
        finally
        {
            window.SetPose(position, rotation);
        }
    }

    static SceneObject? BesideTheEnds(BuildingBlock[] line)
    {
        var r = line[0].Owner.Rotation;
        var (far, near) = (Pivot(line).Owner.Position, Nearest(line).Owner.Position);
        const int MASK = PhysicsMasks.WindowsMask | PhysicsMasks.DoorBoundingsMask;
        foreach (var centre in (ReadOnlySpan<Vector3>)[far + r * new Vector3(0.15f, 1.5f, 0.5f), near + r * new Vector3(0.15f, 1.5f, -1.5f)])
        {
            if (PhysicsExt.OverlapBox(centre, blockingProbe, r, MASK) is [var hit, ..])
                return hit.Owner.GetInParents<Furniture>()?.Owner ?? hit.Owner;
        }
        return null;
    }

    // The window is tried a little way into the wall on each side, against what hangs on the wall indoors and then outdoors.
    SceneObject? HangingInTheWay(SceneObject window, BuildingBlock[] line)
    {
        window.Rotation = targetRotation;
        foreach (var cell in line)
        {
            if (Touching(RoomsBuilder.GetAllFurnitureHangingOnWallOneSide(cell), i => 0.05f * i) is { } indoor)
                return indoor;
        }
        foreach (var cell in line)
        {
            if (cell.GetOutdoorWallFormExteriorWall() is { } outdoor
                && Touching(RoomsBuilder.GetAllFurnitureHangingOnWallOneSide(outdoor), i => 0.35f + 0.075f * i) is { } outside)
                return outside;
        }
        return null;

        SceneObject? Touching(Furniture[] hanging, Func<int, float> depth)
        {
            foreach (var piece in hanging)
            {
                var colliders = piece.Owner.GetAllInChildren<Collider>();
                for (var i = 0; i < 4; i++)
                {
                    window.Position = targetPos - targetRotation * new Vector3(0, 0, depth(i));
                    if (PhysicsExt.TestArraysCollision(snappedWindowColliders, colliders))
                        return piece.Owner;
                }
            }
            return null;
        }
    }

    // Each collider's box, less what lies below the window's own floor level, must be clear of floors and ceilings.
    SceneObject? FloorOrCeilingInTheWay(SceneObject window)
    {
        window.SetPose(targetPos, targetRotation);
        var floorLevel = window.Position.Y + FLOOR_CLEARANCE;
        foreach (var collider in snappedWindowColliders)
        {
            var (c, e) = (collider.Bounds.Center, collider.Bounds.Extents);
            var below = floorLevel - (c.Y - e.Y);
            if (below > 0)
                (c, e) = (c with { Y = c.Y + below }, e with { Y = e.Y - below / 2 });
            if (BuildingBlock.OverlapBoxForOneBlock(c, e, Quaternion.Identity, Block.Floor, Block.Ceiling) is { } block)
                return block.Owner;
        }
        return null;
    }

    SceneObject? ComplementInTheWay(BuildingBlock[] line)
    {
        var w = line.Length;
        var centre = Pivot(line).Owner.Position + targetRotation * new Vector3(-w / 2f, 1.5f, 0);
        var half = new Vector3(w / 2f + COMPLEMENT_MARGIN, 1.5f, COMPLEMENT_MARGIN);
        return BuildingBlock.OverlapBoxForOneBlock(centre, half, targetRotation, Block.WallComplLeft10, Block.WallComplLeft20)?.Owner;
    }

    /// <summary>Whether the carried curtain hangs clear of the walls and of everything but empty rails and blinds.</summary>
    public bool CanCurtainBePlaced() =>
        AtFullSize(curtain => !FurnitureUtils.CheckWallCollisions(curtain, CURTAIN_WALL_MARGIN)
            && Array.TrueForAll(CollidingWithCurtain(curtain), IsEmpty), fallback: true);

    /// <summary>Whether the carried curtain lets the window be placed: a placeholder always does, a real curtain when it fits.</summary>
    public bool CurtainFits() => snappedCurtain is not { } curtain || IsEmpty(curtain) || CanCurtainBePlaced();

    /// <summary>What the carried curtain would cut into, at its full size.</summary>
    public SceneObject[] GetCurtainCollidingObjects() => AtFullSize(CollidingWithCurtain, fallback: []);

    static SceneObject[] CollidingWithCurtain(SceneObject curtain) =>
        FurnitureUtils.GetCollidingObjects(curtain, PhysicsMasks.LayersCollidingWithFurniture & ~PhysicsMasks.BuildingBlocksMask, CURTAIN_OBJECT_MARGIN);

    static bool IsEmpty(SceneObject obj) => obj.Name.Contains("empty", StringComparison.Ordinal);

    // The curtain shrinks while the place is not free, so it is measured as it will hang.
    T AtFullSize<T>(Func<SceneObject, T> test, T fallback)
    {
        if (snappedCurtain is not { } curtain || !curtain.Exists())
            return fallback;

        var scale = curtain.LocalScale;
        curtain.LocalScale = Vector3.One;
        try
        {
            return test(curtain);
        }
        finally
        {
            curtain.LocalScale = scale;
        }
    }
}
