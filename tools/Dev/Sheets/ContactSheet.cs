/*
 * Draws captioned pictures into numbered PNG pages of five columns and up to four rows. Save takes
 * the cells lazily and chunk by chunk, so a caller's pictures are made only as their page comes
 * up. Portrait makes such a cell from a template's name, at the cell's own size.
 */
using FreshCoat.Journeys;
using SkiaSharp;

namespace FreshCoat.Dev;

/// <summary>Lays captioned pictures out in pages.</summary>
static class ContactSheet
{
    public const int CellWidth = 400, CellHeight = 320;

    const int Columns = 5, Rows = 4, CaptionHeight = 26;

    /// <summary>Writes <paramref name="name"/>-1.png and so on.</summary>
    public static void Save(string folder, string name, IEnumerable<(string Caption, Texture Picture)> cells)
    {
        using var font = new SKFont(SKTypeface.Default, 15);
        using var ink = new SKPaint { Color = new(0x1F, 0x2A, 0x37), IsAntialias = true };
        foreach (var (number, page) in cells.Chunk(Columns * Rows).Index())
        {
            // The division rounds up, so a last page is only as tall as its rows: 7 cells give (7
            // + 4) / 5 = 2 rows, 692 pixels.
            using var bitmap = new SKBitmap(Columns * CellWidth, (page.Length + Columns - 1) / Columns * (CellHeight + CaptionHeight));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.White);
            foreach (var (index, (caption, picture)) in page.Index())
            {
                var cell =
                    SKRect.Create(index % Columns * CellWidth, index / Columns * (CellHeight + CaptionHeight), CellWidth, CellHeight);
                // The picture is stretched to fill the cell, so one of another ratio than 400 to
                // 320 comes out distorted.
                canvas.DrawImage(picture.AsImage(), cell, new SKSamplingOptions(SKFilterMode.Linear));
                canvas.DrawText(caption, cell.MidX, cell.Bottom + 18, SKTextAlign.Center, font, ink);
            }
            Snapshot.Save(bitmap, Path.Combine(folder, $"{name}-{number + 1}.png"));
        }
    }

    public static (string, Texture) Portrait(string templateName)
    {
        var template = Bundles.Templates.Load<SceneObject>(templateName)!;
        var picture = new PhotoStudio(CellWidth, CellHeight).Photograph(template);
        // Three indices make a triangle; a renderer without a mesh counts as none.
        int triangles = template.GetAllInChildren<MeshRenderer>().Sum(renderer => renderer.Mesh?.Indices.Length ?? 0) / 3;
        return ($"{templateName}, {triangles} triangles", picture);
    }
}
