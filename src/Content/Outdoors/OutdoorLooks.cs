namespace FreshCoat.Content;

/// <summary>The textures and materials of what stands outside: roof, soffits, sidings, gutters and grass, lit by the sun.</summary>
static class OutdoorLooks
{
    const int TextureSize = 512;

    public static Material RoofTiles { get; } = Sunlit("roof_tiles_01", Patterns.RoofTiles(Color.Hex(0xA4533B), columns: 16, rows: 16));

    public static Material SlateTiles { get; } = Sunlit("roof_tiles_02", Patterns.RoofTiles(Color.Hex(0x5B6068), columns: 16, rows: 16));

    public static Material WhitePanels { get; } = Sunlit("roof_panels_01", Patterns.Planks(Color.Hex(0xF2EEE6), boards: 6, variety: 0.03f));

    public static Material TimberPanels { get; } = Sunlit("roof_panels_02", Patterns.Planks(Color.Hex(0xC89A66), boards: 6));

    public static Material WhiteSidings { get; } = Sunlit("roof_sidings_01", Patterns.Siding(Color.Hex(0xF4F1EA), boards: 3));

    public static Material GreySidings { get; } = Sunlit("roof_sidings_02", Patterns.Siding(Color.Hex(0x7D848C), boards: 3));

    /// <summary>Grass repeats every four metres; the lawn's texture coordinates are metres.</summary>
    public static Material Grass { get; } = Sunlit("lawn_grass", Patterns.Grass, repeatMetres: 4);

    public static Material Shadow { get; } = new(Shader.Find("RoofShadow"), "roof_shadow");

    /// <summary>Painted metal: its colour is in the vertices, like every model's.</summary>
    public static Material GutterMetal { get; } = Sunlit("gutter_metal", null);

    static Material Sunlit(string name, Pattern? pattern, float repeatMetres = 1)
    {
        var texture = pattern?.ToTexture(name, TextureSize);
        texture?.Wrap = TextureWrap.Repeat;
        var material = new Material(Shader.Find("Tessaravon/Unlit"), name) { MainTexture = texture, MainTextureScale = Vector2.One / repeatMetres };
        material.SetFloat("_Gloss", 0.05f);
        MaterialUtils.SetDirectionalLightToggle(material, 1);
        return material;
    }
}
