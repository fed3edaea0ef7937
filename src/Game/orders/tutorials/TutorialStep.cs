namespace FreshCoat.Game;

/// <summary>
/// One word that a tutorial says once: what brings it, the text's key, which also names the lesson in the profile, and what analytics
/// counts it as, a milestone event of its own or a numbered step of the state that says it, or neither. A word may wait until another
/// was said.
/// </summary>
public sealed record TutorialStep(TutorialTrigger trigger, string text, string? milestone = null, int? progressStep = null, TutorialStep? after = null);
