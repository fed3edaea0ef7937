/*
 * Stands the house's blocks up from their records, after the areas are filled and before the doors
 * and objects, which may depend on the walls. LoadBuildingBlocks walks the areas, and
 * LoadBuildingBlock makes and poses one block. Restore then gives that block and its child pieces
 * their identifier, covering and lightmap, and enters them in the material cache.
 */
namespace FreshCoat.Game;

public sealed partial class HouseDataLoader
{
    void LoadMaterialCache() => file.materialCacheData.ForEach(covering => MaterialCache.instance!.GetMaterial(covering.prefabName));

    IEnumerator<Wait> LoadBuildingBlocks()
    {
        var counter = 0;
        foreach (var (records, root) in areas)
        {
            var group = root.Find(House.BUILDING_BLOCKS)!;
            foreach (var record in records.buildingBlocksData)
            {
                LoadBuildingBlock(record, group);
                MakeProgress();
                // The test reads the counter before raising it, so pauses follow records 1, 16, 31
                // and so on. Without a scene loader it never pauses.
                if (counter++ % RECORDS_PER_FRAME == 0 && houseSceneLoader is not null)
                    yield return Wait.Frame;
            }
        }
    }

    void LoadBuildingBlock(BuildingBlockData record, SceneObject group)
    {
        var block = PrefabLookup.Instantiate(BuildingBlock.LoadKeptTemplate(file.prefabLookupData[record.prefabIndex])!, group);
        record.transformData.ApplyTo(block);
        Restore(block.Require<BuildingBlock>(), record, out var surfaceTag);
        block.Tag = string.IsNullOrEmpty(surfaceTag) ? SceneObject.Untagged : surfaceTag;

        // Children and records pair up by position, and the shorter list ends the pairing. A child
        // that is no block still uses up its record, which keeps the later pairs in step.
        foreach (var (child, childRecord) in block.Children.Zip(record.childBlocksData ?? []))
        {
            if (child.TryGet(out BuildingBlock? part))
                Restore(part, childRecord, out _);
        }
    }

    void Restore(BuildingBlock block, BuildingBlockData record, out string surfaceTag)
    {
        if (record.transformData.identifier is { Length: > 0 } identifier)
        {
            ObjectIdentifier.AssignIdentifierManually(block.Owner, identifier);
            block.Owner.GetOrAdd<OverlayedObject>();
        }

        var cache = MaterialCache.instance!;
        var material = cache.GetMaterial(file.materialCacheData[record.materialIndex].prefabName, out surfaceTag);
        block.meshRenderer.SharedMaterials = [material];
        block.wallCoveringName = material.Name;
        // Any negative place has always read as none.
        block.meshRenderer.LightmapIndex = record.lightmapIndex >= 0 ? record.lightmapIndex : null;
        block.meshRenderer.LightmapScaleOffset = record.lightmapScaleOffset.ToVector4();
        Preload(material.Name, block.Owner);
        cache.AddBuildingBlock(block);
    }
}
