namespace FreshCoat.Journeys;

/// <summary>
/// The task highlight in the window: in the first order the items of the task in focus light up in the highlight colour, and what
/// the highlight is given shows wherever it lies, even in a room behind walls that culling would leave undrawn.
/// </summary>
public sealed class HighlightJourney : Journey
{
    const string CulledHouse = "h101";
    const float FarthestTarget = 12;

    // A pixel that leans this much further to the highlight's cyan than it did before.
    const int TintedBy = 40;
    const int FewestTintedPixels = 200;

    public override bool IsShowcase => true;

    public override Action[] Sittings => [TheTaskInFocus, SeeThroughWalls];

    static readonly string[] ItemsToSet = ["b1", "m1", "c1"];

    static void TheTaskInFocus()
    {
        StartAndSettle();
        Expect(House.instance!.houseName == PlayerProfile.FIRST_TUTORIAL);
        PassTheFirstLessons();
        var overlays = FullScreenOverlayRenderer.instance!;

        // The trash comes first, and hands below their top level show no trash.
        WaitUntil(() => TasksPanel.instance?.GetCurrentTaskData() is { type: OrderTaskData.Type.TakeOutTrash });
        var items = ItemsToSet.Select(ObjectIdentifier.GetObject).ToList();
        Expect(items.TrueForAll(item => item is not null), "the items to set");
        TurnTowards(items.MaxBy(item => Vector3.Distance(item!.Position, PlayerHead.instance!.Owner.Position))!);
        Expect(overlays.highlightedObjects.Count == 0 && !overlays.isDrawing);

        Click("TaskListButton");
        Click("Living room - Set highlighted items");
        WaitUntil(() => items.TrueForAll(item => item!.Get<OverlayedObject>() is { isActive: true } overlay && overlays.highlightedObjects.Contains(overlay)));
        ExpectText("furnishing to do");
        Click("Continue");
        ExpectText("glows in turquoise");
        Linger(0.6f);
        Shot("set-items-hint");
        Click("Continue");
        WaitUntil(IsSettled);
        if (TasksPanel.instance!.listObject.Active)
            Click("TaskListButton");
        Linger(0.6f);
        Expect(overlays.isDrawing);

        // Hidden for a moment, the highlight leaves the same picture without it.
        overlays.overlayHidden = true;
        Linger(0.3f);
        var before = Graphics.CaptureScreen();
        overlays.overlayHidden = false;
        Linger(0.6f);
        ExpectTinted(before, "the items to set");
        Shot("set-items");
    }

    static void SeeThroughWalls()
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(CulledHouse, stopMusic: true));
        WaitUntil(() => IsSettled() && House.instance is { houseName: CulledHouse, isFullyLoaded: true } && PlayerHead.instance is not null);
        Hold(Key.Left, 0.5f);
        Linger(1);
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
        ExpectTinted(before, target.Name);
        Shot("through-walls");

        // Once the highlight goes, culling hides what it cannot see again, but never a wall, which it does not switch.
        var wall = Stage.FindAll<BuildingBlock>().First(block => block.Owner.Get<Renderer>() is { ForcedOff: false });
        var wallOverlay = wall.Owner.GetOrAdd<OverlayedObject>();
        Linger(0.2f);
        wallOverlay.SetActive(true);
        foreach (var gone in new[] { overlay, wallOverlay })
        {
            overlays.QueueOverlayChange(gone, false);
            gone.SetActive(false);
        }
        Linger(1);
        Expect(!overlays.isDrawing && overlays.highlightedObjects.Count == 0);
        Expect(renderers.TrueForAll(renderer => renderer.ForcedOff), "the hidden furniture culled again");
        Expect(!wall.Owner.Require<Renderer>().ForcedOff, "the wall still drawn");
    }

    /// <summary>Turns right until the object is near the middle of the view.</summary>
    static void TurnTowards(SceneObject target)
    {
        var camera = MainCamera.instance!.mainCamera;
        bool IsAhead() => camera.WorldToScreen(target.Position) is var point && point.Z > 0 && point.Y > 0 && MathF.Abs(point.X - Screen.Width / 2f) < Screen.Width / 8f;
        for (var step = 0; step < 80 && !IsAhead(); step++)
            Hold(Key.Right, 0.1f);
        Expect(IsAhead(), $"{target.Name} ahead");
        Linger(0.5f);
    }

    static SceneObject? HiddenFurnitureInView(Camera camera) => MainCamera.GetOCSolver()!.GetRenderables()
        .Where(slot => slot.obj?.Has<Furniture>() == true && slot.renderers.Length > 0 && slot.renderers.All(renderer => renderer.ForcedOff))
        .Select(slot => (slot.obj!, Centre: slot.renderers[0].Bounds.Center))
        .Where(found => IsOnScreen(camera.WorldToScreen(found.Centre)) && Vector3.Distance(found.Centre, camera.Owner.Position) < FarthestTarget)
        .OrderBy(found => Vector3.Distance(found.Centre, camera.Owner.Position))
        .Select(found => found.Item1)
        .FirstOrDefault();

    static bool IsOnScreen(Vector3 point) => point.Z > 0 && point.X > 0 && point.Y > 0 && point.X < Screen.Width && point.Y < Screen.Height;

    /// <summary>Without a window there are no pixels to look at.</summary>
    static void ExpectTinted(Texture before, string what)
    {
        if (Graphics.Device is null)
            return;

        var tinted = TintedPixels(before, Graphics.CaptureScreen());
        Console.WriteLine($"{what}: {tinted} pixels tinted");
        Expect(tinted >= FewestTintedPixels);
    }

    static int TintedPixels(Texture before, Texture after)
    {
        static int Lean(Color32 pixel) => (pixel.G + pixel.B) / 2 - pixel.R;
        return before.Pixels.Zip(after.Pixels).Count(pair => Lean(pair.Second) - Lean(pair.First) > TintedBy);
    }
}
