namespace FreshCoat.Game.Tests;

/// <summary>The handlers and the save of a running game, without its scenes. For use inside <see cref="Fresh.Run"/>.</summary>
static class Saves
{
    public static PlayerData Data => GameManager.playerData;

    public static PlayerProfile Profile => Data.profile;

    /// <summary>Starts with one new profile, whose changes so far are forgotten. The first tutorial is added to the orders.</summary>
    public static void Begin(OrdersStorage? orders = null, params AchievementData[] achievements)
    {
        GameManager.configuration = ConfigurationFile.Read();
        GameManager.settings = new GameSettings();
        SceneObject.Create("Bus").Add<EventManager>();
        Routine.Start(GameManager.asynchronousOperationQueue.Update(), Segment.SlowUpdate);

        OrdersStorage.instance = orders ?? new OrdersStorage();
        OrdersStorage.instance.orders.Add(new OrderData { fileName = PlayerProfile.FIRST_TUTORIAL });
        var definitions = new AchievementsStorage();
        definitions.achievements.CopyFrom(achievements.ToDictionary(achievement => achievement.id));
        (GameManager.achievementHandler = new()).Init(definitions);
        (GameManager.toolHandler = new()).Init();
        (GameManager.orderHandler = new()).Init();
        GameManager.eventsHandler = new();

        GameManager.playerData = new PlayerData();
        Finish(new CreateProfileOperation());
        Data.actions.Reset();
        Play.Seconds(1);
    }

    /// <summary>Loads the house as the order's, as entering its house does. The order must be in the catalogue given to <see cref="Begin"/>.</summary>
    public static void EnterOrder(House house, OrderData order)
    {
        house.houseName = order.fileName;
        EventManager.Publish(new LevelLoadedEvent());
        Play.Frames(1);
    }

    public static bool Finish(AsynchronousOperation operation)
    {
        var run = operation.Run();
        Play.Until(() => run.IsDone);
        return operation.isSuccessful;
    }

    public static bool Save() => Finish(new SaveGameOperation(forceSave: true));

    /// <summary>What the next start would find.</summary>
    public static PlayerData Reload()
    {
        var loaded = new PlayerData();
        loaded.LoadFromFile();
        return loaded;
    }

    /// <summary>The text of the smallest house file that loads as the house of that name, told apart by its version.</summary>
    public static string HouseText(string name, string version = "") => $$"""{"v":"{{version}}","n":"{{name}}"}""";

    /// <summary>Gives the selected profile a house with a file, by default the smallest sound one, and returns the file's path.</summary>
    public static string OwnHouse(string name, string? json = null)
    {
        json ??= HouseText(name);
        Profile.ownedHouses[name] = new PlayerProfile.HouseData(1000, 20, 2, PlayerProfile.Rebuilding.Allowed);
        var path = SavePaths.HouseFile(Profile.directory, name)!;
        Archives.WriteText(path, $"{name}.json", json);
        return path;
    }

    /// <summary>The files of a folder in the data folder, in order of name.</summary>
    public static string[] FilesIn(string folder) => Directory.Exists(SavePaths.InDataFolder(folder))
        ? [.. Directory.GetFiles(SavePaths.InDataFolder(folder)).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>Collects the messages of a kind from now on.</summary>
    public static List<T> Heard<T>() where T : GameEvent
    {
        List<T> heard = [];
        EventManager.Subscribe<T>(heard.Add);
        return heard;
    }

    /// <summary>Collects the congratulations from now on.</summary>
    public static List<CongratulationsWindow.CongratulationsData> PopUps()
    {
        List<CongratulationsWindow.CongratulationsData> popUps = [];
        CongratulationsWindow.congratulated += popUps.Add;
        return popUps;
    }
}
