namespace FreshCoat.Game;

// The house's picture sees what the player may never have seen, such as the neighbours' houses, and the first drawing of each
// such thing sends its textures to the device. Drawn once while the house loads, the autosave's picture finds them there.
public sealed partial class SaveHouseOperation
{
    /// <summary>
    /// Takes the picture of a house just built as an autosave takes it, on the same path and at its size but in one step, signs it,
    /// encodes it on a worker, and keeps nothing. At its own size it also makes the drawing's targets that the first autosave would
    /// otherwise make in a frame of play. The load waits for the drawing, which takes a frame or two, not for the encoding.
    /// </summary>
    public static IEnumerator<Wait> WarmUpPicture(House h)
    {
        // An order's house is saved without a picture.
        if (Graphics.Device is null || !h.Exists() || SavePaths.IsOrderName(h.houseName) || GameManager.instance is not { screenshotCamera: var camera })
            yield break;

        (camera.Owner.LocalPosition, camera.Owner.LocalRotation) = ViewOf(h);
        var rooms = Stage.FindAll<RoomBounding>(includeInactive: true);
        Texture? picture = null;
        yield return Wait.For(Photograph(camera, rooms, taken => picture = taken, h, trianglesPerFrame: int.MaxValue));
        foreach (var room in rooms.Where(Existence.Exists))
            room.CullIfClosed();
        if (picture is null)
            yield break;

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
