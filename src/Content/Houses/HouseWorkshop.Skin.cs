using static FreshCoat.Game.BuildingBlock;
using Type = FreshCoat.Game.BuildingBlock.Type;

namespace FreshCoat.Content;

// The outer skin, which no tool of the game makes: a metre of siding half a metre outside each exterior face, turned to look out.
// At a corner that juts out the skin runs on for half a metre to meet the other side; at one that turns in it stops half a metre
// short. Each corner thus has a half-metre piece ending on it from either side, and a corner board over the joint.
public static partial class HouseWorkshop
{
    enum CornerKind { Straight, Out, In }

    static void BuildOuterSkin(HousePlan plan, RoomsBuilder builder, SceneObject outdoors)
    {
        var skin = outdoors.Find(House.BUILDING_BLOCKS)!;
        var covering = outdoorDefaultCovering;
        var faces = Stage.FindAll<BuildingBlock>().Where(block => block.IsOneOf(standardWallTypes) && IsExterior(plan, block)).ToList();
        foreach (var face in faces)
        {
            var (position, rotation) = (face.At(new(OUTER_SKIN_DISTANCE, 0, -1)), face.Owner.Rotation * Quaternion.Yaw(180));
            var (left, right) = (CornerAt(plan, face, end: -1), CornerAt(plan, face, end: 0));
            Vector3 Along(float z) => position + rotation * new Vector3(0, 0, z);

            if (left != CornerKind.In && right != CornerKind.In)
                builder.InsertBlock(position, rotation, skin, Type.WallOutdoor, covering);
            else if (left != CornerKind.In)
                builder.InsertBlock(position, rotation, skin, Type.WallOutdoor50, covering);
            else if (right != CornerKind.In)
                builder.InsertBlock(Along(-0.5f), rotation, skin, Type.WallOutdoor50Left, covering);

            if (left == CornerKind.Out)
                builder.InsertBlock(Along(0.5f), rotation, skin, Type.WallOutdoor50Left, covering);
            if (right == CornerKind.Out)
                builder.InsertBlock(Along(-1), rotation, skin, Type.WallOutdoor50, covering);
        }

        foreach (var half in skin.GetAllInChildren<BuildingBlock>().Where(block => block.type == Type.WallOutdoor50).ToList())
            half.AddCornerToWallOutdoor50IfNecessary();
    }

    /// <summary>Whether there is no floor behind a face, in the cell that its slab stands in.</summary>
    static bool IsExterior(HousePlan plan, BuildingBlock face)
    {
        var behind = face.At(new(0.5f, 0, -0.5f));
        return !plan.HasFloor(StoreyOf(behind.Y), (int)MathF.Floor(behind.X), (int)MathF.Floor(behind.Z));
    }

    /// <summary>How the outline turns at one end of an exterior face: its left end at 0, its right end at -1 along its length.</summary>
    static CornerKind CornerAt(HousePlan plan, BuildingBlock face, float end)
    {
        var onward = face.Owner.Rotation * new Vector3(0, 0, end == 0 ? 0.5f : -0.5f);
        var outward = face.Owner.Rotation * new Vector3(0.5f, 0, 0);
        var corner = face.At(new(0, 0, end));
        if (HasFloor(corner + onward + outward))
            return CornerKind.In;
        return HasFloor(corner + onward - outward) ? CornerKind.Straight : CornerKind.Out;

        bool HasFloor(Vector3 point) => plan.HasFloor(StoreyOf(point.Y), (int)MathF.Floor(point.X), (int)MathF.Floor(point.Z));
    }
}
