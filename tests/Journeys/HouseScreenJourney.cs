/*
 * Plays the house display through the verbs of the shared helper class: press or click, wait for
 * the state to change, then check text and layout and take a picture. The sittings start either in
 * EnterHouse or in StartAndSettle followed by Visit, which loads a named house through the
 * operation queue. They stand apart except for the renamed room, where one sitting saves a name
 * and the next looks for it after a new start.
 */
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>
/// The display over a house: leaving by Escape, the tool fan, the pause menu after time away, a room named by the player, and
/// amounts in German.
/// </summary>
public sealed class HouseScreenJourney : Journey
{
    internal const string Office = "h000";

    public override bool IsShowcase => true;

    /// <summary>
    /// FindTheRenamedRoom must come after RenameAnOfficeRoom, since it expects the name "Den" that
    /// the earlier sitting saved.
    /// </summary>
    public override Action[] Sittings =>
        [LeaveByEscape, FanTheTools, PauseAfterTimeAway, RenameAnOfficeRoom, FindTheRenamedRoom, ChooseGerman];

    /// <summary>
    /// Looked up anew on each use, so a menu from an earlier scene is not kept.
    /// </summary>
    internal static InGameMenu Menu => Stage.Find<InGameMenu>()!;

    static void LeaveByEscape()
    {
        EnterHouse();
        ExpectText("5,000");
        Linger(1);
        ExpectNothingCutOff();
        Shot("display");

        Press(Key.Escape);
        ExpectText("Are you sure you want to leave the game?");
        Shot("leave");
        Click("OK");

        // The title comes behind the loading screen, and nothing on it can be pressed until the load is over.
        WaitUntil(() => Stage.Find<TitleScreen>() is not null);
        Expect(!UIUtils.IsInteractable());
        WaitUntil(() => IsSettled() && House.instance is null);
        ExpectText("Play");
    }

    // Tab opens and closes the fan; a tap on a tool takes it and folds the fan. The first order keeps the tools away, so the office.
    static void FanTheTools()
    {
        StartAndSettle();
        Visit(Office);
        var (tools, head) = (HouseScreen.instance!.toolsPanel, PlayerHead.instance!);
        Press(Key.Tab);
        WaitUntil(() => tools.isOpen);
        Linger(0.5f);
        ExpectNothingCutOff();
        Shot("tool-fan");
        Press(Key.Tab);
        WaitUntil(() => !tools.isOpen);

        // The fan is folded here, so the click on the hands button opens it, and only the second
        // click chooses a tool.
        Click("Tool_" + Tool.HANDS);
        WaitUntil(() => tools.isOpen);
        Click("Tool_" + Tool.MOP);
        WaitUntil(() => head.selectedToolId == Tool.MOP && !tools.isOpen);
        Linger(0.5f);
        Expect(HouseScreen.instance.activeToolButton == tools.toolButtons[Tool.MOP].Owner);
        Expect(!tools.toolButtons[Tool.HANDS].Owner.Active);
        Shot("mop");
    }

    /// <summary>
    /// The two absences bracket the limit: 65 seconds away must bring up the pause menu and 30
    /// seconds must not.
    /// </summary>
    static void PauseAfterTimeAway()
    {
        EnterHouse();
        MinimiseFor(TimeSpan.FromSeconds(65));
        WaitUntil(() => Menu.inGameMenuWindow.isVisible, what: "the pause menu after 65 s away");
        ExpectText("Paused");
        Linger(1);
        ExpectNothingCutOff();
        Shot("paused");
        Click("Resume");
        WaitUntil(() => !Menu.inGameMenuWindow.isVisible);

        MinimiseFor(TimeSpan.FromSeconds(30));
        // A menu that should stay hidden gives nothing to wait for, so it gets a second to appear
        // before the check.
        Linger(1);
        Expect(!Menu.inGameMenuWindow.isVisible);
    }

    static void RenameAnOfficeRoom()
    {
        StartAndSettle();
        Visit(Office);
        var room = PlayerHead.instance!.room!;
        Click("Rename the room");
        ExpectText("Rename the room");
        // Selects the old name so that typing replaces it instead of adding to it.
        Press(Key.Control, Key.A);
        Type("Den");
        Shot("rename");
        Click("Save");
        WaitUntil(() => room.roomName == "Den");
        LeaveHouse();
    }

    static void FindTheRenamedRoom()
    {
        StartAndSettle();
        Visit(Office);
        Expect(PlayerHead.instance!.room!.roomName == "Den");
        Click("Rename the room");
        WaitUntil(() => Stage.Find<ChangeRoomNameWindow>()!.nameInputField.Text == "Den");
        Click("close");
    }

    static void ChooseGerman()
    {
        StartAndSettle();
        Visit(Office);
        ExpectText("5,000");
        Click("InGameMenuButton");
        Click("Settings");
        var panel = SettingsPanel.instance!;
        ExpectText("Language");
        WaitUntil(IsSettled);
        // One click moves one language on, so the list follows the dropdown's order and ends on
        // German, whose amounts are checked below.
        foreach (var language in (string[])["Polski", "Русский", "Deutsch"])
        {
            Click(panel.languageDropdown.nextButton.Owner);
            ExpectText(language);
        }
        Click("close");
        WaitUntil(() => !panel.settingsWindow.isVisible);
        ExpectText("5.000");
        Linger(1);
        ExpectNothingCutOff();
        Shot("german");
    }

    internal static void Visit(string house)
    {
        GameManager.asynchronousOperationQueue.Add(new LoadHouseOperation(house, stopMusic: true));
        // Comparing the house name keeps a house that was already loaded from ending the wait too
        // early.
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == house && PlayerHead.instance is not null);
        Linger(1);
    }

    /// <summary>
    /// Counts buttons active in the scene that have a text, leaving out those without one.
    /// </summary>
    internal static int VisibleMenuButtons() =>
        Menu.inGameMenuWindow.Owner.GetAllInChildren<MobileButton>().Count(button => button.Owner.IsActiveInScene && button.buttonText is not null);
}
