using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace FreshCoat.Engine;

/// <summary>A picture for the interface: a texture, or a drawing that is rasterised once for each size that it is shown at.</summary>
public sealed partial class Sprite : Asset
{
    const int MostRasters = 16;

    // Each kind of element that the game's art uses.
    const string WarmUpDrawing = """
        <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 8 8">
          <defs>
            <linearGradient id="a" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000"/></linearGradient>
            <radialGradient id="b" cx="0.5" cy="0.5" r="0.5"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000" stop-opacity="0"/></radialGradient>
            <path id="c" d="M0 0h2v2z"/>
          </defs>
          <g transform="translate(1 1) rotate(10)" opacity="0.5">
            <rect x="0" y="0" width="4" height="2" rx="1" fill="url(#a)"/>
            <circle cx="4" cy="4" r="2" fill="url(#b)" stroke="#123" stroke-width="0.5"/>
            <ellipse cx="2" cy="6" rx="2" ry="1" fill="none" stroke="#456" stroke-linecap="round"/>
            <path d="M1 1 L3 5 Q4 6 5 5 C6 4 7 5 7 7 A1 1 0 0 1 6 8 Z" fill="#789" fill-rule="evenodd"/>
            <use xlink:href="#c" x="5" y="0"/>
          </g>
        </svg>
        """;

    static Task? warmUp;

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

    /// <summary>
    /// Readies the drawing library on a spare core. Its first drawing takes long to set up, and would otherwise stall the first
    /// frame that shows one.
    /// </summary>
    public static void WarmUp() => warmUp ??= Task.Run(() => Read("warm-up", WarmUpDrawing));

    static SKPicture Record(string name, string svg)
    {
        // The library is not read from two threads at once.
        if (Interlocked.Exchange(ref warmUp, null) is { } warming)
            warming.Wait();
        return Read(name, svg);
    }

    static SKPicture Read(string name, string svg) =>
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
