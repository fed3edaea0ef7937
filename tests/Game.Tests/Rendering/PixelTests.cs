/*
 * Renders tiny scenes through the engine and compares single pixels, so that a fault in a shader,
 * in sorting, batching or read-back shows as a wrong colour. A typical test opens the window
 * first, since the rest needs its context, then adds a camera and coloured squares and passes the
 * result of Photograph to ExpectQuarters or Expect. A unit square centred at 0.5 or -0.5 on both
 * axes fills one quarter of the view, which is why those positions recur. Other tests read the
 * engine's draw counters, or ask OpenGL itself.
 */
using FreshCoat.Engine.Desktop;
using SkiaSharp;
using OpenGl = Silk.NET.OpenGL;

namespace FreshCoat.Game.Tests;

/// <summary>Real pixels from a real OpenGL context. The camera looks along z and sees the square from (-1, -1) to (1, 1).</summary>
public class PixelTests
{
    const int Size = 64;
    const uint FirstInstanceAttribute = 4;

    static readonly Color Red = new(1, 0, 0);
    static readonly Color Green = new(0, 1, 0);
    static readonly Color Blue = new(0, 0, 1);

    public PixelTests() => Assert.SkipUnless(Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }, "Needs an X display.");

    [Fact]
    public void EveryPassCompilesWithEachKeywordAndWithAll() => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        var target = new RenderTexture("target", 4, 4);
        foreach (var shader in Shader.All)
        {
            // For keywords A and B this gives four choices: none, both, A alone and B alone.
            // Larger sets are not tried in every combination, only singly and all together.
            string[][] choices = [[], shader.Keywords, .. shader.Keywords.Select(keyword => new[] { keyword })];
            foreach (var keywords in choices)
            {
                var material = new Material(shader);
                Array.ForEach(keywords, keyword => material.SetKeyword(keyword, true));

                // A square without an area has the program built and costs no drawing.
                Graphics.Target = target;
                for (var pass = 0; pass < shader.Passes.Length; pass++)
                    Graphics.DrawQuad(material, default, default, default, default, pass);
            }
        }
    });

    [Fact]
    public void ScreenshotsSitAtTheTopOfTheirCanvasAndCanBeBlurred() => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        var camera = AddCamera();
        AddSquare(Paint("Flat", Red), -0.5f, 0.5f, z: 1);

        // The camera's picture is 64 by 32 on a canvas of 64 by 64. At that shape the view is four
        // units wide, so the red square covers 0.25 to 0.5 across and 0.75 to 1 up the canvas. The
        // point at 0.37 up lies below the picture, in the empty part.
        var placed = CameraUtils.TakeScreenshot(camera, Size, Size / 2, Size, Size, includeAlpha: false);
        Expect(Red, placed, 0.37f, 0.87f);
        Expect(Color.Black, placed, 0.37f, 0.37f);

        var sharp = CameraUtils.TakeScreenshot(camera, includeAlpha: false);
        var blurred = CameraUtils.TakeBlurredScreenshot(camera, 1, CameraUtils.DownSampleMode.Half, includeAlpha: false);
        // The red square ends at the middle of the picture, so this point is two pixels beyond its
        // edge: black when sharp, and reddened only if the blur spreads.
        var (x, y) = (sharp.Width / 2 + 2, sharp.Height * 3 / 4);
        Assert.Equal(0, sharp[x, y].R);
        Assert.InRange(blurred[x, y].R, 10, 200);
    });

    [Fact]
    public void DepthQueuesFacesAndMasksDecideWhatIsSeen() => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        var camera = AddCamera();
        // Leaves out layer 5 alone, which hides the last of the three squares placed in the lower
        // left.
        camera.CullingMask = ~(1 << 5);
        // The nearer, half transparent blue is added before the green behind it, so only sorting
        // from back to front gives the expected half blue, half green.
        AddSquare(Paint("Transparent", Blue with { A = 0.5f }), -0.5f, 0.5f, z: 1);
        AddSquare(Paint("Transparent", Green), -0.5f, 0.5f, z: 2);
        // A negative scale on one axis reverses the order of the corners, so this square would
        // vanish if the mirrored winding were not taken into account when back faces are dropped.
        AddSquare(Paint("Flat", Red), 0.5f, 0.5f, z: 1).Owner.LocalScale = new(-1, 1, 1);
        AddSquare(Paint("Transparent", Green), 0.5f, 0.5f, z: 2);
        // The three red squares in the lower left must all stay unseen, each for its own reason:
        // turned away, forced off, and on a masked layer. Any one that shows turns the black
        // quarter red.
        AddSquare(Paint("Flat", Red), -0.5f, -0.5f).Owner.Rotation = Quaternion.Yaw(180);
        AddSquare(Paint("Flat", Red), -0.5f, -0.5f).ForcedOff = true;
        AddSquare(Paint("Flat", Red), -0.5f, -0.5f).Owner.Layer = 5;
        Graphics.DrawMesh(Mesh.Quad, Matrix4x4.CreateTranslation(0.5f, -0.5f, 1), Paint("Flat", Green), layer: 0);

        ExpectQuarters(Photograph(camera), new Color(0, 0.5f, 0.5f), Red, Color.Black, Green);
        // A mesh given to DrawMesh belongs to no scene object and lasts for the current frame, so
        // the green quarter is black after one step.
        Play.Frames();
        Expect(Color.Black, Photograph(camera), 0.75f, 0.25f);
    });

    [Fact]
    public void APictureDrawnInStepsIsTheOneDrawnAtOnceOfTheMomentItWasBegun() => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        var camera = AddCamera();
        AddSquare(Paint("Transparent", Blue with { A = 0.5f }), -0.5f, 0.5f, z: 1);
        AddSquare(Paint("Flat", Green), -0.5f, 0.5f, z: 2);
        AddSquare(Paint("Flat", Red), 0.5f, 0.5f, z: 1).Owner.LocalScale = new(-1, 1, 1);
        var moved = AddSquare(Paint("Flat", Green), 0.5f, -0.5f);
        var gone = AddSquare(Paint("Flat", Blue), -0.5f, -0.5f);
        // Works on a copy because the mesh is destroyed below, and the other squares share
        // Mesh.Quad.
        gone.Mesh = Mesh.Quad.Copy();

        // A square a frame. What moves after the start does not show, nor does a mesh destroyed meanwhile.
        var inSteps = new RenderTexture("in steps", Size, Size, depth: true);
        var drawing = Routine.Start(camera.RenderInSteps(inSteps, trianglesPerFrame: 2));
        // One unit to the right puts the square at 1 to 2, outside the view, so green in the lower
        // right can only come from the position it had at the start.
        moved.Owner.Position += Vector3.UnitX;
        gone.Mesh.DestroyNow();
        var frames = 0;
        // The limit of ten frames turns a drawing that never finishes into a failed range check
        // instead of an endless loop. Five squares of two triangles, at two triangles a frame,
        // account for the four or five frames allowed.
        for (; !drawing.IsDone && frames < 10; frames++)
            Play.Frames();
        Assert.InRange(frames, 4, 5);

        // Back to where it stood when the drawing began, so that the picture drawn at once shows
        // the same scene. Both targets have the same size and settings, which lets the pixels be
        // compared exactly.
        moved.Owner.Position -= Vector3.UnitX;
        var atOnce = new RenderTexture("at once", Size, Size, depth: true);
        camera.Render(atOnce);
        var picture = inSteps.Read();
        Assert.Equal(atOnce.Read().Pixels, picture.Pixels);
        ExpectQuarters(picture, new Color(0, 0.5f, 0.5f), Red, Color.Black, Green);
    });

    [Fact]
    public void APictureInStepsOfNothingIsDoneOnceItsTargetIsCleared() => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        var camera = AddCamera();
        var drawing = Routine.Start(camera.RenderInSteps(new RenderTexture("empty", Size, Size, depth: true), trianglesPerFrame: 2));
        for (var frames = 0; !drawing.IsDone && frames < 10; frames++)
            Play.Frames();
        Assert.True(drawing.IsDone);
    });

    [Fact]
    public void AShadowOnAWallSeenAslantStaysBehindWhatHangsThere() => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        var camera = AddCamera();
        // At 75 degrees the wall's depth changes by about 0.12 from one pixel to the next, while
        // the shadow and the green square are only about 0.023 apart along the view. A shadow
        // drawn nearer by even a fraction of that slope would cover the green.
        var (turn, wall) = (Quaternion.Yaw(75), new Vector3(0, 0, 3));
        var towardsTheEye = turn * Vector3.Back;
        var shadow = Paint("ContactShadow", Blue);
        (shadow.MainTexture, shadow.Color) = (Texture.White, Blue);
        shadow.SetFloat("_Softness", 0);
        foreach (var (material, standOff) in new[] { (Paint("Flat", Red), 0f), (shadow, 0.002f), (Paint("Flat", Green), 0.008f) })
        {
            var square = AddSquare(material, 0, 0).Owner;
            square.SetPose(wall + towardsTheEye * standOff, turn);
            // Seen at this angle a width of 8 shrinks to about 2.07, just enough to fill the view.
            square.LocalScale = new(standOff > 0.005f ? 4 : 8, 1, 1);
        }

        Expect(Green, Photograph(camera), 0.5f, 0.5f);
    });

    [Fact]
    public void EqualThingsShareACallAndKeepTheirOwnLightmapCells() => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        var camera = AddCamera();
        // One red and one blue pixel, a cell each. Point filtering keeps the neighbouring cell's
        // colour from bleeding in.
        Lighting.Lightmaps.Add(new Texture("atlas", 2, 1, () => [Red, Blue]) { Filter = TextureFilter.Point });
        var material = new Material(Shader.Find("Tessaravon/Unlit"));
        MaterialUtils.SetLightmapEnabled(material, true);
        // The third square stands at x = 50, far outside the view. The count of four triangles
        // below therefore means two squares drawn and this one left out.
        foreach (var (x, cell) in new[] { (-0.5f, 0), (0.5f, 1), (50, 0) })
        {
            // The scale of 0.5 and the offset of 0 or 0.5 select the left or right half of the
            // atlas. Since these differ between squares that share one call, they must travel with
            // the instance and not with the material.
            var square = AddSquare(material, x, 0);
            (square.LightmapIndex, square.LightmapScaleOffset) = (0, new(0.5f, 1, cell * 0.5f, 0));
        }

        var picture = Photograph(camera);

        Assert.Equal((1, 4), (Graphics.DrawCalls, Graphics.Triangles));
        Assert.True(picture[16, 32] is { R: > 150 and < 255, B: 0 } && picture[48, 32] is { R: 0, B: > 150 and < 255 });
    });

    // A software renderer takes a mesh's layout whose attributes keep being pointed elsewhere, after a few times, for a layout of
    // another kind, and compiles anew in the middle of play for whatever program next draws that mesh.
    [Fact]
    public unsafe void DrawsThatBeginAtALaterInstanceFindItWithoutMovingTheMeshsAttributes() => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        var camera = AddCamera();
        var (red, green) = (Paint("Flat", Red), Paint("Flat", Green));
        AddSquare(red, -0.5f, 0.5f);
        AddSquare(green, 0.5f, 0.5f);
        AddSquare(green, -0.5f, -0.5f);
        AddSquare(red, 0.5f, -0.5f);

        // One call for each colour, so that the second begins at the third instance.
        ExpectQuarters(Photograph(camera), Red, Green, Green, Red);
        Assert.Equal(2, Graphics.DrawCalls);
        // Repeats the picture so that a draw which left the layout changed would spoil a later
        // one.
        for (var picture = 0; picture < 8; picture++)
            ExpectQuarters(Photograph(camera), Red, Green, Green, Red);

        // Each of the engine's layouts has its instances in the attributes from the fifth on, one step for each instance.
        var gl = OpenGl.GL.GetApi(name => SDL.SDL3.SDL_GL_GetProcAddress(name));
        var layouts = 0;
        // Asks OpenGL about the low numbers one by one, as the engine offers no list here; a
        // number that is no vertex array is passed over.
        for (uint layout = 1; layout < 1000; layout++)
        {
            if (!gl.IsVertexArray(layout))
                continue;

            gl.BindVertexArray(layout);
            gl.GetVertexAttrib(FirstInstanceAttribute, OpenGl.VertexAttribPropertyARB.VertexAttribArrayDivisor, out int divisor);
            if (divisor != 1)
                continue;

            void* pointer;
            gl.GetVertexAttribPointer(FirstInstanceAttribute, OpenGl.GLEnum.VertexAttribArrayPointer, &pointer);
            // A pointer of zero means the attribute still starts at the head of its buffer,
            // although the second colour's call began two instances further on.
            Assert.Equal(0, (nint)pointer);
            layouts++;
        }
        gl.BindVertexArray(0);
        // Without at least one layout found, the loop above would have checked nothing and still
        // passed.
        Assert.InRange(layouts, 1, 999);
    });

    [Fact]
    public void TheHighlightMarksWhatIsStillToPaintEvenBehindOtherThings() => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        var camera = AddCamera();
        var wall = AddSquare(new Material(Shader.Find("Tessaravon/CoverWalls")) { Color = new(0, 0, 0, 0.77f / 6) }, 0, 0, z: 2);
        wall.Owner.LocalScale = new(2);
        wall.Material.SetKeyword("BOTTOM_TO_TOP", true);
        wall.Material.SetColor(MaterialUtils.CoverColor, Color.Black);
        wall.Material.SetFloat("_Gloss", 0);
        MaterialUtils.SetOverlayEnabled(wall.Material, true);
        // Stands in front of the wall's upper right quarter. That quarter must still turn white,
        // so the mark has to be set even where the wall itself is hidden.
        AddSquare(Paint("Flat", Blue), 0.5f, 0.5f);
        const string WhitenMarked = "@include picture\n@stencil marked\n@fragment\nvoid main() { pixel = vec4(1); }";
        var highlight = new Material(Shader.Parse("Highlight", WhitenMarked));
        // Runs once the camera has drawn, while its target and stencil are still in place. The
        // shader reads no source picture, hence the null, and whitens marked pixels only.
        camera.PostRender += () => Graphics.Blit(null, Graphics.Target, highlight);

        ExpectQuarters(Photograph(camera), Color.White, Color.White, Color.Black, Color.Black);
    });

    // The new covering shows where 0.77 times the cover coordinate is below the alpha; what it has not reached is marked.
    [Theory]
    [InlineData("TOP_TO_BOTTOM", 1 - 0.5f / 3, false, false, true, true)]
    [InlineData("BOTTOM_TO_TOP", 0.5f / 3, true, true, false, false)]
    [InlineData("LEFT_TO_RIGHT", 1 - 0.5f / 3, true, false, true, false)]
    [InlineData("RIGHT_TO_LEFT", 0.5f / 3, false, true, false, true)]
    public void TheCoveringSweepsInFromTheSideItsKeywordNames(
        string keyword, float front, bool upperLeft, bool upperRight, bool lowerLeft, bool lowerRight) => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        var camera = AddCamera();
        // For TOP_TO_BOTTOM the front is 5/6 and the alpha about 0.64: the part of the wall with a
        // cover coordinate below 5/6 is covered and stays black, here the upper quarters, and the
        // rest is marked white.
        var wall = AddSquare(new Material(Shader.Find("Tessaravon/CoverWalls")) { Color = new(0, 0, 0, 0.77f * front) }, 0, 0, z: 2);
        wall.Owner.LocalScale = new(2);
        wall.Material.SetKeyword(keyword, true);
        wall.Material.SetColor(MaterialUtils.CoverColor, Color.Black);
        wall.Material.SetFloat("_Gloss", 0);
        MaterialUtils.SetOverlayEnabled(wall.Material, true);
        const string WhitenMarked = "@include picture\n@stencil marked\n@fragment\nvoid main() { pixel = vec4(1); }";
        var highlight = new Material(Shader.Parse("Highlight", WhitenMarked));
        camera.PostRender += () => Graphics.Blit(null, Graphics.Target, highlight);

        static Color Marked(bool isLeft) => isLeft ? Color.White : Color.Black;
        ExpectQuarters(Photograph(camera), Marked(upperLeft), Marked(upperRight), Marked(lowerLeft), Marked(lowerRight));
    });

    [Fact]
    public void TargetsAreDrawnInAndReadBackFromTheBottom() => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        var (mask, copy) = (new RenderTexture("mask", Size, Size), RenderTexture.Rent(Size, Size));
        Graphics.Target = mask;
        Graphics.Clear(Color.White);
        // Corners are given in fractions of the target from its lower left, so this reddens the
        // lower left quarter of a white mask.
        Graphics.DrawQuad(Paint("Flat", Red), new(0, 0), new(0.5f, 0), new(0.5f, 0.5f), new(0, 0.5f));
        // Both targets are still in use here, so releasing must leave them and their contents
        // alone.
        Graphics.ReleaseUnused();
        // The material's yellow multiplies the mask: white becomes yellow, and red stays red
        // because its green is already zero.
        Graphics.Blit(mask, copy, Paint("Flat", new Color(1, 1, 0)));

        ExpectQuarters(copy.Read(), new(1, 1, 0), new(1, 1, 0), Red, new(1, 1, 0));
    });

    [Fact]
    public void LinesShapesAndParticlesAreDrawnWithSmoothEdges() => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        var camera = AddCamera();
        var curtain = AddSquare(Paint("Flat", Red), -0.5f, 0.5f);
        curtain.Mesh = Mesh.Quad.Copy();
        // At a weight of 0.5 the curtain moves half of this, one unit and 1/64. A unit is 32
        // pixels, so it lands in the upper right quarter with its left edge in the middle of
        // column 32, which the smoothing must show as half red.
        curtain.Mesh.BlendPositions = [.. Mesh.Quad.Positions.Select(corner => corner + new Vector3(2 + 1f / Size * 2, 0, 0))];
        curtain.BlendWeight = 0.5f;
        var style = new ParticleStyle { Burst = 1, Speed = 0, StartSize = 1, EndSize = 1, StartColor = Green, EndColor = Green };
        var smoke = SceneObject.Create("Smoke").Add(new ParticleEmitter { Style = style, SharedMaterial = Paint("Particle", Color.White) });
        smoke.Owner.Position = new(-0.5f, 0.5f, 1);
        smoke.Play();
        Play.Frames();

        (camera.IsOrthographic, camera.FieldOfView) = (false, 90);
        // With a field of 90 degrees the view at z = 1 still runs from -1 to 1, so the squares
        // keep their quarters, and at z = 4 it runs from -4 to 4. The line thus passes through
        // pixels (16, 16), (48, 16) and (48, 0).
        camera.Target = new RenderTexture("size", Size, Size);
        new Polyline("corner") { Points = { new(-2, -2, 4), new(2, -2, 4), new(2, -4, 4) }, Width = 8, Color = Blue }.Draw(camera);
        var picture = Photograph(camera);

        Expect(Green, picture, 0.25f, 0.75f);
        Expect(Red, picture, 0.75f, 0.75f);
        Expect(Red * 0.5f, picture, 0.5f, 0.75f);
        Assert.Equal(8, Enumerable.Range(0, Size / 2).Count(y => picture[Size / 2, y].B > 127));
        // This pixel lies outside both strokes' ends, diagonally beyond the bend at (48, 16), and
        // is blue only if the corner is filled.
        Assert.Equal(255, picture[50, 18].B);
    });

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1f, 4)]
    [InlineData(0.65f, 4)]
    public void CamerasAndOverlaysTakeTurnsOnTheWindow(float scale, int samples) => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        (Quality.ResolutionScale, Quality.Samples) = (scale, samples);
        var house = AddCamera();
        (house.Background, house.CullingMask) = (Red, 0);
        // Clears depth alone and draws after the interface, into the lower right quarter, so
        // whatever its square leaves free keeps the overlay's colour.
        var preview = AddCamera();
        (preview.Clear, preview.DrawOrder, preview.Viewport) = (CameraClear.Depth, Graphics.InterfaceOrder + 1, new(0.5f, 0, 0.5f, 0.5f));
        AddSquare(Paint("Flat", Green), 0, 0);
        // Rows run from the bottom, so white is below blue. Tinted with magenta, white becomes
        // magenta and blue stays blue.
        var blueAboveWhite = new Texture("picture", 1, 2, () => [Color.White, Blue]) { Filter = TextureFilter.Point };
        var tint = Paint("Flat", new Color(1, 0, 1));
        var rightHalf = SKRect.Create(Screen.Width / 2, 0, Screen.Width / 2, Screen.Height);
        Graphics.Overlays.Add(new Overlay(canvas =>
            canvas.DrawImage(tint.Bake(blueAboveWhite, Size, Size), rightHalf, SKSamplingOptions.Default)));

        Play.Frames(2);
        var picture = Graphics.CaptureScreen();

        ExpectQuarters(picture, Red, Blue, Red, Green);
        // Inside the preview's quarter but beside its green square, so the overlay must show
        // through.
        Expect(new Color(1, 0, 1), picture, 0.55f, 0.05f);
    });

    [Fact]
    public void FramesBetweenPicturesRunTheirHooksAndDrawOnlyWhenAPictureIsWanted() => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        var camera = AddCamera();
        camera.Background = Red;
        AddSquare(Paint("Flat", Green), 0, 0);
        var hooks = 0;
        camera.PostRender += () => hooks++;
        Graphics.FramesPerPicture = 3;
        Play.Frames();
        // Steps to a drawn frame to fix the rhythm: of the next six, the third and sixth are
        // drawn, and the capture below then falls on a frame that would be skipped.
        while (Graphics.DrawCalls == 0)
            Play.Frames();

        hooks = 0;
        var drawn = Enumerable.Range(0, 6).Count(_ => IsDrawn());
        Assert.Equal((6, 2), (hooks, drawn));

        // The frame after a drawn one would go unseen, but a picture taken of it is drawn all the same.
        using var picture = host.StepAndCapture();
        Assert.True(Graphics.DrawCalls > 0);
        Assert.Equal(SKColors.Red, picture.GetPixel(0, 0));
        Assert.Equal(SKColors.Lime, picture.GetPixel(picture.Width / 2, picture.Height / 2));

        static bool IsDrawn()
        {
            Play.Frames();
            return Graphics.DrawCalls > 0;
        }
    });

    [Fact]
    public void TextInTheWorldStartsAtItsAnchorAndFollowsItsWords() => Fresh.Run(() =>
    {
        using var host = OpenWindow();
        var camera = AddCamera();
        var text = SceneObject.Create("Price").Add(new WorldText { Text = "HH", Size = 0.5f, Color = Green, Alignment = Vector2.Zero });
        text.Owner.Position = Vector3.UnitZ;

        var inked = Photograph(camera).Pixels.Index().Where(pixel => pixel.Item is { R: 0, G: > 127 }).ToArray();
        // Assert.All passes on an empty set, so there must be some ink before its place means
        // anything.
        Assert.NotEmpty(inked);
        // The index counts along rows from the bottom: the remainder is the column and the
        // quotient the row. With a zero alignment the text grows right and up from the centre.
        Assert.All(inked, pixel => Assert.True(pixel.Index % Size >= Size / 2 && pixel.Index / Size >= Size / 2));

        text.Text = "";
        Assert.All(Photograph(camera).Pixels, pixel => Assert.Equal(0, pixel.G));
    });

    static DesktopHost OpenWindow() => new(640, 360, scripted: true);

    static Camera AddCamera() =>
        SceneObject.Create("Eye").Add(new Camera { IsOrthographic = true, OrthographicSize = 1, Clear = CameraClear.Color });

    static Material Paint(string shader, Color color) => new(Shader.Find(shader)) { Color = color };

    static MeshRenderer AddSquare(Material material, float x, float y, float z = 1)
    {
        var square = SceneObject.Create("Square");
        square.Position = new(x, y, z);
        return square.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = material });
    }

    static Texture Photograph(Camera camera)
    {
        // Four samples a pixel let an edge that crosses a pixel come out as a blend, which the
        // half red column relies on.
        var target = new RenderTexture("photograph", Size, Size, depth: true, samples: 4);
        camera.Render(target);
        return target.Read();
    }

    static void ExpectQuarters(Texture picture, Color upperLeft, Color upperRight, Color lowerLeft, Color lowerRight)
    {
        Expect(upperLeft, picture, 0.25f, 0.75f);
        Expect(upperRight, picture, 0.75f, 0.75f);
        Expect(lowerLeft, picture, 0.25f, 0.25f);
        Expect(lowerRight, picture, 0.75f, 0.25f);
    }

    static void Expect(Color expected, Texture picture, float x, float y)
    {
        Color found = picture[(int)(x * picture.Width), (int)(y * picture.Height)];
        // Compares red, green and blue and drops alpha. The tolerance of 0.02 is about five steps
        // of 255, enough for a half stored as 128, which reads as 0.502.
        var error = (found.Channels - expected.Channels).AsVector3().Length();
        Assert.True(error < 0.02f, $"At ({x}, {y}): {found.ToHex()}, not {expected.ToHex()}.");
    }

    sealed class Overlay(Action<SKCanvas> paint) : IOverlay
    {
        public float Order => Graphics.InterfaceOrder;

        public void Paint(SKCanvas canvas) => paint(canvas);
    }
}
