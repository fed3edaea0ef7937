/*
 * Loads the shipped houses one after another through the game's own loader and photographs each
 * into contact sheets and separate files. Draw drives it: Load opens a fresh house scene and steps
 * the host until the data is in, and BringOutdoors adds the garden. Views and StreetViews then
 * work out camera positions from the loaded rooms and bounds, Clear moves the indoor ones out of
 * furniture, and Take renders them. The methods share the house through House.instance and
 * OutdoorScene.instance, so a house's pictures must be taken before the next Load.
 */
using System.Globalization;

namespace FreshCoat.Dev;

/// <summary>Each shipped house from inside, as its file loads in the game: every room seen across both of its diagonals.</summary>
sealed class HouseSheet : ISheet
{
    const float EyeHeight = HousePlan.PlayerHeight + 0.83f;
    const float FromTheWall = 0.2f;
    const float LookingDown = 12;
    const float OutdoorLookingDown = 4;

    public string Name => "houses";

    public void Draw(string folder)
    {
        GameManager.assetBundleHandler.Init();
        foreach (var name in HouseFiles.Names)
        {
            Load(name);
            List<(string, Texture)> pictures = [];
            var file = HouseJson.Read(Bundles.Data.Load<string>(name)!);
            pictures.Add(("from above", HousePictures.Photograph(file, ContactSheet.CellWidth * 2, ContactSheet.CellHeight * 2)));
            pictures.AddRange(Views().Select(view => (view.Caption, Take(Clear(view.Position, view.Target), view.Target))));
            pictures.AddRange(StreetViews().Select(view => (view.Caption, Take(view.Position, view.Target, OutdoorLookingDown))));
            ContactSheet.Save(folder, $"houses-{name}", pictures);
            // The same pictures again at their full size, numbered in the sheet's order: 01 is the
            // view from above and 02 the player's start.
            foreach (var (number, (_, picture)) in pictures.Index())
                File.WriteAllBytes(Path.Combine(folder, $"{name}-{number + 1:D2}.png"), picture.ToPng(includeAlpha: false));
        }
    }

    /// <summary>Loads the house's file into an empty house scene, as the game does.</summary>
    static void Load(string name)
    {
        // The finds in BringOutdoors search the whole stage, so the previous house has to be gone
        // before the next one opens.
        if (Stage.FindScene(HouseScene.Name) is { } previous)
        {
            Stage.Unload(previous);
            Host.Current.Step();
        }

        HouseScene.OpenEmpty();
        var loader = new HouseDataLoader(null);
        if (!loader.InitFromJsonString(Bundles.Data.Load<string>(name)))
            throw new InvalidDataException($"The house {name} has no file.");

        // The loader runs as a routine that moves on with the host's steps, so this loop has to
        // supply them.
        var load = Routine.Start(loader.LoadData());
        while (!load.IsDone)
            Host.Current.Step();
        BringOutdoors(name);
    }

    // Without a game running the loader finds no house records, so the sheet brings the backyard itself, and the roof, the
    // gutters and the lawn are raised as they are when the game announces that the house has loaded.
    static void BringOutdoors(string name)
    {
        var listing = Bundles.Data.Load<HousesStorage>(nameof(HousesStorage))?.FindHouseDataByName(name);
        // A house that is not listed, names no backyard or has no outdoors gets no garden here,
        // which is no error.
        if (listing is not { backyardSceneName.Length: > 0 } || House.instance?.outdoors is null)
            return;

        OutdoorScene.LoadOutdoorScene(listing.backyardSceneName, int.Parse(HouseData.VERSION, CultureInfo.InvariantCulture));
        Host.Current.Step();
        foreach (var roof in Stage.FindAll<Roof>())
        {
            roof.GenerateMesh();
            roof.SetSidingsAndPanelsFromStringParam();
        }
        foreach (var gutter in Stage.FindAll<GutterBase>())
            gutter.GenerateMesh();
        foreach (var lawn in Stage.FindAll<Lawn>())
            lawn.GenerateMesh();
        Host.Current.Step();
    }

    /// <summary>A house with a garden from across the street, from the back of the garden and by its door.</summary>
    static IEnumerable<(string Caption, Vector3 Position, Vector3 Target)> StreetViews()
    {
        if (OutdoorScene.instance is not { } outdoors)
            yield break;

        var house = House.instance!.bounds;
        var (middle, field) = (house.Center with { Y = 2.5f }, outdoors.field);
        // The field's y and h are its middle and depth along Z, and the street lies at the lower
        // end. With y = 0 and h = 20 the front is -10 and the back 10, so the camera across the
        // street stands at Z = -18.
        var (front, back) = (field.y - field.h / 2, field.y + field.h / 2);
        yield return ("from across the street", new(middle.X, 1.7f, front - 8), middle);
        yield return ("from the street, to the left", new(house.Min.X - 8, 3, front - 2), middle);
        yield return ("from the street, to the right", new(house.Max.X + 8, 3, front - 2), middle);
        yield return ("from the back of the garden", new(house.Max.X + 7, 3.5f, back - 3), middle);
        // The target is left of the middle of the front wall and the camera right of it, so the
        // door is seen at an angle.
        var door = new Vector3(house.Center.X - 2, 2.2f, house.Min.Z);
        yield return ("by the front door", new(house.Center.X + 1.5f, 1.7f, house.Min.Z - 4.5f), door);
    }

