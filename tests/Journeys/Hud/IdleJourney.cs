using static FreshCoat.Journeys.HouseScreenJourney;
using static FreshCoat.Journeys.Verbs;

namespace FreshCoat.Journeys;

/// <summary>A minute without input opens the pause menu, with the way to the office everywhere but in the office and the tutorial.</summary>
public sealed class IdleJourney : Journey
{
    const string ClientHouse = "o018";

    public override Action[] Sittings => [IdleInTheOfficeAndAClientsHouse];

    static PlayerProfile Profile => GameManager.playerData.profile;

    // The office and the tutorial have no way to the office; a client's house has.
    static void IdleInTheOfficeAndAClientsHouse()
    {
        StartAndSettle();
        Profile.office = Office;
        Visit(Office);
        Linger(57);
        Expect(!Menu.inGameMenuWindow.isVisible);
        WaitUntil(() => Menu.inGameMenuWindow.isVisible, seconds: 4, what: "the pause menu after a minute idle");
        ExpectNoText("Go to the office", seconds: 0);
        ExpectEqual(3, VisibleMenuButtons());
        Linger(1);
        Shot("office-menu");
        Click("Resume");

        Visit(ClientHouse);
        MoveMouse(new(40, 0));
        Linger(30);
        MoveMouse(new(-40, 0));
        Linger(40);
        Expect(!Menu.inGameMenuWindow.isVisible);
        WaitUntil(() => Menu.inGameMenuWindow.isVisible, seconds: 25, what: "the pause menu a minute after the mouse moved");
        ExpectEqual(4, VisibleMenuButtons());
        Linger(1);
        ExpectNothingCutOff();
        Shot("client-menu");
        Click("Go to the office");
        WaitUntil(() => IsSettled() && IsInHouse && House.instance!.houseName == Office);
    }
}
