using System.Runtime.CompilerServices;

namespace FreshCoat.Game;

// A pane's dirt mask: white where the glass is dirty, lowered by every stroke. The picture lives on the graphics device; a game
// without one (the headless host) keeps the same mask in plain code, drawn and read back the way the stroke shader does it.
public sealed partial class WindowCleaner
{
    public const int MASK_SIDE = 128;
    public const string CANVAS_SHADER_NAME = "Unlit/WindowCleanerCanvas";
    const string WIPES_KEYWORD = "WIPES_MASK";
    const float BRUSH_SOFT_FROM = 0.45f;
    const float DIRT_FULL_SLOPE = 15, DIRT_FULL_OFFSET = 13;

    static readonly ConditionalWeakTable<RenderTexture, byte[]> plainMasks = [];
    static readonly Color32[] readBack = new Color32[MASK_SIDE * MASK_SIDE];

    /// <summary>Gives a canvas material a clean white mask, unless it has one from an earlier cleaning, whose strokes stay.</summary>
    public static void PrepareCleaningBuffer(Material material, float cleanness)
    {
        if (material.Shader.Name == CANVAS_SHADER_NAME
            || GameManager.assetBundleHandler?.LoadAsset<Shader>(BundleNames.COMPRESSED, "WindowCleanerCanvas") is not { } canvas)
            return;

        var mask = CreateRenderTexture(MASK_SIDE, MASK_SIDE, "buffer");
        material.Shader = canvas;
        material.SetTexture(MaskTexture, mask);
        material.SetFloat(Alpha, 1 - cleanness);
        Graphics.Target = mask;
        Graphics.Clear(Color.White);
        Graphics.Target = null;
        if (Graphics.Device is null)
            plainMasks.AddOrUpdate(mask, Enumerable.Repeat(byte.MaxValue, MASK_SIDE * MASK_SIDE).ToArray());
    }

    public static RenderTexture CreateRenderTexture(int width, int height, string textureName) =>
        new(textureName, width, height) { Filter = TextureFilter.Bilinear, Wrap = TextureWrap.Clamp };

    /// <summary>How clean a pane is by its mask and film: 1 less the mean dirt of its pixels.</summary>
    public float GetProgress(int index)
    {
        if (index < 0 || index >= selectedWindows.Count || !selectedWindows[index].Exists())
            return 0;
        var pane = selectedWindows[index];
        if (pane.cleanness > CLEAN_PANE_ABOVE)
            return 1;
        if (buffers[index] is not { } mask || materials[index] is not { } material)
            return pane.cleanness;

        var film = material.GetFloat(Alpha);
        var dirt = 0f;
        if (Graphics.Device is null && plainMasks.TryGetValue(mask, out var plain))
        {
            foreach (var red in plain)
                dirt += DirtOf(red / 255f, film);
        }
        else
        {
            mask.ReadPixels(readBack);
            foreach (var pixel in readBack)
                dirt += DirtOf(pixel.R / 255f, film);
        }
        return 1 - dirt / (MASK_SIDE * MASK_SIDE);
    }

    // Full where the mask is nearly untouched, none once a stroke has lowered it a little, and thinned as the film thins.
    static float DirtOf(float red, float film) =>
        Maths.Clamp01(Maths.Clamp01(DIRT_FULL_SLOPE * red - DIRT_FULL_OFFSET) + film - 1);

    /// <summary>Wipes a band of the brush's radius from p to q, in metres on a canvas of the given size; r came before p.</summary>
    void DrawStroke(RenderTexture mask, Vector2 p, Vector2 q, Vector2 r, Vector2 size)
    {
        if (Graphics.Device is null)
        {
            if (plainMasks.TryGetValue(mask, out var plain))
                DrawPlainStroke(plain, p, q, size);
            return;
        }
        if (drawMaterial is null)
            return;

        bufferCopy ??= CreateRenderTexture(mask.Width, mask.Height, "bufferCopy");
        Graphics.Blit(mask, bufferCopy);
        Graphics.Target = mask;
        drawMaterial.SetTexture(CanvasCopy, bufferCopy);
        drawMaterial.SetVector(DistanceLine, new Vector4(p / size, q.X / size.X, q.Y / size.Y));
        drawMaterial.SetVector(CanvasSize, new Vector4(size.X, size.Y, BRUSH_RADIUS, 0));

        var along = Direction(p, q, Vector2.UnitX);
        var enter = Direction(r, p, along);
        var (nearAcross, farAcross) = (Across(enter) * BRUSH_RADIUS, Across(along) * BRUSH_RADIUS);
        var (near, far) = (p - along * BRUSH_RADIUS, q + along * BRUSH_RADIUS);
        Graphics.DrawQuad(drawMaterial, (near + nearAcross) / size, (near - nearAcross) / size, (far - farAcross) / size, (far + farAcross) / size);
        Graphics.Target = null;
    }

    static Vector2 Direction(Vector2 from, Vector2 to, Vector2 otherwise) =>
        Vector2.Distance(from, to) > 1e-5f ? Vector2.Normalize(to - from) : otherwise;

    static Vector2 Across(Vector2 direction) => new(direction.Y, -direction.X);

    // The stroke shader's rule, pixel by pixel over the band's box.
    static void DrawPlainStroke(byte[] mask, Vector2 p, Vector2 q, Vector2 size)
    {
        var texel = size / MASK_SIDE;
        var low = Vector2.Min(p, q) - new Vector2(BRUSH_RADIUS);
        var high = Vector2.Max(p, q) + new Vector2(BRUSH_RADIUS);
        int x0 = Math.Max(0, (int)MathF.Floor(low.X / texel.X)), x1 = Math.Min(MASK_SIDE - 1, (int)MathF.Ceiling(high.X / texel.X));
        int y0 = Math.Max(0, (int)MathF.Floor(low.Y / texel.Y)), y1 = Math.Min(MASK_SIDE - 1, (int)MathF.Ceiling(high.Y / texel.Y));
        var segment = q - p;
        var lengthSquared = MathF.Max(segment.LengthSquared(), 1e-6f);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f) * texel;
                var t = Maths.Clamp01(Vector2.Dot(point - p, segment) / lengthSquared);
                var distance = Vector2.Distance(point, p + segment * t);
                var edge = Maths.InverseMix(BRUSH_RADIUS * BRUSH_SOFT_FROM, BRUSH_RADIUS, distance);
                var reach = 1 - edge * edge * (3 - 2 * edge);
                ref var red = ref mask[y * MASK_SIDE + x];
                red = Math.Min(red, (byte)MathF.Round((1 - reach) * 255));
            }
        }
    }
}
