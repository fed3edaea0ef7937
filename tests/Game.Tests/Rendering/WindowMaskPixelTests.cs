using FreshCoat.Engine.Desktop;

namespace FreshCoat.Game.Tests;

/// <summary>A window's dirt mask is wiped by a shader in the window and by plain code without one: both must measure alike.</summary>
public class WindowMaskPixelTests
{
    public WindowMaskPixelTests() => Assert.SkipUnless(Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }, "Needs an X display.");

    [Fact]
    public void A_stroke_wipes_the_same_pixels_on_the_device_as_in_plain_code() => Fresh.Run(() =>
    {
        using var host = new DesktopHost(640, 360, scripted: true);
        const int Side = WindowCleaner.MASK_SIDE;
        var size = new Vector2(0.8f, 1.3f);
        // A finger's samples along a wavy sweep up the pane; each draws from the one before, turning as the one before that did.
        var samples = Enumerable.Range(0, 24)
            .Select(i => new Vector2(0.4f + 0.3f * MathF.Sin(i * 0.5f), 0.05f + 0.05f * i)).ToArray();

        var mask = WindowCleaner.CreateRenderTexture(Side, Side, "buffer");
        var copy = WindowCleaner.CreateRenderTexture(Side, Side, "bufferCopy");
        Graphics.Target = mask;
        Graphics.Clear(Color.White);
        var brush = new Material(Shader.Find("WindowCleanerMeshMaterial"));
        brush.SetKeyword(WindowCleaner.WIPES_KEYWORD, true);
        var plain = Enumerable.Repeat(byte.MaxValue, Side * Side).ToArray();
        for (var i = 2; i < samples.Length; i++)
        {
            WindowCleaner.DrawDeviceStroke(mask, brush, copy, samples[i - 1], samples[i], samples[i - 2], size);
            WindowCleaner.DrawPlainStroke(plain, samples[i - 1], samples[i], size);
        }

        var drawn = mask.Pixels;
        var differing = drawn.Index().Count(pixel => Math.Abs(pixel.Item.R - plain[pixel.Index]) > 12);
        Assert.True(differing < Side * Side / 200, $"{differing} pixels differ");
        float Dirt(IEnumerable<float> reds) => reds.Sum(red => WindowCleaner.DirtOf(red, 1)) / (Side * Side);
        var (onDevice, inPlainCode) = (Dirt(drawn.Select(pixel => pixel.R / 255f)), Dirt(plain.Select(red => red / 255f)));
        Assert.InRange(onDevice, 0.3f, 0.8f);
        Assert.Equal(inPlainCode, onDevice, 0.005f);
    });
}
