namespace FreshCoat.Game;

/// <summary>Vacuums small rubbish.</summary>
public sealed class ToolVacuumCleaner : ToolBase
{
    // TODO: vacuuming.

    // TODO: whether the rubbish in view is the vacuum cleaner's to take.
    public static bool CanBeVacuumed(SceneObject target) => false;
}
