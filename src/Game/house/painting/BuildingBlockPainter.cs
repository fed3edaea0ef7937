namespace FreshCoat.Game;

/// <summary>
/// Sweeps a new covering across one block at a time, behind a front that the tool moves on each frame. The front lives in the block's
/// own material, so an interrupted covering is resumed where it stopped, by this painter or another.
/// </summary>
public sealed partial class BuildingBlockPainter
{
    public enum Direction { LeftToRight, RightToLeft, TopToBottom, BottomToTop }

    public const string SHADER_NAME = "Tessaravon/CoverWalls";
    const string SHADER_ASSET = "Tessaravon-CoverWalls";

    // Three metres of the block's texture coordinates make the shader's cover coordinate, and its front is drawn scaled by this.
    const float ALPHA_SCALE = 0.77f;
    const float UV_SPAN = 3;
    const float DONE_ABOVE = 0.999f;

    // A share of the cover coordinate still to dry takes twice as many seconds to fade in.
    const float FADE_SECONDS_PER_ALPHA = 2;

    // The task marker in the alpha of the cover colour.
    const float TASK_WANTS_NEW = 1;
    const float TASK_WANTS_BASE = 0;
    const float TASK_WANTS_NEITHER = 0.5f;

    static readonly string[] directionKeywords = ["LEFT_TO_RIGHT", "RIGHT_TO_LEFT", "TOP_TO_BOTTOM", "BOTTOM_TO_TOP"];

    // The order in which the keywords are switched off. A resumed covering reads its direction back in the order of Direction.
    static readonly string[] resetKeywords = ["BOTTOM_TO_TOP", "LEFT_TO_RIGHT", "RIGHT_TO_LEFT", "TOP_TO_BOTTOM"];

    public static readonly PropertyId CoverColor = MaterialUtils.CoverColor;
    public static readonly PropertyId CoverTex = MaterialUtils.CoverTex;
    public static readonly PropertyId CoverBrightnessContrastToggle = MaterialUtils.CoverBrightnessContrastToggle;
    public static readonly PropertyId CoverBrightness = MaterialUtils.CoverBrightness;
    public static readonly PropertyId CoverContrast = MaterialUtils.CoverContrast;
    public static readonly PropertyId CoverHueSaturationToggle = MaterialUtils.CoverHueSaturationToggle;
    public static readonly PropertyId CoverHue = MaterialUtils.CoverHue;
    public static readonly PropertyId CoverSaturation = MaterialUtils.CoverSaturation;
    public static readonly PropertyId SecTex = "_SecTex";
    public static readonly PropertyId ThrTex = "_ThrTex";
    public static readonly PropertyId WallTangent = "_WallTangent";
    public static readonly PropertyId WallBinormal = "_WallBinormal";

    public BuildingBlock? buildingBlock { get; private set; }

    public WallCoveringData? wallCovering { get; private set; }

    public Direction direction { get; private set; }

    public WallCoveringData? baseWallCovering { get; private set; }

    public float progress { get; private set; }

    public float uvBeg { get; private set; }

    public float uvDelta { get; private set; } = 1;

    readonly List<MeshRenderer> decalsToPaintRenderers = [];
    readonly List<Decal> decalsToPaint = [];

    Material material => buildingBlock!.meshRenderer.Material;

    public void Reset() => buildingBlock = null;

    public static bool CanPaintBlock(BuildingBlock block) =>
        block.type is not (BuildingBlock.Type.Floor or BuildingBlock.Type.WallFillerWindowsill);

    public static bool CanTileBlock(BuildingBlock block) => block.type != BuildingBlock.Type.WallFillerWindowsill;

    /// <summary>Walls are covered from the top down; on a floor or ceiling the front runs away from where the player looks from.</summary>
    public static Direction FindPaintingDirection(BuildingBlock block, Quaternion playerRotation)
    {
        var isFloor = block.type == BuildingBlock.Type.Floor;
        if (!isFloor && block.type != BuildingBlock.Type.Ceiling)
            return Direction.TopToBottom;

        return Maths.Wrap(playerRotation.Angles.Y - block.Owner.Rotation.Angles.Y, 360) switch
        {
            < 45 or >= 315 => isFloor ? Direction.LeftToRight : Direction.RightToLeft,
            < 135 => Direction.BottomToTop,
            < 225 => isFloor ? Direction.RightToLeft : Direction.LeftToRight,
            _ => Direction.TopToBottom,
        };
    }

