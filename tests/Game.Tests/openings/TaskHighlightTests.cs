/*
 * Drives the full-screen highlight through its queue of changes and its fade. A queued change
 * waits until the highlight has faded out, then the whole queue is applied in one go, the object's
 * material is marked and the highlight fades in again. The tests read this from the renderer's
 * state: materialColor.G is the fade, 0 when out and 1 when full, and materialColor.R is the
 * phase. Game time has to be stepped for queued changes to take effect, unless a test applies them
 * immediately.
 */
using static FreshCoat.Game.Tests.Site;

namespace FreshCoat.Game.Tests;

/// <summary>The task highlight fades out, takes every pending change at once while it cannot be seen, and fades back in.</summary>
public class TaskHighlightTests
{
    // Made as the player's eye makes it.
    static FullScreenOverlayRenderer Overlays()
    {
        var eye = SceneObject.Create("Eye");
        eye.Add(new Camera());
        return eye.Add(new FullScreenOverlayRenderer
        {
            overlayMaterial = new Material(Shader.Find("Tessaravon/FullScreenOverlay")),
            stencilSetMaterial = new Material(Shader.Find("Tessaravon/OverlayStencil")),
        });
    }

    /// <summary>
    /// Hands out the renderer's own material, because that is where the mark is written when the
    /// object is highlighted.
    /// </summary>
    static OverlayedObject Highlightable(out Material material)
    {
        var prop = Prop(PhysicsMasks.Furniture, new(1, 0.3f, 1), new(0.3f));
        material = prop.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = new Material(Shader.Find("Tessaravon/Unlit")) }).Material;
        return prop.Add<OverlayedObject>();
    }

    static bool IsMarked(Material material) => material.GetInt(MaterialUtils.OverlayToggle) == 1;

    [Fact]
    public void A_change_waits_for_the_fade_and_the_highlight_comes_back_with_its_phase_restarted() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        var overlays = Overlays();
        var (first, second) = (Highlightable(out var firstMaterial), Highlightable(out var secondMaterial));
        Play.Frames(2);
        Assert.False(overlays.isDrawing);
        Assert.Equal(0, overlays.materialColor.R);

        overlays.QueueOverlayChange(first, true);
        overlays.QueueOverlayChange(second, true);
        // Queueing alone highlights nothing; the change is taken up when a frame runs.
        Assert.Empty(overlays.highlightedObjects);
        // Nothing is visible yet, so there is no fade-out to wait for and one frame applies both
        // changes.
        Play.Frames(1);
        // Sorted by id, so the test does not depend on the order in which the objects are held.
        Assert.Equal([first, second], overlays.highlightedObjects.OrderBy(o => o.Owner.Id));
        Assert.True(IsMarked(firstMaterial) && IsMarked(secondMaterial));

        Play.Seconds(0.5f);
        Assert.True(overlays.isDrawing);
        Assert.Equal(1, overlays.materialColor.G);
        // The phase restarts at 0.74 when changes are applied, and half a second later it has
        // moved by no more than 0.02.
        Assert.InRange(overlays.materialColor.R, 0.74f, 0.76f);
        Assert.Equal(overlays.materialColor, overlays.overlayMaterial!.Color);

        // Two changes a few frames apart fall into one fade-out.
        var fades = new List<float>();
        overlays.QueueOverlayChange(first, false);
        for (var frame = 0; frame < 3; frame++)
        {
            Play.Frames(1);
            fades.Add(overlays.materialColor.G);
        }
        // Queued while the first fade-out is still running, so both changes must be applied at its
        // end.
        overlays.QueueOverlayChange(second, false);
        Play.Until(() => !overlays.hasPendingChanges, seconds: 1);
        // The fade recorded over the three frames must not rise at any point.
        Assert.Equal(fades.OrderDescending(), fades);
        Assert.Empty(overlays.highlightedObjects);
        Assert.False(IsMarked(firstMaterial) || IsMarked(secondMaterial));
        // Applying the changes sets the phase back to 0.74, where it stays, since nothing is left
        // to highlight and the overlay does not come back.
        Assert.Equal(0.74f, overlays.materialColor.R);
        Play.Seconds(0.5f);
        Assert.False(overlays.isDrawing);
        Assert.Equal(0.74f, overlays.materialColor.R);
    });

    [Fact]
    public void A_change_that_undoes_a_pending_one_cancels_it_without_a_blink() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        var overlays = Overlays();
        var (shown, other) = (Highlightable(out _), Highlightable(out _));
        overlays.QueueOverlayChange(shown, true);
        // Skips the fade, so that the test starts with one object highlighted and an empty queue.
        overlays.ApplyQueuedOverlayedObjectsChangesImmediately();
        Play.Seconds(0.5f);

        // Each pair ends where it began: shown stays highlighted and other stays plain. The second
        // call therefore removes the pending entry instead of adding another.
        overlays.QueueOverlayChange(shown, false);
        overlays.QueueOverlayChange(shown, true);
        overlays.QueueOverlayChange(other, true);
        overlays.QueueOverlayChange(other, false);
        Assert.False(overlays.hasPendingChanges);
        Play.Frames(1);
        // A fade still at full after a frame proves that no fade-out was started.
        Assert.Equal(1, overlays.materialColor.G);

        overlays.QueueOverlayChange(other, true);
        overlays.DequeueOverlay(other);
        // Dequeuing an object that was not queued must change nothing.
        overlays.DequeueOverlay(Highlightable(out _));
        Assert.False(overlays.hasPendingChanges);
        Assert.Equal([shown], overlays.highlightedObjects);
    });

    [Fact]
    public void Hidden_the_highlight_stays_out_but_takes_its_changes_and_a_destroyed_object_is_forgotten() => Fresh.Run(() =>
    {
        _ = new Site(new Rect(0, 0, 2, 2));
        var overlays = Overlays();
        var (kept, gone) = (Highlightable(out var keptMaterial), Highlightable(out _));
        overlays.QueueOverlayChange(kept, true);
        overlays.QueueOverlayChange(gone, true);
        overlays.ApplyQueuedOverlayedObjectsChangesImmediately();
        Play.Seconds(0.5f);

        overlays.overlayHidden = true;
        Play.Seconds(0.2f);
        Assert.False(overlays.isDrawing);
        gone.SetActive(true);
        gone.Owner.Destroy();
        // The highlight is already out of sight, so this is applied within two frames, without a
        // fade.
        overlays.QueueOverlayChange(kept, false);
        Play.Frames(2);
        // One object left through the queue, the other only by being destroyed.
        Assert.Empty(overlays.highlightedObjects);
        Assert.False(IsMarked(keptMaterial));

        overlays.QueueOverlayChange(kept, true);
        Play.Seconds(0.5f);
        Assert.Equal([kept], overlays.highlightedObjects);
        // While hidden, the object joins the list but the fade stays at 0; clearing the flag is
        // enough to bring the highlight back.
        Assert.Equal(0, overlays.materialColor.G);
        overlays.overlayHidden = false;
        Play.Seconds(0.5f);
        Assert.True(overlays.isDrawing);
    });

    [Fact]
    public void The_highlight_takes_the_settings_colour_on_its_own_copy_of_the_material_and_follows_a_change() => Fresh.Run(() =>
    {
        Saves.Begin();
        // Set before the renderer is added, because the renderer must take its colour from the
        // settings without a call to apply them.
        GameManager.settings.highlightColor = GameSettings.HighlightColor.Red;
        var shared = new Material(Shader.Find("Tessaravon/FullScreenOverlay"));
        var eye = SceneObject.Create("Eye");
        var overlays = eye.Add(new FullScreenOverlayRenderer { overlayMaterial = shared });

        // The renderer replaces the material it was given with a copy, so colour changes do not
        // reach others that use the shared one.
        Assert.NotSame(shared, overlays.overlayMaterial);
        Assert.Equal(new Color(1, 0, 0), overlays.overlayMaterial!.GetColor(FullScreenOverlayRenderer.OverlayColor));
        GameManager.settings.highlightColor = GameSettings.HighlightColor.Yellow;
        // The new colour is expected on the existing renderer once the settings have been applied.
        GameManager.settings.ApplyGameSettings();
        Assert.Equal(Color.Hex(0xFFEB04), overlays.overlayMaterial.GetColor(FullScreenOverlayRenderer.OverlayColor));
        Assert.NotEqual(Color.Hex(0xFFEB04), shared.GetColor(FullScreenOverlayRenderer.OverlayColor));
    });

    [Fact]
    public void Shapes_to_draw_into_the_stencil_follow_the_same_queue() => Fresh.Run(() =>
    {
        var overlays = Overlays();
        var shape = new FullScreenOverlayRenderer.OverlayedMesh(Mesh.Quad, Matrix4x4.Identity);
        overlays.QueueOverlayChange(shape, true);
        // shownMeshes tells what has been asked for and changes at once; highlightedMeshes tells
        // what is in effect and changes only when the queue is applied. The same holds for the
        // removal below.
        Assert.Equal([shape], overlays.shownMeshes);
        Assert.Empty(overlays.highlightedMeshes);
        Play.Frames(2);
        Assert.Equal([shape], overlays.highlightedMeshes);
        overlays.QueueOverlayChange(shape, false);
        Assert.Empty(overlays.shownMeshes);
        Play.Frames(2);
        Assert.Empty(overlays.highlightedMeshes);
    });
}
