using SkiaSharp;

namespace FreshCoat.Dev;

/// <summary>Every drawing can be read and shows something. The game itself reads one only when it is first drawn.</summary>
sealed class SpriteCheck : IContentCheck
{
    const int Side = 32;

    public void Run(ContentReport report)
    {
        foreach (var sprite in Bundles.Pictures.Names<Sprite>().Select(Art.Get).Where(sprite => sprite.Texture is null))
        {
            using var picture = SKBitmap.FromImage(sprite.ImageAt(Side, Side));
            if (picture.Pixels.All(pixel => pixel.Alpha == 0))
                report.Problems.Add($"The drawing \"{sprite.Name}\" is blank.");
        }
    }
}
