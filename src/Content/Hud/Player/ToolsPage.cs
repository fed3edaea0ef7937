using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The player screen's page of tools, and the window of a tool's looks that opens from it.</summary>
static class ToolsPage
{
    /// <summary>The page, holding its tools tab.</summary>
    public static Element Build(out ToolsTab tab)
    {
        // TODO: the list of tools with their levels, progress, upgrade buttons and looks.
        tab = new ToolsTab();
        return Group("ToolsTab").With(tab);
    }

    /// <summary>The window of a tool's looks, drawn on the screen's front canvas.</summary>
    public static Element SkinsWindow(out ToolSkinsWindow window)
    {
        // TODO: the looks of one tool, with their prices and the select button.
        window = new ToolSkinsWindow();
        return Group("ToolSkinsWindow").With(window);
    }
}
