using System.Diagnostics;
using System.Globalization;

namespace FreshCoat.Dev;

/// <summary>
/// The game's side of a fault case, in a process of its own: the save layer of a running game without its scenes, on a data
/// folder with two profiles, an order in progress and an owned house. Each line it prints begins with a word for the tool.
/// </summary>
static class FaultGame
{
    public const string FIRST = "1";
    public const string SECOND = "2";

    /// <summary>The house files, as a backup names them: the first profile's house and order, and the second's house.</summary>
    public static readonly string[] HOUSES = ["1/h/h001.zip", "1/o/o001.zip", "2/h/h002.zip"];

    const string ORDER = "o001";
    const string SAVE_FAILED = "could not be saved";

    static int savesMade;

    /// <summary>Makes the folder: both profiles with their houses, saved a few times so that there are backups.</summary>
    public static void Prepare(string dataFolder, int saves)
    {
        Begin(dataFolder);
        var data = GameManager.playerData;
        data.profile.activeOrders[ORDER] = new();
        data.profile.ownedHouses["h001"] = new PlayerProfile.HouseData(1000, 20, 2, PlayerProfile.Rebuilding.Allowed);
        var second = data.CreateProfile("Second");
        second.ownedHouses["h002"] = new PlayerProfile.HouseData(1000, 20, 2, PlayerProfile.Rebuilding.Allowed);
        data.profiles.Add(second);
        foreach (var house in HOUSES)
            WriteHouse(house, 0);
        for (var save = 0; save < saves; save++)
        {
            savesMade = NextSave();
            SaveOnce(shouldSucceed: true);
        }
        Say($"state {State()}");
    }

    /// <summary>Saves once more, with a fault at one file step: a throw there, or the process killed there.</summary>
    public static void SaveWithFault(string dataFolder, int step, bool kill, int daysBack)
    {
        Begin(dataFolder);
        GameManager.playerData.LoadFromFile();
        GameManager.playerData.SetStoredProfile();
        if (daysBack > 0)
            Time.Clock = new VirtualClock(Time.Clock.GetUtcNow().AddDays(-daysBack));

        var old = State();
        Say($"old {old}");
        savesMade = NextSave();
        Say($"new {Played(old)}");
        var told = Told();
        var steps = FailAt(step, kill);
        var isSaved = SaveOnce(shouldSucceed: false);
        Say(steps() <= step ? "unreached" : $"outcome {(isSaved ? "saved" : "failed")} {(isSaved || told.Count > 0 ? "told" : "silent")}");
        LoggedErrors.Take();
    }

    /// <summary>Saves with the disk full from one step on, then again once there is room.</summary>
    public static void SaveOnAFullDisk(string dataFolder, int fullFromStep)
    {
        Begin(dataFolder);
        GameManager.playerData.LoadFromFile();
        GameManager.playerData.SetStoredProfile();
        var (steps, isFull) = (0, true);
        var told = Told();
        FileUtils.beforeChange += _ =>
        {
            if (isFull && steps++ >= fullFromStep)
                throw new IOException("No space left on device");
        };

        savesMade = NextSave();
        var isSaved = SaveOnce(shouldSucceed: false);
        Say($"outcome {(isSaved ? "saved" : "failed")} {(isSaved || told.Count > 0 ? "told" : "silent")}");
        isFull = false;
        var old = State();
        Say($"old {old}");
        savesMade = NextSave();
        Say($"new {Played(old)}");
        SaveOnce(shouldSucceed: true);
        Say("outcome saved told");
        LoggedErrors.Take();
    }

    /// <summary>Starts as the game does, with a fault at one file step of whatever the start has to mend.</summary>
    public static void StartWithFault(string dataFolder, int step, bool kill)
    {
        Begin(dataFolder, withProfile: false);
        var steps = FailAt(step, kill);
        GameManager.playerData.LoadFromFile();
        Say(steps() <= step ? "unreached" : $"told {TellAsTheGameDoes(GameManager.playerData)}");
        LoggedErrors.Take();
    }

    /// <summary>Starts as the game does, and says what lay in the folder, what the game took from it and what the player was told.</summary>
    public static void Start(string dataFolder)
    {
        Begin(dataFolder, withProfile: false);
        var before = State();
        var data = GameManager.playerData;
        data.LoadFromFile();
        Say($"before {before}");
        Say($"found {string.Join(' ', Money(data.profiles).Concat(HOUSES.Select(HouseVersion)))}");
        Say($"told {TellAsTheGameDoes(data)}");
        LoggedErrors.Take();
    }

    /// <summary>
    /// Each profile's money and each house's version, as they lie in the folder: <c>-</c> for missing, <c>!</c> for damaged.
    /// </summary>
    static string State()
    {
        List<string> values = [];
        if (!File.Exists(SavePaths.saveFile))
            values.AddRange(["-", "-"]);
        else if (!FileUtils.Attempt(() => values.AddRange(ReadProfiles()), failureMessage: null))
            values.AddRange(["!", "!"]);
        return string.Join(' ', values.Concat(HOUSES.Select(HouseVersion)));
    }