    /// <summary>
    /// Yields the player's start and then four views of each room. It reads the loaded house as it
    /// is enumerated, and a room needs at least one floor tile, since MinBy throws on an empty list
    /// of vectors.
    /// </summary>
    static IEnumerable<(string Caption, Vector3 Position, Vector3 Target)> Views()
    {
        var start = House.instance!.playerStart;
        yield return ("start", start.Position + Vector3.Up * 0.83f, start.Position + Vector3.Up * 0.83f + start.Forward);
        foreach (var room in RoomBounding.All())
        {
            // The tiles furthest to the south west, north east, south east and north west; the camera stands in one and looks at its opposite.
            var tiles = room.Owner.GetAllInChildren<BuildingBlock>().Where(block => block.type == BuildingBlock.Type.Floor)
                .Select(tile => tile.Owner.Position - new Vector3(0.5f, 0, 0.5f)).ToList();
            // Opposite corners must stay next to each other, and in the order of the names in
            // sides, because the loop pairs them by index.
            Vector3[] corners =
            [
                tiles.MinBy(tile => tile.X + tile.Z), tiles.MaxBy(tile => tile.X + tile.Z),
                tiles.MaxBy(tile => tile.X - tile.Z), tiles.MinBy(tile => tile.X - tile.Z),
            ];
            string[] sides = ["south west", "north east", "south east", "north west"];
            var name = LocalizationUtils.GetRoomName(room.roomName);
            for (var view = 0; view < corners.Length; view++)
            {
                // Flipping the lowest bit gives the opposite corner: 0 and 1 look at each other,
                // and so do 2 and 3.
                var (from, to) = (corners[view], corners[view ^ 1]);
                var back = (from - to) with { Y = 0 };
                // Moves 0.3 outwards from the tile's middle on each axis, which leaves 0.2 to its
                // edge. Where both tiles share an X or Z the sign is 0 and that axis stays put.
                var corner = from + new Vector3(MathF.Sign(back.X), 0, MathF.Sign(back.Z)) * (0.5f - FromTheWall);
                yield return ($"{name}, from the {sides[view]}", corner + Vector3.Up * EyeHeight, to + Vector3.Up * EyeHeight);
            }
        }
    }

    /// <summary>Steps towards the target until the camera stands in no furniture.</summary>
    static Vector3 Clear(Vector3 position, Vector3 target)
    {
        // Only whether anything overlaps matters, so a small buffer is enough.
        var buffer = new Collider[8];
        var step = Vector3.Normalize(target - position) * 0.2f;
        // Ten steps of 0.2 carry the camera 2 units at most; after that it stays where it is, even
        // if furniture is still in the way.
        for (var tries = 0; tries < 10; tries++, position += step)
        {
            var feet = position with { Y = position.Y - EyeHeight + 0.1f };
            if (Physics.OverlapCapsule(feet, position, 0.3f, PhysicsMasks.FurnitureMask, buffer, Triggers.Ignore).IsEmpty)
                break;
        }
        return position;
    }

    /// <summary>
    /// Renders one view at twice the cell's size. The target sets only the direction on the ground,
    /// as the pitch is fixed and the target's height is ignored. Passing lookingDown also selects
    /// the outdoor camera, with a sky and a narrower field of view; without it the background is a
    /// plain colour.
    /// </summary>
    static Texture Take(Vector3 position, Vector3 target, float? lookingDown = null)
    {
        var direction = target - position;
        // Yaw is measured from +Z towards +X, in degrees: a target straight along +X gives 90.
        var yaw = MathF.Atan2(direction.X, direction.Z) / Maths.DegreesToRadians;
        var pitch = lookingDown ?? LookingDown;
        var eye = new SceneObject("Sheet camera") { LocalPosition = position, LocalRotation = Quaternion.Euler(pitch, yaw, 0) };
        var camera = eye.Add(lookingDown is null
            ? new Camera { Enabled = false, FieldOfView = 70, Clear = CameraClear.Color, Background = Color.Hex(0xBFD8E8) }
            : new Camera { Enabled = false, FieldOfView = 60, Clear = CameraClear.Sky });
        Stage.ActiveScene.Add(eye);

        var frame = RenderTexture.Rent(ContactSheet.CellWidth * 2, ContactSheet.CellHeight * 2, depth: true, samples: 4);
        camera.Render(frame);
        var picture = frame.Read();
        // The pixels are read before the frame goes back, since a returned target may be rented
        // again.
        frame.Return();
        eye.Destroy();
        return picture;
    }
}
