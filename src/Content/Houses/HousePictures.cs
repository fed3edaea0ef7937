namespace FreshCoat.Content;

/// <summary>
/// The picture of each house that the game sells: its file, roof and ceilings taken off, photographed from above like an
/// architect's model.
/// </summary>
public sealed class HousePictures : IContentSource
{
    public const int Width = 640, Height = 480;

    /// <summary>How far from the walls a garden's things still belong to the house's picture, in metres.</summary>
    const float NearTheHouse = 1.5f;

    public void Publish()
    {
        foreach (var name in HouseFiles.Names.Where(name => HouseName.Parse(name).isHouse))
            Bundles.Pictures.Add(name, () => Photograph(name));
    }

    // Without a window nobody would see the picture, so the model is not built.
    static Texture Photograph(string name) => Graphics.Device is null
        ? Texture.Solid(name, Theme.Paper)
        : HousePhotograph.Of(name, name, Width, Height, Theme.Paper, () =>
            Photograph(HouseJson.Read(Bundles.Data.Load<string>(name)!), Width, Height, HousePlan.Read(HouseFiles.ReadPlan(name)).Sale?.Photo));

    /// <summary>From the usual corner, unless the plan asks for another view.</summary>
    public static Texture Photograph(HouseData file, int width, int height, (float Yaw, float Pitch)? view = null) =>
        new PhotoStudio(width, height) { Yaw = view?.Yaw ?? 205, Pitch = view?.Pitch ?? 64, Fill = 0.94f }.Photograph(Model(file));

    /// <summary>A dormant copy of what the file shows: the blocks but the ceilings, and every object.</summary>
    public static SceneObject Model(HouseData file)
    {
        var model = new SceneObject(file.houseName);
        HouseAreaData[] areas = [.. file.roomsData, .. file.outdoorData is { } outdoors ? [outdoors] : Array.Empty<HouseAreaData>()];
        AddBlocks(model, file, areas.SelectMany(area => area.buildingBlocksData));

        // The roof is raised only in the house, so its template holds the shop's sample, which has no place here; and what stands
        // out in the garden would only make the house small.
        var blocks = model.Children.Select(piece => piece.Position).ToList();
        var house = blocks.Count == 0
            ? default
            : Bounds.FromCorners(blocks.Aggregate(Vector3.Min), blocks.Aggregate(Vector3.Max)).Grown(2 * NearTheHouse);
        foreach (var record in areas.SelectMany(area => area.prefabsData))
        {
            if (Template(file.prefabLookupData[record.index]) is { } template && template.Get<Roof>() is null
                && house.Contains(record.transformData.position.ToVector3() with { Y = house.Center.Y }))
                record.transformData.ApplyTo(model.AddChild(template.Copy()));
        }
        return model;
    }

    /// <summary>Adds each block but the ceilings, with its covering and its share of the lightmap.</summary>
    public static void AddBlocks(SceneObject model, HouseData file, IEnumerable<BuildingBlockData> blocks)
    {
        var coverings = new MaterialCache();
        var atlasIndex = Lighting.IncludeLightmap(LightmapAtlas.Table.lightmap!);

        foreach (var block in blocks)
        {
            var name = file.prefabLookupData[block.prefabIndex];
            if (name == BuildingBlock.TypeToPrefabName[(int)BuildingBlock.Type.Ceiling] || Template(name)?.Get<MeshRenderer>() is not { } shape)
                continue;

            var piece = Place(model, name, block.transformData);
            piece.Add(new MeshRenderer
            {
                Mesh = shape.Mesh,
                SharedMaterial = coverings.GetMaterial(file.materialCacheData[block.materialIndex].prefabName),
                LightmapIndex = atlasIndex,
                LightmapScaleOffset = block.lightmapScaleOffset.ToVector4(),
            });
        }
    }

    static SceneObject? Template(string name) => Bundles.Templates.Load<SceneObject>(name);

    static SceneObject Place(SceneObject model, string name, TransformData pose)
    {
        var piece = model.AddChild(name);
        pose.ApplyTo(piece);
        return piece;
    }
}
