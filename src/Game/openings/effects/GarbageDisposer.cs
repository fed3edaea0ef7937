namespace FreshCoat.Game;

/// <summary>Takes thrown-away garbage out of the house.</summary>
public static class GarbageDisposer
{
    /// <summary>The garbage leaves the house and its records at once.</summary>
    public static void DisposeGarbage(SceneObject garbage, PlayerHead? towards, float delay)
    {
        // TODO: the flight to the player and the shrinking before it goes.
        PrefabLookup.Destroy(garbage);
    }
}
