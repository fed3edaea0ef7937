namespace FreshCoat.Game;

/// <summary>
/// Dissolves an object under a laser: every part switches to the dissolving shader, and the laser's line falls through the object
/// from above its top to below its bottom, or a burning edge spreads out from a point, after which the parts are destroyed.
/// </summary>
public sealed class LaserDisintegrator : Component
{
    public const string SHADER = "Tessaravon-Disintegrate";
    const string NOISE_TEXTURE = "noise";
    const string CENTER_KEYWORD = "CENTER_BASED_ANIMATION_ON";
    const string GLASS_SHADER = "Unlit/TransparentWindowShader";

    /// <summary>Metres a second that the laser falls, or that the burning edge spreads.</summary>
    const float PACE = 2;

    /// <summary>The laser starts this far above the top and ends this far below the bottom, so that the glow clears the object.</summary>
    const float ABOVE_TOP = 1;
    const float BELOW_BOTTOM = 2.5f;

    /// <summary>The burning edge spreads this far from its point before the parts go.</summary>
    const float CENTER_REACH = 10;

    const float GLASS_ALPHA = 0.25f;

    static readonly PropertyId NoiseTex = "_NoiseTex";
    static readonly PropertyId LaserColor = "_LaserColor";
    static readonly PropertyId LaserHeight = "_LaserHeight";
    static readonly PropertyId DesintegrationCenter = "_DesintegrationCenter";

    static Texture? noise;

    /// <summary>The height of the laser's line, or in the centre form how far the edge has spread, as a negative number.</summary>
    public float laserHeight { get; private set; } = 10;

    /// <summary>Once the laser is below this, the part is gone.</summary>
    float finalLaserHeight = -2;

    Vector3 center;

    bool centerBased;

    MeshRenderer? meshRenderer;

    Color laserColor;

    /// <summary>Dissolves the object from the top down.</summary>
    public static void Disintegrate(SceneObject target, Color laserColor)
    {
        var heights = FindBounds(target);
        StopParticles(target);
        Assign(target, part => (part.laserHeight, part.finalLaserHeight, part.laserColor) = (heights.Y + ABOVE_TOP, heights.X - BELOW_BOTTOM, laserColor));
    }

    /// <summary>Dissolves the object outwards from a point, such as where the hammer struck it.</summary>
    public static void Disintegrate(SceneObject target, Color laserColor, Vector3 center)
    {
        StopParticles(target);
        Assign(target, part =>
            (part.laserHeight, part.finalLaserHeight, part.centerBased, part.center, part.laserColor) = (0, -CENTER_REACH, true, center, laserColor));
    }

    /// <summary>The lowest bottom and the highest top of the object's colliders; an empty range when it has none.</summary>
    public static Vector2 FindBounds(SceneObject target)
    {
        var (bottom, top) = (float.MaxValue, -float.MaxValue);
        foreach (var collider in target.GetAllInChildren<Collider>())
        {
            // A switched-off collider has an empty box at the origin, which says nothing of where the object is.
            if (!collider.Enabled)
                continue;

            var bounds = collider.Bounds;
            (bottom, top) = (MathF.Min(bottom, bounds.Min.Y), MathF.Max(top, bounds.Max.Y));
        }
        return new(bottom, top);
    }

    static void StopParticles(SceneObject target)
    {
        foreach (var particles in target.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            particles.Stop();
    }

    // An object already on the player's layer is dissolving or flying away already.
    static void Assign(SceneObject part, Action<LaserDisintegrator> setUp)
    {
        if (part.Layer != PhysicsMasks.Player)
        {
            part.Layer = PhysicsMasks.Player;
            setUp(part.Add(new LaserDisintegrator()));
        }
        foreach (var child in part.Children)
            Assign(child, setUp);
    }

    protected override void OnStart()
    {
        noise ??= GameManager.assetBundleHandler?.LoadAsset<Texture>(BundleNames.UNCOMPRESSED, NOISE_TEXTURE, usePersistentCache: true);
        meshRenderer = Owner.Get<MeshRenderer>();
        if (meshRenderer is null || GameManager.assetBundleHandler?.LoadAsset<Shader>(BundleNames.COMPRESSED, SHADER) is not { } shader)
            return;

        foreach (var material in meshRenderer.Materials)
        {
            var wasGlass = material.Shader.Name == GLASS_SHADER || IsGlass(material);
            MaterialUtils.SwitchShader(material, shader);
            material.SetKeyword(CENTER_KEYWORD, centerBased);
            if (centerBased)
                material.SetVector(DesintegrationCenter, new Vector4(center, 0));
            if (wasGlass)
                material.Color = new Color(1, 1, 1, GLASS_ALPHA);
            material.SetTexture(NoiseTex, noise);
            material.SetColor(LaserColor, laserColor);
            material.SetFloat(LaserHeight, laserHeight);
        }
    }

    // Panes are see-through tinted glass, and stay so while they burn.
    static bool IsGlass(Material material) => MaterialUtils.GetBlendMode(material) == MaterialUtils.BlendMode.Transparent && material.Color.A < 1;

    protected override void OnUpdate()
    {
        laserHeight -= PACE * Time.Delta;
        if (finalLaserHeight > laserHeight)
        {
            PrefabLookup.Destroy(Owner);
            return;
        }
        if (meshRenderer.IfExists() is not { } renderer)
            return;

        for (var slot = 0; slot < renderer.MaterialCount; slot++)
            renderer.GetMaterial(slot).SetFloat(LaserHeight, laserHeight);
    }
}
