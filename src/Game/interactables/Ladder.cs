namespace FreshCoat.Game;

// TODO: climbing.
public sealed class Ladder : Component
{
    public const string TAG = "Ladder";

    /// <summary>The product that a ladder is placed as.</summary>
    public const string PRODUCT = "ladder_01";

    /// <summary>The house's ladder; there is at most one.</summary>
    public static Ladder? instance { get => field.IfExists(); private set; }

    protected override void OnCreate() => instance ??= this;

    // TODO: fetch the ladder into the house.
    public static void SpawnLadder() { }
}
