/*
 * Keeps a tinted copy in the old place and eases its colour. OnStart gathers the colliders and
 * switches the materials; after that SetAlpha and DestroyGhost only set the ends of an ease, and
 * OnUpdate carries it out and writes the colour. While the object glides, SnappedObject calls
 * SetAlpha each frame with the squared distance, capped at 0.6. LetGhostGo has to stop those calls
 * before the final fade, since each one would set a new target and start the ease again.
 */
namespace FreshCoat.Game;

/// <summary>
/// The see-through green copy left where a moved object stood. It shows where a cancel sends the object, grows clearer the farther
/// the object is carried, tells the hands when the player stands in the old place, and fades away when the move ends.
/// </summary>
public sealed class SnappedObjectsGhost : Component
{
    const string GHOST_SHADER = "Tessaravon-UnlitAlphaDepth";
    const float EASE_PER_SECOND = 3;
    /// <summary>
    /// Alpha starts at zero, so the tint stays unseen until SetAlpha raises it.
    /// </summary>
    static readonly Color GHOST_GREEN = new(0.574128f, 0.8490566f, 0.5166429f, 0);
    static readonly Color GHOST_MATERIAL_GREEN = new(0.5691118f, 0.754717f, 0.5304379f, 0);
    static readonly string[] GLASS_SHADERS = ["Unlit/WindowShader", "Unlit/TransparentWindowShader"];

    readonly List<Collider> colliders = [];
    readonly List<Material> materials = [];
    Color currentColor = GHOST_GREEN;
    Color interpolationColorBeg = GHOST_GREEN;
    Color interpolationColorEnd = GHOST_GREEN;
    float interpolationFactor;

    bool hasStarted;

    /// <summary>Fading out, to go once the fade has ended.</summary>
    public bool destroyOnInterpolationFinished { get; private set; }

    protected override void OnStart()
    {
        Owner.GetAllInChildren(colliders);
        SetChildLayers(Owner);
        Owner.Layer = PhysicsMasks.SnappedObjects;
        // Has to come before SetMaterialsColor, which reaches only the materials gathered here.
        // The colour applied is currentColor, so an alpha set before the start is kept.
        SwitchMaterials();
        DisableScripts();
        hasStarted = true;
        SetMaterialsColor(currentColor);
    }

    void SwitchMaterials()
    {
        // Without the shader the materials list stays empty, and the copy keeps its ordinary look
        // through later colour changes.
        if (GameManager.assetBundleHandler?.LoadAsset<Shader>(BundleNames.COMPRESSED, GHOST_SHADER) is not { } shader)
            return;

        foreach (var renderer in Owner.GetAllInChildren<Renderer>())
        {
            foreach (var material in renderer.Materials)
            {
                // Glass keeps its own shader and stays out of the list, so it is neither tinted
                // nor faded.
                if (GLASS_SHADERS.Contains(material.Shader.Name))
                    continue;

                MaterialUtils.SwitchShader(material, shader);
                MaterialUtils.SetBlendMode(material, MaterialUtils.BlendMode.Transparent);
                MaterialUtils.SetOverlayEnabled(material, false);
                MaterialUtils.SetSecondaryColor(material, GHOST_MATERIAL_GREEN);
                materials.Add(material);
            }
        }
    }

    protected override void OnUpdate()
    {
        if (interpolationFactor < 1)
        {
            interpolationFactor += EASE_PER_SECOND * Time.Delta;
            // The sine makes a quick start and a soft end: halfway through, t is already about
            // 0.71. The cap at 1 makes the last step land on the end colour, and a ghost due to go
            // is destroyed in the update after that.
            var t = Maths.Clamp01(MathF.Sin(MathF.Min(interpolationFactor, 1) * MathF.PI / 2));
            currentColor = interpolationColorBeg + (interpolationColorEnd + interpolationColorBeg * -1) * t;
            SetMaterialsColor(currentColor);
        }
        else if (destroyOnInterpolationFinished)
            PrefabLookup.Destroy(Owner);
    }

    /// <summary>Immediately, or eased over a third of a second.</summary>
    public void SetAlpha(float alpha, bool immediately)
    {
        var target = currentColor with { A = alpha };
        if (immediately)
        {
            (interpolationColorEnd, currentColor, interpolationFactor) = (target, target, 1);
            SetMaterialsColor(currentColor);
        }
        else
            (interpolationColorBeg, interpolationColorEnd, interpolationFactor) = (currentColor, target, 0);
    }

    /// <summary>
    /// Leaves currentColor as it is, so the next step of a running ease replaces a colour set from
    /// outside.
    /// </summary>
    public void SetMaterialsColor(Color color)
    {
        foreach (var material in materials)
        {
            if (material.Exists())
                MaterialUtils.SetSecondaryColor(material, color);
        }
    }

    /// <summary>Fades out and then goes; an inactive ghost goes at once.</summary>
    public void DestroyGhost()
    {
        var solver = MainCamera.GetOCSolver();
        // Looked up before SetParent(null) below, which cuts the ghost off from any furniture
        // above it.
        var outer = solver is not null && Owner.Get<Furniture>() is { } own ? NativeCPURasterisationBasedPortalSolver.GetTopParentFurniture(own) : null;
        solver?.RemoveRenderable(Owner, allowNoRenderers: true);

        // The fade advances only in OnUpdate, which an inactive ghost cannot count on.
        if (Owner.IsActiveInScene)
        {
            destroyOnInterpolationFinished = true;
            Owner.SetParent(null);
            (interpolationColorBeg, interpolationColorEnd, interpolationFactor) = (currentColor, Color.Clear, 0);
        }
        else
            PrefabLookup.Destroy(Owner);

        // Furniture that held the ghost is handed to the solver again now that the ghost is out of
        // it. When the ghost was itself the topmost, nothing is left to add.
        if (outer is not null && outer != Owner.Get<Furniture>())
            solver!.AddFurniture(outer);
    }

    /// <summary>Whether anything under the node sticks into the old place. False until the ghost has started.</summary>
    public bool TestCollisionWithHierarchy(SceneObject? node)
    {
        if (node is null || !hasStarted)
            return false;

        foreach (var own in node.GetAllInChildren<Collider>())
        {
            foreach (var ghostCollider in colliders)
            {
                // The colliders were gathered at the start and some may have been destroyed since.
                if (ghostCollider.Exists() && Physics.Penetration(
                    own, own.Owner.Position, own.Owner.Rotation, ghostCollider, ghostCollider.Owner.Position, ghostCollider.Owner.Rotation, out _))
                    return true;
            }
        }
        return false;
    }

    public void DisableScripts() => Snapper.DisableScripts(Owner);

    /// <summary>
    /// Leaves out the node itself, so OnStart sets that layer separately. The former layers are not
    /// recorded, unlike in SnappedObject.
    /// </summary>
    public static void SetChildLayers(SceneObject node)
    {
        foreach (var child in node.Children)
        {
            child.Layer = PhysicsMasks.SnappedObjects;
            SetChildLayers(child);
        }
    }
}
