using static FreshCoat.Content.Shapes;

namespace FreshCoat.Content;

/// <summary>
/// The pictures of the house loading screen: finished rooms of the shipped houses, their mess cleared and the two walls nearest the
/// camera cut away like an architect's model.
/// </summary>
public sealed class LoadingPictures : IContentSource
{
    public const int Width = 1200, Height = 1000;

    const float Pitch = 30;

    /// <summary>How far inside a room's near edges a wall or a thing still counts as standing on them, in metres.</summary>
    const float OnTheNearEdge = 0.3f;

    /// <summary>Lamps hung from higher than this hang from the ceiling, which the picture leaves out.</summary>
    const float CeilingFittings = 2.2f;

    const float BaseDepth = 0.2f;

    /// <summary>How far outside a window its sky stands, in metres: beyond the wall, and near enough to be seen only through the glass.</summary>
    const float SkyDistance = 0.3f;

    static readonly (string Name, View View)[] Pictures =
    [
        ("loading_screen_01", new("o018", "Bedroom 1", 305)),
        ("loading_screen_02", new("h101", "Living room", 35)),
        ("loading_screen_03", new("h101", "Bedroom 1", 125)),
        ("loading_screen_04", new("h101", "Kitchen", 215)),
    ];

    /// <summary>The house and the room that each picture shows, by the names in the house's plan.</summary>
    public static IEnumerable<(string House, string Room)> Rooms => Pictures.Select(picture => (picture.View.House, picture.View.Room));

    public void Publish()
    {
        foreach (var (name, view) in Pictures)
            Add(name, view);
    }

    // Without a window nobody would see the picture, so the room is not built.
    static void Add(string name, View view) => Bundles.Pictures.Add(name, () => Graphics.Device is null
        ? Texture.Solid(name, Theme.Ink)
        : HousePhotograph.Of(view.House, name, Width, Height, Theme.Ink, () =>
            new PhotoStudio(Width, Height) { Background = Theme.Ink, Yaw = view.Yaw, Pitch = Pitch, Fill = 0.96f }.Photograph(Room(view))));

    static SceneObject Room(View view)
    {
        var file = HouseJson.Read(Bundles.Data.Load<string>(view.House)!);
        var room = file.roomsData.FirstOrDefault(room => room.roomName == view.Room)
            ?? throw new InvalidDataException($"The house {view.House} has no room called \"{view.Room}\".");

        var floor = BuildingBlock.TypeToPrefabName[(int)BuildingBlock.Type.Floor];
        var cells = room.buildingBlocksData.Where(block => file.prefabLookupData[block.prefabIndex] == floor)
            .Select(block => block.transformData.position.ToVector3() - new Vector3(0.5f, 0, 0.5f)).ToList();
        var (low, high) = (cells.Aggregate(Vector3.Min) - new Vector3(0.5f), cells.Aggregate(Vector3.Max) + new Vector3(0.5f));
        var towardsCamera = Quaternion.Euler(Pitch, 180 - view.Yaw, 0) * -Vector3.UnitZ;

        // The near walls, and whatever hangs on them, would hide the room.
        bool OnNearSide(Vector3 point) =>
            (towardsCamera.X > 0 ? point.X > high.X - OnTheNearEdge : point.X < low.X + OnTheNearEdge)
            || (towardsCamera.Z > 0 ? point.Z > high.Z - OnTheNearEdge : point.Z < low.Z + OnTheNearEdge);

        var model = Base(cells).ToObject(view.Room, Shading.None);
        HousePictures.AddBlocks(model, file, room.buildingBlocksData.Where(block =>
            file.prefabLookupData[block.prefabIndex] == floor || !OnNearSide(block.transformData.position.ToVector3())));
        foreach (var record in room.prefabsData)
        {
            if (Bundles.Templates.Load<SceneObject>(file.prefabLookupData[record.index]) is { } template && !IsMess(template)
                && record.transformData.position.y - low.Y < CeilingFittings && !OnNearSide(record.transformData.position.ToVector3()))
            {
                var copy = model.AddChild(template.Copy());
                record.transformData.ApplyTo(copy);
                if (template.GetAllInChildren<Window>().Count > 0)
                    copy.AddChild(SkyBehind(template, Vector3.Transform((low + high) / 2, copy.ToLocal)));
            }
        }
        return model;
    }

    /// <summary>The model's board, a slab under each floor tile.</summary>
    static Shape Base(List<Vector3> cells) =>
        Group([.. cells.Select(cell => Box(1, BaseDepth, 1, 0).At(cell.X, cell.Y - BaseDepth - 0.002, cell.Z))]).In(Painted.White.Shaded(0.9f));

    /// <summary>
    /// A bright sky just outside the window, so that the picture's dark ground never shows through the glass. The window's depth runs
    /// along its z, and the room lies on the side of <paramref name="roomCentre"/>, given in the window's own frame.
    /// </summary>
    static SceneObject SkyBehind(SceneObject window, Vector3 roomCentre)
    {
        var outline = window.GetAllInChildren<MeshRenderer>().Where(renderer => renderer.Mesh is not null)
            .SelectMany(renderer => renderer.Mesh!.Positions.Select(position => Vector3.Transform(position, renderer.Owner.ToWorld * window.ToLocal)))
            .ToList();
        var (low, high) = (outline.Aggregate(Vector3.Min), outline.Aggregate(Vector3.Max));
        var outwards = roomCentre.Z > 0 ? -1 : 1;
        var height = high.Y - low.Y;
        var sky = Card(high.X - low.X, height).Turn(outwards > 0 ? 180 : 0)
            .At((low.X + high.X) / 2, low.Y, outwards * SkyDistance)
            .In(Painted.White with { Wash = point => Color.Mix(new(1.1f, 1.2f, 1.25f), new(0.65f, 0.95f, 1.25f), (point.Y - low.Y) / height) });
        return sky.ToObject("Sky", Shading.None);
    }

    /// <summary>Rubbish and stains are what the player clears, so a finished room has none.</summary>
    static bool IsMess(SceneObject template) => template.Layer is PhysicsMasks.Garbage or PhysicsMasks.Dirt;

    readonly record struct View(string House, string Room, float Yaw);
}
