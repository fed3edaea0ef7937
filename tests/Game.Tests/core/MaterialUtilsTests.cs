/*
 * Checks that changes made through MaterialUtils reach what is really drawn: the render queue,
 * blend state, shader keywords and property blocks. Each test makes a material from a shader,
 * changes it through the helpers, and reads the result from the material, its shader pass or the
 * renderer.
 */
using static FreshCoat.Game.MaterialUtils;

namespace FreshCoat.Game.Tests;

public class MaterialUtilsTests
{
    /// <summary>
    /// Each expected queue is the base of its mode plus the offset 5 passed below: 2000, 3000 or
    /// 2450.
    /// </summary>
    [Theory]
    [InlineData(BlendMode.Opaque, 2005, BlendFactor.Zero, "")]
    [InlineData(BlendMode.Transparent, 3005, BlendFactor.OneMinusSrcAlpha, "TRANSPARENCY_ON")]
    [InlineData(BlendMode.TransparentCutout, 2455, BlendFactor.Zero, "ALPHATEST_ON")]
    public void ABlendModeReachesTheDrawingState(BlendMode mode, int queue, BlendFactor destination, string keyword)
    {
        var material = Make("Tessaravon/Unlit");
        // Starting as Transparent makes the other modes undo its blending, its depth setting and
        // its keyword, and not just set their own.
        SetBlendMode(material, BlendMode.Transparent);

        SetBlendMode(material, mode, 5);

        var state = material.Shader.Passes[0].StateFor(material);
        Assert.Equal((mode, queue), (GetBlendMode(material), material.Queue));
        Assert.Equal((destination, mode != BlendMode.Transparent), (state.Destination, state.WritesDepth));
        // Joining all enabled keywords makes a leftover one fail the test as surely as a missing
        // one.
        Assert.Equal(keyword, string.Concat(material.Shader.Keywords.Where(material.IsKeywordEnabled)));
    }

    [Theory]
    [InlineData("Tessaravon/Disintegrate", 2450)]
    [InlineData("Tessaravon/GlossySurfaces", 2000)]
    public void SwitchingShadersKeepsTheSwitchesAndCutOutsOnlyWhereTheyWork(string shader, int queue)
    {
        var material = Make("Tessaravon/Unlit");
        // The offset 7 puts the queue at 2457. After the switch 2450 or 2000 is expected, so the
        // offset is lost in both cases and the cut-out itself on the glossy shader.
        SetBlendMode(material, BlendMode.TransparentCutout, 7);
        SetHueSaturation(material, 40, 1.5f);

        SwitchShader(material, Shader.Find(shader));

        Assert.Equal((queue, true, 40f), (material.Queue, IsHueSaturationEnabled(material), GetHue(material)));
        Assert.False(IsBrightnessContrastEnabled(material));
    }

    [Fact]
    public void AShaderWithoutTogglesImpliesThem()
    {
        // This shader has brightness and contrast but no property that switches them on, so the
        // helpers must conclude the switches from the shader itself.
        var material = new Material(Shader.Parse("WallLightmap", "@float _Brightness 0\n@float _Contrast 1"));
        SetBrightnessContrast(material, 0.5f, 2);
        // The getter answers 0 in spite of the 0.5 just passed in, and a secondary colour that the
        // shader does not declare reads as white.
        Assert.Equal((0f, Color.White), (GetBrightness(material), GetSecondaryColor(material)));

        SwitchShader(material, Shader.Find("Tessaravon/Unlit"));

        Assert.True(material.IsKeywordEnabled("LIGHTMAP_ON") && material.IsKeywordEnabled("BRIGHTNESS_CONTRAST_ON"));
    }

    [Fact]
    public void OnlyGlossySlotsLearnWhereTheyStand() => Fresh.Run(() =>
    {
        var sink = SceneObject.Create("Sink").Add<MeshRenderer>();
        // The empty slot in the middle must be passed over without shifting the index of the
        // glossy one, which is 2.
        sink.SharedMaterials = [Make("Tessaravon/Unlit"), null, Make("Tessaravon/GlossySurfaces")];

        SetInsideReflectionsFlag(sink.Owner, false);

        Assert.Null(sink.GetPropertyBlock(0));
        // The property has the opposite sense of the argument: inside = false is stored as outside
        // = 1.
        Assert.Equal(1, sink.GetPropertyBlock(2)!.GetFloat("_IsObjectOutside"));
    });

    [Fact]
    public void StructuralPaintGoesOnMoreSaturatedAndWithHighlights() => Fresh.Run(() =>
    {
        Bundles.PublishAll();
        GameManager.assetBundleHandler.Init();
        var material = Make("Tessaravon/CoverWalls");
        var paint = new WallCoveringData
        {
            color = new(0.8f, 0.6f, 0.4f, 0.3f),
            paintType = PaintBucket.PaintType.Structural,
            adjustment = ColorAdjustment.UNADJUSTED with { hue = 30 },
        };

        SetCoverDataFromWallCovering(material, paint);

        var color = material.GetColor(CoverColor);
        // The paint's saturation is 1 - 0.4 / 0.8 = 0.5 and is expected to rise to 0.5236 with hue
        // and brightness kept. Green stays halfway between the others, which gives about 0.8,
        // 0.591 and 0.381. The alpha of 0.3 becomes 1.
        Assert.Equal(0, Vector4.Distance(new(0.8f, 0.8f * (1 - 0.5236f / 2), 0.8f * (1 - 0.5236f), 1), color.Channels), 0.0001);
        Assert.NotNull(material.GetTexture(CoverSecondaryTex));
        // The list is complete: the hue of 30 is stored in its property, yet no keyword for it is
        // switched on.
        Assert.Equal(["COVER_SECONDARY_TEX_ON", "COVER_BRIGHTNESS_CONTRAST_ON"], material.Shader.Keywords.Where(material.IsKeywordEnabled));
        Assert.Equal(30, material.GetFloat(CoverHue));
    });

    static Material Make(string shader) => new(Shader.Find(shader));
}
