namespace FreshCoat.Game;

// TODO: climbing.
public sealed class Ladder : Component
{
    public const string TAG = "Ladder";
}
