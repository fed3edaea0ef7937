using SkiaSharp;

namespace FreshCoat.Journeys;

/// <summary>Pictures of the real window.</summary>
public static class Snapshot
{
    /// <summary>Runs one frame and returns its picture.</summary>
    public static SKBitmap Take() => ((DesktopHost)Host.Current).StepAndCapture();

    /// <summary>Runs one frame and saves its picture as a PNG.</summary>
    public static void Save(string path)
    {
        using var picture = Take();
        Save(picture, path);
    }

    public static void Save(SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }
}
