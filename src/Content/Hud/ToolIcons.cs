/*
 * Maps each tool to an icon name and publishes a sheet with one sprite for each available skin.
 * The tools panel uses the same mapping for its buttons.
 */
namespace FreshCoat.Content;

/// <summary>The icon of each tool skin, drawn in the icons' stroke style: the skins of a tool share its icon.</summary>
sealed class ToolIcons : IContentSource
{
    public const string SheetName = "tool_skins_icons";

    static readonly Dictionary<string, string> IconOfTool = new()
    {
        [Tool.HANDS] = "hand",
        [Tool.SCANNER] = "scanner",
        [Tool.MOP] = "mop",
        [Tool.ROLLER] = "roller",
        [Tool.TILE_TROWEL] = "tile_trowel",
        [Tool.PLASTERING_TROWEL] = "plastering_trowel",
        [Tool.VACUUM_CLEANER] = "vacuum",
        [Tool.HAMMER_OF_DESTRUCTION] = "hammer",
        [Tool.WALL_BUILDER] = "brick_trowel",
        [Tool.SPRAY_BOTTLE] = "spray_bottle",
        [Tool.LADDER] = "ladder",
    };

    /// <summary>
    /// Throws for a tool that the table lacks, so a new tool needs an entry before the panel or the
    /// sheet is built.
    /// </summary>
    public static string IconOf(string toolId) => IconOfTool[toolId];

    public void Publish() => Bundles.Pictures.Add(SheetName, () =>
    {
        // The catalogue is initialised before its skins are read.
        var catalogue = new ToolHandler();
        catalogue.Init();
        return new SpriteSheet(catalogue.availableSkinsById.Values.Select(Icon));
    });

    static Sprite Icon(ToolSkinData skin)
    {
        // The name comes from the skin and the drawing from its tool, so skins of one tool get
        // separate sprites.
        var sprite = Sprite.FromSvg($"{SheetName}_{skin.id}", File.ReadAllText(ContentFiles.PathOf($"art/icons/{IconOf(skin.toolId)}.svg")));
        sprite.IsStencil = true;
        return sprite;
    }
}
