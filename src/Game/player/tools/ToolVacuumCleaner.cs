namespace FreshCoat.Game;

/// <summary>Vacuums small rubbish.</summary>
public sealed class ToolVacuumCleaner : ToolBase
{
    // TODO: vacuuming.
}
