using System.Runtime.InteropServices;
using SkiaSharp;

namespace FreshCoat.Engine;

public enum TextureWrap { Repeat, Clamp }

public enum TextureFilter
{
    /// <summary>Hard-edged texels.</summary>
    Point,

    /// <summary>Smooth, without mipmaps: the cheapest for a picture that is never seen much smaller than it is.</summary>
    Bilinear,

    Mipmapped,
}

/// <summary>A picture with straight alpha and row 0 at the bottom. Its recipe runs when the pixels are first needed, if ever.</summary>
public class Texture(string name, int width, int height, Func<Color32[]>? recipe = null) : GraphicsResource(name)
{
    // The quickest compression, with the one filter that suits pictures best, writes seven times as fast as the usual settings for
    // a fifth more bytes: a house's picture is made as the game goes on.
    static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Paeth, 1);

    Color32[]? pixels;
    SKImage? image;

    public static Texture White { get; } = Solid("white", new(255, 255, 255, 255));

    public static Texture Black { get; } = Solid("black", new(0, 0, 0, 255));

    public static Texture Clear { get; } = Solid("clear", default);

    public int Width { get; } = width;

    public int Height { get; } = height;

    public TextureWrap Wrap { get; set; }

    public TextureFilter Filter { get; set; } = TextureFilter.Mipmapped;

    /// <summary>Call <see cref="MarkChanged"/> after writing to these.</summary>
    public virtual Color32[] Pixels => pixels ??= Cook();

    public Color32 this[int x, int y] => Pixels[y * Width + x];

    public static Texture Solid(string name, Color32 color) => new(name, 1, 1, () => [color]) { Filter = TextureFilter.Point };

    /// <summary>Decodes a PNG or JPEG file; null when the bytes are not a picture.</summary>
    public static Texture? Decode(string name, ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var decoded = SKImage.FromEncodedData(data);
        return decoded is not null && PixelsOf(decoded) is { } read
            ? new Texture(name, decoded.Width, decoded.Height, () => read) { Wrap = TextureWrap.Clamp }
            : null;
    }

    public byte[] ToPng(bool includeAlpha = true)
    {
        using var upright = Rasterize(includeAlpha ? SKAlphaType.Unpremul : SKAlphaType.Opaque);
        using var raster = upright.PeekPixels();
        using var data = raster?.Encode(QuickPng) ?? throw new InvalidOperationException($"{Name} could not be written as a PNG.");
        return data.ToArray();
    }

    /// <summary>The picture for Skia, upright. It belongs to the texture: do not dispose or keep it.</summary>
    public virtual SKImage? AsImage() => image ??= Rasterize(SKAlphaType.Unpremul);

    /// <summary>Copies another picture in, with its lower left corner at (x, y). What sticks out is cut off.</summary>
    public void Paste(Texture source, int x, int y)
    {
        Color32[] from = source.Pixels;
        int left = Math.Max(x, 0);
        int length = Math.Min(x + source.Width, Width) - left;
        for (int row = Math.Max(y, 0); length > 0 && row < Math.Min(y + source.Height, Height); row++)
            Array.Copy(from, (row - y) * source.Width + left - x, Pixels, row * Width + left, length);
        MarkChanged();
    }

    public override void MarkChanged()
    {
        base.MarkChanged();
        image?.Dispose();
        image = null;
    }

    /// <summary>Forgets the pixels, so that the recipe runs again when they are next needed.</summary>
    public void Regenerate()
    {
        pixels = null;
        MarkChanged();
    }

    /// <summary>A texture whose recipe is a drawing, made in pixels with y down. <see cref="Regenerate"/> repaints it.</summary>
    public static Texture Painted(string name, int width, int height, Action<SKCanvas> paint) => new(name, width, height, () =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        paint(surface.Canvas);
        using var snapshot = surface.Snapshot();
        return Bleed(PixelsOf(snapshot) ?? throw new InvalidOperationException($"The painting of {name} could not be read."));
    });

    /// <summary>Paints over the picture, in pixels with y down: what is painted lies over what was there.</summary>
    public void PaintOver(Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        paint(surface.Canvas);
        using var snapshot = surface.Snapshot();
        var painted = PixelsOf(snapshot) ?? throw new InvalidOperationException($"The painting over {Name} could not be read.");
        var pixels = Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            if (painted[i].A > 0)
                pixels[i] = Over(painted[i], pixels[i]);
        }
        MarkChanged();
    }

    // Straight alpha over straight alpha, in weights of 255 x 255.
    static Color32 Over(Color32 top, Color32 under)
    {
        int upper = top.A * 255, lower = under.A * (255 - top.A), sum = upper + lower;
        byte Mix(byte a, byte b) => (byte)((a * upper + b * lower + sum / 2) / sum);
        return new(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), (byte)((sum + 127) / 255));
    }

    // Filtering mixes in the colour of clear pixels too. Left black, they would draw a dark rim round everything painted.
    static Color32[] Bleed(Color32[] painted)
    {
        var sum = Vector4.Zero;
        foreach (Color pixel in painted)
            sum += (pixel with { A = 1 }).Channels * pixel.A;
        if (sum.W > 0)
            painted.AsSpan().Replace(default, new Color(sum / sum.W) with { A = 0 });
        return painted;
    }

    Color32[] Cook()
    {
        Color32[] cooked = recipe?.Invoke() ?? new Color32[Width * Height];
        return cooked.Length == Width * Height
            ? cooked
            : throw new InvalidOperationException($"The recipe of {Name} gave {cooked.Length} pixels for {Width}x{Height}.");
    }

    SKImage Rasterize(SKAlphaType alpha)
    {
        Color32[] rows = [.. Pixels];
        FlipRows(rows, Width);
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, alpha);
        return SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(rows.AsSpan()));
    }

    static Color32[]? PixelsOf(SKImage source)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!source.ReadPixels(bitmap.Info, bitmap.GetPixels()))
            return null;

        Color32[] rows = [.. MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan())];
        FlipRows(rows, source.Width);
        return rows;
    }

    static void FlipRows(Span<Color32> rows, int width)
    {
        rows.Reverse();
        for (int start = 0; start < rows.Length; start += width)
            rows.Slice(start, width).Reverse();
    }
}
