namespace FreshCoat.Game;

public sealed partial class BuildingBlock
{
    public static void CopyMaterial(SceneObject source, SceneObject destination) =>
        destination.Require<MeshRenderer>().SharedMaterial = source.Require<MeshRenderer>().SharedMaterial;

    /// <summary>Makes a block of another type in this one's place, with its covering and its light. This block stays.</summary>
    public BuildingBlock SpawnNewBuildingBlockWithSameParameters(Type type)
    {
        var spawned = SpawnNewBlockWithSameTransform(Owner, type).Require<BuildingBlock>();
        CopyLightMapUVScaleOffsetIndex(this, spawned);
        spawned.SetWallCovering(GetWallCoveringData());
        CopyMaterial(Owner, spawned.Owner);
        spawned.ScaleUVVerticallyToUp(this);
        MaterialCache.instance?.AddBuildingBlock(spawned);
        return spawned;
    }

    /// <summary>Swaps this block for one of another type; order tasks that named it name the replacement afterwards.</summary>
    public BuildingBlock ReplaceWithBuildingBlock(Type type)
    {
        var replacement = SpawnNewBuildingBlockWithSameParameters(type);
        MainCamera.GetOCSolver()?.AddRenderable(replacement.Owner);
        ObjectIdentifier.Move(Owner, replacement.Owner);
        Discard();
        return replacement;
    }

    /// <summary>Takes the turn out of a tile without changing the cell that it covers.</summary>
    public void ResetCeilingOrFloorRotation()
    {
        Owner.Position = At(tileMiddle) - tileMiddle;
        Owner.Rotation = Quaternion.Identity;
    }
}
