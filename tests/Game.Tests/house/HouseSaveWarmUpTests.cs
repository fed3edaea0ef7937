using System.Reflection;
using System.Runtime;
using FreshCoat.Engine.Desktop;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>The first save of a run finds its work done once already, while the house loaded, and writes what it always did.</summary>
public class HouseSaveWarmUpTests
{
    const string ENTRY = "h.json";
    const string TEXT = """{"n":"h","r":[]}""";

    [Fact]
    public void An_archive_made_in_memory_is_the_file_to_the_byte_and_a_locked_one_reads_back_only_with_its_password() => Fresh.Run(() =>
    {
        var path = Path.Combine(Application.DataFolder, "house.zip");
        Archives.WriteText(path, ENTRY, TEXT);
        using var plain = new MemoryStream();
        Archives.WriteText(plain, ENTRY, TEXT);
        Assert.Equal(File.ReadAllBytes(path), plain.ToArray());

        using var locked = new MemoryStream();
        Archives.WriteText(locked, ENTRY, TEXT, "key");
        locked.Position = 0;
        Assert.Equal(TEXT, Archives.ReadText(locked, ENTRY, "key"));
        locked.Position = 0;
        Assert.ThrowsAny<Exception>(() => Archives.ReadText(locked, ENTRY, "other"));
    });

    // A rehearsal runs on a worker, where a failure would be lost; what failed would fail the first save too.
    [Fact]
    public void A_rehearsal_that_fails_is_told_once_a_run() => Fresh.Run(() =>
    {
        GameManager.configuration = new GameConfiguration { digestKey = null! };
        var told = new List<string>();
        using var logged = new ManualResetEventSlim();
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error && message.Contains("The rehearsal of a save failed.", StringComparison.Ordinal))
            {
                lock (told)
                    told.Add(message);
                logged.Set();
            }
        };

        HouseSaveWarmUp.Begin(new HouseData { houseName = "h" });
        HouseSaveWarmUp.Begin(new HouseData { houseName = "h" });

        // However long a busy machine makes the worker take; one that never tells leaves the body idle, and the harness stops it.
        logged.Wait();
        Assert.Single(told);
        LoggedErrors.Expect("The rehearsal of a save failed.");
    });

    // The largest house's picture looks at it from the street, where the neighbours' houses stand, which the player inside has not seen.
    [Fact]
    public void A_house_s_first_picture_finds_every_texture_it_draws_on_the_device_already()
    {
        Assert.SkipUnless(Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }, "Needs an X display.");
        Fresh.Run(() =>
        {
            using var host = new DesktopHost(640, 360, scripted: true);
            Launcher.PublishContent();
            OpenLargestHouse();

            var absent = Textures().Where(texture => !IsOnDevice(texture)).ToHashSet();
            var picture = Path.Combine(Application.DataFolder, "picture.png");
            var taking = Routine.Start(SaveHouseOperation.MakeHouseScreenshot(House.instance!, picture));
            WaitUntil(() => taking.IsDone);

            Assert.True(File.Exists(picture));
            Assert.Empty(absent.Where(IsOnDevice).Select(texture => texture.Name));
        });
    }

    // The save reads the house on the main thread, where code compiled for the first time would stall the frames of the first save.
    // The largest house reads the most kinds of thing.
    [Fact]
    public void The_first_autosave_of_a_run_finds_its_code_compiled_already() => Fresh.Run(() =>
    {
        // The steps of the save operation itself, some forty; the reading of the largest house unrehearsed added about a hundred.
        const int MOST_COMPILED_IN_THE_SAVE = 70;
        OpenLargestHouse();

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        Autosave();
        Assert.InRange(JitInfo.GetCompiledMethodCount(currentThread: true) - compiled, 0, MOST_COMPILED_IN_THE_SAVE);
    });

    /// <summary>Starts the game and opens the largest house. <paramref name="whileCovered"/> runs after each frame under the loading screen.</summary>
    internal static void OpenLargestHouse(Action? whileCovered = null)
    {
        StartAndSettle();
        var name = LargestHouse();
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(name, stopMusic: true));
        WaitUntil(() =>
        {
            if (LoadingScreen.selectedType != LoadingScreen.Type.None)
                whileCovered?.Invoke();
            return IsSettled() && IsInHouse && House.instance!.houseName == name;
        });
    }

    /// <summary>Makes the house due for an autosave and waits until it has been written.</summary>
    internal static void Autosave()
    {
        const int CHANGES_THAT_MAKE_A_SAVE_DUE = 11;
        GameManager.playerData.actions.houseCounter += CHANGES_THAT_MAKE_A_SAVE_DUE;
        WaitUntil(() => GameManager.asynchronousOperationQueue.Contains<SaveGameOperation>());
        WaitUntil(() => !GameManager.asynchronousOperationQueue.Contains<SaveGameOperation>() && !GameManager.playerData.isSaving);
        Assert.False(GameManager.playerData.actions.NeedHouseSaving());
    }

    static string LargestHouse() =>
        HouseFiles.Names.MaxBy(house => HouseJson.Read(Bundles.Data.Load<string>(house)!).roomsData.Sum(room => room.buildingBlocksData.Count))!;

    static readonly PropertyInfo DEVICE_COPY = typeof(GraphicsResource).GetProperty("DeviceCopy", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static bool IsOnDevice(Texture texture) => DEVICE_COPY.GetValue(texture) is not null;

    static IEnumerable<Texture> Textures() => Stage.FindAll<Renderer>(includeInactive: true)
        .SelectMany(renderer => renderer.SharedMaterials)
        .Select(material => material?.MainTexture)
        .OfType<Texture>()
        .Distinct();
}
