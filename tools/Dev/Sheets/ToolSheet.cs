namespace FreshCoat.Dev;

/// <summary>The tools as their first skins show them.</summary>
sealed class ToolSheet : ISheet
{
    public string Name => "tools";

    public void Draw(string folder)
    {
        var tools = new ToolHandler();
        tools.Init();
        var names = tools.availableTools.Values.Select(tool => tools.availableSkinsById[tool.baseSkinId].prefabName);
        ContactSheet.Save(folder, Name, names.Select(ContactSheet.Portrait));
    }
}
