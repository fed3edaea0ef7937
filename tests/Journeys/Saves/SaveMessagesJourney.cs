using Newtonsoft.Json.Linq;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// What the player is told of their saves, in a language written left to right, one with long words and one written right to
/// left: houses brought back from a backup or as they were shipped, the save brought back, profiles started afresh, and a save
/// that failed. Each message fits its window, and OK leads on to a scene that works.
/// </summary>
public sealed class SaveMessagesJourney : Journey
{
    const string DAMAGE_FOUND = "Some saved files were damaged and have been replaced:";
    const string SAVE_FAILED = "Your progress could not be saved. Make some room on the disk; the game keeps trying.";
    const string BOUGHT = "h101";

    static readonly GameSettings.Language[] LANGUAGES = [GameSettings.Language.English, GameSettings.Language.German, GameSettings.Language.Arabic];

    public override Action[] Sittings =>
    [
        .. LANGUAGES.SelectMany(language => (Action[])
        [
            SaveTheOfficeAndABoughtHouse,
            () => TellOf(language, "houses", DamageBothHouses),
            () => TellOf(language, "save", () => File.WriteAllText(SavePaths.saveFile, "junk")),
            () => FailToSave(language),
            () => TellOf(language, "afresh", DamageTheSaveAndEveryBackup),
        ]),
    ];

    static PlayerProfile Profile => GameManager.playerData.profile;

    // The office is saved with a backup that holds it; the bought house gets no file until it is damaged, so no backup has it.
    static void SaveTheOfficeAndABoughtHouse()
    {
        EnterOffice();

        // As the end of the tutorial leaves it, with the office among the houses owned.
        Profile.ownedHouses[Office] = new PlayerProfile.HouseData(1000, 20, 2, PlayerProfile.Rebuilding.Allowed);
        Profile.ownedHouses[BOUGHT] = new PlayerProfile.HouseData(1000, 40, 4, PlayerProfile.Rebuilding.Allowed);
        GameManager.playerData.actions.houseCounter++;
        Expect(RunQueued(new SaveGameOperation(forceSave: true)).isSuccessful);
        Expect(File.Exists(SavePaths.HouseFile(Profile.directory, Office)));
    }

    static void DamageBothHouses()
    {
        File.WriteAllText(SavePaths.HouseFile("1", Office)!, "junk");
        File.WriteAllText(SavePaths.HouseFile("1", BOUGHT)!, "junk");
    }

    static void DamageTheSaveAndEveryBackup()
    {
        File.WriteAllText(SavePaths.saveFile, "junk");
        Directory.Delete(SavePaths.backupFolder, recursive: true);
    }

    static void TellOf(GameSettings.Language language, string what, Action damage)
    {
        damage();
        Speak(language);
        StartGame();
        ExpectText(DAMAGE_FOUND);
        LoggedErrors.Take();
        Look(language, what);
        Click("OK");
        WaitUntil(() => IsSettled() && (IsInHouse || Stage.Find<TitleScreen>() is not null));
        ExpectNoText(DAMAGE_FOUND);
    }

    // A folder where the save should be refuses the save as a full disk would; once it is gone the next save is whole again.
    static void FailToSave(GameSettings.Language language)
    {
        Speak(language);
        EnterOffice();
        File.Delete(SavePaths.saveFile);
        Directory.CreateDirectory(SavePaths.saveFile);
        Profile.AddMoney(1, addToAchievements: false);
        Expect(!RunQueued(new SaveGameOperation(forceSave: true)).isSuccessful);
        ExpectText(SAVE_FAILED);
        LoggedErrors.Expect("Failed to serialize and compress player data file");
        Look(language, "save-failed");
        Click("OK");
        ExpectNoText(SAVE_FAILED);

        Directory.Delete(SavePaths.saveFile);
        Expect(RunQueued(new SaveGameOperation(forceSave: true)).isSuccessful);
        Expect(IsInHouse && File.Exists(SavePaths.saveFile));
    }

    // Only the message is judged here: the screens behind it have journeys of their own.
    static void Look(GameSettings.Language language, string what)
    {
        Linger(0.5f);
        var cutOff = CanvasProbe.CutOffLabels().Where(label => IsInMessage(label.Owner)).Select(label => label.PlainText).ToList();
        Expect(cutOff.Count == 0, $"the message to fit, but not {string.Join(", ", cutOff)}");
        Shot($"{language.ToString().ToLowerInvariant()}-{what}");
    }

    static bool IsInMessage(SceneObject? element)
    {
        SceneObject?[] windows = [WindowManager.instance?.messageWindow.Owner, GameManager.instance?.startupMessageWindow.IfExists()?.Owner];
        for (; element is not null; element = element.Parent)
        {
            if (windows.Contains(element))
                return true;
        }
        return false;
    }

    // As the settings panel would have left the file.
    static void Speak(GameSettings.Language language)
    {
        var path = Path.Combine(Application.DataFolder, GameSettings.FILE_NAME);
        var settings = File.Exists(path) ? JObject.Parse(File.ReadAllText(path)) : new JObject();
        (settings["language"], settings["ulu"]) = ((int)language, true);
        File.WriteAllText(path, settings.ToString());
    }
}
