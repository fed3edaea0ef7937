namespace FreshCoat.Game;

// The house's picture sees what the player may never have seen, such as the neighbours' houses, and the first drawing of each
// such thing sends its textures to the device. Drawn once while the house loads, the autosave's picture finds them there.
public sealed partial class SaveHouseOperation
{
    // Small, because only what is drawn matters, not how many pixels it fills.
    const int WARM_UP_SIDE = 16;

    /// <summary>Draws the picture's view of a house just built, signs it, encodes it on a worker, and keeps nothing.</summary>
    public static void WarmUpPicture(House h)
    {
        // An order's house is saved without a picture.
        if (Graphics.Device is null || !h.Exists() || SavePaths.IsOrderName(h.houseName) || GameManager.instance is not { screenshotCamera: var camera })
            return;

        (camera.Owner.LocalPosition, camera.Owner.LocalRotation) = ViewOf(h);
        var rooms = Stage.FindAll<RoomBounding>(includeInactive: true);
        var view = SeeingAll(camera, rooms, () => CameraUtils.GetContents(camera, WARM_UP_SIDE, WARM_UP_SIDE, samples: 1));
        foreach (var room in rooms.Where(Existence.Exists))
            room.CullIfClosed();

        // The logo is drawn at the size it has in a picture, the first time that size is asked for.
        var picture = Signed(CameraUtils.RenderToTexture2D(view, PICTURE_SIDE, PICTURE_SIDE, includeAlpha: false));
        view.Return();
        var encoding = Task.Run(() => picture.ToPng(false));
        Routine.Start(DestroyOnceEncoded(picture, encoding));
    }

    // Each house's load warms up again, so one failure of the encoder is told once a run, not at every load.
    static bool isEncodingFailureTold;

    static IEnumerator<Wait> DestroyOnceEncoded(Texture picture, Task encoding)
    {
        yield return Wait.Until(() => encoding.IsCompleted);
        picture.Destroy();
        if (encoding.Exception is { } failure && !isEncodingFailureTold)
        {
            isEncodingFailureTold = true;
            Logger.Log(new InvalidOperationException("The picture of a save could not be encoded.", failure.GetBaseException()));
        }
    }
}
