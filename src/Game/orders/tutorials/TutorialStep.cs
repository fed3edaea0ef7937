namespace FreshCoat.Game;

/// <summary>
/// One word that a tutorial says once: the text's key, which also names the lesson in the profile, and what analytics counts it as,
/// a milestone event of its own or a numbered step of the state that says it, or neither.
/// </summary>
public sealed record TutorialStep(string text, string? milestone = null, int? progressStep = null);
