namespace FreshCoat.Game;

// A scale-offset (x, y, z, w) puts the mesh's point (u, v) at (z + u * x, w + v * y) of the lightmap.
public sealed partial class BuildingBlock
{
    static readonly PropertyId LightmapScaleOffset = "_LightmapScaleOffset";
    static readonly PropertyId LightPositionPower = "_LightPositionPower";

    Vector4 uvRange => new(uvBeg, uvEnd.X, uvEnd.Y);

    /// <summary>Stretches the destination's UV rectangle over the part of the lightmap that the source's covers.</summary>
    public static void CopyLightMapUVScaleOffsetIndex(BuildingBlock source, BuildingBlock destination)
    {
        var cell = source.meshRenderer.LightmapScaleOffset;
        Vector2 sourceScale = new(cell.X, cell.Y);
        var corner = new Vector2(cell.Z, cell.W) + source.uvBeg * sourceScale;
        var scale = sourceScale * (source.uvEnd - source.uvBeg) / (destination.uvEnd - destination.uvBeg);
        var offset = corner - destination.uvBeg * scale;
        destination.meshRenderer.LightmapScaleOffset = new(scale, offset.X, offset.Y);
        destination.meshRenderer.LightmapIndex = source.meshRenderer.LightmapIndex;
    }

    public static Vector4 FlipLightmapX(Vector4 scaleOffset, Vector4 uvRange) =>
        scaleOffset with { X = -scaleOffset.X, Z = scaleOffset.Z + (uvRange.X + uvRange.Z) * scaleOffset.X };

    public static Vector4 FlipLightmapY(Vector4 scaleOffset, Vector4 uvRange) =>
        scaleOffset with { Y = -scaleOffset.Y, W = scaleOffset.W + (uvRange.Y + uvRange.W) * scaleOffset.Y };

    public void FlipLightmapX() => meshRenderer.LightmapScaleOffset = FlipLightmapX(meshRenderer.LightmapScaleOffset, uvRange);

    public void FlipLightmapY() => meshRenderer.LightmapScaleOffset = FlipLightmapY(meshRenderer.LightmapScaleOffset, uvRange);

    /// <summary>After copying from <paramref name="block"/>, restores its vertical texel density, lined up at the top.</summary>
    public void ScaleUVVerticallyToUp(BuildingBlock block) => ScaleUVVerticallyToUp((uvEnd.Y - uvBeg.Y) / (block.uvEnd.Y - block.uvBeg.Y));

    public void ScaleUVVerticallyToUp(float scale)
    {
        var cell = meshRenderer.LightmapScaleOffset;
        meshRenderer.LightmapScaleOffset = cell with { Y = cell.Y * scale, W = cell.W + uvEnd.Y * cell.Y * (1 - scale) };
    }

    /// <summary>Bakes the scene's lamps into this block's part of its lightmap, over the old picture or over black.</summary>
    public void RenderToLightmap(bool preserveLightmap)
    {
        if (meshRenderer.LightmapIndex is not { } index || Lighting.LightmapAt(index) is not { } lightmap)
            return;

        var (previous, target) = (Graphics.Target, RenderTexture.Rent(lightmap.Width, lightmap.Height, depth: true));
        Graphics.Target = target;
        Graphics.Clear(Color.Black);
        if (preserveLightmap)
            Graphics.Blit(lightmap, target);

        var bake = new Material(GameManager.assetBundleHandler.LoadAsset<Shader>(BundleNames.COMPRESSED, "bakeLightToTexture")!);
        bake.SetVector(LightmapScaleOffset, meshRenderer.LightmapScaleOffset);
        foreach (var lamp in Stage.FindAll<PointLight>())
        {
            bake.SetVector(LightPositionPower, new Vector4(lamp.Owner.Position, lamp.Color.R));
            Graphics.DrawMeshNow(meshRenderer.Mesh!, Owner.ToWorld, bake);
        }

        var baked = target.Read();
        (baked.Wrap, baked.Filter) = (lightmap.Wrap, lightmap.Filter);
        Lighting.Lightmaps[index] = baked;
        Graphics.Target = previous;
        target.Return();
    }
}
