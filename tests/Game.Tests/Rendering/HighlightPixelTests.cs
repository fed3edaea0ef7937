/*
 * Checks the two cyan marks of the game by rendering small scenes in a scripted host and reading
 * single pixels. A test opens the host, builds camera and squares, lets half a second of play
 * pass, then takes a picture through Photograph and samples it with At. Order matters: the host
 * must exist before the materials and render targets, and the marks must be requested before time
 * runs. Colours are tested as ranges, because blending and blur leave no exact value.
 */
using FreshCoat.Engine.Desktop;

namespace FreshCoat.Game.Tests;

/// <summary>The task highlight and the assembly's glow in real pixels, from a real OpenGL context.</summary>
public class HighlightPixelTests
{
    const int Size = 64;

    public HighlightPixelTests() => Assert.SkipUnless(Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }, "Needs an X display.");

    static Camera AddCamera() =>
        SceneObject.Create("Eye").Add(new Camera { IsOrthographic = true, OrthographicSize = 1, Clear = CameraClear.Color });

    static MeshRenderer AddSquare(Material material, float x, float y, float z, float scale = 1)
    {
        var square = SceneObject.Create("Square");
        (square.Position, square.LocalScale) = (new(x, y, z), new(scale));
        return square.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = material });
    }

    static Texture Photograph(Camera camera, int size = Size)
    {
        var target = new RenderTexture("photograph", size, size, depth: true);
        camera.Render(target);
        return target.Read();
    }

    /// <summary>
    /// Takes fractions of the picture from 0 up to but not including 1, with y growing upwards:
    /// 0.75 of 64 is pixel 48, while 1 would give 64, past the last pixel.
    /// </summary>
    static Color At(Texture picture, float x, float y) => picture[(int)(x * picture.Width), (int)(y * picture.Height)];

    [Fact]
    public void A_highlighted_object_behind_a_wall_shows_in_the_highlight_colour_and_nothing_else_changes() => Fresh.Run(() =>
    {
        using var host = new DesktopHost(640, 360, scripted: true);
        var camera = AddCamera();
        camera.Background = Color.Black;
        var overlays = camera.Owner.Add(new FullScreenOverlayRenderer { overlayMaterial = new Material(Shader.Find("Tessaravon/FullScreenOverlay")) });
        overlays.SetOverlayColor(new Color(0, 1, 1));
        AddSquare(new Material(Shader.Find("Flat")) { Color = Color.White }, 0, 0, 1, scale: 2);
        // At twice the size the white wall fills the view, while this square spans 0 to 1 on both
        // axes, the upper right quarter, one unit behind it.
        var hidden = AddSquare(new Material(Shader.Find("Tessaravon/Unlit")), 0.5f, 0.5f, 2);
        var overlay = hidden.Owner.Add<OverlayedObject>();
        overlays.QueueOverlayChange(overlay, true);
        overlays.ApplyQueuedOverlayedObjectsChangesImmediately();
        Play.Seconds(0.5f);

        var picture = Photograph(camera);
        // The wall alone would have red at 1, so less red with green and blue still full proves
        // the cyan was blended over it.
        Assert.True(At(picture, 0.75f, 0.75f) is { R: < 0.85f, G: > 0.95f, B: > 0.95f }, At(picture, 0.75f, 0.75f).ToHex());
        Assert.Equal(Color.White, At(picture, 0.25f, 0.25f));
    });

    [Fact]
    public void The_assembly_marks_glow_beyond_their_parts_and_fade_in_over_the_view() => Fresh.Run(() =>
    {
        using var host = new DesktopHost(640, 360, scripted: true);
        var camera = AddCamera();
        // The glow is worked out at an eighth of the size, as in a window.
        const int ViewSize = 256;
        camera.Target = new RenderTexture("view", ViewSize, ViewSize, depth: true);
        var marks = camera.Owner.Add<AssemblyCheckMarks>();
        var part = AddSquare(new Material(Shader.Find("Flat")) { Color = Color.Black }, 0, 0, 1, scale: 0.5f);

        marks.Clear();
        marks.DrawOverlay([part], new Color(0, 1, 1));
        marks.BlurMarks();
        Assert.Equal(new Color(0, 0, 0, 0), marks.blitColor);
        Play.Seconds(0.5f);
        Assert.Equal(Color.White, marks.blitColor);

        var picture = Photograph(camera, ViewSize);
        // The part reaches from 0.375 to 0.625 of the picture, so 0.68 lies about 14 pixels
        // outside it, where only the blur can bring colour.
        var (inside, edge, far) = (At(picture, 0.5f, 0.5f), At(picture, 0.68f, 0.5f), At(picture, 0.02f, 0.02f));
        Assert.True(inside is { R: < 0.2f, G: > 0.5f, B: > 0.5f }, inside.ToHex());
        Assert.True(edge.G > 0.05f && edge.G < inside.G, edge.ToHex());
        Assert.True(far.G < 0.02f, far.ToHex());
    });
}
