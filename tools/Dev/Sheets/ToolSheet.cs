namespace FreshCoat.Dev;

/// <summary>Every look of every tool, a tool's looks side by side.</summary>
sealed class ToolSheet : ISheet
{
    public string Name => "tools";

    public void Draw(string folder)
    {
        var tools = new ToolHandler();
        tools.Init();
        var names = tools.availableTools.Values.SelectMany(tool => tool.skins.Select(skin => skin.Value.prefabName)).Distinct();
        ContactSheet.Save(folder, Name, names.Select(ContactSheet.Portrait));
    }
}
