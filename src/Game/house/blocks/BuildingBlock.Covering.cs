namespace FreshCoat.Game;

public sealed partial class BuildingBlock
{
    const string COVERING_IN_PROGRESS_SHADER = "Tessaravon/CoverWalls";

    [Copied]
    Look look = new();

    bool initialized;

    /// <summary>The name of the covering on the block; empty while it has none.</summary>
    public string wallCoveringName { get; set; } = "";

    /// <summary>A covering has just been completed and is still fading in.</summary>
    public bool finishedCovering { get; set; }

    // These record the covering's look. Setting one does not touch the material.
    public Texture? texture { get => currentLook.texture; set => look.texture = value; }

    public Color color { get => currentLook.color; set => look.color = value; }

    public ColorAdjustment adjustment { get => currentLook.adjustment; set => look.adjustment = value; }

    Look currentLook
    {
        get
        {
            ReadCoveringBackOnce();
            return look;
        }
    }

    /// <summary>Covers the block at once, without the painter's sweep.</summary>
    public void SetWallCovering(WallCoveringData covering)
    {
        if (TakeLookOf(covering))
            Owner.Tag = covering.objectTag;
    }

    /// <summary>Gives the block a covering's name, material and look, but not its tag. False in a house without a material cache.</summary>
    public bool TakeLookOf(WallCoveringData covering)
    {
        if (MaterialCache.instance is not { } cache)
            return false;

        wallCoveringName = covering.prefabName;
        initialized = true;
        meshRenderer.SharedMaterials = [cache.GetMaterial(covering.prefabName)];
        RecordLook(covering);
        return true;
    }

    public WallCoveringData GetWallCoveringData() => WallCoveringData.FromMaterial(meshRenderer.SharedMaterial!);

    /// <summary>Ends the fade of a completed covering and puts the block back on the covering's shared material.</summary>
    public void FinishCovering()
    {
        finishedCovering = false;
        if (MaterialCache.instance is { } cache)
            meshRenderer.SharedMaterial = cache.GetMaterial(wallCoveringName);

        if (BuildingBlockPainter.IsBlockFromActiveTaskData(this) && Owner.Get<OverlayedObject>() is { } overlay)
        {
            overlay.ResetMaterials();
            if (BuildingBlockPainter.CompareWithCurrentTask(wallCoveringName))
                overlay.Destroy();
            else
                overlay.EnableOverlayInMaterials();
        }
    }

    public bool IsCovered() => wallCoveringName.Length > 0 && !IsBeingCovered();

    public bool IsCoveredWith(WallCoveringData? wallCovering) =>
        wallCovering?.prefabName == wallCoveringName && !IsBeingCovered() && !HasDecalsToPaint();

    /// <summary>Whether a filled crack lies on the surface, waiting to be covered.</summary>
    public bool HasDecalsToPaint()
    {
        var normal = GetNormal();
        var surface = surfaceCollider.Bounds;

        // A hair inside the block's rim, so that a neighbour's decal does not count.
        var ext = surface.Extents - new Vector3(0.00001f) + 0.01f * Vector3.Abs(normal);
        foreach (var collider in Overlap(surface.Center, ext, Quaternion.Identity, PhysicsMasks.FilledCracksMask))
        {
            var decal = collider.Owner;
            if (MathF.Abs(Vector3.Dot(normal, decal.Forward)) > 0.05f && decal.Has<Decal>() && decal.Has<MeshRenderer>())
                return true;
        }

        return false;
    }

    bool IsBeingCovered() => !finishedCovering && meshRenderer.SharedMaterial?.Shader.Name == COVERING_IN_PROGRESS_SHADER;

    /// <summary>A loaded block is given only a covering's name and material; the look is taken from there when first needed.</summary>
    void ReadCoveringBackOnce()
    {
        if (!initialized && wallCoveringName.Length > 0 && meshRenderer.SharedMaterial is { } material)
        {
            initialized = true;
            RecordLook(WallCoveringData.FromMaterial(material));
        }
    }

    void RecordLook(WallCoveringData covering)
    {
        color = covering.color;
        texture = covering.texture;
        adjustment = covering.adjustment;
    }

    struct Look()
    {
        public Texture? texture;
        public Color color;
        public ColorAdjustment adjustment = ColorAdjustment.UNADJUSTED;
    }
}
