namespace FreshCoat.Game;

/// <summary>Writes the loaded house to its file in the selected profile's folder, and photographs it for the house lists.</summary>
public sealed partial class SaveHouseOperation : AsynchronousOperation
{
    /// <summary>A house's picture is a square of this side whose top <see cref="VIEW_HEIGHT"/> rows hold the view; the rest is blank.</summary>
    public const int PICTURE_SIDE = 512;

    public const int VIEW_HEIGHT = 326;
    const float EYES_ABOVE_START = 0.83f;

    // The largest house has some 80,000 triangles: a fifth of them adds a few milliseconds to a frame in software.
    const int TRIANGLES_PER_FRAME = 15000;

    static readonly (Vector3, Quaternion) insideTheOffice = (new(-3.83f, 1.79f, -1.67f), Quaternion.Euler(4, 90, 0));

    readonly PlayerData playerData = GameManager.playerData;

    public static IEnumerator<Wait> MakeHouseScreenshot(House h, string path)
    {
        // Without a window there is nothing to see, and the last picture is better than a blank one.
        if (Graphics.Device is null || !h.Exists() || GameManager.instance is not { screenshotCamera: var camera })
            yield break;

        (camera.Owner.LocalPosition, camera.Owner.LocalRotation) = ViewOf(h);
        var rooms = Stage.FindAll<RoomBounding>(includeInactive: true);
        Texture? picture = null;
        yield return Wait.For(Photograph(camera, rooms, taken => picture = taken, h));
        foreach (var room in rooms.Where(Existence.Exists))
            room.CullIfClosed();

        // Nor is a picture of a house that was left while it was drawn.
        if (picture is null || !h.Exists())
        {
            picture?.Destroy();
            yield break;
        }

        // Encoding takes as long as a frame, and the game goes on meanwhile.
        yield return Wait.Worker;
        FileUtils.Attempt(() => FileUtils.ReplaceAtomically(path, picture.ToPng(false)), failureMessage: null);
        yield return Wait.MainThread;
        picture.Destroy();
    }

    protected override IEnumerator<Wait> Coroutine()
    {
        // Half a house must never replace the whole one, nor an out-of-date one the copy that came from the cloud.
        if (House.instance is not { houseName: [_, ..] name, isFullyLoaded: true, isSuperseded: false } house
            || playerData.profiles.Count == 0 || playerData.profile.housesToDelete.Contains(name))
        {
            Finish(true);
            yield break;
        }

        var profile = playerData.profile;
        var saver = new HouseDataSaver();
        yield return Wait.For(Routine.Start(saver.SaveDataAsJsonString()));
        if (saver.jsonString is not { } json || SavePaths.HouseFile(profile.directory, name) is not { } path)
        {
            Finish(false);
            yield break;
        }

        var isThreaded = PlayerData.useMultithreading;
        if (isThreaded)
            yield return Wait.Worker;
        var isWritten = FileUtils.Attempt(() => Archives.WriteText(path, name + SavePaths.HOUSE_ENTRY_EXTENSION, json), failureMessage: null);
        var digest = KeyedDigest.Of(json);
        if (isThreaded)
            yield return Wait.MainThread;

        if (isWritten)
            UpdateRecords(profile, name, saver, digest);
        if (isWritten && !SavePaths.IsOrderName(name))
        {
            if (isThreaded)
                yield return Wait.For(Routine.Start(MakeHouseScreenshot(house, SavePaths.HousePicture(profile.directory, name)!)));
            EventManager.Publish(new SaveHouseEvent(name));
        }
        Finish(isWritten);
    }

    static void UpdateRecords(PlayerProfile profile, string name, HouseDataSaver saver, string digest)
    {
        if (SavePaths.IsOrderName(name))
        {
            profile.activeOrders.GetValueOrDefault(name)?.hash = digest;
        }
        else if (profile.ownedHouses.TryGetValue(name, out var owned))
        {
            owned.value = saver.GetCalculatedHouseValue();
            owned.area = saver.GetCalculatedHouseArea();
            owned.numberOfRooms = saver.GetCalculatedHouseNumberOfRooms();
            owned.hash = digest;
        }

        if (!profile.savedHousesSinceLastUpload.Contains(name))
            profile.savedHousesSinceLastUpload.Add(name);
    }

    /// <summary>The house screen's picture layer, the game's logo in a corner, is laid over the view; it is switched on only for this.</summary>
    static Texture Signed(Texture picture)
    {
        if (HouseScreen.instance?.screenshotCanvas is not { } layer)
            return picture;

        layer.Enabled = true;
        layer.PaintOver(picture, new Rect(0, 0, PICTURE_SIDE, VIEW_HEIGHT));
        layer.Enabled = false;
        return picture;
    }

    static (Vector3 position, Quaternion rotation) ViewOf(House house) => HousesStorage.instance.FindHouseDataByName(house.houseName) switch
    {
        { cameraPositions: [_, ..], fileName: PlayerProfile.FIRST_OFFICE } when OutdoorScene.instance is null => insideTheOffice,
        { cameraPositions: [var position, ..] } listing => (position, Quaternion.Euler(listing.cameraRotations.FirstOrDefault())),
        _ => (house.playerStart.Position + Vector3.Up * EYES_ABOVE_START, house.playerStart.Rotation),
    };

    /// <summary>
    /// Draws the whole house, whatever is hidden from where the player stands. All of it is seen at once, and drawn over the next
    /// few frames.
    /// </summary>
    static Routine Photograph(
        Camera camera, List<RoomBounding> rooms, Action<Texture> take, House house,
        int viewWidth = PICTURE_SIDE, int viewHeight = VIEW_HEIGHT, int trianglesPerFrame = TRIANGLES_PER_FRAME) => SeeingAll(camera, rooms, () =>
        Routine.Start(
            CameraUtils.TakeSupersampledScreenshot(camera, viewWidth, viewHeight, PICTURE_SIDE, PICTURE_SIDE, trianglesPerFrame,
                picture => take(Signed(picture))),
            owner: house));

    /// <summary>Starts a drawing by the camera while every room shows, and hides again what the player cannot see.</summary>
    static T SeeingAll<T>(Camera camera, List<RoomBounding> rooms, Func<T> draw)
    {
        var solver = MainCamera.GetOCSolver();
        if (solver is null)
            rooms.ForEach(room => room.Show());
        solver?.ShowRenderable();

        camera.Enabled = true;
        var drawn = draw();
        camera.Enabled = false;

        solver?.HideRenderable();
        solver?.ResetVisibility();
        return drawn;
    }
}
