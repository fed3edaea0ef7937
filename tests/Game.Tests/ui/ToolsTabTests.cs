using static FreshCoat.Game.Tests.Saves;

namespace FreshCoat.Game.Tests;

public class ToolsTabTests
{
    [Fact]
    public void The_rows_follow_the_profiles_tools_and_their_progress() => Fresh.Run(() =>
    {
        Begin();
        profile.tools.Remove(Tool.SCANNER);
        var tab = SceneObject.Create("Tools").Add<ToolsTab>();

        Assert.Same(tab, ToolsTab.instance);
        Assert.Equal(0, tab.GetToolIndexById(Tool.HANDS));
        Assert.Equal(-1, tab.GetToolIndexById(Tool.SCANNER));
        Assert.Equal(1, tab.GetToolIndexById(Tool.MOP));
        Assert.Equal(profile.tools.Count, tab.GetScrollViewItemsCount());
        Assert.Equal(new ToolsTab.ToolItem(Tool.HANDS, "Hands", "tool_hands_01", 1, 0, 20), tab.toolItems[0]);

        GameManager.toolHandler.MakeProgress(Tool.HANDS, 7);
        Play.Seconds(0.1f);
        Assert.Equal(7, tab.toolItems[0].pointsMin);

        tab.Owner.Destroy();
        Play.Seconds(0.1f);
        Assert.Null(ToolsTab.instance);
    });
}
