/*
 * Runs the load and save operations in the started game, through the operation queue and against
 * zip files in the profile's folder. A test usually starts the game, puts a sample house where the
 * profile keeps it, runs the operations with RunQueued, and then compares the files, the profile's
 * records and the windows on screen. The order matters: the game must have started before there is
 * a profile to write to, and a file must be damaged before the load that should notice it. Waits
 * after an operation give late events and second messages time to appear.
 */
using System.Text;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Game.Tests;

/// <summary>Houses loaded and saved by the running game, from and to the profile's folder.</summary>
public class HouseLoadTests
{
    /// <summary>
    /// Looked for on screen word for word, so it has to change together with the game's message.
    /// </summary>
    const string LoadFailure = "Couldn't load house data. Please restart the game and try again.";

    static string SavedText(string path) => Archives.ReadText(path, SampleHouse.Name + SavePaths.HOUSE_ENTRY_EXTENSION);

    [Fact]
    public void AHouseLoadedFromItsFileIsSavedBackToTheSameText()
    {
        var json = SampleHouse.Text;
        Fresh.Run(() =>
        {
            StartAndLetLoad();
            var path = Saves.OwnHouse(SampleHouse.Name, json);
            List<string> saves = [];
            // From the second round on, the load reads what the round before saved.
            for (var round = 0; round < 3; round++)
            {
                Assert.True(RunQueued(new LoadHouseOperation(SampleHouse.Name, stopMusic: true)).isSuccessful);
                Assert.Equal((SampleHouse.Name, 3), (House.instance!.houseName, RoomBounding.All().Count));
                Assert.True(RunQueued(new SaveHouseOperation()).isSuccessful);
                saves.Add(SavedText(path));
            }

            // The first save here was already written by the game, so it can serve as the measure
            // for the later ones once the time is taken out.
            Assert.All(saves.Skip(1), save => Assert.Equal(HouseText.Timeless(saves[0]), HouseText.Timeless(save)));
            var owned = Saves.Profile.ownedHouses[SampleHouse.Name];
            Assert.Equal((24, 3), (owned.area, owned.numberOfRooms));
            // The recorded digest is taken over the JSON text inside the archive, not over the
            // bytes of the zip.
            Assert.Equal(KeyedDigest.Of(saves[^1]), owned.hash);
        });
    }

    [Fact]
    public void ALoadForgetsTheHouseChangesOfItsOwnMakingButNotTheVisit()
    {
        var json = SampleHouse.Text;
        Fresh.Run(() =>
        {
            StartAndLetLoad();
            Saves.OwnHouse(SampleHouse.Name, json);
            var actions = GameManager.playerData.actions;
            // Starting from zero leaves only the changes that the load itself counts.
            actions.Reset();

            Assert.True(RunQueued(new LoadHouseOperation(SampleHouse.Name, stopMusic: true)).isSuccessful);
            WaitUntil(() => House.instance is { isFullyLoaded: true });
            // Changes counted shortly after the house reports itself loaded would also make it due
            // for a save, so they get time to arrive.
            Linger(0.2f);

            Assert.False(actions.NeedHouseSaving());
            Assert.True(actions.NeedProfileSaving());
        });
    }

    [Fact]
    public void AnOrderIsSavedInTheOrdersFolderWithItsDigestAndNoNews()
    {
        const string Order = "o005";
        var json = SampleHouse.TextNamed(Order);
        Fresh.Run(() =>
        {
            StartAndLetLoad();
            var path = SavePaths.HouseFile(Saves.Profile.directory, Order)!;
            Archives.WriteText(path, Order + SavePaths.HOUSE_ENTRY_EXTENSION, json);
            // The save puts the digest into this entry, which is read back below.
            Saves.Profile.activeOrders[Order] = new();
            var news = 0;
            EventManager.Subscribe<SaveHouseEvent>(_ => news++);

            Assert.True(RunQueued(new LoadHouseOperation(Order, stopMusic: true)).isSuccessful);
            Assert.True(RunQueued(new SaveHouseOperation()).isSuccessful);
            // An event published late would still be counted before the check for none.
            Linger(0.5f);

            Assert.Equal(Path.Combine(Saves.Data.orderDirectoryFullPath, Order + ".zip"), path);
            Assert.Equal(KeyedDigest.Of(Archives.ReadText(path, Order + ".json")), Saves.Profile.activeOrders[Order].hash);
            Assert.Equal(0, news);
            Assert.Contains(Order, Saves.Profile.savedHousesSinceLastUpload);
        });
    }

