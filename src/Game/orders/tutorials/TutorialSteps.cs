namespace FreshCoat.Game;

/// <summary>
/// The words of one tutorial state, read from its rows: which of them were said, on this visit or, where the profile keeps them, an
/// earlier one, and the saying of one, which counts it in analytics.
/// </summary>
public sealed class TutorialSteps
{
    readonly IReadOnlyList<TutorialStep> rows;
    readonly HashSet<TutorialStep> said;
    readonly bool keptInProfile;

    public TutorialSteps(IReadOnlyList<TutorialStep> rows, bool keptInProfile = true)
    {
        this.rows = rows;
        this.keptInProfile = keptInProfile;
        said = keptInProfile ? [.. rows.Where(step => TutorialLessons.WasGiven(step.text))] : [];
    }

    public bool allSaid => said.Count == rows.Count;

    public bool WasSaid(TutorialStep step) => said.Contains(step);

    /// <summary>Marks the step said, here and where kept in the profile, logs what analytics counts it as, and gives back its text's key.</summary>
    public string Say(TutorialStep step, BaseTutorialState state)
    {
        said.Add(step);
        if (keptInProfile)
            TutorialLessons.Give(step.text);
        if (step.milestone is { } milestone)
            Analytics.LogEvent(milestone);
        if (step.progressStep is { } progress)
            state.LogProgressEvent(progress);
        return step.text;
    }
}
