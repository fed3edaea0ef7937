namespace FreshCoat.Game;

/// <summary>The camera through which the player sees the house.</summary>
public sealed partial class MainCamera : Component
{
    const string GLOBAL_LIGHT_COLOR = "GlobalLightColor";

    Color globalLightColor = Color.White;
    RenderTexture? gpuPreloadTexture;

    /// <summary>Raised just before the house is drawn.</summary>
    public Action? onPreRender { get; set; }

    /// <summary>Raised just after the house is drawn.</summary>
    public Action? onPostRender { get; set; }

    public static MainCamera? instance { get => field.IfExists(); private set; }

    /// <summary>False while a full screen covers the house and its cameras are off.</summary>
    public static bool isRendering { get; private set; }

    public required Camera mainCamera { get; init; }

    /// <summary>Draws the held tool.</summary>
    public Camera? toolsCamera { get; init; }

    /// <summary>The house's occlusion solver; none in a house without culling.</summary>
    public NativeCPURasterisationBasedPortalSolver? solver { get; private set; }

    public static bool IsOcclusionCullingUsed() => GetOCSolver() is not null;

    /// <summary>The solver, which must hear of everything that is made, moved or destroyed; none in a house without culling.</summary>
    public static NativeCPURasterisationBasedPortalSolver? GetOCSolver() => instance?.solver;

    public static void SetRenderingStatus(bool isRendering)
    {
        if (instance is not { } camera || isRendering == MainCamera.isRendering)
            return;

        MainCamera.isRendering = isRendering;
        camera.mainCamera.Enabled = isRendering;
        camera.toolsCamera?.Enabled = isRendering;
        EventManager.Publish(new MainCameraRenderingStatusChangedEvent(isRendering));

        // What is drawn meanwhile, such as the shop's preview, must not be dimmed by the house's lights.
        Shader.Globals.SetColor(GLOBAL_LIGHT_COLOR, isRendering ? camera.globalLightColor : Color.White);
    }

    public static void SetGlobalLightColor(Color color)
    {
        if (instance is not { } camera)
            return;

        camera.globalLightColor = color;
        if (isRendering)
            Shader.Globals.SetColor(GLOBAL_LIGHT_COLOR, color);
    }

    /// <summary>Draws an object once off screen, so that its first real appearance does not stall a frame.</summary>
    public static void PreloadObjectOnGPU(SceneObject obj)
    {
        if (instance is not { gpuPreloadTexture: { } target } camera)
            return;

        var eye = camera.mainCamera.Owner;
        var (position, rotation) = (eye.Position, eye.Rotation);
        eye.SetPose(obj.Position + Vector3.Up * 0.5f, Quaternion.Look(Vector3.Down, Vector3.Forward));
        camera.mainCamera.Render(target);
        eye.SetPose(position, rotation);
    }

    protected override void OnCreate()
    {
        instance = this;
        isRendering = mainCamera.Enabled;
        gpuPreloadTexture = new RenderTexture("GPU preload", 2, 2, depth: true);
        mainCamera.PreCull += OnPreCull;
        mainCamera.PreRender += () => onPreRender?.Invoke();
        mainCamera.PostRender += () => onPostRender?.Invoke();
        if (Owner.Get<AudioListener>() is { } listener)
            GameManager.SwitchToAudioListener(listener);
        UntilDestroyed.OnEvent<LevelLoadedEvent>(OnLevelLoaded);
    }

    protected override void OnDestroy()
    {
        GameManager.FixAudioListenersWarning();
        gpuPreloadTexture?.Destroy();
        DropSolver();
    }

    void OnLevelLoaded(LevelLoadedEvent _)
    {
        if (House.instance is { } house && UsesOcclusionCulling(house.houseName))
            InitializeOcclusionCulling();
        else
        {
            // What the last solve hid, if it is still there, is the house's to show or hide by its rooms now.
            foreach (var renderer in solver?.GetRenderables().SelectMany(slot => slot.renderers) ?? [])
                renderer.IfExists()?.ForcedOff = false;
            DropSolver();
        }
    }
}
