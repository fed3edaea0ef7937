namespace FreshCoat.Game;

/// <summary>The runner game played on a television's screen.</summary>
public sealed class SuperZundoGame : Component
{
    /// <summary>The game that is being played, or none.</summary>
    public static SuperZundoGame? instance { get => field.IfExists(); private set; }

    // TODO: end the game, give the view and the display back and fade the hidden objects in again.
    public void AbortGame() { }
}
