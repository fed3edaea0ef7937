namespace FreshCoat.Engine;

/// <summary>The application cannot start. The message is one sentence meant for the player.</summary>
public sealed class StartException(string sentence) : Exception(sentence);
