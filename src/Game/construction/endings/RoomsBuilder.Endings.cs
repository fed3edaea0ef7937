using static FreshCoat.Game.BuildingBlock;
using static FreshCoat.Game.Junction;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Game;

public sealed partial class RoomsBuilder
{
    static readonly Type[] endingTypes = [Type.WallComplLeft10, Type.WallComplLeft20, Type.WallTop20, Type.WallTop10];
    static readonly Side[] sides = [Side.Left, Side.Right];

    /// <summary>Half-extents of the look for the endings at a grid point, over the wall's height less a centimetre at each end.</summary>
    static readonly Vector3 ENDINGS_PROBE = new(0.075f, 1.49f, 0.075f);

    /// <summary>Half-extents of the look for an up side, which lies flat on a wall's top.</summary>
    static readonly Vector3 UP_SIDE_PROBE = new(0.024f);

    /// <summary>Half-extents of the look for the doorways that meet at a grid point.</summary>
    static readonly Vector3 DOORWAY_NEAR = new(0.2f);

    /// <summary>Makes everything that meets at a grid point fit, working only from the blocks that stand there now.</summary>
    public void MakeWallEndings(Vector3 position, SceneObject parent)
    {
        foreach (var ending in OverlapBox(position + halfwayUp, ENDINGS_PROBE, Quaternion.Identity, endingTypes))
            ending.Discard();

        var junction = new Junction(position);
        FillStepBesideExteriorWall(junction, parent);
        AdjustWallEndingsLength(junction, arm => arm.wall);
        CapFreeWallEnd(junction, parent);
        FitWallTops(junction, parent);
        FitUpSides(junction, parent);
        ReseatDoors(position);
    }

    /// <summary>
    /// An interior wall is 10 cm thicker on each side than the exterior wall that ends against it. The first exterior end found, in
    /// this order, gets one filler, beside the first full wall across it: +z before -z, +x before -x.
    /// </summary>
    static readonly (int exterior, int firstAcross, int secondAcross)[] fillerRules =
    [
        (Junction.PLUS_X, Junction.PLUS_Z, Junction.MINUS_Z),
        (Junction.MINUS_X, Junction.PLUS_Z, Junction.MINUS_Z),
        (Junction.PLUS_Z, Junction.PLUS_X, Junction.MINUS_X),
        (Junction.MINUS_Z, Junction.PLUS_X, Junction.MINUS_X),
    ];

    void FillStepBesideExteriorWall(Junction junction, SceneObject parent)
    {
        foreach (var (exteriorIndex, firstAcross, secondAcross) in fillerRules)
        {
            var exterior = junction.arms[exteriorIndex];
            if (!exterior.wall.justOne || exterior.opposite.wall.any)
                continue;

            if (Array.Find([junction.arms[firstAcross], junction.arms[secondAcross]], arm => arm.wall.both) is { } interior)
            {
                var besideFace = interior == exterior.Towards(Side.Left) ? WallPiece.STEP : 0;
                InsertBlock(interior.Beside(besideFace), interior.rotation, parent, Type.WallComplLeft10);
            }
            return;
        }
    }

    /// <summary>A face stops short of a wall that it runs into, and reaches on to close an outer corner.</summary>
    void AdjustWallEndingsLength(Junction junction, Func<Arm, Faces> facesOf)
    {
        foreach (var arm in junction.arms)
        {
            var faces = facesOf(arm);
            foreach (var side in sides)
            {
                var facing = faces.Facing(side);
                var isInnerCorner = facesOf(arm.Towards(facing)).both;
                var isOuterCorner = facesOf(arm.Towards(facing.other)).both && !facesOf(arm.opposite).Has(side.other);
                SetJunctionEnd(faces, side, isInnerCorner ? WallEnd.Short : isOuterCorner ? WallEnd.Long : WallEnd.Normal);
            }
        }
    }

    void CapFreeWallEnd(Junction junction, SceneObject parent)
    {
        if (junction.wallCount != 1 || Array.Find(junction.arms, arm => arm.wall.both) is not { } arm)
            return;

        // Under lintels that cross it, the wall reaches on to their far face.
        var carriesLintels = sides.Any(side => arm.Towards(side).top.any);
        var position = arm.Beside(WallPiece.STEP) - arm.direction * (carriesLintels ? WallPiece.STEP : 0);
        var cap = InsertBlock(position, arm.rotation, parent, Type.WallComplLeft20);
        if (sides.Any(side => arm.wall[side]!.Owner.Has<OverlayedObject>()))
            cap.Owner.Add<OverlayedObject>();

        if (carriesLintels)
        {
            foreach (var side in sides)
                SetJunctionEnd(arm.wall, side, WallEnd.Long);
        }
    }

    void FitWallTops(Junction junction, SceneObject parent)
    {
        if (junction.hasFullWall)
        {
            ButtLintelsAgainstWalls(junction);
            return;
        }

        JoinLintels(junction);
        switch (junction.wallCount, junction.topCount)
        {
            case (0, 1):
                CapFreeLintelEnd(junction);
                break;
            case (2, 1):
                ButtLintelsAgainstWalls(junction);
                FillStepBesideLintel(junction, parent);
                break;
            case (2, 2):
                EndLintelsOnExteriorCorner(junction);
                break;
        }
    }

