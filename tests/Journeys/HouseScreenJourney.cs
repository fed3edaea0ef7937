using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>The display over a house: leaving by Escape, the pause menu after time away, and amounts in another language.</summary>
public sealed class HouseScreenJourney : Journey
{
    public override bool IsShowcase => true;

    public override Action[] Sittings => [LeaveByEscape, PauseAfterTimeAway, GermanAmounts];

    static InGameMenuWindow Menu => Stage.Find<InGameMenu>()!.inGameMenuWindow;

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

        // Nothing on the title can be pressed until the load is over.
        WaitUntil(() => Stage.Find<TitleScreen>() is not null);
        Expect(!UIUtils.IsInteractable() || LoadingScreen.selectedType != LoadingScreen.Type.None);
        WaitUntil(() => IsSettled() && House.instance is null);
    }

    static void PauseAfterTimeAway()
    {
        EnterHouse();
        MinimiseFor(TimeSpan.FromSeconds(65));
        WaitUntil(() => Menu.isVisible, what: "the pause menu after 65 s away");
        ExpectText("Paused");
        Linger(1);
        ExpectNothingCutOff();
        Shot("paused");
        Click("Resume");
        WaitUntil(() => !Menu.isVisible);

        MinimiseFor(TimeSpan.FromSeconds(30));
        Linger(1);
        Expect(!Menu.isVisible);
    }

    static void GermanAmounts()
    {
        EnterHouse();
        GameManager.settings.language = GameSettings.Language.German;
        GameManager.settings.ApplyGameSettings();
        ExpectText("5.000");
        Shot("german");
    }
}
