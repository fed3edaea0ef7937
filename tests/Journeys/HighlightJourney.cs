/*
 * Loads one house and picks the nearest piece of furniture that occlusion culling has switched off
 * although its centre falls on the screen. Its highlight is then turned on, and the renderers must
 * come back on and enough pixels must shift towards cyan against a picture taken beforehand. Last,
 * the highlight is taken away and the overlay renderer must hold nothing and stop drawing. The
 * order matters: the target is chosen while still hidden, and the first picture precedes the
 * highlight.
 */
namespace FreshCoat.Journeys;

/// <summary>
/// The task highlight in the window: what the highlight is given shows in its colour wherever it lies, even in a room behind walls
/// that culling would leave undrawn.
/// </summary>
public sealed class HighlightJourney : Journey
{
    const string CulledHouse = "h101";
    const float FarthestTarget = 12;

    // A pixel that leans this much further to the highlight's cyan than it did before.
    const int TintedBy = 40;
    const int FewestTintedPixels = 40;

    public override bool IsShowcase => true;

    public override Action[] Sittings => [SeeThroughWalls];

    static void SeeThroughWalls()
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(CulledHouse, stopMusic: true));
        WaitUntil(() => IsSettled() && House.instance is { houseName: CulledHouse, isFullyLoaded: true } && PlayerHead.instance is not null);
        Hold(Key.Left, 0.5f);
        Linger(1);
        // With culling off no renderer would be forced off, and the search below would find no
        // target.
        Expect(MainCamera.IsOcclusionCullingUsed());

        var (overlays, camera) = (FullScreenOverlayRenderer.instance!, MainCamera.instance!.mainCamera);
        var target = HiddenFurnitureInView(camera);
        Expect(target is not null, "a piece of furniture in view behind walls");
        var renderers = target!.GetAllInChildren<Renderer>();
        var overlay = target.GetOrAdd<OverlayedObject>();
        Linger(0.2f);
        var before = Graphics.CaptureScreen();
        Shot("before");

        // What the order side does for a task's object once it is in focus.
        overlays.QueueOverlayChange(overlay, true);
        overlay.SetActive(true);
        Linger(1);
        Expect(overlays.highlightedObjects.Contains(overlay) && overlays.isDrawing);
        Expect(renderers.TrueForAll(renderer => !renderer.ForcedOff), "the highlighted renderers are drawn though culled");
        // Without a graphics device there are no pixels to compare, so only the state checks above
        // count.
        if (Graphics.Device is not null)
        {
            var tinted = TintedPixels(before, Graphics.CaptureScreen());
            Console.WriteLine($"{target.Name}: {tinted} pixels tinted");
            Expect(tinted >= FewestTintedPixels);
        }
        Shot("through-walls");

        overlays.QueueOverlayChange(overlay, false);
        overlay.SetActive(false);
        Linger(1);
        Expect(!overlays.isDrawing && overlays.highlightedObjects.Count == 0);
    }

    /// <summary>
    /// All is true for an empty array, so the length check keeps out slots without renderers, which
    /// would also break renderers[0]. Gives null when nothing qualifies.
    /// </summary>
    static SceneObject? HiddenFurnitureInView(Camera camera) => MainCamera.GetOCSolver()!.GetRenderables()
        .Where(slot => slot.obj?.Has<Furniture>() == true && slot.renderers.Length > 0 && slot.renderers.All(renderer => renderer.ForcedOff))
        .Select(slot => (slot.obj!, Centre: slot.renderers[0].Bounds.Center))
        .Where(found => IsOnScreen(camera.WorldToScreen(found.Centre)) && Vector3.Distance(found.Centre, camera.Owner.Position) < FarthestTarget)
        .OrderBy(found => Vector3.Distance(found.Centre, camera.Owner.Position))
        .Select(found => found.Item1)
        .FirstOrDefault();

    static bool IsOnScreen(Vector3 point) => point.Z > 0 && point.X > 0 && point.Y > 0 && point.X < Screen.Width && point.Y < Screen.Height;

    static int TintedPixels(Texture before, Texture after)
    {
        // Grey (100, 100, 100) leans 0 and (60, 120, 120) leans 60, so that change counts as
        // tinted; a grey that only brightens still leans 0. Pixels are paired by index, so the
        // view must not move between the pictures.
        static int Lean(Color32 pixel) => (pixel.G + pixel.B) / 2 - pixel.R;
        return before.Pixels.Zip(after.Pixels).Count(pair => Lean(pair.Second) - Lean(pair.First) > TintedBy);
    }
}
