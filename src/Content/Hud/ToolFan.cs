using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The tools panel: a round button for each tool, all in one place until the fan opens them out to the left and down.</summary>
static class ToolFan
{
    const float ButtonSide = 56;

    // The order of the fan.
    static readonly string[] Tools =
    [
        Tool.HANDS, Tool.SCANNER, Tool.MOP, Tool.ROLLER, Tool.TILE_TROWEL, Tool.PLASTERING_TROWEL, Tool.VACUUM_CLEANER, Tool.SPRAY_BOTTLE,
        Tool.HAMMER_OF_DESTRUCTION, Tool.WALL_BUILDER, Tool.LADDER,
    ];

    public static Element Build(out ToolsPanel panel)
    {
        var buttons = new OrderedDictionary<string, UiRect>();
        var elements = Tools.Select(toolId =>
        {
            var button = Pressable($"Tool_{toolId}", Tone.Paper, Picture("Image", ToolIcons.IconOf(toolId)).Size(30).Tint(Ink)).Size(ButtonSide).Corners(Round)
                .Shadowed(LowShadow).Outlined(Line, 1.5f).At(Anchor.TopRight);
            button.Rect.Pivot = Anchor.Center;
            button.Rect.AnchoredPosition = ToolsPanel.FanPosition(0);
            buttons.Add(toolId, button.Rect);
            return (Element)button;
        }).ToArray();

        // The last one drawn lies on top, and the hands are the tool that a house starts with.
        return Group("ToolsPanel", [.. elements.Reverse()]).With(panel = new ToolsPanel { toolButtons = buttons });
    }
}
