namespace FreshCoat.Game;

/// <summary>Pictures of the screen or of a camera's view. The caller owns each texture, and returns each render target.</summary>
public static class CameraUtils
{
    const int SAMPLES = 4;
    const int SUPERSAMPLING = 2;
    const int DOWN_SAMPLE_PASS = 0;
    const int HORIZONTAL_PASS = 1;
    const int VERTICAL_PASS = 2;

    public enum DownSampleMode { Off, Half, Quarter }

    static Material blurMaterial => field ??= new Material(Shader.Find("GaussianBlurFilter"));

    /// <summary>What is on the screen. Call at the end of a frame.</summary>
    public static Texture TakeScreenshot(bool includeAlpha) => WithAlpha(Graphics.CaptureScreen(), includeAlpha);

    public static Texture TakeScreenshot(Camera camera, bool includeAlpha) => TakeScreenshot(camera, Screen.Width, Screen.Height, includeAlpha);

    public static Texture TakeScreenshot(Camera camera, int width, int height, bool includeAlpha) =>
        TakeScreenshot(camera, width, height, width, height, includeAlpha);

    /// <summary>On a canvas larger than itself, the view sits in the upper right.</summary>
    public static Texture TakeScreenshot(Camera camera, int width, int height, int canvasWidth, int canvasHeight, bool includeAlpha)
    {
        var view = GetContents(camera, width, height);
        var picture = RenderToTexture2D(view, canvasWidth, canvasHeight, includeAlpha);
        view.Return();
        return picture;
    }

    public static Texture TakeBlurredScreenshot(int iterations, DownSampleMode downSampleMode, bool includeAlpha)
    {
        var sharp = Graphics.CaptureScreen();
        var blurred = ReadBlurred(Texture2DToRender(sharp), iterations, downSampleMode, includeAlpha);
        sharp.Destroy();
        return blurred;
    }

    public static Texture TakeBlurredScreenshot(Camera camera, int iterations, DownSampleMode downSampleMode, bool includeAlpha) =>
        ReadBlurred(GetContents(camera, Screen.Width, Screen.Height), iterations, downSampleMode, includeAlpha);

    public static void SaveScreenshotToFile(string filePath, bool includeAlpha) => Save(TakeScreenshot(includeAlpha), filePath, includeAlpha);

    public static void SaveScreenshotToFile(Camera camera, string filePath, bool includeAlpha) =>
        Save(TakeScreenshot(camera, includeAlpha), filePath, includeAlpha);

    /// <summary>
    /// An opaque picture drawn at twice the size and halved, so that each pixel averages four: as sharp at a slant as anisotropic
    /// filtering, and many times cheaper in software. On a larger canvas the view sits in the upper right. It is drawn over several
    /// frames (<see cref="Camera.RenderInSteps"/>), of what the camera sees as the first step is taken, and handed to the caller.
    /// </summary>
    public static IEnumerator<Wait> TakeSupersampledScreenshot(
        Camera camera, int width, int height, int canvasWidth, int canvasHeight, int trianglesPerFrame, Action<Texture> take)
    {
        var large = RenderTexture.Rent(width * SUPERSAMPLING, height * SUPERSAMPLING, depth: true);
        try
        {
            yield return Wait.For(camera.RenderInSteps(large, trianglesPerFrame));

            // The last share is filled in as the frame is shown, and read back the next.
            yield return Wait.Frame;
            var view = RenderTexture.Rent(width, height);

            // Halfway between four texels, a bilinear read is their average.
            Graphics.Blit(large, view);
            take(RenderToTexture2D(view, canvasWidth, canvasHeight, includeAlpha: false));
            view.Return();
        }
        finally
        {
            large.Return();
        }
    }

    public static RenderTexture GetContents(Camera camera, int targetWidth, int targetHeight, int samples = SAMPLES)
    {
        var target = RenderTexture.Rent(targetWidth, targetHeight, depth: true, samples);
        camera.Render(target);
        return target;
    }

    public static Texture RenderToTexture2D(RenderTexture renderTexture, int canvasWidth, int canvasHeight, bool includeAlpha)
    {
        var picture = new Texture("Screenshot", canvasWidth, canvasHeight) { Wrap = TextureWrap.Clamp, Filter = TextureFilter.Bilinear };
        picture.Paste(renderTexture, canvasWidth - renderTexture.Width, canvasHeight - renderTexture.Height);
        return WithAlpha(picture, includeAlpha);
    }

    /// <summary>Copies the texture into a target of the screen's size, which is left current.</summary>
    public static RenderTexture Texture2DToRender(Texture texture)
    {
        var target = RenderTexture.Rent(Screen.Width, Screen.Height);
        Graphics.Blit(texture, target);
        return target;
    }

    public static void Blur(RenderTexture sourceTexture, int iterations, DownSampleMode downSampleMode)
    {
        var divisor = downSampleMode switch { DownSampleMode.Quarter => 4, DownSampleMode.Half => 2, _ => 1 };
        var first = RenderTexture.Rent(sourceTexture.Width / divisor, sourceTexture.Height / divisor);
        var second = RenderTexture.Rent(first.Width, first.Height);

        // A plain copy would skip texels at a quarter of the size.
        Graphics.Blit(sourceTexture, first, downSampleMode == DownSampleMode.Quarter ? blurMaterial : null, DOWN_SAMPLE_PASS);
        for (var i = 0; i < iterations; i++)
        {
            Graphics.Blit(first, second, blurMaterial, HORIZONTAL_PASS);
            Graphics.Blit(second, first, blurMaterial, VERTICAL_PASS);
        }
        Graphics.Blit(first, sourceTexture);

        first.Return();
        second.Return();
    }

    static Texture ReadBlurred(RenderTexture view, int iterations, DownSampleMode downSampleMode, bool includeAlpha)
    {
        Blur(view, iterations, downSampleMode);
        var picture = RenderToTexture2D(view, view.Width, view.Height, includeAlpha);
        Graphics.Target = null;
        view.Return();
        return picture;
    }

    static Texture WithAlpha(Texture picture, bool includeAlpha)
    {
        if (includeAlpha)
            return picture;

        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel = pixel with { A = byte.MaxValue };
        picture.MarkChanged();
        return picture;
    }

    static void Save(Texture picture, string filePath, bool includeAlpha)
    {
        FileUtils.ReplaceAtomically(filePath, picture.ToPng(includeAlpha));
        picture.Destroy();
    }
}
