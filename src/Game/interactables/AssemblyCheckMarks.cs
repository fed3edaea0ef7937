namespace FreshCoat.Game;

/// <summary>
/// Outlines the parts of an assembly that can be used next: their meshes are drawn flat into a picture of their own, blurred into
/// a soft glow at an eighth of the size, and laid over the tools camera's view with a short fade-in.
/// </summary>
public sealed class AssemblyCheckMarks : Component
{
    const int GLOW_DIVISOR = 8;
    const float COLOR_PER_SECOND = 2.5f;
    const float ALPHA_PER_SECOND = 3.5f;

    static readonly PropertyId MainTex = PropertyId.MainTexture;

    [field: NotCopied] public Material? overlayMaterial { get; private set; }

    [field: NotCopied] public Material? horizontalBlurMaterial { get; private set; }

    [field: NotCopied] public Material? verticalBlurMaterial { get; private set; }

    [field: NotCopied] public Material? upscaleMaterial { get; private set; }

    [field: NotCopied] public Material? blitMaterial { get; private set; }

    /// <summary>The last one made.</summary>
    public static AssemblyCheckMarks? instance { get => field.IfExists(); private set; }

    [field: NotCopied] public RenderTexture? fullScreenQuad { get; private set; }

    [field: NotCopied] public RenderTexture? halfScreenQuad { get; private set; }

    [field: NotCopied] public RenderTexture? halfScreenQuad2 { get; private set; }

    /// <summary>The tint of the glow, which grows to white; the assembly sets it to clear when the marks change.</summary>
    public Color blitColor { get; set; } = new(0, 0, 0, 0);

    /// <summary>Whether the glow is laid over the view at all.</summary>
    public static bool checkMarksEnabled { get; set; } = true;

    Camera? camera => Owner.Get<Camera>();

    /// <summary>Makes the pictures at the camera's size when there are none yet, and wipes the marks.</summary>
    public void Clear()
    {
        if (camera is not { } eye)
            return;

        if (fullScreenQuad is null)
        {
            var (width, height) = ((int)eye.PixelWidth, (int)eye.PixelHeight);
            fullScreenQuad = new RenderTexture("Assembly marks", width, height, depth: true);
            halfScreenQuad = new RenderTexture("Assembly glow", width / GLOW_DIVISOR, height / GLOW_DIVISOR, depth: true);
            halfScreenQuad2 = new RenderTexture("Assembly glow 2", width / GLOW_DIVISOR, height / GLOW_DIVISOR, depth: true);
        }
        var previous = Graphics.Target;
        Graphics.Target = fullScreenQuad;
        Graphics.Clear(Color.Clear);
        Graphics.Target = previous;
    }

    /// <summary>Draws the meshes flat into the marks, as the camera sees them.</summary>
    public void DrawOverlay(MeshRenderer[] meshes, Color color)
    {
        if (fullScreenQuad is null || camera is not { } eye)
            return;

        overlayMaterial ??= Load("coloredMeshShader");
        if (overlayMaterial is null)
            return;

        var previous = Graphics.Target;
        Graphics.Target = fullScreenQuad;
        overlayMaterial.Color = color;
        foreach (var renderer in meshes)
        {
            if (renderer.Exists() && renderer.Mesh is { } mesh)
                Graphics.DrawMeshNow(mesh, renderer.Owner.ToWorld, overlayMaterial, 0, eye);
        }
        Graphics.Target = previous;
    }

    /// <summary>Turns the drawn marks into a glow: twice across and down at the small size, then back to the full one.</summary>
    public void BlurMarks()
    {
        if (fullScreenQuad is null || halfScreenQuad is null || halfScreenQuad2 is null)
            return;

        horizontalBlurMaterial ??= Load("horizontalBlur");
        verticalBlurMaterial ??= Load("verticalBlur");
        upscaleMaterial ??= Load("upscale_shader");
        if (horizontalBlurMaterial is null || verticalBlurMaterial is null || upscaleMaterial is null)
            return;

        var previous = Graphics.Target;
        Graphics.Blit(fullScreenQuad, halfScreenQuad, horizontalBlurMaterial);
        Graphics.Blit(halfScreenQuad, halfScreenQuad2, verticalBlurMaterial);
        Graphics.Blit(halfScreenQuad2, halfScreenQuad, horizontalBlurMaterial);
        Graphics.Blit(halfScreenQuad, halfScreenQuad2, verticalBlurMaterial);
        Graphics.Target = fullScreenQuad;
        Graphics.Clear(Color.Clear);
        Graphics.Blit(halfScreenQuad2, fullScreenQuad, upscaleMaterial);
        Graphics.Target = previous;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnEnable() => WhileEnabled.OnPostRender(camera, OnPostRender);

    protected override void OnDestroy()
    {
        foreach (var picture in new[] { fullScreenQuad, halfScreenQuad, halfScreenQuad2 })
            picture?.Release();
        (fullScreenQuad, halfScreenQuad, halfScreenQuad2) = (null, null, null);
    }

    internal void OnPostRender()
    {
        if (fullScreenQuad is null || !checkMarksEnabled)
            return;

        blitMaterial ??= Load("blit");
        if (blitMaterial is null)
            return;

        var step = Time.Delta;
        blitColor = new Color(
            Toward(blitColor.R, COLOR_PER_SECOND * step), Toward(blitColor.G, COLOR_PER_SECOND * step),
            Toward(blitColor.B, COLOR_PER_SECOND * step), Toward(blitColor.A, ALPHA_PER_SECOND * step));
        blitMaterial.SetTexture(MainTex, fullScreenQuad);
        blitMaterial.Color = blitColor;
        Graphics.Blit(fullScreenQuad, Graphics.Target, blitMaterial);
    }

    static float Toward(float value, float step) => MathF.Min(value + step, 1);

    static Material? Load(string shaderName) =>
        (GameManager.assetBundleHandler?.LoadAsset<Shader>(BundleNames.COMPRESSED, shaderName) ?? Shader.Find(shaderName)) is { } shader
            ? new Material(shader, shaderName)
            : null;
}
