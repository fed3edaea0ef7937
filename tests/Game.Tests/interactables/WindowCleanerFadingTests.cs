/*
 * Hangs a small quad on the furniture layer between the camera and a dirty pane, selects the pane
 * for cleaning and then cancels. The quad's renderer must be off once the camera is locked and the
 * fade has run, and afterwards be on again with the same material instance.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>Furniture between the camera and a window being cleaned fades away, and is itself again once the cleaning ends.</summary>
public class WindowCleanerFadingTests
{
    [Fact]
    public void Furniture_in_front_of_the_window_fades_off_while_it_is_cleaned_and_comes_back_with_its_own_material() => Fresh.Run(() =>
    {
        EnterHouse();
        var pane = Stage.FindAll<Window>().First(window => window.type == Window.Type.Individual && window.cleaningCanvas is not null);
        pane.SetCleanness(0);
        var glass = pane.cleaningCanvas!.Require<BoxCollider>().Bounds.Center;
        PlayerHead.instance!.controller.Owner.Position = pane.Owner.Position + pane.Owner.Forward * 1.3f + Vector3.Up * 1.4f;
        var screen = new SceneObject("screen") { Layer = PhysicsMasks.Furniture };
        screen.Add(new BoxCollider { Size = new(0.3f) });
        screen.Add<Furniture>();
        var renderer = screen.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = new Material(Shader.Find("Tessaravon/Unlit")) });
        // The object built so far serves as a template. The renderer is fetched again from the
        // copy, or the test would watch one that is not in front of the glass.
        screen = screen.Instantiate(glass + pane.Owner.Forward * 0.3f, Quaternion.Identity, House.instance!.Owner);
        renderer = screen.Require<MeshRenderer>();
        // Noted before the cleaning starts, so the later comparison is with the material from
        // before any fade.
        var own = renderer.SharedMaterial;
        Play.Frames();

        PlayerHead.instance.windowCleaner!.SelectWindow(pane);
        WaitUntil(() => PlayerHead.instance.cameraLook.cameraLockInterpolationFactor >= 1, 3, "the camera framing the pane");
        Play.Seconds(0.6f);
        Assert.False(renderer.Enabled);

        HouseScreen.instance!.OnCancelOperationButtonPressed();
        Play.Seconds(1);
        Assert.True(renderer.Enabled);
        Assert.Same(own, renderer.SharedMaterial);
    });
}
