using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace FreshCoat.Engine;

/// <summary>One typeface: a file in the program's "fonts" folder, or one of the system's that stands in for missing letters.</summary>
public sealed class Font
{
    /// <summary>Shaping works in whole numbers, at this many to the em.</summary>
    internal const int ShapingUnits = 2048;

    const int BoldWeight = 600;

    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "fonts");
    static readonly string[] PreferredStandIns = ["Noto Sans Arabic", "WenQuanYi Micro Hei"];
    static readonly Dictionary<string, Font?> byName = [];
    static readonly Dictionary<(string Family, int Weight), Font> standIns = [];

    readonly Dictionary<int, Font> byLetter = [];
    readonly SKTypeface typeface;
    readonly SKFont raster;

    Font(SKTypeface typeface)
    {
        this.typeface = typeface;
        raster = new SKFont(typeface) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
    }

    public static Font Regular => Require("OpenSans-Regular");

    public static Font Bold => Require("OpenSans-Bold");

    internal bool IsBold => typeface.FontWeight >= BoldWeight;

    /// <summary>The font that this becomes within a bold tag.</summary>
    internal Font Bolder => typeface.FontWeight > BoldWeight ? this : Bold;

    internal HarfBuzzSharp.Font Shaper => field ??= OpenShaper();

    /// <summary>The font of that file name, or null. Anything after a space in the name is disregarded.</summary>
    public static Font? Find(string name)
    {
        if (byName.TryGetValue(name, out var font))
            return font;

        var path = Directory.EnumerateFiles(Folder, "*.ttf")
            .FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == name.Split(' ')[0]);
        return byName[name] = path is null ? null : new Font(SKTypeface.FromFile(path));
    }

    public static Font Require(string name) => Find(name) ?? throw new FileNotFoundException($"There is no font \"{name}\" in {Folder}.");

    /// <summary>This font if it has the letter, else a system font that does, else this font after all.</summary>
    internal Font For(int codePoint)
    {
        if (!byLetter.TryGetValue(codePoint, out var font))
            byLetter[codePoint] = font = Has(codePoint) ? this : FindStandIn(codePoint) ?? this;
        return font;
    }

    internal bool Has(int codePoint) => raster.ContainsGlyph(codePoint);

    /// <summary>Valid until the next call.</summary>
    internal SKFont AtSize(float size, bool bold)
    {
        (raster.Size, raster.Embolden) = (size, bold && !IsBold);
        return raster;
    }

    static Font StandIn(SKTypeface typeface)
    {
        var key = (typeface.FamilyName, typeface.FontWeight);
        return standIns.TryGetValue(key, out var font) ? font : standIns[key] = new Font(typeface);
    }

    Font? FindStandIn(int codePoint)
    {
        // Asking the system is slow, and a Chinese page has hundreds of letters.
        if (byLetter.Values.FirstOrDefault(font => font != this && font.Has(codePoint)) is { } known)
            return known;

        var style = IsBold ? SKFontStyle.Bold : SKFontStyle.Normal;
        return PreferredStandIns.Select(family => SKFontManager.Default.MatchFamily(family, style))
            .Append(SKFontManager.Default.MatchCharacter(null, style, ["zh-Hans"], codePoint))
            .OfType<SKTypeface>()
            .Select(StandIn)
            .FirstOrDefault(font => font.Has(codePoint));
    }

    HarfBuzzSharp.Font OpenShaper()
    {
        using var file = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(file, index);
        var shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(ShapingUnits, ShapingUnits);
        shaper.SetFunctionsOpenType();
        return shaper;
    }
}