    // A house of neither kind, as an older "b" name is, is saved with the houses, so it must be looked for there too.
    [Fact]
    public void AHouseOfNeitherKindLoadsFromWhereItIsSaved()
    {
        // The prefix is neither "h" nor "o", yet the digest is recorded among the owned houses.
        const string Name = "b901";
        var json = SampleHouse.TextNamed(Name);
        Fresh.Run(() =>
        {
            StartAndLetLoad();
            var path = Saves.OwnHouse(Name, json);

            Assert.True(RunQueued(new LoadHouseOperation(Name, stopMusic: true)).isSuccessful);
            Assert.Equal((Name, 3), (House.instance!.houseName, RoomBounding.All().Count));
            Assert.True(RunQueued(new SaveHouseOperation()).isSuccessful);
            Assert.Equal(KeyedDigest.Of(Archives.ReadText(path, Name + SavePaths.HOUSE_ENTRY_EXTENSION)), Saves.Profile.ownedHouses[Name].hash);
        });
    }

    [Fact]
    public void ASaveThatFailsBeforeTheMoveLeavesTheOldFile()
    {
        var json = SampleHouse.Text;
        Fresh.Run(() =>
        {
            StartAndLetLoad();
            var path = Saves.OwnHouse(SampleHouse.Name, json);
            Assert.True(RunQueued(new LoadHouseOperation(SampleHouse.Name, stopMusic: true)).isSuccessful);
            var before = File.ReadAllBytes(path);

            // The hook receives the path about to be changed. Throwing for the house's own path
            // alone lets other files be written and stops the save just where the old file would
            // give way.
            FileUtils.beforeChange += CutShort;
            Assert.False(RunQueued(new SaveHouseOperation()).isSuccessful);
            FileUtils.beforeChange -= CutShort;

            Assert.Equal(before, File.ReadAllBytes(path));
            // The trailing wildcard also catches a half-finished file left beside the archive
            // under a longer name.
            Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!, SampleHouse.Name + "*.zip*"));
            Assert.True(RunQueued(new SaveHouseOperation()).isSuccessful);
            // Different bytes show that the second save really reached the file, and so that the
            // failure came from the hook alone.
            Assert.NotEqual(before, File.ReadAllBytes(path));

            void CutShort(string changed)
            {
                if (changed == path)
                    throw new IOException("The power went.");
            }
        });
    }

    /// <summary>
    /// Labels for the branches in the test below; "empty" and "a cycle" share its last one.
    /// </summary>
    public static TheoryData<string> Damages => ["not a zip", "another entry", "another house inside", "empty", "a cycle"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedHouseFileGivesWayToItsNewestSoundCopyAndThePlayerIsTold(string damage)
    {
        var json = SampleHouse.Text;
        Fresh.Run(() =>
        {
            StartAndLetLoad();
            var path = Saves.OwnHouse(SampleHouse.Name, json);
            var sound = File.ReadAllBytes(path);
            // The forced save makes the sound copy that the load falls back on, so it has to come
            // before the damage.
            Assert.True(RunQueued(new SaveGameOperation(forceSave: true)).isSuccessful);
            // The damage sits at a different depth in each case: no archive at all, an archive
            // without the expected entry, a house that names itself h901 in the right entry, and
            // an entry whose text is no usable house. For the cycle, "c":null becomes "c":[0],
            // which makes a room's first object its own child.
            if (damage == "not a zip")
                File.WriteAllBytes(path, Encoding.UTF8.GetBytes(json));
            else if (damage == "another entry")
                Archives.WriteText(path, "h901.json", json);
            else if (damage == "another house inside")
                Archives.WriteText(path, SampleHouse.Name + ".json", json.Replace($"\"n\":\"{SampleHouse.Name}\"", "\"n\":\"h901\""));
            else
                Archives.WriteText(path, SampleHouse.Name + ".json", damage == "empty" ? "" : json.Replace("\"c\":null", "\"c\":[0]"));
            var damaged = File.ReadAllBytes(path);

            // The load still counts as successful, because the copy takes the damaged file's place
            // before the player is told.
            Assert.True(RunQueued(new LoadHouseOperation(SampleHouse.Name, stopMusic: true)).isSuccessful);
            ExpectText("Some saved files were damaged and have been replaced:");
            Click("OK");
            Linger(1);

            Assert.Equal((SampleHouse.Name, 3), (House.instance!.houseName, RoomBounding.All().Count));
            Assert.Equal(sound, File.ReadAllBytes(path));
            // The damaged file is not thrown away: it is packed, byte for byte, as the one zip
            // entry of a single archive in the corrupted folder.
            var kept = Directory.GetFiles(SavePaths.corruptedFolder).Single();
            Assert.Equal(damaged, Archives.ReadAll(kept, entry => entry.EndsWith(".zip", StringComparison.Ordinal)).Values.Single());
        });
    }

    [Fact]
    public void AHouseThatCannotBeLoadedNorReplacedIsReportedOnceAndSetAside()
    {
        var json = SampleHouse.Text;
        Fresh.Run(() =>
        {
            StartAndLetLoad();
            var path = Saves.OwnHouse(SampleHouse.Name, json);
            // No forced save came before this, unlike in the test above, so there is no copy to
            // replace the empty file.
            Archives.WriteText(path, SampleHouse.Name + ".json", "");
            var scenes = Stage.Scenes.ToArray();

            Assert.False(RunQueued(new LoadHouseOperation(SampleHouse.Name, stopMusic: true)).isSuccessful);
            ExpectText(LoadFailure);
            Click("OK");
            ExpectNoText(LoadFailure);
            // A second report would open after the first is closed, so the text is looked for
            // again after a second.
            Linger(1);

            Assert.False(IsShowing(LoadFailure));
            // A failed load must leave the player in the scenes that were there before it.
            Assert.Equal(scenes, Stage.Scenes);
            Assert.False(File.Exists(path));
            Assert.Single(Directory.GetFiles(SavePaths.corruptedFolder));
        });
    }

    [Fact]
    public void AnOfficeThatCannotBeLoadedIsReportedOnceByTheGamesLoad()
    {
        var json = SampleHouse.Text;
        Fresh.Run(() =>
        {
            StartAndLetLoad();
            Archives.WriteText(Saves.OwnHouse(SampleHouse.Name, json), SampleHouse.Name + ".json", "");
            // The game's load opens the office, so the failure passes through two operations, and
            // either could report it.
            Saves.Profile.office = SampleHouse.Name;

            Assert.False(RunQueued(new LoadGameOperation(firstLoad: false)).isSuccessful);
            ExpectText(LoadFailure);
            Click("OK");
            ExpectNoText(LoadFailure);
            Linger(1);
            Assert.False(IsShowing(LoadFailure));
        });
    }

    [Fact]
    public void AProfileInItsTutorialStartsInTheTutorialHouseAndInItsOwnCopyOnceThereIsOne()
    {
        var json = SampleHouse.TextNamed(PlayerProfile.FIRST_TUTORIAL);
        Fresh.Run(() =>
        {
            StartAndLetLoad();
            Assert.True(Saves.Profile.IsInTutorial());
            Assert.Equal(PlayerProfile.FIRST_TUTORIAL, House.instance?.houseName);
            Assert.Null(Stage.FindScene(SceneNames.TITLE_SCREEN));

            var path = SavePaths.HouseFile(Saves.Profile.directory, PlayerProfile.FIRST_TUTORIAL)!;
            // Both tutorial houses have the same name, so the room count tells them apart: three
            // rooms are those of the sample text written here.
            Archives.WriteText(path, PlayerProfile.FIRST_TUTORIAL + SavePaths.HOUSE_ENTRY_EXTENSION, json);
            Assert.True(RunQueued(new LoadGameOperation(firstLoad: true)).isSuccessful);
            Assert.Equal((PlayerProfile.FIRST_TUTORIAL, 3), (House.instance?.houseName, RoomBounding.All().Count));
        });
    }

    [Fact]
    public void TheBackKeyLeavesAQuestionThatIsAlreadyAskedAlone()
    {
        var json = SampleHouse.Text;
        Fresh.Run(() =>
        {
            StartAndLetLoad();
            Saves.OwnHouse(SampleHouse.Name, json);
            Assert.True(RunQueued(new LoadHouseOperation(SampleHouse.Name, stopMusic: true)).isSuccessful);
            Linger(1);

            var answers = 0;
            WindowManager.instance!.confirmationWindow.Message("Sell it?").OnConfirm(() => answers++).Show();
            ExpectText("Sell it?");
            // The key takes the question away without confirming it, and must not put the question
            // about leaving in its place.
            Press(Key.Escape);
            Linger(0.5f);
            ExpectNoText("Sell it?", seconds: 0);
            ExpectNoText("Are you sure you want to leave the game?", seconds: 0);
            // An answer or a queued departure that comes late would show in the checks that
            // follow.
            Linger(2);

            Assert.Equal(0, answers);
            Assert.True(GameManager.asynchronousOperationQueue.isEmpty);
            Assert.Equal(SampleHouse.Name, House.instance?.houseName);

            // An open window is backed out of before the house is.
            var rename = HouseScreen.instance!.changeRoomNameWindow;
            rename.Show();
            Linger(0.5f);
            Press(Key.Escape);
            Linger(0.5f);
            Assert.False(rename.isVisible);
            ExpectNoText("Are you sure you want to leave the game?", seconds: 0);

            AskToLeave();
        });
    }
}
