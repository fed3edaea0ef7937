namespace FreshCoat.Game;

// The software renderer compiles code for each way of drawing the first time it meets one, inside the draw, which stalls that
// frame by tens of milliseconds. So the load draws the house's first frames behind the loading screen, once as the player will
// see it and once all of it at once, in the very view and passes of play, and throws the pictures away.
public sealed partial class MainCamera
{
    bool isSeeingEverything;

    /// <summary>Draws the frames that follow the load unseen, while the loading screen still covers them.</summary>
    public static IEnumerator<Wait> WarmUpDrawing()
    {
        if (Graphics.Device is null || !isRendering || instance is not { } camera)
            yield break;

        Graphics.DrawsUnderCover = true;
        try
        {
            yield return Wait.Frame;
            camera.SeeEverything(true);
            yield return Wait.Frame;
        }
        finally
        {
            camera.SeeEverything(false);
            Graphics.DrawsUnderCover = false;
        }
    }

    // The whole house shows, whatever the culling or the closed rooms would hide, until the next solve hides it again.
    void SeeEverything(bool all)
    {
        if (isSeeingEverything == all)
            return;

        (isSeeingEverything, mainCamera.SeesEverything) = (all, all);
        var rooms = solver is null ? Stage.FindAll<RoomBounding>(includeInactive: true) : [];
        foreach (var room in rooms.Where(Existence.Exists))
        {
            if (all)
                room.Show();
            else
                room.CullIfClosed();
        }
        if (all)
            solver?.ShowRenderable();
        else
        {
            solver?.HideRenderable();
            solver?.ResetVisibility();
        }
    }
}
