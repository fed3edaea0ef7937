/*
 * Turns the player in steps and, at each stop, takes two pictures from the same camera: one as
 * culling leaves the house, one with the solver showing everything. The two are compared pixel by
 * pixel, and a renderer wrongly culled shows up as a difference. The solver is put back to culling
 * before the next turn.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>Turning round in the office, which is culled: each view is drawn as it would be with everything shown.</summary>
public sealed class CullingJourney : Journey
{
    const int Side = 256;
    const int Views = 8;

    // Edges that fall on other pixels when a mesh is drawn in a different order.
    const int MostDifferentPixels = Side * Side / 200;

    public override bool IsShowcase => true;

    public override Action[] Sittings => [LookRoundTheOffice];

    static void LookRoundTheOffice()
    {
        StartAndSettle();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation("h000", stopMusic: true));
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == "h000" && PlayerHead.instance is not null);
        PassTheWelcome();
        Linger(1);
        Expect(MainCamera.IsOcclusionCullingUsed());

        var (solver, camera) = (MainCamera.GetOCSolver()!, MainCamera.instance!.mainCamera);
        for (var view = 0; view < Views; view++)
        {
            Hold(Key.Right, 0.4f);
            Linger(0.2f);
            var renderers = solver.GetRenderables().SelectMany(slot => slot.renderers).ToList();
            // Counted before ShowRenderable, which would bring the culled renderers back into the
            // count.
            var drawn = renderers.Count(renderer => !renderer.ForcedOff);
            var culled = CameraUtils.TakeScreenshot(camera, Side, Side, includeAlpha: false);
            // Nothing waits or turns between the two pictures, so only the solver's state sets
            // them apart.
            solver.ShowRenderable();
            var whole = CameraUtils.TakeScreenshot(camera, Side, Side, includeAlpha: false);
            solver.HideRenderable();
            solver.ResetVisibility();

            var different = culled.Pixels.Zip(whole.Pixels).Count(pair => pair.First != pair.Second);
            Console.WriteLine($"view {view}: {drawn} of {renderers.Count} renderers drawn, {different} pixels differ");
            Expect(different <= MostDifferentPixels);
            if (view == 0)
                Shot("culled");
        }
    }
}
