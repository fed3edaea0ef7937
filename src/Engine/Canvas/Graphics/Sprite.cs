using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace FreshCoat.Engine;

/// <summary>A picture for the interface: a texture, or a drawing that is rasterised once for each size that it is shown at.</summary>
public sealed partial class Sprite : Asset
{
    const int MostRasters = 16;

    readonly Dictionary<SKSizeI, SKImage> rasters = [];
    readonly Lazy<SKPicture>? drawing;

    public Sprite(Texture texture) => (Name, Texture, Size) = (texture.Name, texture, new Vector2(texture.Width, texture.Height));

    Sprite(string name, Vector2 size, Func<SKPicture> read) => (Name, Size, drawing) = (name, size, new(read));

    public Texture? Texture { get; }

    /// <summary>In the texture's pixels or the drawing's units.</summary>
    public Vector2 Size { get; }

    /// <summary>With a border the sprite is sliced: the border keeps its size and the middle stretches.</summary>
    public Insets Border { get; set; }

    /// <summary>Drawn in white to be tinted. Within a text it takes the text's colour.</summary>
    public bool IsStencil { get; set; }

    /// <summary>Only the view box is read now; the rest waits until the sprite is first drawn.</summary>
    public static Sprite FromSvg(string name, string svg)
    {
        if (ViewBox().Match(svg) is not { Success: true, Groups: var box })
            throw new InvalidDataException($"The drawing \"{name}\" has no view box.");

        return new Sprite(name, new Vector2(Number(box[1]), Number(box[2])), () => Record(name, svg));

        static float Number(Group digits) => float.Parse(digits.Value, CultureInfo.InvariantCulture);
    }

    /// <summary>The picture to draw at this many pixels. It stays the sprite's own.</summary>
    public SKImage? ImageAt(int width, int height)
    {
        if (drawing is null)
            return Texture.IfExists()?.AsImage();

        var size = new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        if (rasters.TryGetValue(size, out var image))
            return image;

        if (rasters.Count == MostRasters)
            ForgetRasters();
        return rasters[size] = Rasterise(drawing.Value, size);
    }

    static SKImage Rasterise(SKPicture picture, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(size.Width / picture.CullRect.Width, size.Height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    static SKPicture Record(string name, string svg) =>
        SKSvg.CreateFromSvg(svg).Picture ?? throw new InvalidDataException($"The drawing \"{name}\" cannot be read.");

    void ForgetRasters()
    {
        foreach (var raster in rasters.Values)
            raster.Dispose();
        rasters.Clear();
    }

    [GeneratedRegex("""viewBox="\S+ \S+ ([\d.]+) ([\d.]+)["]""")]
    private static partial Regex ViewBox();
}

/// <summary>Sprites that are published together, such as all the flags.</summary>
public sealed class SpriteSheet(IEnumerable<Sprite> sprites) : Asset
{
    public IReadOnlyList<Sprite> Sprites { get; } = [.. sprites];

    public Sprite? Find(string name) => Sprites.FirstOrDefault(sprite => sprite.Name == name);
}