    public bool ShouldSetNewData(BuildingBlock block, WallCoveringData covering) =>
        block != buildingBlock || wallCovering is null || covering.prefabName != wallCovering.prefabName
        || HasDecalsToPaint() != block.HasDecalsToPaint();

    /// <summary>Starts covering the block, or resumes a covering with the same look that was left unfinished on it.</summary>
    public void SetData(BuildingBlock block, WallCoveringData covering, Direction newDirection)
    {
        buildingBlock = block;
        wallCovering = covering;
        // The shared material is read first, so that a block that needs nothing done keeps sharing it.
        baseWallCovering = WallCoveringData.FromMaterial(block.meshRenderer.SharedMaterial!);
        if (block.wallCoveringName.Length > 0)
            baseWallCovering.prefabName = block.wallCoveringName;

        Material material;
        if (block.meshRenderer.SharedMaterial!.Shader.Name == SHADER_NAME)
        {
            material = this.material;
            if (IsInProgress(material, covering))
            {
                direction = ReadDirection(material);
                SetUVRange(direction);
                progress = AlphaToProgress(baseWallCovering.color.A);
            }
            else
            {
                if (baseWallCovering.Equals(covering))
                    TakeCoverAsBase(material, baseWallCovering);
                Restart(material, covering, newDirection);
            }
        }
        else
        {
            if (baseWallCovering.Equals(covering))
            {
                DetectDecalsToPaint();
                if (!HasDecalsToPaint())
                {
                    progress = 1;
                    return;
                }
            }

            material = this.material;
            if (GameManager.assetBundleHandler?.LoadAsset<Shader>(BundleNames.COMPRESSED, SHADER_ASSET) is { } shader)
                material.Shader = shader;
            Restart(material, covering, newDirection);
        }

        baseWallCovering.color = baseWallCovering.color with { A = ProgressToAlpha(progress) };
        MaterialUtils.SetDataFromWallCovering(material, baseWallCovering);
        MarkTask(material, block, covering, baseWallCovering);
        DetectDecalsToPaint();
        InitDecalPainting();
    }

    /// <summary>Moves the front on by an amount of the cover coordinate, and finishes the covering when it has crossed the block.</summary>
    public float Update(float paintSpeed)
    {
        if (buildingBlock is not { } block || baseWallCovering is null)
            return 0;
        if (block.finishedCovering)
            return 1;

        progress += paintSpeed / uvDelta;
        if (progress > DONE_ABOVE)
            progress = 1;

        RefreshDecalPaintingProgress();
        baseWallCovering.color = baseWallCovering.color with { A = ProgressToAlpha(progress) };
        material.Color = baseWallCovering.color;

        if (progress >= 1)
            Finish();
        else if (LoadingIndicator.instance is { } indicator)
        {
            indicator.SetProgress(progress);
            indicator.Show();
        }
        return progress;
    }

    /// <summary>Gives the block its new covering now, and lets what is still wet fade in.</summary>
    public void Finish()
    {
        if (buildingBlock is not { } block || wallCovering is not { } covering || baseWallCovering is null)
            return;

        MaterialCache.instance?.GetMaterial(covering.prefabName);
        block.wallCoveringName = covering.prefabName;
        block.color = covering.color;
        block.texture = covering.texture;
        block.finishedCovering = true;
        block.Owner.Tag = covering.objectTag;

        RemoveDecalsToPaint();
        progress = 1;

        Tween.Alpha(block.Owner, 1, (1 - baseWallCovering.color.A) * FADE_SECONDS_PER_ALPHA).SetOnComplete(block.FinishCovering);

        if (IsBlockFromActiveTaskData(block) && CompareWithCurrentTask(covering.prefabName) && block.Owner.Get<OverlayedObject>() is { } overlay)
            FullScreenOverlayRenderer.instance?.DequeueOverlay(overlay);

        if (EventManager.instance is not null)
            EventManager.Publish(new UpdateTasksPanelEvent());
    }

    public float GetProgress() => buildingBlock is null ? 0 : progress;

