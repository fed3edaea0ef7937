using static FreshCoat.Content.Theme;
using static FreshCoat.Content.Ui;

namespace FreshCoat.Content;

/// <summary>The tools panel: a round button for each tool, all in one place until the fan opens them out towards the middle and down.</summary>
static class ToolFan
{
    const float ButtonSide = 56;
    const float NameHeight = 32;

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
                .Shadowed(LowShadow).Outlined(Line, 1.5f).At(Anchor.TopRight).FollowReading();
            button.Rect.Pivot = Anchor.Center;
            button.Rect.AnchoredPosition = ToolsPanel.FanPosition(0);
            buttons.Add(toolId, button.Rect);
            return (Element)button;
        }).ToArray();

        // The name of the tool under the pointer, or of the held one while the fan is open, beside the fan and never over a button.
        var name = Label().Named("Text").OneLine().Align(Anchor.Center).Out(out var nameText);
        var nameTag = Row("ToolName", name.Grow()).Size(100, NameHeight).On(Tone.Glass, Round).At(Anchor.TopRight).FollowReading().Hidden();
        nameTag.Rect.Pivot = Anchor.Right;

        // The last one drawn lies on top, and the hands are the tool that a house starts with.
        return Group("ToolsPanel", [.. elements.Reverse(), nameTag])
            .With(panel = new ToolsPanel { toolButtons = buttons, nameTag = nameTag.Rect, nameText = nameText });
    }
}
