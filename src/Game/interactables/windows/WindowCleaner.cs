namespace FreshCoat.Game;

/// <summary>
/// Wiping dirty windows with a finger. A tap of the hands on a dirty pane frames it with the camera; every drag across the glass
/// then wipes a soft stroke off a mask of dirt over it, and the other half of a pair of sashes is cleaned along with it. The
/// cleanness is measured from the masks four times a second, and a pane at 97 % shines once and counts as clean.
/// </summary>
public sealed partial class WindowCleaner : Component
{
    const float UPDATE_SECONDS = 0.25f;
    const float STAR_SECONDS = 0.1f;
    const float CLEAN_PANE_ABOVE = 0.999f;
    const float COUNTS_CLEAN = 0.97f;
    const float SHIMMERS_FROM = 0.99f;
    const float SHIMMER_START = -0.25f;
    const float SHIMMER_PER_SECOND = 0.75f;

    /// <summary>Stars come as often as a pane is large: on a pane of this many square metres, half its updates bring one.</summary>
    const float STAR_PANE_AREA = 1.25f;
    const float STAR_CHANCE = 0.5f;

    /// <summary>While the gleam sweeps down the glass, stars come a little more often and follow it, on a slant.</summary>
    const float SWEEP_STAR_CHANCE = 0.6f;
    const float SWEEP_SLANT = 0.15f;

    /// <summary>A star sits just in front of the glass.</summary>
    const float STAR_OFF_GLASS = -0.01f;
    static readonly Vector3 STAR_NUDGE = new(0, 0, 0.017f);
    const string CLEANING_SFX = "clean_window";
    const string FINISHED_SFX = "clean_window_end";
    static readonly Vector3 FINISHED_SFX_OFFSET = new(-0.5f, 1.44f, 0);

    public static readonly PropertyId MaskTexture = "_MaskTexture";
    public static readonly PropertyId Alpha = "_Alpha";
    public static readonly PropertyId CanvasCopy = "_CanvasCopy";
    public static readonly PropertyId DistanceLine = "_DistanceLine";
    public static readonly PropertyId CanvasSize = "_CanvasSize";

    // Parallel lists, one entry for each pane being cleaned.
    readonly List<BoxCollider?> boxColliders = [];
    readonly List<Material?> materials = [];
    readonly List<RenderTexture?> buffers = [];
    readonly List<bool> changed = [];
    readonly Dictionary<int, PrevPointerData> prevPointerData = new(10);
    readonly List<Window> selectedWindows = [];

    readonly ObjectGroupFader objectFader = new();

    /// <summary>The touch pad's listener while a pane is being cleaned.</summary>
    readonly Subscriptions wipingInput = new();

    float timeLeftToUpdate = UPDATE_SECONDS;
    float timeLeftToSpawnStar = STAR_SECONDS;
    Material? drawMaterial;
    RenderTexture? bufferCopy;
    SceneObject? starParticle;

    /// <summary>Fingers that are down on the glass.</summary>
    public int pointerDownCounter { get; private set; }

    public IReadOnlyList<Window> windows => selectedWindows;

    public bool isCleaning => selectedWindows.Count > 0;

    /// <summary>The strokes of one finger: how many samples it has had so far, and the last two points on a pane.</summary>
    public record struct PrevPointerData(int exists, Vector3 prevPos, Vector3 prevPrevPos);

    protected override void OnStart()
    {
        if (GameManager.assetBundleHandler is not { } bundles)
            return;

        if (bundles.LoadAsset<Shader>(BundleNames.COMPRESSED, "WindowCleanerMeshMaterial") is { } brush)
        {
            drawMaterial = new Material(brush, "window_cleaner_stroke");
            drawMaterial.SetKeyword(WIPES_KEYWORD, true);
        }
        starParticle = bundles.LoadAsset<SceneObject>(BundleNames.PREFABS, "Star");
    }

    protected override void OnDestroy()
    {
        objectFader.ReleaseObjects();
        bufferCopy?.Release();
        wipingInput.Clear();
    }

    /// <summary>Starts cleaning a pane and, if there is one, the other half of its pair, unless something else has the touch pad.</summary>
    public void SelectWindow(Window window)
    {
        if (selectedWindows.Count > 0 || TouchPad.instance is null || TouchPad.HasListener())
            return;

        wipingInput.OnTouchPad(OnTouchPadEvent);
        SelectAdditive(window);
        if (window.FindSecSide() is { } other)
            SelectAdditive(other);
        LockCameraOn();
        foreach (var pane in selectedWindows)
            pane.windowOpener?.Close();
        EventManager.Publish(new WindowCleaningStartEvent());
    }

    void SelectAdditive(Window pane)
    {
        var canvas = pane.cleaningCanvas?.Get<MeshRenderer>();
        if (pane.cleanness > CLEAN_PANE_ABOVE || canvas is null)
        {
            buffers.Add(null);
            materials.Add(null);
        }
        else
        {
            var material = canvas.Material;
            PrepareCleaningBuffer(material, pane.cleanness);
            materials.Add(material);
            buffers.Add(material.GetTexture(MaskTexture) as RenderTexture);
        }
        selectedWindows.Add(pane);
        boxColliders.Add(pane.cleaningCanvas?.Get<BoxCollider>());
        changed.Add(false);
    }