    /// <summary>Whether red, green and blue match; alpha carries other things.</summary>
    public static bool SameRGB(Color a, Color b) => Maths.Nearly(a.R, b.R) && Maths.Nearly(a.G, b.G) && Maths.Nearly(a.B, b.B);

    public void SetUVRange(Direction newDirection)
    {
        var (beg, end) = (buildingBlock!.uvBeg, buildingBlock.uvEnd);
        (uvBeg, uvDelta) = newDirection switch
        {
            Direction.LeftToRight => (1 - end.X / UV_SPAN, (end.X - beg.X) / UV_SPAN),
            Direction.RightToLeft => (beg.X / UV_SPAN, (end.X - beg.X) / UV_SPAN),
            Direction.TopToBottom => (1 - end.Y / UV_SPAN, (end.Y - beg.Y) / UV_SPAN),
            _ => (beg.Y / UV_SPAN, (end.Y - beg.Y) / UV_SPAN),
        };
    }

    public void SetMaterialVariation(Direction newDirection)
    {
        var material = this.material;
        foreach (var keyword in resetKeywords)
            material.SetKeyword(keyword, false);
        material.SetKeyword(directionKeywords[(int)newDirection], true);
    }

    public float AlphaToProgress(float alpha) => Math.Clamp((alpha / ALPHA_SCALE - uvBeg) / uvDelta, 0, 1);

    public float ProgressToAlpha(float value) => (uvBeg + uvDelta * value) * ALPHA_SCALE;

    public static bool IsBlockFromActiveTaskData(BuildingBlock block) =>
        TasksPanel.instance?.GetActiveTaskData() is CoverWallsTaskData task && task.ContainsObject(block.Owner, excludeFinished: false);

    public static bool CompareWithCurrentTask(string coveringName) =>
        TasksPanel.instance?.GetActiveTaskData() is CoverWallsTaskData task
        && FurnitureDataStorage.instance.IsMainVariantEqual(coveringName, task.prefabName);

    void Restart(Material material, WallCoveringData covering, Direction newDirection)
    {
        MaterialUtils.SetCoverDataFromWallCovering(material, covering);
        progress = 0;
        direction = newDirection;
        SetUVRange(direction);
        SetMaterialVariation(direction);
    }

    /// <summary>Whether the covering that the material is sweeping in has this covering's look.</summary>
    static bool IsInProgress(Material material, WallCoveringData covering)
    {
        var target = covering.paintType == PaintBucket.PaintType.Structural ? MaterialUtils.StructuralPaintColor(covering.color) : covering.color;
        return SameRGB(target, material.GetColor(CoverColor))
            && covering.texture == material.GetTexture(CoverTex)
            && covering.adjustment.Matches(CoverAdjustmentOf(material));
    }

    static Direction ReadDirection(Material material)
    {
        for (var i = 0; i < directionKeywords.Length; i++)
        {
            if (material.IsKeywordEnabled(directionKeywords[i]))
                return (Direction)i;
        }
        return Direction.TopToBottom;
    }

    // Going back to what lay underneath: the covering that was on its way in becomes what the new one covers.
    static void TakeCoverAsBase(Material material, WallCoveringData baseCovering)
    {
        baseCovering.color = material.GetColor(CoverColor);
        baseCovering.texture = material.GetTexture(CoverTex);
        baseCovering.adjustment = CoverAdjustmentOf(material);
    }

    // The adjustment of the covering that the material is sweeping in.
    static ColorAdjustment CoverAdjustmentOf(Material material) => new(
        material.GetInt(CoverBrightnessContrastToggle) == 1, material.GetFloat(CoverBrightness), material.GetFloat(CoverContrast),
        material.GetInt(CoverHueSaturationToggle) == 1, material.GetFloat(CoverHue), material.GetFloat(CoverSaturation));

    static void MarkTask(Material material, BuildingBlock block, WallCoveringData covering, WallCoveringData baseCovering)
    {
        if (!IsBlockFromActiveTaskData(block))
            return;

        var marker = CompareWithCurrentTask(covering.prefabName) ? TASK_WANTS_NEW
            : CompareWithCurrentTask(baseCovering.prefabName) ? TASK_WANTS_BASE
            : TASK_WANTS_NEITHER;
        material.SetColor(CoverColor, material.GetColor(CoverColor) with { A = marker });
    }
}
