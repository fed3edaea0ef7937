namespace FreshCoat.Game;

public sealed partial class PlayerProfile
{
    public static bool HasActiveProfileAnyToolWithOverlayAbility() =>
        GameManager.playerData?.profile?.HasAnyToolWithOverlayAbility() ?? false;

    /// <summary>Whether one of the tools that highlight their targets at their top level has got there.</summary>
    public bool HasAnyToolWithOverlayAbility() => IsAtTopLevel(Tool.MOP) || IsAtTopLevel(Tool.VACUUM_CLEANER) || IsAtTopLevel(Tool.HANDS);

    public bool IsAtTopLevel(string toolId) => tools.TryGetValue(toolId, out var tool) && tool.isAtTopLevel;

    /// <summary>Gives the profile a record for each tool that the game has gained since it was saved.</summary>
    public void AddMissingTools()
    {
        foreach (var tool in ToolCatalogue.TOOLS)
            tools.TryAdd(tool.id, new ToolData(tool.id, tool.baseSkinId));
        foreach (var (id, tool) in tools)
            tool.id = id;
    }

    /// <summary>Old saves numbered each tool's skins from 0. Skin 0 belongs to the hands, so a scanner with it marks one.</summary>
    internal void RenumberLegacySkins()
    {
        if (tools[Tool.SCANNER].skinId != 0)
            return;

        foreach (var tool in ToolCatalogue.TOOLS)
            tools[tool.id].skinId = tool.baseSkinId;
    }
}
