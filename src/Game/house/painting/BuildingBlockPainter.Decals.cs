/*
 * Finds the filled cracks lying on the current block and drives their materials in step with the
 * block's own. SetData detects them and then prepares their materials, Update passes on the
 * progress, and Finish destroys them. The renderer and decal lists are filled and cleared
 * together, and hold only what the last detection found.
 */
namespace FreshCoat.Game;

// Filled cracks on the block are covered by the same front, and go when the covering is done.
public sealed partial class BuildingBlockPainter
{
    const string CRACK_SHADER_ASSET = "FilledCrackPainter";

    // Decals stand a little off the surface; a hair inside the block's rim keeps a neighbour's out.
    const float NORMAL_REACH = 0.05f;
    const float RIM_INSET = 0.00001f;

    // At a corner, the decals of the other wall face across this block's normal.
    const float MIN_FACING = 0.05f;

    public bool HasDecalsToPaint() => decalsToPaint.Count > 0;

    public void DetectDecalsToPaint()
    {
        if (buildingBlock is not { } block)
            return;

        var normal = block.GetNormal();
        decalsToPaintRenderers.Clear();
        decalsToPaint.Clear();

        var surface = block.surfaceCollider.Bounds;
        // For a wall 0.2 thick, the half size along the normal is 0.1 - 0.00001 + 0.05 = 0.14999.
        // Taking the absolute normal makes the box grow whichever way the block faces.
        var ext = surface.Extents - new Vector3(RIM_INSET) + Vector3.Abs(normal) * NORMAL_REACH;
        foreach (var collider in PhysicsExt.OverlapBox(surface.Center, ext, PhysicsMasks.FilledCracksMask))
        {
            var decalObject = collider.Owner;
            // The sign is dropped, so a decal may face along the normal or against it: parallel
            // gives 1, a right angle gives 0 and is left out.
            if (MathF.Abs(Vector3.Dot(normal, decalObject.Forward)) > MIN_FACING
                && decalObject.Get<MeshRenderer>() is { } renderer && decalObject.Get<Decal>() is { } decal)
            {
                decalsToPaintRenderers.Add(renderer);
                decalsToPaint.Add(decal);
            }
        }
    }

    void InitDecalPainting()
    {
        if (buildingBlock is not { } block)
            return;

        var shader = GameManager.assetBundleHandler?.LoadAsset<Shader>(BundleNames.COMPRESSED, CRACK_SHADER_ASSET);
        var (tangent, binormal, position) = (block.GetTangent(), block.GetBinormal(), block.Owner.Position);
        foreach (var renderer in decalsToPaintRenderers)
        {
            var material = renderer.Material;
            // If the shader can't be loaded, the decal keeps its own and still receives the values
            // below.
            if (shader is not null)
                material.Shader = shader;
            // All directions go off before one goes on, since a material may still have another
            // enabled.
            foreach (var keyword in resetKeywords)
                material.SetKeyword(keyword, false);
            material.SetKeyword(directionKeywords[(int)direction], true);
            material.SetTexture(SecTex, baseWallCovering?.texture);
            material.SetTexture(ThrTex, wallCovering?.texture);
            // The fourth component is the block's position measured along the same axis.
            material.SetVector(WallTangent, new Vector4(tangent, Vector3.Dot(tangent, position)));
            material.SetVector(WallBinormal, new Vector4(binormal, Vector3.Dot(binormal, position)));
        }
        // Applies the current progress at once, so that a resumed covering does not start its
        // decals from zero.
        RefreshDecalPaintingProgress();
    }

    void RefreshDecalPaintingProgress()
    {
        // The same conversion as for the block's colour, which keeps both fronts level.
        var alpha = ProgressToAlpha(progress);
        foreach (var renderer in decalsToPaintRenderers)
        {
            var material = renderer.Material;
            material.Color = material.Color with { A = alpha };
        }
    }

    void RemoveDecalsToPaint()
    {
        foreach (var decal in decalsToPaint)
        {
            // A decal may have been destroyed since it was detected.
            if (!decal.Exists())
                continue;
            // The solver has to let go of the object while it still exists, so this comes before
            // Destroy.
            if (MainCamera.GetOCSolver() is { } solver)
                solver.RemoveRenderable(decal.Owner, allowNoRenderers: true);
            PrefabLookup.Destroy(decal.Owner);
        }
        decalsToPaint.Clear();
        decalsToPaintRenderers.Clear();
    }
}
