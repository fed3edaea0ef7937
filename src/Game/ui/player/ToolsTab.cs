namespace FreshCoat.Game;

/// <summary>The player screen's list of tools, with their levels, upgrades and looks.</summary>
public sealed class ToolsTab : Component
{
    /// <summary>The newest tools tab, or none.</summary>
    public static ToolsTab? instance { get => field.IfExists(); private set; }

    // TODO: the row of the tool in the list, once the list exists; -1 for a tool that the profile does not have.
    public int GetToolIndexById(string toolId) => -1;
}
