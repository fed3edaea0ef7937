/*
 * Paints small canvases and compares single pixels with the colours expected there, so the tests
 * cover what is drawn and not only the values behind it. A typical body runs through Fresh.Run,
 * builds its boxes with the Board helpers, and only then takes a picture, which it reads at chosen
 * points. Those points count y up from the foot, as the boxes do, and the mask 0xFFFFFF drops
 * alpha before comparing. The covering arithmetic is called directly, without a canvas.
 */
using SkiaSharp;
using static FreshCoat.Engine.Tests.Board;

namespace FreshCoat.Engine.Tests;

public class PaintingTests
{
    /// <summary>
    /// Only the upper half is filled, so a picture drawn upside down gives other colours than one
    /// drawn upright.
    /// </summary>
    const string Square = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="4" fill="#fff"/></svg>""";

    [Fact]
    public void FillsMasksFadesAndPicturesLandWhereTheyShould() => Fresh.Run(() =>
    {
        var canvas = NewCanvas();
        // Rows run from the foot up, so red is below and blue above. Point filtering keeps their
        // border sharp, so a sample is one colour or the other and no blend.
        var stripes = new Texture("stripes", 1, 2, () => [new(255, 0, 0, 255), new(0, 0, 255, 255)]) { Filter = TextureFilter.Point };
        canvas.Box(0, 0, 100, 100, new Image { Fill = ImageFill.Horizontal, FillAmount = 0.3f });
        // A quarter turn covers the upper right: (175, 75) is white, while (175, 25) and (125, 75)
        // stay black.
        canvas.Box(100, 0, 100, 100, new Image { Fill = ImageFill.Radial, FillAmount = 0.25f });
        // The child is twice as high as the mask, so (250, 150) shows the clipping and (203, 3)
        // the rounded corner. The group's alpha turns white into 0.2 * 255 = 51, which is 0x33.
        canvas.Box(200, 0, 100, 100, new Mask { CornerRadius = 50 }, new CanvasGroup { Alpha = 0.2f }).Box(0, 0, 100, 200, new Image());
        canvas.Box(300, 0, 100, 100, new Image { Sprite = Sprite.FromSvg("half", Square), Color = new(0, 1, 0) });
        // The part shown starts half way up and is a whole picture high, so it runs past the top
        // and wraps: blue lies below and red above, the reverse of the sprite beside it.
        canvas.Box(400, 0, 100, 100, new RawImage { Texture = stripes, UvRect = new(0, 0.5f, 1, 1) });
        canvas.Box(500, 0, 100, 100, new Image { Sprite = new Sprite(stripes) });
        var bands = new Texture("bands", 4, 1, () => [new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255)])
        {
            Filter = TextureFilter.Point,
        };
        // The texture is four times as wide as high and the box is square, so only the middle
        // quarter shows, from 0.375 to 0.625 across. That lies within the two green bands, which
        // is why both edges of the box are green.
        canvas.Box(600, 0, 100, 100, new RawImage { Texture = bands, Covers = true });

        (int X, int Y, uint Color)[] expected =
        [
            (25, 50, 0xFFFFFF), (35, 50, 0), (175, 75, 0xFFFFFF), (175, 25, 0), (125, 75, 0),
            (250, 50, 0x333333), (203, 3, 0), (250, 150, 0), (350, 75, 0x00FF00), (350, 25, 0),
            (450, 25, 0x0000FF), (450, 75, 0xFF0000), (550, 25, 0xFF0000), (602, 50, 0x00FF00), (697, 50, 0x00FF00),
        ];
        var picture = Picture();
        // Each expected point is copied with the colour found there, so a failure names the place
        // as well as the colours.
        Assert.Equal(expected, expected.Select(point => point with { Color = (uint)picture(point.X, point.Y) & 0xFFFFFF }));
    });

    // Pictures and boxes in pixels; the part of the picture shown, as X, Y, width and height.
    [Theory]
    [InlineData(0, 0, 1, 1, 640, 480, 320, 180, 0, 0.125, 1, 0.75)]
    [InlineData(0, 0, 1, 1, 200, 100, 50, 50, 0.25, 0, 0.5, 1)]
    [InlineData(0, 0, 1, 1, 400, 300, 40, 30, 0, 0, 1, 1)]
    [InlineData(0, 0, 2, 1, 100, 100, 80, 80, 0.5, 0, 1, 1)]
    [InlineData(0, 0.5, 1, 0.5, 100, 100, 100, 100, 0.25, 0.5, 0.5, 0.5)]
    [InlineData(0, 0, 1, 1, 200, 100, 0, 50, 0, 0, 1, 1)]
    [InlineData(0, 0, 1, 1, 0, 0, 50, 50, 0, 0, 1, 1)]
    public void ACoveringPictureShowsItsMiddleAtTheBoxsProportions(float x, float y, float width, float height, float pictureWidth,
        float pictureHeight, float boxWidth, float boxHeight, float shownX, float shownY, float shownWidth, float shownHeight)
    {
        // A box of 320 by 180 needs 640 * 180 / 320 = 360 of the 480 rows, a share of 0.75, which
        // leaves 0.125 on either side. A picture or box without an area has no proportions, and
        // the part passed in comes back whole.
        var shown = RawImage.Covering(new(x, y, width, height), new(pictureWidth, pictureHeight), new(boxWidth, boxHeight));
        Assert.Equal([shownX, shownY, shownWidth, shownHeight], [shown.X, shown.Y, shown.Width, shown.Height], (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    // A veil on a canvas above leaves clear the box of an element on the canvas below, and the badge that hangs past its corner,
    // until that element hides.
    [Fact]
    public void AVeilLeavesClearWhatItCutsOutAndABackingSpansOnlyTheWords() => Fresh.Run(() =>
    {
        var below = NewCanvas();
        var target = below.Box(40, 40, 60, 30, new Image { Color = new(0, 0, 1) });
        // Covers 34 to 48 across and 34 to 46 up, so (36, 36) is on the badge but outside the
        // target's own box.
        var badge = target.Box(-6, -6, 14, 12, new Image { Color = new(0, 1, 1) });
        var veil = new Image { Color = new(1, 0, 0), CutOut = target };
        NewCanvas(order: 1).Box(0, 0, 200, 200, veil);
        var words = new TextLabel { Text = "ii", FontSize = 20, Color = new(0, 0, 0), BackingColor = new(0, 1, 0), BackingMargin = 4 };
        // Starts at 300, past the veil's right edge at 200, so the veil can't colour these
        // samples. With a margin of 4 the backing begins at 296 and ends 4 past the words: 2 past
        // them is green, 8 past them is black.
        below.Box(300, 0, 300, 24, words);

        var picture = Picture();
        Assert.Equal(0x0000FFu, (uint)picture(70, 55) & 0xFFFFFF);
        Assert.Equal(0x00FFFFu, (uint)picture(36, 36) & 0xFFFFFF);
        Assert.Equal(0xFF0000u, (uint)picture(30, 55) & 0xFFFFFF);
        Assert.Equal([target.ScreenRect, badge.ScreenRect], veil.CutOutBoxes());
        Assert.Equal(0xFF0000u, (uint)picture(70, 80) & 0xFFFFFF);
        Assert.Equal(0x00FF00u, (uint)picture(298, 12) & 0xFFFFFF);
        Assert.Equal(0x00FF00u, (uint)picture(300 + (int)words.PreferredWidth + 2, 12) & 0xFFFFFF);
        Assert.Equal(0u, (uint)picture(300 + (int)words.PreferredWidth + 8, 12) & 0xFFFFFF);

        // The picture must be taken again after this; red at the target's middle then shows that
        // the hole has closed.
        target.Owner.Active = false;
        Assert.Equal(0xFF0000u, (uint)Picture()(70, 55) & 0xFFFFFF);
    });

    // Over part of a picture, a canvas is the screen in small, in the part's middle; the rest of the picture is kept.
    [Fact]
    public void ACanvasPaintedOverPartOfAPictureIsTheScreenInSmall() => Fresh.Run(() =>
    {
        var canvas = NewCanvas();
        canvas.Box(Screen.Width - 100, 0, 100, 40, new Image { Color = new(1, 0, 0) });
        var (width, height) = (Screen.Width / 4, Screen.Height);
        var blue = new Color32(0, 0, 255, 255);
        var picture = new Texture("picture", width, height, () => [.. Enumerable.Repeat(blue, width * height)]);

        // At a quarter of its size the screen is as wide as the part but only height / 4 high, so
        // it sits height / 8 below the part's head.
        canvas.Owner.Require<Canvas>().PaintOver(picture, new Rect(0, 0, width, height / 2));

        // The picture's rows count up from its foot, the part's down from its head.
        Color32 At(int x, int fromTop) => picture[x, height - 1 - fromTop];
        var red = new Color32(255, 0, 0, 255);
        // The small screen's lower edge, counted from the top: height / 8 + height / 4. The red
        // box shrinks to 25 by 10 in its right corner, and the other three samples lie just left
        // of, below and above it.
        var foot = height * 3 / 8;
        Assert.Equal([red, blue, blue, blue], [At(width - 12, foot - 5), At(width - 40, foot - 5), At(width - 12, foot + 5), At(width - 12, foot - 15)]);
    });

    [Fact]
    public void AnOutlineRimsTheLettersOutsideTheirEdges() => Fresh.Run(() =>
    {
        var canvas = NewCanvas();
        canvas.Box(0, 0, 200, 200, Stem(rim: 0));
        canvas.Box(200, 0, 200, 200, Stem(rim: 4));
        var fading = Stem(rim: 4);
        fading.Alpha = 0.5f;
        canvas.Box(400, 0, 200, 200, fading);
        var picture = Picture();

        // The stem is as wide with its rim as without, and the rim lies just outside it.
        int[] plain = [.. Enumerable.Range(0, 200).Where(x => ((uint)picture(x, 100) & 0xFFFFFF) == 0xFFFFFF)];
        // The rim is red, so counting pure white columns measures the letter alone.
        int[] rimmed = [.. Enumerable.Range(200, 200).Where(x => ((uint)picture(x, 100) & 0xFFFFFF) == 0xFFFFFF)];
        Assert.NotEmpty(plain);
        Assert.Equal(plain.Length, rimmed.Length, tolerance: 1);
        // Three pixels out is within the rim of 4, and twelve is beyond it.
        Assert.Equal(0xFF0000u, (uint)picture(rimmed[0] - 3, 100) & 0xFFFFFF);
        Assert.Equal(0u, (uint)picture(plain[0] - 3, 100) & 0xFFFFFF);
        Assert.Equal(0u, (uint)picture(rimmed[0] - 12, 100) & 0xFFFFFF);

        // Fading, the letters and the rim fade as one: the rim does not show through the letters.
        var middle = (rimmed[0] + rimmed[^1]) / 2 + 200;
        // Half of white is about 0x7F in each channel. Were the red rim to show through, the red
        // channel would rise to about three quarters, 0xBF, and leave the range.
        Assert.InRange((uint)picture(middle, 100) & 0xFFFFFF, 0x7E7E7Eu, 0x818181u);

        static TextLabel Stem(float rim) =>
            new() { Text = "l", FontSize = 100, Color = Color.White, Alignment = Anchor.Center, OutlineColor = new(1, 0, 0), OutlineWidth = rim };
    });

    // The first drawing waits for the library to be ready, rather than reading beside it or waiting for itself.
    [Fact]
    public void ADrawingAskedForWhileTheLibraryWarmsUpIsDrawnAllTheSame() => Fresh.Run(() =>
    {
        Sprite.WarmUp();
        var image = Sprite.FromSvg("half", Square).ImageAt(8, 8)!;
        using var pixels = SKBitmap.FromImage(image);

        // Bitmap rows count down from the top, so row 1 is in the filled half and row 6 in the
        // empty one.
        Assert.Equal((SKColors.White, SKColors.Empty), (pixels.GetPixel(4, 1), pixels.GetPixel(4, 6)));
    });

    [Fact]
    public void AnUnchangedFrameAllocatesNothing() => Fresh.Run(() =>
    {
        var panel = NewCanvas().Box(0, 0, 300, 100, new StackLayout(), new Mask(), new Button(),
            new Image { CatchesPointer = true, CornerRadius = 12, Shadow = new(Color.Black, 8, 2) });
        var sprite = Sprite.FromSvg("half", Square);
        panel.Box(0, 0, 24, 24, new Image { Sprite = sprite, Color = Color.Black, Fill = ImageFill.Radial, FillAmount = 0.5f });
        panel.Box(0, 0, 0, 0, new TextLabel { Text = "Some <b>words</b> that will not fit on a single line", MinFontSize = 10 });
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var (target, canvas) = (surface.Canvas, Canvas.Running[0]);
        // Puts the pointer over the button, so the measured frames include an element under the
        // pointer.
        Do(InputEvent.Move(new(50, 50)));

        // The least of five frames is taken, so work done once, such as filling a cache, may
        // allocate in some of them; one frame without any allocation is enough.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ => BytesInAFrame()));

        long BytesInAFrame()
        {
            // Counts this thread only. The surface and the canvas are fetched beforehand to stay
            // out of the sum.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Play.Frames();
            canvas.Paint(target);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    });
}
