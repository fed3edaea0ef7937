/*
 * Checks the state behind the drawing by its values rather than by pixels: materials, shader
 * directives, bounds, projections, camera hooks, covers, particles and PNG data. Material, bounds
 * and projection tests read the result right after a change. The hook, cover and particle tests
 * need Play to run frames first, since their handlers and counts move only with those.
 */
namespace FreshCoat.Engine.Tests;

/// <summary>What the rules rely on with or without a graphics device.</summary>
public class RenderingTests
{
    static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void ARenderersOwnMaterialIsCopiedOnceAndNeverSharedWithItsCopies() => Fresh.Run(() =>
    {
        var shared = new Material(Shader.Parse("Plain", "@color _Color 1 1 1 1"), "oak");
        var renderer = SceneObject.Create("Table").Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = shared });

        // The first read of Material swaps in a copy of the renderer's own, which SharedMaterial
        // then returns as well; later reads give the same copy.
        var own = renderer.Material;
        own.Color = Red;
        Assert.Equal(("oak", Color.White), (own.Name, shared.Color));
        Assert.Same(own, renderer.Material);
        Assert.Same(own, renderer.SharedMaterial);

        var copy = renderer.Owner.Instantiate().Require<MeshRenderer>();
        Assert.Equal(Red, copy.Material.Color);
        copy.Material.Color = Color.Black;
        Assert.Equal(Red, renderer.Material.Color);
    });

    [Fact]
    public void ValuesOutliveAShaderSwitch()
    {
        var first = Shader.Parse("First", "@keywords A B\n@float _Hue 5");
        var second = Shader.Parse("Second", "@keywords B\n@float _Depth 2\n@queue 3000");
        var material = new Material(first) { Color = new Color(3, -1, 0), Queue = 2100 };
        material.SetInt("_Hue", 7);
        material.SetKeyword("B", true);
        Assert.Equal(0b10, material.Variant);

        material.Shader = second;

        Assert.False(material.Has("_Hue"));
        // The material keeps _Hue though Second does not declare it, and the int 7 reads back as
        // 7f. _Depth was never set, so it comes from the declared default, and the color is not
        // clamped to 0 to 1.
        Assert.Equal((7f, 2, new Color(3, -1, 0)), (material.GetFloat("_Hue"), material.GetInt("_Depth"), material.Color));
        // Unlike the values, the queue is not kept: the 3000 that Second declares replaces the
        // 2100 set by hand.
        Assert.Equal((0b1, 3000), (material.Variant, material.Queue));
    }

    [Fact]
    public void AFaultyDirectiveIsNamed() =>
        Assert.Contains("@cull sideways", Assert.Throws<InvalidDataException>(() => Shader.Parse("Odd", "@cull sideways")).Message);

    [Fact]
    public void BoundsFollowTheParentAndTheMeshAtOnce() => Fresh.Run(() =>
    {
        var parent = SceneObject.Create("Parent");
        // The quad is copied because its positions are replaced below, which would otherwise
        // change the shared Mesh.Quad.
        var renderer = parent.AddChild(new SceneObject("Child")).Add(new MeshRenderer { Mesh = Mesh.Quad.Copy() });
        Assert.Equal(new Bounds(Vector3.Zero, new(1, 1, 0)), renderer.Bounds);

        parent.SetPose(new(5, 0, 0), Quaternion.Yaw(90));
        Assert.Equal(new Bounds(new(5, 0, 0), new(0, 1, 1)), renderer.Bounds);

        renderer.Mesh!.Positions = [Vector3.Zero, new(0, 4, 0)];
        Assert.Equal(new Bounds(new(5, 2, 0), new(0, 4, 0)), renderer.Bounds);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ProjectionsAgreeBothWaysInAViewportThatLeavesTheScreen(bool orthographic) => Fresh.Run(() =>
    {
        var camera = SceneObject.Create("Eye").Add(new Camera { Viewport = new(-0.1f, 0.25f, 0.7f, 0.5f), IsOrthographic = orthographic });
        camera.Owner.SetPose(new(1, 2, 3), Quaternion.Euler(20, 70, 0));
        var point = camera.Owner.PointToWorld(new(0.5f, 0.3f, 4));

        var onScreen = camera.WorldToScreen(point);
        var clip = Vector4.Transform(point, camera.ViewProjection);
        // Visible clip coordinates run from -1 to 1 after the division by W. They are moved to 0
        // to 1 and then fitted to the viewport: an x of 0 becomes 0.5 * 0.7 - 0.1 = 0.25 of the
        // screen's width.
        var drawnAt = (clip.AsVector2() / clip.W + Vector2.One) / 2 * camera.Viewport.Size + camera.Viewport.Min;
        var ray = camera.ScreenRay(onScreen.AsVector2());

        // The viewport's middle is at 0.25 and 0.5 of the screen, and the point lies to the right
        // of and above the camera's axis.
        Assert.True(onScreen.X > 0.25f * Screen.Width && onScreen.Y > 0.5f * Screen.Height);
        Assert.Equal(0, Vector2.Distance(drawnAt * Screen.Size, onScreen.AsVector2()), 0.01);
        Assert.Equal(0, Vector3.Distance(point, camera.ScreenToWorld(onScreen)), 0.001);
        Assert.Equal(0, Vector3.Distance(point, ray.PointAt(Vector3.Distance(point, ray.Origin))), 0.001);
    });

    [Fact]
    public void HooksRunInCameraOrderAndSurviveAFailure() => Fresh.Run(() =>
    {
        List<string> heard = [];
        foreach (var (name, order, enabled) in new[] { ("tools", 1, true), ("off", 0, false), ("house", 0, true) })
        {
            var camera = SceneObject.Create(name).Add(new Camera { DrawOrder = order, Enabled = enabled });
            camera.PostRender += () => heard.Add($"after {name}");
            // For the house this handler throws ahead of the one that records, so hearing "before
            // house" shows that a failure does not stop the handlers after it.
            camera.PreCull += () => _ = name == "house" ? throw new InvalidOperationException() : 0;
            camera.PreCull += () => heard.Add($"before {name}");
        }

        Play.Frames();

        Assert.Equal(["before house", "after house", "before tools", "after tools"], heard);
        Assert.Single(LoggedErrors.Take());
    });

    // Only a cover that shows at full strength hides the cameras beneath it, and those that draw into textures go by their order.
    [Fact]
    public void ACoverStopsTheCamerasBeneathItWhileItShows() => Fresh.Run(() =>
    {
        HashSet<string> heard = [];
        // The cover's canvas has order 10, so house and lawn at 0 lie beneath it, and over and
        // model at 2000 above. In each pair one camera draws into a texture.
        foreach (var (name, order, target) in new[] { ("house", 0, false), ("lawn", 0, true), ("over", 2000, false), ("model", 2000, true) })
        {
            var camera = SceneObject.Create(name).Add(new Camera { DrawOrder = order, Target = target ? RenderTexture.Rent(8, 8, depth: true, 1) : null });
            camera.PreCull += () => heard.Add(name);
        }
        var screen = Board.NewCanvas(order: 10);
        var cover = screen.Box(0, 0, 100, 100, new Image(), new ScreenCover());
        var fade = cover.Owner.Add(new CanvasGroup());

        string[] Heard()
        {
            heard.Clear();
            Play.Frames();
            return [.. heard.Order()];
        }

        string[] all = ["house", "lawn", "model", "over"];
        Assert.Equal(["model", "over"], Heard());
        // Three ways of not covering are tried in turn, each with the one before put right: half
        // strength, an inactive owner, and a canvas switched off.
        fade.Alpha = 0.5f;
        Assert.Equal(all, Heard());
        (fade.Alpha, cover.Owner.Active) = (1, false);
        Assert.Equal(all, Heard());
        (cover.Owner.Active, screen.Owner.Get<Canvas>()!.Enabled) = (true, false);
        Assert.Equal(all, Heard());
    });

    [Fact]
    public void ParticlesOutliveAStopThatIsFeltAtOnce() => Fresh.Run(() =>
    {
        var emitter = SceneObject.Create("Tap").Add(new ParticleEmitter { Style = new() { Rate = 30, Variety = 0 }, PlaysOnEnable = true });
        Play.Seconds(2);
        emitter.Stop();
        Assert.False(emitter.IsPlaying);
        // At 30 a second, 2 seconds give about 60 particles, of which only about 30 are still
        // alive, so each lasts about a second. Stopping leaves those in place, and 1.1 seconds
        // more outlasts the youngest.
        Assert.InRange(emitter.Count, 29, 31);

        Play.Seconds(1.1f);
        Assert.Equal(0, emitter.Count);

        emitter.Loops = false;
        emitter.Play();
        Play.Seconds(emitter.Duration + 0.1f);
        Assert.False(emitter.IsPlaying);
    });

    [Fact]
    public void APictureSurvivesPngAndJunkIsRefused()
    {
        // The six pixels all differ and one is half clear, so swapped rows or a lost alpha would
        // show.
        Color32[] pixels = [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255, 128), new(9, 8, 7), new(1, 2, 3), new(4, 5, 6)];
        var texture = new Texture("six", 2, 3, () => pixels);

        Assert.Equal(pixels, Texture.Decode("back", texture.ToPng())!.Pixels);
        Assert.Null(Texture.Decode("junk", [1, 2, 3]));
    }
}