    /// <summary>Where lintels meet in the air, the down sides along x cover the joint and those along z make way.</summary>
    void JoinLintels(Junction junction)
    {
        var alongX = junction.arms.Any(arm => arm.isAlongX && arm.downSide is not null);
        var alongZ = junction.arms.Any(arm => !arm.isAlongX && arm.downSide is not null);
        foreach (var arm in junction.arms)
        {
            var end = !(alongX && alongZ) ? WallEnd.Normal : arm.isAlongX ? WallEnd.Long : WallEnd.Short;
            arm.downSide = SetEnd(arm.downSide, arm.stripsEndWithRight, end);
        }
        AdjustWallEndingsLength(junction, arm => arm.top);
    }

    void CapFreeLintelEnd(Junction junction)
    {
        foreach (var arm in junction.arms)
        {
            if (arm.downSide is { } downSide)
                InsertBlock(arm.Beside(WallPiece.STEP), arm.rotation, downSide.Owner.Parent, Type.WallTop20);
        }
    }

    void ButtLintelsAgainstWalls(Junction junction)
    {
        foreach (var arm in junction.arms)
        {
            var reaches = ReachesGridPoint(junction, arm);
            foreach (var side in sides)
                SetJunctionEnd(arm.top, side, reaches || MeetsExteriorFace(arm, side) ? WallEnd.Normal : WallEnd.Short);

            var downSideReaches = reaches || sides.Any(side => MeetsExteriorFace(arm, side));
            arm.downSide = SetEnd(arm.downSide, arm.stripsEndWithRight, downSideReaches ? WallEnd.Normal : WallEnd.Short);
        }
    }

    /// <summary>An exterior face stands on the grid line, so a lintel that stopped short of it would leave a slit.</summary>
    static bool MeetsExteriorFace(Arm arm, Side side) => arm.Towards(side).wall is { justOne: true } wall && wall.Has(side);

    /// <summary>Whether a lone lintel finds no wall's thickness in its way.</summary>
    static bool ReachesGridPoint(Junction junction, Arm arm) =>
        junction.topCount == 1 && !sides.Any(side => arm.Towards(side).wall.Has(side.other));

    void FillStepBesideLintel(Junction junction, SceneObject parent)
    {
        foreach (var arm in junction.arms.Where(arm => arm.top.any && arm.opposite.wall.justOne && ReachesGridPoint(junction, arm)))
            InsertBlock(arm.Beside(arm.opposite.wall.Has(Side.Left) ? WallPiece.STEP : 0), arm.rotation, parent, Type.WallTop10);
    }

    /// <summary>Two lintels that meet on a corner of the house have no outer corner of their own to close.</summary>
    void EndLintelsOnExteriorCorner(Junction junction)
    {
        foreach (var arm in junction.arms)
        {
            foreach (var side in sides.Where(side => arm.Towards(side).wall.any))
                SetJunctionEnd(arm.top, side, WallEnd.Normal);
        }
    }

    /// <summary>Every covered arm gets an up side. Those along x cover the joint, and those along z make way.</summary>
    void FitUpSides(Junction junction, SceneObject parent)
    {
        foreach (var arm in junction.arms)
        {
            var start = junction.point + (arm.stripsEndWithRight ? arm.direction : Vector3.Zero);
            var upSide = GetCreateOrDestroyWallUpInGivenPosition(arm.isCovered, start, Quaternion.Yaw(arm.isAlongX ? 270 : 180), parent);
            var isCrossed = sides.Any(side => arm.Towards(side).isCovered);
            var end = !isCrossed ? WallEnd.Normal : !arm.isAlongX ? WallEnd.Short : arm.opposite.isCovered ? WallEnd.Normal : WallEnd.Long;
            SetEnd(upSide, arm.stripsEndWithRight, end);
        }
    }

    BuildingBlock? GetCreateOrDestroyWallUpInGivenPosition(bool shouldBe, Vector3 position, Quaternion rotation, SceneObject parent)
    {
        var upSide = FindBlock(position + rotation * new Vector3(0, WALL_HEIGHT, -0.5f), UP_SIDE_PROBE, wallUpperSidesTypes);
        if (shouldBe)
            return upSide ?? InsertBlock(position + rotation * Vector3.Left * HALF_WALL_THICKNESS, rotation, parent, Type.WallUpSide);

        upSide?.Discard();
        return null;
    }

    /// <summary>A wall across the end of a doorway narrows it, so the interior doors there find their place again.</summary>
    static void ReseatDoors(Vector3 position)
    {
        foreach (var hit in Overlap(position, DOORWAY_NEAR, PhysicsMasks.DoorBoundingsMask))
        {
            if (hit.Owner.Get<Furniture>() is { } door && door.data?.HasTag(FurnitureTag.DoorExterior) != true)
                DoorBounding.AdjustDoorsZOffset(hit.Owner);
        }
    }

    // A face that looks to the left of its arm has its right end at the junction.
    void SetJunctionEnd(Faces faces, Side side, WallEnd end) => faces[side] = SetEnd(faces[side], faces.Facing(side) == Side.Left, end);

    /// <summary>The block with one end changed: itself if nothing changes, else a replacement that takes over all that it had.</summary>
    BuildingBlock? SetEnd(BuildingBlock? block, bool right, WallEnd end)
    {
        if (block is null || WallPiece.Of(block) is not { } piece)
            return block;

        var wanted = right ? piece with { right = end } : piece with { left = end };
        if (wanted == piece)
            return block;

        var old = block.Owner;
        var position = block.At(Vector3.Forward * (wanted.slide - piece.slide));
        var replacement = InsertBlock(position, old.Rotation, old.Parent, wanted.type, block.GetWallCoveringData());
        ObjectIdentifier.Move(old, replacement.Owner);
        if (old.Has<OverlayedObject>())
            replacement.Owner.Add<OverlayedObject>();
        block.Discard();
        return replacement;
    }
}
