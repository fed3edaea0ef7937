namespace FreshCoat.Dev;

/// <summary>
/// A furnished house of two storeys put together by the game's own rooms builder: rooms 4 m wide in columns, in rows 4 m and
/// 5 m deep by turns, each with a sofa, a table, a lamp, a bookcase and an armchair. Saved as a file that the game can load.
/// </summary>
static class RoomGrid
{
    public const int Storeys = 2;

    const float StoreyHeight = 3.2f;
    const int RoomWidth = 4;
    static readonly int[] RowDepths = [4, 5];

    static readonly (string Product, float X, float Z, float Yaw)[] Furnishings =
    [
        ("sofa_harbour", 2, 3.3f, 180),
        ("coffee_table_pebble", 2, 2.3f, 0),
        ("floor_lamp_tripod", 0.45f, 3.5f, 0),
        ("bookcase_reader", 1, 0.3f, 0),
        ("armchair_fjord", 3, 0.7f, 0),
    ];

    /// <summary>Builds the house in an empty house scene, saves it and leaves the scene for the caller to unload.</summary>
    /// <param name="blocks">How many building blocks the house has.</param>
    public static string Build(string name, int columns, int rows, out int blocks)
    {
        var (width, depth) = (columns * RoomWidth, Enumerable.Range(0, rows).Sum(RowDepth));
        var house = HouseScene.OpenEmpty();
        house.houseName = name;
        var builder = RoomsBuilder.GetRoomsBuilder()!;
        for (var storey = 0; storey < Storeys; storey++)
        {
            var floor = storey * StoreyHeight;
            var group = builder.FillSpaceWithFloorAndCeil(new Rect(0, 0, width, depth), floorLevel: storey).Find(House.BUILDING_BLOCKS)!;
            for (var x = RoomWidth; x < width; x += RoomWidth)
            {
                for (var z = 0; z < depth; z++)
                    builder.BuildWall(new Vector3(x, floor, z + 1), horizontalWallInsertion: false, group);
            }
            for (var (row, z) = (0, RowDepth(0)); row < rows - 1; z += RowDepth(++row))
            {
                for (var x = 0; x < width; x++)
                {
                    var tile = BuildingBlock.OverlapBoxForOneBlock(new(x + 0.5f, floor, z - 0.5f), new(0.01f), Quaternion.Identity, BuildingBlock.Type.Floor)!;
                    builder.BuildWall(new Vector3(x + 1, floor, z), horizontalWallInsertion: true, tile.Owner.Parent!);
                }
            }
        }

        Furnish();
        house.playerStart.SetPose(new Vector3(RoomWidth / 2f, 0, 1), Quaternion.Identity);
        house.UpdateBounds();
        house.isBeingAuthored = true;
        var saver = new HouseDataSaver();
        var save = Routine.Start(saver.SaveDataAsJsonString());
        while (!save.IsDone)
            Host.Current.Step();

        blocks = MaterialCache.instance!.buildingBlocks.Count;
        return saver.jsonString ?? throw new InvalidOperationException("The house was not saved.", save.Failure);
    }

    /// <summary>Puts a house file where the selected profile keeps its own, so that loading the house by name finds it.</summary>
    public static void GiveToProfile(string name, string json)
    {
        var profile = GameManager.playerData.profile!;
        Archives.WriteText(SavePaths.HouseFile(profile.directory, name)!, name + SavePaths.HOUSE_ENTRY_EXTENSION, json);
    }

    static int RowDepth(int row) => RowDepths[row % RowDepths.Length];

    static void Furnish()
    {
        foreach (var room in RoomBounding.All())
        {
            var corner = room.Owner.Position + room.boxes.First().Center - room.boxes.First().Size / 2;
            foreach (var (product, x, z, yaw) in Furnishings)
            {
                var placed = PrefabLookup.Instantiate(Bundles.Templates.Load<SceneObject>(product)!, room.GetObjectsRoot());
                (placed.Position, placed.Rotation) = (corner with { Y = room.Owner.Position.Y } + new Vector3(x, 0, z), Quaternion.Yaw(yaw));
            }
        }
    }
}