    /// <summary>Ends the cleaning, unless a pane is still shining or the camera was never taken; a pane below 97 % stays dirty.</summary>
    public void FinishCleaning()
    {
        if (selectedWindows.Count == 0 || IsShimmering() || PlayerHead.instance?.controller.canControl != false)
            return;

        StopCleaningSound();
        objectFader.SetFadeOn();
        wipingInput.Clear();

        var allClean = true;
        for (var i = 0; i < selectedWindows.Count; i++)
        {
            var pane = selectedWindows[i];
            pane.cleanness = GetProgress(i);
            if (pane.cleanness > COUNTS_CLEAN)
            {
                pane.cleanness = 1;
                pane.cleaningCanvas?.Get<MeshRenderer>()?.Enabled = false;
            }
            else
            {
                allClean = false;
            }
            pane.UpdateGameObjectData();
        }

        PlayerHead.instance?.cameraLook.Unlock();
        EventManager.Publish(new WindowCleaningEndEvent());
        if (allClean)
        {
            GameManager.achievementHandler?.MakeProgress(AchievementType.CleanWindows, selectedWindows.Count);
            GameManager.toolHandler?.MakeProgress(Tool.HANDS, 1);
        }
        if (GameManager.playerData is { } data)
            data.actions.houseCounter++;

        // A finger still down when the cleaning ends never sends its release here, and would hold every later release back.
        pointerDownCounter = 0;
        prevPointerData.Clear();
        boxColliders.Clear();
        materials.Clear();
        buffers.Clear();
        changed.Clear();
        selectedWindows.Clear();
    }

    protected override void OnUpdate()
    {
        if (selectedWindows.Count == 0)
        {
            // What was faded comes back, and then has its own materials again.
            if (objectFader.count > 0 && !objectFader.Update())
                objectFader.ReleaseObjects();
            return;
        }

        objectFader.Update();
        timeLeftToUpdate -= Time.Delta;
        timeLeftToSpawnStar -= Time.Delta;
        var cleaning = Shimmer();
        if (timeLeftToUpdate < 0)
        {
            timeLeftToUpdate += UPDATE_SECONDS;
            UpdateCleanness();
        }
        if (timeLeftToSpawnStar < 0)
        {
            timeLeftToSpawnStar += STAR_SECONDS;
            SpawnStars();
        }
        if (!cleaning)
            FinishCleaning();
    }

    // A clean pane loses its mask and sweeps a gleam across the glass once; true while any pane still has a material.
    bool Shimmer()
    {
        var any = false;
        for (var i = 0; i < materials.Count; i++)
        {
            if (materials[i] is not { } material)
                continue;

            any = true;
            if (selectedWindows[i].cleanness < SHIMMERS_FROM)
                continue;

            if (buffers[i] is not null)
            {
                buffers[i] = null;
                if (GameManager.assetBundleHandler?.LoadAsset<Shader>(BundleNames.COMPRESSED, "WindowFinishedAnimationShader") is { } shine)
                    material.Shader = shine;
                material.SetFloat(Alpha, SHIMMER_START);
            }
            var before = material.GetFloat(Alpha);
            material.SetFloat(Alpha, before + SHIMMER_PER_SECOND * Time.Delta);
            if (before > 1)
                materials[i] = null;
        }
        return any;
    }

    // True while a pane has done with its mask but not yet with its gleam.
    bool IsShimmering()
    {
        for (var i = 0; i < materials.Count; i++)
        {
            if (materials[i] is not null && buffers[i] is null)
                return true;
        }
        return false;
    }

    void UpdateCleanness()
    {
        for (var i = 0; i < selectedWindows.Count; i++)
        {
            if (!changed[i])
                continue;

            changed[i] = false;
            var pane = selectedWindows[i];
            pane.cleanness = GetProgress(i);
            if (pane.cleanness >= COUNTS_CLEAN)
            {
                pane.cleanness = 1;
                StopCleaningSound();
                var canvas = pane.cleaningCanvas ?? pane.Owner;
                GameManager.instance?.sfxPlayer.Play(FINISHED_SFX, canvas.Position + canvas.Rotation * FINISHED_SFX_OFFSET);
            }
            pane.UpdateGameObjectData();
        }
    }

    void SpawnStars()
    {
        if (starParticle is null)
            return;

        for (var i = 0; i < selectedWindows.Count; i++)
        {
            var pane = selectedWindows[i];
            if (pane.cleaningCanvas is not { } canvas || pane.cleanness < SHIMMERS_FROM || materials[i] is not { } material || buffers[i] is not null)
                continue;

            var (width, height) = (canvas.LocalScale.X, canvas.LocalScale.Z);
            var x = Rng.Range(-width, 0f);
            var z = Rng.Range(0f, height);
            var chance = Rng.Value;
            var share = height * width / STAR_PANE_AREA;
            var shine = material.GetFloat(Alpha);
            if (2 * shine > 1)
            {
                if (chance >= STAR_CHANCE * share)
                    continue;
            }
            else
            {
                if (chance >= SWEEP_STAR_CHANCE * share)
                    continue;
                // Stars follow the gleam while it sweeps down the glass.
                z = height * (x / width * SWEEP_SLANT + 1 - 2 * shine);
            }

            var at = canvas.Position + canvas.Rotation * new Vector3(x, STAR_OFF_GLASS, z) + STAR_NUDGE;
            starParticle.Instantiate(at, canvas.Rotation * Quaternion.Euler(180, 0, 0), pane.Owner);
        }
    }

    void StopCleaningSound()
    {
        if (GameManager.instance?.sfxPlayer is { } sfx && sfx.IsPlaying(CLEANING_SFX))
            sfx.Stop(CLEANING_SFX);
    }
}
