namespace FreshCoat.Dev;

/// <summary>
/// Every skin of the scanner has a model with its screen text and an animation that a scan can drive, whose selling clip is long enough
/// to time a scan by.
/// </summary>
sealed class ToolCheck : IContentCheck
{
    const float LeastSellingClipSeconds = 0.2f;

    public void Run(ContentReport report)
    {
        var catalogue = new ToolHandler();
        catalogue.Init();
        foreach (var skin in catalogue.availableSkinsById.Values.Where(skin => skin.toolId == Tool.SCANNER))
        {
            if (Bundles.Templates.Load<SceneObject>(skin.prefabName)?.Get<ToolScanner>() is not { } scanner)
                report.Problems.Add($"The scanner's skin {skin.id} has no model \"{skin.prefabName}\" with a scanner on it.");
            else if (Unfit(scanner) is { } fault)
                report.Problems.Add($"The scanner \"{skin.prefabName}\" {fault}.");
        }
    }

    static string? Unfit(ToolScanner scanner) => scanner switch
    {
        { priceText: null } => "has no price on its screen",
        { actionClip: null } or { actionClip.Length: <= LeastSellingClipSeconds } => "has no selling clip longer than 0.2 s",
        { toolAnimator: null } => "has no animation",
        _ when !scanner.toolAnimator!.Graph.Transitions.Any(way => way.Parameter == ToolScanner.ACTION_PARAMETER) =>
            "has no animation that its \"action\" starts",
        _ when !scanner.toolAnimator!.Graph.States.Any(state => state.Clip == scanner.actionClip && state.SpeedParameter == ToolScanner.SPEED_PARAMETER) =>
            "has no selling clip timed by its \"speed\"",
        _ => null,
    };
}
