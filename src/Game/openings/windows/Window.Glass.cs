/*
 * Swaps the glass in a window's renderers for one of four transparent materials chosen by the
 * window's yaw. The materials sit in static fields shared by all windows and are loaded by the
 * first replacement, which then asks for the one matching the yaw and puts it in each glass slot
 * of the enabled renderers.
 */
namespace FreshCoat.Game;

// Seen from a garden, a window's glass is see-through, with a reflection that depends on which way it faces.
public sealed partial class Window
{
    static Material? outdoorWindowGlassMaterial;
    static Material? outdoorWindowGlassMaterialMinusX;
    static Material? outdoorWindowGlassMaterialPlusZ;
    static Material? outdoorWindowGlassMaterialMinusZ;

    public static void ReplaceGlassMaterialsForOutdoor(SceneObject window)
    {
        // Only this field is tested, so the four are loaded together; while it is missing, each
        // call tries again.
        if (!outdoorWindowGlassMaterial.Exists())
        {
            var assets = GameManager.assetBundleHandler;
            outdoorWindowGlassMaterial = assets.LoadAsset<Material>(BundleNames.COMPRESSED, "window_glass_transparent");
            outdoorWindowGlassMaterialMinusX = assets.LoadAsset<Material>(BundleNames.COMPRESSED, "window_mX_glass_transparent");
            outdoorWindowGlassMaterialPlusZ = assets.LoadAsset<Material>(BundleNames.COMPRESSED, "window_Z_glass_transparent");
            outdoorWindowGlassMaterialMinusZ = assets.LoadAsset<Material>(BundleNames.COMPRESSED, "window_mZ_glass_transparent");
        }
        // With no material to give, the window keeps the glass it has.
        if (GlassFacing(window.Angles.Y) is not { } glass)
            return;

        foreach (var renderer in window.GetAllInChildren<MeshRenderer>())
        {
            if (!renderer.Enabled)
                continue;
            for (var slot = 0; slot < renderer.MaterialCount; slot++)
            {
                if (renderer.GetSharedMaterial(slot) is { } material && IsGlass(material.Name))
                    renderer.SetSharedMaterial(slot, glass);
            }
        }
    }

    /// <summary>The outdoor glass for a window turned by the yaw; none while any of the four is missing.</summary>
    public static Material? GlassFacing(float yaw)
    {
        // Nothing is loaded here, so the result is null until a replacement has filled the fields.
        if (!outdoorWindowGlassMaterial.Exists() || !outdoorWindowGlassMaterialMinusX.Exists() || !outdoorWindowGlassMaterialPlusZ.Exists()
            || !outdoorWindowGlassMaterialMinusZ.Exists())
            return null;

        // Brings the yaw into the range the cases below use by one turn at most: 270 becomes -90
        // and picks the minus-X glass, while -180 becomes 180 and falls through to minus-Z.
        yaw = yaw <= -180 ? yaw + 360 : yaw > 180 ? yaw - 360 : yaw;
        return yaw switch
        {
            > -135 and < -45 => outdoorWindowGlassMaterialMinusX,
            > -45 and < 45 => outdoorWindowGlassMaterialPlusZ,
            > 45 and < 135 => outdoorWindowGlassMaterial,
            _ => outdoorWindowGlassMaterialMinusZ,
        };
    }

    /// <summary>
    /// The second ending is also that of the outdoor assets' names, so glass already swapped can
    /// match again after the window turns.
    /// </summary>
    static bool IsGlass(string name) =>
        name.EndsWith("_glass", StringComparison.Ordinal) || name.EndsWith("_glass_transparent", StringComparison.Ordinal);
}
