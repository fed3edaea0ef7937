/*
 * Lays the SVG files of two art folders out as named tiles, 77 to a page, and photographs each
 * page as a live screen. The file name without its extension is both the icon's key and its
 * caption.
 */
using static FreshCoat.Content.Ui;

namespace FreshCoat.Dev;

/// <summary>The icons and inline sprites with their names.</summary>
sealed class IconSheet : ISheet
{
    const int Columns = 11;
    const int Rows = 7;

    public string Name => "icons";

    public void Draw(string folder)
    {
        var scene = Stage.CreateScene("Icons");
        var files = ContentFiles.List("art/icons", "*.svg").Concat(ContentFiles.List("art/inline", "*.svg"));
        foreach (var (index, page) in files.Select(path => Path.GetFileNameWithoutExtension(path)).Chunk(Columns * Rows).Index())
        {
            var rows = page.Chunk(Columns).Select(row => Row([.. row.Select(Tile)]).Gap(0));
            var screen = scene.Add(ScreenCanvas("Icons", 0, Column([.. rows]).Fill().Pad(16).Gap(20).On(Tone.Paper, corner: 0)));
            Snapshot.Save(Path.Combine(folder, $"icons-{index + 1}.png"));
            // The page has to go at once, or it would still be on the stage when the next one is
            // photographed.
            screen.DestroyNow();
        }
    }

    static Element Tile(string name) =>
        Column(Icon(name, 36), Caption().Showing(name).OneLine()).Stretch(false).Align(Anchor.Top).Gap(4).Width(90);
}
