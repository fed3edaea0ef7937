namespace FreshCoat.Game;

/// <summary>
/// A lawn that sways in the wind, grows up once the title has loaded, and lies down where a finger drags across it and
/// slowly stands up again. Its own camera draws it into the picture that this sits on.
/// </summary>
public sealed partial class MenuGrassBender : Component, IDragHandler
{
    const int FIELD_SIDE = 64;
    const float GROWTH_PER_SECOND = 0.65f;
    const float FULL_HEIGHT = 2;
    const float FADE_START = 0.8f;
    const float FADE_RATE = 3.5f;
    const string GLOBAL_LIGHT_COLOR = "GlobalLightColor";
    const string BRUSH_SHADER = "grass_brush";

    // The lawn spans 140 by 60 around the origin, which the field maps to its whole square.
    const float HALF_WIDTH = 70;
    const float HALF_DEPTH = 30;
    const float ASPECT = HALF_WIDTH / HALF_DEPTH;
    const float SHORTEST_STROKE = 0.001f;

    static readonly PropertyId CanvasCopy = "_CanvasCopy";
    static readonly PropertyId DistanceLine = "_DistanceLine";
    static readonly PropertyId CanvasSize = "_CanvasSize";
    static readonly PropertyId GlobalNormalMapID = "_GlobalNormalMap";
    static readonly PropertyId HeightID = "_Height";
    static readonly PropertyId WindTimeID = "_WindTime";

    public Material? fadeMaterial { get; init; }

    public Material? grassMaterial { get; set; }

    public SceneObject? grassObjects { get; init; }

    public Camera? grassCamera { get; init; }

    /// <summary>Pictures that stand in for the lawn until it has grown over them.</summary>
    public List<RawImage> imagesToHide { get; init; } = [];

    /// <summary>In shares of the lawn's width.</summary>
    public float brushSize { get; init; } = 120;

    public Material? drawMaterial { get; private set; }

    FieldTextures? fields;

    /// <summary>Whether the grass is growing.</summary>
    public bool start { get; private set; }

    public float height { get; private set; } = 0.7f;

    public float time { get; private set; } = 10000;

    // A stroke starts with the finger's first movement.
    bool IDragHandler.UsesDragThreshold => false;

    protected override void OnStart()
    {
        if (grassMaterial is null || fadeMaterial is null || grassCamera is null)
        {
            Enabled = false;
            return;
        }

        Shader.Globals.SetColor(GLOBAL_LIGHT_COLOR, Color.White);
        fields = new FieldTextures(Owner.Name, FIELD_SIDE, Color.White);
        grassMaterial = new Material(grassMaterial);
        drawMaterial = GameManager.assetBundleHandler?.LoadAsset<Shader>(BundleNames.COMPRESSED, BRUSH_SHADER) is { } brush
            ? new Material(brush)
            : null;

        // The title has no touch pad: like the other backgrounds, the lawn's picture takes the drags itself.
        UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
        foreach (var renderer in grassObjects?.GetAllInChildren<MeshRenderer>(includeInactive: true) ?? [])
            renderer.SharedMaterial = grassMaterial;
        ShowPicture();
        ShowField();
    }

    protected override void OnUpdate()
    {
        Expand();
        Blow(Time.Now);
        Grow();
        ShowPicture();
    }

    protected override void OnDestroy()
    {
        fields?.Release();
        picture?.Release();
    }

    void OnLevelLoaded(LevelLoadedEvent _) => start = true;

    // Gusts come and go on a few slow waves; the phase of the sway is kept small, since floats lose it when it grows.
    void Blow(float t)
    {
        var slow = MathF.Sin(0.2f * t);
        var strength = ((MathF.Pow(slow, 3) + MathF.Pow(MathF.Sin(0.4f * t), 5)) * 0.2f
            + (MathF.Pow(slow, 128) + MathF.Pow(MathF.Sin(0.2f * t - 0.3f), 16)) * 0.8f) * 0.12f + 0.15f;
        var speed = (0.03f * strength + 1.2f) * 6;
        time += Time.Delta;
        grassMaterial!.SetVector(WindTimeID, new Vector4(t, strength, time * speed, 0.5f * MathF.Sin(3.2f * t) + 1.5f));

        var period = 2 * MathF.PI / speed;
        if (time > period)
            time %= period;
    }

    void Grow()
    {
        if (start)
        {
            height += GROWTH_PER_SECOND * Time.Delta;
            var alpha = 1 - Math.Clamp((height - FADE_START) * FADE_RATE, 0, 1);
            foreach (var image in imagesToHide)
                image.Color = Color.White with { A = alpha };
            if (height >= FULL_HEIGHT)
                (height, start) = (FULL_HEIGHT, false);
        }
        grassMaterial!.SetFloat(HeightID, height > 1 ? height - 1 : 0);
    }

    void Expand()
    {
        fields?.Step(fadeMaterial);
        ShowField();
    }

    void Turn()
    {
        fields?.Turn();
        ShowField();
    }

    // The lawn bends by the field that was written last.
    void ShowField() => grassMaterial?.SetTexture(GlobalNormalMapID, fields?.last);
}
