namespace FreshCoat.Game;

// TODO: a heap of things to vacuum up.
public sealed class VacuumableObjectsGroup : Component
{
    // TODO: turn insects into glass, or glass into insects, as the settings say.
    public static void changeEveryToAlternativeIfNecessary() { }

    public int count { get; set; }

    public float radius { get; set; }
}
