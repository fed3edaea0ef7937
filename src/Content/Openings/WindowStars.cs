using SkiaSharp;

namespace FreshCoat.Content;

/// <summary>The sparkle that twinkles on a pane as it comes clean: a four-pointed star of light, lying flat on the glass.</summary>
sealed class WindowStars : IContentSource
{
    const int PictureSide = 128;

    public void Publish()
    {
        Bundles.Pictures.Add("window_star", () => Texture.Painted("window_star", PictureSide, PictureSide, PaintStar));
        Bundles.Templates.Add("Star", Star);
    }

    static SceneObject Star()
    {
        var star = new SceneObject("Star") { Layer = PhysicsMasks.IgnoreRaycast };
        var material = new Material(Shader.Find("Particle"), "window_star")
        {
            MainTexture = Bundles.Pictures.Load<Texture>("window_star"),
            Color = new(1, 0.9f, 0.6f, 1),
        };
        material.SetFloat("_DstBlend", 1);
        star.Add(new MeshRenderer { Mesh = Flat, SharedMaterial = material });
        star.Add<Game.StarParticle>();
        return star;
    }

    /// <summary>Two units across in the xz plane, so that a star scaled by s is 2s wide.</summary>
    static Mesh Flat => field ??= Quads.Level("window_star", 1, [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);

    // Long thin rays up, down and to the sides, shorter ones on the diagonals, over a small round glow.
    static void PaintStar(SKCanvas canvas)
    {
        const float Centre = PictureSide / 2f;
        canvas.Clear(SKColors.Transparent);
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new(Centre, Centre), Centre * 0.35f, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(Centre, Centre, Centre * 0.35f, glow);
        using var ray = new SKPaint { IsAntialias = true, Color = SKColors.White };
        foreach (var (length, width, turn) in new[] { (0.98f, 0.09f, 0f), (0.55f, 0.06f, 45f) })
        {
            canvas.Save();
            canvas.RotateDegrees(turn, Centre, Centre);
            using var builder = new SKPathBuilder();
            var (reach, half) = (Centre * length, Centre * width);
            builder.MoveTo(Centre, Centre - reach);
            builder.LineTo(Centre + half, Centre);
            builder.LineTo(Centre, Centre + reach);
            builder.LineTo(Centre - half, Centre);
            builder.Close();
            builder.MoveTo(Centre - reach, Centre);
            builder.LineTo(Centre, Centre - half);
            builder.LineTo(Centre + reach, Centre);
            builder.LineTo(Centre, Centre + half);
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, ray);
            canvas.Restore();
        }
    }
}