    /// <summary>What the player has after a save, kept or not: the state before it with the money and the house it changed.</summary>
    static string Played(string before)
    {
        var values = before.Split(' ');
        var number = savesMade.ToString(CultureInfo.InvariantCulture);
        (values[0], values[1], values[2 + savesMade % HOUSES.Length]) = (number, number, number);
        return string.Join(' ', values);
    }

    static IEnumerable<string> ReadProfiles()
    {
        var json = Archives.ReadText(SavePaths.saveFile, SavePaths.SAVE_NAME, GameManager.configuration.archivePassword);
        return Money(SaveJson.Read<PlayerData>(json).profiles);
    }

    static IEnumerable<string> Money(List<PlayerProfile> profiles) => ((string[])[FIRST, SECOND]).Select(directory =>
        profiles.Find(profile => profile.directory == directory) is { } found
            ? ((long)found.money).ToString(CultureInfo.InvariantCulture)
            : "-");

    static string HouseVersion(string entry)
    {
        var path = SavePaths.InDataFolder(entry);
        if (!File.Exists(path))
            return "-";
        var version = "!";
        FileUtils.Attempt(() => version = HouseFileCheck.Read(path, SavePaths.HouseNameOf(entry)).version ?? "!", failureMessage: null);
        return version;
    }

    static int NextSave() => GameManager.playerData.profiles.Max(profile => (int)profile.money) + 1;

    /// <summary>Changes both profiles and one house, as a round of play does, and saves as the game does.</summary>
    static bool SaveOnce(bool shouldSucceed)
    {
        var data = GameManager.playerData;
        foreach (var profile in data.profiles)
            profile.money = savesMade;
        data.actions.profileCounter++;

        var house = HOUSES[savesMade % HOUSES.Length];
        var isHouseWritten = FileUtils.Attempt(() => WriteHouse(house, savesMade), "Failed to save a house");
        var save = new SaveGameOperation(forceSave: true);
        var run = save.Run();
        Play.Until(() => run.IsDone);
        var isSaved = isHouseWritten && save.isSuccessful;
        if (shouldSucceed && !isSaved)
            throw new InvalidOperationException("A save without faults failed.");

        // A house that failed to be written is saved again with the next save, as the game's changes are.
        if (!isHouseWritten)
            SaveNotices.NoteSaveOutcome(false);
        return isSaved;
    }

    static void WriteHouse(string entry, int version)
    {
        var name = SavePaths.HouseNameOf(entry);
        Archives.WriteText(SavePaths.InDataFolder(entry), name + SavePaths.HOUSE_ENTRY_EXTENSION,
            $$"""{"v":"{{version}}","n":"{{name}}"}""");
    }

    // What the start mended goes to the player with the first house that loads; only a text that reaches them counts as told.
    static int TellAsTheGameDoes(PlayerData data)
    {
        var told = 0;
        SaveNotices.told += _ => told++;
        SaveNotices.NoteRecovered(data.recovered);
        EventManager.Publish(new LevelLoadedEvent());
        Play.Frames(2);
        return told;
    }

    static List<string> Told()
    {
        List<string> told = [];
        SaveNotices.told += text =>
        {
            if (text.Contains(SAVE_FAILED, StringComparison.Ordinal))
                told.Add(text);
        };
        return told;
    }

    static void Begin(string dataFolder, bool withProfile = true)
    {
        Application.DataFolder = dataFolder;
        GameManager.configuration = ConfigurationFile.Read();
        GameManager.settings = new GameSettings();
        SceneObject.Create("Bus").Add<EventManager>();
        Routine.Start(GameManager.asynchronousOperationQueue.Update(), Segment.SlowUpdate);
        OrdersStorage.instance = new OrdersStorage();
        OrdersStorage.instance.orders.Add(new OrderData { fileName = PlayerProfile.FIRST_TUTORIAL });
        OrdersStorage.instance.orders.Add(new OrderData { fileName = ORDER });
        (GameManager.achievementHandler = new()).Init(new AchievementsStorage());
        (GameManager.toolHandler = new()).Init();
        (GameManager.orderHandler = new()).Init();
        GameManager.eventsHandler = new();
        GameManager.playerData = new PlayerData();
        if (!withProfile)
            return;

        if (!File.Exists(SavePaths.saveFile))
        {
            var create = new CreateProfileOperation().Run();
            Play.Until(() => create.IsDone);
        }
        GameManager.playerData.actions.Reset();
    }

    /// <summary>Fails the file step of that number, counting from 0, and returns how many steps have been reached.</summary>
    static Func<int> FailAt(int step, bool kill)
    {
        var steps = 0;
        FileUtils.beforeChange += path =>
        {
            if (steps++ != step)
                return;
            Say($"at {Path.GetRelativePath(Application.DataFolder, path)}");
            if (kill)
                Die();
            throw new IOException("No space left on device");
        };
        return () => steps;
    }

    // As a kill leaves it: nothing after this point runs, no buffer is flushed and no file is closed in order.
    static void Die()
    {
        Say("killed");
        Process.GetCurrentProcess().Kill();
        Thread.Sleep(Timeout.Infinite);
    }

    static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }
}
