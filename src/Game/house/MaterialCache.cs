namespace FreshCoat.Game;

/// <summary>A covering's shared material, and the tag that blocks covered with it take.</summary>
public readonly record struct BuildingBlockSurface(Material material, string surfaceTag);

/// <summary>Makes one shared material for each covering in the house, and lists the house's building blocks.</summary>
public sealed class MaterialCache : Component
{
    /// <summary>The bare covering, which stands in for any name that is empty or unknown.</summary>
    public const string PLAIN_COVERING = "surface";

    public static MaterialCache? instance { get => field.IfExists(); private set; }

    /// <summary>In the order of first use, which is the order of the house file's covering table.</summary>
    public OrderedDictionary<string, BuildingBlockSurface> materials { get; } = new(200);

    /// <summary>Destroyed blocks stay listed until the next <see cref="RemoveUnused"/>.</summary>
    public List<BuildingBlock> buildingBlocks { get; } = new(1000);

    public Shader unlitShader =>
        field ??= GameManager.assetBundleHandler.LoadAsset<Shader>(BundleNames.COMPRESSED, "Tessaravon-Unlit")!;

    public Material GetMaterial(string? wallCoveringName) => GetMaterial(wallCoveringName, out _);

    public Material GetMaterial(string? wallCoveringName, out string surfaceTag)
    {
        if (materials.Count == 0)
            CreateMaterialFromWallCoveringData(PLAIN_COVERING);
        if (wallCoveringName is null || !WallCoveringsStorage.instance.wallCoverings.ContainsKey(wallCoveringName))
            wallCoveringName = PLAIN_COVERING;
        if (!materials.ContainsKey(wallCoveringName))
            CreateMaterialFromWallCoveringData(wallCoveringName);

        (var material, surfaceTag) = materials[wallCoveringName];
        return material;
    }

    public void CreateMaterialFromWallCoveringData(string wallCoveringName)
    {
        var covering = WallCoveringsStorage.instance.wallCoverings[wallCoveringName];
        var material = new Material(unlitShader)
        {
            Name = wallCoveringName,
            Color = covering.color,
            MainTexture = GameManager.assetBundleHandler.LoadAsset<Texture>(BundleNames.UNCOMPRESSED, covering.textureName),
        };

        MaterialUtils.SetDirectionalLightToggle(material, covering.outdoorCovering ? 1 : 0);
        if (covering.paintType == PaintBucket.PaintType.Structural)
        {
            material.Color = MaterialUtils.StructuralPaintColor(covering.color);
            MaterialUtils.SetKeyword(material, "SECONDARY_TEX_ON", true);
            material.SetTexture("_SecondaryTex", MaterialUtils.structuralHighlights);
        }
        if (covering.adjustment is { brightnessContrast: true } brightened)
            MaterialUtils.SetBrightnessContrast(material, brightened.brightness, brightened.contrast);
        if (covering.adjustment is { hueSaturation: true } tinted)
            MaterialUtils.SetHueSaturation(material, tinted.hue, tinted.saturation);
        MaterialUtils.SetLightmapEnabled(material, true);
        MaterialUtils.SetOverlayEnabled(material, false);

        materials[wallCoveringName] = new BuildingBlockSurface(material, covering.coveringTag);
    }

    public void AddBuildingBlock(BuildingBlock buildingBlock) => buildingBlocks.Add(buildingBlock);

    public void RemoveBuildingBlock(BuildingBlock block) => buildingBlocks.Remove(block);

    /// <summary>Forgets destroyed blocks and the coverings that no block wears, so that a save lists only those in use.</summary>
    public void RemoveUnused()
    {
        buildingBlocks.RemoveAll(block => !block.Exists());
        var used = buildingBlocks.Select(block => block.wallCoveringName).Append(PLAIN_COVERING);
        foreach (var name in materials.Keys.Except(used).ToList())
            materials.Remove(name);
    }

    /// <summary>Lists the blocks and their coverings anew from the scene, for a tool that has put a house together by itself.</summary>
    public void Rebuild()
    {
        materials.Clear();
        CreateMaterialFromWallCoveringData(PLAIN_COVERING);
        buildingBlocks.Clear();
        buildingBlocks.AddRange(Stage.FindAll<BuildingBlock>().Where(block =>
            !block.Owner.IsDoomed && !block.IsOneOf(BuildingBlock.Type.DummyWall, BuildingBlock.Type.DummyWallComplLeft20)));

        foreach (var block in buildingBlocks)
        {
            if (block.wallCoveringName.Length == 0)
                block.wallCoveringName = PLAIN_COVERING;
            block.meshRenderer.SharedMaterial = GetMaterial(block.wallCoveringName);
        }
    }

    protected override void OnCreate() => instance ??= this;
}
