namespace FreshCoat.Game;

/// <summary>
/// Lights a block by pointing it at the atlas cell for its surroundings. Since only the neighbours matter, a change to the
/// house is relit by looking again at the blocks around it.
/// </summary>
public sealed partial class RoomsLightmapper
{
    static RoomsLightmapper? instance;

    public RoomsLightmapper()
    {
        if (House.instance?.lightmapperData is { } table)
        {
            lightmapScaleOffset = table;
            SetupLightmap();
        }
        instance = this;
    }

    public LightmapScaleOffsetStorage lightmapScaleOffset { get; } = new();

    /// <summary>The atlas's place in the scene's list of lightmaps; none until it is set up.</summary>
    public int? usedLightmapIndex { get; private set; }

    public static RoomsLightmapper? GetLightmapper() => instance ??= House.instance?.roomsBuilder?.lightMapper;

    public static void RebuildBlocksInBounds(Bounds bounds, params ReadOnlySpan<BuildingBlock.Type> types)
    {
        if (GetLightmapper() is not { } lightmapper)
            return;

        foreach (var block in BuildingBlock.OverlapBox(bounds.Center, bounds.Extents, Quaternion.Identity, types))
            lightmapper.SetBuildingBlockLightmappingByType(block);
    }

    public static Vector4 GetLightmapping(BuildingBlock block) => block.meshRenderer.LightmapScaleOffset;

    /// <summary>Puts the atlas among the scene's lightmaps, unless it is there already.</summary>
    public void SetupLightmap()
    {
        if (lightmapScaleOffset.lightmap is not { } atlas)
            return;

        usedLightmapIndex = Lighting.IncludeLightmap(atlas);
    }

    public void SetBuildingBlockLightmappingByType(BuildingBlock block)
    {
        if (GetBlockLightMappingType(block) is var kind and not BuildingBlockLightMappingType.Unnown)
            SetLightmapping(block, lightmapScaleOffset[kind]);
    }

    /// <summary>The other way round: enters the cell that a block already has into the table.</summary>
    public void GetBuildingBlockLightmappingByType(BuildingBlock block)
    {
        if (GetBlockLightMappingType(block) is var kind and not BuildingBlockLightMappingType.Unnown)
            lightmapScaleOffset[kind] = GetLightmapping(block);
    }

    public void SetLightmapping(BuildingBlock block, Vector4 entry)
    {
        block.meshRenderer.LightmapScaleOffset = entry;
        block.meshRenderer.LightmapIndex = usedLightmapIndex;
    }
}
