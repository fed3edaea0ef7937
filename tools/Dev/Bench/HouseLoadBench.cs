using FreshCoat.Journeys;
using System.Diagnostics;

namespace FreshCoat.Dev;

/// <summary>
/// Saves a furnished house of two storeys and six rooms on each, put together by the rooms builder, and loads it again and again:
/// first its building alone, in one go, then the whole load in the game, whose frames are added up. The frame cap is off, so the
/// figures are work alone. The first load of the game is the first to make the game's own scenes.
/// </summary>
sealed class HouseLoadBench : IBench
{
    const int Width = 12, Depth = 9, Storeys = 2, Rounds = 5;
    const float StoreyHeight = 3.2f;
    const string HOUSE = "h999";

    static readonly (string Product, float X, float Z, float Yaw)[] Furnishings =
    [
        ("sofa_harbour", 2, 3.3f, 180),
        ("coffee_table_pebble", 2, 2.3f, 0),
        ("floor_lamp_tripod", 0.45f, 3.5f, 0),
        ("bookcase_reader", 1, 0.3f, 0),
        ("armchair_fjord", 3, 0.7f, 0),
    ];

    public string Name => "houses";

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var json = Build(out var blocks);
        Stage.Unload(Stage.FindScene(HouseScene.Name)!);
        var building = Enumerable.Range(0, Rounds).Select(_ => TimeBuilding(json)).ToList();

        Verbs.StartGame();
        Verbs.WaitUntil(() => LoadingScreen.instance is not null && GameManager.asynchronousOperationQueue.isEmpty);
        var profile = GameManager.playerData.profile!;
        Archives.WriteText(SavePaths.HouseFile(profile.directory, HOUSE)!, HOUSE + SavePaths.HOUSE_ENTRY_EXTENSION, json);
        var loading = Enumerable.Range(0, Rounds).Select(_ => TimeLoading()).ToList();

        yield return ("house_load_work_ms", FrameMeter.Percentile(loading, 50));
        yield return ("house_load_first_work_ms", loading[0]);
        yield return ("house_build_ms", FrameMeter.Percentile(building, 50));
        yield return ("house_load_blocks", blocks);
        yield return ("house_file_kb", json.Length / 1024.0);
    }

    /// <summary>The whole load as the game does it, behind the loading screen, adding up the frames that it takes.</summary>
    static double TimeLoading()
    {
        var load = new LoadHouseOperation(HOUSE, stopMusic: false);
        GameManager.asynchronousOperationQueue.Add(load);
        var milliseconds = 0.0;
        while (!load.isDone)
        {
            var start = Stopwatch.GetTimestamp();
            Host.Current.Step();
            milliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return load.isSuccessful ? milliseconds : throw new InvalidOperationException("The house did not load.");
    }

    /// <summary>The building of the house alone, in an empty house scene, in one go.</summary>
    static double TimeBuilding(string json)
    {
        Host.Current.Step();
        HouseScene.OpenEmpty();
        var start = Stopwatch.GetTimestamp();
        var loader = new HouseDataLoader(houseSceneLoader: null);
        var load = loader.InitFromJsonString(json) ? Routine.Start(loader.LoadData()) : null;
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (load is not { IsDone: true, Failure: null })
            throw new InvalidOperationException("The house did not build in one go.", load?.Failure);

        Stage.Unload(Stage.FindScene(HouseScene.Name)!);
        return milliseconds;
    }

    static string Build(out int blocks)
    {
        var house = HouseScene.OpenEmpty();
        house.houseName = HOUSE;
        var builder = RoomsBuilder.GetRoomsBuilder()!;
        for (var storey = 0; storey < Storeys; storey++)
        {
            var group = builder.FillSpaceWithFloorAndCeil(new Rect(0, 0, Width, Depth), floorLevel: storey).Find(House.BUILDING_BLOCKS)!;
            for (var z = 0; z < Depth; z++)
            {
                builder.BuildWall(new Vector3(4, storey * StoreyHeight, z + 1), horizontalWallInsertion: false, group);
                builder.BuildWall(new Vector3(8, storey * StoreyHeight, z + 1), horizontalWallInsertion: false, group);
            }
            for (var x = 0; x < Width; x++)
            {
                var floors = BuildingBlock.OverlapBoxForOneBlock(new(x + 0.5f, storey * StoreyHeight, 3.5f), new(0.01f), Quaternion.Identity, BuildingBlock.Type.Floor)!;
                builder.BuildWall(new Vector3(x + 1, storey * StoreyHeight, 4), horizontalWallInsertion: true, floors.Owner.Parent!);
            }
        }

        foreach (var room in RoomBounding.All())
        {
            var corner = room.Owner.Position + room.boxes.First().Center - room.boxes.First().Size / 2;
            foreach (var (product, x, z, yaw) in Furnishings)
            {
                var placed = PrefabLookup.Instantiate(Bundles.Templates.Load<SceneObject>(product)!, room.GetObjectsRoot());
                (placed.Position, placed.Rotation) = (corner with { Y = room.Owner.Position.Y } + new Vector3(x, 0, z), Quaternion.Yaw(yaw));
            }
        }

        house.UpdateBounds();
        house.isBeingAuthored = true;
        var saver = new HouseDataSaver();
        var save = Routine.Start(saver.SaveDataAsJsonString());
        while (!save.IsDone)
            Host.Current.Step();

        blocks = MaterialCache.instance!.buildingBlocks.Count;
        return saver.jsonString ?? throw new InvalidOperationException("The house was not saved.", save.Failure);
    }
}
